/*
 * Runs the banner managers against a scripted banner service and checks when they ask for ads,
 * with which id, and whether the banner ends up shown. A test starts the game through Running or
 * RunningAdmob, which put ScriptedBanners in the world before Start. It then picks the ids that
 * fill, lets game time pass and reads Tries and Shown. Events that a real ad would raise later,
 * such as a failed refresh, a payment or a closed fold, are raised by hand through Last. The two
 * starters differ in the banner type that is served and in what they wait for.
 */
using Shared.SO;

namespace Shared.Tests;

public sealed class BannerTests
{
    /// <summary>A banner service that fills only the ids it is told to, and notes when each id was tried.</summary>
    sealed class ScriptedBanners(World world) : IBannerAds
    {
        /// <summary>
        /// Read again at every LoadAd, so adding or clearing ids affects the next try and not a
        /// banner that has already loaded.
        /// </summary>
        public readonly HashSet<string> Filling = [];
        public readonly List<(double Time, string Id, IReadOnlyDictionary<string, string> Extras)> Tries = [];
        /// <summary>
        /// The callbacks of the latest view that was asked to load, whether or not it filled. Tests
        /// raise later ad events through them.
        /// </summary>
        public BannerCallbacks? Last;
        /// <summary>
        /// One flag shared by all views. Only Show and Hide change it, so destroying a view leaves
        /// it as it was.
        /// </summary>
        public bool Shown;

        public void Initialize(Action done) => done();

        public void RunOnMainThread(Action action) => action();

        public Vector2 GetLandscapeAnchoredAdaptiveBannerAdSizeWithWidth(float width) => new(width, 50);

        public IBannerView CreateBannerView(string adUnitId, Vector2 size, BannerCallbacks callbacks) =>
            new View(this, adUnitId, callbacks);

        sealed class View(ScriptedBanners service, string id, BannerCallbacks callbacks) : IBannerView
        {
            public float GetHeightInPixels() => 100;

            /// <summary>
            /// Answers before it returns. The try and Last are stored first, so a callback that
            /// looks at them or starts another load finds this one already noted.
            /// </summary>
            public void LoadAd(IReadOnlyDictionary<string, string> extras)
            {
                service.Tries.Add((service.world.Clock.UnscaledNow, id, extras));
                service.Last = callbacks;
                if (service.Filling.Contains(id))
                    callbacks.OnBannerAdLoaded?.Invoke();
                else
                    callbacks.OnBannerAdLoadFailed?.Invoke(new("NO_FILL", "none"));
            }

            public void Show() => service.Shown = true;

            public void Hide() => service.Shown = false;

            public void Destroy() { }
        }

        /// <summary>
        /// A primary constructor parameter is not a member, so View could not reach it through
        /// service. This field makes it one.
        /// </summary>
        readonly World world = world;
    }

    /// <summary>
    /// Serves no banner type of its own. It returns without waiting for a banner request, so the
    /// caller can still choose the ids that fill before the collapsible banner asks.
    /// </summary>
    static (ServicesFixture Game, ScriptedBanners Banners) Running(Action<SOAdConfig> configure)
    {
        var game = new ServicesFixture();
        var banners = new ScriptedBanners(game.World);
        game.World.Provide<IBannerAds>(banners);
        game.Start(configure);
        // The fetch and the first ad service are both settled within a few frames.
        game.Until(() => game.Warnings.Any(w => w.StartsWith("Admob SDK initialized: ")));
        return (game, banners);
    }

    /// <summary>
    /// Pairs each try with the one before it, so the first try has no entry. Tries of C, B, A, C at
    /// 0, 1, 2 and 4 seconds give (1, B), (1, A), (2, C). Rounding to a tenth absorbs the length of
    /// a frame.
    /// </summary>
    static List<(double Gap, string Id)> Walk(ScriptedBanners banners) =>
        [.. banners.Tries.Zip(banners.Tries.Skip(1), (a, b) => (Math.Round(b.Time - a.Time, 1), b.Id))];

    /// <summary>The remote values decide the banner type after the cache, so the tests serve theirs.</summary>
    static void Adaptive(SOAdConfig config, string ids)
    {
        config.adaptiveBannerId = ids;
        config.enableCollapsibleBanner = false;
    }

    [Fact]
    public void The_adaptive_chain_walks_from_the_last_id_up_then_pauses_longer_after_each_full_walk()
    {
        // The ids come one to a line. The line break after C must not yield a fourth, empty id,
        // and no id may keep its carriage return.
        var (game, banners) = RunningAdmob(config => Adaptive(config, "A\r\nB\r\nC\r\n"));
        using var _ = game;
        // The sum is the six gaps expected after the first try, 10 seconds, and the half second
        // keeps the end clear of a frame boundary. The next try, B, is due a second after the last
        // C, so it has not happened yet.
        game.Seconds(1 + 1 + 2 + 1 + 1 + 4 + 0.5);

        Assert.Equal("C", banners.Tries[0].Id);
        Assert.Equal([(1, "B"), (1, "A"), (2, "C"), (1, "B"), (1, "A"), (4, "C")], Walk(banners));

        // A success on any id starts the next walk from the last id, with the pause back at its shortest.
        banners.Filling.Add("B");
        game.Seconds(2.5);
        Assert.Equal(("B", true), (banners.Tries[^1].Id, banners.Shown));
        banners.Filling.Clear();
        // The loaded banner now reports a failure, which must set the chain going again. Only the
        // last three tries are compared, so the wait before B itself is not checked.
        banners.Last!.OnBannerAdLoadFailed!(new("GONE", "refresh failed"));
        game.Seconds(1 + 1 + 2 + 0.5);
        Assert.Equal(["B", "A", "C"], banners.Tries[^3..].Select(t => t.Id));
        Assert.Equal([1, 2], Walk(banners)[^2..].Select(w => w.Gap));
    }

    [Fact]
    public void One_id_that_keeps_failing_is_retried_after_pauses_that_double_up_to_128_seconds()
    {
        var (game, banners) = RunningAdmob(config => Adaptive(config, "only"));
        using var _ = game;
        // With a single id each try is a full walk, so the pause doubles every time. The second
        // 128 shows the ceiling, and the last second is slack.
        game.Seconds(2 + 4 + 8 + 16 + 32 + 64 + 128 + 128 + 1);
        Assert.Equal([2, 4, 8, 16, 32, 64, 128, 128], Walk(banners).Select(w => w.Gap));
    }

    [Fact]
    public void Hidden_before_it_loads_the_adaptive_banner_stays_hidden_until_shown_again()
    {
        var (game, banners) = RunningAdmob(
            config => Adaptive(config, "ok"),
            before: game => game.Ads.event_BannerAdsHide.Raise()
        );
        using var _ = game;
        // The try that ended RunningAdmob found nothing to fill it. The next comes 2 seconds later
        // and loads, which the 2.5 seconds cover, so the banner is loaded when it is found hidden.
        banners.Filling.Add("ok");
        game.Seconds(2.5);
        Assert.False(banners.Shown);
        game.Ads.event_BannerAdsShow.Raise();
        Assert.True(banners.Shown);
    }

    [Fact]
    public void A_folded_collapsible_banner_cannot_come_back_for_ten_seconds()
    {
        var (game, banners) = Running(config =>
        {
            config.adaptiveBannerId = "";
            config.collapsibleBannerId = "fold";
            config.collapsibleBannerShowDelayTime = 1.5f;
        });
        using var _ = game;
        banners.Filling.Add("fold");
        game.Seconds(5.5);
        // Exactly one request, and it filled: the banner is loaded but waits to be asked for
        // before it shows.
        var request = Assert.Single(banners.Tries);
        Assert.Equal("bottom", request.Extras["collapsible"]);
        Assert.True(long.TryParse(request.Extras["collapsible_request_id"], out var millis) && millis >= 5000);
        Assert.False(banners.Shown);

        var manager = game.World.Scenes.Persistent.Root.Find(nameof(AdMobAdsManager))!.Get<AdMobAdsManager>()!;
        Assert.True(manager.ShowCollapsibleBannerExternal());
        // The delay is 1.5 seconds, so the banner is still hidden at 1.4 and shown at 1.6.
        game.Seconds(1.4);
        Assert.False(banners.Shown);
        game.Seconds(0.2);
        Assert.True(banners.Shown);

        banners.Last!.OnAdFullScreenContentClosed!();
        Assert.False(banners.Shown);
        // A replacement is requested within 1.1 seconds, yet showing is refused. Another 9 seconds
        // make 10.1 since the fold, just past the limit.
        game.Seconds(1.1);
        Assert.Equal(2, banners.Tries.Count);
        Assert.False(manager.ShowCollapsibleBannerExternal());
        game.Seconds(9);
        Assert.True(manager.ShowCollapsibleBannerExternal());
    }

    [Fact]
    public void Banner_revenue_in_millionths_keeps_its_currency()
    {
        var (game, banners) = RunningAdmob(config => Adaptive(config, "ok"));
        using var _ = game;
        var paid = ServicesFixture.Record(game.World, game.Ads.e_AdRevenuePaid);
        // The first try did not fill, but Last keeps its callbacks all the same. 12,500 millionths
        // are 0.0125 of the currency.
        banners.Last!.OnAdPaid!(12_500, "EUR");
        var revenue = Assert.Single(paid).Payload;
        Assert.Equal(
            (0.0125f, "EUR", "bottom_adaptive", "banner_ad_unit", "AdMob", AdvertiserType.Admob),
            (
                revenue.revenue,
                revenue.currency,
                revenue.placement,
                revenue.adUnitId,
                revenue.networkName,
                revenue.advertiser
            )
        );
    }

    [Fact]
    public void The_first_services_banner_type_creates_no_adaptive_view_but_the_collapsible_banner_loads()
    {
        var (game, banners) = Running(config => config.collapsibleBannerId = "fold");
        using var _ = game;
        game.Seconds(5.5);
        Assert.Equal(["fold"], banners.Tries.Select(t => t.Id));
    }

    /// <summary>Serves "admob" as the banner type, which the fetch applies before the banners start.</summary>
    static (ServicesFixture, ScriptedBanners) RunningAdmob(
        Action<SOAdConfig> configure,
        Action<ServicesFixture>? before = null
    )
    {
        var game = new ServicesFixture("""{"remoteConfig": {"banner_type": "admob"}}""");
        var banners = new ScriptedBanners(game.World);
        game.World.Provide<IBannerAds>(banners);
        game.Start(configure);
        // Runs after Start but before the wait for the first try, so a test can raise an event
        // ahead of the first load.
        before?.Invoke(game);
        // Stops at the first try, so Tries[0] exists and later waits are counted from about that
        // moment.
        game.Until(() => banners.Tries.Count > 0);
        return (game, banners);
    }
}
