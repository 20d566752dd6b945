namespace Playtesting;

/// <summary>
/// The bot plays every level of a mode, each in a game of its own on as many cores as there are, trying a lost level
/// again as a player would, and says how it went, level by level in order.
/// </summary>
public static class LevelRun
{
    public const int MostAttempts = 25;

    /// <summary>How long the game may take to offer its levels, or to load one.</summary>
    const double LoadSeconds = 60;

    /// <param name="start">Starts a game with a seed: the real one, or one that a test prepares.</param>
    /// <returns>Whether every level was won.</returns>
    public static bool Play(Func<long, Playtest> start, string mode, int? only, long seed, TextWriter output)
    {
        int count;
        using (var first = start(seed))
        {
            count = RunnerOf(first, mode).LevelCount(mode);
            first.Quit();
        }
        if (only is < 1 || only > count)
            throw new PlaytestFailure($"levels {mode}: there is no level {only}; the mode has {count}.");

        var levels = only is { } single ? [single] : Enumerable.Range(1, count).ToArray();
        var results = new (bool Won, string Line)[levels.Length];
        Parallel.For(
            0,
            levels.Length,
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            i => results[i] = PlayLevel(start, mode, levels[i], seed)
        );
        foreach (var (_, line) in results)
            output.WriteLine(line);
        var won = results.Count(result => result.Won);
        output.WriteLine($"{won} of {levels.Length} won");
        return won == levels.Length;
    }

    /// <summary>One level in a fresh game, its seed drawn from the run's, so that a run is the same however it is shared out.</summary>
    static (bool Won, string Line) PlayLevel(Func<long, Playtest> start, string mode, int level, long seed)
    {
        try
        {
            using var game = start(seed * 1000 + level);
            var runner = RunnerOf(game, mode);
            var (shots, blind, started) = (game.Shots, game.BlindShots, game.World.Clock.UnscaledNow);
            var (attempts, stalls, isWon, lastAttempt) = (0, 0, false, 0.0);
            while (!isWon && attempts < MostAttempts)
            {
                attempts++;
                runner.Begin(mode, level);
                if (WaitFor(game, () => game.Probe?.Bot) is null)
                    throw new PlaytestFailure($"levels {mode}: level {level} did not start.");
                var begun = game.World.Clock.UnscaledNow;
                var end = game.PlayAttempt();
                isWon = end == AttemptEnd.Won;
                stalls += end == AttemptEnd.Stalled ? 1 : 0;
                lastAttempt = game.World.Clock.UnscaledNow - begun;
            }
            var seconds = game.World.Clock.UnscaledNow - started;
            game.Quit();
            var stalled = stalls == 0 ? "" : $", {stalls} stalled";
            var last = isWon ? $", won in {lastAttempt:0.0} s" : "";
            var unseen = game.BlindShots - blind;
            last += unseen == 0 ? "" : $", {unseen} with the target out of view";
            return (
                isWon,
                $"level {level}: {(isWon ? "won" : "lost")}, {attempts} attempt{(attempts == 1 ? "" : "s")}{stalled}, {game.Shots - shots} shots, {seconds:0.0} s{last}"
            );
        }
        catch (PlaytestFailure failure)
        {
            return (false, $"level {level}: failed, {failure.Message}");
        }
    }

    static ILevelRunner RunnerOf(Playtest game, string mode) =>
        WaitFor(game, () => game.World.Find<ILevelRunner>())
        ?? throw new PlaytestFailure($"levels {mode}: the game cannot be played level by level yet.");

    static T? WaitFor<T>(Playtest game, Func<T?> find)
        where T : class
    {
        var end = game.World.Clock.UnscaledNow + LoadSeconds;
        while (find() is null && game.World.Clock.UnscaledNow < end)
            game.Frame();
        return find();
    }
}
