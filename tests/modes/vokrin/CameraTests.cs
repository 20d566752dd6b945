using Playtesting;
using Vokrin.Ui;

namespace Vokrin.Tests;

/// <summary>
/// The view over a room taller than itself, in the real game: it leans up to show the thug high above the hero, and
/// keeps the hero clear of the buff buttons only where they are, so that the thug can be seen from the other side.
/// </summary>
public sealed class CameraTests : IDisposable
{
    readonly Road _road = new();

    public void Dispose() => _road.Dispose();

    /// <summary>A shaft eight cells across: a thug on a shelf eight cells above the floor, the hero on the floor.</summary>
    Playtest Shaft(string floorRow)
    {
        string[] rows =
        [
            "########",
            "#......#",
            "#.e....#",
            "####...#",
            .. Enumerable.Repeat("#......#", 6),
            floorRow,
            // Two cells of floor, as the levels have, so that the view can drop to lift him over the buttons.
            "########",
            "########",
        ];
        var levels = FixtureLevels.With(
            _road,
            3,
            $"blocks = \"Brick\"\nmap = \"\"\"\n{string.Join('\n', rows)}\n\"\"\"\n\n[h]\nkind = \"hero\"\n\n[e]\nkind = \"enemy\"\n"
        );
        var game = _road.Start(level: 3, levels: levels);
        game.Ready().Tap("Home/playButtons").Wait(1.5);
        return game;
    }

    [Fact]
    public void From_the_floor_clear_of_the_buff_buttons_the_thug_high_above_is_in_view()
    {
        using var game = Shaft("#.h....#");
        var levels = Road.Levels(game);
        var thug = levels.currentEnemies.Single().Collider.Bounds;
        var view = Camera.Main!;
        var (feet, head) = (view.WorldToView(thug.Min), view.WorldToView(thug.Max));
        Assert.InRange(feet.Y, Banner(game), 1f);
        Assert.InRange(head.Y, Banner(game), 1f);
    }

    [Fact]
    public void Under_the_buff_buttons_the_hero_stays_above_them()
    {
        using var game = Shaft("#.....h#");
        var hero = Road.Levels(game).currentHero!;
        var view = Camera.Main!;
        var feet = view.WorldToView(hero.Node.Position);
        var buttons = SkillHud.Covered();
        Assert.NotNull(buttons);
        Assert.InRange(feet.X, buttons.Value.From, buttons.Value.To);
        Assert.True(
            feet.Y > SkillHud.Top / IOverlay.Size.Y,
            $"his feet at {feet.Y:0.000} of the view are under the buttons"
        );
    }

    static float Banner(Playtest game) => Shared.AdEvents.Current.var_BannerHeight.Value / game.World.Host.ViewSize.Y;
}
