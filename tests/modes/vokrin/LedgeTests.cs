using Vokrin.Blocks;
using Vokrin.Characters;

namespace Vokrin.Tests;

/// <summary>
/// Clinging to the side of a balcony one cell thick, or hanging under a thin block, the hero's chest is below its top,
/// so the line at a thug standing on it meets his own block. Wherever on that side he clings, the shot takes him over
/// the edge and through the thug, at once and without passing through the balcony; hanging near enough to an end with
/// air round it and on the top, it takes him round that end, as it does from farther along under a block that only one
/// end lets him round, and otherwise he stays under the block.
/// </summary>
public sealed class LedgeTests
{
    // The balcony of the fixture: its left side, its underside and its top.
    const float Side = 5f;
    const float Underside = 6f;
    const float Top = 7f;

    // Where on the side he clings, and the aim: at the thug's chest, or at an angle above level that passes under his
    // feet, through the balcony, as a hand's loose aim at him does.
    [Theory]
    [InlineData(6.1f, float.NaN)]
    [InlineData(6.5f, float.NaN)]
    [InlineData(6.9f, float.NaN)]
    [InlineData(6.5f, 4f)]
    [InlineData(6.1f, 12f)]
    public void A_shot_from_a_low_ledges_side_at_a_thug_on_its_top_climbs_over_and_kills_him(
        float clingAt,
        float degrees
    )
    {
        using var yard = new Yard("ledge");
        var hero = yard.Hero;
        var thug = yard.Levels.currentEnemies.Single();
        yard.AimAt(new Vector3(Side, clingAt, 0f));
        Assert.True(yard.Until(() => hero.placeType == PlaceType.Wall && !hero.IsMoving()));
        yard.Step(0.5f);
        var from = hero.Node.Position;
        Assert.True(hero.ChestPosition.Y < Top, "the chest should be below the top, where the line meets the wall");

        var radians = float.DegreesToRadians(degrees);
        yard.AimAt(
            float.IsNaN(degrees)
                ? thug.ChestPosition
                : hero.ChestPosition + new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f)
        );
        var released = yard.Now;
        Assert.True(yard.Until(() => hero.Node.Position != from, 0.15f), "he did not leave within 0.15 s");
        var throughBalcony = false;
        var end = yard.Now + 2f;
        while (!thug.isDead && yard.Now < end)
        {
            yard.Step(Yard.Frame);
            throughBalcony |= InBalcony(hero.Node.Position);
        }
        Assert.True(thug.isDead, "the thug lives");
        Assert.False(throughBalcony, "the hero passed through the balcony");
        Assert.True(yard.Now - released < 1f, $"the kill came {yard.Now - released:0.00} s after the release");
    }

    static bool Within(Bounds block, Vector3 at) =>
        at.X > block.Min.X + 0.01f
        && at.X < block.Max.X - 0.01f
        && at.Y > block.Min.Y + 0.01f
        && at.Y < block.Max.Y - 0.01f;

    static bool InBalcony(Vector3 at) => at.X > Side + 0.01f && at.Y > Underside + 0.01f && at.Y < Top - 0.01f;

    /// <summary>
    /// Where he hangs from, through the pointer: the fixture, the point of its underside he is sent to from the floor,
    /// and whether the shot at the thug takes him round the end.
    /// </summary>
    /// <summary>Where he goes round, and where not what he ends on: hanging still, or swung out onto his block's side.</summary>
    public static TheoryData<string, float, float, bool, PlaceType> Hangs =>
        new()
        {
            // Under a block one cell across, either end is within reach. Sent up a little off the line at the thug,
            // which would take him round and at him at once.
            { "float", 4.1f, 5f, true, PlaceType.Ground },
            // Near the balcony's free end, aiming away from it: the end he aims to is a wall, the one behind him is open.
            { "ledge", Side + 0.5f, Underside, true, PlaceType.Ground },
            // Under the balcony two cells in, with the thug toward the wall: the only way up is the other way, along
            // under it to the free end and round it.
            { "ledge", Side + 1.8f, Underside, true, PlaceType.Ground },
            // Beside the wall the balcony juts from, aiming back toward its free end: that end has no air round it,
            // so he goes along under the balcony to the free end, round it, and on at the thug.
            { "ledge", 8.3f, Underside, true, PlaceType.Ground },
            // Under a slab two cells thick that juts from a wall, aiming toward its free end: along, round and up.
            { "walled", 3.2f, 5f, true, PlaceType.Ground },
            // In a nook under a block one cell across: lower blocks beside both ends leave him no way round, and he
            // takes the side of the one the aim leans to.
            { "nook", 4.5f, 5f, false, PlaceType.Wall },
            // Under a block whose top a slab covers, with the thug on the slab: out round the end the aim leans to and
            // onto its side, under the slab.
            { "covered", 6.5f, 5f, false, PlaceType.Wall },
            // Under a bump on a slab that parts it into blocks flush below: round the end of the slab, past the block
            // beside his, up onto it to the thug.
            { "bumped", 4.05f, 5f, true, PlaceType.Ground },
        };

    [Theory]
    [MemberData(nameof(Hangs))]
    public void Hanging_under_a_block_a_shot_at_a_thug_on_it_goes_round_its_end_only_where_he_fits(
        string level,
        float hangAt,
        float underside,
        bool goesRound,
        PlaceType endsOn
    )
    {
        using var yard = new Yard(level);
        var hero = yard.Hero;
        var thug = yard.Levels.currentEnemies.Single();
        yard.AimAt(new Vector3(hangAt, underside, 0f));
        Assert.True(yard.Until(() => hero.placeType == PlaceType.Ceil && !hero.IsMoving()));
        yard.Step(0.5f);
        var block = hero.LandingCollider!.Bounds;
        var from = hero.Node.Position;

        yard.AimAt(thug.ChestPosition);
        var released = yard.Now;
        var rose = false;
        var inBlock = false;
        var inWall = false;
        var end = yard.Now + 2f;
        while (!thug.isDead && yard.Now < end)
        {
            yard.Step(Yard.Frame);
            var at = hero.Node.Position;
            rose |= at.Y > block.Min.Y;
            inBlock |= Within(block, at) || Within(block, hero.ChestPosition);
            inWall |= hero.InsideWall(hero.ChestPosition);
        }
        var where = $"hanging at {from.X:0.00} under {block.Min.X:0.#}-{block.Max.X:0.#}";
        Assert.False(inBlock, $"{where}: the hero passed through his block");
        Assert.False(inWall, $"{where}: his chest went into a wall");
        if (goesRound)
        {
            Assert.True(thug.isDead, $"{where}: the thug lives");
            Assert.True(
                yard.Now - released < 1.5f,
                $"{where}: the kill came {yard.Now - released:0.00} s after the release"
            );
        }
        else
        {
            Assert.True(hero.Node.Position.Y < block.Max.Y, $"{where}: he got onto the top");
            if (endsOn == PlaceType.Ceil)
                Assert.False(rose, $"{where}: he rose past the underside");
            Assert.Equal(endsOn, hero.placeType);
        }
    }

    /// <summary>
    /// Hanging under a block he cannot go round, from the floor cell he flew up from (which way he faces), at the point
    /// of the underside he was sent to: a shot into the block, at the thug on its top or at an angle from straight up
    /// (positive leans right), and how he crawls the way he aimed.
    /// </summary>
    public static TheoryData<string, int, float, float, float?> Crawls =>
        new()
        {
            // Under the middle of a long slab, both ends far: at the thug on its top, facing him and facing away.
            { "ceiling", 4, 8f, 5f, null },
            { "ceiling", 11, 8f, 5f, null },
            // Up and a little back, past the way he faces: the line meets the ceiling between his chest and his grip.
            { "ceiling", 11, 8f, 5f, 5f },
            { "ceiling", 4, 8f, 5f, -5f },
            // Up and well to the side, the way he faces and the other.
            { "ceiling", 11, 8f, 5f, -60f },
            { "ceiling", 4, 8f, 5f, -60f },
        };

    [Theory]
    [MemberData(nameof(Crawls))]
    public void Hanging_under_a_block_a_shot_into_it_crawls_him_toward_the_aim_never_away(
        string level,
        int fromCell,
        float hangAt,
        float underside,
        float? fromUp
    )
    {
        using var yard = new Yard(level);
        var hero = yard.Hero;
        var thug = yard.Levels.currentEnemies.Single();
        yard.PlaceHero(fromCell);
        yard.Step(0.3f);
        yard.AimAt(new Vector3(hangAt, underside, 0f));
        Assert.True(yard.Until(() => hero.placeType == PlaceType.Ceil && !hero.IsMoving()));
        yard.Step(0.5f);
        var block = hero.LandingCollider;
        var (from, chest) = (hero.Node.Position, hero.ChestPosition);
        var aim = fromUp is { } degrees
            ? chest
                + new Vector3(
                    MathF.Sin(float.DegreesToRadians(degrees)),
                    MathF.Cos(float.DegreesToRadians(degrees)),
                    0f
                )
            : thug.ChestPosition;

        yard.AimAt(aim);
        Assert.True(yard.Until(() => !hero.IsMoving(), 3f));
        yard.Step(0.3f);
        var moved = hero.Node.Position.X - from.X;
        // Straight up he reaches for the thug above.
        var way = fromUp == 0f ? MathF.Sign(thug.ChestPosition.X - chest.X) : MathF.Sign(aim.X - chest.X);
        var where =
            $"hanging at {from.X:0.00} facing {(hero.IsFlipped ? "left" : "right")}, aimed at {aim.X - chest.X:+0.00;-0.00}";
        Assert.Equal(PlaceType.Ceil, hero.placeType);
        Assert.Same(block, hero.LandingCollider);
        Assert.False(thug.isDead, where);
        Assert.True(moved * way > -1e-3f, $"{where}: he crawled {moved:+0.00;-0.00}, away from the aim");
        Assert.True(moved * way > 0.1f, $"{where}: he crawled only {moved:+0.00;-0.00}");
    }

    /// <summary>
    /// Hanging where the block he hangs from gives no room to crawl the way the aim leans, however little it leans: the
    /// fixture, the floor cell he flew up from, the point of the underside he was sent to, the aim's angle from
    /// straight up (positive leans right), the way he goes (right is 1), and the face of another block he ends on.
    /// </summary>
    public static TheoryData<string, int, float, float, float, int, PositionType> NoRoom =>
        new()
        {
            // Under a block one cell across whose top is covered: turned to crawl left his hands would reach past its
            // end, so he swings out round that end and onto its side.
            { "covered", 2, 6.5f, 5f, -5f, -1, PositionType.Left },
            // In a nook between two lower blocks: onto the side of the one the aim leans to, however little.
            { "nook", 4, 4.5f, 5f, -3f, -1, PositionType.Right },
            { "nook", 4, 4.5f, 5f, 3f, 1, PositionType.Left },
            // At the open end of a ceiling that steps up there by less than his hold on its side: under the step.
            { "step", 7, 4.8f, 6f, 5f, 1, PositionType.Bottom },
        };

    [Theory]
    [MemberData(nameof(NoRoom))]
    public void Hanging_with_no_room_to_crawl_a_shot_up_into_his_block_takes_him_onto_another_face_the_aim_leans_to(
        string level,
        int fromCell,
        float hangAt,
        float underside,
        float fromUp,
        int way,
        PositionType endsOn
    )
    {
        using var yard = new Yard(level);
        var hero = yard.Hero;
        yard.PlaceHero(fromCell);
        yard.Step(0.3f);
        yard.AimAt(new Vector3(hangAt, underside, 0f));
        Assert.True(yard.Until(() => hero.placeType == PlaceType.Ceil && !hero.IsMoving()));
        yard.Step(0.5f);
        var from = hero.Node.Position;
        var lean = float.DegreesToRadians(fromUp);

        yard.AimAt(hero.ChestPosition + new Vector3(MathF.Sin(lean), MathF.Cos(lean), 0f));
        Assert.True(yard.Until(() => hero.Node.Position != from, 0.15f), "he did not leave within 0.15 s");
        var inWall = false;
        var end = yard.Now + 3f;
        while (hero.IsMoving() && yard.Now < end)
        {
            yard.Step(Yard.Frame);
            inWall |= hero.InsideWall(hero.ChestPosition);
        }
        var where = $"hanging at {from.X:0.00}, aimed {fromUp:+0;-0} from up, at {hero.Node.Position.XY}";
        Assert.Equal(Hero.GetPlaceTypeByPositionType(endsOn), hero.placeType);
        Assert.Equal(endsOn, hero.PositionType);
        Assert.True(MathF.Sign(hero.Node.Position.X - from.X) == way, $"{where}: he went the other way");
        Assert.False(inWall, $"{where}: his chest went into a wall");
    }

    /// <summary>
    /// Hanging at the free end of a step over a turning bar, a shot up and out past the end takes him round it, out
    /// past it, or down to the block below, whatever the bar's angle: the bar never goes through his chest, hips or
    /// head on the way or after, no wall through his chest, and he comes to rest on a face for a while. The shots are
    /// spread over one half-turn, which brings the bar back to the same shape; at a few of its angles the air past the
    /// end is in the bar's way as he would swing out there. Each row: the aim's angle from straight up (positive leans
    /// right), and which of the shots through the half-turn it is.
    /// </summary>
    public static TheoryData<float, int> PastTheBar =>
        new()
        {
            { -33.4f, 0 },
            { -20f, 1 },
            { -33.4f, 2 },
            { -20f, 3 },
            { -33.4f, 4 },
            { -20f, 5 },
            { -33.4f, 6 },
            { -20f, 7 },
        };

    const int BarShots = 8;

    [Theory]
    [MemberData(nameof(PastTheBar))]
    public void Hanging_at_a_steps_end_by_a_turning_bar_a_shot_out_past_it_takes_him_onto_a_face_clear_of_the_bar(
        float fromUp,
        int shot
    )
    {
        using var yard = new Yard("bar");
        var hero = yard.Hero;
        var bar = yard.Levels.Node.GetInChildren<RotatableBlock>()!;
        var halfTurn = 180f / bar.speed;
        yard.PlaceHero(7);
        yard.Step(0.3f);
        yard.AimAt(new Vector3(5.3f, 5f, 0f));
        Assert.True(yard.Until(() => hero.placeType == PlaceType.Ceil && !hero.IsMoving()));
        yard.Step(0.5f + shot * halfTurn / BarShots);
        var from = hero.Node.Position;
        var lean = float.DegreesToRadians(fromUp);
        var when = $"aimed {fromUp:+0;-0} from up, shot {shot} of {BarShots} through the half-turn";
        Assert.Equal(PlaceType.Ceil, hero.placeType);

        yard.AimAt(hero.ChestPosition + new Vector3(MathF.Sin(lean), MathF.Cos(lean), 0f));
        Assert.True(yard.Until(() => hero.Node.Position != from, 0.15f), $"{when}: he did not leave within 0.15 s");
        AssertClearOfTheBarUntilAtRest(yard, bar, when);
        MoverTests.AssertOnSurface(yard, when);
    }

    /// <summary>
    /// Hanging under the middle of a block two cells across, with a turning bar beside one end whose ends sweep down
    /// past its corner, a shot straight up takes him round an end and onto the top at every angle of the bar: round
    /// the other end where the bar would sweep into him on his way round the near one. The shots are spread over one
    /// half-turn.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Hanging_under_a_block_a_shot_straight_up_goes_round_an_end_the_turning_bar_does_not_sweep(int shot)
    {
        using var yard = new Yard("roundbar");
        var hero = yard.Hero;
        var bar = yard.Levels.Node.GetInChildren<RotatableBlock>()!;
        yard.PlaceHero(2.5f);
        yard.Step(0.3f);
        yard.AimAt(new Vector3(3f, 5f, 0f));
        Assert.True(yard.Until(() => hero.placeType == PlaceType.Ceil && !hero.IsMoving()));
        yard.Step(0.5f + shot * 180f / bar.speed / BarShots);
        var when = $"shot {shot} of {BarShots} through the half-turn";

        yard.AimAt(hero.ChestPosition + Vector3.UnitY);
        AssertClearOfTheBarUntilAtRest(yard, bar, when);
        var at = hero.Node.Position;
        Assert.True(
            hero.placeType == PlaceType.Ground && MathF.Abs(at.Y - 6f) < 0.02f && at.X > 2f && at.X < 4f,
            $"{when}: he is {hero.placeType} at {at.XY}, not on the top"
        );
    }

    /// <summary>
    /// Steps on until he has rested on a face for half a second: on the way and after, the bar never goes through his
    /// chest, hips or head, nor a wall through his chest.
    /// </summary>
    internal static void AssertClearOfTheBarUntilAtRest(Yard yard, RotatableBlock bar, string when)
    {
        var hero = yard.Hero;
        var barCollider = bar.Node.Get<Collider>()!;
        var found = new List<Collider>();
        var rested = 0;
        var end = yard.Now + 4f;
        while (rested < 30 && yard.Now < end)
        {
            yard.Step(Yard.Frame);
            var figure = hero.figure;
            foreach (
                var (name, bone) in new[] { ("chest", figure.Chest), ("head", figure.Head), ("hips", figure.Root) }
            )
            {
                yard.World.Get<Physics>().OverlapSphere(bone.Position, 0f, found, LayerMask.Of(Layer.Wall));
                var into =
                    found.Contains(barCollider) ? "the bar"
                    : name == "chest" && found.Count > 0 ? "a wall"
                    : null;
                Assert.True(into is null, $"{when}: at {hero.Node.Position.XY} his {name} is in {into}");
            }
            rested = hero.IsMoving() || hero.placeType == PlaceType.Air ? 0 : rested + 1;
        }
        Assert.True(rested >= 30, $"{when}: no rest for half a second, {hero.placeType} at {hero.Node.Position.XY}");
    }

    [Fact]
    public void Clinging_at_the_foot_of_a_block_that_ends_in_air_a_shot_down_into_it_drops_him_to_the_floor()
    {
        using var yard = new Yard("tall");
        var hero = yard.Hero;
        yard.PlaceHero(7f);
        yard.Step(0.3f);
        yard.AimAt(new Vector3(6f, 4.2f, 0f));
        Assert.True(yard.Until(() => hero.placeType == PlaceType.Wall && !hero.IsMoving()));
        yard.Step(0.5f);
        var from = hero.Node.Position;
        Assert.True(from.Y < 4.3f, $"he should cling at the foot of the block, not at {from.Y:0.00}");

        // Into the block a little downward: along it there is no room, the floor is far below.
        yard.AimAt(hero.ChestPosition + new Vector3(-1f, -0.05f, 0f));
        Assert.True(yard.Until(() => hero.Node.Position.Y < from.Y - 0.1f, 0.3f), "he did not drop within 0.3 s");
        Assert.True(yard.Until(() => !hero.IsMoving(), 3f));
        Assert.Equal(PlaceType.Ground, hero.placeType);
        Assert.Equal(1f, hero.Node.Position.Y, 0.01f);
    }

    /// <summary>Sent to a point of the underside near its end: with his hands at the end, or a crawl too short to take
    /// from it.</summary>
    [Theory]
    [InlineData(5.9f)]
    [InlineData(5.12f)]
    public void Hanging_at_the_open_end_of_a_tall_block_a_shot_into_it_toward_that_end_takes_him_onto_its_side(
        float sentTo
    )
    {
        using var yard = new Yard("tall");
        var hero = yard.Hero;
        yard.AimAt(new Vector3(sentTo, 4f, 0f));
        Assert.True(yard.Until(() => hero.placeType == PlaceType.Ceil && !hero.IsMoving()));
        yard.Step(0.5f);
        var from = hero.Node.Position;
        Assert.True(6f - from.X < 0.7f, $"he should hang with his hands near the end, not at {from.X:0.00}");

        yard.AimAt(hero.ChestPosition + new Vector3(1f, 1f, 0f));
        Assert.True(yard.Until(() => hero.Node.Position != from, 0.15f), "he did not leave within 0.15 s");
        Assert.True(yard.Until(() => !hero.IsMoving(), 3f));
        Assert.Equal(PlaceType.Wall, hero.placeType);
        Assert.Equal(PositionType.Right, hero.PositionType);
        Assert.Equal(6f + Art.Poses.WallDistance, hero.Node.Position.X, 0.02f);
        Assert.False(hero.InsideWall(hero.ChestPosition), "his chest went into the block");
    }

    /// <summary>
    /// Clinging to the side of a low wall two cells tall, at a height, down to a little over its foot, with the thug on
    /// the floor just past its far side: the line at him goes through the wall, down past its top edge. The shot takes
    /// him up the side, over the edge and down the far side to the thug, never through the wall.
    /// </summary>
    [Theory]
    [InlineData(2.7f)]
    [InlineData(2.3f)]
    [InlineData(2.1f)]
    [InlineData(1.7f)]
    public void Clinging_to_a_low_wall_a_shot_at_a_thug_past_it_goes_over_its_top_and_kills_him(float clingAt)
    {
        using var yard = new Yard("lowwall");
        var hero = yard.Hero;
        var thug = yard.Levels.currentEnemies.Single();
        yard.AimAt(new Vector3(4f, clingAt, 0f));
        Assert.True(yard.Until(() => hero.placeType == PlaceType.Wall && !hero.IsMoving()));
        yard.Step(0.5f);
        var wall = hero.LandingCollider!.Bounds;
        var from = hero.Node.Position;
        var chest = hero.ChestPosition;
        Assert.True(
            Physics.Current.Raycast(chest, thug.ChestPosition - chest, out var hit, 10f, LayerMask.Of(Layer.Wall))
                && hit.Collider == hero.LandingCollider,
            "the line at the thug should meet his own wall"
        );

        yard.AimAt(thug.ChestPosition);
        var released = yard.Now;
        Assert.True(yard.Until(() => hero.Node.Position != from, 0.15f), "he did not leave within 0.15 s");
        var inWall = false;
        var end = yard.Now + 3f;
        while (!thug.isDead && yard.Now < end)
        {
            yard.Step(Yard.Frame);
            inWall |= Within(wall, hero.Node.Position) || Within(wall, hero.ChestPosition);
        }
        var where = $"clinging at {from.Y:0.00}";
        Assert.True(thug.isDead, $"{where}: the thug lives, the hero at {hero.Node.Position.XY}");
        Assert.False(inWall, $"{where}: the hero passed through the wall");
        Assert.True(
            yard.Now - released < 1.5f,
            $"{where}: the kill came {yard.Now - released:0.00} s after the release"
        );
    }

    /// <summary>
    /// Standing on the floor by a step one cell tall, or a little off it, the line at a thug past the step meets its
    /// side: the one shot takes him onto it, over and on at the thug.
    /// </summary>
    [Theory]
    [InlineData(5f)]
    [InlineData(6f)]
    public void Standing_by_a_low_step_a_shot_at_a_thug_past_it_goes_over_and_kills_him(float cell)
    {
        using var yard = new Yard("lowstep");
        yard.PlaceHero(cell);
        yard.Step(0.3f);
        var hero = yard.Hero;
        var thug = yard.Levels.currentEnemies.Single();
        var (from, chest) = (hero.Node.Position, hero.ChestPosition);
        Assert.True(
            Physics.Current.Raycast(chest, thug.ChestPosition - chest, out var hit, 10f, LayerMask.Of(Layer.Wall))
                && hit.Point.Y < 2f
                && hit.Collider != hero.LandingCollider,
            "the line at the thug should meet the step's side"
        );
        var step = hit.Collider.Bounds;

        yard.AimAt(thug.ChestPosition);
        var released = yard.Now;
        Assert.True(yard.Until(() => hero.Node.Position != from, 0.15f), "he did not leave within 0.15 s");
        var inStep = false;
        var end = yard.Now + 3f;
        while (!thug.isDead && yard.Now < end)
        {
            yard.Step(Yard.Frame);
            inStep |= Within(step, hero.Node.Position) || Within(step, hero.ChestPosition);
        }
        Assert.True(thug.isDead, $"from cell {cell}: the thug lives, the hero at {hero.Node.Position.XY}");
        Assert.False(inStep, $"from cell {cell}: the hero passed through the step");
        Assert.True(yard.Now - released < 1.5f, $"the kill came {yard.Now - released:0.00} s after the release");
    }

    /// <summary>
    /// Hanging under a block that juts from a wall, by its free end, farther in or by the wall: straight up the line
    /// meets his block, or just clears its end. Either way he goes along under it to the free end, round it onto the
    /// top, where the player reached, and stays there, not on up past it to the ceiling above, even where the line runs
    /// on up through a block standing on the top; where the thug on that top stands near the aim (no end state in the
    /// row), he goes on at him. Up and out past the end, the shot goes on from the top at the ceiling the aim meets out
    /// there. The aim's angle from straight up leans right when positive.
    /// </summary>
    [Theory]
    [InlineData("ledge", Side + 0.4f, Underside, 0f, PlaceType.Ground)]
    [InlineData("ledge", Side + 0.8f, Underside, 0f, PlaceType.Ground)]
    [InlineData("ledge", Side + 0.4f, Underside, -30f, PlaceType.Ceil)]
    [InlineData("ledge", Side + 1.8f, Underside, 0f, null)]
    [InlineData("ledge", Side + 1.8f, Underside, -15f, null)]
    [InlineData("ledge", 8.9f, Underside, 0f, null)]
    [InlineData("ledge", 8.9f, Underside, 10f, PlaceType.Ground)]
    [InlineData("walled", 2.5f, 5f, 0f, PlaceType.Ground)]
    [InlineData("walled", 3.5f, 5f, 15f, PlaceType.Ground)]
    [InlineData("walled", 3.5f, 5f, -10f, PlaceType.Ground)]
    public void Hanging_under_a_block_open_at_one_end_a_shot_up_stops_on_its_top_unless_aimed_out_past_it(
        string level,
        float hangAt,
        float underside,
        float fromUp,
        PlaceType? endsOn
    )
    {
        using var yard = new Yard(level);
        var hero = yard.Hero;
        yard.AimAt(new Vector3(hangAt, underside, 0f));
        Assert.True(yard.Until(() => hero.placeType == PlaceType.Ceil && !hero.IsMoving()));
        yard.Step(0.5f);
        var from = hero.Node.Position;
        var lean = float.DegreesToRadians(fromUp);

        yard.AimAt(hero.ChestPosition + new Vector3(MathF.Sin(lean), MathF.Cos(lean), 0f));
        Assert.True(yard.Until(() => hero.Node.Position != from, 0.15f), "he did not leave within 0.15 s");
        var inWall = false;
        var end = yard.Now + 4f;
        while (hero.IsMoving() && yard.Now < end)
        {
            yard.Step(Yard.Frame);
            inWall |= hero.InsideWall(hero.ChestPosition);
        }
        yard.Step(0.3f);
        var where = $"hanging at {from.X:0.00}, aimed {fromUp:+0;-0} from up, now at {hero.Node.Position.XY}";
        Assert.False(inWall, $"{where}: his chest went into a wall");
        var thug = yard.Levels.currentEnemies.Single();
        if (endsOn is null)
        {
            Assert.True(thug.isDead, $"{where}: the thug on the top, near the aim, lives");
            return;
        }
        Assert.Equal(endsOn, hero.placeType);
        if (endsOn == PlaceType.Ground)
            // The slab's top is as high as the balcony's.
            Assert.True(MathF.Abs(hero.Node.Position.Y - Top) < 0.02f, $"{where}: he is not on the top");
        else
            Assert.True(hero.Node.Position.X < Side, $"{where}: he did not go on out past the end");
    }

    /// <summary>
    /// Clinging to a block's side just under its rim, with the thug standing at the rim: the climb over the edge runs
    /// into him and kills him on the way, and the shot is spent. He stays on the top, not flung on along the old aim.
    /// </summary>
    [Fact]
    public void A_thug_at_the_rim_killed_on_the_climb_over_leaves_the_hero_on_the_top()
    {
        using var yard = new Yard("rimthug");
        var hero = yard.Hero;
        var thug = yard.Levels.currentEnemies.Single();
        // Low on the side: a line just under his feet would already be a shot at him.
        yard.AimAt(new Vector3(4f, 1.9f, 0f));
        Assert.True(yard.Until(() => hero.placeType == PlaceType.Wall && !hero.IsMoving()));
        yard.Step(0.5f);
        var top = hero.LandingCollider!.Bounds.Max.Y;

        yard.AimAt(thug.ChestPosition);
        Assert.True(yard.Until(() => thug.isDead, 1.5f), "the thug lives");
        Assert.True(yard.Until(() => !hero.IsMoving(), 3f));
        yard.Step(0.3f);
        Assert.Equal(PlaceType.Ground, hero.placeType);
        Assert.True(MathF.Abs(hero.Node.Position.Y - top) < 0.02f, $"he is at {hero.Node.Position.XY}, not on the top");
    }
}
