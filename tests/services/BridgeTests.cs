/*
 * Checks the bridge between the game and the platform's ad class in both directions. Messages sent
 * to the ApplovinMaxUtils receiver must come out as events or warnings, and calls going out are
 * caught by a RecordingClass and compared as text. The MREC test works out a place on the screen
 * without any ad. NativeScene builds the native-ad screen with a chosen number of loaded ads, and
 * its tests then drive Show, the countdown and Close.
 */
using Shared.Local;

namespace Shared.Tests;

public sealed class BridgeTests
{
    /// <summary>
    /// The invariant culture takes a comma as a thousands separator, so a lenient parse would read
    /// "0,5" as 5. The third case requires it to be refused instead.
    /// </summary>
    [Theory]
    [InlineData("0.00042|House|unit-7", "0.00042 House unit-7", null)]
    [InlineData("0.5|House", null, "NotifyMrecPaid needs revenue|network|unit")]
    [InlineData("0,5|House|unit", null, "a revenue \"0,5\" that is not a number")]
    public void Mrec_revenue_messages_are_read_in_the_invariant_culture_and_malformed_ones_reported(
        string text,
        string? raised,
        string? reported
    )
    {
        using var game = new ServicesFixture();
        var receiver = ApplovinMaxUtils.Initiate();
        var heard = new List<string>();
        ApplovinMaxUtils.OnMrecPaid += (revenue, network, unit) => heard.Add($"{revenue} {network} {unit}");

        receiver.SendMessage("NotifyMrecPaid", text);
        receiver.SendMessage("NotifyMrecGone", "?");

        Assert.Equal(raised is null ? [] : [raised], heard);
        // With nothing to report, the search text becomes "-", so the sound message also requires
        // that no warning contains a hyphen.
        Assert.Equal(reported is not null, game.Warnings.Any(w => w.Contains(reported ?? "-")));
        Assert.Contains(game.Warnings, w => w.StartsWith("ApplovinMaxUtils has no message \"NotifyMrecGone\""));
    }

    [Fact]
    public void A_native_ad_that_fails_to_load_is_created_again_after_growing_pauses()
    {
        using var game = new ServicesFixture("""{"ads": "no-fill"}""");
        var calls = new List<(string Method, object[] Args)>();
        // Wraps the class that is already there, so calls are recorded and still reach the local
        // service, which answers with no fill. It has to be in place before the receiver is
        // initiated.
        game.World.Provide<IGameLibClass>(new RecordingClass(calls, dpi: 320, game.World.Find<IGameLibClass>()));
        game.World.Enter();
        ApplovinMaxUtils.Initiate();
        var times = new List<double>();
        ApplovinMaxUtils.OnNativeLoadFailed += _ => times.Add(game.Now);

        ApplovinMaxUtils.CreateNative("n1");
        // Six failures are expected, with gaps of 2, 2, 4, 8 and 16 seconds: the first pause is
        // used twice before the doubling starts. The extra second is slack.
        game.Seconds(2 + 2 + 4 + 8 + 16 + 1);

        Assert.Equal([2, 2, 4, 8, 16], times.Zip(times.Skip(1), (a, b) => Math.Round(b - a)));
        Assert.All(calls, call => Assert.Equal("createNativeAd(window, n1)", RecordingClass.Text(call)));
        Assert.Contains("native ad load failed: n1, reload in: 16", game.Warnings);
    }

    /// <summary>
    /// The ad is 300 by 250 units, and the tighter side decides the scale. A place of 600 by 300
    /// gives the smaller of 2 and 1.2. In a 540 pixel view at density 1.5, 600 by 500 shrinks to
    /// 300 by 250 pixels, or 200 by 166.7 units, which is two thirds of the ad.
    /// </summary>
    [Theory]
    [InlineData(1080, 1f, 300, 250, 1f)]
    [InlineData(1080, 1f, 600, 300, 1.2f)]
    [InlineData(540, 1.5f, 600, 500, 2f / 3f)]
    public void An_mrec_place_gives_its_centre_in_pixels_and_the_scale_that_fits_the_ad(
        float viewWidth,
        float density,
        float width,
        float height,
        float scale
    )
    {
        using var game = new ServicesFixture();
        game.World.Host.ViewSize = new(viewWidth, viewWidth * 16 / 9);
        game.World.Get<AdEvents>().var_ScreenDensity.Value = density;
        var canvas = new Node("Canvas");
        canvas.Add(new Canvas());
        var node = canvas.Child("Place");
        node.Add(new UiRect { Anchor = new(0.5f, 0.25f), Size = new(width, height) });
        var placeholder = node.Add(new Image());
        var place = node.Add(new MrecPlace());
        game.World.Scenes.Active.Root.Attach(canvas);

        var position = place.GetPosition()!.Value;
        // The canvas is 1080 by 1920 units. The anchor puts the centre at 540 and 480 of them, and
        // a view half as wide halves both.
        var k = viewWidth / 1080f;
        Assert.Equal(540 * k, position.X, 0.01f);
        Assert.Equal(480 * k, position.Y, 0.01f);
        Assert.Equal(scale, position.Z, 0.001f);
        Assert.Equal(0f, placeholder.Color.A);
    }

    /// <summary>The native-ad screen, which no flow of the game opens, in a scene of its own.</summary>
    sealed class NativeScene : IDisposable
    {
        /// <summary>
        /// Property initializers run before this body, so Calls already exists when it is handed to
        /// the RecordingClass.
        /// </summary>
        public NativeScene(int loaded, Vector2? view = null)
        {
            Game = new ServicesFixture();
            Game.World.Host.ViewSize = view ?? new(1080, 1920);
            Game.World.Provide<IGameLibClass>(new RecordingClass(Calls, dpi: 160, Game.World.Find<IGameLibClass>()));
            Game.World.Enter();
            ApplovinMaxUtils.Initiate();
            Game.World.Scenes.Active.Root.Attach(NativeAdScreen.Build(AdConfigs.NativeIds()));
            Screen = CustomizedInterAd.Instance!;
            Screen.Initiate();
            // The ad area starts 200 below the top and ends 300 above the bottom. In a view 1920
            // high that is from 200 to 1620.
            Screen.anchorPointAdAreaBegin.Offset = new(0, -200);
            Screen.anchorPointAdAreaEnd.Offset = new(0, 300);
            Screen.LoadAd();
            // Reports only the first ids as loaded, which sets how many ads Show has to lay out.
            foreach (var id in AdConfigs.NativeIds().Take(loaded))
                ApplovinMaxUtils.instance!.SendMessage("NotifyNativeLoaded", id + "|house");
            // Drops the calls made while setting up, so tests see only what they cause themselves.
            Calls.Clear();
        }

        public ServicesFixture Game { get; }
        public CustomizedInterAd Screen { get; }
        public List<(string Method, object[] Args)> Calls { get; } = [];

        public List<string> Placed =>
            [.. Calls.Where(c => c.Method == "updateNativeAdPosition").Select(RecordingClass.Text)];

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_native_column_is_laid_out_between_its_margins_with_the_top_before_the_left()
    {
        var ids = AdConfigs.NativeIds();
        using (var three = new NativeScene(loaded: 3))
        {
            three.Screen.Show(null);
            // The numbers are top, left, width and height. The area is 1420 high, and three ads of
            // 440 with two gaps of 50 fill it exactly: 1180 + 440 = 1620.
            Assert.Equal(
                [
                    $"updateNativeAdPosition(window, {ids[0]}, 200, 0, 1080, 440)",
                    $"updateNativeAdPosition(window, {ids[1]}, 690, 0, 1080, 440)",
                    $"updateNativeAdPosition(window, {ids[2]}, 1180, 0, 1080, 440)",
                ],
                three.Placed
            );
        }
        using var one = new NativeScene(loaded: 1);
        one.Screen.Show(null);
        // A single ad does not stretch over all 1420; its height stops at 800.
        Assert.Equal([$"updateNativeAdPosition(window, {ids[0]}, 200, 0, 1080, 800)"], one.Placed);
    }

    [Fact]
    public void The_countdown_runs_in_real_time_while_the_game_is_frozen_and_then_offers_the_close()
    {
        using var scene = new NativeScene(loaded: 2);
        var (game, screen) = (scene.Game, scene.Screen);
        var closed = 0;
        screen.Show(() => closed++);
        Assert.Equal(0f, game.World.Clock.Scale);

        var readings = new List<string>();
        // Takes 21 readings, from 0.25 to 5.25 seconds. Quarters are exact in binary, so the loop
        // count cannot drift.
        for (var t = 0.25; t < 5.4; t += 0.25)
        {
            game.Seconds(0.25);
            readings.Add(screen.textCoutdown.Content);
        }
        Assert.Equal("5", readings[0]);
        // These are the readings at 1.25 and 1.5 seconds, so the first number stays a little
        // longer than one second.
        Assert.Equal(("5", "4"), (readings[4], readings[5]));
        Assert.Equal(["5", "4", "3", "2", "1"], readings.Distinct());
        Assert.False(screen.buttonClose.Node.Active);
        // At 5.25 seconds the close is still withheld; by 5.55 it must be there.
        game.Seconds(0.3);
        Assert.True(screen.buttonClose.Node.Active);

        screen.Close();
        Assert.Equal((1, 1f, false), (closed, game.World.Clock.Scale, screen.Node.Active));
        // Each ad is seen once: the screen asks for new ones and has none to show until they load.
        screen.Show(() => closed++);
        // With nothing to show, Show calls its callback at once, so the caller is not left
        // waiting.
        Assert.Equal(2, closed);
        Assert.Contains("no ad loaded, close customized inter ads now", game.Warnings);
    }
}
