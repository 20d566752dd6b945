namespace Engine;

/// <summary>One character of a baked typeface, in pixels of its atlas.</summary>
/// <param name="Region">Where it lies in the atlas, from the atlas's bottom left.</param>
/// <param name="Offset">From the pen on the baseline to the bottom left of the region.</param>
/// <param name="Advance">How far the pen moves after it.</param>
public readonly record struct Glyph(int Codepoint, Rect Region, Vector2 Offset, float Advance);

/// <summary>A typeface baked at one size into a distance-field atlas.</summary>
/// <param name="Atlas">Single-channel distances in the alpha of white pixels, 0.5 on the edge.</param>
public sealed record GlyphSet(
    int PixelSize,
    float Ascent,
    float Descent,
    float LineGap,
    Glyph[] Glyphs,
    int AtlasWidth,
    int AtlasHeight,
    Color32[] Atlas
);

/// <summary>
/// Turns the bytes of a TrueType file into a glyph set. The platform provides it; tests use a simple one of their own.
/// It must not need a window, since runs without one lay out text too.
/// </summary>
public interface IGlyphRasterizer
{
    GlyphSet Bake(ReadOnlySpan<byte> trueType, int pixelSize, ReadOnlySpan<int> codepoints);
}
