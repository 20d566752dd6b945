using System.Diagnostics;
using Raylib_cs;

namespace Desktop;

public sealed partial class DesktopWindow
{
    /// <summary>How often input is read while a frame waits for its time.</summary>
    static readonly TimeSpan InputInterval = TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// Plays a world in real time until the window is closed, then quits it. At the host's target frame rate; while the
    /// window is minimised the world is paused and the loop sleeps until the system wakes it.
    /// </summary>
    public static void Run(World world, DesktopWindow window)
    {
        window.Attach(world);
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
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
            window.WaitForNextFrame(clock, frameStart, world.Host.TargetFrameRate);
        }
        world.Dispose();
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
