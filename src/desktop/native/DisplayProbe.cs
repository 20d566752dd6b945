using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Asks the system for a display, and for the graphics that the window needs on it, before the window library is
/// called: that library ends the whole process when it finds either missing.
/// </summary>
static partial class DisplayProbe
{
    /// <param name="held">
    /// The connection that asked, to be let go once the window is open: a display server that loses its last client
    /// starts afresh, and a window opened meanwhile finds its graphics half made.
    /// </param>
    /// <returns>Why no window can be opened, or null when one can.</returns>
    public static string? Problem(out nint held)
    {
        held = 0;
        if (!OperatingSystem.IsLinux())
            return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "No display: DISPLAY is not set, so no window can be opened.";
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
                return $"No display: cannot connect to the X server at {name}.";
            var problem = GlxProbe.Problem(display);
            if (problem is null)
                held = display;
            else
                XCloseDisplay(display);
            return problem;
        }
        catch (DllNotFoundException fault)
        {
            return $"No display: a system library is missing ({fault.Message}).";
        }
    }

    /// <summary>The size of the screen in pixels, where the probe could ask; none elsewhere.</summary>
    public static (int Width, int Height)? ScreenSize(nint held)
    {
        if (held == 0)
            return null;
        var screen = XDefaultScreen(held);
        var (width, height) = (XDisplayWidth(held, screen), XDisplayHeight(held, screen));
        return width > 0 && height > 0 ? (width, height) : null;
    }

    public static void Release(nint held)
    {
        if (held != 0)
            XCloseDisplay(held);
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(nint display, int screen);
}
