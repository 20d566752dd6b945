/*
 * Paints a bust for each hero into a static sprite, once, when the class is first used, and maps a
 * HeroType to its sprite or to its figure kind. Layout.Bust uses both lookups: Of gives the
 * picture shown at first, Kind tells ShowsPortrait which figure to film. The painters work from
 * back to front, shadow, body, head, then face, so the order of their calls decides what covers
 * what.
 */
using Art;

namespace Shared.UI;

/// <summary>Busts of the three heroes for the hero-mode screens, inked in the skin's way: suit, head and the face that tells them apart.</summary>
public static class HeroPortraits
{
    /// <summary>
    /// The painters use fixed coordinates within 256 by 300, with the centre line at x = 128 and y
    /// rising upwards. Changing these constants does not rescale the drawings.
    /// </summary>
    const int Width = 256;
    const int Height = 300;
    const float Edge = 7f;

    /// <summary>
    /// Wrapped in a lambda because PaintCourier takes two colours besides the painter; the other
    /// two painters fit as they are.
    /// </summary>
    public static readonly Sprite Vokrin = Painter.Sprite(
        Width,
        Height,
        p => PaintCourier(p, Palette.Teal, Palette.Amber)
    );
    public static readonly Sprite Ozmal = Painter.Sprite(Width, Height, PaintOzmal);
    public static readonly Sprite Teleport = Painter.Sprite(Width, Height, PaintTeleport);

    /// <summary>
    /// Any value without an arm falls back to Vokrin, here and in Kind. Keep the two switches in
    /// step, or the painted bust and the filmed one would show different heroes.
    /// </summary>
    public static Sprite Of(HeroType hero) =>
        hero switch
        {
            HeroType.Ozmal => Ozmal,
            HeroType.Teleport => Teleport,
            _ => Vokrin,
        };

    /// <summary>The hero's figure, whose filmed bust takes the painted one's place once a screen shows it.</summary>
    public static FigureKind Kind(HeroType hero) =>
        hero switch
        {
            HeroType.Ozmal => Cast.Ozmal,
            HeroType.Teleport => Cast.Teleport,
            _ => Cast.Vokrin,
        };

    /// <summary>
    /// Must be painted first, as it spans y from 4 to 32 and the bodies start near 20 and have to
    /// cover it.
    /// </summary>
    static void Shadow(Painter p) => p.Fill(Shape.Ellipse(new(128, 18), new(96, 14)), Palette.Ink.WithAlpha(0.35f), 6f);

    static void PaintCourier(Painter p, Color suit, Color visorColor)
    {
        Shadow(p);
        p.Inked(Shape.RoundedRect(new(38, 20, 180, 120), 50), suit, Edge);
        p.Fill(Shape.RoundedRect(new(60, 96, 136, 30), 14), suit.Lighter(0.25f));
        // The scarf wraps the neck and streams off to one side.
        p.Inked(
            Shape.Line(34, new(84, 140), new(128, 128), new(172, 140))
                | Shape.Line(26, new(166, 140), new(214, 112), new(236, 70)),
            visorColor,
            Edge
        );
        // The head spans y from 130 to 270, so painting it after the scarf lets it hide the
        // scarf's upper edge at the neck.
        p.Inked(Shape.Circle(new(128, 200), 70), suit.Darker(0.1f), Edge);
        p.Fill(Shape.Circle(new(110, 222), 34), suit.Lighter(0.3f).WithAlpha(0.5f), 8f);
        var visor = Shape.RoundedRect(new(74, 176, 118, 44), 22);
        p.Inked(visor, visorColor, 5f);
        p.Fill(Shape.RoundedRect(new(84, 200, 70, 12), 6), Color.White.WithAlpha(0.7f));
    }

    static void PaintOzmal(Painter p)
    {
        Shadow(p);
        var ooze = Palette.Ooze;
        // A hunched heap: broad at the foot, one bulge for a head.
        var body = Shape.Ellipse(new(128, 90), new(112, 78)) | Shape.Circle(new(128, 176), 78);
        // The two shapes are joined before inking, so one outline runs round the whole heap with
        // no line between body and head.
        p.Inked(body, ooze, Edge);
        p.Fill(Shape.Ellipse(new(96, 206), new(34, 24)), ooze.Lighter(0.45f).WithAlpha(0.55f), 8f);
        foreach (
            var vein in new[]
            {
                (new Vector2(60, 70), new Vector2(90, 120)),
                (new Vector2(190, 60), new Vector2(168, 118)),
                (new Vector2(150, 30), new Vector2(140, 80)),
            }
        )
            p.Fill(Shape.Line(7, vein.Item1, vein.Item2), Palette.Lime.WithAlpha(0.85f));
        p.Inked(Shape.Circle(new(132, 184), 40), Palette.Lime, 6f);
        p.Fill(Shape.Circle(new(136, 182), 18), Palette.Ink);
        p.Fill(Shape.Circle(new(128, 192), 7), Color.White);
    }

    static void PaintTeleport(Painter p)
    {
        Shadow(p);
        var cape = Palette.Coral;
        // The cape comes before the suit, which covers its middle. The cape narrows from 28 to 228
        // at the foot to 60 to 196 at the top, so it shows at both sides.
        p.Inked(Shape.Polygon(new(28, 20), new(228, 20), new(196, 142), new(60, 142)), cape, Edge);
        p.Inked(Shape.RoundedRect(new(62, 24, 132, 118), 40), Palette.Ivory, Edge);
        p.Fill(Shape.Line(12, new(128, 30), new(128, 130)), cape.Darker(0.1f));
        p.Inked(Shape.Circle(new(128, 202), 68), Palette.Ivory, Edge);
        // The mask: a coral band with two narrow eyes.
        p.Fill(Shape.RoundedRect(new(66, 186, 124, 36), 16), cape);
        p.Fill(Shape.Ellipse(new(104, 204), new(16, 7)), Palette.Ink);
        p.Fill(Shape.Ellipse(new(152, 204), new(16, 7)), Palette.Ink);
        // Two strokes along one path: a narrow strong one and, below, one twice as wide and faint
        // that gives it a glow.
        p.Fill(Shape.Line(12, new(206, 30), new(240, 150)), Palette.Hot.WithAlpha(0.9f), 3f);
        p.Fill(Shape.Line(24, new(206, 30), new(240, 150)), Palette.Hot.WithAlpha(0.25f), 10f);
    }
}
