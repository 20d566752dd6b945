/*
 * Runs the save loaders of the shell and the three modes in a bare World over a temporary folder,
 * then checks the JSON file they leave. Run is the usual path: it adds the loaders, steps once so
 * that they load, lets the test act, steps again and disposes the world. Saved parses the file
 * afresh on each read, so tests look at it after Run has returned. The folder and the log list
 * last for a whole test, which lets a second Run read what the first one wrote.
 */
using System.Text.Json.Nodes;
using Shared.Managers;

namespace Shared.Tests;

/// <summary>The four save loaders against real files in a folder of their own.</summary>
public sealed class SaveLoaderTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "wallbound-saves-" + Guid.NewGuid().ToString("N"));
    readonly List<LogLine> _log = [];

    public SaveLoaderTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    string SavePath => Path.Combine(_folder, Records.FileName);

    /// <summary>Runs a game's start in the loading scene with all four loaders, and counts their reports.</summary>
    int Run(Action<World>? play = null)
    {
        using var world = new World();
        world.Logbook.Written += _log.Add;
        DataFolder.Open(world, _folder);
        var reports = 0;
        var root = world.Scenes.Active.Root;
        root.Child("Shared").Add(new SaveLoad()).event_LoadData = () => reports++;
        root.Child("Vokrin").Add(new Vokrin.Managers.SaveLoad()).event_LoadData = () => reports++;
        root.Child("Ozmal").Add(new Ozmal.Managers.SaveLoad()).event_LoadData = () => reports++;
        root.Child("Teleport").Add(new Teleport.Managers.SaveLoad()).event_LoadData = () => reports++;
        // Loading happens in this first step, so the report handlers above have to be attached
        // before it, and play sees loaded values.
        world.Step(1f / 60f);
        play?.Invoke(world);
        world.Step(1f / 60f);
        return reports;
    }

    JsonObject Saved => JsonNode.Parse(File.ReadAllText(SavePath))!.AsObject();

    [Fact]
    public void A_first_run_writes_every_record_and_a_second_run_reads_them()
    {
        Assert.Equal(4, Run());
        Assert.Contains(_log, line => line.Text == "Init shared_gameData");
        Assert.Contains(_log, line => line.Text == "Init gameData");
        var first = Saved;
        Assert.Equal(1, (int)first["gameData"]!["CurrentLevelId"]!);
        Assert.Equal("glowblade", (string)first["teleport_gameData"]!["currentWeaponId"]!);
        Assert.False((bool)first["shared_gameData"]!["MusicEnable"]!);

        // The log gathers lines over both runs; clearing it makes sure that the Load line below
        // comes from the second run.
        _log.Clear();
        Assert.Equal(
            4,
            Run(world =>
            {
                // The record written by the first run is what makes this a later session.
                Assert.False(SharedVars.Current.IsFirstSession.Value);
                SharedVars.Current.AddCoins(120);
                ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId.Value = 7;
                // Changing the values is followed by a Save event; the file is checked for 120
                // coins and level 7 only after the world is gone.
                SharedEvents.Current.Save.Raise();
            })
        );
        Assert.Contains(_log, line => line.Text == "Load shared_gameData");
        Assert.Equal(120, (int)Saved["shared_gameData"]!["Coins"]!);
        Assert.Equal(7, (int)Saved["gameData"]!["CurrentLevelId"]!);
    }

    /// <summary>
    /// The damage goes from the outside in: text that is not JSON, records of the wrong kind,
    /// fields of the wrong kind or range, and a bad level beside a good buff count.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"gameData\": 42, \"shared_gameData\": [1, 2]}")]
    [InlineData("{\"gameData\": {\"CurrentLevelId\": \"seven\", \"SkinId\": 999, \"UnlockSkins\": null}}")]
    [InlineData("{\"gameData\": {\"CurrentLevelId\": -3, \"StrengthBuffCount\": 2}}")]
    public void A_save_that_cannot_be_read_still_reports_once_per_loader(string content)
    {
        File.WriteAllText(SavePath, content);
        // Zero is not an expected result for either value, so the assertions also fail if the
        // callback never runs.
        var level = 0;
        var strength = 0;
        Assert.Equal(
            4,
            Run(_ =>
            {
                level = ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId.Value;
                strength = Vokrin.VokrinVars.Current.StrengthBuffCount.Value;
            })
        );
        Assert.Equal(1, level);
        // Only the last case holds a readable count, 2, which survives although the level of -3
        // beside it falls back to 1. The others get the default of 1.
        Assert.Equal(content.Contains("StrengthBuffCount") ? 2 : 1, strength);
        Assert.DoesNotContain(_log, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void Readable_fields_of_a_damaged_record_are_kept_and_the_damage_is_set_aside()
    {
        // Coins is a proper number, but SoundEnable is text where a switch is expected, so one
        // record holds both a good and a bad field.
        File.WriteAllText(SavePath, "{\"shared_gameData\": {\"Coins\": 300, \"SoundEnable\": \"loud\"}}");
        var coins = 0;
        Run(_ => coins = SharedVars.Current.Coins.Value);
        Assert.Equal(300, coins);
        Assert.Contains("shared_gameData.damaged", Saved.Select(member => member.Key));
    }

    [Fact]
    public void A_save_event_before_the_load_writes_nothing_and_coins_do_not_wrap()
    {
        using var world = new World();
        DataFolder.Open(world, _folder);
        // Its load comes with its start step, in the first frame; this save comes before it.
        world.Scenes.Active.Root.Child("Shared").Add(new SaveLoad()).Save();
        Records.Current.File.Flush();
        // The file may exist without this record. The check for existence comes first because
        // Saved would throw on a missing file.
        Assert.False(File.Exists(SavePath) && Saved.ContainsKey("shared_gameData"));

        // Adding 50 to a value 5 below the maximum would overflow, so the sum stops at
        // int.MaxValue. Adding int.MinValue to that gives -1, which is raised to 0.
        SharedVars.Current.Coins.Value = int.MaxValue - 5;
        SharedVars.Current.AddCoins(50);
        Assert.Equal(int.MaxValue, SharedVars.Current.Coins.Value);
        SharedVars.Current.AddCoins(int.MinValue);
        Assert.Equal(0, SharedVars.Current.Coins.Value);
    }
}
