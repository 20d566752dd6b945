using Playtesting;

namespace Vokrin.Tests;

/// <summary>One game from a first start, played on by the bot with every panel between levels answered by a tap.</summary>
public sealed class UnbrokenRunTests
{
    [Fact]
    public void A_first_start_is_played_on_through_every_panel_of_the_first_levels()
    {
        using var road = new Road();
        using var game = road.Start();
        var (output, taps) = (new StringWriter(), new StringWriter());

        Assert.True(UnbrokenRun.Play(game, through: 4, output, taps), output.ToString());

        var lines = output.ToString().TrimEnd().Split('\n');
        Assert.Equal(5, lines.Length);
        Assert.StartsWith("level 1: won, 1 attempt; taps: Home/playButtons, Tutorial/closeButton;", lines[0]);
        Assert.StartsWith("reached level 5 from a first start", lines[^1]);
        // The tutorial, the win panel, the skin offer, the news of the other heroes and, through the coin offer, an ad.
        foreach (var panel in (string[])["Tutorial", "Win", "SkinAlert", "HeroModeAvailable", "Ad"])
            Assert.Contains($" {panel} ", lines[^1] + " ");
        // Every tap is logged with what came of it: the first opens the tutorial, whose close starts the attempt.
        var logged = taps.ToString().TrimEnd().Split('\n');
        Assert.All(logged, line => Assert.Matches(@"^ *[\d.]+ level \d+: \S+ on .+; after [\d.]+ s: .+$", line));
        Assert.Matches(@"level 1: Home/playButtons on InGame, Home; after [\d.]+ s: InGame, Tutorial", logged[0]);
        Assert.EndsWith("attempt 1 of level 1 began", logged[1]);
    }
}
