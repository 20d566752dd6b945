namespace Shared.UI;

/// <summary>Where a shop item stands with the player.</summary>
public enum ShopItemStatus
{
    /// <summary>Not unlocked, and the level is below the skin's.</summary>
    Locked = 0,

    /// <summary>Not unlocked, and the level has reached the skin's.</summary>
    Available = 1,

    Unlocked = 2,
}

/// <summary>One skin in a shop grid. A second tap on a selected skin that is available asks for its ad.</summary>
public sealed class ShopSkinsItem : Component, ISwipeMenuItem
{
    public required Node activeImage;
    public required Image banner;
    public Color lockedBannerColor = Color.Hex(0x454B63);
    public Color availableBannerColor = Color.Hex(0xFFB01F);
    public required Text levelRequireText;
    public required Text adsRequireText;
    public required Node lockIcon;

    /// <summary>The ad mark on the banner of a locked epic skin, which any level may unlock by its ad.</summary>
    public Node? epicAdIcon;
    public required Button _button;
    public required Image _image;

    public ShopItemStatus status;
    public HeroSkin? heroSkin;

    HeroSkinTabContainer? _heroSkinTabContainer;
    ShopSkinsPanel? _shopSkinsPanel;
    SwipeMenu? _swipeMenu;
    bool _active;
    int _index;

    public int index => _index;

    protected override void OnCreate() => _button.Clicked.Add(OnClick);

    public void SetProperties(
        HeroSkin targetHeroSkin,
        ShopSkinsPanel shopSkinsPanel,
        HeroSkinTabContainer heroSkinTabContainer,
        SwipeMenu swipeMenu,
        int itemIndex
    )
    {
        heroSkin = targetHeroSkin;
        _shopSkinsPanel = shopSkinsPanel;
        _heroSkinTabContainer = heroSkinTabContainer;
        _swipeMenu = swipeMenu;
        _index = itemIndex;
    }

    public void SetStatus(ShopItemStatus itemStatus)
    {
        status = itemStatus;
        var locked = itemStatus == ShopItemStatus.Locked;
        if (
            (locked ? heroSkin?.skinItemLockedSprite ?? heroSkin?.skinItemSprite : heroSkin?.skinItemSprite) is
            { } picture
        )
            _image.Sprite = SkinPicture.Figure(picture);
        _image.Color = locked ? Color.Hex(0x6A7090) : Color.White;
        banner.Node.Active = itemStatus != ShopItemStatus.Unlocked;
        banner.Color = locked ? lockedBannerColor : availableBannerColor;
        lockIcon.Active = locked;
        levelRequireText.Node.Active = locked && heroSkin?.type != HeroSkinType.Epic;
        epicAdIcon?.Active = locked && heroSkin?.type == HeroSkinType.Epic;
        levelRequireText.Content = $"LEVEL {heroSkin?.levelRequire}";
        adsRequireText.Node.Active = itemStatus == ShopItemStatus.Available;
        adsRequireText.Content = "0/1";
    }

    public void OnClick()
    {
        if (heroSkin is null)
            return;
        if (status == ShopItemStatus.Available && activeImage.Active)
            _heroSkinTabContainer?.UnlockSkinByAds(heroSkin.id);
        else
            ChangeCurrentSwipeMenuItem();
    }

    public void ChangeCurrentSwipeMenuItem()
    {
        _shopSkinsPanel?.PlayClickSfx();
        _swipeMenu?.SetActiveItem(_index, snapImmediately: false);
        _heroSkinTabContainer?.SetCurrentSkinByShopSkinItemIndex(_index);
    }

    public bool IsActive() => _active;

    public void SetActive(bool val)
    {
        activeImage.Active = val;
        _active = val;
    }

    public void SetScale(Vector3 scale) => Node.LocalScale = scale;

    public Vector3 GetScale() => Node.LocalScale;

    public float GetWidth() => Node.Require<UiRect>().Width;
}
