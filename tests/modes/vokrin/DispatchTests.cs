using Art;
using Vokrin.Characters;

namespace Vokrin.Tests;

/// <summary>
/// Every cell of the choice of move, played through the pointer in a small room: where the hero comes to rest, that
/// he is seen to leave and his line goes out soon after the release, and that the flight takes its distance at his
/// speed.
/// </summary>
public sealed class DispatchTests
{
    /// <summary>
    /// The hero is seen to have gone this soon after the release. A shot feels late past 0.15 s, and the picture of a
    /// frame reaches the screen a frame or two after the frame is played, the more so when frames come slowly.
    /// </summary>
    const float LeaveWithin = 0.1f;

    /// <summary>The line, where the move has one, is out this soon after the release.</summary>
    const float LineWithin = 0.15f;

    /// <summary>Slack on a flight's time: a frame each end, and the waits before it.</summary>
    const float FlightSlack = 0.15f;

    const float Near = 0.02f;

    static readonly Vector3 Start = new(-3f, Arena.Floor, 0f);

    // Where the hero rests on each surface, as his clinging poses need.
    const float OnRightWall = Arena.RightWall - Poses.WallDistance;
    const float OnLeftWall = Arena.LeftWall + Poses.WallDistance;
    const float UnderCeiling = Arena.Ceiling - Poses.CeilingHeight;

    // Where a run along the floor or the ceiling stops short of a side wall, clear of it with his body.
    const float StandingByRightWall = Arena.RightWall - 0.3f;
    const float HangingByRightWall = Arena.RightWall - 0.55f;
    const float HangingByLeftWall = Arena.LeftWall + 0.55f;

    /// <summary>
    /// A cell: the shots that bring the hero to his surface, the shot under test, and where he must end. A null
    /// coordinate is wherever the aim's angle takes him along that surface; <c>Slowness</c> is a crawl's or hop's;
    /// <c>Line</c>, that a line goes out: on a long enough swing or pull, not on a fall, a drop or a short move.
    /// </summary>
    public sealed record Cell(
        string Name,
        Action<Arena> Before,
        Func<Arena, float> Shot,
        PlaceType Place,
        float? X,
        float? Y,
        float Slowness = 1f,
        bool Kills = false,
        bool Line = false,
        Vector3[]? Enemies = null,
        float MovesAtLeast = 0f
    )
    {
        public override string ToString() => Name;
    }

    static void OnGround(Arena arena) { }

    /// <summary>High on the right wall.</summary>
    static void OnWall(Arena arena)
    {
        arena.Aim(30f);
        arena.UntilSettled();
    }

    /// <summary>Hanging under the left block of the ceiling.</summary>
    static void OnCeiling(Arena arena)
    {
        arena.Aim(90f);
        arena.UntilSettled();
    }

    /// <summary>Low on the right wall, just over the floor.</summary>
    static void LowOnWall(Arena arena)
    {
        arena.Aim(0f);
        arena.UntilSettled();
    }

    /// <summary>At the top of the right wall, where the ceiling meets it.</summary>
    static void HighOnWall(Arena arena)
    {
        arena.AimAt(new(Arena.RightWall, Arena.Ceiling - 0.1f, 0f));
        arena.UntilSettled();
    }

    /// <summary>Hanging in the left corner of the ceiling.</summary>
    static void InCeilingCorner(Arena arena)
    {
        arena.AimAt(new(Arena.LeftWall + 0.1f, Arena.Ceiling, 0f));
        arena.UntilSettled();
    }

    /// <summary>Standing by the right wall.</summary>
    static void ByWall(Arena arena)
    {
        arena.AimAt(new(Arena.RightWall - 0.1f, Arena.Floor, 0f));
        arena.UntilSettled();
    }

    /// <summary>On the floor about half a cell from the right wall, facing it, short of where a hop to it stops.</summary>
    static void NearWall(Arena arena)
    {
        arena.AimAt(new(Arena.RightWall - 0.8f, Arena.Floor, 0f));
        arena.UntilSettled();
    }

    /// <summary>As <see cref="NearWall"/>, turned away from the wall.</summary>
    static void NearWallFacingAway(Arena arena)
    {
        NearWall(arena);
        arena.Hero.Flip(true);
    }

    /// <summary>Up in a long flight toward the ceiling, well clear of the floor.</summary>
    static void InFlight(Arena arena)
    {
        arena.Aim(90f);
        arena.UntilLeft(Start);
        arena.Step(0.35f);
    }

    static readonly Vector3 EnemyAhead = new(2f, Arena.Floor, 0f);
    static readonly Vector3 EnemyBelowWall = new(2.5f, Arena.Floor, 0f);
    static readonly Vector3 EnemyUnderCeiling = new(-2.6f, Arena.Floor, 0f);

    static Vector3 EnemyBody(Vector3 feet) => feet + new Vector3(0, 0.55f, 0);

    public static TheoryData<Cell> Cells =>
        new(
            new("Ground to a wall", OnGround, a => a.Aim(0f), PlaceType.Wall, OnRightWall, null, Line: true),
            new(
                "Ground to a wall through an enemy",
                OnGround,
                a => a.AimAt(EnemyBody(EnemyAhead)),
                PlaceType.Wall,
                OnRightWall,
                null,
                Kills: true,
                Line: true,
                Enemies: [EnemyAhead]
            ),
            new("Ground to the ceiling", OnGround, a => a.Aim(90f), PlaceType.Ceil, null, UnderCeiling, Line: true),
            new("Ground hop on the same block", OnGround, a => a.Aim(-15f), PlaceType.Ground, null, Arena.Floor, 1.75f),
            new("Ground far along the floor flies", OnGround, a => a.Aim(-7f), PlaceType.Ground, null, Arena.Floor),
            new("Wall to the wall behind", OnWall, a => a.Aim(180f), PlaceType.Wall, OnLeftWall, null, Line: true),
            new(
                "Wall to the wall behind through an enemy",
                OnWall,
                a => a.AimAt(EnemyBody(EnemyBelowWall) with { Y = 6f }),
                PlaceType.Wall,
                OnLeftWall,
                null,
                Kills: true,
                Line: true,
                Enemies: [EnemyBelowWall with { Y = 5.45f }]
            ),
            new("Wall up the same block", OnWall, a => a.Aim(80f), PlaceType.Wall, OnRightWall, null, 2f),
            new("Wall down the same block", OnWall, a => a.Aim(-80f), PlaceType.Wall, OnRightWall, null),
            new("Wall to the ceiling", OnWall, a => a.Aim(110f), PlaceType.Ceil, null, UnderCeiling, Line: true),
            new(
                "Wall tilted down to the ground",
                OnWall,
                a => a.Aim(-125f),
                PlaceType.Ground,
                null,
                Arena.Floor,
                Line: true
            ),
            new("Wall straight down to the ground", OnWall, a => a.Aim(-94f), PlaceType.Ground, null, Arena.Floor),
            new(
                "Wall down onto an enemy",
                OnWall,
                a => a.AimAt(EnemyBody(EnemyBelowWall)),
                PlaceType.Ground,
                null,
                Arena.Floor,
                Kills: true,
                Line: true,
                Enemies: [EnemyBelowWall]
            ),
            // A line into his own surface at a slant meets it beside him: he goes on along it, or off it where it ends.
            new(
                "Wall up into his own wall at a slant",
                OnWall,
                a => a.Aim(45f),
                PlaceType.Wall,
                OnRightWall,
                null,
                2f,
                MovesAtLeast: 0.9f
            ),
            new(
                "Wall down into his own wall at a slant",
                OnWall,
                a => a.Aim(-45f),
                PlaceType.Wall,
                OnRightWall,
                null,
                MovesAtLeast: 0.9f
            ),
            new(
                "Wall down into his own wall over the floor",
                LowOnWall,
                a => a.Aim(-45f),
                PlaceType.Ground,
                null,
                Arena.Floor
            ),
            new(
                "Wall up into his own wall under the ceiling",
                HighOnWall,
                a => a.Aim(45f),
                PlaceType.Ceil,
                null,
                UnderCeiling
            ),
            new(
                "Ceiling into his own ceiling at a slant",
                OnCeiling,
                a => a.Aim(140f),
                PlaceType.Ceil,
                HangingByLeftWall,
                UnderCeiling,
                2f
            ),
            new(
                "Ceiling into his own ceiling in a corner",
                InCeilingCorner,
                a => a.Aim(135f),
                PlaceType.Wall,
                OnLeftWall,
                null
            ),
            // Down into his own floor: on along it the way the aim leans, or the way he faces, to where it ends.
            new(
                "Ground down into his own floor at a slant",
                OnGround,
                a => a.Aim(-55f),
                PlaceType.Ground,
                StandingByRightWall,
                Arena.Floor
            ),
            new(
                "Ground straight down into his own floor",
                OnGround,
                a => a.Aim(-90f),
                PlaceType.Ground,
                StandingByRightWall,
                Arena.Floor
            ),
            // About half a cell from the wall he faces, a hop to it would be too short to see: onto the wall.
            new(
                "Ground straight down about half a cell from the wall he faces",
                NearWall,
                a => a.Aim(-90f),
                PlaceType.Wall,
                OnRightWall,
                null
            ),
            new(
                "Ground straight down about half a cell from the wall he faces away from",
                NearWallFacingAway,
                a => a.Aim(-90f),
                PlaceType.Wall,
                OnRightWall,
                null
            ),
            new(
                "Ground down a hair away from the wall he stands half a cell from",
                NearWallFacingAway,
                a => a.Aim(-92f),
                PlaceType.Wall,
                OnRightWall,
                null
            ),
            new(
                "Ground down at his feet toward the wall by him",
                ByWall,
                a => a.Aim(-60f),
                PlaceType.Wall,
                OnRightWall,
                null
            ),
            // Straight up into his own ceiling: toward the nearer end that a wall closes; nearly so in a corner: onto the
            // wall it leans to.
            new(
                "Ceiling straight up into his own ceiling",
                OnCeiling,
                a => a.Aim(90f),
                PlaceType.Ceil,
                HangingByLeftWall,
                UnderCeiling,
                2f
            ),
            new(
                "Ceiling nearly straight up into his own ceiling in a corner",
                InCeilingCorner,
                a => a.Aim(95f),
                PlaceType.Wall,
                OnLeftWall,
                null
            ),
            new("Ceiling to a wall", OnCeiling, a => a.Aim(180f), PlaceType.Wall, OnLeftWall, null),
            new("Ceiling crawl on the same block", OnCeiling, a => a.Aim(3f), PlaceType.Ceil, null, UnderCeiling, 2f),
            new(
                "Ceiling on into the next block flush with his",
                OnCeiling,
                a => a.Aim(12f),
                PlaceType.Ceil,
                HangingByRightWall,
                UnderCeiling,
                2f
            ),
            new(
                "Ceiling straight down to the ground",
                OnCeiling,
                a => a.Aim(-90f),
                PlaceType.Ground,
                null,
                Arena.Floor
            ),
            new("Ceiling tilted down to the ground", OnCeiling, a => a.Aim(-108f), PlaceType.Ground, null, Arena.Floor),
            new(
                "Ceiling down onto an enemy",
                OnCeiling,
                a => a.AimAt(EnemyBody(EnemyUnderCeiling)),
                PlaceType.Ground,
                null,
                Arena.Floor,
                Kills: true,
                Enemies: [EnemyUnderCeiling]
            ),
            new("Air to a wall", InFlight, a => a.Aim(0f), PlaceType.Wall, OnRightWall, null, Line: true),
            new("Air to the ceiling", InFlight, a => a.Aim(60f), PlaceType.Ceil, null, UnderCeiling, Line: true),
            new("Air to the ground", InFlight, a => a.Aim(-60f), PlaceType.Ground, null, Arena.Floor, Line: true),
            new(
                "Air onto an enemy",
                InFlight,
                a => a.AimAt(EnemyBody(EnemyAhead)),
                PlaceType.Ground,
                null,
                Arena.Floor,
                Kills: true,
                Enemies: [EnemyAhead]
            )
        );

    [Theory]
    [MemberData(nameof(Cells))]
    public void A_shot_lands_the_hero_on_the_surface_it_hit_soon_after_the_release_at_his_speed(Cell cell)
    {
        using var arena = new Arena(Start, cell.Enemies ?? []);
        cell.Before(arena);
        var hero = arena.Hero;
        var from = hero.Node.Position;
        var released = cell.Shot(arena);
        // From the air too he stops where the release finds him, and is seen to go again from there.
        var atRelease = hero.Node.Position;
        float? left = null,
            lined = null;
        var leftAt = atRelease;
        var end = released + 5f;
        while ((left is null || hero.IsMoving()) && arena.Now < end)
        {
            if (left is null && Vector3.Distance(hero.Node.Position, atRelease) >= Arena.SeenToMove)
                (left, leftAt) = (arena.Now, hero.Node.Position);
            if (lined is null && arena.LineOut)
                lined = arena.Now;
            arena.World.Step(Arena.Frame);
        }
        var landed = arena.Now;
        arena.Step(0.5f);
        var at = hero.Node.Position;

        Assert.Equal(cell.Place, hero.placeType);
        if (cell.X is { } x)
            Assert.Equal(x, at.X, Near);
        if (cell.Y is { } y)
            Assert.Equal(y, at.Y, Near);
        Assert.True(
            left is { } gone && gone - released <= LeaveWithin,
            $"seen to go {left - released:0.000} s after the release"
        );
        Assert.True(
            cell.Line ? lined - released <= LineWithin : lined is null,
            $"a line out {lined - released:0.000} s after the release"
        );
        var flight = Vector3.Distance(leftAt, at) / hero.speed * cell.Slowness;
        var flew = landed - left!.Value;
        Assert.True(MathF.Abs(flew - flight) <= FlightSlack, $"flew {flew:0.000} s for {flight:0.000} s");
        Assert.Equal(cell.Kills, arena.Enemies.Any(enemy => enemy.isDead));
        Assert.True(Vector3.Distance(from, at) >= cell.MovesAtLeast, $"he went from {from} to {at}");
    }
}
