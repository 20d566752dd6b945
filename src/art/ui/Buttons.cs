namespace Art;

/// <summary>A button's pictures, raised at rest and pushed in while pressed, and where its face lies in them.</summary>
/// <param name="Face">The lit face at rest, in pixels of the picture: where a label or icon goes.</param>
/// <param name="Sink">How far the face drops while pressed, in pixels of the picture.</param>
public sealed record ButtonLook(Sprite Normal, Sprite Pressed, Color Color, Rect Face, float Sink);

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
            color,
            FaceAt(Depth),
            (Depth - PressedDepth) * 0.5f
        );
    }

    /// <summary>Pressed, the face sinks halfway into where its side was, so that the button's foot stays put.</summary>
    static Rect FaceAt(float depth)
    {
        var sink = (Depth - depth) * 0.5f;
        var bottom = Edge + Shadow + depth + sink;
        return new(Edge + 2f, bottom, Width - 2f * Edge - 4f, Height - bottom - Edge - 2f - sink);
    }

    static void Paint(Painter painter, Color color, float depth) =>
        painter.Piece(
            Shape.RoundedRect(FaceAt(depth), Radius),
            color,
            Edge,
            depth,
            depth > PressedDepth ? Shadow : Shadow * 0.5f
        );

    static ButtonLook MakeRound(Color color) =>
        new(
            Painter.Sprite(RoundSize, RoundSize + 20, p => PaintRound(p, color, RoundDepth)),
            Painter.Sprite(RoundSize, RoundSize + 20, p => PaintRound(p, color, PressedDepth)),
            color,
            Rect.Around(RoundCenter(RoundDepth), new(2f * RoundRadius)),
            (RoundDepth - PressedDepth) * 0.5f
        );

    static float RoundRadius => RoundSize / 2f - Edge - 2f;

    static Vector2 RoundCenter(float depth) =>
        new(RoundSize / 2f, Edge + Shadow + 2f + RoundDepth + RoundRadius - (RoundDepth - depth) * 0.5f);

    static void PaintRound(Painter painter, Color color, float depth) =>
        painter.Piece(Shape.Circle(RoundCenter(depth), RoundRadius), color, Edge, depth, Shadow * 0.6f);
}
