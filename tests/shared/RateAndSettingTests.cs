/*
 * Plays the rate-us and settings panels of a running game and checks the stored flags, saves,
 * sounds and ad blocking that follow. The rating tests go through both outcomes of the store's
 * answer, putting FailingStore in place of the game's own review service for the bad one. The
 * settings tests compare the stored value with the picture a switch displays. The privacy address
 * is tested without a panel, and the last test drives the settings through a text script.
 */
using Playtesting;
using Shared.UI;

namespace Shared.Tests;

/// <summary>The rate-us and settings panels, played by pointer.</summary>
public sealed class RateAndSettingTests
{
    [Fact]
    public void Stars_light_up_to_the_one_tapped_and_fewer_than_four_only_mark_the_game_rated()
    {
        using var game = ShellGame.Start();
        var heard = game.Listen();
        var rate = game.Panel<RateUsPanel>(PanelName.RateUs);
        var closed = 0;
        rate.onClose = () => closed++;
        rate.Show();
        // Star buttons count from zero, so this is the third star and lights the first three.
        // Tapping the first afterwards must put the higher ones out again.
        game.Until(PanelName.RateUs).Tap("RateUs/starButtons/2").Frame();
        Assert.Equal([true, true, true, false, false], rate.starButtons.Select(star => star.enable));
        Assert.Throws<PlaytestFailure>(() => game.Tap("RateUs/closeButton"));
        game.Tap("RateUs/starButtons/0").Frame();
        Assert.Equal([true, false, false, false, false], rate.starButtons.Select(star => star.enable));

        game.Tap("RateUs/starButtons/2").Tap("RateUs/rateButton").Frame();
        Assert.True(SharedVars.Current.Rated.Value);
        Assert.Equal((1, 1), (heard.Saves, closed));
        Assert.DoesNotContain(PanelName.RateUs, game.Panels);
    }

    sealed class FailingStore : IStoreReview
    {
        /// <summary>
        /// Answers within the call itself, so the error surfaces out of the very tap that asked.
        /// </summary>
        public void RequestReviewFlow(Action<ReviewInfo?, string?> done) => done(null, "RequestFailed");

        public void LaunchReviewFlow(ReviewInfo info, Action<string?> done) => done(null);
    }

    /// <summary>
    /// Pairs of what the store does and whether the game ends up marked rated: only a review that
    /// went through marks it, though the panel closes either way.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Four_stars_block_app_open_ads_and_go_on_whatever_the_store_answers(bool storeFails, bool rated)
    {
        using var game = ShellGame.Start();
        if (storeFails)
            game.World.Provide<IStoreReview>(new FailingStore());
        var blocked = new List<int>();
        AdEvents.Current.event_AppOpenAdsBlock.Add(blocked.Add);
        var rate = game.Panel<RateUsPanel>(PanelName.RateUs);
        var closed = 0;
        rate.onClose = () => closed++;
        rate.Show();
        game.Frame().Tap("RateUs/starButtons/3");
        // The store's error reaches the test as a failed tap carrying its text, so the failing
        // case expects the throw. The working one needs a moment for the answer to arrive.
        if (storeFails)
            Assert.Contains(
                "RequestFailed",
                Assert.Throws<PlaytestFailure>(() => game.Tap("RateUs/rateButton")).Message
            );
        else
            game.Tap("RateUs/rateButton").Wait(0.2);
        // Makes this game's world the current one again, which the Current lookup below relies on.
        game.World.Enter();
        Assert.Equal([RateUsPanel.AppOpenBlockSeconds], blocked);
        Assert.Equal((rated, 1), (SharedVars.Current.Rated.Value, closed));
        Assert.DoesNotContain(PanelName.RateUs, game.Panels);
    }

    [Fact]
    public void A_switch_flips_its_setting_saves_once_and_clicks_only_with_sound_on()
    {
        using var game = ShellGame.Start();
        var heard = game.Listen();
        var clicks = 0;
        game.World.Get<Audio>().Started += _ => clicks++;
        game.Panel<SettingPanel>(PanelName.Setting).Show();
        var panel = game.World.Scenes.Persistent.Root.Find(PanelName.Setting)!;
        game.Frame();
        // Music starts off on a new record, sound and vibration on; each switch shows just what its setting holds.
        Assert.Equal((false, true, true), (ShowsOn("musicSwitch"), ShowsOn("soundSwitch"), ShowsOn("vibrateSwitch")));
        game.Tap("Setting/musicSwitch").Frame();
        Assert.True(SharedVars.Current.MusicEnable.Value);
        Assert.True(ShowsOn("musicSwitch"));
        // The click is heard because sound is still on. After the next tap the count stays at 1:
        // the setting has changed before the click would play, so switching sound off is silent.
        Assert.Equal(1, clicks);
        game.Tap("Setting/soundSwitch").Frame();
        Assert.False(SharedVars.Current.SoundEnable.Value);
        Assert.False(ShowsOn("soundSwitch"));
        Assert.Equal(1, clicks);
        Assert.Equal(2, heard.Saves);
        Assert.Equal(["setting"], heard.Mrecs);
        var version = game
            .World.Scenes.Persistent.Root.Find(PanelName.Setting)!
            .GetInChildren<SettingPanel>()!
            .versionText;
        Assert.Equal("v" + game.World.Host.Version, version.Content);
        game.Tap("Setting/closeButton").Frame();
        Assert.Equal(["setting", "hide"], heard.Mrecs);

        // The off picture always lies under the on one, which shows fully or not at all.
        bool ShowsOn(string field)
        {
            var toggle = panel.Find(field)!;
            var (off, on) = (toggle.Find("Off")!, toggle.Find("On")!);
            Assert.True(off.IsActiveInTree && on.IsActiveInTree);
            Assert.True(toggle.Children.ToList().IndexOf(off) < toggle.Children.ToList().IndexOf(on));
            return on.Require<Image>().Color.A switch
            {
                1f => true,
                0f => false,
                var alpha => throw new Xunit.Sdk.XunitException($"{field} shows its on picture at {alpha}"),
            };
        }
    }

    /// <summary>
    /// A null scheme stands for no page at all. A configured file address is refused, and so is a
    /// bare path, which .NET on Unix would itself read as a file address.
    /// </summary>
    [Theory]
    [InlineData("", "file")]
    [InlineData("https://example.org/privacy", "https")]
    [InlineData("http://example.org/privacy", "http")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("xdg-open; rm -rf ~", null)]
    [InlineData("/usr/bin/calculator", null)]
    public void Only_a_web_page_or_the_shipped_page_reaches_the_browser(string configured, string? scheme)
    {
        using var world = new World();
        PrivacyPolicy.Current.Address.Value = configured;
        var page = PrivacyPolicy.Current.Resolve();
        Assert.Equal(scheme, page?.Scheme);
        if (scheme == "file")
            Assert.True(File.Exists(page!.LocalPath));
    }

    [Fact]
    public void A_script_taps_through_the_settings_by_their_field_names()
    {
        using var game = ShellGame.Start();
        // Opens the panel through the shared event rather than by calling Show, so the script
        // starts from the route other code uses.
        SharedEvents.Current.ShowPanel.Raise(PanelName.Setting);
        var output = new StringWriter();
        Script
            .Parse(
                ["until Setting", "tap Setting/vibrateSwitch", "tap Setting/closeButton", "wait 0.1", "state"],
                output
            )
            .Run(game);
        Assert.False(SharedVars.Current.VibrateEnable.Value);
        // The state line comes last, 0.1 s after the close button, so an empty panel list proves
        // that the script's tap closed the settings.
        Assert.Contains("\"panels\":[]", output.ToString());
    }
}
