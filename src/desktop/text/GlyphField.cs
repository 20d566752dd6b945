namespace Desktop;

/// <summary>One glyph's distances at the atlas's size, rows from the top, in a box that the field's spread pads.</summary>
/// <param name="Left">From the pen to the box's left edge, in atlas pixels.</param>
/// <param name="Top">From the top of the line down to the box's top edge.</param>
sealed record GlyphField(int Codepoint, int Left, int Top, int Width, int Height, float Advance, byte[] Alpha)
{
    public static GlyphField From(GlyphShape shape, int fine, float spread)
    {
        var advance = shape.Advance / (float)fine;
        if (!shape.Coverage.AsSpan().ContainsAnyExcept((byte)0))
            return new(shape.Codepoint, 0, 0, 0, 0, advance, []);

        // The box's corner sits on a whole atlas pixel, so that fine samples fall evenly into atlas pixels.
        var pad = (int)MathF.Ceiling(spread) + 1;
        var left = FloorDiv(shape.Left, fine) - pad;
        var top = FloorDiv(shape.Top, fine) - pad;
        var width = CeilDiv(shape.Left + shape.Width, fine) + pad - left;
        var height = CeilDiv(shape.Top + shape.Height, fine) + pad - top;

        var (fineWidth, fineHeight) = (width * fine, height * fine);
        var inside = new bool[fineWidth * fineHeight];
        var (dx, dy) = (shape.Left - left * fine, shape.Top - top * fine);
        for (var y = 0; y < shape.Height; y++)
        for (var x = 0; x < shape.Width; x++)
            inside[(y + dy) * fineWidth + x + dx] = shape.Coverage[y * shape.Width + x] >= 128;
        var distances = DistanceField.Signed(inside, fineWidth, fineHeight);

        var alpha = new byte[width * height];
        var perPixel = 1f / (fine * fine);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var sum = 0f;
            for (var fy = 0; fy < fine; fy++)
            for (var fx = 0; fx < fine; fx++)
                sum += distances[(y * fine + fy) * fineWidth + x * fine + fx];
            var distance = sum * perPixel / fine;
            alpha[y * width + x] = (byte)MathF.Round(Maths.Clamp01(0.5f + distance / (2f * spread)) * 255f);
        }
        return new(shape.Codepoint, left, top, width, height, advance, alpha);
    }

    static int FloorDiv(int a, int b) => (int)MathF.Floor(a / (float)b);

    static int CeilDiv(int a, int b) => (int)MathF.Ceiling(a / (float)b);
}
