using Vokrin.Characters.Enemies;

namespace Vokrin.Tests;

/// <summary>Each fighting guard, in its own fixture level played through the pointer: it kills the hero, and he kills it.</summary>
public sealed class GuardTests
{
    /// <summary>
    /// Each guard with the cell the hero attacks it from: the flame and the shield face the hero across the room, so
    /// he takes those two from behind. The flyer's burst takes the hero with it.
    /// </summary>
    public static TheoryData<string, float?, bool> Approaches =>
        new()
        {
            { "baton", null, false },
            { "bomber", null, false },
            { "flamer", 14f, false },
            { "shield", 13f, false },
            { "flyer", null, true },
        };

    [Theory]
    [MemberData(nameof(Approaches))]
    public void The_hero_flying_into_a_guard_kills_it(string level, float? fromCell, bool heroDiesToo)
    {
        using var yard = new Yard(level);
        if (fromCell is { } cell)
            yard.PlaceHero(cell);
        var enemy = yard.Levels.currentEnemies.Single();
        yard.AimAt(enemy.ChestPosition);

        Assert.True(yard.Until(() => enemy.isDead, 3f), $"the {level} guard outlived the hero's flight");
        Assert.Equal(heroDiesToo, yard.Hero.isDead);
    }

    /// <summary>The baton lands this long after the hero steps into reach: the notice and the wind-up.</summary>
    const float BatonBlow = 0.15f + 0.46f;

    [Fact]
    public void A_baton_swing_kills_a_hero_still_in_reach_when_it_lands_and_misses_one_who_left()
    {
        using var yard = new Yard("baton");
        var guard = yard.Enemy<BatonEnemy>();
        yard.PlaceHero(11f);
        var entered = yard.Now;

        Assert.True(yard.Until(() => yard.Hero.isDead, 2f));
        Assert.InRange(yard.Now - entered, BatonBlow - 0.05f, BatonBlow + 0.15f);
        Assert.False(guard.isDead);

        using var second = new Yard("baton");
        second.PlaceHero(11f);
        second.Until(() => second.Hero.vokrSense.Node.Active, 0.3f);
        // The warning gives him time: he steps back out of reach before the blow.
        second.PlaceHero(2f);
        second.Step(2f);
        Assert.False(second.Hero.isDead);
    }

    [Fact]
    public void A_bomber_lobs_his_bomb_at_a_hero_he_can_see_and_it_kills_him_where_he_stands()
    {
        using var yard = new Yard("bomber");
        var bomber = yard.Enemy<BombEnemy>();
        var bomb = (Weapons.Bomb)bomber.enemyWeapon!;

        Assert.True(yard.Until(() => bomb.IsThrowing, 4f));
        // A second to look about after play starts, half a second to show he has seen the hero, then the swing.
        Assert.True(yard.Now >= 1.9f, $"thrown at {yard.Now}");
        Assert.True(yard.Until(() => yard.Hero.isDead, 4f));
        Assert.True(bomb.IsExploded);
        Assert.False(bomber.isDead);
    }

    [Fact]
    public void A_flame_burns_the_hero_who_walks_into_it_and_never_its_carrier()
    {
        using var yard = new Yard("flamer");
        var flamer = yard.Enemy<FireEnemy>();
        yard.Step(4f);
        Assert.False(flamer.isDead);

        var fire = flamer.fireEffect.Position;
        yard.PlaceHero(fire.X - 0.5f);
        Assert.True(yard.Until(() => yard.Hero.isDead, 1f));
        Assert.True(yard.Hero.fireEffect!.Node.Active);
        yard.Step(2f);
        Assert.False(flamer.isDead);
    }

    [Fact]
    public void A_flyer_dives_once_at_the_wall_behind_a_hero_he_sees_and_his_burst_kills_them_both()
    {
        using var yard = new Yard("flyer");
        var flyer = yard.Enemy<FlyEnemy>();

        Assert.True(yard.Until(() => flyer.IsDiving, 4f));
        Assert.True(yard.Now >= 1.5f, $"dived at {yard.Now}");
        Assert.True(yard.Until(() => flyer.isDead, 4f));
        Assert.True(yard.Hero.isDead);
        Assert.Equal(1, yard.Kills.deadEnemiesCount);
    }

    [Fact]
    public void A_shield_swing_knocks_the_hero_away_and_cannot_be_broken_by_a_touch_while_it_lasts()
    {
        using var yard = new Yard("shield");
        var guard = yard.Enemy<ShieldEnemy>();
        yard.PlaceHero(8f);
        Assert.True(yard.Until(() => guard.IsAttacking, 0.5f));
        guard.OnBodyContact(new(guard.Collider, yard.Hero.Collider, guard.ChestPosition, Vector3.UnitX));
        Assert.False(guard.isDead);

        Assert.True(yard.Until(() => yard.Hero.IsMoving(), 2f));
        yard.Until(() => !yard.Hero.IsMoving(), 3f);
        Assert.True(yard.Hero.Node.Position.X < 3f, $"knocked only to {yard.Hero.Node.Position.X}");
        Assert.False(yard.Hero.isDead);
    }
}
