/*
 * Drives the ad mediation through the game's own ad events and checks which events and bridge
 * calls come back. Time passes only as a test steps it, so delays of minutes run at once. The
 * "ads" setting chooses how the ad source behaves: it fills, has no fill, fails to show or is
 * never ready. Ready gives a game whose ads have reported ready; a test that must listen or swap a
 * service before the start builds its fixture itself.
 */
using Shared.SO;

namespace Shared.Tests;

public sealed class AdMediationTests
{
    /// <summary>
    /// Starts a game and steps it until the ads report ready, then a tenth of a second more. The
    /// configure action goes to Start, so its settings are there from the beginning.
    /// </summary>
    static ServicesFixture Ready(string ads = "fill", Action<SOAdConfig>? configure = null)
    {
        // With two dollar signs only the doubled braces are filled in; the single ones belong to
        // the JSON.
        var game = new ServicesFixture($$"""{"ads": "{{ads}}"}""").Start(configure);
        var ready = false;
        game.Ads.e_AppLovinAdsReady.Add(() => ready = true);
        game.Until(() => ready);
        game.Seconds(0.1);
        return game;
    }

    [Fact]
    public void Failed_loads_retry_after_doubling_delays_up_to_a_minute_and_stop_at_the_limit()
    {
        using var game = new ServicesFixture("""{"ads": "no-fill"}""");
        // Recording begins before the start, so the very first failure is in the list that the
        // gaps are measured from.
        var failures = ServicesFixture.Record(game.World, game.Ads.e_AppOpen_LoadFailed);
        game.Start();
        // The delays add up to 254 s and one more second lets the last retry fail too: nine
        // failures, eight gaps.
        game.Seconds(2 + 4 + 8 + 16 + 32 + 64 + 64 + 64 + 1);

        // Pairs each failure with the one after it; rounding takes out the fraction of a second
        // that stepping in frames adds.
        var gaps = failures.Zip(failures.Skip(1), (a, b) => Math.Round(b.Time - a.Time)).ToList();
        Assert.Equal([2, 4, 8, 16, 32, 64, 64, 64], gaps);
        Assert.All(
            failures,
            f =>
                Assert.Equal(
                    ("app_open", "house-app-open", "NO_FILL"),
                    (f.Payload.adFormat, f.Payload.adUnitId, f.Payload.errorCode)
                )
        );

        using var limited = new ServicesFixture("""{"ads": "no-fill"}""");
        var limitedFailures = ServicesFixture.Record(limited.World, limited.Ads.e_Interstitial_LoadFailed);
        limited.Start(config => config.maxRetryCount = 3);
        // The three retries are over after 2 + 4 + 8 = 14 s, so 200 s would show any further
        // failure event.
        limited.Seconds(200);
        // Three failures schedule the three retries; the fourth raises nothing and schedules nothing.
        Assert.Equal(3, limitedFailures.Count);
    }

    /// <summary>
    /// With 30 s between ads, the interstitial at 0 s blocks until about 30 s and the rewarded ad
    /// at about 10 s blocks until about 40 s. Requests at 10 s and 35 s must be refused, and the
    /// one at 41 s shown.
    /// </summary>
    [Fact]
    public void Blocks_overlap_and_each_holds_the_interstitial_back_for_its_own_time()
    {
        using var game = Ready(configure: config => config.intervalBetweenAds = 30);
        var unavailable = ServicesFixture.Record(game.World, game.Ads.e_Interstitial_Unavailable);
        var shown = ServicesFixture.Record(game.World, game.Ads.e_Interstitial_ShowSuccess);

        game.Ads.event_InterstitialAdsShow.Raise("vokrin_next_level");
        game.CloseCard();
        game.Seconds(10);
        game.Ads.event_InterstitialAdsShow.Raise("vokrin_retry");
        Assert.Equal(["vokrin_retry"], unavailable.Select(u => u.Payload));

        // A rewarded ad ignores the block, and starts one of its own that outlasts the first.
        game.Until(() => game.World.Get<AdEvents>().var_RewardedAdsReady.Value);
        game.Ads.event_RewardedAdsShow.Raise("revive");
        game.CloseCard();
        game.Seconds(25);
        game.Ads.event_InterstitialAdsShow.Raise("vokrin_retry");
        // The first block has run out by now, so this second refusal can only come from the
        // rewarded ad's block.
        Assert.Equal(2, unavailable.Count);
        game.Seconds(6);
        game.Ads.event_InterstitialAdsShow.Raise("vokrin_next_level");
        game.CloseCard();
        // Only interstitials are recorded here, so the rewarded ad is absent, and neither refused
        // retry was kept and shown later.
        Assert.Equal(["vokrin_next_level", "vokrin_next_level"], shown.Select(s => s.Payload.placement));
    }

    [Fact]
    public void A_timed_block_keeps_the_app_open_ad_back_and_ends()
    {
        using var game = Ready();
        var unavailable = 0;
        var ready = 0;
        game.Ads.e_AppOpen_Unavailable.Add(() => unavailable++);
        game.Ads.e_AppOpen_ShowReady.Add(() => ready++);

        // The payload is the length of the block in seconds; the second request comes just after
        // it, at 5.1 s.
        game.Ads.event_AppOpenAdsBlock.Raise(5);
        game.Ads.event_ShowAppOpenAds.Raise();
        Assert.Equal((1, 0), (unavailable, ready));

        game.Seconds(5.1);
        game.Ads.event_ShowAppOpenAds.Raise();
        Assert.Equal((1, 1), (unavailable, ready));
    }

    [Fact]
    public void Revenue_carries_the_placement_of_its_own_format_and_the_mrec_threshold_holds()
    {
        using var game = Ready();
        var paid = ServicesFixture.Record(game.World, game.Ads.e_AdRevenuePaid);
        game.Until(() => game.Ads.var_RewardedAdsReady.Value);

        game.Ads.event_InterstitialAdsShow.Raise("vokrin_next_level");
        game.CloseCard();
        game.Ads.event_RewardedAdsShow.Raise("earn_coins");
        game.CloseCard();
        // Lets the block left by the earlier ads run out; otherwise the next interstitial would be
        // refused and pay nothing.
        game.Seconds(35);
        game.Ads.event_InterstitialAdsShow.Raise("vokrin_retry");
        game.CloseCard();
        // The last interstitial comes after a rewarded ad, so a placement shared between the
        // formats would show up here as a wrong name.
        Assert.Equal(["vokrin_next_level", "earn_coins", "vokrin_retry"], paid.Select(p => p.Payload.placement));
        Assert.All(paid, p => Assert.Equal(0f, p.Payload.revenue));

        game.Ads.event_MrecShow.Raise(new() { placement = "win", position = new Vector3(540, 960, 1) });
        // Drops the three full-screen payments, so that Assert.Single below counts MREC payments
        // only.
        paid.Clear();
        var receiver = ApplovinMaxUtils.instance!;
        // The message holds revenue, network and ad unit, parted by bars. Of the two amounts only
        // 0.0004 comes out as a revenue event; 0.002 raises none.
        receiver.SendMessage("NotifyMrecPaid", "0.0004|House|house-mrec");
        receiver.SendMessage("NotifyMrecPaid", "0.002|House|house-mrec");
        var mrec = Assert.Single(paid).Payload;
        Assert.Equal(
            ("MREC", "win", 0.0004f, "House"),
            (mrec.adFormat, mrec.placement, mrec.revenue, mrec.networkName)
        );
    }

    /// <summary>
    /// Whatever the ad source does, a request must end in exactly one of shown, failed or
    /// unavailable, with its own placement, because the flow that asked waits for that answer.
    /// </summary>
    [Theory]
    [InlineData("fill")]
    [InlineData("no-fill")]
    [InlineData("fail-to-show")]
    [InlineData("never-ready")]
    public void Every_full_screen_request_gets_one_answer_that_lets_its_flow_go_on(string ads)
    {
        using var game = Ready(ads);
        game.Seconds(1);
        var answers = new List<string>();
        game.Ads.e_Interstitial_ShowSuccess.Add(r => answers.Add("shown " + r.placement));
        game.Ads.e_Interstitial_ShowFailed.Add(r => answers.Add("failed " + r.placement));
        game.Ads.e_Interstitial_Unavailable.Add(p => answers.Add("unavailable " + p));
        game.Ads.e_RewardedAd_ShowSuccess.Add(r => answers.Add("shown " + r.placement));
        game.Ads.e_RewardedAd_ShowFailed.Add(r => answers.Add("failed " + r.placement));
        game.Ads.e_RewardedAd_Unavailable.Add(p => answers.Add("unavailable " + p));

        foreach (
            var (request, placement) in (ReadOnlySpan<(GameEvent<string>, string)>)
                [(game.Ads.event_InterstitialAdsShow, "vokrin_next_level"), (game.Ads.event_RewardedAdsShow, "revive")]
        )
        {
            answers.Clear();
            request.Raise(placement);
            game.World.Enter();
            // A card is there to close only when the ad really opened; the other cases answer
            // without one.
            if (Local.AdScreen.Current.FullScreen is not null)
                game.CloseCard();
            // Half a second more gives a stray second answer time to arrive and fail
            // Assert.Single.
            game.Seconds(0.5);
            var answer = Assert.Single(answers);
            Assert.EndsWith(" " + placement, answer);
            // No fill and never ready look the same to the caller: both are answered as
            // unavailable.
            Assert.Equal(
                ads switch
                {
                    "fill" => "shown",
                    "fail-to-show" => "failed",
                    _ => "unavailable",
                },
                answer.Split(' ')[0]
            );
            game.Seconds(31);
        }
        if (ads == "fail-to-show")
            Assert.Contains(
                "LogShowAdsFailed: adType=inter, adUnitId=house-interstitial, position=vokrin_next_level, reason=DISPLAY_FAILED The house card did not open.",
                game.Warnings
            );
    }

    [Fact]
    public void The_mrec_is_placed_through_the_bridge_in_whole_pixels_top_before_left()
    {
        using var game = new ServicesFixture();
        var calls = new List<(string Method, object[] Args)>();
        // The recorder must be in place before the start, since the MREC is created while the ads
        // get ready.
        game.World.Provide<IGameLibClass>(new RecordingClass(calls, dpi: 0));
        game.World.Host.ViewSize = new(720, 1280);
        game.Start();
        var ready = false;
        game.Ads.e_AppLovinAdsReady.Add(() => ready = true);
        game.Until(() => ready);

        var create = Assert.Single(calls, c => c.Method == "createMrec");
        Assert.Equal("activity house-mrec 1", string.Join(" ", create.Args));
        // Joined into text, 1f and 1 both read "1", so the argument's type needs a check of its
        // own.
        Assert.IsType<float>(create.Args[2]);

        calls.Clear();
        // A request without a position makes no bridge call at all.
        game.Ads.event_MrecShow.Raise(new() { placement = "lose" });
        Assert.Empty(calls);

        // Density 2: an MREC of 600 x 500 pixels, centred on (360, 700) counted from the bottom.
        game.Ads.event_MrecShow.Raise(new() { placement = "lose", position = new Vector3(360.7f, 700f, 0.8f) });
        // Arguments run width, height, top, left. Top is 1280 - 700 - 500 / 2 = 330, turned to
        // count from the top edge; left is 360.7 - 600 / 2 = 60.7, cut to 60 and not rounded up.
        Assert.Equal(
            ["updateMrec(activity, 600, 500, 330, 60)", "updateMrecScale(activity, 0.8)", "showMrec(activity)"],
            calls.Select(c => $"{c.Method}({string.Join(", ", c.Args)})")
        );
        Assert.IsType<int>(calls[0].Args[1]);
    }

    [Fact]
    public void A_window_that_changes_size_has_the_banner_and_the_density_measured_again()
    {
        using var game = new ServicesFixture();
        game.World.Host.ViewSize = new(1080, 1920);
        game.Start();
        var ready = false;
        game.Ads.e_AppLovinAdsReady.Add(() => ready = true);
        game.Until(() => ready);
        // Both are read before the resize, so the checks below compare ratios and hold no fixed
        // sizes.
        var (banner, density) = (game.Ads.var_BannerHeight.Value, game.Ads.var_ScreenDensity.Value);
        Assert.True(banner > 0f);

        // A quarter of the pixels across: the same banner in density-independent pixels, a quarter as many pixels high.
        game.World.Host.ViewSize = new(270, 480);
        // A single step must be enough for the new size to be noticed and both values measured
        // again.
        game.Step();
        Assert.Equal(banner / 4f, game.Ads.var_BannerHeight.Value, 0.01f);
        Assert.Equal(density / 4f, game.Ads.var_ScreenDensity.Value, 0.001f);
    }
}
