using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Playtesting;

/// <summary>
/// Measures a mode against the game's performance goals and prints the figures as one JSON object: how fast the bot's
/// play runs without a window, what a quiet frame allocates, how long levels take to build, how the busiest level
/// draws, how soon the first frame shows, how much memory the game takes, and whether it grows over many levels.
/// Each figure carries the machine's load average as it was taken, since others may share the machine.
/// </summary>
static class Bench
{
    public static void Run(string mode, long seed, TextWriter output)
    {
        var load = new JsonObject();
        var figures = new JsonObject { ["mode"] = mode };

        using var pictures = new PictureWindow();
        figures["firstFrameMs"] = FirstFrameMs(pictures, seed);
        load["firstFrameMs"] = LoadAverage();

        var levels = LevelBench.Run(mode, seed);
        figures["simSpeed"] = Math.Round(levels.SimSpeed, 1);
        figures["updateP99Ms"] = Math.Round(levels.UpdateP99Ms, 3);
        figures["updateMaxMs"] = Math.Round(levels.UpdateMaxMs, 3);
        figures["levels"] = new JsonObject
        {
            ["count"] = levels.Levels,
            ["won"] = levels.Won,
            ["attempts"] = levels.Attempts,
            ["stalled"] = levels.Stalled,
            ["busiest"] = levels.Busiest.Level,
            ["busiestObjects"] = levels.Busiest.Objects,
        };
        load["simSpeed"] = LoadAverage();

        figures["idleBytesPerFrame"] = IdleBench.BytesPerFrame(mode, levels.Busiest.Level, seed);
        load["idleBytesPerFrame"] = LoadAverage();

        var (drawMs, emptyMs) = DrawBench.Run(pictures.Window, mode, levels.Busiest.Level, seed);
        figures["drawRatio"] = Math.Round(drawMs / emptyMs, 2);
        figures["drawMs"] = Math.Round(drawMs, 3);
        figures["emptyMs"] = Math.Round(emptyMs, 3);
        figures["drawCalls"] = pictures.Window.LastFrame.Draws;
        figures["graphics"] = pictures.Window.Graphics;
        load["drawRatio"] = LoadAverage();

        figures["peakMb"] = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / 1e6, 1);

        // Every level's first build is in the bot's run; the growth run adds many more, half of them retries.
        List<double> loads = [.. levels.Loads];
        var growth = GrowthBench.Run(mode, seed, loads);
        figures["levelLoadP99Ms"] = Math.Round(Percentile(loads, 0.99), 3);
        figures["levelLoadMedianMs"] = Math.Round(Percentile(loads, 0.5), 3);
        figures["levelFirstLoadMaxMs"] = Math.Round(Percentile(levels.Loads, 1), 3);
        figures["levelLoads"] = loads.Count;
        figures["growth"] = growth["heap"]!.DeepClone();
        figures["holdings"] = growth;
        load["growth"] = LoadAverage();

        figures["engine"] = EngineBench.Run(pictures.Window, seed);
        figures["loadAverage"] = load;
        output.WriteLine(figures.ToJsonString());
    }

    /// <summary>From the start of the process to the game's first frame on screen, from an empty data folder.</summary>
    static double FirstFrameMs(PictureWindow pictures, long seed)
    {
        using var game = Playtest.Start(seed: seed);
        pictures.Window.Draw(game.World);
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        return Math.Round(since.TotalMilliseconds, 1);
    }

    /// <summary>The one-minute load average, where the system tells it.</summary>
    static double? LoadAverage()
    {
        const string Source = "/proc/loadavg";
        if (!File.Exists(Source))
            return null;
        return double.Parse(File.ReadAllText(Source).Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The value below which the given fraction of the times fall; 1 gives the longest.</summary>
    internal static double Percentile(List<double> milliseconds, double fraction)
    {
        if (milliseconds.Count == 0)
            return 0;
        var sorted = milliseconds.Order().ToList();
        return sorted[(int)Math.Ceiling(fraction * (sorted.Count - 1))];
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
