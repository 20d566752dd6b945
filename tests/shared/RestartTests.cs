/*
 * Plays one session by pointer, quits it, then starts a second session on the same temporary
 * folder and compares its state with what the first one left. The folder is the only link between
 * the two games: Start passes it with the same seed both times. Static records such as
 * SharedVars.Current are read after World.Enter, once per game. Dispose removes the folder when
 * the test ends.
 */
using Playtesting;
using Shared.UI;

namespace Shared.Tests;

/// <summary>What a player changes by pointer in the real game is there again after the game quits and starts anew.</summary>
public sealed class RestartTests : IDisposable
{
    readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("wallbound-restart-");

    public void Dispose() => _data.Delete(recursive: true);

    Playtest Start() => Playtest.Start(seed: 9, data: _data.FullName, ads: "never-ready");

    [Fact]
    public void Coins_switches_flags_and_skins_survive_a_restart()
    {
        // The save must exist before Start. It gives 500 coins, enough for one random skin at 400,
        // and level 12, high enough for the hero announcement.
        File.WriteAllText(
            Path.Combine(_data.FullName, "save.json"),
            """{ "shared_gameData": { "Coins": 500 }, "gameData": { "CurrentLevelId": 12 } }"""
        );
        int[] unlocked;
        using (var game = Start())
        {
            // At this level the new heroes are announced once.
            game.Until(PanelName.HeroModeAvailable).Wait(3).Tap("HeroModeAvailable/closeButton").Wait(0.5);
            game.Until("Home").Wait(1).Tap("Home/settingButton").Until(PanelName.Setting);
            game.Tap("Setting/soundSwitch").Tap("Setting/musicSwitch").Tap("Setting/vibrateSwitch");
            game.Tap("Setting/closeButton").Wait(0.5);
            game.Tap("Home/shopSkinsButton").Until(PanelName.ShopSkins).Wait(1);
            game.Tap("ShopSkins/skin/1")
                .Wait(0.5)
                .Tap("ShopSkins/unlockRandomByCoinsButton")
                .Wait(3)
                .Tap("ShopSkins/backButton")
                .Wait(1);

            game.World.Enter();
            // Copied into an array because the first game is disposed before the comparison. It
            // holds the starting skin and the bought one.
            unlocked = [.. ModeProgresses.Current[HeroType.Vokrin].UnlockSkinIds];
            Assert.Equal(2, unlocked.Length);
            Assert.Equal(100, SharedVars.Current.Coins.Value);
            game.Quit();
        }

        using (var game = Start())
        {
            game.Until("Home").Wait(1);
            game.World.Enter();
            var vars = SharedVars.Current;
            // Coins are 500 - 400 = 100. Each switch was tapped once, so sound and vibration went
            // off, while music, off by default, went on.
            Assert.Equal(
                (100, false, true, false, true),
                (
                    vars.Coins.Value,
                    vars.SoundEnable.Value,
                    vars.MusicEnable.Value,
                    vars.VibrateEnable.Value,
                    vars.IsShowHeroModeAvailable.Value
                )
            );
            var progress = ModeProgresses.Current[HeroType.Vokrin];
            Assert.Equal(unlocked, progress.UnlockSkinIds);
            Assert.Equal(12, progress.CurrentLevelId.Value);
            // The announcement is not made a second time, and the switches show what was saved.
            Assert.DoesNotContain(PanelName.HeroModeAvailable, game.Panels);
            game.Tap("Home/settingButton").Until(PanelName.Setting).Tap("Setting/soundSwitch").Wait(0.2);
            game.World.Enter();
            // One more tap turns the saved false into true, so the switch works from the loaded
            // value.
            Assert.True(SharedVars.Current.SoundEnable.Value);
            game.Quit();
        }
    }
}
