using Playtesting;

namespace Shared.Tests;

/// <summary>
/// The scripts beside these tests, each tapping through screens of the real game as a new player would, under every
/// way the ad service can behave. A player closes whatever ad shows, so the runner does between steps. A script may
/// bring a save to start from, under its own name with ".save.json".
/// </summary>
public sealed class TapThroughTests
{
    static readonly string Scripts = Path.Combine(AppContext.BaseDirectory, "scripts");

    public static TheoryData<string, string> Runs()
    {
        var runs = new TheoryData<string, string>();
        foreach (var script in Directory.GetFiles(Scripts, "*.play").Order())
        foreach (var ads in (string[])["fill", "no-fill", "fail-to-show", "never-ready"])
            runs.Add(Path.GetFileNameWithoutExtension(script), ads);
        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void Every_step_of_the_script_does_what_it_says_and_the_game_logs_no_error(string name, string ads)
    {
        var data = Directory.CreateTempSubdirectory("wallbound-tap-through-");
        try
        {
            var save = Path.Combine(Scripts, name + ".save.json");
            if (File.Exists(save))
                File.Copy(save, Path.Combine(data.FullName, "save.json"));
            var lines = File.ReadAllLines(Path.Combine(Scripts, name + ".play"));
            // Parsed whole first, so that a mistaken line fails before anything runs.
            Script.Parse(lines, TextWriter.Null);

            var game = Playtest.Start(seed: 7, data: data.FullName, ads: ads);
            foreach (var (line, number) in lines.Select((line, i) => (line, i + 1)))
            {
                CloseAnyAd(game);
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

    static void CloseAnyAd(Playtest game)
    {
        game.World.Enter();
        if (game.World.Scenes.Persistent.Root.Find(Playtest.AdPanel) is { IsActiveInTree: true })
            game.Tap($"{Playtest.AdPanel}/closeButton").Wait(0.5);
    }
}
