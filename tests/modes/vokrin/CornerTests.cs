using Playtesting;

namespace Vokrin.Tests;

/// <summary>
/// Landings at the foot of a wall that is not of the same block as the floor: a floor that juts from a side wall, as
/// the landings of a shaft do.
/// </summary>
public sealed class CornerTests : IDisposable
{
    const int Level = 5;

    /// <summary>The inner face of the wall that the landing meets, and how far off it the hero stands at the most.</summary>
    const float WallFace = 6f;
    const float Clearance = 0.2f;

    /// <summary>The hero on a landing that runs into the right wall; the map is closed below it.</summary>
    const string Landing = """"
        # A landing against a wall.
        blocks = "Brick"

        map = """
        #######
        #.....#
        #.....#
        #.....#
        #.....#
        #.....#
        #.....#
        #.h...#
        ##.####
        #.....#
        #...e.#
        #######
        """

        [h]
        kind = "hero"

        [e]
        kind = "enemy"
        """";

    readonly Road _road = new();
    readonly string _levels;

    public CornerTests() => _levels = FixtureLevels.With(_road, Level, Landing);

    public void Dispose() => _road.Dispose();

    [Theory]
    [InlineData(-7.5f)]
    [InlineData(-8f)]
    [InlineData(-8.5f)]
    [InlineData(-9f)]
    public void A_line_along_a_landing_into_its_far_wall_never_leaves_him_inside_the_wall(float aim)
    {
        using var game = _road.Start(level: Level, levels: _levels);
        game.Ready().Tap("Home/playButtons").Wait(0.5).Aim(aim).Wait(1.5);
        var hero = Road.Levels(game).currentHero!;
        Assert.False(hero.IsMoving());
        Assert.True(hero.Node.Position.X <= WallFace - Clearance + 1e-3f, $"he stands at {hero.Node.Position.X}");
    }
}
