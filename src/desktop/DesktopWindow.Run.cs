using System.Diagnostics;
using Raylib_cs;

namespace Desktop;

public sealed partial class DesktopWindow
{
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
            WaitForNextFrame(clock, frameStart, world.Host.TargetFrameRate);
        }
        world.Dispose();
    }

    static void WaitForNextFrame(Stopwatch clock, TimeSpan frameStart, int frameRate)
    {
        if (frameRate <= 0)
            return;
        var end = frameStart + TimeSpan.FromSeconds(1.0 / frameRate);
        // Sleeping is coarse, so it stops short and the last fraction of a millisecond is waited out.
        while (end - clock.Elapsed is var left && left > TimeSpan.Zero)
        {
            if (left > TimeSpan.FromMilliseconds(2))
                Thread.Sleep(left - TimeSpan.FromMilliseconds(1.5));
            else
                Thread.SpinWait(50);
        }
    }
}
