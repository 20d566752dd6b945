namespace Art;

/// <summary>A button's pictures: raised at rest, pushed in while pressed. Hover brightens it by tint.</summary>
public sealed record ButtonLook(Sprite Normal, Sprite Pressed, Color Color)
{
    /// <summary>Multiplied over the picture while the pointer is over the button.</summary>
    public static readonly Color HoverTint = new(1.12f, 1.12f, 1.12f);

    /// <summary>Multiplied over the picture while the button cannot be pressed.</summary>
    public static readonly Color DisabledTint = new(0.62f, 0.62f, 0.68f);
}

/// <summary>Fat buttons with a highlight: green goes on, amber costs an ad, grey declines.</summary>
public static class Buttons
{
    const int Width = 256;
    const int Height = 176;
    const float Edge = 8f;
    const float Depth = 16f;
    const float PressedDepth = 5f;
    const float Shadow = 8f;
    const float Radius = 44f;
    const int RoundSize = 160;
    const float RoundDepth = 13f;

    public static readonly ButtonLook Go = Make(Palette.Go);
    public static readonly ButtonLook Ad = Make(Palette.Ad);
    public static readonly ButtonLook Decline = Make(Palette.Decline);

    /// <summary>For choices that are neither go nor decline, such as a shop's tabs of actions.</summary>
    public static readonly ButtonLook Blue = Make(Palette.Common);

    /// <summary>Round buttons that carry only an icon: settings, sound, close.</summary>
    public static readonly ButtonLook RoundBlue = MakeRound(Palette.Common);

    public static readonly ButtonLook RoundClose = MakeRound(Palette.Danger);
    public static readonly ButtonLook RoundGo = MakeRound(Palette.Go);

    /// <summary>Where the face sits in a button's picture at rest, for placing a label in its middle.</summary>
    public static float FaceLift => (Edge + Depth + Shadow) / 2f;

    static ButtonLook Make(Color color)
    {
        var border = new Vector4(60, 78, 60, 64);
        return new(
            Painter.Sprite(Width, Height, p => Paint(p, color, Depth)) with
            {
                Border = border,
            },
            Painter.Sprite(Width, Height, p => Paint(p, color, PressedDepth)) with
            {
                Border = border,
            },
            color
        );
    }

    static void Paint(Painter painter, Color color, float depth)
    {
        // Pressed, the face sinks to where the side was, so the button's foot stays put.
        var bottom = Edge + Shadow + depth + (Depth - depth) * 0.5f;
        var face = new Rect(
            Edge + 2f,
            bottom,
            Width - 2f * Edge - 4f,
            Height - bottom - Edge - 2f - (Depth - depth) * 0.5f
        );
        painter.Piece(
            Shape.RoundedRect(face, Radius),
            color,
            Edge,
            depth,
            depth > PressedDepth ? Shadow : Shadow * 0.5f
        );
    }

    static ButtonLook MakeRound(Color color) =>
        new(
            Painter.Sprite(RoundSize, RoundSize + 20, p => PaintRound(p, color, RoundDepth)),
            Painter.Sprite(RoundSize, RoundSize + 20, p => PaintRound(p, color, PressedDepth)),
            color
        );

    static void PaintRound(Painter painter, Color color, float depth)
    {
        var radius = RoundSize / 2f - Edge - 2f;
        var foot = Edge + Shadow + 2f;
        var center = new Vector2(RoundSize / 2f, foot + RoundDepth + radius - (RoundDepth - depth) * 0.5f);
        painter.Piece(Shape.Circle(center, radius), color, Edge, depth, Shadow * 0.6f);
    }
}
