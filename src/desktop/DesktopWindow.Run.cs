using System.Diagnostics;
using Raylib_cs;

namespace Desktop;

public sealed partial class DesktopWindow
{
    /// <summary>How often input is read while a frame waits for its time.</summary>
    static readonly TimeSpan InputInterval = TimeSpan.FromMilliseconds(2);

    /// <summary>Begins the line in the log that tells how soon the first picture showed, in milliseconds.</summary>
    public const string FirstFrameNote = "First frame shown, ms after the process started:";

    /// <summary>
    /// Plays a world in real time until the window is closed, then quits it. At the host's target frame rate; while the
    /// window is minimised the world is paused and the loop sleeps until the system wakes it.
    /// </summary>
    /// <param name="shown">Called once the first picture is on the screen, for work that it should not wait for.</param>
    public static void Run(World world, DesktopWindow window, Action? shown = null)
    {
        window.Attach(world);
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        var first = true;
        while (!window.ShouldClose)
        {
            var frameStart = clock.Elapsed;
            window.PollInput();
            if (window.IsMinimized)
            {
                // Blocks in the next poll until the window is restored or closed, so a minimised game costs nothing.
                Raylib.EnableEventWaiting();
                last = clock.Elapsed;
                continue;
            }
            Raylib.DisableEventWaiting();

            var now = clock.Elapsed;
            world.Step((float)(now - last).TotalSeconds);
            last = now;
            window.Draw(world);
            if (first)
            {
                first = false;
                window.FirstFrameShown(world);
                shown?.Invoke();
            }
            window.WaitForNextFrame(clock, frameStart, world.Host.TargetFrameRate);
        }
        world.Dispose();
    }

    /// <summary>Notes how soon the first picture showed, and paints the icon now that nothing waits for it.</summary>
    void FirstFrameShown(World world)
    {
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        world.Logbook.Write(LogLevel.Debug, $"{FirstFrameNote} {since.TotalMilliseconds:F0}");
        PaintIcon();
    }

    /// <summary>
    /// Waits out the rest of the frame, reading input every couple of milliseconds meanwhile: a quick click is then
    /// seen as a press and a release rather than missed between two frames, and the pointer is fresher.
    /// </summary>
    void WaitForNextFrame(Stopwatch clock, TimeSpan frameStart, int frameRate)
    {
        if (frameRate <= 0)
            return;
        var end = frameStart + TimeSpan.FromSeconds(1.0 / frameRate);
        while (end - clock.Elapsed is var left && left > TimeSpan.Zero)
        {
            if (left > InputInterval + TimeSpan.FromMilliseconds(1))
            {
                Thread.Sleep(InputInterval);
                PollInput();
            }
            else
                // Sleeping is coarse, so the last fraction of a millisecond is waited out.
                Thread.SpinWait(50);
        }
    }
}
