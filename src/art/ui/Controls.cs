namespace Art;

/// <summary>Bars, tabs and switches: the moving parts of screens.</summary>
public static class Controls
{
    const float Edge = 6f;

    /// <summary>The sunken groove a bar fills; nine-sliced along its length.</summary>
    public static readonly Sprite BarTrack = Painter.Sprite(128, 64, PaintTrack) with { Border = new(30, 0, 30, 0) };

    /// <summary>The filling of a bar, nearly white so that a tint gives its colour; shown with a horizontal fill.</summary>
    public static readonly Sprite BarFill = Painter.Sprite(128, 64, PaintFill) with { Border = new(30, 0, 30, 0) };

    public static readonly TabLook CommonTab = Tab(Palette.Common);
    public static readonly TabLook RareTab = Tab(Palette.Rare);
    public static readonly TabLook EpicTab = Tab(Palette.Epic);

    public static readonly Sprite SwitchOn = Painter.Sprite(176, 96, p => PaintSwitch(p, on: true));
    public static readonly Sprite SwitchOff = Painter.Sprite(176, 96, p => PaintSwitch(p, on: false));

    /// <summary>The dot of a page indicator or a mark on a progress road; tinted per state.</summary>
    public static readonly Sprite Dot = Painter.Sprite(
        64,
        64,
        p => p.Piece(Shape.Circle(new(32, 34), 22), Color.White, 5f, gloss: 0.45f)
    );

    /// <summary>One cell of a reward scale, nearly white for a tint; cells sit side by side with their edges touching.</summary>
    public static readonly Sprite Segment = Painter.Sprite(96, 112, PaintSegment) with { Border = new(16, 16, 16, 16) };

    /// <summary>The marker that sweeps over a reward scale, pointing down at the cell it stands on.</summary>
    public static readonly Sprite Pointer = Painter.Sprite(96, 128, PaintPointer);

    static void PaintSegment(Painter painter)
    {
        var cell = Shape.RoundedRect(new(4, 6, 88, 100), 12f);
        painter.Fill(cell.Grown(4f), Palette.Ink);
        painter.Fill(cell, Color.White, Color.Hex(0xC9CDD8));
        painter.Gloss(cell, 0.4f);
    }

    static void PaintPointer(Painter painter)
    {
        var arrow = Shape
            .Polygon(new(48, 10), new(84, 62), new(62, 62), new(62, 118), new(34, 118), new(34, 62), new(12, 62))
            .Grown(-4f)
            .Grown(4f);
        painter.Piece(arrow, Color.White, 7f, gloss: 0.3f);
    }

    static void PaintTrack(Painter painter) =>
        painter.Well(Shape.RoundedRect(new(8, 10, 112, 44), 22f), Palette.Ink.Lighter(0.15f), Edge);

    static void PaintFill(Painter painter)
    {
        var pill = Shape.RoundedRect(new(12, 14, 104, 36), 18f);
        painter.Fill(pill, Color.White, Color.Hex(0xC9CDD8));
        painter.Fill(Shape.RoundedRect(new(22, 34, 84, 9), 4.5f), Color.White.WithAlpha(0.7f));
    }

    static TabLook Tab(Color color)
    {
        // The top margins reach below where each tab's corners start to round.
        return new(
            Painter.Sprite(192, 128, p => PaintTab(p, color, selected: true)) with
            {
                Border = new(48, 24, 48, 56),
            },
            Painter.Sprite(192, 128, p => PaintTab(p, color, selected: false)) with
            {
                Border = new(48, 24, 48, 72),
            }
        );
    }

    /// <summary>A tab stands tall and bright when chosen and sits lower and dimmer when not; its foot is hidden by the panel below.</summary>
    static void PaintTab(Painter painter, Color color, bool selected)
    {
        var top = selected ? 118f : 100f;
        var face = Shape.RoundedRect(new(10, -40, 172, top + 40), 34f);
        painter.Piece(face, selected ? color : color.Darker(0.35f), 7f, gloss: selected ? 0.3f : 0.12f);
    }

    static void PaintSwitch(Painter painter, bool on)
    {
        var track = Shape.RoundedRect(new(10, 14, 156, 72), 36f);
        painter.Well(track, on ? Palette.Go.Darker(0.1f) : Palette.Decline.Darker(0.25f), Edge);
        var knob = new Vector2(on ? 130 : 46, 52);
        painter.Piece(Shape.Circle(knob, 30f), Color.White, Edge, depth: 4f, gloss: 0.5f);
    }
}

public sealed record TabLook(Sprite Selected, Sprite Idle);
