using Raylib_cs;
using Silk.NET.OpenGL;

namespace Desktop;

public sealed partial class DesktopWindow
{
    /// <summary>Draws the last world shown once more and saves the whole window, bars included, as a PNG.</summary>
    public void SaveScreenshot(string path)
    {
        if (_lastDrawn is { } world)
            Render(world);
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Png.Save(path, width, height, ReadPixels(width, height));
    }

    /// <summary>Draws a world's view at a fixed size, whatever the window's, without showing it.</summary>
    /// <returns>Its pixels, rows from the bottom up.</returns>
    public Color32[] DrawView(World world, int width, int height)
    {
        if (!_fixedSizes.TryGetValue((width, height), out var target))
            _fixedSizes[(width, height)] = target = new GpuTarget(_gl, width, height);
        world.Enter();
        RenderView(world, target.Framebuffer, new ViewFrame(0, 0, width, height));
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
        var pixels = ReadPixels(width, height);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return pixels;
    }

    /// <summary>Draws a world's view at a fixed size and saves it as a PNG.</summary>
    public void SaveView(World world, int width, int height, string path) =>
        Png.Save(path, width, height, DrawView(world, width, height));

    /// <summary>Draws the view into a place in a framebuffer, through a multisampled one when edges are smoothed.</summary>
    void RenderView(World world, uint framebuffer, ViewFrame place)
    {
        if (!Multisample)
        {
            _renderer.Render(world.Get<Stage>(), new Surface(framebuffer, place));
            return;
        }
        var samples = framebuffer == 0 ? WindowSamples(place) : FixedSamples(place);
        _renderer.Render(
            world.Get<Stage>(),
            new Surface(samples.Framebuffer, new ViewFrame(0, 0, place.Width, place.Height), Multisampled: true)
        );
        samples.ResolveInto(framebuffer, place);
    }

    /// <summary>The window's own, remade when it is resized: only the current size is worth its memory.</summary>
    MultisampleTarget WindowSamples(ViewFrame place)
    {
        if (_windowSamples is { } current && (current.Width, current.Height) == (place.Width, place.Height))
            return current;
        _windowSamples?.Dispose();
        return _windowSamples = new MultisampleTarget(_gl, place.Width, place.Height);
    }

    MultisampleTarget FixedSamples(ViewFrame place)
    {
        if (!_samples.TryGetValue((place.Width, place.Height), out var samples))
            _samples[(place.Width, place.Height)] = samples = new MultisampleTarget(_gl, place.Width, place.Height);
        return samples;
    }

    Color32[] ReadPixels(int width, int height)
    {
        var pixels = new Color32[width * height];
        _gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        _gl.ReadPixels<Color32>(
            0,
            0,
            (uint)width,
            (uint)height,
            Silk.NET.OpenGL.PixelFormat.Rgba,
            PixelType.UnsignedByte,
            pixels
        );
        return pixels;
    }
}
