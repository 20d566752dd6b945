/*
 * Checks playtest scripts in their two stages. Parse reads all the lines and rejects a mistaken
 * one before a game is needed; Run then carries the steps out on a game and stops at the first
 * that fails. Both report the line's number, counted from 1.
 */
using Playtesting;

namespace Game.Tests;

public sealed class ScriptTests
{
    [Theory]
    [InlineData("wait", "1 number")]
    [InlineData("wait soon", "not a number")]
    [InlineData("wait NaN", "not a number")]
    [InlineData("press 0.5", "2 numbers")]
    [InlineData("tap", "one word")]
    [InlineData("until Win Lose", "one word")]
    [InlineData("release now", "nothing after")]
    [InlineData("jump 3", "no step")]
    [InlineData("fil: wait 1", "no way for ads")]
    [InlineData("!fill:", "needs a step")]
    [InlineData("expect coins many", "cannot be checked")]
    [InlineData("setup Nobody", "no mode")]
    [InlineData("expect save Coins 3", "cannot be checked")]
    [InlineData("expect save gameData.Coins {", "cannot be checked")]
    public void A_mistaken_line_fails_with_its_number_before_anything_runs(string mistake, string says)
    {
        var failure = Assert.Throws<PlaytestFailure>(() =>
            Script.Parse(["# a comment", "", "wait 1", mistake], TextWriter.Null)
        );
        Assert.StartsWith("line 4:", failure.Message);
        Assert.Contains(says, failure.Message);
    }

    [Fact]
    public void Steps_run_in_order_and_a_failing_step_names_its_line()
    {
        var output = new StringWriter();
        var script = Script.Parse(
            ["wait 0.5", "state", "press 0.5 0.5", "release", "wait 1", "state", "until Win"],
            output
        );
        Assert.False(script.TakesPictures);
        using var game = Playtest.Start();

        var failure = Assert.Throws<PlaytestFailure>(() => script.Run(game));
        Assert.StartsWith("line 7 (until Win):", failure.Message);
        // One line for each state step.
        Assert.Equal(2, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        // The waits add up to 1.5 s and the failing until uses its full limit; the 0.1 s of slack
        // is for the frames the other steps take.
        Assert.InRange(game.World.Clock.UnscaledNow, 1.5 + Playtest.UntilSeconds, 1.6 + Playtest.UntilSeconds);
        Assert.True(Script.Parse(["shot a.png"], TextWriter.Null).TakesPictures);
    }
}
