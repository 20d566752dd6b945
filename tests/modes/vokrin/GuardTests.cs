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

    /// <summary>
    /// Where a flame is drawn: each of its particle systems' spread in the world, grown by the particles' size alike on
    /// every axis, so a flame in the plane of play is wider across the view than into its depth.
    /// </summary>
    static IEnumerable<Bounds> Drawn(Node effect) =>
        effect.GetAllInChildren<ParticleSystem>().Where(system => system.Count > 0).Select(system => system.Bounds);

    [Fact]
    public void The_flamers_flame_points_the_way_he_faces_as_he_turns_on_his_beat_and_the_flyers_jet_stays_flat()
    {
        using var yard = new Yard("flamer");
        var flamer = yard.Enemy<FireEnemy>();
        var facings = new HashSet<bool>();
        var (facing, since) = (flamer.isFlip, 0);
        for (var frame = 0; frame < 900 && facings.Count < 2; frame++)
        {
            yard.Step(Yard.Frame);
            if (flamer.isFlip != facing)
                (facing, since) = (flamer.isFlip, frame);
            // Flames already in the air when he turns burn out where they were; a second on, all are new.
            if (frame - since < 60 || frame % 30 != 0)
                continue;
            var ahead = flamer.isFlip ? -1f : 1f;
            var nozzle = flamer.fireEffect.Position.X - ahead * 0.4f;
            foreach (var drawn in Drawn(flamer.fireEffect))
            {
                Assert.True((drawn.Center.X - nozzle) * ahead > 0.05f, $"the flame lags behind at {drawn.Center.X}");
                Assert.True(drawn.Size.Z < drawn.Size.X, $"the flame spreads {drawn.Size} into the depth");
            }
            facings.Add(flamer.isFlip);
        }
        Assert.Equal(2, facings.Count);

        using var sky = new Yard("flyer");
        sky.Step(1f);
        var jet = sky.Enemy<FlyEnemy>().figure.Chest;
        Assert.All(Drawn(jet), drawn => Assert.True(drawn.Size.Z < drawn.Size.X, $"the jet spreads {drawn.Size} deep"));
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

    [Fact]
    public void A_shield_blow_that_finds_the_hero_gone_from_its_reach_lets_him_drop_to_the_floor()
    {
        using var yard = new Yard("shield");
        var guard = yard.Enemy<ShieldEnemy>();
        var floor = yard.Hero.Node.Position.Y;
        yard.AimAt(guard.ChestPosition);
        Assert.True(yard.Until(() => guard.IsAttacking, 2f), "the guard never swung at the hero flying in");

        // The swing has stopped him in the air, and he is out of its reach when the blow lands.
        guard.Node.Position += Vector3.UnitX * 3f;
        yard.Until(() => !guard.IsAttacking, 2f);

        Assert.True(yard.Until(() => !yard.Hero.IsMoving(), 3f), "he hangs in the air where the swing stopped him");
        Assert.Equal(PlaceType.Ground, yard.Hero.placeType);
        Assert.InRange(yard.Hero.Node.Position.Y, floor - 0.05f, floor + 0.05f);
        Assert.False(yard.Hero.isDead);
    }
}
