/*
 * Saves pictures through raylib, which takes rows from the top down while the callers' pixels run
 * from the bottom up; the row flip that bridges the two also serves the window's icon.
 */
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Desktop;

static class Png
{
    /// <param name="pixels">Rows from the bottom up.</param>
    public static unsafe void Save(string path, int width, int height, Color32[] pixels)
    {
        LibraryLog.Quiet();
        // The flip returns a new array, so forcing the alpha below leaves the caller's pixels
        // alone.
        var topDown = FlipRows(pixels, width, height);
        // Pictures are saved opaque: what a player sees has no holes.
        for (var i = 0; i < topDown.Length; i++)
            topDown[i] = topDown[i] with { A = 255 };
        // Pinned until the export returns, since raylib reads through the raw pointer.
        fixed (Color32* data = topDown)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (!Raylib.ExportImage(image, path))
                throw new IOException($"Could not write {path}.");
        }
    }

    public static Color32[] FlipRows(Color32[] pixels, int width, int height)
    {
        var flipped = new Color32[width * height];
        // With a height of 3, row 0 lands in row 2 and row 1 stays; too short an array throws.
        for (var y = 0; y < height; y++)
            pixels.AsSpan(y * width, width).CopyTo(flipped.AsSpan((height - 1 - y) * width, width));
        return flipped;
    }
}
