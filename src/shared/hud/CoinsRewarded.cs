using Shared.Utils;

namespace Shared.UI;

/// <summary>A button that pays coins once the player has watched a number of rewarded ads through it.</summary>
public sealed class CoinsRewarded : Component
{
    public int watchAdsTime = 1;
    public required Text watchAdsTimeText;
    public int coinsAmount;
    public required Button button;

    /// <summary>The ad placement and the analytics name of the button.</summary>
    public required string buttonName;

    /// <summary>The analytics name of the screen that hosts the button.</summary>
    public string screenName = ScreenName.Play;

    int _watchAdsTimer;

    protected override void OnCreate()
    {
        button.Clicked.Add(OnClick);
        ListenAlways(AdEvents.Current.e_RewardedAd_ShowSuccess, OnEventRewardedAdsSuccessResponse);
    }

    protected override void OnStart() => UpdateWatchAdsTimeText();

    public void UpdateWatchAdsTimeText() => watchAdsTimeText.Content = $"{_watchAdsTimer}/{watchAdsTime}";

    public void OnClick()
    {
        AdEvents.Current.event_RewardedAdsShow.Raise(buttonName);
        if (Util.GetHeroTypeInCurrentScene() is { } hero)
            ButtonClicks.Log(hero, screenName, buttonName);
    }

    public void OnEventRewardedAdsSuccessResponse(SO.AdResult adResult)
    {
        if (adResult.placement == buttonName)
            CheckToEarnCoins();
    }

    public void CheckToEarnCoins()
    {
        _watchAdsTimer++;
        if (_watchAdsTimer < watchAdsTime)
        {
            UpdateWatchAdsTimeText();
            return;
        }
        _watchAdsTimer = 0;
        UpdateWatchAdsTimeText();
        SharedVars.Current.AddCoins(coinsAmount);
        SharedEvents.Current.Save.Raise();
    }
}
