using System.Text.RegularExpressions;
using Playtesting;
using Shared;

namespace Vokrin.Tests;

/// <summary>What is heard along the road, played through the pointer: each sound when its moment comes, and once.</summary>
public sealed partial class SoundRoadTests : IDisposable
{
    readonly Road _road = new();

    public void Dispose() => _road.Dispose();

    static readonly string[] Streak =
    [
        "first blood",
        "double kill",
        "triple kill",
        "quadra kill",
        "penta kill",
        "legendary kill",
    ];

    [GeneratedRegex(@" \d+$")]
    private static partial Regex Variant();

    [Fact]
    public void A_first_start_sounds_its_clicks_music_moves_kills_win_offer_and_loss_each_in_its_place()
    {
        using var game = _road.Start();
        var heard = Listen(game);
        List<string> Since(ref int from)
        {
            var now = heard[from..];
            from = heard.Count;
            return now;
        }
        var mark = 0;

        // A first start is quiet until the music is switched on, which plays at once; the switch clicks.
        game.Ready().Wait(1.5);
        Assert.Empty(Since(ref mark));
        game.Tap("Home/settingButton").Wait(0.5).Tap("Setting/musicSwitch").Wait(0.2).Tap("Setting/closeButton");
        Assert.Equal(["rooftops", "tap", "tap"], Since(ref mark).Order());

        game.Tap("Home/playButtons").Until("Tutorial").Wait(2).Tap("Tutorial/closeButton").Wait(0.3);
        Assert.Equal(["tap"], Since(ref mark));

        game.Autoplay().Until("Win").Wait(1);
        var play = Since(ref mark);
        var enemies = Road.Levels(game).currentEnemies.Count;
        Assert.True(enemies > 1);
        // Every kill has its hit and, a moment later, its cry; the win comes after the last of them.
        Assert.Equal(enemies, play.Count(s => s == "kick"));
        Assert.Equal(enemies, play.Count(s => s == "dead"));
        Assert.Contains("shoot to move", play);
        Assert.Contains("hero landing", play);
        // Kills close together climb the horns of the series, one step each; a late one starts it again.
        var series = play.Where(Streak.Contains).ToList();
        Assert.Equal("first blood", series[0]);
        Assert.InRange(series.Count, 1, enemies);
        for (var i = 1; i < series.Count; i++)
            Assert.True(
                series[i] == Streak[0] || Array.IndexOf(Streak, series[i]) == Array.IndexOf(Streak, series[i - 1]) + 1,
                string.Join(", ", series)
            );
        Assert.Equal("win", play[^1]);
        Assert.Single(play, "win");

        // The skin offer sounds as it shows, and taking the free skin clicks.
        game.Onward(offer: "claimFreeButton");
        Assert.Equal(["buy", "tap"], Since(ref mark));

        game.Tap("Home/playButtons").Wait(1).Kill(levels => levels.currentHero!).Until("Lose").Wait(2.5);
        Assert.Equal(["lose"], Since(ref mark).Except(["dead"]));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_switches_are_kept_through_a_restart_and_sound_switched_off_stays_silent_in_play()
    {
        using (var game = _road.Start())
        {
            var heard = Listen(game);
            game.Ready().Tap("Home/settingButton").Wait(0.5).Tap("Setting/musicSwitch").Wait(0.2);
            // Turning sound off is the last sound heard: its own click is silent.
            game.Tap("Setting/soundSwitch").Wait(0.2).Tap("Setting/closeButton").Wait(0.5);
            Assert.Equal(["rooftops", "tap", "tap"], heard.Order());
            game.Quit();
        }

        using var again = _road.Start();
        var after = Listen(again);
        again.Ready().Wait(1.5);
        Assert.Equal(["rooftops"], after);
        again.Tap("Home/settingButton").Wait(0.5).Tap("Setting/closeButton");
        again.Tap("Home/playButtons").Until("Tutorial").Wait(2).Tap("Tutorial/closeButton").Wait(0.3);
        again.Autoplay().Until("Win").Wait(1);
        Assert.Equal(["rooftops"], after);
    }

    List<string> Listen(Playtest game)
    {
        var heard = new List<string>();
        game.World.Get<Audio>().Started += voice => heard.Add(Variant().Replace(voice.Clip.Name, ""));
        return heard;
    }

    // A level's steady sounds, the hum of its lasers and the crackle of its fires, follow the sound switch as it is
    // when the level starts, from the first sample.
    [Theory]
    [InlineData(17, "fire", true)]
    [InlineData(17, "fire", false)]
    [InlineData(22, "laser hum", true)]
    [InlineData(22, "laser hum", false)]
    public void A_levels_hums_and_fires_sound_only_with_the_sound_switch_on(int level, string loop, bool soundOn)
    {
        File.WriteAllText(
            Path.Combine(_road.Folder, "save.json"),
            $$$"""{"gameData":{"CurrentLevelId":{{{level}}},"CloseTutorial":true},"shared_gameData":{"SoundEnable":{{{(soundOn ? "true" : "false")}}},"IsShowHeroModeAvailable":true,"IsShowOzmalModeUnlock":true,"IsShowTeleportModeUnlock":true}}"""
        );
        using var game = _road.Start();
        var heard = Listen(game);
        game.Ready().Tap("Home/playButtons").Wait(1);
        if (soundOn)
            Assert.Contains(loop, heard);
        else
            Assert.Empty(heard);
    }
}
