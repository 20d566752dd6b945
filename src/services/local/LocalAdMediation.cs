namespace Shared.Local;

/// <summary>
/// The house ad service: it fills every format with our own cards, drawn in the game's window, and behaves as
/// services.json says. It earns nothing, so every revenue it reports is 0.
/// </summary>
public sealed class LocalAdMediation(AdBehaviour behaviour) : IAdMediation
{
    public const string NetworkName = "House";

    /// <summary>The width of a phone in density-independent pixels, which the view is taken to be.</summary>
    const float ViewWidthInDp = 360f;

    /// <summary>Seconds of real time between the banner's attempts to fill while it has none.</summary>
    const float BannerRefreshSeconds = 30f;

    readonly Dictionary<AdFormat, AdCallbacks> _callbacks = [];
    readonly HashSet<string> _ready = [];
    bool _bannerRefreshes;
    bool _bannerShown;

    public AdBehaviour Behaviour => behaviour;

    public float ScreenDensity => Host.Current.ViewSize.X / ViewWidthInDp;

    public void SetSdkKey(string sdkKey) { }

    public void Initialize(Action done) => Answers.Current.Later(done);

    public void Register(AdFormat format, AdCallbacks callbacks) => _callbacks[format] = callbacks;

    public void Load(AdFormat format, string adUnitId)
    {
        if (behaviour == AdBehaviour.NeverReady || !_callbacks.TryGetValue(format, out var callbacks))
            return;
        Answers.Current.Later(() =>
        {
            if (behaviour == AdBehaviour.NoFill)
            {
                callbacks.OnAdLoadFailed?.Invoke(adUnitId, new("NO_FILL", "No house ad to fill this request."));
                return;
            }
            _ready.Add(adUnitId);
            callbacks.OnAdLoaded?.Invoke(adUnitId, Info(format, adUnitId));
            if (format == AdFormat.Banner)
                AdScreen.Current.SetBanner(BannerSlot.Main, _bannerShown);
        });
    }

    public bool IsReady(AdFormat format, string adUnitId) => _ready.Contains(adUnitId);

    /// <summary>A shown ad is used up; the next one has to be loaded.</summary>
    public void Show(AdFormat format, string adUnitId)
    {
        if (!_ready.Remove(adUnitId) || !_callbacks.TryGetValue(format, out var callbacks))
            return;
        var info = Info(format, adUnitId);
        if (behaviour == AdBehaviour.FailToShow)
        {
            Answers.Current.Later(() =>
                callbacks.OnAdDisplayFailed?.Invoke(
                    adUnitId,
                    new("DISPLAY_FAILED", "The house card did not open."),
                    info
                )
            );
            return;
        }
        callbacks.OnAdRevenuePaid?.Invoke(adUnitId, info);
        AdScreen.Current.OpenFullScreen(
            format,
            completed: () => callbacks.OnAdReceivedReward?.Invoke(adUnitId, info),
            closed: () => callbacks.OnAdHidden?.Invoke(adUnitId, info)
        );
    }

    public void CreateBanner(string adUnitId) => Load(AdFormat.Banner, adUnitId);

    public void SetBannerBackgroundColor(string adUnitId, Color color) => AdScreen.Current.BannerBackground = color;

    public void StartBannerAutoRefresh(string adUnitId)
    {
        if (_bannerRefreshes)
            return;
        _bannerRefreshes = true;
        RefreshBanner(adUnitId).Forget();
    }

    public void ShowBanner(string adUnitId)
    {
        _bannerShown = true;
        AdScreen.Current.SetBanner(BannerSlot.Main, _ready.Contains(adUnitId));
    }

    public void HideBanner(string adUnitId)
    {
        _bannerShown = false;
        AdScreen.Current.SetBanner(BannerSlot.Main, false);
    }

    /// <summary>The standard banner grows with wider screens, from 50 up to 90 density-independent pixels.</summary>
    public float GetAdaptiveBannerHeight(float width) => Math.Clamp(width * 0.15f, 50f, 90f);

    /// <summary>Nothing about the player is collected here, so there is no consent to ask for.</summary>
    public void ShowConsentForm(Action<bool> done) => Answers.Current.Later(() => done(false));

    async Routine RefreshBanner(string adUnitId)
    {
        var screen = AdScreen.Current;
        while (true)
        {
            await screen.Wait.RealSeconds(BannerRefreshSeconds);
            if (!_ready.Contains(adUnitId))
                Load(AdFormat.Banner, adUnitId);
        }
    }

    static AdInfo Info(AdFormat format, string adUnitId) =>
        new(adUnitId, NetworkName, format.ToString().ToUpperInvariant(), Revenue: 0);
}
