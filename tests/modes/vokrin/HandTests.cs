namespace Vokrin.Tests;

/// <summary>The scripted hand that aims for the bot presses on the play field, never on the buttons at its foot.</summary>
public sealed class HandTests : IDisposable
{
    /// <summary>A tall room: the view leans up toward the thug, so the hero's feet sit just above the buttons.</summary>
    const string Room = """"
        map = """
        ##########
        #........#
        #......e.#
        #....#####
        #........#
        #........#
        #........#
        #........#
        #........#
        #........#
        #........#
        #.h......#
        ##########
        """

        [h]
        kind = "hero"

        [e]
        kind = "enemy"
        """";

    readonly Road _road = new();
    readonly string _levels;

    public HandTests()
    {
        _levels = Path.Combine(_road.Folder, "levels");
        Directory.CreateDirectory(_levels);
        File.WriteAllText(Path.Combine(_levels, "level1.toml"), Room);
    }

    public void Dispose() => _road.Dispose();

    [Fact]
    public void An_aim_in_any_direction_presses_on_the_field_and_the_hero_leaves()
    {
        using var game = _road.Start(level: 1, levels: _levels);
        game.Ready().Tap("Home/playButtons").Wait(1);
        var ui = game.World.Find<Engine.Ui>()!;
        var view = game.World.Host.ViewSize;

        var onButtons = Enumerable
            .Range(0, 36)
            .Select(step => step * 10f)
            .Where(degrees => ui.HitTest(game.AimPoint(degrees) * view).Count > 0)
            .ToList();
        Assert.Empty(onButtons);

        // Along the floor, where the nearest press would fall on a button.
        var start = game.Probe!.Hero!.Value.Position;
        game.Aim(Road.Right).Wait(0.5);
        Assert.True(game.Probe!.Hero!.Value.Position.X > start.X + 2f);
    }
}
