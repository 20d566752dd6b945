namespace Shared;

/// <summary>The formats that the ad-mediation service loads and shows by unit id.</summary>
public enum AdFormat
{
    AppOpen,
    Interstitial,
    Rewarded,
    Banner,
}

/// <summary>What the service tells of one ad. The format text is the service's own.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName, string AdFormat, double Revenue);

/// <summary>A failure, with the service's name of its code.</summary>
public sealed record AdError(string Code, string Message);

/// <summary>The answers of one format; a format with none registered answers nothing.</summary>
public sealed class AdCallbacks
{
    public Action<string, AdInfo>? OnAdLoaded;
    public Action<string, AdError>? OnAdLoadFailed;
    public Action<string, AdInfo>? OnAdRevenuePaid;
    public Action<string, AdInfo>? OnAdHidden;
    public Action<string, AdError, AdInfo>? OnAdDisplayFailed;
    public Action<string, AdInfo>? OnAdReceivedReward;
}

/// <summary>
/// The ad-mediation service: full-screen formats loaded and shown by unit id, one bottom banner, and the consent
/// form. It answers on the game's thread, a frame or more after it is asked.
/// </summary>
public interface IAdMediation
{
    /// <summary>Pixels per density-independent pixel.</summary>
    float ScreenDensity { get; }

    void SetSdkKey(string sdkKey);

    void Initialize(Action done);

    void Register(AdFormat format, AdCallbacks callbacks);

    void Load(AdFormat format, string adUnitId);

    bool IsReady(AdFormat format, string adUnitId);

    void Show(AdFormat format, string adUnitId);

    void CreateBanner(string adUnitId);

    void SetBannerBackgroundColor(string adUnitId, Color color);

    void StartBannerAutoRefresh(string adUnitId);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    /// <summary>In density-independent pixels.</summary>
    float GetAdaptiveBannerHeight(float width);

    /// <summary>Opens the consent form again; false when the player is outside any consent region or it failed.</summary>
    void ShowConsentForm(Action<bool> done);
}
