/*
 * Plays each kind of blast against each kind of figure and compares who dies with a table. For
 * each pairing a new level is built, the figure is placed in the state the target names, and a
 * small blast is set off at its chest. Bosses are stood in for by a minimal enemy that carries the
 * boss mark and a switch for withstanding blasts.
 */
using Art;
using Vokrin.Characters;
using Vokrin.Characters.Enemies;
using Vokrin.Weapons;

namespace Vokrin.Tests;

/// <summary>Who each blast spares, as one table, played on real figures in a fixture level.</summary>
public sealed class BlastTests
{
    /// <summary>A boss as far as blasts can tell: the mode's own bosses carry the same mark.</summary>
    sealed class Giant : Enemy, IBossTarget
    {
        /// <summary>
        /// Matters only for some blasts: by the table, missile and laser spare both bosses, bomb
        /// and shock wave spare only one with this set, and the flyer burst kills either.
        /// </summary>
        public bool StandsBlasts { get; init; }

        public static Giant Make(Yard yard, bool standsBlasts)
        {
            var root = yard.Levels.currentDynamicObjects!.Node.Attach(Cast.Bystander.Build("Idle"));
            root.Position = new(7f, 1f, 0f);
            var figure = root.Require<Figure>();
            var body = figure.Root.Child("Body");
            body.Tag = Tag.Enemy;
            // Kinematic and without gravity, so the figure stays where it was put until the blast.
            body.Add(new RigidBody { Motion = Motion.Kinematic, UseGravity = false });
            var collider = body.Add(new Collider(CollisionShape.Capsule(0.3f, 0.9f)));
            return root.Add(
                new Giant
                {
                    figure = figure,
                    bodyCollider = collider,
                    StandsBlasts = standsBlasts,
                }
            );
        }
    }

    /// <summary>
    /// The numeric values index the rows of the table, so a member added or moved here needs the
    /// same change in each row.
    /// </summary>
    public enum Target
    {
        StandingHero,
        FlyingHero,
        Guard,
        Boss,
        BlastProofBoss,
    }

    // Blast, then whether each target dies, in the order of Target.
    public static TheoryData<Blast, bool[]> Table =>
        new()
        {
            { Blast.Bomb, [true, false, true, true, false] },
            { Blast.Missile, [true, true, true, false, false] },
            { Blast.Laser, [true, true, true, false, false] },
            { Blast.ShockWave, [true, true, true, true, false] },
            { Blast.FlyerBurst, [true, true, true, true, true] },
        };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_blast_kills_exactly_the_figures_its_row_names(Blast blast, bool[] dies)
    {
        foreach (var target in Enum.GetValues<Target>())
        {
            // A new level for each target, so a death or a flight from one round cannot affect the
            // next.
            using var yard = new Yard("throw");
            var victim = Place(yard, target);
            var center = victim.ChestPosition;
            // Only this figure is within reach of the blast.
            blast.KillAround(center, 0.5f);

            // For example, the bomb's row has false at index 1, so a hero in flight must survive
            // it, while index 0, the standing hero, must die.
            Assert.True(dies[(int)target] == victim.isDead, $"{blast} on {target}: dead = {victim.isDead}");
        }
    }

    static Character Place(Yard yard, Target target)
    {
        var hero = yard.Hero;
        switch (target)
        {
            case Target.StandingHero:
                return hero;
            case Target.FlyingHero:
                // Shoots him straight up and waits until he moves, then a little longer, so the
                // blast meets him in mid-flight. The assertion stops a hero who never took off
                // from being judged as a flying one.
                yard.AimAt(hero.ChestPosition + new Vector3(0, 5f, 0));
                Assert.True(yard.Until(hero.IsMoving, 1f));
                yard.Step(0.1f);
                return hero;
            case Target.Guard:
                return yard.Levels.currentEnemies[0];
            default:
                var giant = Giant.Make(yard, target == Target.BlastProofBoss);
                return giant;
        }
    }
}
