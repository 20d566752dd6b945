/*
 * Routes the skin shop's buttons and tabs to the HeroSkinTabContainer held in
 * _currentHeroSkinTabContainer, which the tab, unlock, logging and closing methods read. OnCreate
 * wires the buttons and ad events, OnStart initialises the containers, and Show picks the one for
 * the scene's hero. ShopSkinSelectHero can swap it later through SetHeroSKinTabContainer. Play and
 * Close both go through Back, which either hides at once or raises the interstitial event and
 * leaves Hide to the ad events that answer.
 */
using Shared.Managers;
using Shared.Utils;

namespace Shared.UI;

/// <summary>
/// The skin shop: the live preview over a background of the rarity shown, the rarity tabs, the grid of the current
/// hero, and the unlock, play and back buttons. Leaving asks for an interstitial ad and closes once the ad service has
/// answered, whatever the answer; the skin browsed last then becomes the hero's if it is unlocked.
/// </summary>
public sealed class ShopSkinsPanel : Panel
{
    public const string BackPlacement = "shop_skins_back";
    const float ContainerDrop = 1000f;
    const float ContainerSlide = 0.6f;

    public required SafeArea safeArea;
    public required Func<Node> shopSkinsItemTemplate;
    public required UiRect container;
    public required Node panel;
    public required RawImage previewImage;
    public required ShopSkinSelectHero selectHero;
    public required Button openSelectHeroButton;
    public required Node commonBg;
    public required Node rareBg;
    public required Node epicBg;
    public Node? bgFx;
    public required Button unlockRandomByAdsButton;
    public required Button unlockRandomByCoinsButton;
    public required Text unlockRandomByCoinText;
    public required Button unlockByAdsButton;
    public required Button playButton;
    public required Button backButton;
    public Button? openTeleportShopWeaponButton;
    public AudioClip[] showSfx = [];
    public AudioClip[] buySfx = [];
    public AudioClip[] clickSfx = [];

    List<HeroSkinTabContainer> _heroSkinTabContainers = [];
    HeroSkinTabContainer? _currentHeroSkinTabContainer;
    List<SkinTypeTabButton> _skinTypeTabButtons = [];
    /// <summary>
    /// Resting offset without a banner, read once, because container.Offset itself is moved by
    /// slides and banner changes.
    /// </summary>
    Vector2? _containerPos;
    SceneType? _currentSceneType;
    /// <summary>
    /// Tells a scene that was read as null from one not read yet; _currentSceneType is null in both
    /// cases.
    /// </summary>
    bool _currentSceneTypeTaken;

    /// <summary>
    /// Judged by the inner panel, which Show and Hide switch, so the ad handlers can tell an open
    /// shop from a closed one.
    /// </summary>
    public override bool IsShowing => panel.IsActiveInTree;

    public HeroSkinTabContainer? CurrentContainer => _currentHeroSkinTabContainer;

    protected override void OnCreate()
    {
        // Inactive nodes must be included, since SetHeroSkinTabContainerActive keeps all
        // containers but the current one switched off.
        _heroSkinTabContainers = Node.GetAllInChildren<HeroSkinTabContainer>(includeInactive: true);
        _skinTypeTabButtons = Node.GetAllInChildren<SkinTypeTabButton>(includeInactive: true);
        selectHero.SetShopSkinPanel(this);
        backButton.Clicked.Add(Close);
        unlockRandomByAdsButton.Clicked.Add(UnlockSkinRandomByAds);
        unlockRandomByCoinsButton.Clicked.Add(UnlockSkinRandomByCoins);
        unlockByAdsButton.Clicked.Add(UnlockSkinByAds);
        playButton.Clicked.Add(Play);
        openSelectHeroButton.Clicked.Add(selectHero.Show);
        openTeleportShopWeaponButton?.Clicked.Add(OpenTeleportShopWeapon);
        foreach (var tab in _skinTypeTabButtons)
            tab.onClick = ChangeSkinTypeTab;
        var ads = AdEvents.Current;
        ListenAlways(ads.e_Interstitial_ShowSuccess, OnEventInterstitialAdsResponse);
        ListenAlways(ads.e_Interstitial_ShowFailed, OnEventInterstitialAdsResponse);
        ListenAlways(ads.e_Interstitial_Unavailable, OnEventInterstitialAdsUnavailableResponse);
        ListenAlways(ads.e_BannerResize, _ => OnBannerResize());
    }

    /// <summary>The grids are filled once every mode has brought its catalogue, before the first opening.</summary>
    protected override void OnStart()
    {
        HeroPreviewImages.Current.Add(previewImage);
        foreach (var tabs in _heroSkinTabContainers)
            tabs.Init(this, shopSkinsItemTemplate, container.Width);
    }

    public override void Show()
    {
        panel.Active = true;
        SfxPlayer.Instance.Play(showSfx);
        // The texture is assigned only when there is one and it differs from the image's present
        // one.
        if (HeroPreviewImages.Current.GetRenderTexture() is { } texture && previewImage.Texture != texture)
            previewImage.Texture = texture;
        if (GetCurrentHeroSkinTabContainer() is not { } current)
            return;
        HeroSkinManager.Instance.ShowHeroPreviewModel(current.heroType);
        SetHeroSkinTabContainerActive(current);
        HeroModeTexts.CoverPlay(true);
        // An epic tab gets no slide here; the container is left at its present offset.
        if (current.currentDisplayHeroSkinType != HeroSkinType.Epic)
            ShowContainer(ContainerSlide).Forget();
    }

    /// <summary>
    /// Keeps the current container while the scene stays the same, so a hero picked on the sheet is
    /// still current at the next opening. In another scene the container is looked up again from
    /// that scene's hero.
    /// </summary>
    public HeroSkinTabContainer? GetCurrentHeroSkinTabContainer()
    {
        var scene = Util.GetCurrentSceneType();
        if (_currentHeroSkinTabContainer is not null && (!_currentSceneTypeTaken || (scene is not null && _currentSceneType == scene)))
            return _currentHeroSkinTabContainer;
        (_currentSceneType, _currentSceneTypeTaken) = (scene, true);
        // An unknown scene gives null but leaves the field alone. The null just stored differs
        // from the next known scene, which forces a new lookup.
        if (scene is null)
            return null;
        // A scene without a hero falls back to the first container; a hero that has no container
        // gives null.
        _currentHeroSkinTabContainer = Util.GetHeroTypeInCurrentScene() is { } hero
            ? _heroSkinTabContainers.Find(tabs => tabs.heroType == hero)
            : _heroSkinTabContainers.FirstOrDefault();
        return _currentHeroSkinTabContainer;
    }

    public void SetHeroSkinTabContainerActive(HeroSkinTabContainer tabContainer)
    {
        foreach (var tabs in _heroSkinTabContainers)
            tabs.SetActive(false);
        _currentHeroSkinTabContainer = tabContainer;
        tabContainer.SetActive(true);
    }

    /// <summary>
    /// The preview model changes even when no container matches the hero; the current container and
    /// its grid then stay as they were.
    /// </summary>
    public void SetHeroSKinTabContainer(HeroType heroType)
    {
        HeroSkinManager.Instance.ShowHeroPreviewModel(heroType);
        if (_heroSkinTabContainers.Find(tabs => tabs.heroType == heroType) is not { } tabs)
            return;
        SetHeroSkinTabContainerActive(tabs);
        if (tabs.currentDisplayHeroSkinType != HeroSkinType.Epic)
            ShowContainer(ContainerSlide).Forget();
    }

    public HeroType? GetCurrentHeroType() => _currentHeroSkinTabContainer?.heroType;

    public async Routine ShowContainer(float duration)
    {
        // The resting offset may be read below, so this waits until the layout has been fitted;
        // read earlier, it could belong to an unfitted layout.
        await Wait.Until(() => safeArea.apply);
        _containerPos ??= container.Offset;
        container.KillTweens();
        // Starts 1000 below the bare resting offset but ends at the one raised by the banner: with
        // a resting y of 0 and a banner of 100, it runs from -1000 to 100.
        container.Offset = _containerPos.Value - new Vector2(0f, ContainerDrop);
        container.MoveTo(GetContainerPosAfterBannerResize(), duration).Eased(Ease.OutBack);
    }

    public Vector2 GetContainerPosAfterBannerResize()
    {
        _containerPos ??= container.Offset;
        return _containerPos.Value + new Vector2(0f, AdEvents.Current.var_BannerHeight.Value);
    }

    public void OnBannerResize() => container.Offset = GetContainerPosAfterBannerResize();

    /// <summary>
    /// The container gets the new tab before it is asked to choose a skin. Background and tab
    /// buttons follow the type even when no container is current.
    /// </summary>
    public void ChangeSkinTypeTab(HeroSkinType type)
    {
        PlayClickSfx();
        _currentHeroSkinTabContainer?.SetTabActive(type);
        _currentHeroSkinTabContainer?.SetCurrentSkinWhenChangeSkinTypeTab();
        SetBackgroundActive(type);
        SetSkinTypeTabButtonActive(type);
    }

    public void SetBackgroundActive(HeroSkinType heroSkinType)
    {
        commonBg.Active = heroSkinType == HeroSkinType.Common;
        rareBg.Active = heroSkinType == HeroSkinType.Rare;
        epicBg.Active = heroSkinType == HeroSkinType.Epic;
        if (bgFx is not null)
            bgFx.Active = true;
    }

    public void HideBackground()
    {
        (commonBg.Active, rareBg.Active, epicBg.Active) = (false, false, false);
        if (bgFx is not null)
            bgFx.Active = false;
    }

    public void SetSkinTypeTabButtonActive(HeroSkinType heroSkinType)
    {
        foreach (var tab in _skinTypeTabButtons)
            tab.SetActive(tab.type == heroSkinType);
    }

    public void UpdateButtonsStatus(
        bool unlockRandomByAdsActive,
        bool unlockRandomByCoinsActive,
        bool unlockByAdsActive,
        bool playActive,
        int coinValue
    )
    {
        unlockRandomByAdsButton.Node.Active = unlockRandomByAdsActive;
        unlockRandomByCoinsButton.Node.Active = unlockRandomByCoinsActive;
        unlockByAdsButton.Node.Active = unlockByAdsActive;
        playButton.Node.Active = playActive;
        unlockRandomByCoinText.Content = $"{coinValue}";
        // Coins equal to the price are enough. The comparison is made once per call, so a later
        // change in coins shows only after another call.
        unlockRandomByCoinsButton.Interactable = SharedVars.Current.Coins.Value >= coinValue;
    }

    public void UnlockSkinRandomByAds() => _currentHeroSkinTabContainer?.UnlockSkinRandomByAds();

    public void UnlockSkinByAds() => _currentHeroSkinTabContainer?.UnlockSkinByAds();

    public void UnlockSkinRandomByCoins()
    {
        if (_currentHeroSkinTabContainer is not { } tabs)
            return;
        var price = tabs.GetCostUnlockSkinRandomByCoins();
        var vars = SharedVars.Current;
        // A price of 0 ends the purchase just as too few coins do. With 500 coins and a price of
        // 300, 200 remain, and the save is raised before the skin is unlocked.
        if (price == 0 || vars.Coins.Value < price)
            return;
        SfxPlayer.Instance.Play(buySfx);
        vars.AddCoins(-price);
        SharedEvents.Current.Save.Raise();
        tabs.UnlockSkinRandom();
        LogButtonClick(ButtonName.UnlockRandom);
    }

    public void Play()
    {
        // Back may hide the shop at once, but Hide leaves the current container set, so the log
        // and the scene check below can still read it.
        Back();
        LogButtonClick(ButtonName.Play);
        if (Util.GetCurrentSceneType() is not { } scene || _currentHeroSkinTabContainer is not { } tabs)
            return;
        if (Util.GetSceneTypeByHeroType(tabs.heroType) is { } target && target != scene)
            LoadingManager.Instance.LoadScene(target);
    }

    public void Close()
    {
        Back();
        LogButtonClick(ButtonName.Back);
    }

    /// <summary>The shop closes when the ad service answers; with no ad service to answer, it closes at once.</summary>
    public void Back()
    {
        PlayClickSfx();
        var interstitial = AdEvents.Current.event_InterstitialAdsShow;
        if (interstitial.ListenerCount == 0)
            Hide();
        else
            interstitial.Raise(BackPlacement);
    }

    /// <summary>
    /// Shown and failed ads carry an AdResult, unavailable ones only a placement; both end in the
    /// same check.
    /// </summary>
    public void OnEventInterstitialAdsResponse(SO.AdResult adResult) =>
        OnEventInterstitialAdsUnavailableResponse(adResult.placement);

    public void OnEventInterstitialAdsUnavailableResponse(string placement)
    {
        // Answers for other placements are ignored, and so is one that arrives once the shop has
        // closed.
        if (placement == BackPlacement && IsShowing)
            Hide();
    }

    public override void Hide()
    {
        HeroSkinManager.Instance.HideHeroPreviewModel();
        // The skin is applied before the save is raised, so that the save comes after the choice.
        _currentHeroSkinTabContainer?.UseSkinWhenShopHide();
        SharedEvents.Current.Save.Raise();
        HeroModeTexts.CoverPlay(false);
        panel.Active = false;
        HideBackground();
    }

    /// <summary>
    /// Switches panels without Back or Hide, so no interstitial is asked for and the browsed skin
    /// is not applied here.
    /// </summary>
    public void OpenTeleportShopWeapon()
    {
        SharedEvents.Current.ShowPanel.Raise(PanelName.ShopTeleportWeapon);
        panel.Active = false;
        HideBackground();
        LogButtonClick(ButtonName.Weapons);
    }

    public void PlayClickSfx() => SfxPlayer.Instance.Play(clickSfx);

    public void LogButtonClick(string btnName)
    {
        // The mode is the scene's hero and the screen is the hero browsed, which differ after a
        // switch on the sheet. Nothing is logged if either is missing.
        if (Util.GetHeroTypeInCurrentScene() is { } mode && _currentHeroSkinTabContainer is { } tabs)
            ButtonClicks.Log(mode, ScreenName.GetSkinScreenByHeroType(tabs.heroType), btnName);
    }
}
