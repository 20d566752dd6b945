namespace Art;

/// <summary>
/// The one recipe behind every piece of the interface: a soft drop shadow, a thick dark edge, a darker side that
/// makes the piece stand up from the screen, a face lit from above and a band of gloss across its top.
/// </summary>
public static class Chunky
{
    const float ShadowAlpha = 0.35f;
    const float ShadowSoftness = 7f;
    const float SideShade = 0.4f;
    const float FaceLight = 0.18f;
    const float FaceShade = 0.1f;
    const float GlossAlpha = 0.32f;

    /// <param name="face">The lit top of the piece; its side hangs below it by <paramref name="depth"/>.</param>
    /// <param name="edge">The width of the dark edge around face and side.</param>
    /// <param name="shadow">How far the shadow falls below the side; 0 for none.</param>
    public static Painter Piece(
        this Painter painter,
        Shape face,
        Color color,
        float edge,
        float depth = 0f,
        float shadow = 0f,
        float gloss = GlossAlpha
    )
    {
        var body = depth > 0f ? face | face.Moved(new(0, -depth)) : face;
        if (shadow > 0f)
            painter.Fill(body.Moved(new(0, -shadow)).Grown(edge), Palette.Ink.WithAlpha(ShadowAlpha), ShadowSoftness);
        painter.Fill(body.Grown(edge), Palette.Ink);
        if (depth > 0f)
            painter.Fill(face.Moved(new(0, -depth)), color.Darker(SideShade));
        painter.Fill(face, color.Lighter(FaceLight), color.Darker(FaceShade));
        return gloss > 0f ? painter.Gloss(face, gloss) : painter;
    }

    /// <summary>A pale band over the upper part of a shape, inset from its edge, as on a moulded toy.</summary>
    public static Painter Gloss(this Painter painter, Shape shape, float alpha = GlossAlpha)
    {
        var box = shape.Box;
        var inset = MathF.Min(box.Width, box.Height) * 0.08f;
        var band = Shape.RoundedRect(
            new(box.X + 2f * inset, box.Y + box.Height * 0.56f, box.Width - 4f * inset, box.Height * 0.44f - inset),
            box.Height * 0.2f
        );
        return painter.Fill(band & shape.Grown(-inset), Color.White.WithAlpha(alpha), 1.5f);
    }

    /// <summary>A sunken well: darker, with a shadow inside its upper edge.</summary>
    public static Painter Well(this Painter painter, Shape shape, Color color, float edge)
    {
        painter.Fill(shape.Grown(edge), Palette.Ink.WithAlpha(0.55f));
        painter.Fill(shape, color.Darker(0.2f), color);
        return painter.Fill(shape - shape.Moved(new(0, -edge * 1.5f)), Palette.Ink.WithAlpha(0.35f));
    }
}
