using Raylib_cs;
using Silk.NET.OpenGL;
using Color = Engine.Color;
using Image = Raylib_cs.Image;

namespace Desktop;

/// <summary>
/// The game's native window: it shows a world's stage, plays its sound and feeds it the mouse. The view keeps its shape
/// in a window of any shape, between dark bars.
/// </summary>
public sealed partial class DesktopWindow : IDisposable
{
    /// <summary>The bars beside the view: a dark, cool grey that frames the picture without competing with it.</summary>
    static readonly Color Bars = Color.Hex(0x101218);

    readonly GL _gl;
    readonly StageRenderer _renderer;
    readonly AudioOutput? _audio;
    readonly MouseInput _mouse = new();
    readonly Dictionary<(int, int), GpuTarget> _fixedSizes = [];
    World? _attached;
    Action<Voice>? _startVoice;
    World? _lastDrawn;
    bool _minimized;
    bool _disposed;

    DesktopWindow(GL gl, StageRenderer renderer, AudioOutput? audio, string graphics)
    {
        _gl = gl;
        _renderer = renderer;
        _audio = audio;
        Graphics = graphics;
    }

    /// <summary>The graphics driver and its version, as the driver names them.</summary>
    public string Graphics { get; }

    /// <summary>Asked to close, by the window's close button or the system.</summary>
    public bool ShouldClose => Raylib.WindowShouldClose();

    public bool IsMinimized => _minimized;

    /// <summary>Where the view lies in the window's framebuffer, in pixels.</summary>
    public ViewFrame View => ViewFrame.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Draw calls and mesh triangles of the last picture drawn.</summary>
    public (int Draws, int Triangles) LastFrame => _renderer.LastFrame;

    /// <summary>Meshes that are on the graphics card now.</summary>
    internal int UploadedMeshes => _renderer.UploadedMeshes;

    /// <summary>Makes this window the world's host, sound output and pointer. A window serves one world at a time.</summary>
    public void Attach(World world)
    {
        Detach();
        _attached = world;
        world.Host = new DesktopHost { ViewSize = View.Size, TargetFrameRate = world.Host.TargetFrameRate };
        if (_audio is null)
        {
            world.Logbook.Write(LogLevel.Warning, "No audio device: the game plays in silence.");
            return;
        }
        var audio = world.Get<Audio>();
        _startVoice = voice => _audio.Mixer.Start(voice, audio);
        audio.Started += _startVoice;
    }

    /// <summary>Reads the mouse and the window's state: a minimised window pauses the attached world and silences it.</summary>
    public void PollInput()
    {
        Raylib.PollInputEvents();
        var minimized = Raylib.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            _attached?.SetPaused(minimized);
            _audio?.Mixer.Silenced = minimized;
        }
        if (_attached is null)
            return;
        var view = View;
        _attached.Host.ViewSize = view.Size;
        _mouse.Feed(_attached.Pointer, view, Raylib.GetRenderHeight());
    }

    /// <summary>Draws one picture of a world's stage and shows it.</summary>
    public void Draw(World world)
    {
        Render(world);
        Raylib.SwapScreenBuffer();
    }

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
        _renderer.Render(
            world.Get<Stage>(),
            new Surface(target.Framebuffer, width, height, new ViewFrame(0, 0, width, height))
        );
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
        var pixels = ReadPixels(width, height);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return pixels;
    }

    /// <summary>Draws a world's view at a fixed size and saves it as a PNG.</summary>
    public void SaveView(World world, int width, int height, string path) =>
        Png.Save(path, width, height, DrawView(world, width, height));

    public unsafe void SetIcon(WindowIcon icon)
    {
        var topDown = Png.FlipRows(icon.Pixels, icon.Width, icon.Height);
        fixed (Color32* pixels = topDown)
            Raylib.SetWindowIcon(
                new Raylib_cs.Image
                {
                    Data = pixels,
                    Width = icon.Width,
                    Height = icon.Height,
                    Mipmaps = 1,
                    Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
                }
            );
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Detach();
        foreach (var target in _fixedSizes.Values)
            target.Dispose();
        _renderer.Dispose();
        _audio?.Dispose();
        Raylib.CloseWindow();
    }

    void Detach()
    {
        if (_attached is not null && _startVoice is not null)
            _attached.Get<Audio>().Started -= _startVoice;
        (_attached, _startVoice) = (null, null);
    }

    void Render(World world)
    {
        _lastDrawn = world;
        world.Enter();
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Disable(EnableCap.ScissorTest);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        _gl.ClearColor(Bars.R, Bars.G, Bars.B, 1f);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        _renderer.Render(world.Get<Stage>(), new Surface(0, width, height, ViewFrame.Fit(width, height)));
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
