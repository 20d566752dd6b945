using Playtesting;

namespace Game.Tests;

/// <summary>The real game, played by the bot: one seed, one game, whatever else runs beside it.</summary>
public sealed class ReplayTests
{
    /// <summary>Two attempts at a level, each loaded afresh, and where the game stood at the end of each.</summary>
    static string Play(long seed, int level)
    {
        using var game = Playtest.Start(seed: seed);
        var runner = game.Until(Playtest.HomePanel).World.Find<ILevelRunner>()!;
        var ends = new List<string>();
        for (var attempt = 0; attempt < 2; attempt++)
        {
            runner.Begin("Vokrin", level);
            for (var frame = 0; game.Probe?.Bot is null; frame++)
            {
                Assert.True(frame < 600, $"Level {level} did not start.");
                game.Frame();
            }
            var end = game.PlayAttempt();
            ends.Add($"{end} at {game.World.Clock.UnscaledNow:R} after {game.Shots} shots: {game.State()}");
        }
        return string.Join('\n', ends);
    }

    [Fact]
    public async Task One_seed_plays_a_level_to_the_same_end_in_games_side_by_side()
    {
        long[] seeds = [4, 4, 5];
        var runs = await Task.WhenAll(seeds.Select(seed => Task.Run(() => Play(seed, level: 6))));
        Assert.Equal(runs[0], runs[1]);
        Assert.NotEqual(runs[0], runs[2]);
    }
}
