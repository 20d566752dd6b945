using Raylib_cs;

namespace Desktop;

/// <summary>
/// Bakes a typeface into a distance-field atlas without a window. Each glyph is drawn several times larger, its exact
/// distance field taken there and averaged down, so the edge is smooth and the field reaches far enough out for thick
/// outlines and glows.
/// </summary>
public sealed unsafe class GlyphRasterizer : IGlyphRasterizer
{
    /// <summary>How far the field reaches beyond the edge, as a share of the pixel size.</summary>
    const float SpreadShare = 1f / 8f;
    const float LeastSpread = 2f;

    /// <summary>Fine samples per atlas pixel along each axis: more for small sizes, where every pixel shows.</summary>
    static int Supersampling(int pixelSize) => Math.Clamp(192 / Math.Max(pixelSize, 1), 2, 4);

    public GlyphSet Bake(ReadOnlySpan<byte> trueType, int pixelSize, ReadOnlySpan<int> codepoints)
    {
        LibraryLog.Quiet();
        var metrics = FontMetrics.Read(trueType);
        var scale = metrics.Scale(pixelSize);
        var ascent = metrics.Ascender * scale;
        var spread = MathF.Max(LeastSpread, pixelSize * SpreadShare);
        var fine = Supersampling(pixelSize);

        var shapes = Render(trueType, pixelSize * fine, codepoints);
        var fields = new GlyphField[shapes.Length];
        Parallel.For(0, shapes.Length, i => fields[i] = GlyphField.From(shapes[i], fine, spread));

        var atlas = AtlasPacker.Pack(fields);
        var glyphs = new Glyph[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            var field = fields[i];
            var (x, y) = atlas.Places[i];
            glyphs[i] = new Glyph(
                field.Codepoint,
                new Rect(x, y, field.Width, field.Height),
                new Vector2(field.Left, ascent - field.Top - field.Height),
                field.Advance
            );
        }
        return new GlyphSet(
            pixelSize,
            ascent,
            metrics.Descender * scale,
            metrics.LineGap * scale,
            glyphs,
            atlas.Width,
            atlas.Height,
            atlas.Pixels
        );
    }

    /// <summary>Coverage pictures of each glyph at the fine size.</summary>
    static GlyphShape[] Render(ReadOnlySpan<byte> trueType, int finePixelSize, ReadOnlySpan<int> codepoints)
    {
        var shapes = new GlyphShape[codepoints.Length];
        if (codepoints.IsEmpty)
            return shapes;
        GlyphInfo* infos;
        fixed (byte* data = trueType)
        fixed (int* wanted = codepoints)
            infos = Raylib.LoadFontData(
                data,
                trueType.Length,
                finePixelSize,
                wanted,
                codepoints.Length,
                FontType.Default
            );
        if (infos is null)
            throw new InvalidDataException("The font could not be read.");
        try
        {
            for (var i = 0; i < codepoints.Length; i++)
            {
                var info = infos[i];
                var coverage = new byte[info.Image.Width * info.Image.Height];
                if (info.Image.Data is not null)
                    new ReadOnlySpan<byte>(info.Image.Data, coverage.Length).CopyTo(coverage);
                shapes[i] = new GlyphShape(
                    codepoints[i],
                    info.Image.Width,
                    info.Image.Height,
                    info.OffsetX,
                    info.OffsetY,
                    info.AdvanceX,
                    coverage
                );
            }
        }
        finally
        {
            Raylib.UnloadFontData(infos, codepoints.Length);
        }
        return shapes;
    }
}

/// <summary>A glyph drawn at the fine size: coverage rows from the top, placed from the pen and the top of the line.</summary>
readonly record struct GlyphShape(
    int Codepoint,
    int Width,
    int Height,
    int Left,
    int Top,
    int Advance,
    byte[] Coverage
);
