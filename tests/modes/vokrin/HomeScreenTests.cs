using Playtesting;
using Shared.Play;

namespace Vokrin.Tests;

/// <summary>
/// The ready screen over a level that starts the hero high in the view, where the screen keeps its buttons: none of
/// them covers him, wherever along the top he stands, nor a thug beside him there.
/// </summary>
public sealed class HomeScreenTests : IDisposable
{
    readonly Road _road = new();

    public void Dispose() => _road.Dispose();

    static readonly string[] Buttons = ["shopSkinsButton", "settingButton", "heroModeButton", "levelText"];

    [Theory]
    [InlineData("#..h...#")]
    [InlineData("#....h.#")]
    [InlineData("#h...e.#")]
    [InlineData("#.....h#")]
    public void No_button_of_the_home_screen_covers_a_hero_who_starts_high_in_the_view(string heroRow)
    {
        // A level one view high, so the view cannot move to bring him lower: he stands on a shelf under its ceiling.
        string[] rows =
        [
            "########",
            "#......#",
            heroRow,
            "########",
            .. Enumerable.Repeat("#......#", 7),
            "#....e.#",
            "########",
        ];
        var folder = FixtureLevels.With(_road, 3, FixtureLevels.Brick(rows));
        using var game = _road.Start(level: 3, levels: folder);
        game.Ready().Wait(1);

        var levels = Road.Levels(game);
        var home = game.World.Scenes.Active.Root.Find(Playtest.HomePanel)!;
        foreach (
            var figure in levels.currentEnemies.Select(enemy => enemy.Collider).Append(levels.currentHero!.Collider)
        )
        {
            var body = OnCanvas(figure.Bounds);
            foreach (var name in Buttons)
            {
                var button = home.Find(name)!;
                Assert.True(button.IsActiveInTree, name);
                var rect = button.Require<UiRect>().OnOverlay;
                Assert.False(rect.Overlaps(body), $"{name} at {rect} covers {figure.Node.Parent?.Name} at {body}");
            }
        }
    }

    // The level's pill only tells the level; a tap on it is a tap on the field under it. Just after a retry the buttons'
    // holder slides from where the fallen hero was to clear of the new one, and the pill may come over a finger that
    // pressed on the field beside it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_that_meets_the_level_pill_plays(bool slidOver)
    {
        using var game = _road.Start(level: 2);
        game.Ready().Wait(1);
        var pill = game.World.Scenes.Active.Root.Find(Playtest.HomePanel)!.Find("levelText")!.Require<UiRect>();
        var onPill = pill.OnOverlay.Center / IOverlay.Size;
        var beside = onPill with { Y = onPill.Y - 2.5f * pill.OnOverlay.Height / IOverlay.Size.Y };

        if (slidOver)
        {
            game.Press(beside.X, beside.Y);
            pill.Offset -= new Vector2(0f, (onPill.Y - beside.Y) * IOverlay.Size.Y);
        }
        else
            game.Press(onPill.X, onPill.Y);
        game.Release().Wait(0.5);

        Assert.DoesNotContain(Playtest.HomePanel, game.Panels);
        Assert.NotNull(game.Probe!.Bot);
    }

    // A retry puts the hero back at his start high in the view while the home screen comes up with its buttons where
    // they stood for him where he fell, low; they step aside for him again. A finger already down on the field where the
    // mark toward the next hero is coming must still play when it lifts.
    [Fact]
    public void The_buttons_do_not_slide_under_a_press_that_is_held()
    {
        string[] rows =
        [
            "########",
            "#......#",
            "#..h...#",
            "########",
            .. Enumerable.Repeat("#......#", 7),
            "#....e.#",
            "########",
        ];
        // From the thirteenth level on, the mark toward the third hero stands among the buttons.
        var folder = FixtureLevels.With(_road, 13, FixtureLevels.Brick(rows));
        using var game = _road.Start(level: 13, ads: "no-fill", levels: folder);
        game.Ready().Wait(1);
        var home = game.World.Scenes.Active.Root.Find(Playtest.HomePanel)!;
        var holder = home.Find("top")!.Require<UiRect>();
        var mark = home.Find("Teleport progress")!.Require<UiRect>();
        var (aside, comingTo) = (holder.Offset.Y, mark.OnOverlay.Center / IOverlay.Size);
        Assert.True(MathF.Abs(aside) > mark.OnOverlay.Height, $"the buttons stand {aside} aside");

        game.Tap("Home/playButtons").Wait(0.3);
        var hero = Road.Levels(game).currentHero!;
        hero.Node.Position = hero.Node.Position with { Y = 1.5f };
        game.Kill(levels => levels.currentHero!).Until("Lose").Wait(1);
        Assert.True(MathF.Abs(holder.Offset.Y) < 1f, $"the buttons stand {holder.Offset.Y} aside for the fallen hero");

        game.Tap("Lose/noThanksButton").Press(comingTo.X, comingTo.Y).Wait(0.3).Release().Wait(0.5);

        Assert.DoesNotContain(Playtest.HomePanel, game.Panels);
        Assert.NotNull(game.Probe!.Bot);
    }

    static Rect OnCanvas(Bounds bounds)
    {
        var camera = Camera.Main!;
        var (low, high) = (camera.WorldToScreen(bounds.Min), camera.WorldToScreen(bounds.Max));
        return Rect.FromCorners(Engine.Ui.ToCanvas(low), Engine.Ui.ToCanvas(high));
    }
}
