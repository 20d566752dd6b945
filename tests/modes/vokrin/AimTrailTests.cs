using Shared.Managers;
using Vokrin.Characters;

namespace Vokrin.Tests;

/// <summary>
/// While an aim is held, the pointer's trail runs out along the way the shot will go to the first thing it meets, and
/// its mark stands there: on a pillar in front of the thug aimed at, on a thug in the open, and along the turned way
/// of a shot that goes round a ledge's end. The release then does what the mark showed.
/// </summary>
public sealed class AimTrailTests
{
    /// <summary>The pillar between the hero and the thug on his right: x 6 to 7, two cells high off the floor at 1.</summary>
    static readonly Bounds Screen = Bounds.FromCorners(new(6f, 1f, -1f), new(7f, 3f, 1f));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_mark_stands_on_the_pillar_in_front_of_a_thug_or_on_a_thug_in_the_open(bool atTheOpenThug)
    {
        using var yard = new Yard("screened");
        var hero = yard.Hero;
        var (open, screened) = Thugs(yard);
        var aimedAt = atTheOpenThug ? open : screened;

        var (trail, way) = Hold(yard, aimedAt.ChestPosition);
        var (point, atEnemy) = trail.Shown ?? throw new InvalidOperationException("the trail shows nothing");
        AssertDrawnTo(yard, trail, way);
        if (atTheOpenThug)
        {
            Assert.True(atEnemy, "the mark on the thug in the open should read as an attack");
            Assert.True(open.Collider.Bounds.Grown(0.02f).Contains(point), $"the mark at {point.XY} is not on him");
        }
        else
        {
            Assert.False(atEnemy, "the mark on the pillar should read as a surface");
            Assert.True(
                MathF.Abs(point.X - Screen.Min.X) < 0.01f && point.Y > Screen.Min.Y && point.Y < Screen.Max.Y,
                $"the mark at {point.XY} is not on the pillar's near face"
            );
        }

        Release(yard);
        Assert.False(trail.surfaceMark.IsActiveInTree || trail.enemyMark.IsActiveInTree, "a mark outlived the aim");
        if (atTheOpenThug)
        {
            Assert.True(yard.Until(() => open.isDead, 2f), "the thug in the open lives");
            return;
        }
        Assert.True(
            yard.Until(() => !hero.IsMoving() && hero.placeType == PlaceType.Wall, 2f),
            $"he is not on the pillar: {hero.placeType} at {hero.Node.Position.XY}, thug dead {screened.isDead}"
        );
        Assert.True(
            Vector3.Distance(hero.ShotOrigin, point) < 0.5f,
            $"he came to rest at {hero.ShotOrigin.XY}, the mark was at {point.XY}"
        );
        Assert.False(screened.isDead, "the thug behind the pillar died");
    }

    /// <summary>
    /// A line at a thug past a step a cell high meets the step's side first, and the shot takes him over the step at the
    /// thug: the mark is on the thug and reads as an attack, not on the step.
    /// </summary>
    [Fact]
    public void Past_a_low_step_the_mark_is_on_the_thug_the_shot_goes_over_it_at()
    {
        using var yard = new Yard("lowscreen");
        var thug = yard.Levels.currentEnemies.Single();

        var (trail, way) = Hold(yard, thug.ChestPosition);
        var (point, atEnemy) = trail.Shown ?? throw new InvalidOperationException("the trail shows nothing");
        AssertDrawnTo(yard, trail, way);
        Assert.True(atEnemy, "the mark should read as an attack");
        Assert.True(thug.Collider.Bounds.Grown(0.05f).Contains(point), $"the mark at {point.XY} is not on him");

        Release(yard);
        Assert.True(yard.Until(() => thug.isDead, 3f), "the shot did not take him over the step at the thug");
    }

    /// <summary>
    /// Under a balcony with a thug back from its end, the aim at him meets the underside: the pointer turns to the end
    /// he goes round, and the mark stands along that way at the underside by its end, not along the aim, and reads as
    /// an attack, for the shot goes on at him.
    /// </summary>
    [Fact]
    public void Round_a_ledge_s_end_the_mark_stands_along_the_way_the_shot_turns_to()
    {
        using var yard = new Yard("ledge");
        var hero = yard.Hero;
        yard.PlaceHero(6);
        yard.Step(0.3f);
        var thug = yard.Levels.currentEnemies.Single();
        var aim = Vector3.Normalize(thug.ChestPosition - hero.ShotOrigin);

        var (trail, way) = Hold(yard, thug.ChestPosition);
        var (point, atEnemy) = trail.Shown ?? throw new InvalidOperationException("the trail shows nothing");
        AssertDrawnTo(yard, trail, way);
        Assert.True(Vector3.Dot(way, aim) < MathF.Cos(float.DegreesToRadians(5f)), "the pointer did not turn");
        Assert.True(atEnemy, "the shot goes on round the end at the thug: the mark should read as an attack");
        // The balcony runs from x 5 to the right wall, its underside at 6.
        Assert.True(
            MathF.Abs(point.Y - 6f) < 0.01f && point.X > 5f && point.X < 5.6f,
            $"the mark at {point.XY} is not on the underside by its end"
        );
        var offTheWay = point - hero.ShotOrigin;
        Assert.True(
            (offTheWay - Vector3.Dot(offTheWay, way) * way).Length() < 0.02f,
            $"the mark at {point.XY} is off the way shown"
        );

        Release(yard);
        var (nearest, end) = (float.MaxValue, yard.Now + 4f);
        while (!thug.isDead && yard.Now < end)
        {
            yard.Step(Yard.Frame);
            nearest = MathF.Min(nearest, Vector3.Distance(hero.ShotOrigin, point));
        }
        Assert.True(thug.isDead, "round the end he did not get the thug");
        Assert.True(nearest < 0.7f, $"his way passed no nearer than {nearest:0.00} to the mark");
    }

    /// <summary>
    /// Clinging by a pillar's top, a line that only clips its corner takes him over it: the mark stands on what the line
    /// meets past the pillar, not on the corner hidden under the arrow; or, where that is a slab right over the top
    /// (the pillar's left side at 5, with no thug), on the top he stays on.
    /// </summary>
    [Theory]
    [InlineData("screened", 6f, false)]
    [InlineData("overpillar", 5f, true)]
    public void Clinging_by_a_top_a_line_that_clips_its_corner_marks_where_it_takes_him(
        string level,
        float side,
        bool staysOnTop
    )
    {
        using var yard = new Yard(level);
        var hero = yard.Hero;
        yard.AimAt(new Vector3(side, 2.6f, 0f));
        Assert.True(yard.Until(() => hero.placeType == PlaceType.Wall && !hero.IsMoving()), "he is not on the pillar");
        yard.Step(0.5f);
        var top = Screen.Max.Y;

        var (trail, way) = Hold(yard, new Vector3(side + 0.1f, top - 0.05f, 0f));
        var (point, _) = trail.Shown ?? throw new InvalidOperationException("the trail shows nothing");
        AssertDrawnTo(yard, trail, way);
        if (staysOnTop)
            Assert.True(
                MathF.Abs(point.Y - top) < 0.01f && point.X > side,
                $"the mark at {point.XY} is not on the top"
            );
        else
            Assert.True(point.X > Screen.Max.X || point.Y > top + 0.5f, $"the mark at {point.XY} is on the pillar");
        Release(yard);
        Assert.True(yard.Until(() => !hero.IsMoving(), 3f), "he is still moving");
        Assert.True(
            Vector2.Distance(hero.Node.Position.XY, point.XY) < 0.7f,
            $"he came to rest {hero.placeType} at {hero.Node.Position.XY}, the mark was at {point.XY}"
        );
    }

    /// <summary>The thug on the hero's left, in the open, and the one on his right, behind the pillar.</summary>
    static (Character Open, Character Screened) Thugs(Yard yard)
    {
        var thugs = yard.Levels.currentEnemies.OrderBy(thug => thug.Node.Position.X).ToArray();
        return (thugs[0], thugs[^1]);
    }

    /// <summary>Presses beside his chest toward a point and holds: the trail, and the way the pointer shows.</summary>
    static (AimTrail Trail, Vector3 Way) Hold(Yard yard, Vector3 point)
    {
        var chest = yard.Hero.ChestPosition;
        var onScreen = yard.Camera.WorldToScreen(chest);
        yard.World.Pointer.Move(onScreen + Vector2.Normalize((point - chest).XY) * 140f);
        yard.World.Pointer.Press();
        yard.Step(0.2f);
        return (
            yard.Aiming.pointer.Require<AimTrail>(),
            Vector3.Transform(Vector3.UnitY, yard.Aiming.pointer.Rotation)
        );
    }

    static void Release(Yard yard)
    {
        yard.World.Pointer.Release();
        yard.World.Step(Yard.Frame);
    }

    /// <summary>
    /// What is drawn: the one mark that reads for what is met, standing there, and, where it lies past the arrow's tip,
    /// the dots from past the arrow along the way out to it, marching on the unscaled clock through the slow motion of
    /// the aim.
    /// </summary>
    static void AssertDrawnTo(Yard yard, AimTrail trail, Vector3 way)
    {
        var (point, atEnemy) = trail.Shown!.Value;
        var (shown, hidden) = atEnemy ? (trail.enemyMark, trail.surfaceMark) : (trail.surfaceMark, trail.enemyMark);
        Assert.True(shown.IsActiveInTree && !hidden.IsActiveInTree, "the mark that reads for what is met is not shown");
        Assert.True(Vector2.Distance(shown.Position.XY, point.XY) < 0.001f, "the mark is not where the shot meets");
        var line = trail.line;
        var chest = yard.Hero.ChestPosition;
        // Nearer than the arrow's tip, the arrow alone points at it.
        if (Vector2.Distance(chest.XY, point.XY) < 1f)
        {
            Assert.Equal(0, line.PointCount);
            return;
        }
        Assert.Equal(2, line.PointCount);
        var (from, to) = (line.GetPoint(0), line.GetPoint(1));
        Assert.InRange(Vector2.Distance(from.XY, chest.XY), 0.5f, 1.2f);
        Assert.InRange(Vector2.Distance(to.XY, point.XY), 0f, 0.3f);
        Assert.True(Vector2.Dot(Vector2.Normalize((to - from).XY), way.XY) > MathF.Cos(float.DegreesToRadians(2f)));

        Assert.True(TimeManager.Instance.IsSlow, "the aim should be held in slow motion");
        var before = line.TextureOffset;
        yard.World.Step(Yard.Frame);
        var moved = (before - line.TextureOffset + 1f) % 1f;
        Assert.InRange(moved, trail.march * Yard.Frame * 0.9f, trail.march * Yard.Frame * 1.1f);
    }
}
