namespace Shared.SO;

/// <summary>
/// The ids, switches and timings that the ad managers share. Remote configuration may change the interval, the banner
/// type and the banner settings before the managers read them.
/// </summary>
public sealed class SOAdConfig
{
    /// <summary>Load retries allowed per full-screen format before retrying stops.</summary>
    public int maxRetryCount = 999999;

    /// <summary>Seconds of game time for which full-screen ads stay blocked after one is shown.</summary>
    public float intervalBetweenAds = 30f;

    /// <summary>Which service shows the bottom banner.</summary>
    public AdvertiserType bannerType = AdvertiserType.Applovin;

    public string sdkKey = "";
    public string appOpenId = "";
    public string interstitialId = "";
    public string rewardedAdId = "";
    public string bannerId = "";

    public bool enableMrec = true;
    public string mrecAdId = "";

    /// <summary>The adaptive banner's ids, one a line, tried from the last line up.</summary>
    public string adaptiveBannerId = "";

    public bool enableCollapsibleBanner;

    /// <summary>The collapsible banner's ids, one a line, tried from the last line up.</summary>
    public string collapsibleBannerId = "";

    /// <summary>Seconds of real time between a request and the showing of a loaded collapsible banner.</summary>
    public float collapsibleBannerShowDelayTime;

    public bool enableBanner => bannerType == AdvertiserType.Applovin;
    public bool enableAdaptiveBanner => bannerType == AdvertiserType.Admob;
}
