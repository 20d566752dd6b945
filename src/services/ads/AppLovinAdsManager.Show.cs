/*
 * Runs full-screen ads from request to result. A show method checks that an ad is ready and,
 * except for rewarded ads, that no block is running; it then starts a new block, clears the banner
 * and MREC away and shows the ad, or raises the unavailable event. When the ad closes or fails to
 * display, AfterFullScreen loads the next one, restores the banner and raises the result. The
 * placement of a request is kept in a field in between, because the service's callbacks do not
 * bring it back.
 */
using Shared.SO;

namespace Shared;

public sealed partial class AppLovinAdsManager
{
    public void ShowAppOpen()
    {
        Log.Warning("ShowAppOpen");
        // Either a running block or a missing ad leads to the same unavailable event, so the
        // requester cannot tell them apart.
        if (_blockAppOpenCount <= 0 && Service.IsReady(AdFormat.AppOpen, config.appOpenId))
        {
            // The interval runs from the moment of showing, not from the closing of the ad.
            StartIntervalBlock();
            HideBanner();
            HideMrec();
            Log.Warning("ShowAppOpen Ready");
            Events.e_AppOpen_ShowReady.Raise();
            Service.Show(AdFormat.AppOpen, config.appOpenId);
            return;
        }
        Log.Warning("ShowAppOpen Unavailable");
        Events.e_AppOpen_Unavailable.Raise();
    }

    public void ShowInterstitial(string placement)
    {
        Log.Warning("ShowInterstitial: " + placement);
        if (_blockInterstitialCount <= 0 && Service.IsReady(AdFormat.Interstitial, config.interstitialId))
        {
            StartIntervalBlock();
            HideBanner();
            HideMrec();
            // Must be stored before Show, since the revenue, close and failure callbacks read it.
            _interstitialPlacement = placement;
            Service.Show(AdFormat.Interstitial, config.interstitialId);
            return;
        }
        Log.Warning("ShowInterstitial: " + placement + " Unavailable");
        Events.e_Interstitial_Unavailable.Raise(placement);
    }

    /// <summary>A rewarded ad is the player's own choice, so no block holds it back; it starts one all the same.</summary>
    public void ShowRewardedAd(string placement)
    {
        Log.Warning("ShowRewardedAd: " + placement);
        if (Service.IsReady(AdFormat.Rewarded, config.rewardedAdId))
        {
            // This holds back only app-open and interstitial ads; a second rewarded ad may follow
            // at once if one is ready.
            StartIntervalBlock();
            HideBanner();
            HideMrec();
            _rewardedAdPlacement = placement;
            Service.Show(AdFormat.Rewarded, config.rewardedAdId);
            return;
        }
        Log.Warning("ShowRewardedAd: " + placement + " Unavailable");
        Events.e_RewardedAd_Unavailable.Raise(placement);
    }

    /// <summary>Keeps app-open and interstitial ads back for a while, over any block already running.</summary>
    public void BlockAppOpenByTime(int seconds) => Block(seconds);

    void StartIntervalBlock() => Block(config.intervalBetweenAds);

    // Each block holds its own unit of the counters, so overlapping blocks end one by one.
    void Block(float seconds)
    {
        // With blocks of 30 s and 10 s begun together the counters stand at 2, fall to 1 after 10
        // s and reach 0 after 30 s. Only then may these ads show again, so a short block cannot
        // cut a longer one off.
        _blockAppOpenCount++;
        _blockInterstitialCount++;
        Wait.Then(
                seconds,
                () =>
                {
                    _blockAppOpenCount = Math.Max(0, _blockAppOpenCount - 1);
                    _blockInterstitialCount = Math.Max(0, _blockInterstitialCount - 1);
                }
            )
            .Forget();
    }

    /// <summary>
    /// App-open requests carry no placement, so the result has none either.
    /// </summary>
    void OnAppOpenClosed(string unit) =>
        AfterFullScreen(LoadAppOpen, Events.e_AppOpen_ShowSuccess, new() { adFormat = AppOpenFormat, adUnitId = unit });

    void OnAppOpenDisplayFailed(string unit) =>
        AfterFullScreen(LoadAppOpen, Events.e_AppOpen_ShowFailed, new() { adFormat = AppOpenFormat, adUnitId = unit });

    void OnInterstitialClosed(string unit, AdInfo info) =>
        AfterFullScreen(
            LoadInterstitial,
            Events.e_Interstitial_ShowSuccess,
            Shown(InterstitialFormat, unit, _interstitialPlacement, info)
        );

    void OnInterstitialDisplayFailed(string unit, AdError error) =>
        AfterFullScreen(
            LoadInterstitial,
            Events.e_Interstitial_ShowFailed,
            NotShown(InterstitialFormat, unit, _interstitialPlacement, error)
        );

    /// <summary>
    /// Raised when the ad is hidden, whether or not a reward was earned; the reward has its own
    /// event, e_RewardedAd_ReceivedReward.
    /// </summary>
    void OnRewardedAdClosed(string unit, AdInfo info) =>
        AfterFullScreen(
            LoadRewardedAd,
            Events.e_RewardedAd_ShowSuccess,
            Shown(RewardedFormat, unit, _rewardedAdPlacement, info)
        );

    /// <summary>
    /// A failed display goes the same way as a close, because the show method has already hidden
    /// the banner and a new ad is needed.
    /// </summary>
    void OnRewardedAdDisplayFailed(string unit, AdError error) =>
        AfterFullScreen(
            LoadRewardedAd,
            Events.e_RewardedAd_ShowFailed,
            NotShown(RewardedFormat, unit, _rewardedAdPlacement, error)
        );

    // The MREC is not brought back: panels ask for it anew when they show.
    void AfterFullScreen(Action load, GameEvent<AdResult> result, AdResult payload)
    {
        // The result goes out last, so that whatever a listener does about the banner comes after
        // ShowBanner and is not undone by it.
        load();
        ShowBanner();
        result.Raise(payload);
    }

    /// <summary>
    /// The error fields keep their defaults here, while NotShown fills them and leaves the network
    /// name out.
    /// </summary>
    static AdResult Shown(string format, string unit, string placement, AdInfo info) =>
        new()
        {
            adFormat = format,
            adUnitId = unit,
            placement = placement,
            networkName = info.NetworkName,
        };

    static AdResult NotShown(string format, string unit, string placement, AdError error) =>
        new()
        {
            adFormat = format,
            adUnitId = unit,
            placement = placement,
            errorCode = error.Code,
            errorMessage = error.Message,
        };

    /// <summary>
    /// Nothing is raised for the requester; a form that did not show leaves only a warning in the
    /// log.
    /// </summary>
    void ShowConsentForm() =>
        Service.ShowConsentForm(shown =>
        {
            if (!shown)
                Log.Warning("CMP Form Unavailable");
        });
}
