using Raylib_cs;
using Silk.NET.OpenGL;

namespace Desktop;

public sealed partial class DesktopWindow
{
    /// <summary>How much of the monitor's height a fitted window takes, leaving room for the system's bars.</summary>
    const float MonitorShare = 0.88f;

    static readonly Version LeastGl = new(3, 3);

    /// <summary>Opens the window, or explains in one line why it cannot: no display, no usable graphics driver.</summary>
    public static DesktopWindow? Open(WindowSettings settings, out string? error)
    {
        error = DisplayProbe.Problem(out var probe);
        if (error is not null)
            return null;

        LibraryLog.Quiet();
        // Always-run keeps the library from blocking by itself while minimised, so the pause is the game's to see.
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow
                | ConfigFlags.HighDpiWindow
                | ConfigFlags.VSyncHint
                | ConfigFlags.HiddenWindow
                | ConfigFlags.AlwaysRunWindow
        );
        // The window is made at its fitted size where the screen's size is known now: the system may take a frame
        // or two to grow one made smaller, and the first picture would then fill only its corner.
        var (width, height) = settings.Size ?? Fitted(DisplayProbe.ScreenSize(probe)) ?? (405, 720);
        Raylib.InitWindow(width, height, settings.Title);
        DisplayProbe.Release(probe);
        if (!Raylib.IsWindowReady())
        {
            error = "No window: the system could not make an OpenGL 3.3 window.";
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);

        var gl = GL.GetApi(GlFunctions.Find);
        error = GraphicsProblem(gl);
        var graphics = $"{gl.GetStringS(StringName.Renderer)}, OpenGL {gl.GetStringS(StringName.Version)}";
        StageRenderer? renderer = null;
        if (error is null)
        {
            try
            {
                renderer = new StageRenderer(gl, shadesOnProcessor: IsSoftware(graphics));
            }
            catch (InvalidOperationException fault)
            {
                error = $"No usable graphics: {fault.Message}";
            }
        }
        if (renderer is null)
        {
            Raylib.CloseWindow();
            return null;
        }

        if (settings.Size is null)
            FitToMonitor();
        var window = new DesktopWindow(
            gl,
            renderer,
            AudioOutput.Open(),
            graphics,
            settings.Multisample ?? !IsSoftware(graphics)
        );
        window._iconRecipe = settings.Icon;
        if (settings.Visible)
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return window;
    }

    /// <summary>Renderers that draw on the processor, by the names their drivers give.</summary>
    static bool IsSoftware(string graphics) =>
        new[] { "llvmpipe", "softpipe", "swrast", "SwiftShader", "GDI Generic", "Software" }.Any(name =>
            graphics.Contains(name, StringComparison.OrdinalIgnoreCase)
        );

    static string? GraphicsProblem(GL gl)
    {
        var version = gl.GetStringS(StringName.Version) ?? "";
        var number = version.Split(' ', 2)[0];
        if (
            !Version.TryParse(number.Count(c => c == '.') == 0 ? number + ".0" : number, out var found)
            || found < LeastGl
        )
            return $"No usable graphics: OpenGL {LeastGl} is needed, the driver offers \"{version}\".";
        gl.GetFramebufferAttachmentParameter(
            FramebufferTarget.Framebuffer,
            (FramebufferAttachment)GLEnum.Stencil,
            FramebufferAttachmentParameterName.StencilSize,
            out int stencil
        );
        if (stencil < 8)
            return $"No usable graphics: outlines need an 8-bit stencil buffer, the window has {stencil} bits.";
        return null;
    }

    /// <summary>A portrait window as tall as the monitor comfortably allows, centred on it.</summary>
    static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (Fitted((monitorWidth, monitorHeight)) is not var (width, height))
            return;
        if ((width, height) != (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
            Raylib.SetWindowSize(width, height);
        var origin = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition(
            (int)origin.X + (monitorWidth - width) / 2,
            (int)origin.Y + (monitorHeight - height) / 2
        );
    }

    /// <summary>The size of a portrait window fitted to a screen or monitor of a size.</summary>
    static (int Width, int Height)? Fitted((int Width, int Height)? screen)
    {
        if (screen is not var (screenWidth, screenHeight) || screenWidth <= 0 || screenHeight <= 0)
            return null;
        var height = (int)(screenHeight * MonitorShare);
        var width = Math.Min((int)(height * Host.ViewAspect), (int)(screenWidth * MonitorShare));
        return (width, Math.Min(height, (int)(width / Host.ViewAspect)));
    }
}
