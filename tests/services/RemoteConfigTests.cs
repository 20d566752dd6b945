/*
 * Checks how remote values reach the game: from defaults, then from the cache in the preferences,
 * then from the fetch. Most tests build a ServicesFixture with served JSON or cached preferences,
 * start it, wait for the fetch event and compare RemoteValues and the ad configuration. Others
 * stop before the answer, load single components by hand, or only construct the fixture to read
 * its warnings.
 */
using Shared.SO;

namespace Shared.Tests;

public sealed class RemoteConfigTests
{
    /// <summary>
    /// Call it before Start so that no event is missed. The list keeps filling as the game runs, so
    /// tests can wait on its count.
    /// </summary>
    static List<(double Time, bool Payload)> Fetched(ServicesFixture game) =>
        ServicesFixture.Record(game.World, game.Ads.event_RemoteConfigFetchCompleted);

    [Fact]
    public void A_first_fetch_writes_the_served_values_and_their_cache()
    {
        // The four values cover the kinds that are read: an integer, a text, a banner type and a
        // fraction.
        using var game = new ServicesFixture(
            """{"remoteConfig": {"MinLevelShowAds": 5, "ShowRateLevels": "3|9", "banner_type": "AdMob", "interstitialAd_Interval": 12.5}}"""
        );
        var fetched = Fetched(game);
        game.Start();
        var values = game.World.Get<RemoteValues>();
        game.Until(() => fetched.Count > 0);

        Assert.Equal([true], fetched.Select(f => f.Payload));
        Assert.Equal(5, values.MinLevelShowAds.Value);
        Assert.Equal("3|9", values.ShowRateLevels.Value);
        Assert.Equal(AdvertiserType.Admob, game.Config.bannerType);
        Assert.Equal(12.5f, game.Config.intervalBetweenAds);
        // A key the service does not hold answers with the default that was sent.
        Assert.Equal(10, values.LevelOzmalModeUnlocked.Value);

        var preferences = game.World.Find<Preferences>()!;
        Assert.Equal(5, preferences.GetInt("MinLevelShowAds"));
        // The cache also takes values that were not served, so the default of 10 is stored like
        // the rest.
        Assert.Equal(10, preferences.GetInt("LevelOzmalModeUnlocked"));
        Assert.Equal("AdMob", preferences.GetString("banner_type"));
        Assert.Equal(12.5f, preferences.GetFloat("interstitialAd_Interval"));

        // Leaves time for a second completion, which must not come.
        game.Seconds(2);
        Assert.Single(fetched);
    }

    [Fact]
    public void Cached_values_hold_until_the_fetch_answers_and_become_its_defaults()
    {
        using var game = new ServicesFixture(
            prefsJson: """{"MinLevelShowAds": 9, "LevelHeroModeTrialCount": 2, "banner_type": "admob"}"""
        );
        var values = game.World.Get<RemoteValues>();
        game.Start();
        // Stops between loading the cache and the answer of the fetch, the only time when the
        // cached banner type can be seen.
        game.Until(() => game.Logged(LogLevel.Debug, "Fetching data..."));

        Assert.Equal(9, values.MinLevelShowAds.Value);
        Assert.Equal(2, values.LevelHeroModeTrialCount.Value);
        Assert.Equal(AdvertiserType.Admob, game.Config.bannerType);
        // The defaults sent with the fetch are the cached values: 9 for the level, not the
        // built-in 8.
        Assert.Contains(
            game.Lines,
            line => line.Text.StartsWith("Default RemoteConfig: ") && line.Text.Contains("MinLevelShowAds: 9\n")
        );

        // The house serves the first ad service's banner, and nothing for the level, so the cached default stays.
        game.Until(() => game.Config.bannerType == AdvertiserType.Applovin);
        Assert.Equal(9, values.MinLevelShowAds.Value);
    }

    /// <summary>
    /// Text and fractions are refused, and the default of 8 stays. Whole numbers beyond 32 bits are
    /// accepted without a warning and keep their low 32 bits: 4294967297 is 2^32 + 1 and
    /// -4294967295 is -2^32 + 1, so both become 1.
    /// </summary>
    [Theory]
    [InlineData("""{"MinLevelShowAds": "lots"}""", "MinLevelShowAds", 8)]
    [InlineData("""{"MinLevelShowAds": 2.5}""", "MinLevelShowAds", 8)]
    [InlineData("""{"MinLevelShowAds": 4294967297}""", null, 1)]
    [InlineData("""{"MinLevelShowAds": -4294967295}""", null, 1)]
    public void A_served_value_of_the_wrong_kind_is_reported_and_the_earlier_value_holds(
        string remote,
        string? rejected,
        int expected
    )
    {
        using var game = new ServicesFixture("{\"remoteConfig\": " + remote + "}");
        var fetched = Fetched(game);
        game.Start();
        game.Until(() => fetched.Count > 0);

        Assert.Equal(expected, game.World.Get<RemoteValues>().MinLevelShowAds.Value);
        // Without a rejected key the prefix has two spaces in a row and no name, so the accepted
        // cases do not check for other warnings.
        Assert.Equal(rejected is not null, game.Warnings.Any(w => w.StartsWith($"Remote config {rejected} has ")));
    }

    /// <summary>
    /// Case does not matter, but the text is not trimmed: "applovin " with its space gives None, as
    /// an unknown name does. The number 7 is not a text, and the type ends as Applovin rather than
    /// None.
    /// </summary>
    [Theory]
    [InlineData("\"AdMob\"", AdvertiserType.Admob)]
    [InlineData("\"APPLOVIN\"", AdvertiserType.Applovin)]
    [InlineData("\"applovin \"", AdvertiserType.None)]
    [InlineData("\"\"", AdvertiserType.None)]
    [InlineData("7", AdvertiserType.Applovin)]
    public void The_banner_type_text_picks_the_banner_service(string served, AdvertiserType expected)
    {
        // The served value is pasted in as raw JSON, which is why the text cases bring their own
        // quotes and 7 has none.
        using var game = new ServicesFixture("{\"remoteConfig\": {\"banner_type\": " + served + "}}");
        var fetched = Fetched(game);
        game.Start();
        game.Until(() => fetched.Count > 0);
        Assert.Equal(expected, game.Config.bannerType);
    }

    [Fact]
    public void A_damaged_cache_entry_is_reported_and_a_boolean_cached_as_2_restores_as_false()
    {
        using var game = new ServicesFixture(
            prefsJson: """{"MinLevelShowAds": "nine", "Flag": 2, "interstitialAd_Interval": [1]}"""
        );
        // Enters the world without starting the services, so the three components below are loaded
        // only by the direct calls.
        game.World.Enter();
        // Starts as true, so reading false afterwards proves that the cached 2 was applied and not
        // ignored.
        var flag = new Variable<bool>(true);
        var node = new Node("Values");
        var boolean = node.Add(new BooleanRemoteConfig { remoteKey = "Flag", reference = flag });
        var level = node.Add(new IntRemoteConfig { remoteKey = "MinLevelShowAds", reference = new Variable<int>(8) });
        var ads = node.Add(new SOAdsRemoteConfigs { soAdConfig = game.Config });
        game.World.Scenes.Active.Root.Attach(node);

        boolean.LoadLocalData();
        level.LoadLocalData();
        ads.LoadLocalData();

        Assert.False(flag.Value);
        Assert.Equal(8, level.reference.Value);
        // The cached interval is an array, so the configured 30 seconds stay.
        Assert.Equal(30f, game.Config.intervalBetweenAds);
        Assert.Contains("The cached \"MinLevelShowAds\" is not an integer (\"nine\"); kept 8.", game.Warnings);
        Assert.Contains(game.Warnings, w => w.StartsWith("The cached \"interstitialAd_Interval\" is not a number"));
    }

    [Fact]
    public void A_damaged_preferences_file_is_set_aside_and_the_values_start_from_their_defaults()
    {
        // The object is never closed, so the whole file fails to parse. Even the readable 9 is
        // lost, and the level falls back to 8.
        using var game = new ServicesFixture(prefsJson: "{\"MinLevelShowAds\": 9,");
        var fetched = Fetched(game);
        game.Start();
        game.Until(() => fetched.Count > 0);

        Assert.Contains(game.Warnings, w => w.Contains("prefs.json was damaged"));
        Assert.Equal(8, game.World.Get<RemoteValues>().MinLevelShowAds.Value);
        Assert.Equal([true], fetched.Select(f => f.Payload));
    }

    [Fact]
    public void A_key_declared_twice_stops_the_start_before_any_fetch()
    {
        using var game = new ServicesFixture();
        var fetched = Fetched(game);
        game.Start();
        // The controller's nodes are looked up right after entering, and the duplicate is added
        // before any time passes, so it is there when the keys are collected.
        game.World.Enter();
        var values = game.World.Scenes.Persistent.Root.Find(nameof(RemoteConfigController))!.Find("RemoteValues")!;
        values.Add(new IntRemoteConfig { remoteKey = "MinLevelShowAds", reference = new Variable<int>(1) });
        game.Seconds(2);

        Assert.True(game.Logged(LogLevel.Error, "Key MinLevelShowAds is exist!"));
        // Neither a fetch nor its completion event follows a clash of keys, so code that waits for
        // that event gets no answer here.
        Assert.DoesNotContain(game.Lines, line => line.Text == "Fetching data...");
        Assert.Empty(fetched);
        // The user id is set only after the remote configuration started.
        Assert.DoesNotContain(game.Analytics(), line => (string?)line["event"] == "set_user_id");
    }

    /// <summary>
    /// The four cases are text that is not JSON, JSON of the wrong shape, an unknown ad behaviour,
    /// and a null among the remote values. The warnings come from building the fixture, so no Start
    /// is needed.
    /// </summary>
    [Theory]
    [InlineData("{not json", "cannot be read")]
    [InlineData("[1, 2]", "holds Array rather than an object")]
    [InlineData("""{"ads": "sometimes"}""", "\"ads\" is sometimes, not one of")]
    [InlineData("""{"remoteConfig": {"MinLevelShowAds": null}}""", "remote value \"MinLevelShowAds\" is Null")]
    public void A_malformed_services_file_is_reported_and_ads_fill(string json, string reported)
    {
        using var game = new ServicesFixture(json);
        Assert.Contains(game.Warnings, w => w.Contains(reported));
        Assert.Equal(Local.AdBehaviour.Fill, AdBehaviourOf(game));
    }

    /// <summary>
    /// The cast also checks that the local mediation is the one in place; with another, it would
    /// throw.
    /// </summary>
    static Local.AdBehaviour AdBehaviourOf(ServicesFixture game) =>
        ((Local.LocalAdMediation)game.World.Find<IAdMediation>()!).Behaviour;
}
