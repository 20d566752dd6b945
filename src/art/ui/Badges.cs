namespace Art;

/// <summary>Small marks on shop items and buttons: rarity, new, locked.</summary>
public static class Badges
{
    public static readonly Sprite Common = Rarity(Palette.Common);
    public static readonly Sprite Rare = Rarity(Palette.Rare);
    public static readonly Sprite Epic = Rarity(Palette.Epic);

    /// <summary>A starburst that says "NEW".</summary>
    public static readonly Sprite New = Painter.Sprite(160, 160, PaintNew);

    /// <summary>A padlock on a dark disc, laid over locked items.</summary>
    public static readonly Sprite Locked = Painter.Sprite(128, 128, PaintLocked);

    /// <summary>A rarity's frame for shop items: a card whose edge and floor carry the rarity's colour.</summary>
    public static readonly Sprite CommonCard = Card(Palette.Common);

    public static readonly Sprite RareCard = Card(Palette.Rare);
    public static readonly Sprite EpicCard = Card(Palette.Epic);

    /// <summary>A glowing ring around the chosen item.</summary>
    public static readonly Sprite Selection = Painter.Sprite(200, 240, PaintSelection) with
    {
        Border = new(56, 56, 56, 56),
    };

    /// <summary>A pill in the rarity's colour with a star or gem; the label is text on top.</summary>
    static Sprite Rarity(Color color) =>
        Painter.Sprite(
            192,
            80,
            p =>
            {
                p.Piece(Shape.RoundedRect(new(8, 12, 176, 58), 29f), color, 6f, depth: 5f, shadow: 4f);
                p.Fill(Shape.Star(new(38, 44), 5, 16, 7).Grown(4f), Palette.Ink)
                    .Fill(Shape.Star(new(38, 44), 5, 16, 7), Color.White);
            }
        ) with
        {
            Border = new(70, 0, 40, 0),
        };

    static void PaintNew(Painter painter)
    {
        var burst = Shape.Star(new(80, 80), 12, 72, 56).Turned(8f, new(80, 80));
        painter.Piece(burst, Palette.Danger, 6f, gloss: 0.25f);
        var style = TextStyle.Body.Sized(40f);
        style.Paint(painter, "NEW", new(80 - style.Face.Outlines.Width("NEW", 40f) / 2f, 66));
    }

    static void PaintLocked(Painter painter)
    {
        painter.Fill(Shape.Circle(new(64, 64), 58), Palette.Ink.WithAlpha(0.8f));
        Icons.PaintLock(painter, new Rect(24, 20, 80, 88));
    }

    static Sprite Card(Color color) =>
        Painter.Sprite(
            200,
            240,
            p =>
            {
                var face = Shape.RoundedRect(new(10, 16, 180, 214), 30f);
                p.Piece(face, color, 7f, shadow: 6f, gloss: 0f);
                var inner = Shape.RoundedRect(new(22, 28, 156, 190), 20f);
                p.Fill(inner, color.Lighter(0.55f), color.Lighter(0.2f));
                p.Gloss(inner, 0.25f);
            }
        ) with
        {
            Border = new(48, 48, 48, 48),
        };

    static void PaintSelection(Painter painter)
    {
        var ring = Shape.RoundedRect(new(14, 14, 172, 212), 34f);
        painter.Fill(ring.Rim(22f), Palette.Hot.WithAlpha(0.35f), 12f);
        painter.Fill(ring.Rim(10f).Grown(1f), Palette.Ink);
        painter.Fill(ring.Rim(6f), Palette.Hot);
    }
}
