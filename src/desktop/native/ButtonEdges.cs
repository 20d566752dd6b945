using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// The left button's presses and releases as the display server sent them, read from the window's event queue just
/// before the window library empties it. The library keeps only the button's last state, so a press and a release
/// that arrive together, as from automation tools or a quick tap on a touchpad, would leave no trace of the click.
/// </summary>
static unsafe partial class ButtonEdges
{
    // The event types and the field of a button event that matter here, as the X protocol lays them out on 64 bits.
    const int ButtonPress = 4;
    const int ButtonRelease = 5;
    const int ButtonField = 84;
    const uint LeftButton = 1;

    /// <summary>An event's room in memory: the protocol's union of 24 longs.</summary>
    const int EventSize = 24 * sizeof(long);

    [ThreadStatic]
    static List<bool>? _seen;

    static bool _unavailable = !OperatingSystem.IsLinux() || !Environment.Is64BitProcess;

    /// <summary>
    /// Adds to <paramref name="edges"/> each press (true) and release (false) of the left button that waits for the
    /// window library, in order, and leaves them waiting. Does nothing where the window's context is not on X.
    /// </summary>
    public static void Peek(List<bool> edges)
    {
        if (_unavailable)
            return;
        try
        {
            var display = glXGetCurrentDisplay();
            if (display == 0)
                return;
            var unused = stackalloc byte[EventSize];
            _seen = edges;
            // The test turns every event down, so each stays in the queue, and the call returns without waiting.
            XCheckIfEvent(display, unused, &Record, 0);
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
        finally
        {
            _seen = null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Record(nint display, byte* xEvent, nint argument)
    {
        var type = *(int*)xEvent;
        if (type is ButtonPress or ButtonRelease && *(uint*)(xEvent + ButtonField) == LeftButton)
            _seen?.Add(type == ButtonPress);
        return 0;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libX11.so.6")]
    private static partial int XCheckIfEvent(
        nint display,
        byte* xEvent,
        delegate* unmanaged[Cdecl]<nint, byte*, nint, int> predicate,
        nint argument
    );
}
