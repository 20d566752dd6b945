using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Asks the system for a display before the window library is called, since that library ends the whole process
/// when it finds none.
/// </summary>
static partial class DisplayProbe
{
    /// <returns>Why no window can be opened, or null when one can.</returns>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "No display: DISPLAY is not set, so no window can be opened.";
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
                return $"No display: cannot connect to the X server at {Environment.GetEnvironmentVariable("DISPLAY")}.";
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "No display: the X11 client library (libX11.so.6) is not installed.";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
