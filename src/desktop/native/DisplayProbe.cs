using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Asks the system for a display, and for the graphics that the window needs on it, before the window library is
/// called: that library ends the whole process when it finds either missing.
/// </summary>
static partial class DisplayProbe
{
    /// <returns>Why no window can be opened, or null when one can.</returns>
    public static string? Problem()
    {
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
            try
            {
                return GlxProbe.Problem(display);
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (DllNotFoundException fault)
        {
            return $"No display: a system library is missing ({fault.Message}).";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
