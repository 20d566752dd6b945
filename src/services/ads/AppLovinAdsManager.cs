/*
 * Connects the game's ad events to the mediation service. OnCreate subscribes to the requests,
 * OnStart initialises the service once, and OnInitialized registers the callbacks, starts the
 * first loads and announces that the service is ready. From then on each full-screen format keeps
 * itself stocked: a failed load schedules another through OnLoadFailed, and a closed ad loads its
 * successor through AfterFullScreen. The retry counters, block counters and placements are fields
 * shared by the requests and the callbacks that answer them. Update measures the banner again when
 * the view changes size.
 */
using Shared.SO;

namespace Shared;

/// <summary>
/// The game's one door to the ad-mediation service. It loads every format, retries failed loads with a growing
/// delay, shows full-screen ads on request unless a block holds them back, and answers every request with result
/// events that echo the requester's placement.
/// </summary>
public sealed partial class AppLovinAdsManager : SingletonBehaviour<AppLovinAdsManager>, IUpdate
{
    // The format names that the results carry; MREC revenue is written apart.
    const string AppOpenFormat = "app_open";
    const string InterstitialFormat = "inter";
    const string RewardedFormat = "rewarded";
    const string BannerFormat = "banner";
    const string MrecRevenueFormat = "MREC";

    /// <summary>
    /// Caps the wait between retries at 2^6 = 64 s.
    /// </summary>
    const int LongestRetryExponent = 6;
    const float MrecWidth = 300f;
    const float MrecHeight = 250f;

    /// <summary>Only MREC revenue below this is passed on; a report of this much or more raises nothing.</summary>
    const double MrecRevenueThreshold = 0.001;

    /// <summary>
    /// Replaced by ServiceObjects.Build with the config that AdMobAdsManager also receives. Its
    /// values are read at the time of use, apart from those handed to the service during start-up.
    /// </summary>
    public SOAdConfig config = new();

    bool _initialized;
    int _currentRetryAppOpen;
    /// <summary>
    /// The number of blocks now running. Block raises and lowers this and _blockInterstitialCount
    /// together; an ad may show only while its counter is 0.
    /// </summary>
    int _blockAppOpenCount;
    int _currentRetryInterstitial;
    int _blockInterstitialCount;
    /// <summary>
    /// The placement of the latest interstitial shown, and empty before the first. A refused
    /// request leaves it alone, so it still matches the ad that the callbacks report on.
    /// </summary>
    string _interstitialPlacement = "";
    int _currentRetryRewardedAd;
    string _rewardedAdPlacement = "";
    string _mrecAdPlacement = "";

    /// <summary>The view's size in pixels when the banner and the density were last measured; none before the service is up.</summary>
    Vector2? _measuredFor;

    /// <summary>
    /// Looked up at each use; Require throws an InvalidOperationException if no mediation service
    /// was installed.
    /// </summary>
    IAdMediation Service => World.Require<IAdMediation>();
    AdEvents Events => AdEvents.Current;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A second instance stays deaf to the events, or one request would try to show two ads.
        if (IsDuplicate)
            return;
        var events = Events;
        ListenAlways(events.event_ShowAppOpenAds, ShowAppOpen);
        ListenAlways(events.event_InterstitialAdsShow, ShowInterstitial);
        ListenAlways(events.event_RewardedAdsShow, ShowRewardedAd);
        ListenAlways(events.event_BannerAdsShow, ShowBanner);
        ListenAlways(events.event_BannerAdsHide, HideBanner);
        ListenAlways(events.event_MrecShow, ShowMrec);
        ListenAlways(events.event_MrecHide, HideMrec);
        ListenAlways(events.event_AppOpenAdsBlock, BlockAppOpenByTime);
        ListenAlways(events.event_ConsentFormShow, ShowConsentForm);
    }

    protected override void OnStart()
    {
        if (_initialized || IsDuplicate)
            return;
        // Set before the call rather than in its callback, so a second start cannot initialise the
        // service again while the first is still under way.
        _initialized = true;
        // The key is handed over before Initialize, which starts the service.
        Service.SetSdkKey(config.sdkKey);
        Service.Initialize(OnInitialized);
    }

    void OnInitialized()
    {
        // Everything placed from here on is measured in the service's density-independent pixels.
        Events.var_ScreenDensity.Value = Service.ScreenDensity;
        // Callbacks come before the first loads, so that no early answer is missed.
        RegisterCallbacks();
        if (config.mrecAdId.Length > 0)
        {
            ApplovinMaxUtils.OnMrecLoaded += () => Log.Warning("-------------MREC LOADED");
            ApplovinMaxUtils.OnMrecLoadFailed += () => Log.Warning("-------------MREC FAILED TO LOAD");
            ApplovinMaxUtils.OnMrecPaid += OnMrecPaid;
        }

        LoadAppOpen();
        LoadInterstitial();
        if (config.enableBanner)
            CreateBanner();
        // The MREC has its own switch, apart from the check on its id above, and is only created
        // here; ShowMrec places and shows it.
        if (config.enableMrec)
            ApplovinMaxUtils.CreateMrec(config.mrecAdId);
        LoadRewardedAd();

        // AdMobAdsManager waits for this event and divides by the screen density when it sizes its
        // banners, so the density has to be set before this point.
        Events.e_AppLovinAdsReady.Raise();
        ResizeBanner();
        // Recording the size switches Update on, which does nothing while this is null.
        _measuredFor = Host.Current.ViewSize;
    }

    /// <summary>
    /// A window can change its size in play: the density that places are measured in and the banner's height in pixels
    /// are taken again, or the banner, the view above it and the MREC would keep the sizes of the window as it was.
    /// </summary>
    public void Update()
    {
        // Runs each update, but goes on only when the size differs from the last one measured. The
        // new size is then stored, so one change causes one measurement.
        if (_measuredFor is not { } measured || measured == Host.Current.ViewSize)
            return;
        _measuredFor = Host.Current.ViewSize;
        Events.var_ScreenDensity.Value = Service.ScreenDensity;
        ResizeBanner();
    }

    /// <summary>
    /// Gives each format its own callbacks. A format with an empty id gets none, so it raises no
    /// events and schedules no retries. The retry counters are passed by reference, one for each
    /// full-screen format, so that failures of one do not lengthen the waits of another.
    /// </summary>
    void RegisterCallbacks()
    {
        if (config.appOpenId.Length > 0)
            Service.Register(
                AdFormat.AppOpen,
                new()
                {
                    OnAdLoaded = (_, info) =>
                        OnLoaded(ref _currentRetryAppOpen, Events.e_AppOpen_LoadSuccess, AppOpenFormat, info),
                    OnAdLoadFailed = (unit, error) =>
                        OnLoadFailed(
                            ref _currentRetryAppOpen,
                            LoadAppOpen,
                            Events.e_AppOpen_LoadFailed,
                            AppOpenFormat,
                            unit,
                            error
                        ),
                    OnAdRevenuePaid = (_, info) => RaiseRevenue(info, placement: ""),
                    OnAdHidden = (unit, _) => OnAppOpenClosed(unit),
                    OnAdDisplayFailed = (unit, _, _) => OnAppOpenDisplayFailed(unit),
                }
            );
        // The banner has no retry counter: its failure is only reported, because the service
        // refreshes it by itself.
        if (config.bannerId.Length > 0)
            Service.Register(
                AdFormat.Banner,
                new()
                {
                    OnAdLoaded = (_, info) => OnBannerLoaded(info),
                    OnAdLoadFailed = (unit, error) =>
                        Events.e_Banner_LoadFailed.Raise(Failure(BannerFormat, unit, error)),
                    OnAdRevenuePaid = (_, info) => RaiseRevenue(info, placement: ""),
                }
            );
        // The callbacks read _interstitialPlacement when they run, not when they are registered,
        // so each report carries the placement of the ad last shown.
        if (config.interstitialId.Length > 0)
            Service.Register(
                AdFormat.Interstitial,
                new()
                {
                    OnAdLoaded = (_, info) =>
                        OnLoaded(
                            ref _currentRetryInterstitial,
                            Events.e_Interstitial_LoadSuccess,
                            InterstitialFormat,
                            info
                        ),
                    OnAdLoadFailed = (unit, error) =>
                        OnLoadFailed(
                            ref _currentRetryInterstitial,
                            LoadInterstitial,
                            Events.e_Interstitial_LoadFailed,
                            InterstitialFormat,
                            unit,
                            error
                        ),
                    OnAdRevenuePaid = (_, info) => RaiseRevenue(info, _interstitialPlacement),
                    OnAdHidden = (unit, info) => OnInterstitialClosed(unit, info),
                    OnAdDisplayFailed = (unit, error, _) => OnInterstitialDisplayFailed(unit, error),
                }
            );
        if (config.rewardedAdId.Length > 0)
            Service.Register(
                AdFormat.Rewarded,
                new()
                {
                    OnAdLoaded = (_, info) =>
                    {
                        // Resets the retries and raises the load event first; the ready variable
                        // turns true only after that.
                        OnLoaded(ref _currentRetryRewardedAd, Events.e_RewardedAd_LoadSuccess, RewardedFormat, info);
                        Events.var_RewardedAdsReady.Value = true;
                    },
                    OnAdLoadFailed = (unit, error) =>
                        OnLoadFailed(
                            ref _currentRetryRewardedAd,
                            LoadRewardedAd,
                            Events.e_RewardedAd_LoadFailed,
                            RewardedFormat,
                            unit,
                            error
                        ),
                    OnAdRevenuePaid = (_, info) => RaiseRevenue(info, _rewardedAdPlacement),
                    OnAdHidden = (unit, info) => OnRewardedAdClosed(unit, info),
                    OnAdDisplayFailed = (unit, error, _) => OnRewardedAdDisplayFailed(unit, error),
                    OnAdReceivedReward = (unit, info) =>
                        Events.e_RewardedAd_ReceivedReward.Raise(
                            new()
                            {
                                adFormat = RewardedFormat,
                                adUnitId = unit,
                                networkName = info.NetworkName,
                            }
                        ),
                }
            );
    }

    /// <summary>
    /// Also passed as a delegate to OnLoadFailed and AfterFullScreen, so the first load, the
    /// retries and the reload after a show all take this path.
    /// </summary>
    void LoadAppOpen() => Service.Load(AdFormat.AppOpen, config.appOpenId);

    void LoadInterstitial() => Service.Load(AdFormat.Interstitial, config.interstitialId);

    void LoadRewardedAd() => Service.Load(AdFormat.Rewarded, config.rewardedAdId);

    /// <summary>
    /// Clearing the counter makes the next failure start again from the shortest wait of 2 s.
    /// </summary>
    static void OnLoaded(ref int retries, GameEvent<AdResult> loaded, string format, AdInfo info)
    {
        retries = 0;
        loaded.Raise(
            new()
            {
                adFormat = format,
                adUnitId = info.AdUnitIdentifier,
                networkName = info.NetworkName,
            }
        );
    }

    /// <summary>Retries after 2, 4, 8, 16, 32 and then 64 s of game time, until the retry limit.</summary>
    void OnLoadFailed(
        ref int retries,
        Action load,
        GameEvent<AdResult> failed,
        string format,
        string unit,
        AdError error
    )
    {
        // The limit counts failures in a row: with a maxRetryCount of 3 the first three each
        // schedule a load and the fourth stops here. A limit of 0 allows no retry.
        if (retries >= config.maxRetryCount)
            return;
        // Counted before the wait is worked out, so the first failure gives 2^1 = 2 s. At the
        // seventh the exponent stays at 6, and the wait is 64 s instead of 128.
        retries++;
        Wait.Then(MathF.Pow(2, Math.Min(retries, LongestRetryExponent)), load).Forget();
        failed.Raise(Failure(format, unit, error));
    }

    /// <summary>
    /// Used for failed loads, which belong to no request yet and so have no placement; NotShown is
    /// its counterpart for failed displays.
    /// </summary>
    static AdResult Failure(string format, string unit, AdError error) =>
        new()
        {
            adFormat = format,
            adUnitId = unit,
            errorCode = error.Code,
            errorMessage = error.Message,
        };

    /// <summary>
    /// The format name comes from the service's own report, not from the constants above, so it
    /// need not equal the name in the load and show results. Formats without a placement pass an
    /// empty one.
    /// </summary>
    void RaiseRevenue(AdInfo info, string placement) =>
        Events.e_AdRevenuePaid.Raise(
            new()
            {
                adFormat = info.AdFormat,
                adUnitId = info.AdUnitIdentifier,
                networkName = info.NetworkName,
                revenue = (float)info.Revenue,
                placement = placement,
                advertiser = AdvertiserType.Applovin,
            }
        );

    /// <summary>
    /// The placement is the one last given to ShowMrec, and empty if none was shown yet. The format
    /// is written as "MREC" because this callback brings no format name with it.
    /// </summary>
    void OnMrecPaid(double revenue, string networkName, string adUnitId)
    {
        if (revenue >= MrecRevenueThreshold)
            return;
        Events.e_AdRevenuePaid.Raise(
            new()
            {
                adFormat = MrecRevenueFormat,
                adUnitId = adUnitId,
                networkName = networkName,
                revenue = (float)revenue,
                placement = _mrecAdPlacement,
            }
        );
    }
}
