/*
 * Builds the shop items for one hero from the skin catalogue and keeps one selection, a skin and
 * its rarity, which the tabs, grids, buttons and preview model follow. Init must come first, since
 * it fills the item lists and finds the grids that later calls look up. A grid reports the browsed
 * item by index, which moves the selection. An ad unlock takes two steps: a request raised with a
 * placement string, then a success event matched against that string. Random or chosen, it ends in
 * UnlockSkin, which records the unlock, puts the skin on and refreshes the display.
 */
using Shared.Utils;

namespace Shared.UI;

/// <summary>
/// One hero's skins in the shop: a grid for each rarity, the state of every skin, the unlock buttons to offer, and
/// the unlocks themselves. On leaving the shop the skin browsed last becomes the hero's, if it is unlocked.
/// </summary>
public sealed class HeroSkinTabContainer : Component
{
    const int ShownCommonPrice = Constants.UnlockRandomSkinCostCommon;
    const int ShownOtherPrice = Constants.UnlockRandomSkinCostRare;

    public HeroType heroType;
    public required Node commonTab;
    public required Node rareTab;
    public required Node epicTab;

    readonly List<ShopSkinsItem> _commonItems = [];
    readonly List<ShopSkinsItem> _rareItems = [];
    readonly List<ShopSkinsItem> _epicItems = [];
    ShopSkinSwipeMenu[]? _swipeMenus;
    ShopSkinsPanel? _shopSkinsPanel;
    HeroSkinType _currentDisplayHeroSkinType;
    HeroSkin? _currenDisplayHeroSkin;
    /// <summary>
    /// The skin that a requested ad pays for, kept apart from the displayed one so that browsing on
    /// in the meantime does not change the reward.
    /// </summary>
    int _unlockSkinId;

    public HeroSkinType currentDisplayHeroSkinType => _currentDisplayHeroSkinType;
    public HeroSkin? currentDisplayHeroSkin => _currenDisplayHeroSkin;

    ModeProgress Progress => ModeProgresses.Current[heroType];
    string Hero => ButtonClicks.Lower(heroType);

    protected override void OnCreate() =>
        ListenAlways(AdEvents.Current.e_RewardedAd_ShowSuccess, OnEventRewardedAdsSuccessResponse);

    public void Init(ShopSkinsPanel shopSkinsPanel, Func<Node> shopSkinsItemTemplate, float shopContainerWidth)
    {
        _shopSkinsPanel = shopSkinsPanel;
        // Inactive children are searched too, because the tabs of the rarities not on show are
        // switched off.
        _swipeMenus ??= [.. Node.GetAllInChildren<ShopSkinSwipeMenu>(includeInactive: true)];
        if (!HeroSkinManager.Instance.HasCatalogue(heroType))
            Log.Warning($"HeroSkinTabContainer: the {heroType} mode brings no skins");
        foreach (var rarity in Enum.GetValues<HeroSkinType>())
        {
            if (HeroSkinManager.Instance.GetHeroSkins(rarity, heroType) is not { } skins)
                continue;
            var items = GetShopSkinsItems(rarity);
            // Emptied before the grid check, so a rarity that has skins but no grid ends with no
            // items, and thus nothing to offer for a random unlock.
            items.Clear();
            if (GetSwipeMenu(rarity) is not { } grid)
                continue;
            var content = grid.scrollRect.Content.Node;
            for (var i = 0; i < skins.Length; i++)
            {
                var item = content.Spawn(shopSkinsItemTemplate).Require<ShopSkinsItem>();
                // The index i is both the skin's place in the catalogue array and the number by
                // which the grid reports the item, so the two must keep the same order.
                item.SetProperties(skins[i], shopSkinsPanel, this, grid, i);
                items.Add(item);
            }
            grid.InitProperties(items);
            grid.OnSetItemActiveByIndex.Add(SetCurrentSkinByShopSkinItemIndex);
        }
    }

    public List<ShopSkinsItem> GetShopSkinsItems(HeroSkinType heroSkinType) =>
        heroSkinType switch
        {
            HeroSkinType.Common => _commonItems,
            HeroSkinType.Rare => _rareItems,
            HeroSkinType.Epic => _epicItems,
            _ => throw new ArgumentOutOfRangeException(nameof(heroSkinType)),
        };

    public ShopSkinSwipeMenu? GetSwipeMenu(HeroSkinType heroSkinType) =>
        _swipeMenus?.FirstOrDefault(menu => menu.heroSkinType == heroSkinType);

    public void SetActive(bool val)
    {
        Node.Active = val;
        if (!val)
            return;
        // Only a container with no selection yet falls back to the skin in use; a later visit
        // keeps the skin browsed last. If the saved id matches no skin, the selection stays null
        // and the tabs are left as they were.
        if (_currenDisplayHeroSkin is null
            && HeroSkinManager.Instance.GetHeroSkin(Progress.CurrentSkinId.Value, heroType) is { } current)
            (_currenDisplayHeroSkin, _currentDisplayHeroSkinType) = (current, current.type);
        SetActiveShopSkinItemByHeroSkin(_currenDisplayHeroSkin, playAnim: false);
        UpdateButtonsStatus();
        UpdateShopSkinItemsStatus();
        HeroSkinManager.Instance.HeroPreviewModelShowSkin(_currenDisplayHeroSkin, strict: true, inSkinAlert: false);
    }

    public void SetActiveShopSkinItemByHeroSkin(HeroSkin? heroSkin, bool playAnim)
    {
        if (heroSkin is null)
            return;
        (_currenDisplayHeroSkin, _currentDisplayHeroSkinType) = (heroSkin, heroSkin.type);
        _shopSkinsPanel?.SetBackgroundActive(heroSkin.type);
        _shopSkinsPanel?.SetSkinTypeTabButtonActive(heroSkin.type);
        SetTabActive(heroSkin.type);
        var items = GetShopSkinsItems(heroSkin.type);
        foreach (var item in items)
            item.SetActive(false);
        if (items.Find(item => item.heroSkin == heroSkin) is { } chosen && GetSwipeMenu(heroSkin.type) is { } grid)
            grid.SetActiveItem(chosen.index, snapImmediately: !playAnim);
    }

    public void SetActiveShopSkinItemByHeroSkinId(int id, bool playAnim) =>
        SetActiveShopSkinItemByHeroSkin(HeroSkinManager.Instance.GetHeroSkin(id, heroType), playAnim);

    /// <summary>
    /// Each grid numbers its items from 0, so the index means something only within the rarity on
    /// show; an index with no item there changes nothing.
    /// </summary>
    public void SetCurrentSkinByShopSkinItemIndex(int index)
    {
        if (GetShopSkinsItems(_currentDisplayHeroSkinType).Find(item => item.index == index) is not { } item)
            return;
        _currenDisplayHeroSkin = item.heroSkin;
        UpdateButtonsStatus();
        HeroSkinManager.Instance.HeroPreviewModelShowSkin(item.heroSkin, strict: false, inSkinAlert: false);
    }

    /// <summary>
    /// Works on the rarity that SetTabActive stored, so the tab must be switched before this is
    /// called. The skin at that grid's current index then becomes the selection.
    /// </summary>
    public void SetCurrentSkinWhenChangeSkinTypeTab()
    {
        if (GetSwipeMenu(_currentDisplayHeroSkinType) is not { } grid)
            return;
        var index = grid.GetCurrentIndex();
        SetCurrentSkinByShopSkinItemIndex(index);
        grid.SetActiveItem(index, snapImmediately: true);
    }

    public void SetTabActive(HeroSkinType heroSkinType)
    {
        commonTab.Active = heroSkinType == HeroSkinType.Common;
        rareTab.Active = heroSkinType == HeroSkinType.Rare;
        epicTab.Active = heroSkinType == HeroSkinType.Epic;
        _currentDisplayHeroSkinType = heroSkinType;
    }

    public void UpdateButtonsStatus()
    {
        var rarity = _currentDisplayHeroSkinType;
        var skin = _currenDisplayHeroSkin;
        var available = GetShopSkinsItems(rarity).Count(item => item.status == ShopItemStatus.Available);
        var unlocked = skin is not null && HeroSkinManager.Instance.IsUnlockSkin(skin.id, heroType);
        // Random unlocks need an available skin in this rarity and a browsed skin that is not
        // unlocked. With two rare skins available, browsing a locked one offers both random
        // buttons, while browsing an unlocked one offers play alone. Epic skins are unlocked one
        // by one, by ad.
        var random = available > 0 && rarity != HeroSkinType.Epic && !unlocked;
        _shopSkinsPanel?.UpdateButtonsStatus(
            unlockRandomByAdsActive: random,
            unlockRandomByCoinsActive: random,
            unlockByAdsActive: skin is not null && rarity == HeroSkinType.Epic && !unlocked,
            playActive: unlocked,
            coinValue: rarity == HeroSkinType.Common ? ShownCommonPrice : ShownOtherPrice
        );
    }

    public void UpdateShopSkinItemsStatus()
    {
        foreach (var rarity in Enum.GetValues<HeroSkinType>())
            UpdateShopSkinItemsStatus(GetShopSkinsItems(rarity));
    }

    public void UpdateShopSkinItemsStatus(List<ShopSkinsItem>? items)
    {
        foreach (var item in items ?? [])
            if (item.heroSkin is { } skin)
                item.SetStatus(
                    HeroSkinManager.Instance.IsUnlockSkin(skin.id, heroType) ? ShopItemStatus.Unlocked
                    : Progress.CurrentLevelId.Value >= skin.levelRequire ? ShopItemStatus.Available
                    : ShopItemStatus.Locked
                );
    }

    public void UnlockSkinByAds(int id)
    {
        _unlockSkinId = id;
        AdEvents.Current.event_RewardedAdsShow.Raise($"unlock_{Hero}_skin_{id}");
    }

    public void UnlockSkinByAds()
    {
        if (_currenDisplayHeroSkin is { } skin)
            UnlockSkinByAds(skin.id);
    }

    public void UnlockSkinRandomByAds() => AdEvents.Current.event_RewardedAdsShow.Raise(RandomPlacement);

    /// <summary>
    /// The hero's name in the placement lets each container tell its own ads from those of another
    /// hero.
    /// </summary>
    string RandomPlacement => $"unlock_{Hero}_skin_random";

    public void UnlockSkinRandom()
    {
        // Draws on the status stored in each item, so it depends on UpdateShopSkinItemsStatus
        // having run. Locked skins are left out, and a draw that yields no skin unlocks nothing.
        var available = GetShopSkinsItems(_currentDisplayHeroSkinType)
            .Where(item => item.status == ShopItemStatus.Available)
            .ToList();
        if (Util.GetRandomElement(available)?.heroSkin is not { } skin)
            return;
        UnlockSkin(skin.id);
        _currenDisplayHeroSkin = skin;
    }

    public void UnlockSkin(int id)
    {
        // The unlock is recorded first because the button and item updates below ask the manager
        // whether the skin is unlocked.
        HeroSkinManager.Instance.UnlockSkin(id, heroType);
        HeroSkinManager.Instance.PlayHeroPreviewModelUnlock(id, heroType);
        Progress.CurrentSkinId.Value = id;
        SetActiveShopSkinItemByHeroSkinId(id, playAnim: true);
        UpdateButtonsStatus();
        UpdateShopSkinItemsStatus();
    }

    public int GetCostUnlockSkinRandomByCoins() => Constants.UnlockRandomSkinCost(_currentDisplayHeroSkinType);

    public void UseSkinWhenShopHide()
    {
        // Browsing may end on a skin that is not unlocked; the hero then keeps the one in use and
        // no event is raised.
        if (_currenDisplayHeroSkin is not { } skin || !HeroSkinManager.Instance.IsUnlockSkin(skin.id, heroType))
            return;
        Progress.CurrentSkinId.Value = skin.id;
        SharedEvents.Current.UseSkin.Raise(new SO.UseSkin { skinId = skin.id, heroType = heroType });
    }

    public void OnEventRewardedAdsSuccessResponse(SO.AdResult adResult)
    {
        // The exact match has to come first: the random placement also contains the text tested
        // below, and would otherwise unlock whichever id was stored last.
        if (adResult.placement == RandomPlacement)
            UnlockSkinRandom();
        else if (adResult.placement.Contains($"unlock_{Hero}_skin"))
            UnlockSkin(_unlockSkinId);
    }
}
