namespace Playtesting;

/// <summary>The bot plays every level of a mode in turn, trying a lost one again a few times, and says how it went.</summary>
public static class LevelRun
{
    public const int MostAttempts = 25;

    /// <summary>How long the game may take to offer its levels, or to load one.</summary>
    const double LoadSeconds = 60;

    /// <returns>Whether every level was won.</returns>
    public static bool Play(Playtest game, string mode, int? only, TextWriter output)
    {
        var runner =
            WaitFor(game, () => game.World.Find<ILevelRunner>())
            ?? throw new PlaytestFailure($"levels {mode}: the game cannot be played level by level yet.");
        var count = runner.LevelCount(mode);
        if (only is < 1 || only > count)
            throw new PlaytestFailure($"levels {mode}: there is no level {only}; the mode has {count}.");

        var (played, won) = (0, 0);
        for (var level = only ?? 1; level <= (only ?? count); level++)
        {
            var (shots, started) = (game.Shots, game.World.Clock.UnscaledNow);
            var (attempts, isWon) = (0, false);
            while (!isWon && attempts < MostAttempts)
            {
                attempts++;
                runner.Begin(mode, level);
                if (WaitFor(game, () => game.Probe?.Bot) is null)
                    throw new PlaytestFailure($"levels {mode}: level {level} did not start.");
                game.Autoplay(out isWon);
            }
            var seconds = game.World.Clock.UnscaledNow - started;
            output.WriteLine(
                $"level {level}: {(isWon ? "won" : "lost")}, {attempts} attempt{(attempts == 1 ? "" : "s")}, {game.Shots - shots} shots, {seconds:0.0} s"
            );
            played++;
            won += isWon ? 1 : 0;
        }
        output.WriteLine($"{won} of {played} won");
        return won == played;
    }

    static T? WaitFor<T>(Playtest game, Func<T?> find)
        where T : class
    {
        var end = game.World.Clock.UnscaledNow + LoadSeconds;
        while (find() is null && game.World.Clock.UnscaledNow < end)
            game.Frame();
        return find();
    }
}
