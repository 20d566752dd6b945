/*
 * Raises the skin alert at a level that offers a skin, then checks that the live model preview is
 * shown and the still picture is not.
 */
using Playtesting;
using Shared.Play;
using Shared.UI;

namespace Shared.Tests;

/// <summary>The skin alert of the first mode, in the real game with the mode's own skins and preview model.</summary>
public sealed class SkinAlertTests
{
    [Fact]
    public void The_offered_skin_stands_on_the_live_preview_alone_without_its_picture_under_it()
    {
        using var game = Playtest.Start(seed: 3).Until(Playtest.HomePanel).Wait(0.5);
        game.World.Enter();
        var skins = HeroSkinManager.Instance;
        var offer = skins.GetHeroSkinsData(HeroType.Vokrin)!.showHeroSkinAtLevels[0];
        // The level has to be current before the alert is raised on the next line.
        ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId.Value = offer.level;
        SharedEvents.Current.ShowPanel.Raise("SkinAlert");
        game.Until("SkinAlert").Wait(0.5);

        // Inactive nodes are searched too, so a hidden alert is still found and fails on the
        // checks below.
        var alert = game.World.Scenes.Active.Root.GetInChildren<SkinAlertPanelBase>(includeInactive: true)!;
        Assert.True(alert.previewImage.Node.IsActiveInTree);
        Assert.Same(HeroPreviewImages.Current.GetRenderTexture(), alert.previewImage.Texture);
        // A missing picture counts as hidden.
        Assert.False(alert.skinPicture?.Node.IsActiveInTree ?? false);
        // The model itself must be active as well, since the texture check alone does not show
        // that anything stands before it.
        Assert.True(skins.GetHeroModelPreview(HeroType.Vokrin)!.Node.IsActiveInTree);
    }
}
