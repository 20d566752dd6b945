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
    /// its win and the next level's first attempt. Each tap is made once while its panel shows, so a tap that the game
    /// does not answer leaves the run stuck, and the run fails on it rather than tapping again.
    /// </remarks>
    /// <param name="taps">If given, a line for every tap: when, on what, and what the game did next.</param>
    public static bool Play(Playtest game, int through, TextWriter output, TextWriter? taps = null)
    {
        var seen = new Dictionary<string, int>();
        var tapped = new Dictionary<string, HashSet<string>>();
        var closed = new HashSet<string>();
        var (during, after) = (new List<string>(), new List<string>());
        var (attempts, playing) = (0, 0);
        int? won = null;
        var idleSince = game.World.Clock.UnscaledNow;
        var log = new TapLog(game, taps);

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
                log.Answered($"attempt {attempts} of level {level} began");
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
            else if (Answer(game, seen, tapped, closed, log) is { } tap)
            {
                (won is null ? during : after).Add(tap);
                idleSince = game.World.Clock.UnscaledNow;
            }
            else if (game.World.Clock.UnscaledNow - idleSince > StuckSeconds)
            {
                Report();
                var attempt = game.Probe?.Bot is { } bot ? (bot.IsWon ? "won" : "decided") : "no attempt";
                log.Answered("nothing");
                output.WriteLine(
                    $"level {level}: stuck for {StuckSeconds} s with nothing to tap ({attempt}); last tap: {log.Last ?? "none"}; {game.State()}"
                );
                return false;
            }
            else
                game.Frame();
        }
        Report();
        log.Answered(null);
        output.WriteLine(
            $"reached level {game.Probe?.Level} from a first start; panels answered: {string.Join(", ", seen.Select(entry => $"{entry.Key} {entry.Value}"))}"
        );
        return true;
    }

    /// <summary>
    /// Taps the topmost panel that has a field to tap now, and says what it tapped. Each field is tapped once while its
    /// panel shows, so that an offer already taken falls through to the way on, and each ad's close once while it is up.
    /// </summary>
    static string? Answer(
        Playtest game,
        Dictionary<string, int> seen,
        Dictionary<string, HashSet<string>> tapped,
        HashSet<string> closed,
        TapLog log
    )
    {
        // The ad card is over everything while it is up, and its close button comes only when it may be left; the
        // collapsible banner opens over the foot of the level, hero and all, until it is folded away. Each is closed once
        // while it is up: the banner folds a frame after its tap.
        foreach (var (ad, close) in AdCloses)
        {
            if (!CanTap(game, close))
                closed.Remove(ad);
            else if (closed.Add(ad))
            {
                log.Tap(close);
                seen[ad] = seen.GetValueOrDefault(ad) + 1;
                return close;
            }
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
                log.Tap(path);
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

    /// <summary>
    /// Makes the run's taps and, when asked, writes each with what showed as it was made and what came of it: the
    /// panels that showed when the run next acted, or the attempt that began.
    /// </summary>
    sealed class TapLog(Playtest game, TextWriter? output)
    {
        (string Path, double At, string Showing)? _pending;

        /// <summary>The last tap made, with the time on the game's unscaled clock.</summary>
        public string? Last { get; private set; }

        public void Tap(string path)
        {
            Answered(null);
            var at = game.World.Clock.UnscaledNow;
            _pending = (path, at, Showing());
            Last = $"{path} at {at:0.000} s";
            game.Tap(path);
        }

        /// <summary>What followed the last tap; without a word of its own, the panels showing now.</summary>
        public void Answered(string? what)
        {
            if (_pending is not var (path, at, showing) || output is null)
                return;
            _pending = null;
            var after = game.World.Clock.UnscaledNow - at;
            output.WriteLine(
                $"{at, 9:0.000} level {game.Probe?.Level}: {path} on {showing}; after {after:0.000} s: {what ?? Showing()}"
            );
        }

        string Showing() => game.Panels.Count == 0 ? "nothing" : string.Join(", ", game.Panels);
    }

    static string Listed(List<string> taps) => taps.Count == 0 ? "none" : string.Join(", ", taps);
}
