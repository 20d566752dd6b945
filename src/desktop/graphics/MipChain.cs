namespace Desktop;

/// <summary>
/// The smaller copies of a picture that a texture samples when it is drawn small, each half the one before, made here
/// rather than by the driver: a software renderer makes them far more slowly, and the first time it compiles a program
/// to do so, which would hold up the first frame.
/// </summary>
static class MipChain
{
    /// <summary>The next level: each pixel the mean of four; a side of one pixel stays one.</summary>
    /// <param name="pixels">Colours already multiplied by alpha, so that averaging them is right.</param>
    public static Color32[] Half(Color32[] pixels, int width, int height, out int halfWidth, out int halfHeight)
    {
        halfWidth = Math.Max(width / 2, 1);
        halfHeight = Math.Max(height / 2, 1);
        var half = new Color32[halfWidth * halfHeight];
        for (var y = 0; y < halfHeight; y++)
        {
            var row0 = Math.Min(2 * y, height - 1) * width;
            var row1 = Math.Min(2 * y + 1, height - 1) * width;
            for (var x = 0; x < halfWidth; x++)
            {
                var x0 = Math.Min(2 * x, width - 1);
                var x1 = Math.Min(2 * x + 1, width - 1);
                var (a, b, c, d) = (pixels[row0 + x0], pixels[row0 + x1], pixels[row1 + x0], pixels[row1 + x1]);
                half[y * halfWidth + x] = new(
                    (byte)((a.R + b.R + c.R + d.R + 2) >> 2),
                    (byte)((a.G + b.G + c.G + d.G + 2) >> 2),
                    (byte)((a.B + b.B + c.B + d.B + 2) >> 2),
                    (byte)((a.A + b.A + c.A + d.A + 2) >> 2)
                );
            }
        }
        return half;
    }
}
