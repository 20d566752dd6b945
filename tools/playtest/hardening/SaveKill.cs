using System.Collections.Concurrent;
using System.Diagnostics;
using Shared;

namespace Playtesting;

/// <summary>What a kill test saw.</summary>
/// <param name="Saves">Saves made across all the runs, and how many of them were waited for onto the disk.</param>
/// <param name="Restored">Starts that found the save file cut off by the kill and took the copy beside it.</param>
public sealed record SaveKillReport(int Runs, int Saves, int Durable, int Restored, TimeSpan Elapsed)
{
    public override string ToString() =>
        $"{Runs} kills, {Saves} saves ({Durable} waited for), {Restored} starts restored a copy beside the save, "
        + $"{Elapsed.TotalSeconds:0} s; every start loaded a whole state that was saved";
}

/// <summary>
/// Kills the game at random moments while it saves, over and over on one data folder, and checks at each next start
/// that it loads a whole state that was really saved: no older than the last save that reached the disk, no newer
/// than the last one made, and never a mix of two.
/// </summary>
public static class SaveKill
{
    /// <summary>How long after loading a run may be killed; saves take a millisecond or so each.</summary>
    const int LongestLifeMs = 400;

    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    public static SaveKillReport Run(HeroType hero, int runs, long seed, TextWriter output)
    {
        var folder = Path.Combine(Path.GetTempPath(), "wallbound-savekill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            return Run(hero, runs, seed, folder, output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static SaveKillReport Run(HeroType hero, int runs, long seed, string folder, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        var random = new Random((int)seed);
        var (durable, highest, saves, waited) = (0, 0, 0, 0);
        // The last start only checks what the last kill left.
        for (var run = 0; run <= runs; run++)
        {
            using var victim = Victim.Start(folder, hero, seed + run);
            var loaded = victim.Loaded();
            Check(run, loaded, durable, highest, victim);
            if (run == runs)
                break;

            bool Tally(string line)
            {
                if (line.StartsWith("set "))
                {
                    highest = int.Parse(line[4..]);
                    saves++;
                    return false;
                }
                if (!line.StartsWith("durable "))
                    return false;
                durable = int.Parse(line[8..]);
                waited++;
                return true;
            }

            // Killed only once its first save is on the disk, so that every kill lands among saves however slow the
            // machine is.
            foreach (var line in victim.Lines)
                if (Tally(line))
                    break;
            Thread.Sleep(random.Next(LongestLifeMs));
            if (!victim.Kill())
                throw new PlaytestFailure($"Start {run + 1}: the game stopped before it was killed.\n{victim.Errors}");
            foreach (var line in victim.Lines)
                Tally(line);
            if (run < runs && (run + 1) % 20 == 0)
                output.WriteLine($"{run + 1} kills, last at save {highest}");
        }

        if (Directory.GetFiles(folder, "*damaged*") is { Length: > 0 } damaged)
            throw new PlaytestFailure($"A kill left a file that had to be set aside: {Path.GetFileName(damaged[0])}.");
        var restored = File.ReadLines(Path.Combine(folder, LogFile.FileName))
            .Count(line => line.Contains($"Restored {Path.Combine(folder, Records.FileName)}"));
        return new(runs, saves, waited, restored, clock.Elapsed);
    }

    static void Check(int run, (int Coins, int Level, bool Fresh) loaded, int durable, int highest, Victim victim)
    {
        string? fault = null;
        if (run == 0 && (loaded.Coins, loaded.Fresh) != (0, true))
            fault = "the first start did not begin afresh";
        else if (run > 0 && loaded.Fresh)
            fault = "the save was lost and the game began afresh";
        else if (loaded.Coins < durable)
            fault = $"it loaded {loaded.Coins} coins, older than {durable}, which was on the disk";
        else if (loaded.Coins > highest)
            fault = $"it loaded {loaded.Coins} coins, though no save went beyond {highest}";
        else if (run > 0 && loaded.Level != SaveLoop.LevelOf(loaded.Coins))
            fault = $"it loaded level {loaded.Level} with {loaded.Coins} coins, which were never saved together";
        if (fault is not null)
            throw new PlaytestFailure($"Start {run + 1}: {fault}.\n{victim.Errors}");
    }

    /// <summary>The game saving in a process of its own, with what it has told so far.</summary>
    sealed class Victim : IDisposable
    {
        readonly Process _process;
        readonly BlockingCollection<string> _lines = [];
        readonly ConcurrentQueue<string> _errors = [];

        Victim(Process process)
        {
            _process = process;
            process.OutputDataReceived += (_, line) =>
            {
                if (line.Data is null)
                    _lines.CompleteAdding();
                else
                    _lines.Add(line.Data);
            };
            process.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is not null)
                    _errors.Enqueue(line.Data);
            };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public static Victim Start(string folder, HeroType hero, long seed)
        {
            var tool = typeof(SaveKill).Assembly.Location;
            var start = new ProcessStartInfo(
                "dotnet",
                [tool, HardeningVerbs.SaveLoopVerb, "--data", folder, "--mode", hero.ToString(), "--seed", $"{seed}"]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            return new(Process.Start(start)!);
        }

        /// <summary>What it writes to its standard output after it loaded, as it comes, until it has ended.</summary>
        public IEnumerable<string> Lines => _lines.GetConsumingEnumerable();

        public string Errors => string.Join('\n', _errors);

        public (int Coins, int Level, bool Fresh) Loaded()
        {
            if (!_lines.TryTake(out var line, StartTimeout) || !line.StartsWith("loaded "))
            {
                Kill();
                throw new PlaytestFailure($"The game did not load its saves: {line ?? "it said nothing"}.\n{Errors}");
            }
            var parts = line.Split(' ');
            return (int.Parse(parts[1]), int.Parse(parts[2]), parts[3] == "fresh");
        }

        /// <summary>False if it had ended by itself.</summary>
        public bool Kill()
        {
            var running = !_process.HasExited;
            if (running)
                _process.Kill();
            _process.WaitForExit();
            return running;
        }

        public void Dispose()
        {
            Kill();
            _process.Dispose();
            _lines.Dispose();
        }
    }
}
