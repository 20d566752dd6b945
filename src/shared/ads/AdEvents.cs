using Shared.SO;

namespace Shared;

/// <summary>
/// How the game asks for ads and hears their answers, one set per game. Requesters raise a request with a placement
/// of their own choosing; the ad service echoes that placement in its answers, so each requester acts only on its own.
/// A requester that waits must also hear the failure and the unavailable answers, so that its flow always goes on.
/// </summary>
public sealed class AdEvents : PerWorld<AdEvents>
{
    // Requests.
    public GameEvent event_ShowAppOpenAds { get; } = new();
    public GameEvent<string> event_InterstitialAdsShow { get; } = new();
    public GameEvent<string> event_RewardedAdsShow { get; } = new();
    public GameEvent event_BannerAdsShow { get; } = new();
    public GameEvent event_BannerAdsHide { get; } = new();
    public GameEvent event_CollapsibleBannerShow { get; } = new();
    public GameEvent<MrecShow> event_MrecShow { get; } = new();
    public GameEvent event_MrecHide { get; } = new();

    /// <summary>
    /// Where on the canvas the close button of the last full-screen ad stood, and when, in real time, the ad went. An
    /// ad may close by itself as the player reaches for its button, and the click lands on the game.
    /// </summary>
    public (Rect Close, double At)? LastClosedAd { get; set; }

    /// <summary>Keeps app-open and interstitial ads away for a number of seconds.</summary>
    public GameEvent<int> event_AppOpenAdsBlock { get; } = new();

    /// <summary>Opens the ad consent form again, from the settings.</summary>
    public GameEvent event_ConsentFormShow { get; } = new();

    // Answers of the ad-mediation service.
    public GameEvent e_AppLovinAdsReady { get; } = new();
    public GameEvent e_AppOpen_Unavailable { get; } = new();
    public GameEvent<AdResult> e_AppOpen_LoadSuccess { get; } = new();
    public GameEvent<AdResult> e_AppOpen_LoadFailed { get; } = new();
    public GameEvent e_AppOpen_ShowReady { get; } = new();
    public GameEvent<AdResult> e_AppOpen_ShowSuccess { get; } = new();
    public GameEvent<AdResult> e_AppOpen_ShowFailed { get; } = new();
    public GameEvent<AdResult> e_Banner_LoadSuccess { get; } = new();
    public GameEvent<AdResult> e_Banner_LoadFailed { get; } = new();

    /// <summary>(0, the banner's height in pixels).</summary>
    public GameEvent<Vector2> e_BannerResize { get; } = new();
    public Variable<float> var_BannerHeight { get; } = new(0f);

    /// <summary>Pixels per density-independent pixel, as the ad service counts them; an MREC is 300 x 250 of those.</summary>
    public Variable<float> var_ScreenDensity { get; } = new(1f);

    public GameEvent<string> e_Interstitial_Unavailable { get; } = new();
    public GameEvent<AdResult> e_Interstitial_LoadSuccess { get; } = new();
    public GameEvent<AdResult> e_Interstitial_LoadFailed { get; } = new();
    public GameEvent<AdResult> e_Interstitial_ShowSuccess { get; } = new();
    public GameEvent<AdResult> e_Interstitial_ShowFailed { get; } = new();

    public GameEvent<string> e_RewardedAd_Unavailable { get; } = new();
    public GameEvent<AdResult> e_RewardedAd_LoadSuccess { get; } = new();
    public GameEvent<AdResult> e_RewardedAd_LoadFailed { get; } = new();
    public GameEvent<AdResult> e_RewardedAd_ShowSuccess { get; } = new();
    public GameEvent<AdResult> e_RewardedAd_ShowFailed { get; } = new();
    public GameEvent<AdResult> e_RewardedAd_ReceivedReward { get; } = new();

    /// <summary>A rewarded ad has loaded; the skill buttons read it.</summary>
    public Variable<bool> var_RewardedAdsReady { get; } = new(false);

    public GameEvent<AdResult> e_AdRevenuePaid { get; } = new();

    /// <summary>Raised once a run: whether the remote values were fetched.</summary>
    public GameEvent<bool> event_RemoteConfigFetchCompleted { get; } = new();
}
