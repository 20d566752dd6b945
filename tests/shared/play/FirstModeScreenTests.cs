/*
 * Plays the real game to two of its screens and checks what stands on them once they settle. Each
 * test drives the game by panel name, then enters its world and inspects the nodes directly. Only
 * a test that needs a prepared save goes through Start, which creates the folder that Dispose
 * later removes.
 */
using Playtesting;
using Shared.Play;
using Shared.UI;

namespace Shared.Tests;

/// <summary>The shell's screens over the first mode, in the real game with the mode's own home, skins and model.</summary>
public sealed class FirstModeScreenTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "wallbound-screens-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that starts without a save never creates the folder, and deleting a missing one
        // would throw.
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The save must be on disk before the game starts, since the game is given only the folder.
    /// </summary>
    Playtest Start(string save)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "save.json"), save);
        return Playtest.Start(seed: 3, data: _folder);
    }

    [Fact]
    public void The_offered_skin_stands_on_the_live_preview_alone_without_its_picture_under_it()
    {
        using var game = Playtest.Start(seed: 3).Until(Playtest.HomePanel).Wait(0.5);
        game.World.Enter();
        var skins = HeroSkinManager.Instance;
        // The level comes from the skin data, so the test follows whichever level first offers a
        // skin.
        var offer = skins.GetHeroSkinsData(HeroType.Vokrin)!.showHeroSkinAtLevels[0];
        // Set before the panel is raised, so that the alert opens at a level that has an offer.
        ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId.Value = offer.level;
        SharedEvents.Current.ShowPanel.Raise("SkinAlert");
        game.Until("SkinAlert").Wait(0.5);

        var alert = game.World.Scenes.Active.Root.GetInChildren<SkinAlertPanelBase>(includeInactive: true)!;
        Assert.True(alert.previewImage.Node.IsActiveInTree);
        // Compares by reference: the preview must show the very texture the hero renders into, not
        // an equal one.
        Assert.Same(HeroPreviewImages.Current.GetRenderTexture(), alert.previewImage.Texture);
        // An alert with no picture at all also passes, as null counts as hidden.
        Assert.False(alert.skinPicture?.Node.IsActiveInTree ?? false);
        Assert.True(skins.GetHeroModelPreview(HeroType.Vokrin)!.Node.IsActiveInTree);
    }

    [Fact]
    public void The_announcement_of_the_other_heroes_flies_into_the_home_screens_hero_mode_button()
    {
        // The save stands at level 5 with the tutorial closed, and the test relies on the
        // announcement appearing from that state.
        using var game = Start(
            """{"gameData":{"CurrentLevelId":5,"SkinId":1,"UnlockSkins":[1],"CloseTutorial":true}}"""
        );
        // The waits leave time for the panel to settle before the tap, and for the flight to end
        // before positions are compared.
        game.Until(PanelName.HeroModeAvailable).Wait(2.5).Tap("HeroModeAvailable/closeButton").Wait(1);
        Assert.Contains(Playtest.HomePanel, game.Panels);
        game.World.Enter();
        var home = game.World.Scenes.Active.Root.Find(Playtest.HomePanel)!.Find("heroModeButton")!;
        // The panel is already closed here but is still found by name, and its target keeps the
        // place where the flight ended.
        var target = UIShared.Instance.GetPanel<HeroModeAvailablePanel>(PanelName.HeroModeAvailable)!.target;
        Assert.True(home.IsActiveInTree);
        // The flight ends where the button stands now, which is aside when a figure stands under its place.
        Assert.True(
            Vector2.Distance(home.Require<UiRect>().OnOverlay.Center, target.OnOverlay.Center) < 1f,
            $"{home.Require<UiRect>().OnOverlay.Center} {target.OnOverlay.Center} {home.Parent!.Require<UiRect>().Offset}"
        );
    }
}
