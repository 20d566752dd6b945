/*
 * Runs the hero sheet of the skin shop and the button that opens it. OnCreate hooks the item taps,
 * and Show repaints the items from the shop's current hero before sliding the sheet in. A tap on
 * an open hero hands that hero to the ShopSkinsPanel given through SetShopSkinPanel, then Hide
 * slides the sheet out and brings the button back. Both slides work from resting offsets kept on
 * first use.
 */
using Shared.Utils;

namespace Shared.UI;

/// <summary>
/// The side sheet of the skin shop that switches to another open hero. It slides in from the right; as it leaves,
/// the shop's button that opens it slides back, a moment later when the hero has changed.
/// </summary>
public sealed class ShopSkinSelectHero : Panel
{
    public const string MrecPlacement = "shop_skin_select_hero";
    const float SheetAway = 500f;
    const float OpenButtonAway = 350f;
    const float OpenButtonDelay = 0.6f;

    public float showDuration = 0.3f;
    public required Button closeButton;
    public required Button bgButton;
    public required UiRect openButton;
    public required UiRect container;
    public MrecPlace? mrecPlace;

    Vector2? _containerPos;
    Vector2? _openButtonPos;
    List<SelectHeroItem> _selectHeroItems = [];
    ShopSkinsPanel? _shopSkinsPanel;
    bool _showOpenButtonDelay;

    public IReadOnlyList<SelectHeroItem> Items => _selectHeroItems;

    protected override void OnCreate()
    {
        _selectHeroItems = Node.GetAllInChildren<SelectHeroItem>();
        closeButton.Clicked.Add(Hide);
        bgButton.Clicked.Add(Hide);
        foreach (var item in _selectHeroItems)
            item.onClick = OnSelectHeroItemClick;
        ListenAlways(AdEvents.Current.e_BannerResize, _ => OnBannerResize());
    }

    public void SetShopSkinPanel(ShopSkinsPanel shopSkinsPanel) => _shopSkinsPanel = shopSkinsPanel;

    public override void Show()
    {
        base.Show();
        SetSelectHeroItemsStatus();
        // The resting offsets must be read before anything is moved; later calls keep the first
        // reading, so a half-finished slide is not taken for home.
        _containerPos ??= container.Offset;
        _openButtonPos ??= openButton.Offset;
        container.KillTweens();
        container.Offset = _containerPos.Value + new Vector2(SheetAway, 0f);
        container.MoveTo(_containerPos.Value, showDuration).Eased(Ease.OutBack);
        mrecPlace?.Show(MrecPlacement);
    }

    public override void Hide()
    {
        // Without a resting offset the sheet has not been shown through Show, so there is nothing
        // to slide.
        if (_containerPos is not { } home)
        {
            base.Hide();
            return;
        }
        openButton.KillTweens();
        openButton.Offset = GetOpenButtonPosAfterBannerResize() + new Vector2(OpenButtonAway, 0f);
        container.KillTweens();
        MrecPlace.Hide();
        container
            .MoveTo(home + new Vector2(SheetAway, 0f), showDuration)
            .Eased(Ease.InBack)
            .OnComplete(() =>
            {
                // The sheet stays up until its slide ends. The delay flag is read only now, so a
                // caller may set it after calling Hide.
                base.Hide();
                openButton
                    .MoveTo(GetOpenButtonPosAfterBannerResize(), showDuration)
                    .Eased(Ease.OutBack)
                    .Delayed(_showOpenButtonDelay ? OpenButtonDelay : 0f);
            });
    }

    public void SetSelectHeroItemsStatus()
    {
        if (_shopSkinsPanel?.GetCurrentHeroType() is { } shown)
            SetSelectHeroItemActive(shown);
    }

    public void SetSelectHeroItemActive(HeroType heroType)
    {
        // The order of the cases matters: the hero shown is Active whatever its lock, and the
        // scene's own hero counts as open even if its mode is not unlocked.
        var sceneHero = Util.GetHeroTypeInCurrentScene();
        foreach (var item in _selectHeroItems)
            item.SetStatus(
                item.heroType == heroType ? HeroItemStatus.Active
                : item.heroType == sceneHero || HeroModeManager.Instance.IsModeUnlock(item.heroType)
                    ? HeroItemStatus.Unlock
                : HeroItemStatus.Lock
            );
    }

    public void OnSelectHeroItemClick(HeroItemStatus status, HeroType heroType)
    {
        switch (status)
        {
            case HeroItemStatus.Lock:
                return;
            case HeroItemStatus.Unlock:
                // Logged before the switch, because the screen name comes from the hero the shop
                // still shows; afterwards it would name the new one.
                LogSelectHeroItemButtonClick(heroType);
                SetSelectHeroItemActive(heroType);
                _shopSkinsPanel?.SetHeroSKinTabContainer(heroType);
                Hide();
                // With the default duration of 0.3 the button starts back 0.9 seconds after the
                // tap: 0.3 for the sheet, then 0.6 of delay.
                _showOpenButtonDelay = true;
                return;
            case HeroItemStatus.Active:
                LogSelectHeroItemButtonClick(heroType);
                Hide();
                _showOpenButtonDelay = false;
                return;
            default:
                throw new ArgumentOutOfRangeException(nameof(status));
        }
    }

    public void LogSelectHeroItemButtonClick(HeroType heroType)
    {
        if (Util.GetHeroTypeInCurrentScene() is { } mode && _shopSkinsPanel?.GetCurrentHeroType() is { } shown)
            ButtonClicks.Log(
                mode,
                ScreenName.GetSkinScreenByHeroType(shown),
                ButtonName.GetButtonNameByHeroType(heroType)
            );
    }

    /// <summary>
    /// Adds the banner height to the resting offset, not to the present one, so repeated resizes do
    /// not pile up: a resting y of 20 gives 120 under a banner of 100.
    /// </summary>
    public Vector2 GetOpenButtonPosAfterBannerResize()
    {
        _openButtonPos ??= openButton.Offset;
        return _openButtonPos.Value + new Vector2(0f, AdEvents.Current.var_BannerHeight.Value);
    }

    public void OnBannerResize() => openButton.Offset = GetOpenButtonPosAfterBannerResize();
}
