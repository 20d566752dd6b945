namespace Desktop;

/// <summary>Where the view lies in a framebuffer: the largest rectangle of the view's shape, centred.</summary>
/// <param name="X">Pixels from the framebuffer's left edge.</param>
/// <param name="Y">Pixels from the framebuffer's bottom edge.</param>
public readonly record struct ViewFrame(int X, int Y, int Width, int Height)
{
    public Vector2 Size => new(Width, Height);

    public static ViewFrame Fit(int framebufferWidth, int framebufferHeight, float aspect = Host.ViewAspect)
    {
        var width = Math.Min(framebufferWidth, (int)MathF.Round(framebufferHeight * aspect));
        var height = Math.Min(framebufferHeight, (int)MathF.Round(width / aspect));
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        return new((framebufferWidth - width) / 2, (framebufferHeight - height) / 2, width, height);
    }

    /// <summary>From a point in the framebuffer, measured from its top left as the mouse is, to pixels of the view from its bottom left.</summary>
    public Vector2 FromTopLeft(Vector2 point, int framebufferHeight) =>
        new(point.X - X, framebufferHeight - point.Y - Y);
}
