/*
 * Packs fields of differing sizes into one pixel array without overlap. Pack first picks a width
 * from the total area, then places the fields shelf by shelf, and only then knows the height and
 * copies the alpha values in.
 */
namespace Desktop;

/// <summary>Lays glyph boxes on shelves, tallest first, in an atlas whose rows run from the bottom up.</summary>
static class AtlasPacker
{
    const int Gap = 1;

    /// <summary>
    /// Places keeps the order of the fields passed in, not the order of packing.
    /// </summary>
    public sealed record Atlas(int Width, int Height, (int X, int Y)[] Places, Color32[] Pixels);

    public static Atlas Pack(GlyphField[] fields)
    {
        var area = fields.Sum(field => (field.Width + Gap) * (field.Height + Gap));
        var widest = fields.Length == 0 ? 1 : fields.Max(field => field.Width + Gap);
        // Four 15 by 15 fields take 4 * 256 = 1024; the root of 1177.6 is cut to 34 and rounds up
        // to 64, so all four share one shelf.
        var width = (int)
            Math.Max(
                System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(widest, (int)MathF.Sqrt(area * 1.15f))),
                1
            );

        var places = new (int X, int Y)[fields.Length];
        var (x, y, shelf) = (0, 0, 0);
        foreach (var i in Enumerable.Range(0, fields.Length).OrderByDescending(i => fields[i].Height))
        {
            var field = fields[i];
            // No gap is needed at the right edge. Width is at least the widest field, so a fresh
            // shelf fits any of them.
            if (x + field.Width > width)
                (x, y, shelf) = (0, y + shelf + Gap, 0);
            places[i] = (x, y);
            x += field.Width + Gap;
            shelf = Math.Max(shelf, field.Height);
        }
        // At least 1, even with no fields or only empty ones.
        var height = Math.Max(y + shelf, 1);

        var pixels = new Color32[width * height];
        Array.Fill(pixels, new Color32(255, 255, 255, 0));
        for (var i = 0; i < fields.Length; i++)
        {
            var field = fields[i];
            // The field's rows run from the top, the atlas's from the bottom.
            for (var row = 0; row < field.Height; row++)
            for (var column = 0; column < field.Width; column++)
                pixels[(places[i].Y + field.Height - 1 - row) * width + places[i].X + column] = new(
                    255,
                    255,
                    255,
                    field.Alpha[row * field.Width + column]
                );
        }
        return new(width, height, places, pixels);
    }
}
