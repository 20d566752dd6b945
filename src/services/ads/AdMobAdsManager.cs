/*
 * Starts the banner service after two signals that may come in either order: OnApplovinReady and
 * OnRemoteConfigFetched each set a flag, and the later one calls Initialize. The adaptive banner
 * then loads at once and the collapsible one after a delay. Each load replaces the view, and its
 * callbacks go through OnMain to handlers such as OnAdaptiveLoadFailed, which schedule the next
 * load with Walk or Later. Visibility is kept apart from loading, so a request to show or hide
 * also holds for a view that loads afterwards.
 */
using System.Globalization;
using Shared.SO;

namespace Shared;

/// <summary>
/// The bottom banners of the second ads service: the adaptive banner, when the banner type names this service, and
/// the collapsible banner that the modes ask for between levels. Each walks a chain of ids on failures and then pauses
/// with a growing delay; it never gives up. It starts once the first ad service is ready and the remote values are
/// settled, since those choose its ids and switches. Every delay here is real time.
/// </summary>
public sealed partial class AdMobAdsManager : SingletonBehaviour<AdMobAdsManager>
{
    const float CollapsibleFirstLoadDelay = 5f;
    const float ReloadAfterCloseDelay = 1f;
    const float CollapsibleInterval = 10f;
    const float LongestPause = 128f;
    const float ShortestPause = 2f;

    public SOAdConfig config = new();

    /// <summary>
    /// Starts true, so the adaptive banner appears on its first load unless a hide request came
    /// before it.
    /// </summary>
    bool _isShowingBannerAd = true;
    bool _isInitialized;
    bool _isApplovinReady;
    bool _isRemoteConfigFetched;
    /// <summary>
    /// Created by the first load and kept across reloads, because its index remembers which id to
    /// try next.
    /// </summary>
    public AdmobIdChain? idChainAdaptiveBanner;
    public AdmobIdChain? idChainCollapsibleBanner;
    IBannerView? _adaptiveBannerView;
    IBannerView? _collapsibleBannerView;
    /// <summary>
    /// The delayed load still waiting, if any, held so that a load started sooner can cancel it.
    /// </summary>
    CancellationTokenSource? _adaptiveBannerLoad;
    CancellationTokenSource? _collapsibleBannerLoad;
    int _adaptiveBannerRetryAttemp;
    int _collapsibleBannerRetryAttemp;
    /// <summary>
    /// True from a successful load until the banner closes or a load fails; a show request needs
    /// it.
    /// </summary>
    bool _collapsibleBannerLoaded;
    public bool isAdaptiveBannerLoaded;
    /// <summary>
    /// False for CollapsibleInterval seconds after a close. It starts true so that the first show
    /// has no interval to wait out.
    /// </summary>
    public bool doneCollapsibleBannerInterval = true;

    IBannerAds Service => World.Require<IBannerAds>();
    AdEvents Events => AdEvents.Current;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A duplicate must not listen, or each event would be handled twice.
        if (IsDuplicate)
            return;
        var events = Events;
        ListenAlways(events.e_AppLovinAdsReady, OnApplovinReady);
        ListenAlways(events.event_RemoteConfigFetchCompleted, _ => OnRemoteConfigFetched());
        ListenAlways(events.event_CollapsibleBannerShow, ShowAndLoadAfterCollapsibleBanner);
        ListenAlways(events.event_BannerAdsShow, () => SetBannerAdVisibility(true));
        ListenAlways(events.event_BannerAdsHide, () => SetBannerAdVisibility(false));
    }

    protected override void OnDestroy()
    {
        _adaptiveBannerView?.Destroy();
        _collapsibleBannerView?.Destroy();
    }

    public void OnApplovinReady()
    {
        _isApplovinReady = true;
        if (_isRemoteConfigFetched)
            Initialize();
    }

    /// <summary>Whether the fetch succeeded does not matter: the values are as settled as they will get.</summary>
    public void OnRemoteConfigFetched()
    {
        _isRemoteConfigFetched = true;
        if (_isApplovinReady)
            Initialize();
    }

    void Initialize()
    {
        if (_isInitialized)
            return;
        Log.Warning("Admob SDK start: " + Seconds);
        // The completion callback is moved to the main thread before it changes state or creates
        // views.
        Service.Initialize(() =>
            Service.RunOnMainThread(() =>
            {
                _isInitialized = true;
                Log.Warning("Admob SDK initialized: " + Seconds);
                LoadAdaptiveBannerAd();
                _collapsibleBannerLoad = Later(LoadCollapsibleBannerAd, CollapsibleFirstLoadDelay);
            })
        );
    }

    /// <summary>
    /// The flag is stored even when there is no view yet; OnAdaptiveLoaded applies it once one has
    /// loaded.
    /// </summary>
    public void SetBannerAdVisibility(bool flag)
    {
        _isShowingBannerAd = flag;
        ApplyVisibility();
    }

    public void LoadAdaptiveBannerAd()
    {
        // A direct call drops the waiting load, which would otherwise replace this new view later.
        // When the delayed load itself runs this, its wait is already over and cancelling changes
        // nothing.
        Cancel(ref _adaptiveBannerLoad);
        if (!config.enableAdaptiveBanner)
            return;
        _adaptiveBannerView?.Destroy();
        _adaptiveBannerView = null;
        // The ids are parsed only once, so a change to config.adaptiveBannerId after the first
        // load has no effect. This is why loading waits for the remote values.
        var chain = idChainAdaptiveBanner ??= AdmobIdChain.Parse(config.adaptiveBannerId);
        if (chain.IsEmpty)
            return;

        _adaptiveBannerView = Service.CreateBannerView(
            chain.GetId(),
            BannerSize,
            new()
            {
                OnBannerAdLoaded = () => OnMain(OnAdaptiveLoaded),
                OnBannerAdLoadFailed = _ => OnMain(OnAdaptiveLoadFailed),
                OnAdPaid = (micros, currency) => OnMain(() => RaisePaid(micros, currency, "bottom_adaptive")),
            }
        );
        _adaptiveBannerView.LoadAd(new Dictionary<string, string>());
        // The height is published with each attempt, before the outcome of the load is known.
        // AppLovinAdsManager.ResizeBanner writes the same variable.
        Events.var_BannerHeight.Value = _adaptiveBannerView.GetHeightInPixels();
        Events.e_BannerResize.Raise(new(0, Events.var_BannerHeight.Value));
        Log.Warning("TRY to load adaptive banner: " + chain.GetId());
    }

    public void LoadCollapsibleBannerAd()
    {
        Cancel(ref _collapsibleBannerLoad);
        if (!config.enableCollapsibleBanner)
            return;
        // The old view goes before its reference is lost; nothing else here could destroy it
        // afterwards.
        _collapsibleBannerView?.Destroy();
        _collapsibleBannerView = null;
        var chain = idChainCollapsibleBanner ??= AdmobIdChain.Parse(config.collapsibleBannerId);
        if (chain.IsEmpty)
            return;

        _collapsibleBannerView = Service.CreateBannerView(
            chain.GetId(),
            BannerSize,
            new()
            {
                OnBannerAdLoaded = () => OnMain(OnCollapsibleLoaded),
                OnBannerAdLoadFailed = _ => OnMain(OnCollapsibleLoadFailed),
                OnAdFullScreenContentClosed = () => OnMain(OnCollapsibleClosed),
                OnAdPaid = (micros, currency) => OnMain(() => RaisePaid(micros, currency, "bottom_collapsible")),
            }
        );
        // Milliseconds of unscaled time as plain digits, so each load gets an id from its own
        // moment: 12.5 s gives "12500".
        var requestId = ((long)(World.Clock.UnscaledNow * 1000)).ToString(CultureInfo.InvariantCulture);
        var extras = new Dictionary<string, string>
        {
            ["collapsible"] = "bottom",
            ["collapsible_request_id"] = requestId,
        };
        // A collapsible banner loads hidden, and shows only when a mode asks for it.
        _collapsibleBannerView.Hide();
        _collapsibleBannerView.LoadAd(extras);
        Log.Warning("TRY to load collapsible banner: " + chain.GetId());
    }

    /// <summary>
    /// Only shows; the load that follows is started by OnCollapsibleClosed when the player closes
    /// the banner.
    /// </summary>
    public void ShowAndLoadAfterCollapsibleBanner()
    {
        if (config.enableCollapsibleBanner)
            ShowCollapsibleBannerExternal();
    }

    /// <summary>
    /// Whether the banner may show is checked when the delay ends, not when this is called, and the
    /// answer is dropped.
    /// </summary>
    public void ShowCollapsibleBannerExternalDelayed(float delayed) =>
        Later(() => ShowCollapsibleBannerExternal(), delayed);

    /// <summary>Shows a loaded collapsible banner after its delay; false while none is loaded or one just closed.</summary>
    public bool ShowCollapsibleBannerExternal()
    {
        if (!doneCollapsibleBannerInterval || !_collapsibleBannerLoaded)
            return false;
        // True means that a show was scheduled. The view is looked up only after the delay, so a
        // reload in between is shown in its place.
        Later(ShowCollapsibleBanner, config.collapsibleBannerShowDelayTime);
        return true;
    }

    public void ShowCollapsibleBanner()
    {
        Log.Warning("Show collapsible banner");
        _collapsibleBannerView?.Show();
    }

    string Seconds => World.Clock.UnscaledNow.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The view's width in density-independent pixels chooses the size: 1920 pixels at density 2
    /// ask for a width of 960. AppLovinAdsManager sets the density before it raises
    /// e_AppLovinAdsReady, so it is known by the time Initialize runs.
    /// </summary>
    Vector2 BannerSize
    {
        get
        {
            var widthInDp = Host.Current.ViewSize.X / Events.var_ScreenDensity.Value;
            return Service.GetLandscapeAnchoredAdaptiveBannerAdSizeWithWidth(widthInDp);
        }
    }

    void OnMain(Action action) => Service.RunOnMainThread(action);

    /// <summary>
    /// The service reports millionths of a currency unit: 2,500,000 micros become 2.5. Dividing by
    /// a double keeps the fraction that a whole-number division would drop.
    /// </summary>
    void RaisePaid(long micros, string currency, string placement) =>
        Events.e_AdRevenuePaid.Raise(
            new()
            {
                adFormat = "banner",
                adUnitId = "banner_ad_unit",
                networkName = "AdMob",
                placement = placement,
                currency = currency,
                revenue = (float)(micros / 1_000_000.0),
                advertiser = AdvertiserType.Admob,
            }
        );

    /// <summary>
    /// Callers that never need to cancel may ignore the returned source.
    /// </summary>
    CancellationTokenSource Later(Action action, float seconds)
    {
        var cancel = new CancellationTokenSource();
        Run(action, seconds, cancel.Token).Forget();
        return cancel;
    }

    async Routine Run(Action action, float seconds, CancellationToken token)
    {
        await Wait.RealSeconds(seconds, token);
        action();
    }

    /// <summary>
    /// Takes the field by reference so that it is cleared as well as cancelled; null means that
    /// nothing is waiting.
    /// </summary>
    static void Cancel(ref CancellationTokenSource? pending)
    {
        pending?.Cancel();
        pending = null;
    }
}
