using System.Diagnostics;
using Raylib_cs;
using Silk.NET.OpenGL;
using Color = Engine.Color;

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
    readonly List<bool> _buttonEdges = [];
    readonly Dictionary<(int, int), GpuTarget> _fixedSizes = [];
    readonly Dictionary<(int, int), MultisampleTarget> _samples = [];
    MultisampleTarget? _windowSamples;
    World? _attached;
    Audio? _attachedAudio;
    Action<Voice>? _startVoice;
    World? _lastDrawn;
    Func<WindowIcon>? _iconRecipe;
    Task<WindowIcon>? _icon;
    bool _minimized;
    bool _disposed;

    DesktopWindow(GL gl, StageRenderer renderer, AudioOutput? audio, string graphics, bool multisample)
    {
        _gl = gl;
        _renderer = renderer;
        _audio = audio;
        Multisample = multisample;
        Graphics = graphics;
    }

    /// <summary>Whether edges are smoothed with several samples a pixel; see <see cref="WindowSettings.Multisample"/>.</summary>
    public bool Multisample { get; set; }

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

    /// <summary>Triangles of the last picture's overlays under which the view was left undrawn.</summary>
    internal int CoverTriangles => _renderer.CoverTriangles;

    /// <summary>Parts of the last picture's overlays shown from pictures kept of them, and those drawn into theirs.</summary>
    internal (int Shown, int Redrawn) KeptOverlays => _renderer.KeptOverlays;

    /// <summary>The first error that the driver has noted since it was last asked.</summary>
    internal GLEnum DriverError => _gl.GetError();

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
        var audio = _attachedAudio = world.Get<Audio>();
        _startVoice = voice => _audio.Mixer.Start(voice, audio);
        audio.Started += _startVoice;
    }

    /// <summary>Reads the mouse and the window's state: a minimised window pauses the attached world and silences it.</summary>
    public void PollInput()
    {
        // Before the library reads them, since it keeps only where the button ended up.
        ButtonEdges.Peek(_buttonEdges);
        Raylib.PollInputEvents();
        PutUpIcon();
        var minimized = Raylib.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            _attached?.SetPaused(minimized);
            _audio?.Mixer.Silenced = minimized;
        }
        if (_attached is not null)
        {
            var view = View;
            _attached.Host.ViewSize = view.Size;
            _mouse.Feed(_attached.Pointer, view, Raylib.GetRenderHeight(), _buttonEdges);
        }
        _buttonEdges.Clear();
    }

    /// <summary>Draws one picture of a world's stage and shows it.</summary>
    public void Draw(World world)
    {
        var start = Stopwatch.GetTimestamp();
        Render(world);
        Raylib.SwapScreenBuffer();
        _renderer.HandOver?.Shown(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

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

    /// <summary>Paints the icon that the window was opened with on a worker; the window puts it up when it is done.</summary>
    void PaintIcon()
    {
        if (_iconRecipe is { } recipe)
            _icon = Task.Run(recipe);
        _iconRecipe = null;
    }

    /// <summary>The icon that the window was opened with, once its painting is done.</summary>
    void PutUpIcon()
    {
        if (_icon is not { IsCompleted: true } painting)
            return;
        _icon = null;
        if (painting.IsCompletedSuccessfully)
            SetIcon(painting.Result);
        else
            _attached?.Logbook.Write(painting.Exception!.InnerException ?? painting.Exception);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Detach();
        foreach (var target in _fixedSizes.Values)
            target.Dispose();
        foreach (var target in _samples.Values)
            target.Dispose();
        _windowSamples?.Dispose();
        _renderer.Dispose();
        _audio?.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Lets go of the world served until now; its sound fades out with it.</summary>
    void Detach()
    {
        if (_attachedAudio is not null)
        {
            _attachedAudio.Started -= _startVoice;
            _audio?.Mixer.StopAll(_attachedAudio);
        }
        (_attached, _attachedAudio, _startVoice) = (null, null, null);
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
        RenderView(world, 0, ViewFrame.Fit(width, height));
    }
}
