/*
 * Plays the strong hero's pull and throw in the "throw" yard, with aimed shots sent through the
 * pointer. Strong supplies the yard with the buff on and its first two enemies by X; a test aims
 * at the near one and steps until the pull ends, is cut short or kills. The aim is off while a
 * body is being pulled, so its return is the sign that the hero is free again.
 */
using Vokrin.Characters;
using Vokrin.Characters.Enemies;
using Vokrin.Characters.Enemies.EnemyProperties;

namespace Vokrin.Tests;

/// <summary>
/// The strong hero pulls a bystander to his hand and throws him at the other, through the pointer; and however the
/// pull is cut short, the aim comes back to a living hero and the seized body does not stay alive out of reach.
/// </summary>
public sealed class ThrowTests
{
    /// <summary>
    /// The caller owns the returned yard and must dispose of it. Near is the enemy with the
    /// smallest X and far the next one. The buff is set straight on the hero, with no charge or
    /// button involved.
    /// </summary>
    static (Yard Yard, Enemy Near, Enemy Far) Strong()
    {
        var yard = new Yard("throw");
        yard.Hero.isBuffStrength = true;
        var enemies = yard.Levels.currentEnemies.OrderBy(enemy => enemy.Node.Position.X).ToList();
        return (yard, enemies[0], enemies[1]);
    }

    [Fact]
    public void A_bystander_pulled_on_the_ground_is_thrown_at_the_one_behind_him_and_both_die()
    {
        var (yard, near, far) = Strong();
        using var _ = yard;
        yard.AimAt(near.ChestPosition);

        Assert.True(near.Node.Get<ThrowableProperty>()!.IsPrepared);
        Assert.False(yard.Aiming.active);
        Assert.True(yard.Until(() => near.isDead && far.isDead, 4f));
        Assert.True(yard.Until(() => yard.Aiming.active, 2f));
        Assert.False(yard.Hero.isDead);
        Assert.True(yard.Hero.IsAvailableToKill());
    }

    [Fact]
    public void The_pull_ropes_stay_on_the_body_as_it_flies_and_it_reaches_the_hand_without_a_jump()
    {
        var (yard, near, _) = Strong();
        using var __ = yard;
        var body = near.Node;
        // The point on the body that the rope's tip is measured against.
        var grip = body.Get<ThrowableProperty>()!.GetGrappleTransform();
        var rope = yard.Hero.vokrWebLeft;
        yard.AimAt(near.ChestPosition);

        var (ropeFrames, worstGap, worstStep) = (0, 0f, 0f);
        var last = body.Position;
        // Follows the pull until the hero can be killed again and the rope is in, or until the
        // body dies. The body's step is measured on every frame, the rope's gap only from its
        // seventh frame out.
        while (!yard.Hero.IsAvailableToKill() || rope.IsShooting)
        {
            yard.Step(Yard.Frame);
            worstStep = MathF.Max(worstStep, Vector3.Distance(body.Position, last));
            last = body.Position;
            if (near.isDead)
                break;
            // The tip takes a few frames to snap out; from then on it rides the body.
            if (rope.IsShooting && ++ropeFrames > 6)
                worstGap = MathF.Max(worstGap, Vector3.Distance(rope.Tip, grip.Position));
        }

        // Without this check a rope that never left would pass, since worstGap would stay at 0.
        Assert.True(ropeFrames > 6, "the rope never went out");
        Assert.True(worstGap < 0.25f, $"the rope's tip fell {worstGap} behind the body");
        Assert.True(worstStep < 0.5f, $"the body jumped {worstStep} in a frame");
    }

    /// <summary>
    /// These names are matched by the switch below, which has no default: a name added here needs
    /// its own case, or the pull would run uninterrupted.
    /// </summary>
    public static TheoryData<string> Interruptions => new("hero killed", "hero knocked away", "level won");

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void A_pull_cut_short_kills_the_seized_body_and_gives_a_living_hero_his_aim_back(string interruption)
    {
        var (yard, near, _) = Strong();
        using var __ = yard;
        yard.AimAt(near.ChestPosition);
        // Lets the pull get under way, so that the interruption falls in the middle of it.
        yard.Step(0.2f);
        switch (interruption)
        {
            case "hero killed":
                yard.Hero.SetDead();
                break;
            case "hero knocked away":
                yard.Hero.MoveAfterRepel(-Vector3.UnitX);
                break;
            case "level won":
                // The same knock as in the case before, but with the level already won, so the aim
                // must stay off.
                AttemptVars.Current.FinishLevel.Value = true;
                yard.Hero.MoveAfterRepel(-Vector3.UnitX);
                break;
        }
        yard.Step(1f);

        Assert.True(near.isDead, "the seized bystander is still alive");
        // Only the knocked hero is both alive and still playing; the dead one and the winner get
        // no aim back.
        Assert.Equal(interruption == "hero knocked away", yard.Aiming.active);
        // True in all three cases, even for the dead hero: it tells that the pull no longer
        // shields him, not that he lives.
        Assert.True(yard.Hero.IsAvailableToKill());
    }

    /// <summary>Where the hero is when he pulls: on a wall, under the ceiling, or still in flight.</summary>
    public static TheoryData<string, float, bool> Places =>
        new()
        {
            { "wall", 180f, true },
            { "ceiling", 90f, true },
            { "air", 90f, false },
        };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_pull_from_off_the_ground_drops_the_hero_to_the_floor_and_the_throw_kills_both(
        string place,
        float degrees,
        bool settle
    )
    {
        var (yard, near, far) = Strong();
        using var _ = yard;
        // The buff is off for the shot that brings him to his place and on again for the pull.
        yard.Hero.isBuffStrength = false;
        // The angle is counted from the right, anticlockwise: 180 aims 3 units to his left at the
        // wall, 90 aims 3 units straight up.
        yard.AimAt(
            yard.Hero.ChestPosition
                + new Vector3(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)), 0)
                    * 3f
        );
        if (settle)
            yard.Until(() => !yard.Hero.IsMoving(), 3f);
        else
            yard.Step(0.3f);
        // Checks the setup: a settled hero must be at rest and the "air" one still moving, or the
        // case would test the wrong place.
        Assert.True(settle != yard.Hero.IsMoving(), $"not where the {place} case needs him");
        yard.Step(0.3f);
        yard.Hero.isBuffStrength = true;
        yard.AimAt(near.ChestPosition);

        Assert.True(
            yard.Until(() => near.isDead && far.isDead, 6f),
            $"from the {place}: near {near.isDead}, far {far.isDead}"
        );
        Assert.True(yard.Until(() => yard.Aiming.active && !yard.Hero.IsMoving(), 4f));
        Assert.Equal(PlaceType.Ground, yard.Hero.placeType);
        // Compared to one decimal, so he must stand within about 0.05 of height 1.
        Assert.Equal(1f, yard.Hero.Node.Position.Y, 1);
        Assert.False(yard.Hero.isDead);
    }
}
