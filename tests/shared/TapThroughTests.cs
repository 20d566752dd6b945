using Playtesting;

namespace Shared.Tests;

/// <summary>
/// The scripts beside these tests, each tapping through screens of the real game as a player would, under every way
/// the ad service can behave. A script may bring a save to start from, under its own name with ".save.json".
/// </summary>
public sealed class TapThroughTests
{
    static readonly string Scripts = Path.Combine(AppContext.BaseDirectory, "scripts");

    /// <summary>One script for each screen that asks for an ad; it closes the ads itself, where they must show.</summary>
    static readonly string AdScreens = Path.Combine(Scripts, "ads");

    public static TheoryData<string, string> Menus() => Runs(Scripts);

    public static TheoryData<string, string> AdAskers() => Runs(AdScreens);

    static TheoryData<string, string> Runs(string folder)
    {
        var runs = new TheoryData<string, string>();
        foreach (var script in Directory.GetFiles(folder, "*.play").Order())
        foreach (var ads in Playtest.AdBehaviours)
            runs.Add(Path.GetFileNameWithoutExtension(script), ads);
        return runs;
    }

    /// <summary>A player closes whatever ad shows, so the runner does between steps.</summary>
    [Theory]
    [MemberData(nameof(Menus))]
    public void Every_step_of_the_script_does_what_it_says_and_the_game_logs_no_error(string name, string ads) =>
        Play(Scripts, name, ads, closeAds: true);

    /// <summary>
    /// Out of the screen and back to play, with the reward paid once when the ad closes and never when none showed,
    /// and nothing left in the way of the next attempt, which each script plays to its end.
    /// </summary>
    [Theory]
    [MemberData(nameof(AdAskers))]
    public void Every_screen_that_asks_for_an_ad_leads_back_to_play_and_pays_only_for_a_shown_ad(
        string name,
        string ads
    ) => Play(AdScreens, name, ads, closeAds: false);

    static void Play(string folder, string name, string ads, bool closeAds)
    {
        var data = Directory.CreateTempSubdirectory("wallbound-tap-through-");
        try
        {
            var save = Path.Combine(folder, name + ".save.json");
            if (File.Exists(save))
                File.Copy(save, Path.Combine(data.FullName, "save.json"));
            var lines = File.ReadAllLines(Path.Combine(folder, name + ".play"));
            // Parsed whole first, so that a mistaken line fails before anything runs.
            Script.Parse(lines, TextWriter.Null);

            var game = Playtest.Start(seed: 7, data: data.FullName, ads: ads);
            foreach (var (line, number) in lines.Select((line, i) => (line, i + 1)))
            {
                if (closeAds && game.AdCardShows)
                    game.Tap($"{Playtest.AdPanel}/closeButton").Wait(0.5);
                try
                {
                    Script.Parse([line], TextWriter.Null).Run(game);
                }
                catch (PlaytestFailure failure)
                {
                    game.Dispose();
                    throw new PlaytestFailure($"{name} under \"{ads}\", line {number}: {failure.Message}");
                }
            }
            game.Quit();
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
