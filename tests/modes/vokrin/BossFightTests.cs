using Vokrin.Characters.Enemies;
using Vokrin.Weapons;

namespace Vokrin.Tests;

/// <summary>
/// Each boss in its own fixture level, played through the pointer: it kills the hero with the timing of its attack,
/// and the hero, striking again and again, brings it down.
/// </summary>
public sealed class BossFightTests
{
    /// <summary>The brute's slap: the share of its clip before the wave, and half the width of its reach.</summary>
    const float SlapWindUpShare = 0.45f;
    const float BruteReach = 4.5f;

    /// <summary>
    /// A boss's kill: the level, the cell the hero stands at (null where the level puts him), and the window of game
    /// seconds from the level's start in which he must die. The windows are the wind-ups: a kill before a window's start
    /// would come unannounced.
    /// </summary>
    public static TheoryData<string, float?, float, float, string[]> Kills =>
        new()
        {
            // The first aim, where it stands: the lasers come on as the countdown fills.
            { "laserwalker", null, 1.15f, 1.5f, ["walker aim"] },
            // A rest, the aim and the loading, then a volley's flight across the room.
            { "rhinoranger", null, 3.95f, 6f, ["ranger snort", "ranger rack", "ranger cannon"] },
            // Half a second, the countdown, then the charge down the floor.
            { "rhinorunner", null, 1.5f, 4f, ["runner paw", "runner hoof"] },
            // The hero stands on its floor within reach: a short wind-up and a charge.
            { "brute", 10f, 0.3f, 1.4f, ["brute roar"] },
            // With no beat to charge along, it slaps: the wave rolls out after the wind-up.
            { "brute-still", 10f, 0.6f, 1.5f, ["brute roar", "brute clap"] },
            // The patrol's delay, the walk, the gathering and the strain, then the pin.
            { "ozmal", null, 5.5f, 7.5f, ["ooze gurgle", "ooze squelch", "ooze charge", "ooze lash", "ooze slap"] },
            // Its missile, aimed down ahead, bursts where he stands on its second shot.
            { "arccaster", 8f, 2.5f, 7f, ["caster bolt"] },
        };

    /// <summary>A boss is heard in its own voice: each of its sounds, in the order it first plays them.</summary>
    static void AssertHeard(Yard yard, string[] sounds)
    {
        var firsts = sounds.Select(sound => yard.Heard.FindIndex(heard => Is(heard, sound))).ToArray();
        Assert.True(firsts.All(at => at >= 0) && firsts.SequenceEqual(firsts.Order()), string.Join(", ", yard.Heard));
    }

    // A sound with variants is heard as one of them: "walker hurt 2".
    static bool Is(string heard, string sound) =>
        heard == sound || heard.StartsWith(sound + " ") && char.IsDigit(heard[^1]);

    /// <summary>Where the hero strikes each boss from, close enough to land his blows between its attacks.</summary>
    public static TheoryData<string, float, string> Strikes =>
        new()
        {
            { "laserwalker", 9f, "walker" },
            { "rhinoranger", 10f, "ranger" },
            { "ozmal", 8f, "ooze" },
            { "arccaster", 9f, "caster" },
        };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void The_hero_brings_a_boss_down_in_three_blows(string level, float cell, string voice)
    {
        using var yard = new Yard(level);
        yard.PlaceHero(cell);
        var boss = yard.Enemy<BossEnemy>();
        for (var blow = 0; blow < 6 && !boss.isDead; blow++)
        {
            Assert.False(yard.Hero.isDead, $"the {level} boss killed the hero before its third blow");
            yard.AimAt(boss.ChestPosition);
            yard.Until(() => !yard.Hero.IsMoving(), 3f);
            yard.Step(0.3f);
            Assert.True(
                boss.isDead || boss.bossProperty.CurrentHp == boss.bossProperty.hp - blow - 1,
                $"blow {blow + 1} missed"
            );
        }
        Assert.True(boss.isDead);
        Assert.False(yard.Hero.isDead);
        Assert.Equal(1, yard.Kills.deadEnemiesCount);
        AssertHeard(yard, [voice + " hurt", voice + " die"]);
    }

    /// <summary>
    /// Flown at from beyond its reach, the brute sees the hero come and winds up its slap; every blow lands inside that
    /// wind-up, before the wave, and throws him back out of reach for the next run. Charging or standing guard alike.
    /// </summary>
    [Theory]
    [InlineData("brute")]
    [InlineData("brute-still")]
    public void The_hero_brings_the_brute_down_with_blows_inside_its_wind_up(string level)
    {
        using var yard = new Yard(level);
        yard.PlaceHero(5f);
        var boss = yard.Enemy<Brute>();
        var windUp = SlapWindUpShare * Art.BossClips.SlapLength;
        for (var blow = 1; blow <= 3; blow++)
        {
            var hp = boss.bossProperty.CurrentHp;
            float? wound = null;
            yard.AimAt(boss.ChestPosition);
            var landed = yard.Until(
                () =>
                {
                    if (wound is null && boss.bossProperty.countDownImage.FillAmount > 0f)
                        wound = yard.Now;
                    return boss.bossProperty.CurrentHp < hp || boss.IsAttacking || yard.Hero.isDead;
                },
                3f
            );
            Assert.True(landed, $"blow {blow} never reached the brute");
            Assert.False(boss.IsAttacking, $"the wave came before blow {blow}");
            Assert.Equal(hp - 1, boss.bossProperty.CurrentHp);
            Assert.NotNull(wound);
            Assert.InRange(yard.Now - wound!.Value, 0f, windUp);
            yard.Until(() => !yard.Hero.IsMoving(), 3f);
            Assert.False(yard.Hero.isDead);
            Assert.True(boss.isDead || yard.Hero.Node.Position.X < boss.Node.Position.X - BruteReach, "still in reach");
            yard.Step(0.3f);
        }
        Assert.True(boss.isDead);
        Assert.Equal(1, yard.Kills.deadEnemiesCount);
        AssertHeard(yard, ["brute hurt", "brute die"]);
    }

    /// <summary>Standing through its countdown the charger is open to a blow, which throws the hero back unhurt.</summary>
    [Fact]
    public void A_blow_on_a_standing_rhino_runner_hurts_it_and_its_charge_still_comes()
    {
        using var yard = new Yard("rhinorunner");
        yard.PlaceHero(11f);
        var boss = yard.Enemy<RhinoRunner>();
        yard.AimAt(boss.ChestPosition);
        Assert.True(yard.Until(() => boss.bossProperty.CurrentHp < boss.bossProperty.hp, 1f));
        Assert.False(boss.IsCharging);
        yard.Until(() => !yard.Hero.IsMoving(), 2f);
        Assert.False(yard.Hero.isDead);
        Assert.True(yard.Hero.Node.Position.X < boss.Node.Position.X - 0.5f, "the hero was not thrown back");
        // The hit restarts its cycle: a short wait, the countdown, and the charge.
        Assert.True(yard.Until(() => boss.IsCharging, 2f));
    }

    /// <summary>
    /// A touch on the arc caster in the instant of its discharge kills the hero; the same touch a moment later costs
    /// it a hit point, and the hero flies on.
    /// </summary>
    [Theory]
    [InlineData(0.35f, true)]
    [InlineData(0.8f, false)]
    public void The_arc_caster_kills_only_in_its_discharge(float afterTeleport, bool heroDies)
    {
        using var yard = new Yard("arccaster");
        yard.PlaceHero(11f);
        var boss = yard.Enemy<ArcCaster>();
        var from = boss.Node.Position;
        yard.AimAt(boss.ChestPosition);
        Assert.True(yard.Until(() => boss.Node.Position != from, 2f), "the caster did not vanish after the blow");
        var teleported = yard.Now;
        Assert.True(yard.Until(() => !yard.Hero.IsMoving(), 0.3f), "the hero was still flying");
        yard.Until(() => false, teleported + afterTeleport - yard.Now);
        var hp = boss.bossProperty.CurrentHp;
        yard.Hero.Node.Position = boss.Node.Position;
        yard.Step(0.1f);
        Assert.Equal(heroDies, yard.Hero.isDead);
        Assert.Equal(heroDies ? hp : hp - 1, boss.bossProperty.CurrentHp);
    }

    /// <summary>Missiles and lasers pass every boss by; bombs and waves pass only the brute, which is built for them.</summary>
    [Theory]
    [InlineData("laserwalker", false)]
    [InlineData("arccaster", false)]
    [InlineData("brute", true)]
    [InlineData("rhinoranger", false)]
    [InlineData("rhinorunner", false)]
    [InlineData("ozmal", false)]
    public void Every_boss_stands_missiles_and_lasers_and_only_the_brute_stands_blasts(string level, bool standsBlasts)
    {
        using var yard = new Yard(level);
        var boss = yard.Enemy<BossEnemy>();
        Assert.True(Blast.Missile.Spares(boss));
        Assert.True(Blast.Laser.Spares(boss));
        Assert.Equal(standsBlasts, Blast.Bomb.Spares(boss));
        Assert.Equal(standsBlasts, Blast.ShockWave.Spares(boss));
    }

    /// <summary>A blow during the tentacle beast's wind-up stops the attack outright, and it walks on after a pause.</summary>
    [Fact]
    public void A_blow_in_the_tentacle_beasts_wind_up_stops_its_attack()
    {
        using var yard = new Yard("ozmal");
        var boss = yard.Enemy<Vokrin.Characters.Enemies.Ozmal>();
        Assert.True(yard.Until(() => boss.CurrentAnimationState == Vokrin.Characters.Enemies.Ozmal.Hold, 8f));
        yard.PlaceHero(8f);
        yard.AimAt(boss.ChestPosition);
        Assert.True(yard.Until(() => boss.bossProperty.CurrentHp < boss.bossProperty.hp, 1f));
        Assert.Equal(0f, boss.bossProperty.countDownImage.FillAmount);

        var tentacles = boss.Node.GetAllInChildren<Tentacle>(includeInactive: true);
        Assert.False(yard.Until(() => tentacles.Any(tentacle => tentacle.IsShooting) || yard.Hero.isDead, 2.5f));
        var patrol = boss.Node.Require<Vokrin.Characters.Enemies.EnemyProperties.MovableProperty>();
        Assert.True(yard.Until(() => patrol.isMoving, 3f), "the beast did not walk on");
    }
}
