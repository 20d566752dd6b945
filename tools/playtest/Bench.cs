using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Desktop;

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
        var (firstFrameMs, peakMb) = RealRun(seed);
        figures["firstFrameMs"] = firstFrameMs;
        load["firstFrameMs"] = LoadAverage();
        figures["peakMb"] = peakMb;
        load["peakMb"] = LoadAverage();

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

        List<LevelLoad> loads = [.. levels.Loads];
        var growth = GrowthBench.Run(mode, seed, loads);
        foreach (var (name, value) in LoadFigures(levels, loads))
            figures[name] = value!.DeepClone();
        figures["growth"] = growth["heap"]!.DeepClone();
        figures["holdings"] = growth;
        load["growth"] = LoadAverage();

        figures["engine"] = EngineBench.Run(pictures.Window, seed);
        figures["loadAverage"] = load;
        output.WriteLine(figures.ToJsonString());
    }

    /// <summary>The draw figures alone, for one level or the one with the most objects once loaded.</summary>
    public static void Draw(string mode, long seed, int? level, string? shot, TextWriter output)
    {
        using var pictures = new PictureWindow();
        var drawn = level ?? LevelBench.FindBusiest(mode, seed).Level;
        var (drawMs, emptyMs) = DrawBench.Run(pictures.Window, mode, drawn, seed, shot);
        var figures = new JsonObject
        {
            ["mode"] = mode,
            ["level"] = drawn,
            ["drawRatio"] = Math.Round(drawMs / emptyMs, 2),
            ["drawMs"] = Math.Round(drawMs, 3),
            ["emptyMs"] = Math.Round(emptyMs, 3),
            ["drawCalls"] = pictures.Window.LastFrame.Draws,
            ["graphics"] = pictures.Window.Graphics,
            ["loadAverage"] = LoadAverage(),
        };
        output.WriteLine(figures.ToJsonString());
    }

    /// <summary>The level build figures alone, with the slowest loads named, to find what makes them slow.</summary>
    public static void Levels(string mode, long seed, TextWriter output)
    {
        var levels = LevelBench.Run(mode, seed);
        List<LevelLoad> loads = [.. levels.Loads];
        GrowthBench.Run(mode, seed, loads);
        var figures = LoadFigures(levels, loads);
        figures["slowestLoads"] = new JsonArray([
            .. loads
                .OrderByDescending(load => load.Milliseconds)
                .Take(SlowestShown)
                .Select(load => new JsonObject
                {
                    ["level"] = load.Level,
                    ["load"] = load.Kind,
                    ["ms"] = Math.Round(load.Milliseconds, 3),
                }),
        ]);
        figures["loadAverage"] = LoadAverage();
        output.WriteLine(figures.ToJsonString());
    }

    const int SlowestShown = 8;

    /// <summary>Every level's first build is in the bot's run; the growth run adds many more, half of them retries.</summary>
    static JsonObject LoadFigures(LevelBench levels, List<LevelLoad> loads)
    {
        List<double> all = [.. loads.Select(load => load.Milliseconds)];
        return new()
        {
            ["levelLoadP99Ms"] = Math.Round(Percentile(all, 0.99), 3),
            ["levelLoadMedianMs"] = Math.Round(Percentile(all, 0.5), 3),
            ["levelFirstLoadMaxMs"] = Math.Round(levels.Loads.Max(load => load.Milliseconds), 3),
            ["levelLoads"] = all.Count,
        };
    }

    /// <summary>The start-up figures alone: the first frame and the peak memory of the real windowed game.</summary>
    public static void Memory(long seed, TextWriter output)
    {
        var (firstFrameMs, peakMb) = RealRun(seed);
        var figures = new JsonObject
        {
            ["firstFrameMs"] = firstFrameMs,
            ["peakMb"] = peakMb,
            ["loadAverage"] = LoadAverage(),
        };
        output.WriteLine(figures.ToJsonString());
    }

    /// <summary>
    /// Starts the game in its own process from an empty data folder, the way a player starts it, with the window opening
    /// beside the building of the game. Gives the time from the start of the process to its first frame on screen, as
    /// the game itself notes it in its log, and the most memory the process held in its first seconds, by which time it
    /// has made its content and set up its first level.
    /// </summary>
    static (double FirstFrameMs, double PeakMb) RealRun(long seed)
    {
        var data = Path.Combine(Path.GetTempPath(), "wallbound-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var log = Path.Combine(data, LogFile.FileName);
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(Wallbound.Game).Assembly.Location, "--data", data, "--seed", seed.ToString()]
        )
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var game = Process.Start(start)!;
        // Read as it comes, so that a full pipe never holds the game up.
        var errors = new System.Text.StringBuilder();
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
                errors.AppendLine(line.Data);
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var end = DateTime.UtcNow + FirstFrameTimeout;
            double? firstFrame = null;
            while (firstFrame is null && DateTime.UtcNow < end && !game.HasExited)
            {
                Thread.Sleep(50);
                firstFrame = FirstFrameIn(log);
            }
            if (firstFrame is null)
                throw new PlaytestFailure(
                    game.HasExited
                        ? $"The game ended before its first frame: {Said(errors)}"
                        : $"The game showed no first frame within {FirstFrameTimeout.TotalSeconds} s."
                );
            var settled = game.StartTime.ToUniversalTime() + RunForPeak;
            while (DateTime.UtcNow < settled && !game.HasExited)
                Thread.Sleep(100);
            if (game.HasExited)
                throw new PlaytestFailure($"The game ended after its first frame: {Said(errors)}");
            game.Refresh();
            return (firstFrame.Value, Math.Round(game.PeakWorkingSet64 / 1e6, 1));
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
            game.WaitForExit();
            Directory.Delete(data, recursive: true);
        }
    }

    static string Said(System.Text.StringBuilder errors)
    {
        lock (errors)
            return errors.ToString();
    }

    static readonly TimeSpan FirstFrameTimeout = TimeSpan.FromSeconds(60);
    static readonly TimeSpan RunForPeak = TimeSpan.FromSeconds(20);

    static double? FirstFrameIn(string log)
    {
        if (!File.Exists(log))
            return null;
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        while (reader.ReadLine() is { } line)
        {
            var at = line.IndexOf(DesktopWindow.FirstFrameNote, StringComparison.Ordinal);
            if (at >= 0)
                return double.Parse(line[(at + DesktopWindow.FirstFrameNote.Length)..], CultureInfo.InvariantCulture);
        }
        return null;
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
