using Art;
using Vokrin.Characters.Enemies;
using Vokrin.Content;

namespace Vokrin.Tests;

/// <summary>
/// The flying hero against a boss that only stands and takes it: each touch costs a hit point and a pip and throws
/// the hero back, and the last one kills.
/// </summary>
public sealed class BossBaseTests
{
    /// <summary>A boss with no attack of its own, so that only the base's rules are at work.</summary>
    sealed class StandingBoss : BossEnemy;

    static readonly Vector3 HeroAt = new(-3f, Arena.Floor, 0f);
    static readonly Vector3 BossAt = new(2f, Arena.Floor, 0f);

    static (Arena Arena, StandingBoss Boss) Fight(int hitPoints)
    {
        var arena = new Arena(HeroAt);
        var node = arena.Root.Spawn(() =>
            BossTemplates.Build(
                Cast.Brute,
                "Standing Boss",
                hitPoints,
                facingLeft: true,
                Art.Sound.BossSounds.Brute.Voice,
                body => new StandingBoss
                {
                    figure = body.Figure,
                    bodyCollider = body.Collider,
                    bossProperty = body.Property,
                }
            )
        );
        node.Position = BossAt;
        arena.Step(0.1f);
        return (arena, node.Require<StandingBoss>());
    }

    static void Strike(Arena arena, BossEnemy boss)
    {
        arena.AimAt(boss.ChestPosition);
        arena.UntilSettled();
    }

    [Fact]
    public void Each_touch_costs_a_pip_and_throws_the_hero_back_and_the_third_kills()
    {
        var (arena, boss) = Fight(3);
        using var _ = arena;
        var pips = boss.bossProperty.bossHp!.bossHpItems;

        Strike(arena, boss);
        Assert.Equal(2, boss.bossProperty.CurrentHp);
        Assert.Equal([false, true, true], pips.Select(pip => pip.IsActive()));
        Assert.False(arena.Hero.isDead);
        Assert.True(arena.Hero.Node.Position.X < BossAt.X - 0.5f, "The hero was not thrown back off the boss.");

        Strike(arena, boss);
        Strike(arena, boss);
        Assert.True(boss.isDead);
        Assert.Equal(0, boss.bossProperty.CurrentHp);
        Assert.All(pips, pip => Assert.False(pip.IsActive()));
        Assert.False(boss.bossProperty.Node.Active);

        // A dead boss is out of the fight: no further hit point goes, nothing throws the hero.
        boss.AddDamage();
        Assert.Equal(0, boss.bossProperty.CurrentHp);
    }

    [Fact]
    public void A_boss_of_one_hit_point_dies_at_the_first_touch()
    {
        var (arena, boss) = Fight(1);
        using var _ = arena;
        Strike(arena, boss);
        Assert.True(boss.isDead);
        Assert.False(arena.Hero.isDead);
    }

    [Fact]
    public void The_countdown_fills_over_a_wind_up_and_a_hit_empties_it()
    {
        var (arena, boss) = Fight(3);
        using var _ = arena;
        var countDown = boss.bossProperty.countDownImage;
        boss.bossProperty.RunCountDown(1f);
        arena.Step(0.5f);
        Assert.InRange(countDown.FillAmount, 0.4f, 0.6f);
        boss.AddDamage();
        Assert.Equal(0f, countDown.FillAmount);
        arena.Step(1f);
        Assert.Equal(0f, countDown.FillAmount);
    }
}
