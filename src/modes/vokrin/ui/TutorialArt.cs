using Art;

namespace Vokrin.Ui;

/// <summary>The marks of the tutorial's picture: the dots of the aim and the ring of a press.</summary>
public static class TutorialArt
{
    const int Size = 64;
    const float Edge = 6f;

    /// <summary>A bead of the aim line, in the aim arrow's amber.</summary>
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
