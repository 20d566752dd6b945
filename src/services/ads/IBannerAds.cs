namespace Shared;

/// <summary>What one banner view tells; the service calls these on its own thread, so the receiver moves them over.</summary>
public sealed class BannerCallbacks
{
    public Action? OnBannerAdLoaded;
    public Action<AdError>? OnBannerAdLoadFailed;
    public Action? OnAdFullScreenContentOpened;
    public Action? OnAdFullScreenContentClosed;

    /// <summary>Revenue in millionths, with the currency code.</summary>
    public Action<long, string>? OnAdPaid;
}

/// <summary>One banner of the second ads service, at the bottom of the screen.</summary>
public interface IBannerView
{
    float GetHeightInPixels();

    /// <summary>Loads with a request that may carry text extras.</summary>
    void LoadAd(IReadOnlyDictionary<string, string> extras);

    void Show();

    void Hide();

    void Destroy();
}

/// <summary>The second ads service, which shows the adaptive and the collapsible bottom banners.</summary>
public interface IBannerAds
{
    void Initialize(Action done);

    /// <summary>Runs an action on the game's thread at the next frame.</summary>
    void RunOnMainThread(Action action);

    /// <summary>The anchored adaptive size in density-independent pixels for a landscape screen of that width.</summary>
    Vector2 GetLandscapeAnchoredAdaptiveBannerAdSizeWithWidth(float width);

    IBannerView CreateBannerView(string adUnitId, Vector2 size, BannerCallbacks callbacks);
}
