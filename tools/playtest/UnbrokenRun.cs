namespace Playtesting;

/// <summary>
/// One game from a first start, played on as a player does: the bot plays each attempt, and every panel that comes
/// between attempts is answered by a tap, up to and past the last designed level. Now and then it takes the offer that
/// costs an ad, so that the ad cards and their rewards come up on the way too.
/// </summary>
public static class UnbrokenRun
{
    /// <summary>How long the game may go with no attempt under way and nothing to tap before the run counts as stuck.</summary>
    const double StuckSeconds = 90;

    /// <summary>
    /// How long a tap may go unanswered before the fields of the panels still showing may be tapped again: a tap made
    /// while the game was still changing scenes is lost, and a player taps again.
    /// </summary>
    const double RetapSeconds = 5;

    /// <summary>Every so many times a panel shows, its offer is taken rather than declined.</summary>
    const int TakeOfferEvery = 3;

    static readonly (string Ad, string Close)[] AdCloses =
    [
        (Playtest.AdPanel, Playtest.AdPanel + "/closeButton"),
        ("CollapsibleBanner", "CollapsibleBanner/foldButton"),
    ];

    /// <summary>What a player taps on each panel, in order of preference: the first field that can be tapped now.</summary>
    static readonly (string Panel, string[] Offer, string[] Decline)[] Answers =
    [
        ("Tutorial", ["closeButton"], ["closeButton"]),
        ("Win", ["earnRewardButton", "closeButton"], ["closeButton"]),
        ("Lose", ["reviveButton", "noThanksButton"], ["noThanksButton"]),
        ("RateUs", ["rateButton", "starButtons/4"], ["closeButton"]),
        ("SkinAlert", ["claimFreeButton", "claimByAdsButton", "closeButton"], ["claimFreeButton", "closeButton"]),
        ("HeroModeAvailable", ["closeButton"], ["closeButton"]),
        ("HeroModeUnlocked", ["closeButton"], ["closeButton"]),
        ("HeroModeTrialExpired", ["closeButton"], ["closeButton"]),
        (Playtest.HomePanel, ["playButtons"], ["playButtons"]),
    ];

    /// <summary>Plays from a first start until level <paramref name="through"/> is won and the next one is up.</summary>
    /// <returns>Whether it got there.</returns>
    /// <remarks>
    /// A line for each level: its attempts, the taps on the way into it and between its attempts, and the taps between
    /// its win and the next level's first attempt.
    /// </remarks>
    public static bool Play(Playtest game, int through, TextWriter output)
    {
        var seen = new Dictionary<string, int>();
        var tapped = new Dictionary<string, HashSet<string>>();
        var (during, after) = (new List<string>(), new List<string>());
        var (attempts, playing) = (0, 0);
        int? won = null;
        var idleSince = game.World.Clock.UnscaledNow;
        var retapped = false;

        void Report()
        {
            if (won is not { } level)
                return;
            output.WriteLine(
                $"level {level}: won, {attempts} attempt{(attempts == 1 ? "" : "s")}; taps: {Listed(during)}; after the win: {Listed(after)}"
            );
            (won, attempts, during, after) = (null, 0, [], []);
        }

        while (true)
        {
            var level = game.Probe?.Level ?? 0;
            if (playing > 0 && level != playing && won is null)
                won = playing;
            if (won is not null && level > through && game.Panels.Contains(Playtest.HomePanel))
                break;

            if (game.Probe?.Bot is { IsDecided: false })
            {
                if (level != playing)
                    Report();
                playing = level;
                attempts++;
                try
                {
                    game.Autoplay();
                }
                catch (PlaytestFailure failure)
                {
                    output.WriteLine($"level {level}: attempt {attempts} failed, {failure.Message} {game.State()}");
                    return false;
                }
                idleSince = game.World.Clock.UnscaledNow;
            }
            else if (Answer(game, seen, tapped) is { } tap)
            {
                (won is null ? during : after).Add(tap);
                idleSince = game.World.Clock.UnscaledNow;
                retapped = false;
            }
            else if (game.World.Clock.UnscaledNow - idleSince > RetapSeconds && tapped.Count > 0 && !retapped)
            {
                tapped.Clear();
                retapped = true;
            }
            else if (game.World.Clock.UnscaledNow - idleSince > StuckSeconds)
            {
                Report();
                var attempt = game.Probe?.Bot is { } bot ? (bot.IsWon ? "won" : "decided") : "no attempt";
                output.WriteLine(
                    $"level {level}: stuck for {StuckSeconds} s with nothing to tap ({attempt}); {game.State()}"
                );
                return false;
            }
            else
                game.Frame();
        }
        Report();
        output.WriteLine(
            $"reached level {game.Probe?.Level} from a first start; panels answered: {string.Join(", ", seen.Select(entry => $"{entry.Key} {entry.Value}"))}"
        );
        return true;
    }

    /// <summary>
    /// Taps the topmost panel that has a field to tap now, and says what it tapped. Each field is tapped once while its
    /// panel shows, so that an offer already taken falls through to the way on.
    /// </summary>
    static string? Answer(Playtest game, Dictionary<string, int> seen, Dictionary<string, HashSet<string>> tapped)
    {
        // The ad card is over everything while it is up, and its close button comes only when it may be left; the
        // collapsible banner opens over the foot of the level, hero and all, until it is folded away.
        foreach (var (ad, close) in AdCloses)
            if (CanTap(game, close))
            {
                game.Tap(close);
                seen[ad] = seen.GetValueOrDefault(ad) + 1;
                return close;
            }
        var showing = game.Panels;
        foreach (var gone in tapped.Keys.Where(panel => !showing.Contains(panel)).ToList())
            tapped.Remove(gone);
        for (var i = showing.Count - 1; i >= 0; i--)
        {
            var panel = showing[i];
            var row = Array.FindIndex(Answers, answer => answer.Panel == panel);
            if (row < 0)
                continue;
            var count = seen.GetValueOrDefault(panel);
            var done = tapped.GetValueOrDefault(panel);
            var (_, offer, decline) = Answers[row];
            // Whether the offer is taken is settled when the panel shows, and counted once for each time it shows.
            var take = (done is null ? count : count - 1) % TakeOfferEvery == TakeOfferEvery - 1;
            foreach (var field in take ? offer : decline)
            {
                var path = $"{panel}/{field}";
                if (done?.Contains(path) == true || !CanTap(game, path))
                    continue;
                if (done is null)
                {
                    tapped[panel] = done = [];
                    seen[panel] = count + 1;
                }
                done.Add(path);
                game.Tap(path);
                return path;
            }
        }
        return null;
    }

    static bool CanTap(Playtest game, string path)
    {
        try
        {
            game.CentreOf(path);
            return true;
        }
        catch (PlaytestFailure)
        {
            return false;
        }
    }

    static string Listed(List<string> taps) => taps.Count == 0 ? "none" : string.Join(", ", taps);
}
