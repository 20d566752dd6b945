using Vokrin.Blocks;
using Vokrin.Characters;
using Vokrin.Characters.Enemies;

namespace Vokrin.Tests;

/// <summary>
/// Standing on a top near its open end, a line aimed down past the end meets the top just short of it; the shot goes
/// on over the end, from where he stands or after a step to the brink. A line down through his top at his feet, at a
/// thug or a floor below it near an end, takes him off that end and down its side until he sees that point, and on at
/// it, where nothing he was not shown would kill him on the way.
/// </summary>
public sealed class BrinkTests
{
    // The fixture's top and its open end, and the floor under it.
    const float Top = 5f;
    const float End = 3f;
    const float Floor = 1f;

    // The hero stands at a cell's x on the top and aims at an angle, or, with none, at the thug's chest.
    [Theory]
    [InlineData("a line at the thug that grazes the top", 2f, float.NaN, true, Floor)]
    [InlineData("a steep line that meets the top just short of the end", 2.1f, -80f, false, Floor)]
    [InlineData("straight down from the brink", 2.35f, -90f, false, Floor)]
    [InlineData("a line down through the top at his feet goes off the end", 1f, -60f, false, Floor)]
    public void A_shot_down_past_the_end_of_his_top_goes_over_it(
        string name,
        float cell,
        float degrees,
        bool kills,
        float endsAt
    )
    {
        using var yard = new Yard("brink");
        var (hero, thug, from, chest, aim) = Stand(yard, cell, degrees);
        yard.AimAt(aim);

        Assert.True(yard.Until(() => hero.Node.Position != from, 0.15f), $"{name}: he did not leave within 0.15 s");
        Assert.True(yard.Until(() => !hero.IsMoving(), 5f), name);
        yard.Step(0.5f);
        Assert.Equal(PlaceType.Ground, hero.placeType);
        Assert.Equal(endsAt, hero.Node.Position.Y, 0.02f);
        if (endsAt == Floor)
            Assert.True(hero.Node.Position.X > End, $"{name}: he came down at {hero.Node.Position}");
        Assert.Equal(kills, thug.isDead);
    }

    // The shelf fixture: its top, its open end, and the top of the shelf below it where the thug stands.
    const float ShelfTop = 9f;
    const float ShelfEnd = 3f;
    const float LowerTop = 4f;

    /// <summary>
    /// On a shelf by a wall, right above a thug on the shelf below: at a cell's x, aimed at the thug or at an angle. The
    /// line meets his own shelf at his feet wherever he stands; he goes off its open end and down, never through it.
    /// </summary>
    [Theory]
    [InlineData("at the thug from the open end", 2.3f, float.NaN, true)]
    [InlineData("at the thug from by the wall", 0.8f, float.NaN, true)]
    [InlineData("straight down from by the wall", 0.8f, -90f, false)]
    [InlineData("down and a little back from the open end, by the thug", 2.3f, -95f, true)]
    public void On_a_shelf_over_a_thug_a_shot_down_through_it_goes_off_its_open_end_and_down(
        string name,
        float cell,
        float degrees,
        bool kills
    )
    {
        using var yard = new Yard("shelf");
        var (hero, thug, from, chest, aim) = Stand(yard, cell, degrees);
        Assert.True(
            Physics.Current.Raycast(chest, aim - chest, out var hit, 10f, LayerMask.Of(Layer.Wall))
                && hit.Point.Y > ShelfTop - 0.01f,
            $"{name}: the line should meet his own shelf"
        );
        yard.AimAt(aim);

        Assert.True(yard.Until(() => hero.Node.Position != from, 0.15f), $"{name}: he did not leave within 0.15 s");
        var throughShelf = false;
        var end = yard.Now + 3f;
        while ((hero.IsMoving() || yard.Now < end - 2.5f) && yard.Now < end)
        {
            yard.Step(Yard.Frame);
            var at = hero.Node.Position;
            throughShelf |= at.X < ShelfEnd - 0.01f && at.Y < ShelfTop - 0.01f && at.Y > ShelfTop - 1f + 0.01f;
        }
        Assert.False(throughShelf, $"{name}: he passed through his shelf");
        Assert.Equal(kills, thug.isDead);
        Assert.Equal(PlaceType.Ground, hero.placeType);
        Assert.Equal(LowerTop, hero.Node.Position.Y, 0.02f);
    }

    /// <summary>
    /// On a shelf by a wall, aimed down through it at an enemy below near its open end, a thug or a baton guard who
    /// dies at his touch before his swing comes down, or just wide of him: the pointer turns from his own top to the way off the end, and
    /// he goes off it and at him, and lives.
    /// </summary>
    [Theory]
    [InlineData("a thug", "shelf", 0f)]
    [InlineData("a baton guard who walks out under the open end", "baton-shelf", 0f)]
    [InlineData("just wide of a baton guard", "baton-shelf", 0.45f)]
    public void Aimed_down_through_his_top_at_an_enemy_below_he_goes_off_the_end_at_him_as_the_pointer_shows(
        string name,
        string level,
        float aside
    )
    {
        using var yard = new Yard(level);
        var (hero, enemy, _, chest, atChest) = Stand(yard, 0.8f, float.NaN);
        var aim = atChest + Vector3.UnitX * aside;
        var toEnemy = Vector3.Normalize(aim - chest);
        if (aside > 0f)
            Assert.False(
                Physics.Current.Raycast(
                    chest,
                    toEnemy,
                    out var first,
                    20f,
                    LayerMask.Of(Layer.Wall) | LayerMask.Of(Layer.Enemy)
                )
                    && first.Collider == enemy.Collider,
                $"{name}: the line should miss him"
            );

        var shown = LipTests.AimWatchingThePointer(yard, aim);
        Assert.True(
            Vector3.Dot(shown, toEnemy) < MathF.Cos(float.DegreesToRadians(5f)) && shown.X > toEnemy.X,
            $"{name}: the pointer showed {shown.XY}, down into his shelf, not toward its open end"
        );
        Assert.False(
            Physics.Current.Raycast(chest, shown, out var met, 1f, LayerMask.Of(Layer.Wall))
                && met.Point.Y > ShelfTop - 0.01f,
            $"{name}: the pointer's way meets his own shelf"
        );
        yard.Until(() => enemy.isDead || hero.isDead, 3f);
        yard.Step(2f);

        Assert.False(hero.isDead, $"{name}: he was killed");
        Assert.True(enemy.isDead, $"{name}: he stayed at {hero.Node.Position.XY}, the enemy lives");
        Assert.Equal(LowerTop, hero.Node.Position.Y, 0.02f);
    }

    /// <summary>
    /// On the shelf over the baton guard's walk, shots at him spread over the moments his walk out under the open end
    /// begins: off the end and down, he goes at where the guard has walked to, never lands beside him to be struck,
    /// and gets him wherever he leaves his shelf.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    public void Aimed_down_at_a_guard_who_walks_off_he_gets_him_where_he_has_walked_to(int tenths)
    {
        using var yard = new Yard("baton-shelf");
        yard.PlaceHero(0.8f);
        yard.Step(0.3f + tenths / 10f);
        var hero = yard.Hero;
        var guard = yard.Levels.currentEnemies.Single();
        yard.AimAt(guard.ChestPosition);
        yard.Until(() => guard.isDead || hero.isDead, 3f);
        yard.Step(2f);
        var when = $"{tenths / 10f:0.0} s into his wait";

        Assert.False(hero.isDead, $"{when}: the guard killed him");
        if (hero.Node.Position.Y < ShelfTop - 0.5f)
            Assert.True(guard.isDead, $"{when}: he came down at {hero.Node.Position.XY} and the guard lives");
    }

    /// <summary>
    /// On a shelf whose way off its open end and down would take him into harm: beside a guard who does not die first,
    /// or into a flamer's fire. Aimed straight down from the middle of his top, facing the wall, he goes to the brink
    /// of the open end and faces over it, not along his top away from it; straight down from the brink, the drop is
    /// held by the same dangers, and he stays on his top alive.
    /// </summary>
    [Theory]
    [InlineData("by a guard under the open end, from the middle of his shelf", "guarded-shelf", 1.6f, ShelfTop, true)]
    [InlineData("by a guard under the open end, from the brink", "guarded-shelf", 2.35f, ShelfTop, false)]
    [InlineData("into a flamer's fire, from the middle of his shelf", "flamer-shelf", 1.6f, 6f, true)]
    [InlineData("into a flamer's fire, from the brink", "flamer-shelf", 2.35f, 6f, false)]
    public void A_shot_down_held_back_by_harm_takes_him_to_the_brink_and_no_farther(
        string name,
        string level,
        float cell,
        float top,
        bool toBrink
    )
    {
        using var yard = new Yard(level);
        yard.PlaceHero(cell);
        yard.Step(0.3f);
        var hero = yard.Hero;
        hero.Flip(true);
        yard.AimAt(hero.ChestPosition - Vector3.UnitY);
        yard.Until(() => !hero.IsMoving(), 3f);
        yard.Step(3f);

        Assert.False(hero.isDead, $"{name}: he was killed");
        Assert.Equal(PlaceType.Ground, hero.placeType);
        Assert.Equal(top, hero.Node.Position.Y, 0.02f);
        if (!toBrink)
            return;
        Assert.True(hero.Node.Position.X > ShelfEnd - 0.5f, $"{name}: he stopped at {hero.Node.Position.XY}");
        Assert.False(hero.IsFlipped, $"{name}: he faces away from the open end");
    }

    /// <summary>
    /// Aimed down through his own top at a thug below, where the thug is far from its open end, or the way off it and
    /// on at him passes what would kill him that the pointer never showed, now or as it goes its rounds: no detour
    /// off the end, only the move the line makes on his top. He is still on it, alive, and the thug too.
    /// </summary>
    [Theory]
    [InlineData("at a thug under the far end of a wide shelf", "wide-shelf", 1f, 6f)]
    [InlineData("at a thug with a guard beside him under the open end", "guarded-shelf", 0.8f, ShelfTop)]
    [InlineData("at a thug whom a guard's walk comes back to", "patrol-shelf", 0.8f, 6f)]
    [InlineData("at a thug by a flamer", "flamer-shelf", 0.8f, 6f)]
    [InlineData("at a thug past a laser's beam", "laser-shelf", 0.8f, 6f)]
    [InlineData("at a thug under a flyer's route", "flyer-shelf", 0.8f, 6f)]
    [InlineData("at a thug whom a bomber sees, who cannot see the top", "bomber-shelf", 0.8f, 6f)]
    [InlineData("at a thug whom a hovering flyer sees, who cannot see the top", "watcher-shelf", 0.8f, 6f)]
    public void A_shot_down_through_his_top_goes_off_its_end_only_near_the_thug_and_clear_of_harm(
        string name,
        string level,
        float cell,
        float top
    )
    {
        using var yard = new Yard(level);
        yard.PlaceHero(cell);
        yard.Step(0.3f);
        var hero = yard.Hero;
        var thug = yard.Levels.currentEnemies.OfType<HarmlessEnemy>().First();
        var chest = hero.ChestPosition;
        Assert.True(
            Physics.Current.Raycast(chest, thug.ChestPosition - chest, out var hit, 10f, LayerMask.Of(Layer.Wall))
                && hit.Point.Y > top - 0.01f,
            $"{name}: the line should meet his own top"
        );
        yard.AimAt(thug.ChestPosition);
        yard.Until(() => !hero.IsMoving(), 3f);
        // Long enough for a bomber or a flyer who saw him where he stood to have thrown or dived.
        yard.Step(3f);

        Assert.False(hero.isDead, $"{name}: he was killed");
        Assert.False(thug.isDead, $"{name}: he went off the end at the thug");
        Assert.Equal(PlaceType.Ground, hero.placeType);
        Assert.Equal(top, hero.Node.Position.Y, 0.02f);
    }

    /// <summary>
    /// On a slab over a thug under its right half, with a turning bar beside its right end, a shot down through the slab
    /// at the thug takes him off an end and at the thug at every angle of the bar: off the far end where the bar would
    /// sweep into him on his way off the near one. The shots are spread over one half-turn; the bar meets him at few
    /// of its angles, so they are many.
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
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    public void A_shot_down_through_his_top_goes_off_an_end_the_turning_bar_does_not_sweep(int shot)
    {
        using var yard = new Yard("dropbar");
        var bar = yard.Levels.Node.GetInChildren<RotatableBlock>()!;
        var (hero, thug, _, _, aim) = Stand(yard, 4f, float.NaN);
        yard.Step(shot * 180f / bar.speed / 16);
        var when = $"shot {shot} of 16 through the half-turn";

        yard.AimAt(aim);
        LedgeTests.AssertClearOfTheBarUntilAtRest(yard, bar, when);
        Assert.True(thug.isDead, $"{when}: the thug lives, he is {hero.placeType} at {hero.Node.Position.XY}");
        Assert.Equal(Floor, hero.Node.Position.Y, 0.02f);
    }

    /// <summary>
    /// Stands him at a cell's x on the fixture's top and settles him; the aim is the thug's chest, or with an angle a
    /// point that way from his own.
    /// </summary>
    static (Hero Hero, Enemy Thug, Vector3 From, Vector3 Chest, Vector3 Aim) Stand(Yard yard, float cell, float degrees)
    {
        yard.PlaceHero(cell);
        yard.Step(0.3f);
        var hero = yard.Hero;
        var thug = yard.Levels.currentEnemies.Single();
        var chest = hero.ChestPosition;
        var radians = float.DegreesToRadians(degrees);
        var aim = float.IsNaN(degrees)
            ? thug.ChestPosition
            : chest + new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f);
        return (hero, thug, hero.Node.Position, chest, aim);
    }
}
