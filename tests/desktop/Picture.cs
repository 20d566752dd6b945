namespace Desktop.Tests;

/// <summary>Pixels read back from a drawing, rows from the bottom up.</summary>
sealed record Picture(int Width, int Height, Color32[] Pixels)
{
    public static Picture Of(DesktopWindow window, World world, int width = 270, int height = 480) =>
        new(width, height, window.DrawView(world, width, height));

    /// <param name="view">In fractions of the picture, from the bottom left.</param>
    public Color32 At(Vector2 view) =>
        Pixels[
            Math.Clamp((int)(view.Y * Height), 0, Height - 1) * Width + Math.Clamp((int)(view.X * Width), 0, Width - 1)
        ];

    public Color32 At(Camera camera, Vector3 world) => At(camera.WorldToView(world));

    public static bool Near(Color32 pixel, Color expected, int tolerance = 24)
    {
        Color32 e = expected;
        return Math.Abs(pixel.R - e.R) <= tolerance
            && Math.Abs(pixel.G - e.G) <= tolerance
            && Math.Abs(pixel.B - e.B) <= tolerance;
    }

    public static int Brightness(Color32 pixel) => pixel.R + pixel.G + pixel.B;
}
