using Shared.Utils;

namespace Shared.UI;

/// <summary>
/// Pays for a won level: a fixed sum on close, or, after a rewarded ad, what lies under the spinner's pointer. It also
/// shows how near the next skin is. The close button fades in a moment after the panel opens, so the ad is seen first.
/// </summary>
public sealed class WinPanel : Panel
{
    public const int DefaultCoins = 50;
    public const string EarnCoinsPlacement = "earn_coins";
    public const string MrecPlacement = "win";

    /// <summary>How long the close button stays out of reach after the panel opens, and how long it takes to appear.</summary>
    public const float CloseButtonDelay = 2f;
    public const float CloseButtonFade = 0.3f;

    public required Button closeButton;

    /// <summary>The close button's look as a whole; it also holds the button back while it is invisible.</summary>
    public required CanvasGroup closeButtonImage;
    public required Button earnRewardButton;
    public required Text levelText;
    public required SkinProgress skinProgress;
    public MrecPlace? mrecPlace;

    /// <summary>The headline, which moves down into the progress's place, larger, when there is no skin ahead.</summary>
    public UiRect? headline;
    public Vector2 headlineAloneShift;
    public float headlineAloneScale = 1f;

    public Action? onShow;
    public Action? onHide;

    AdsSpinner _adsSpinner = null!;
    Tween? _closeFade;
    Vector2 _headlineOffset;

    public AdsSpinner adsSpinner => _adsSpinner;

    protected override void OnCreate()
    {
        _adsSpinner = Node.GetInChildren<AdsSpinner>(includeInactive: true)!;
        earnRewardButton.Clicked.Add(EarnRewardByAds);
        closeButton.Clicked.Add(Close);
        HideCloseButton();
        if (headline is not null)
            _headlineOffset = headline.Offset;
        ListenAlways(AdEvents.Current.e_RewardedAd_ShowSuccess, OnEventRewardedAdsSuccessResponse);
    }

    public void SetLevel(int level) => levelText.Content = $"LEVEL {level}";

    /// <summary>
    /// With no skin ahead the progress hides when the panel opens, rather than showing the last one. It holds for one
    /// opening: a win that sets nothing shows no progress.
    /// </summary>
    public void SetSkinProgress(ShowHeroSkinAtLevel? entry, float progress)
    {
        skinProgress.SetAvailable(entry is not null);
        if (entry is not null)
            skinProgress.SetProperties(entry.Face, entry.heroSkin.type, progress);
    }

    /// <summary>Asks for the ad at the panel's place for this opening: it comes up with the panel, not before.</summary>
    public void ShowMrec() => mrecPlace?.Ask(MrecPlacement, IsShowing);

    public void ShowDelay(float delay) => Util.ActionDelay(Show, delay).Forget();

    public override void Show()
    {
        _adsSpinner.Restart();
        skinProgress.CheckAndShow(0.5f, 0.5f);
        PlaceHeadline(alone: !skinProgress.Node.Active);
        onShow?.Invoke();
        base.Show();
        mrecPlace?.ShowAsked();
        HideCloseButton();
        _closeFade = closeButtonImage
            .FadeTo(1f, CloseButtonFade)
            .Delayed(CloseButtonDelay)
            .OnComplete(() => closeButtonImage.Interactable = true);
    }

    public override void Hide()
    {
        MrecPlace.Hide();
        mrecPlace?.Forget();
        onHide?.Invoke();
        base.Hide();
        (onShow, onHide) = (null, null);
        skinProgress.SetAvailable(false);
    }

    void PlaceHeadline(bool alone)
    {
        if (headline is null)
            return;
        headline.Offset = alone ? _headlineOffset + headlineAloneShift : _headlineOffset;
        headline.Node.LocalScale = new Vector3(alone ? headlineAloneScale : 1f);
    }

    public void Close()
    {
        EarnDefaultCoins();
        Hide();
        ButtonClicks.Log(ScreenName.Play, ButtonName.WinClose);
    }

    public void EarnDefaultCoins()
    {
        SharedVars.Current.AddCoins(DefaultCoins);
        SharedEvents.Current.Save.Raise();
    }

    public void EarnRewardByAds()
    {
        _adsSpinner.SetDisable();
        earnRewardButton.Interactable = false;
        AdEvents.Current.event_RewardedAdsShow.Raise(EarnCoinsPlacement);
    }

    /// <summary>Only the panel that asked is paid: a hidden one has no pointer to read.</summary>
    public void OnEventRewardedAdsSuccessResponse(SO.AdResult adResult)
    {
        if (adResult.placement == EarnCoinsPlacement && IsShowing)
            DoEarnRewardByAds();
    }

    public void DoEarnRewardByAds()
    {
        SharedVars.Current.AddCoins(_adsSpinner.GetCoinReward());
        SharedEvents.Current.Save.Raise();
        Hide();
    }

    void HideCloseButton()
    {
        _closeFade?.Kill();
        closeButtonImage.Alpha = 0f;
        closeButtonImage.Interactable = false;
    }
}
