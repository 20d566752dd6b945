using Playtesting;

namespace Vokrin.Tests;

/// <summary>The driver's hand, which aims for the bot and for scripts as a player's does.</summary>
public sealed class BotHandTests : IDisposable
{
    const int Level = 13;

    /// <summary>A thug on the floor just right of the hero, behind the skill buttons at the foot of the view.</summary>
    const string UnderTheButtons = """"
        # A thug behind the skill buttons.
        blocks = "Brick"

        map = """
        #########
        #.......#
        #.......#
        #.......#
        #.......#
        #.......#
        #.......#
        #.......#
        #.......#
        #.......#
        #...h.e.#
        #########
        """

        [h]
        kind = "hero"

        [e]
        kind = "enemy"
        """";

    readonly Road _road = new();
    readonly string _levels;

    public BotHandTests() => _levels = FixtureLevels.With(_road, Level, UnderTheButtons);

    public void Dispose() => _road.Dispose();

    [Fact]
    public void An_aim_whose_press_would_land_on_a_button_is_pressed_on_the_field_and_dragged_round()
    {
        using var game = _road.Start(level: Level, levels: _levels);
        game.Ready().Tap("Home/playButtons").Wait(0.5);
        var ui = game.World.Find<Engine.Ui>()!;
        Assert.NotEmpty(ui.HitTest(game.AimPoint(Road.Right) * game.World.Host.ViewSize));

        game.Aim(Road.Right).Until("Win");
    }
}
