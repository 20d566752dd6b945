/*
 * Shows which mode's trial has ended and waits for one of two answers. The mode must be set before
 * Show, which picks the text and picture from it. Continue asks for a rewarded ad and leaves the
 * panel open until the success event brings back the same placement name; closing loads the first
 * mode's scene instead.
 */
using Shared.Managers;

namespace Shared.UI;

/// <summary>Offers another trial of a locked mode for a rewarded ad, or the way back to the first mode.</summary>
public sealed class HeroModeTrialExpiredPanel : Panel
{
    const float ContinueDelay = 1f;
    const float CloseDelay = 3f;

    public float duration = 0.3f;
    public required Node container;
    public required Button continueButton;
    public required Button closeButton;
    public required Text conditionText;
    public required Node ozmalImage;
    public required Node rukhalImage;

    /// <summary>The mode whose trial ended; the hero-mode manager sets it before it shows the panel.</summary>
    public HeroType heroType;

    /// <summary>
    /// Built from heroType on each read, both when the ad is asked for and when its answer is
    /// compared, so the mode must not change between the two.
    /// </summary>
    public string RewardedEventName => "continue_" + ButtonClicks.Lower(heroType) + "_mode_expired";

    protected override void OnCreate()
    {
        continueButton.Clicked.Add(Continue);
        closeButton.Clicked.Add(CloseToFirstMode);
        ListenAlways(AdEvents.Current.e_RewardedAd_ShowSuccess, OnEventRewardedAdsSuccessResponse);
    }

    public void SetHeroType(HeroType hero) => heroType = hero;

    public override void Show()
    {
        conditionText.Content = HeroModeTexts.Condition(heroType);
        // A mode other than these two shows neither picture.
        ozmalImage.Active = heroType == HeroType.Ozmal;
        rukhalImage.Active = heroType == HeroType.Teleport;
        container.LocalScale = Vector3.Zero;
        continueButton.Node.LocalScale = Vector3.Zero;
        closeButton.Node.LocalScale = Vector3.Zero;
        container
            .ScaleTo(1f, duration)
            .Eased(Ease.OutBack)
            .OnComplete(() =>
            {
                // Both delays count from the end of the container's growth: at the default
                // duration this button starts to grow after 1.3 seconds and the close button after
                // 3.3.
                continueButton.Node.ScaleTo(1f, duration).Eased(Ease.OutBack).Delayed(ContinueDelay);
                closeButton.Node.ScaleTo(1f, duration).Eased(Ease.OutBack).Delayed(CloseDelay);
            });
        HeroModeTexts.CoverPlay(true);
        base.Show();
    }

    public void Continue()
    {
        AdEvents.Current.event_RewardedAdsShow.Raise(RewardedEventName);
        ButtonClicks.Log(heroType, ScreenName.Play, ButtonName.ModeExpiredContinue);
    }

    public void OnEventRewardedAdsSuccessResponse(SO.AdResult adResult)
    {
        // The success event also carries answers for other placements, such as a revive, and those
        // must not close this panel.
        if (adResult.placement == RewardedEventName)
            Hide();
    }

    /// <summary>The mode is left, so its panels are not brought back first.</summary>
    public void CloseToFirstMode()
    {
        Node.Active = false;
        ButtonClicks.Log(heroType, ScreenName.Play, ButtonName.ModeExpiredClose);
        BackToMainMode();
    }

    public static void BackToMainMode() => LoadingManager.Instance.LoadScene(SceneType.Vokrin);

    public override void Hide()
    {
        HeroModeTexts.CoverPlay(false);
        base.Hide();
    }
}
