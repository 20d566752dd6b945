using Raylib_cs;

namespace Desktop;

/// <summary>The window library reports on standard output, which belongs to the game's own tools; it is kept quiet.</summary>
static class LibraryLog
{
    public static void Quiet() => Raylib.SetTraceLogLevel(TraceLogLevel.None);
}
