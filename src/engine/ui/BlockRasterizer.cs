namespace Engine;

/// <summary>
/// Bakes every character as a plain block of one width, whatever the typeface says: text that is laid out and drawn
/// in tests, and in tools that have no platform, has exact and predictable measures.
/// </summary>
public sealed class BlockRasterizer : IGlyphRasterizer
{
    // In fractions of the pixel size.
    public const float BlockWidth = 0.5f;
    public const float Advance = 0.6f;
    public const float Ascent = 0.8f;
    public const float Descent = 0.2f;

    // Pixels of distance field around each block.
    const int Spread = 4;

    public GlyphSet Bake(ReadOnlySpan<byte> trueType, int pixelSize, ReadOnlySpan<int> codepoints)
    {
        var (width, height) = ((int)(pixelSize * BlockWidth), (int)(pixelSize * Ascent));
        var (cellWidth, cellHeight) = (width + 2 * Spread, height + 2 * Spread);
        var columns = Math.Max(1, (int)Math.Sqrt(codepoints.Length));
        var rows = (codepoints.Length + columns - 1) / columns;
        var (atlasWidth, atlasHeight) = (columns * cellWidth, Math.Max(1, rows) * cellHeight);
        var atlas = new Color32[atlasWidth * atlasHeight];
        var glyphs = new Glyph[codepoints.Length];

        for (var i = 0; i < codepoints.Length; i++)
        {
            var (x0, y0) = (i % columns * cellWidth, i / columns * cellHeight);
            var blank = codepoints[i] == ' ';
            glyphs[i] = new(
                codepoints[i],
                blank ? new(x0, y0, 0, 0) : new(x0, y0, cellWidth, cellHeight),
                new(-Spread, -Spread),
                pixelSize * Advance
            );
            if (blank)
                continue;
            for (var y = 0; y < cellHeight; y++)
            for (var x = 0; x < cellWidth; x++)
            {
                // Signed distance to the block's edge, positive inside.
                var inside = MathF.Min(
                    MathF.Min(x + 0.5f - Spread, Spread + width - x - 0.5f),
                    MathF.Min(y + 0.5f - Spread, Spread + height - y - 0.5f)
                );
                var alpha = Maths.Clamp01(0.5f + inside / (2f * Spread));
                atlas[(y0 + y) * atlasWidth + x0 + x] = new(255, 255, 255, (byte)(alpha * 255f));
            }
        }
        return new(pixelSize, pixelSize * Ascent, -pixelSize * Descent, 0f, glyphs, atlasWidth, atlasHeight, atlas);
    }
}
