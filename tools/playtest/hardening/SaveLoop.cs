using Shared;

namespace Playtesting;

/// <summary>
/// The game on a data folder of its own, saving as fast as it can until it is killed: the victim of the kill test.
/// It tells what it loaded, then each value before the game takes it and each value once it is on the disk, so that
/// whoever kills it knows what a later start may find.
/// </summary>
public static class SaveLoop
{
    /// <summary>How many saves go to the disk in the background for each that is waited for.</summary>
    const int DurableEvery = 8;

    /// <summary>A loop that nobody kills ends by itself, so that no process outlives a test that broke.</summary>
    static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(1);

    const double LoadSeconds = 30;

    /// <summary>The mode's level that goes with a coin count; a start that loads a mix of two saves shows it.</summary>
    public static int LevelOf(int coins) => 1 + coins % 7;

    public static void Run(string data, HeroType hero, long seed, TextWriter output)
    {
        using var game = Playtest.Start(seed: seed, data: data);
        UntilLoaded(game, LoadSeconds);
        var (shared, mode) = (SharedVars.Current, ModeProgresses.Current[hero]);
        output.WriteLine(
            $"loaded {shared.Coins.Value} {mode.CurrentLevelId.Value} {(shared.IsFirstSession.Value ? "fresh" : "kept")}"
        );

        var end = DateTime.UtcNow + LongestRun;
        var first = shared.Coins.Value + 1;
        for (var coins = first; DateTime.UtcNow < end; coins++)
        {
            output.WriteLine($"set {coins}");
            shared.Coins.Value = coins;
            mode.CurrentLevelId.Value = LevelOf(coins);
            SharedEvents.Current.Save.Raise();
            game.Frame();
            // The first save is waited for too, so that whoever kills the game knows that its saves are under way.
            if (coins % DurableEvery == 0 || coins == first)
            {
                Records.Current.File.Flush();
                output.WriteLine($"durable {coins}");
            }
        }
    }

    /// <summary>Runs frames until every save loader has reported.</summary>
    public static void UntilLoaded(Playtest game, double seconds)
    {
        var end = game.World.Clock.UnscaledNow + seconds;
        while (!SharedVars.Current.DataLoaded.Value)
        {
            if (game.World.Clock.UnscaledNow >= end)
                throw new PlaytestFailure($"The saves were not all loaded after {seconds:0.#} s.");
            game.Frame();
        }
    }
}
