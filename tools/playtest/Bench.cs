using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Playtesting;

/// <summary>Times the frames of the real game, its update and its drawing apart, and prints the figures as JSON.</summary>
static class Bench
{
    const int WarmUpFrames = 60;
    const int Frames = 300;

    public static void Run(long seed, TextWriter output)
    {
        using var game = Playtest.Start(seed: seed);
        using var pictures = new PictureWindow();
        var (width, height) = PictureWindow.DefaultSize;
        var (steps, draws) = (new List<double>(), new List<double>());
        var clock = new Stopwatch();
        for (var frame = 0; frame < WarmUpFrames + Frames; frame++)
        {
            clock.Restart();
            game.Frame();
            var step = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            pictures.Window.DrawView(game.World, width, height);
            if (frame < WarmUpFrames)
                continue;
            steps.Add(step);
            draws.Add(clock.Elapsed.TotalMilliseconds);
        }

        var (drawCalls, triangles) = pictures.Window.LastFrame;
        var figures = new JsonObject
        {
            ["scene"] = game.World.Scenes.Active.Name,
            ["frames"] = Frames,
            ["view"] = $"{width}x{height}",
            ["graphics"] = pictures.Window.Graphics,
            ["updateMs"] = Summary(steps),
            ["drawMs"] = Summary(draws),
            ["drawCalls"] = drawCalls,
            ["triangles"] = triangles,
            ["managedMB"] = Math.Round(GC.GetTotalMemory(false) / 1e6, 1),
            ["engine"] = EngineBench.Run(pictures.Window, seed),
        };
        output.WriteLine(figures.ToJsonString());
    }

    internal static JsonObject Summary(List<double> milliseconds)
    {
        milliseconds.Sort();
        return new()
        {
            ["mean"] = Math.Round(milliseconds.Average(), 3),
            ["p95"] = Math.Round(milliseconds[(int)(0.95 * (milliseconds.Count - 1))], 3),
            ["max"] = Math.Round(milliseconds[^1], 3),
        };
    }
}
