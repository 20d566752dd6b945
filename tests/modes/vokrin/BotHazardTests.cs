using Vokrin.Characters;
using Vokrin.Characters.Enemies;
using Vokrin.Managers;

namespace Vokrin.Tests;

/// <summary>
/// How the bot judges a line near the enemies that punish a careless approach, in their fixture levels: the brute
/// slams the ground once the hero is in its reach, the runner charges along its floor, the flamer turns his flame with
/// him at each end of his beat, and the arc caster's missile flies on along its aim.
/// </summary>
public sealed class BotHazardTests
{
    static BotHazards Watching(Yard yard)
    {
        var hazards = new BotHazards();
        hazards.Watch(yard.Levels.currentLevel!.Node, yard.Now, Hero.BaseSpeed);
        return hazards;
    }

    /// <summary>Lines by where they start and end, from the brute's chest, and whether the bot may fly them.</summary>
    public static TheoryData<string, Vector2, Vector2, bool> BruteLines =>
        new()
        {
            // Down on his head: in his reach for a moment only.
            { "a dive from above", new(0f, 5f), Vector2.Zero, true },
            // Along the floor from far off: he has long slammed by the time the hero gets to him.
            { "a long run along the floor", new(-9f, 0.3f), Vector2.Zero, false },
            // Over his head: in his reach, and no blow to stop the slam.
            { "a pass just over his head", new(-6f, 2.3f), new(6f, 2.3f), false },
            // Ending beside him on his floor.
            { "a landing beside him", new(-8f, 4f), new(-2.5f, -0.5f), false },
            { "a line high over the room", new(-12f, 6f), new(-6f, 6.5f), true },
        };

    [Theory]
    [MemberData(nameof(BruteLines))]
    public void A_line_into_a_brutes_reach_is_flown_only_to_strike_him_before_his_slam(
        string line,
        Vector2 from,
        Vector2 to,
        bool safe
    )
    {
        using var yard = new Yard("brute-still");
        var hazards = Watching(yard);
        var chest = yard.Enemy<Brute>().ChestPosition;

        Assert.True(
            hazards.IsEverSafe(chest + from.WithZ(0f), chest + to.WithZ(0f)) == safe,
            $"{line} should be {(safe ? "safe" : "unsafe")}"
        );
    }

    [Fact]
    public void No_line_ends_on_a_runners_track_unless_it_strikes_the_runner()
    {
        using var yard = new Yard("rhinorunner");
        var runner = yard.Enemy<RhinoRunner>();
        Assert.True(yard.Until(() => runner.Stops.Count > 1), "the runner never set off");
        var hazards = Watching(yard);
        var chest = runner.ChestPosition;
        var floor = chest.Y - 0.5f;

        Assert.False(
            hazards.IsEverSafe(new(8f, 6f, 0f), new(6f, floor, 0f)),
            "a landing on the floor it charges along"
        );
        Assert.True(hazards.IsEverSafe(new(8f, 6f, 0f), new(6f, 7.5f, 0f)), "a line high over the floor");
        Assert.True(hazards.IsEverSafe(chest + new Vector3(-1f, 5f, 0f), chest), "a strike from above");
    }

    [Fact]
    public void No_line_ends_on_the_beat_a_walking_flamer_sweeps_with_his_flame()
    {
        using var yard = new Yard("flamer");
        var hazards = Watching(yard);
        var chest = yard.Enemy<FireEnemy>().ChestPosition;
        var floor = chest.Y - 0.5f;

        // He faces away from there now, but turns at the end of his beat.
        Assert.False(hazards.IsEverSafe(new(14f, 5f, 0f), new(chest.X + 1.5f, floor, 0f)), "a landing behind him");
        Assert.True(hazards.IsEverSafe(new(5f, 5f, 0f), new(4f, floor, 0f)), "a landing well off his beat");
    }

    /// <summary>Lines in the missile's own frame, along its flight and across it, and whether the bot may fly them now.</summary>
    public static TheoryData<string, Vector2, Vector2, bool> MissileLines =>
        new()
        {
            { "a start in its path as it comes", new(2f, 0f), new(2f, 4f), false },
            { "a line across its wake", new(-2.5f, 3f), new(-2.5f, -3f), true },
            { "a line well clear of its path", new(1f, 5f), new(1f, 8f), true },
        };

    [Theory]
    [MemberData(nameof(MissileLines))]
    public void A_line_flown_now_keeps_clear_of_an_arc_casters_missile_in_flight(
        string line,
        Vector2 from,
        Vector2 to,
        bool safe
    )
    {
        using var yard = new Yard("arccaster");
        var caster = yard.Enemy<ArcCaster>();
        var missile = caster.explosionMissile!;
        Assert.True(yard.Until(() => missile.isShooting), "the caster never fired");
        var hazards = Watching(yard);
        var at = missile.Node.Position.WithZ(0f);
        var along = caster.GetShootDirection().WithZ(0f);
        var across = new Vector3(-along.Y, along.X, 0f);
        Vector3 Place(Vector2 point) => at + along * point.X + across * point.Y;

        Assert.True(
            hazards.IsSafe(Place(from), Place(to), Hero.BaseSpeed, yard.Now) == safe,
            $"{line} should be {(safe ? "safe" : "unsafe")}"
        );
    }

    /// <summary>Lines in a fixture level, in its own units from its bottom left, and whether the bot may fly them.</summary>
    public static TheoryData<string, string, Vector2, Vector2, bool> StandingLines =>
        new()
        {
            // The guard stands at 9.5 facing left, his swing before him.
            { "shield", "a landing in front of the guard", new(4f, 5f), new(8.2f, 1.4f), false },
            { "shield", "a blow from behind", new(13f, 4f), new(9.5f, 1.5f), true },
            { "shield", "a landing well behind him", new(13f, 5f), new(13f, 1.4f), true },
            // Standing unharmed just short of his swing, within the body's width of it, he may leave but not come on.
            { "shield", "a way off from the edge of his swing", new(7.95f, 1.5f), new(3f, 5f), true },
            { "shield", "a way on from the edge of his swing", new(7.95f, 1.5f), new(8.6f, 5f), false },
            // The beam crosses the room at 4.5 and rests every other two seconds.
            { "hazards", "a line across the beam", new(8f, 2f), new(8f, 7f), true },
            { "hazards", "a line that ends in the beam", new(8f, 2f), new(8f, 4.5f), false },
        };

    [Theory]
    [MemberData(nameof(StandingLines))]
    public void A_line_ends_neither_in_a_shield_guards_swing_nor_in_a_beam_that_comes_on_again(
        string level,
        string line,
        Vector2 from,
        Vector2 to,
        bool safe
    )
    {
        using var yard = new Yard(level);
        var hazards = Watching(yard);

        Assert.True(
            hazards.IsEverSafe(from.WithZ(0f), to.WithZ(0f)) == safe,
            $"{line} should be {(safe ? "safe" : "unsafe")}"
        );
    }
}
