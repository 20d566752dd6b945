/*
 * Runs LevelRun against a fake game and checks the lines it writes and whether it counts the run
 * as won. The fake decides each attempt by number: a level takes as many shots as its number, and
 * its first attempts can be set to be lost or to stall. Play puts this together and returns the
 * outcome with the output split into lines.
 */
using Playtesting;

namespace Game.Tests;

public sealed class LevelRunTests
{
    static (bool AllWon, string[] Lines) Play(
        Dictionary<int, int> losses,
        int? only = null,
        Dictionary<int, int>? stalls = null
    )
    {
        Playtest Start(long seed) =>
            Playtest.Start(
                seed: seed,
                withModes: false,
                prepare: world =>
                {
                    // One object serves as both the probe and the level runner, so attempts begun
                    // through one show up through the other. It is also added to the persistent
                    // scene as a component, so that its Update runs and counts releases as shots.
                    var fake = new FakeGame();
                    foreach (var (level, lost) in losses)
                        fake.Losses[level] = lost;
                    foreach (var (level, stalled) in stalls ?? [])
                        fake.Stalls[level] = stalled;
                    world.Provide<IPlayProbe>(fake);
                    world.Provide<ILevelRunner>(fake);
                    world.Scenes.Persistent.Root.Child("fake").Add(fake);
                }
            );
        var output = new StringWriter();
        var allWon = LevelRun.Play(Start, "Vokrin", only, 1, output);
        // The final line break is trimmed so that the last entry is the summary and not an empty
        // string.
        return (allWon, output.ToString().TrimEnd().Split('\n'));
    }

    [Fact]
    public void Every_level_is_played_in_turn_and_a_lost_one_again_with_a_line_each()
    {
        var (allWon, lines) = Play(new() { [2] = 1 });

        Assert.True(allWon);
        Assert.Equal(4, lines.Length);
        Assert.StartsWith("level 1: won, 1 attempt, 1 shots, ", lines[0]);
        // Both attempts count towards the shots: two lost and two won make 4.
        Assert.StartsWith("level 2: won, 2 attempts, 4 shots, ", lines[1]);
        Assert.StartsWith("level 3: won, 1 attempt, 3 shots, ", lines[2]);
        Assert.Equal("3 of 3 won", lines[3]);
    }

    [Fact]
    public void A_level_lost_at_every_attempt_fails_the_run_and_one_level_can_be_played_alone()
    {
        // With as many losses as there are attempts allowed, no winning attempt is ever reached.
        var (allWon, lines) = Play(new() { [3] = LevelRun.MostAttempts }, only: 3);

        Assert.False(allWon);
        Assert.StartsWith($"level 3: lost, {LevelRun.MostAttempts} attempts, ", lines[0]);
        Assert.Equal("0 of 1 won", lines[^1]);
        // The fake has three levels, so asking for a fourth is a failure and not a lost run.
        Assert.Contains("no level 4", Assert.Throws<PlaytestFailure>(() => Play([], only: 4)).Message);
    }

    [Fact]
    public void An_attempt_that_is_never_decided_counts_as_lost_and_the_level_is_tried_again()
    {
        var (allWon, lines) = Play([], only: 2, stalls: new() { [2] = 1 });

        Assert.True(allWon);
        // The stalled attempt fired nothing, so only the two shots of the second count.
        Assert.StartsWith("level 2: won, 2 attempts, 1 stalled, 2 shots, ", lines[0]);
    }

    [Fact]
    public void A_game_that_offers_no_levels_says_so()
    {
        // Without the prepare step nothing provides a level runner to the world.
        var failure = Assert.Throws<PlaytestFailure>(() =>
            LevelRun.Play(seed => Playtest.Start(seed: seed, withModes: false), "Vokrin", null, 1, TextWriter.Null)
        );
        Assert.Contains("cannot be played level by level yet", failure.Message);
    }
}
