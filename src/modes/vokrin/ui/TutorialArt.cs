using Art;

namespace Vokrin.Ui;

/// <summary>The marks of the tutorial's picture: the aim's arrow, the dots of the shot and the ring of a press.</summary>
public static class TutorialArt
{
    const int Size = 64;
    const float Edge = 6f;

    /// <summary>The arrow that play shows beside the hero while a press is held, drawn flat, pointing right.</summary>
    public static readonly Sprite Arrow = Painter.Sprite(
        2 * Size,
        2 * Size,
        p =>
            p.Inked(
                Shape.Polygon(
                    new(16, 50),
                    new(70, 50),
                    new(70, 20),
                    new(114, 64),
                    new(70, 108),
                    new(70, 78),
                    new(16, 78)
                ),
                Palette.Amber,
                Edge
            )
    );

    /// <summary>A bead of the line that the shot runs out along, in the aim arrow's amber.</summary>
    public static readonly Sprite Dot = Painter.Sprite(
        Size,
        Size,
        p => p.Inked(Shape.Circle(p.Center, Size * 0.32f), Palette.Amber, Edge)
    );

    /// <summary>The ring that spreads where the finger touches.</summary>
    public static readonly Sprite Ring = Painter.Sprite(
        Size,
        Size,
        p => p.Fill(Shape.Arc(p.Center, Size * 0.38f, 0f, 360f, Size * 0.09f), Color.White)
    );
}

/// <summary>The light behind an offered skin: bright in the middle, gone at the rim.</summary>
public static class AlertArt
{
    const int Size = 256;

    public static readonly Sprite Glow = Painter.Sprite(
        Size,
        Size,
        p =>
            p.Fill(
                Shape.Circle(p.Center, Size / 2f),
                at =>
                {
                    var fade = 1f - Maths.Clamp01(Vector2.Distance(at, p.Center) / (Size / 2f));
                    return Color.White.WithAlpha(fade * fade);
                }
            )
    );
}
