/*
 * Raises the game's events and reads back what reached analytics, attribution and the log. Ready
 * steps a game until analytics takes reports, because those sent earlier are dropped; the test of
 * that dropping starts its own fixture and steps it only once. Params finds the latest line of a
 * given event. Most checks compare its parameters as JSON text, so their order, spelling and
 * number all count.
 */
using System.Text.Json.Nodes;
using Shared.SO;

namespace Shared.Tests;

public sealed class AnalyticsTests
{
    /// <summary>
    /// The "Fetching data..." debug line is the sign that the service is ready; a report raised
    /// before it would leave no line to read.
    /// </summary>
    static ServicesFixture Ready()
    {
        var game = new ServicesFixture().Start();
        game.Until(() => game.Logged(LogLevel.Debug, "Fetching data..."));
        return game;
    }

    /// <summary>
    /// Takes the last line with that name, so earlier reports of the same event do no harm; it
    /// throws if there is none.
    /// </summary>
    static JsonObject Params(ServicesFixture game, string name) =>
        game.Analytics().Last(line => (string?)line["event"] == name)["params"]!.AsObject();

    [Fact]
    public void Level_and_button_reports_send_their_parameters_with_the_mode_in_lower_case()
    {
        using var game = Ready();
        var shared = game.World.Get<SharedEvents>();
        shared.StartLevel.Raise(
            new StartLevel
            {
                levelId = 12,
                mode = "Vokrin",
                refLevel = 14,
                enemyCount = 3,
            }
        );
        shared.FinishLevel.Raise(
            new FinishLevel
            {
                levelId = 12,
                mode = "Ozmal",
                refLevel = 14,
                isWin = false,
                timePlayed = 73,
            }
        );
        shared.ButtonClick.Raise(
            new ButtonClick
            {
                mode = HeroType.Teleport,
                screen = ScreenName.Play,
                name = ButtonName.Skins,
            }
        );
        // Report is static and is handed no world, so the game's world is entered first.
        game.World.Enter();
        ISkillAnalytics.Report("vokrin_buff_speed", 5);

        // The whole object is compared, which also proves that enemyCount, set above, is not sent.
        Assert.Equal("""{"level":12,"mode":"vokrin","ref_level":14}""", Params(game, "level_start").ToJsonString());
        // A false isWin becomes the result "lose", and timePlayed is sent as the duration.
        Assert.Equal(
            """{"level":12,"mode":"ozmal","ref_level":14,"duration":73,"result":"lose"}""",
            Params(game, "level_finish").ToJsonString()
        );
        Assert.Equal(
            """{"mode":"teleport","screen":"play","name":"skins"}""",
            Params(game, "btn_click").ToJsonString()
        );
        Assert.Equal("""{"name":"vokrin_buff_speed","level":5}""", Params(game, "use_skill").ToJsonString());
        Assert.Contains("LogEventLevelStarted: level=12, mode=vokrin, ref_level=14", game.Warnings);
        Assert.Contains(
            "LogEventLevelCompleted: level=12, mode=ozmal, ref_level=14, duration=73, isWin=False",
            game.Warnings
        );
        Assert.Contains("LogButtonClick: mode=teleport, screen=play, name=skins", game.Warnings);
    }

    /// <summary>
    /// The advertiser decides only the source given to attribution; None gives a null source, yet
    /// the revenue is still reported.
    /// </summary>
    [Theory]
    [InlineData(AdvertiserType.Admob, "admob_sdk")]
    [InlineData(AdvertiserType.Applovin, "applovin_max_sdk")]
    [InlineData(AdvertiserType.None, null)]
    public void Revenue_goes_to_analytics_in_its_currency_and_to_attribution_in_dollars(
        AdvertiserType advertiser,
        string? source
    )
    {
        using var game = Ready();
        game.Ads.e_AdRevenuePaid.Raise(
            new AdResult
            {
                adFormat = "banner",
                adUnitId = "unit",
                networkName = "Net",
                placement = "bottom_adaptive",
                revenue = 0.25f,
                currency = "EUR",
                advertiser = advertiser,
            }
        );

        Assert.Equal(
            """{"position":"bottom_adaptive","ad_unit":"unit","ad_format":"banner","ad_network":"Net","currency":"EUR","value":0.25}""",
            Params(game, "ad_paid").ToJsonString()
        );
        // Attribution gets the same 0.25 labelled USD, while the analytics line keeps EUR; the
        // amount itself is not converted.
        var attribution = Params(game, Local.LocalAttribution.EventName);
        Assert.Equal(
            (source, 0.25, "USD"),
            ((string?)attribution["source"], (double)attribution["amount"]!, (string?)attribution["currency"])
        );
        Assert.Contains("AdjustTracking.LogAdRevenue: value=0.25 USD", game.Warnings);
    }

    [Fact]
    public void Reports_before_the_service_is_ready_are_dropped_silently_but_attribution_is_not()
    {
        using var game = new ServicesFixture().Start();
        var shared = game.World.Get<SharedEvents>();
        // One step only, so the service is still short of ready when the two events are raised.
        game.Step();
        shared.StartLevel.Raise(new StartLevel { levelId = 1, mode = "Vokrin" });
        game.Ads.e_AdRevenuePaid.Raise(new AdResult { revenue = 0.5f });

        var lines = game.Analytics();
        Assert.DoesNotContain(lines, line => (string?)line["event"] is "level_start" or "ad_paid");
        Assert.Contains(lines, line => (string?)line["event"] == Local.LocalAttribution.EventName);
        // The drop is silent: the warning that goes with a sent level start must be missing too.
        Assert.DoesNotContain(game.Warnings, w => w.StartsWith("LogEventLevelStarted"));
    }

    [Fact]
    public void The_user_id_is_made_once_for_the_installation()
    {
        // Steps until the id has been reported, then reads it from the latest such line.
        string UserId(ServicesFixture game)
        {
            game.Until(() => game.Analytics().Any(line => (string?)line["event"] == "set_user_id"));
            return (string)
                game.Analytics().Last(line => (string?)line["event"] == "set_user_id")["params"]!["user_id"]!;
        }

        // A new name for each run, so no id from an earlier run can be found in the folder.
        var folder = Path.Combine(Path.GetTempPath(), "wallbound-installation-" + Guid.NewGuid().ToString("N"));
        try
        {
            string first;
            // The first game is disposed before the second opens the same folder, as when a player
            // closes the game and starts it again.
            using (var game = new ServicesFixture(folder: folder).Start())
                first = UserId(game);
            using (var again = new ServicesFixture(folder: folder).Start())
                Assert.Equal(first, UserId(again));
            // A game without that folder stands for another installation and must make an id of
            // its own.
            using var elsewhere = new ServicesFixture().Start();
            Assert.NotEqual(first, UserId(elsewhere));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(HeroType.Vokrin, "skin_vokrin", "vokrin")]
    [InlineData(HeroType.Ozmal, "skin_ozmal", "ozmal")]
    [InlineData(HeroType.Teleport, "skin_teleport", "teleport")]
    public void Skin_screens_and_hero_buttons_are_named_by_hero_type(HeroType hero, string screen, string button)
    {
        Assert.Equal(screen, ScreenName.GetSkinScreenByHeroType(hero));
        Assert.Equal(button, ButtonName.GetButtonNameByHeroType(hero));
        // A value outside the known heroes must throw and name the parameter, not fall back to
        // some screen.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => ScreenName.GetSkinScreenByHeroType((HeroType)7));
        Assert.Equal("heroType", error.ParamName);
    }
}
