using Vokrin.Characters;
using Vokrin.Characters.Enemies;

namespace Vokrin.Tests;

/// <summary>What a kill shows and counts, and what the hero's death stops.</summary>
public sealed class DeathTests
{
    static readonly Vector3 Start = new(-3f, Arena.Floor, 0f);
    static readonly Vector3 EnemyAt = new(2f, Arena.Floor, 0f);

    static int PlayingBlood(Arena arena) =>
        arena.Vfx.GetPoolByType(EffectType.Blood).Instances.Count(effect => effect.IsPlaying);

    [Fact]
    public void A_kill_counts_once_lays_the_body_limp_out_of_the_fight_splashes_once_and_slows_time_for_a_real_second()
    {
        using var arena = new Arena(Start, EnemyAt);
        var enemy = arena.Enemies[0];
        enemy.SetDead();
        enemy.SetDead();
        arena.World.Step(Arena.Frame);

        Assert.Equal(1, arena.Kills.deadEnemiesCount);
        Assert.Equal(1, PlayingBlood(arena));
        Assert.True(enemy.RagDollEnable && enemy.Ragdoll.IsOn);
        Assert.False(enemy.Collider.Enabled);
        Assert.All(enemy.Ragdoll.Bodies, body => Assert.Equal(Layer.Dead, body.Node.Layer));
        Assert.Equal(0.1f, arena.World.Clock.Scale, 3);
        // Slow motion lasts a real second, whatever the game clock does.
        arena.Step(1.1f);
        Assert.Equal(1f, arena.World.Clock.Scale);
    }

    [Fact]
    public void The_hero_killed_in_flight_drops_his_lines_and_never_lands()
    {
        using var arena = new Arena(Start);
        var hero = arena.Hero;
        arena.Aim(90f);
        arena.UntilLeft(Start);
        arena.Step(0.2f);
        Assert.True(hero.vokrWebLeft.IsShooting);

        hero.SetDead();
        arena.Step(2f);

        Assert.True(hero.isDead && hero.Ragdoll.IsOn);
        Assert.False(hero.vokrWebLeft.IsShooting || hero.vokrWebRight.IsShooting);
        Assert.Equal(PlaceType.Ground, hero.placeType);
        Assert.NotEqual("Ceil Landing", hero.CurrentAnimationState);
    }

    [Fact]
    public void Only_the_hero_kills_an_enemy_by_touch()
    {
        using var arena = new Arena(Start, EnemyAt);
        var enemy = arena.Enemies[0];
        var crate = arena.Root.Child("Crate", EnemyAt + new Vector3(-3f, 0.6f, 0));
        crate.Add(new RigidBody { Motion = Motion.Kinematic, UseGravity = false });
        crate.Add(new Collider(CollisionShape.Box(new(0.5f, 0.5f, 0.5f))));
        crate.MoveTo(EnemyAt + new Vector3(0, 0.6f, 0), 0.3f).Eased(Ease.Linear);
        arena.Step(0.5f);
        Assert.False(enemy.isDead);

        arena.AimAt(enemy.ChestPosition);
        arena.UntilSettled();
        Assert.True(enemy.isDead);
        Assert.IsType<HarmlessEnemy>(enemy);
    }

    /// <summary>
    /// A body goes limp where it stood, or thrown by a blow from one side or another, as hard as a boss throws the hero
    /// or the flying hero strikes a thug: it comes to rest lying on a floor of the room, its drawn head on the floor's
    /// top and not sunk into it, and never rolled off the blocks' depth and down out of the level.
    /// </summary>
    [Theory]
    [InlineData("the hero", 0f, 0f)]
    [InlineData("the hero", 6f, 145f)]
    [InlineData("the hero", 20f, 55f)]
    [InlineData("the hero", 35f, 330f)]
    [InlineData("a thug", 6f, 10f)]
    [InlineData("a thug", 20f, 235f)]
    public void A_body_comes_to_rest_on_a_floor_with_its_head_on_it(string who, float blow, float from)
    {
        using var yard = new Yard(who == "the hero" ? "room" : "ledge");
        yard.Step(0.3f);
        Character body = who == "the hero" ? yard.Hero : yard.Levels.currentEnemies.Single();
        body.SetDead();
        var way = new Vector3(MathF.Cos(float.DegreesToRadians(from)), MathF.Sin(float.DegreesToRadians(from)), 0f);
        if (blow > 0f)
            body.AddAffectToRagDollBody(blow, body.ChestPosition + way * 0.5f, 1f);
        yard.Step(4f);

        var head = body.figure.Head.Position;
        Assert.True(
            yard.World.Get<Physics>().Raycast(head, -Vector3.UnitY, out var floor, 2f, LayerMask.Of(Layer.Wall)),
            $"{who} thrown from {from} fell out of the level, his head at {head}"
        );
        var lowest = RestTests.Skin(body.figure).Where(point => point.Bone == "Head_M").Min(point => point.At.Y);
        Assert.True(
            lowest > floor.Point.Y - 0.01f,
            $"{who} thrown from {from}: the head lies {floor.Point.Y - lowest:0.000} deep in the floor"
        );
    }

    /// <summary>
    /// A body that falls from above onto the living comes down through them onto the floor: not wedged on a thug's
    /// head against the wall, nor lying across the shoulders of two who stand side by side. It lies wholly behind
    /// them, so that where it lies across their feet they are drawn whole in front of it.
    /// </summary>
    [Theory]
    [InlineData("on a thug against the wall", new[] { 5.5f }, 5.5f)]
    [InlineData("across two thugs", new[] { 1.7f, 2.3f }, 2f)]
    public void A_body_falling_on_the_living_lies_on_the_floor_under_them(string what, float[] living, float deadAt)
    {
        using var arena = new Arena(
            Start,
            [.. living.Select(x => new Vector3(x, Arena.Floor, 0f)), new(deadAt, 2.2f, 0f)]
        );
        var dead = arena.Enemies[^1];
        dead.SetDead();
        arena.Step(4f);

        var highest = dead.Ragdoll.Bodies.Max(body => body.Node.Position.Y);
        Assert.True(highest < Arena.Floor + 0.5f, $"the body fallen {what} rests {highest:0.00} above the floor");
        Assert.All(arena.Enemies.SkipLast(1), thug => Assert.False(thug.isDead));
        var nearestDead = RestTests.Skin(dead.figure, flat: false).Min(point => point.At.Z);
        var furthestLiving = arena
            .Enemies.SkipLast(1)
            .SelectMany(thug => RestTests.Skin(thug.figure, flat: false))
            .Max(p => p.At.Z);
        Assert.True(
            nearestDead > furthestLiving,
            $"the body fallen {what} reaches {nearestDead:0.00} in depth, the living {furthestLiving:0.00}"
        );
    }

    /// <summary>
    /// The hero shot down onto a thug who stands in a corner of a balcony lands by the wall beside the body: the body
    /// lies on the balcony, neither held up between him and the wall nor shoved into the wall or off the edge.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(0.6f)]
    public void A_thug_struck_down_in_a_corner_lies_on_his_floor_beside_the_hero(float aimPast)
    {
        using var yard = new Yard("wallthug");
        var thug = yard.Levels.currentEnemies.Single();
        var floor = thug.Node.Position.Y;
        yard.AimAt(thug.ChestPosition + new Vector3(aimPast, 0f, 0f));
        Assert.True(yard.Until(() => thug.isDead, 3f));
        yard.Until(() => !yard.Hero.IsMoving(), 3f);
        yard.Step(3f);

        var head = thug.figure.Head.Position;
        Assert.InRange(head.Y, floor, floor + 0.5f);
        Assert.False(yard.Hero.InsideWall(head), $"the head is in the wall at {head}");
    }
}
