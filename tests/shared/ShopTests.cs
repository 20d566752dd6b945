/*
 * Plays the skin shop in a ShellGame and checks the hero's saved progress, the preview's calls and
 * the requests gathered by Listen. The constructor registers five skins and a recording preview
 * for Vokrin and sets level 5, so that the common skins show three different states. Tests open
 * the shop through the ShowPanel event, tap its items by path and answer ad requests themselves by
 * raising ad events. CurrentContainer is read only after the shop has been opened.
 */
using Playtesting;
using Shared.UI;

namespace Shared.Tests;

/// <summary>The skin shop, played by pointer with a small catalogue of the first hero.</summary>
public sealed class ShopTests : IDisposable
{
    sealed class Skin : HeroSkin
    {
        public override HeroType Hero => HeroType.Vokrin;
    }

    /// <summary>Records what the shop asks of the hero's preview.</summary>
    sealed class Preview : HeroModelPreview
    {
        /// <summary>
        /// Calls are kept in order as short texts, so a test can compare the exact sequence.
        /// </summary>
        public readonly List<string> Asked = [];

        public override void SetActive(bool val) => Node.Active = val;

        /// <summary>
        /// The inSkinAlert argument is not recorded. A null skin leaves the id blank in the text.
        /// </summary>
        public override void ShowSkin(HeroSkin? heroSkin, bool strict, bool inSkinAlert) =>
            Asked.Add($"show {heroSkin?.id} {(strict ? "strict" : "loose")}");

        public override void UnlockSkin(int skinId) => Asked.Add($"unlock {skinId}");
    }

    /// <summary>
    /// Field initialisers run in the order they are written, so the game has started before
    /// _progress reads the current records.
    /// </summary>
    readonly Playtest _game = ShellGame.Start();
    readonly ShopSkinsPanel _shop;
    readonly Preview _preview;
    readonly ModeProgress _progress = ModeProgresses.Current[HeroType.Vokrin];

    public ShopTests()
    {
        Skin Of(int id, HeroSkinType type, int level) =>
            new()
            {
                id = id,
                type = type,
                levelRequire = level,
            };
        HeroSkinManager.Instance.Register(
            HeroType.Vokrin,
            new HeroSkinsData
            {
                commonSkins =
                [
                    Of(1, HeroSkinType.Common, 0),
                    Of(2, HeroSkinType.Common, 3),
                    Of(3, HeroSkinType.Common, 30),
                ],
                rareSkins = [Of(4, HeroSkinType.Rare, 50)],
                epicSkins = [Of(5, HeroSkinType.Epic, 90)],
            }
        );
        // Detached, as a mode brings it.
        _preview = new Node("preview").Add(new Preview());
        HeroSkinManager.Instance.RegisterPreview(HeroType.Vokrin, _preview);
        // The tests build on this: skin 1 is the only one owned at the start.
        Assert.Equal([1], _progress.UnlockSkinIds);
        // Level 5 lies between the requirements of skin 2 (3) and skin 3 (30), and below the 10
        // that opens Ozmal.
        _progress.CurrentLevelId.Value = 5;
        _shop = _game.Panel<ShopSkinsPanel>(PanelName.ShopSkins);
    }

    public void Dispose() => _game.Dispose();

    Playtest Open()
    {
        SharedEvents.Current.ShowPanel.Raise(PanelName.ShopSkins);
        return _game.Until(PanelName.ShopSkins).Wait(1);
    }

    /// <summary>
    /// Evaluated anew each time it is enumerated, so it reflects the items' status at that moment.
    /// </summary>
    IEnumerable<ShopItemStatus> Statuses() =>
        _shop.CurrentContainer!.GetShopSkinsItems(HeroSkinType.Common).Select(item => item.status);

    [Fact]
    public void A_second_tap_on_a_chosen_available_skin_asks_for_its_ad_which_unlocks_it_as_the_heros_skin()
    {
        var heard = _game.Listen();
        Open();
        Assert.Equal([ShopItemStatus.Unlocked, ShopItemStatus.Available, ShopItemStatus.Locked], Statuses());
        // Choosing the item in its grid shows it, and then the page shows it again, strictly.
        Assert.Equal(["show 1 loose", "show 1 strict"], _preview.Asked);
        Assert.True(_preview.Node.IsActiveInTree);

        // Item paths count from 0 while ids start at 1, so skin/1 is the skin with id 2. This
        // first tap only chooses it; the next one requests the ad.
        _game.Tap("ShopSkins/skin/1").Frame();
        Assert.Empty(heard.Rewarded);
        Assert.True(_shop.unlockRandomByAdsButton.Node.Active);
        _game.Tap("ShopSkins/skin/1");
        Assert.Equal(["unlock_vokrin_skin_2"], heard.Rewarded);

        // The placement names both hero and skin. An answer for another hero with the same skin id
        // must unlock nothing.
        _game.Rewarded("unlock_ozmal_skin_2");
        Assert.False(HeroSkinManager.Instance.IsUnlockSkin(2, HeroType.Vokrin));
        _game.Rewarded("unlock_vokrin_skin_2");
        Assert.True(HeroSkinManager.Instance.IsUnlockSkin(2, HeroType.Vokrin));
        Assert.Equal(2, _progress.CurrentSkinId.Value);
        // A repeated loose showing of the same skin is the preview's to ignore.
        Assert.Equal(
            ["show 1 loose", "show 1 strict", "show 2 loose", "show 2 loose", "unlock 2", "show 2 loose"],
            _preview.Asked
        );
        Assert.False(_shop.unlockRandomByAdsButton.Node.Active);
        Assert.True(_shop.playButton.Node.Active);
    }

    [Fact]
    public void A_random_skin_costs_its_price_and_cannot_be_bought_one_coin_short()
    {
        var heard = _game.Listen();
        // One coin below the price of 400. The button refuses the pointer, so Tap itself throws
        // and no coins are spent.
        SharedVars.Current.Coins.Value = 399;
        Open().Tap("ShopSkins/skin/1").Frame();
        Assert.Equal("400", _shop.unlockRandomByCoinText.Content);
        Assert.Contains(
            "does not take clicks",
            Assert.Throws<PlaytestFailure>(() => _game.Tap("ShopSkins/unlockRandomByCoinsButton")).Message
        );

        SharedVars.Current.Coins.Value = 400;
        // The coins were changed directly while the shop was open, so the test refreshes the
        // buttons itself and lets a frame pass before tapping.
        _shop.CurrentContainer!.UpdateButtonsStatus();
        _game.Frame().Tap("ShopSkins/unlockRandomByCoinsButton").Frame();
        Assert.Equal(0, SharedVars.Current.Coins.Value);
        // Skin 2 is the only common skin that is available at level 5; skin 3 needs level 30.
        Assert.Equal([1, 2], _progress.UnlockSkinIds);
        Assert.Equal(2, _shop.CurrentContainer.currentDisplayHeroSkin!.id);
        Assert.True(heard.Saves >= 1);
        Assert.Contains("Vokrin/skin_vokrin/unlock_random", heard.Clicks);
    }

    [Fact]
    public void An_epic_skin_unlocks_by_one_ad_below_its_level()
    {
        var heard = _game.Listen();
        Open().Tap("ShopSkins/epicTab").Frame();
        var epic = _shop.CurrentContainer!.GetShopSkinsItems(HeroSkinType.Epic)[0];
        // The skin needs level 90 and counts as locked, but no level is shown on it, since an ad
        // is enough to unlock it.
        Assert.Equal(ShopItemStatus.Locked, epic.status);
        Assert.False(epic.levelRequireText.Node.Active);
        // Its banner shows the ad that unlocks it rather than standing empty.
        Assert.True(epic.epicAdIcon!.IsActiveInTree);
        _game.Tap("ShopSkins/unlockByAdsButton").Rewarded("unlock_vokrin_skin_5");
        Assert.Equal(["unlock_vokrin_skin_5"], heard.Rewarded);
        Assert.True(HeroSkinManager.Instance.IsUnlockSkin(5, HeroType.Vokrin));
    }

    [Fact]
    public void Leaving_closes_on_the_interstitials_answer_and_puts_on_the_browsed_skin_only_if_unlocked()
    {
        var heard = _game.Listen();
        Open().Tap("ShopSkins/skin/1").Frame();
        // An answer for a different placement must not close the shop.
        AdEvents.Current.e_Interstitial_Unavailable.Raise("vokrin_next_level");
        Assert.Contains(PanelName.ShopSkins, _game.Panels);
        // The ad service has no ad to show, and says so for the shop's placement.
        _game.Tap("ShopSkins/backButton").Wait(0.2);
        Assert.Equal([ShopSkinsPanel.BackPlacement], heard.Interstitials);
        Assert.DoesNotContain(PanelName.ShopSkins, _game.Panels);
        Assert.False(_preview.Node.IsActiveInTree);
        // The browsed skin 2 was available but not owned, so leaving puts nothing on and the hero
        // keeps skin 1.
        Assert.Empty(heard.SkinsUsed);
        Assert.Equal(1, _progress.CurrentSkinId.Value);

        // Item 0 is the owned skin 1, so leaving by the play button does use it.
        Open().Tap("ShopSkins/skin/0").Frame().Tap("ShopSkins/playButton").Wait(0.2);
        Assert.Equal([1], heard.SkinsUsed);
        Assert.Equal(ShellGame.ModeScene, _game.World.Scenes.Active.Name);
    }

    [Fact]
    public void The_hero_sheet_ignores_a_locked_hero_and_switches_to_an_open_one_without_skins()
    {
        Open();
        // Listening begins after the shop is open, so the list of medium rectangles starts with
        // the sheet's own request.
        var heard = _game.Listen();
        _game.Tap("ShopSkins/openSelectHeroButton").Wait(0.5);
        var sheet = _shop.selectHero;
        // Its medium rectangle ad sits below it, not under it.
        Assert.Equal([ShopSkinSelectHero.MrecPlacement], heard.Mrecs);
        Assert.False(sheet.container.Rect.Overlaps(sheet.mrecPlace!.Node.Require<UiRect>().Rect));
        Assert.Equal(
            [HeroItemStatus.Active, HeroItemStatus.Lock, HeroItemStatus.Lock],
            sheet.Items.Select(item => item.Status)
        );
        _game.Tap("selectHero/Ozmal").Wait(0.5);
        Assert.True(sheet.IsShowing);

        // Level 10 opens Ozmal. The open sheet has worked out its statuses already, so they are
        // set again before the tap.
        _progress.CurrentLevelId.Value = 10;
        sheet.SetSelectHeroItemsStatus();
        _game.Tap("selectHero/Ozmal").Wait(0.5);
        Assert.False(sheet.IsShowing);
        Assert.Equal([ShopSkinSelectHero.MrecPlacement, "hide"], heard.Mrecs);
        Assert.Equal(HeroType.Ozmal, _shop.GetCurrentHeroType());
        // Ozmal has no catalogue here; the shop shows an empty grid for it, and the back button
        // can still be tapped.
        Assert.Empty(_shop.CurrentContainer!.GetShopSkinsItems(HeroSkinType.Common));
        _game.Tap("ShopSkins/backButton");
    }

    [Fact]
    public void The_model_that_a_mode_brings_stands_on_the_preview_stage_in_front_of_the_preview_camera()
    {
        var camera = HeroSkinManager.Instance.capturePreview!.previewCamera;
        // The constructor made the preview without a parent; registering it has placed it on the
        // stage, where it stays inactive until the shop opens.
        Assert.Equal(ShellCanvas.PreviewStage, _preview.Node.Position);
        Assert.False(_preview.Node.IsActiveInTree);

        Open();
        Assert.True(_preview.Node.IsActiveInTree && camera.Node.IsActiveInTree);
        // A point half a unit above the model's foot has to fall near the middle of the view's
        // width and well inside its height.
        var seen = camera.WorldToView(_preview.Node.Position + new Vector3(0f, 0.5f, 0f));
        Assert.InRange(seen.X, 0.4f, 0.6f);
        Assert.InRange(seen.Y, 0.1f, 0.9f);
    }

    [Fact]
    public void A_sideways_drag_over_the_preview_turns_the_hero_only_while_turning_is_allowed()
    {
        Open();
        var turned = _preview.Node.LocalRotation;
        _game.Press(0.3f, 0.8f).Frame().Move(0.5f, 0.8f).Frame().Move(0.7f, 0.8f).Frame().Release().Frame();
        Assert.NotEqual(turned, _preview.Node.LocalRotation);
        // A rightward drag turns it the negative way about its upright axis.
        Assert.True(_preview.Node.LocalRotation.Y < 0f);

        PreviewVars.Current.AllowRotatePreviewModel.Value = false;
        // Read again because the first drag left the hero turned. The same drag must now change
        // nothing.
        turned = _preview.Node.LocalRotation;
        _game.Press(0.3f, 0.8f).Frame().Move(0.5f, 0.8f).Frame().Move(0.7f, 0.8f).Frame().Release().Frame();
        Assert.Equal(turned, _preview.Node.LocalRotation);
    }

    [Fact]
    public void A_banner_lifts_the_foot_of_the_shop_by_its_height()
    {
        Open();
        // The house banner may already stand under the shop.
        var rest = _shop.container.Offset - new Vector2(0f, AdEvents.Current.var_BannerHeight.Value);
        AdEvents.Current.var_BannerHeight.Value = 90f;
        AdEvents.Current.e_BannerResize.Raise(new(0f, 90f));
        Assert.Equal(rest + new Vector2(0f, 90f), _shop.container.Offset);
    }

    /// <summary>
    /// A bar that was full starts again from 0 for the next skin, a partly filled one goes on from
    /// where it stood, and a value above 1 stops at 100.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.2f, 0, 20)]
    [InlineData(0.4f, 0.6f, 40, 60)]
    [InlineData(0.5f, 1.4f, 50, 100)]
    public void Skin_progress_counts_on_from_the_last_win(float before, float after, int from, int to)
    {
        var progress = _game.Panel<WinPanel>(PanelName.Win).skinProgress;
        progress.Node.Active = true;
        progress.SetAvailable(true);
        progress.SetProperties(null, HeroSkinType.Rare, before);
        // With zero times this settles the earlier win's value, which the second call then counts
        // on from.
        progress.CheckAndShow(0f, 0f);
        _game.Frame();
        progress.SetProperties(null, HeroSkinType.Epic, after);
        progress.CheckAndShow(0.5f, 0.5f);
        Assert.Equal($"{from}<percent>", progress.progressText.Content);
        // Covers the two half seconds passed to CheckAndShow with a little to spare.
        _game.Wait(1.1);
        Assert.Equal($"{to}<percent>", progress.progressText.Content);
        Assert.Equal(progress.epicBarColor, progress.progressBarImage.Color);
    }
}
