using Vokrin.Characters;

namespace Vokrin.Tests;

/// <summary>
/// From the floor out past a ledge's free end, with a thug standing at that end: a line aimed a little low meets the
/// ledge just under his feet, by its end on the underside of a thin one or just under the top on its side. The shot
/// still gets him, going over the lip, and the pointer shows the way it takes. A line that meets the ledge away from
/// its lip is a shot at the ledge: he hangs from it or clings to it, and the thug lives.
/// </summary>
public sealed class LipTests
{
    // Every ledge ends at x 5 with its top at 7; the thin ones' undersides are at 6, the thick one's at 5.
    const float End = 5f;
    const float Top = 7f;

    /// <summary>
    /// The fixture, the floor cell he shoots from, the point the aim goes through, and where he ends when the shot is
    /// at the ledge (null when it gets the thug).
    /// </summary>
    public static TheoryData<string, int, float, float, PlaceType?> Shots =>
        new()
        {
            // The thin ledge's underside, 0.1 to 0.6 in from its end.
            { "lip", 2, End + 0.1f, 6f, null },
            { "lip", 2, End + 0.35f, 6f, null },
            { "lip", 2, End + 0.6f, 6f, null },
            // Its end, halfway up.
            { "lip", 2, End, 6.5f, null },
            // The thick ledge's end, 0.1 to 0.6 under its top, from farther out and from nearer.
            { "sill", 1, End, Top - 0.1f, null },
            { "sill", 2, End, Top - 0.35f, null },
            { "sill", 2, End, Top - 0.6f, null },
            { "sill", 3, End, Top - 0.3f, null },
            // From a perch a cell above the balcony, down at its end just under its top: a line at him clears the lip.
            { "perch", 2, End, Top - 0.15f, null },
            { "perch", 2, End, Top - 0.45f, null },
            // Shots at the ledge: the thin one's underside well in, the thick one's end low down and its underside.
            { "lip", 2, End + 2.5f, 6f, PlaceType.Ceil },
            { "sill", 2, End, Top - 1.5f, PlaceType.Wall },
            { "sill", 2, End + 0.3f, 5f, PlaceType.Ceil },
        };

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_line_that_meets_a_ledge_just_under_a_thug_at_its_end_gets_him_and_the_pointer_shows_its_way(
        string level,
        int fromCell,
        float x,
        float y,
        PlaceType? atLedge
    )
    {
        using var yard = new Yard(level);
        var hero = yard.Hero;
        // Placed by hand he has no block under him but the floor's; on the perch he stays where the map puts him.
        if ((int)hero.Node.Position.X != fromCell)
            yard.PlaceHero(fromCell);
        yard.Step(0.3f);
        var ledge = Bounds.FromCorners(new(End, level == "sill" ? 5f : 6f, -1f), new(9f, Top, 1f));
        var where = $"from cell {fromCell} through ({x:0.00}, {y:0.00})";
        ShootAndFollow(yard, new Vector3(x, y, 0f), at => Inside(ledge, at), atLedge, 2f, where);
    }

    /// <summary>
    /// From the floor, out past a ledge's end or under the ledge itself, a line at a thug standing back from its lip
    /// meets its side or its underside, or a low step by the hero on the way: the fixture, the floor cell he shoots
    /// from, and where he ends when no way over or round the ledge is open (null when the shot gets the thug: up the
    /// side and over, or round the end of the underside nearest the way to him).
    /// </summary>
    public static TheoryData<string, int, PlaceType?> FromUnder =>
        new()
        {
            // A ledge two cells thick, with the thug two cells in: the line meets its side, well under the lip.
            { "backsill", 2, null },
            // The balcony jutting from the wall, with the thug two cells in: from out past its end, and from under it.
            { "ledge", 2, null },
            { "ledge", 6, null },
            // The same with a block standing on the balcony between its end and the thug: round the end and over it.
            { "raised", 2, null },
            // Standing by a low step, the line at him meets the step's side first: onto it, and on from its top.
            { "stepunder", 3, null },
            // Under the middle of a long slab open at both ends.
            { "ceiling", 8, null },
            // Straight up under a block one cell across floating in the room.
            { "float", 4, null },
            // Under a slab two cells thick walled at its far end.
            { "walled", 3, null },
            // Under a block whose ends lower blocks close: he hangs from it.
            { "nook", 4, PlaceType.Ceil },
        };

    [Theory]
    [MemberData(nameof(FromUnder))]
    public void A_line_at_a_thug_that_meets_his_ledge_under_him_goes_over_or_round_it_and_gets_him(
        string level,
        int fromCell,
        PlaceType? atLedge
    )
    {
        using var yard = new Yard(level);
        var hero = yard.Hero;
        var thug = yard.Levels.currentEnemies.Single();
        if ((int)hero.Node.Position.X != fromCell)
            yard.PlaceHero(fromCell);
        yard.Step(0.3f);
        var chest = hero.ChestPosition;
        var where = $"{level} from cell {fromCell}";
        Assert.True(
            Physics.Current.Raycast(chest, thug.ChestPosition - chest, out var hit, 20f, LayerMask.Of(Layer.Wall))
                && Hero.GetPositionType(hit.Point, hit.Collider) != PositionType.Above,
            $"{where}: the line at the thug should meet the ledge under him"
        );
        var ledge = hit.Collider.Bounds;
        ShootAndFollow(yard, thug.ChestPosition, at => Deep(ledge, at), atLedge, 3f, where);
    }

    /// <summary>
    /// Clinging near the top of a low block's side, under a ledge with a thug on it: the line at him goes into the
    /// block, or just over it, and on through the ledge. The one shot takes him onto the block, round the ledge's end
    /// and at him.
    /// </summary>
    [Theory]
    [InlineData(3.3f)]
    [InlineData(3.7f)]
    public void Clinging_under_a_ledge_a_shot_at_a_thug_on_it_gets_him(float clingAt)
    {
        using var yard = new Yard("trunk");
        var hero = yard.Hero;
        var thug = yard.Levels.currentEnemies.Single();
        yard.AimAt(new Vector3(7f, clingAt, 0f));
        Assert.True(yard.Until(() => hero.placeType == PlaceType.Wall && !hero.IsMoving()));
        yard.Step(0.5f);
        var from = hero.Node.Position;

        yard.AimAt(thug.ChestPosition);
        var released = yard.Now;
        Assert.True(yard.Until(() => hero.Node.Position != from, 0.15f), "he did not leave within 0.15 s");
        var inWall = false;
        var end = yard.Now + 4f;
        while (!thug.isDead && yard.Now < end)
        {
            yard.Step(Yard.Frame);
            inWall |= hero.InsideWall(hero.ChestPosition);
        }
        var where = $"clinging at {from.Y:0.00}";
        Assert.False(inWall, $"{where}: his chest went into a wall");
        Assert.True(thug.isDead, $"{where}: the thug lives, the hero {hero.placeType} at {hero.Node.Position.XY}");
        Assert.True(yard.Now - released < 3f, $"{where}: the kill came {yard.Now - released:0.00} s after the release");
    }

    /// <summary>
    /// Aims through a point and follows the shot: the pointer showed the way it went, he left within 0.15 s and kept
    /// out of the ledge, and he either got the thug within the seconds given or, where the shot is at the ledge
    /// (<paramref name="atLedge"/> not null), came to rest on it in that place with the thug alive.
    /// </summary>
    static void ShootAndFollow(
        Yard yard,
        Vector3 point,
        Func<Vector3, bool> inLedge,
        PlaceType? atLedge,
        float killWithin,
        string where
    )
    {
        var hero = yard.Hero;
        var thug = yard.Levels.currentEnemies.Single();
        var from = hero.Node.Position;
        var shown = AimWatchingThePointer(yard, point);
        var went = hero.GetMoveDirection();
        Assert.True(
            Vector3.Dot(shown, went) > MathF.Cos(float.DegreesToRadians(1f)),
            $"{where}: the pointer showed {shown.XY}, the shot went {went.XY}"
        );
        var released = yard.Now;
        Assert.True(yard.Until(() => hero.Node.Position != from, 0.15f), $"{where}: he did not leave within 0.15 s");
        var passed = false;
        var end = yard.Now + killWithin + 1f;
        while ((atLedge is null ? !thug.isDead : hero.IsMoving()) && yard.Now < end)
        {
            yard.Step(Yard.Frame);
            passed |= inLedge(hero.Node.Position) || inLedge(hero.ChestPosition);
        }
        Assert.False(passed, $"{where}: he passed through the ledge");
        if (atLedge is { } place)
        {
            yard.Step(0.5f);
            Assert.False(thug.isDead, $"{where}: a shot at the ledge killed the thug");
            Assert.Equal(place, hero.placeType);
            return;
        }
        Assert.True(thug.isDead, $"{where}: the thug lives, the hero {hero.placeType} at {hero.Node.Position.XY}");
        Assert.True(
            yard.Now - released < killWithin,
            $"{where}: the kill came {yard.Now - released:0.00} s after the release"
        );
    }

    /// <summary>As the yard aims, noting the way the pointer shows just before the release.</summary>
    internal static Vector3 AimWatchingThePointer(Yard yard, Vector3 point)
    {
        var chest = yard.Hero.ChestPosition;
        var onScreen = yard.Camera.WorldToScreen(chest);
        yard.World.Pointer.Move(onScreen + Vector2.Normalize((point - chest).XY) * 140f);
        yard.World.Pointer.Press();
        yard.Step(0.2f);
        var shown = Vector3.Transform(Vector3.UnitY, yard.Aiming.pointer.Rotation);
        yard.World.Pointer.Release();
        yard.World.Step(Yard.Frame);
        return shown;
    }

    /// <summary>Well inside a block, past the slack of his reach onto its faces.</summary>
    static bool Deep(Bounds block, Vector3 at) =>
        at.X > block.Min.X + 0.05f
        && at.X < block.Max.X - 0.05f
        && at.Y > block.Min.Y + 0.05f
        && at.Y < block.Max.Y - 0.05f;

    static bool Inside(Bounds block, Vector3 at) =>
        at.X > block.Min.X + 0.01f && at.Y > block.Min.Y + 0.01f && at.Y < block.Max.Y - 0.01f;
}
