/*
 * Checks that a tap named by a path, such as Home/closeButton, becomes a pointer click on the
 * field as it lies on screen, or fails with the reason. The constructor puts a canvas over the
 * shell and hides the loading panel; Panel and Add then build plain screens on it, and each button
 * counts its clicks in _clicks. Tests tap through the driver and read those counts, so a tap
 * passes by what the button received and not by what the driver reports.
 */
using Playtesting;

namespace Game.Tests;

public sealed class TapTests : IDisposable
{
    readonly Playtest _game = Playtest.Start(withModes: false);
    readonly Node _canvas;
    /// <summary>
    /// A button gets its entry at its first click, so an empty dictionary means that nothing was
    /// clicked.
    /// </summary>
    readonly Dictionary<Node, int> _clicks = [];

    // Over the shell's own screens, with the loading screen out of the way.
    public TapTests()
    {
        _canvas = _game.World.Scenes.Active.Root.Child("Panels").Add(new Canvas { Order = 200 }).Node;
        Shared.Managers.LoadingManager.Instance.ShowPanel(false);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Builds a rectangle of the given size at the given place, with an image that a pointer can
    /// hit. Without a button it can still cover others, which serves for panels and for the cover
    /// in the failure cases.
    /// </summary>
    Node Add(Node parent, string name, Vector2 at, Vector2 size, bool button = true)
    {
        var node = parent.Attach(new Node(name));
        node.Add(UiRect.At(Vector2.Zero, size, at));
        node.Add(new Image());
        if (button)
        {
            var clicks = node.Add(new Button());
            clicks.Clicked.Add(() => _clicks[node] = _clicks.GetValueOrDefault(node) + 1);
        }
        return node;
    }

    /// <summary>
    /// Fills the whole 1080 by 1920 layout, so positions inside a panel are also positions on the
    /// canvas.
    /// </summary>
    Node Panel(string name) => Add(_canvas, name, Vector2.Zero, new(1080, 1920), button: false);

    int Clicks(Node node) => _clicks.GetValueOrDefault(node);

    [Fact]
    public void A_tap_is_a_real_click_on_the_centre_of_the_named_field_and_lists_take_an_index()
    {
        var home = Panel("Home");
        var close = Add(home, "closeButton", new(100, 100), new(200, 100));
        // A list comes in two shapes: here one named node holds differently named children, and
        // below siblings share one name. An index counts from 0 in both, and a path without one
        // means the first.
        var row = home.Attach(new Node("playButtons"));
        var play = new[]
        {
            Add(row, "vokrin", new(100, 400), new(200, 100)),
            Add(row, "ozmal", new(400, 400), new(200, 100)),
        };
        // The second button starts at (400, 700) and is 200 by 100, so its centre is (500, 750),
        // the point that the pointer is checked against at the end.
        var shop = new[]
        {
            Add(home, "shopButtons", new(100, 700), new(200, 100)),
            Add(home, "shopButtons", new(400, 700), new(200, 100)),
        };

        _game
            .Tap("Home/closeButton")
            .Tap("Home/playButtons/1")
            .Tap("Home/playButtons")
            .Tap("Home/shopButtons")
            .Tap("Home/shopButtons/1");

        Assert.Equal(
            [1, 1, 1, 1, 1],
            [Clicks(close), Clicks(play[0]), Clicks(play[1]), Clicks(shop[0]), Clicks(shop[1])]
        );
        // The last tap pressed the centre of the second shop button, in pixels of the view.
        Assert.Equal(new Vector2(500, 750) / IOverlay.Size * _game.World.Host.ViewSize, _game.World.Pointer.Position);
    }

    [Fact]
    public void A_field_that_is_hidden_covered_locked_or_missing_fails_without_clicking()
    {
        var win = Panel("Pause");
        var hidden = Add(win, "hidden", new(100, 100), new(200, 100));
        hidden.Active = false;
        var covered = Add(win, "covered", new(100, 400), new(200, 100));
        // Spans x 150 to 350 and y 420 to 520, which takes in (200, 450), the centre of the
        // covered button, though not all of it.
        Add(win, "cover", new(150, 420), new(200, 100), button: false);
        var locked = Add(win, "locked", new(100, 700), new(200, 100));
        locked.Get<Button>()!.Interactable = false;
        var faded = Add(win, "faded", new(100, 1000), new(200, 100));
        // Still active and drawn, but the pointer passes through it, and the driver reports that
        // as hidden too.
        faded.Get<Graphic>()!.HitTarget = false;
        // Lets the new screens and their flags take effect before the first tap.
        _game.Frame();

        (string Path, string Says)[] cases =
        [
            ("Pause/hidden", "hidden"),
            ("Pause/faded", "hidden"),
            ("Pause/covered", "Pause/cover covers it"),
            ("Pause/locked", "does not take clicks"),
            ("Pause/absent", "no such field"),
            ("Lose/closeButton", "no such field"),
            ("Pause/hidden/3", "no such field"),
            ("Pause", "Panel/field"),
            ("Pause/covered/x", "no place in a list"),
        ];
        foreach (var (path, says) in cases)
        {
            var failure = Assert.Throws<PlaytestFailure>(() => _game.Tap(path));
            Assert.Contains(says, failure.Message);
            // Each message opens with the step as written, so a failure points to its path.
            Assert.StartsWith($"tap {path}:", failure.Message);
        }
        Assert.Empty(_clicks);
    }

    [Fact]
    public void On_the_ad_card_a_tap_waits_until_the_close_button_can_be_clicked()
    {
        var ad = Panel(Playtest.AdPanel);
        var close = Add(ad, "closeButton", new(900, 1700), new(120, 120));
        close.Active = false;
        var node = _game.World.Scenes.Active.Root.Child("timer");
        // The timer runs on game time, so it can fire only if Tap itself keeps the frames going
        // while it waits.
        node.Wait.Then(5, () => close.Active = true).Forget();

        var started = _game.World.Clock.UnscaledNow;
        _game.Tap("Ad/closeButton");

        Assert.Equal(1, Clicks(close));
        // Not before the button appears at 5 s, and within 0.2 s after it.
        Assert.InRange(_game.World.Clock.UnscaledNow - started, 5, 5.2);
    }

    [Fact]
    public void A_turned_button_is_tapped_where_it_is_drawn()
    {
        // Hung from its top right corner and turned a quarter about it, as the tall banner's fold arrow is: the
        // rectangle before the turn lies wholly off the button as drawn.
        var banner = Panel("Banner");
        var fold = Add(banner, "foldButton", new(600, 600), new(120, 120));
        var rect = fold.Get<UiRect>()!;
        rect.Pivot = Vector2.One;
        fold.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);

        // A tap aimed at the rectangle before its turn would miss the button and leave its count
        // at zero.
        _game.Tap("Banner/foldButton");

        Assert.Equal(1, Clicks(fold));
    }

    [Fact]
    public void Play_waits_for_the_home_panel_and_taps_its_first_play_button()
    {
        var fake = _game.World.Scenes.Active.Root.Child("fake").Add(new FakeGame());
        _game.World.Provide<IPlayProbe>(fake);
        var row = Panel(Playtest.HomePanel).Attach(new Node("playButtons"));
        var play = Add(row, "vokrin", new(100, 400), new(200, 100));
        // The button is there from the start, but the probe reports the home panel only after 1 s.
        // A Play that did not wait for the probe would click at once and fail the time check.
        fake.ShowLater(Playtest.HomePanel, seconds: 1);

        _game.Play();

        Assert.Equal(1, Clicks(play));
        Assert.True(_game.World.Clock.UnscaledNow >= 1);
    }
}
