using Shared.Play.Levels;
using Vokrin.Characters;
using Vokrin.Managers;

namespace Vokrin.Tests;

/// <summary>
/// Random aimed shots across every level, each from wherever the one before left the hero, with the enemies harmless:
/// after every release he is seen to move, or he kills, within a moment, and he stays inside the level. Each shot that
/// did nothing is named with where he was and how it was aimed.
/// </summary>
public sealed class ShotSweepTests
{
    /// <summary>A player who sees nothing happen this long after his release thinks the shot was lost.</summary>
    const float Answer = 0.3f;

    /// <summary>A move shorter than this in that time is not seen.</summary>
    const float Seen = 0.1f;

    const int Seeds = 1;
    const int ShotsEach = 40;

    /// <summary>
    /// Runs on other seeds that once found a fault, each played longer: clinging at the foot of a wall that ends in
    /// air (level 14); clinging to a sliding block beside a tall wall, shoved down through that wall and out of the
    /// level (53); standing on a turning bar, a shot down into it at his feet (39); hanging at the lip of a shaft as the
    /// lift rides by just above it (59); clinging under the end of a slab flush with his wall, a shot up into the wall
    /// (26); standing at the brink of a pillar one cell wide, facing out over it, a shot straight down into it (58).
    /// </summary>
    static readonly (int Level, int Seed)[] Found = [(14, 6), (53, 8), (39, 2), (59, 7), (26, 15), (58, 7)];

    const int FoundShots = 60;
    const float Reach = 100f;

    [Fact]
    public void Every_random_shot_on_every_level_answers_at_once_and_keeps_the_hero_in_the_level()
    {
        var shelf = new LevelShelf(new LevelFolder().Path, LevelPieces.Vocabulary);
        var runs = Enumerable
            .Range(1, shelf.Count)
            .SelectMany(level => Enumerable.Range(1, Seeds).Select(seed => (level, seed, shots: ShotsEach)))
            .Concat(Found.Select(run => (level: run.Level, seed: run.Seed, shots: FoundShots)))
            .ToArray();
        var lost = new List<string>[runs.Length];
        var taken = new int[runs.Length];
        Parallel.For(
            0,
            runs.Length,
            i => lost[i] = Sweep(shelf.PathOf(runs[i].level), runs[i].level, runs[i].seed, runs[i].shots, out taken[i])
        );
        var all = lost.SelectMany(shots => shots).ToList();
        Assert.True(
            all.Count == 0,
            $"{all.Count} of {taken.Sum()} shots did nothing or took him out:\n{string.Join("\n", all)}"
        );
    }

    static List<string> Sweep(string file, int level, int seed, int shots, out int taken)
    {
        var lost = new List<string>();
        using var yard = new Yard(file, seed);
        var random = new Random(seed * 1000 + level);
        var hero = yard.Hero;
        for (taken = 0; taken < shots; taken++)
        {
            yard.Until(() => !hero.IsMoving(), 5f);
            yard.Step(0.3f);
            if (hero.isDead || AttemptVars.Current.FinishLevel.Value || hero.IsMoving())
                break;
            var (from, place, face) = (hero.Node.Position, hero.placeType, hero.PositionType);
            var degrees = random.NextSingle() * 360f;
            var direction = Vector2.FromDegrees(degrees).WithZ(0f);
            var met = Physics.Current.Raycast(
                hero.ChestPosition,
                direction,
                out var hit,
                Reach,
                LayerMask.Of(LevelBuilder.WallLayer)
            )
                ? $"into the {Hero.GetPositionType(hit.Point, hit.Collider)} face at {hit.Point.XY}"
                    + (hit.Collider == hero.LandingCollider ? " of his own block" : "")
                : "at no wall";
            var killed = yard.Levels.currentEnemies.Count(enemy => enemy.isDead);
            yard.AimAt(hero.ChestPosition + direction);
            var moved = 0f;
            var end = yard.Now + Answer;
            while (yard.Now < end && !hero.isDead)
            {
                yard.Step(Yard.Frame);
                moved = MathF.Max(moved, Vector3.Distance(hero.Node.Position, from));
            }
            // Swinging from under a ceiling onto the wall beside him, he turns his whole body.
            var turned = hero.placeType != place || hero.TargetPlaceType != place;
            var kills = yard.Levels.currentEnemies.Count(enemy => enemy.isDead) > killed;
            // A shield he runs into stops him short and throws him back: the shield is seen to answer.
            if (!yard.Map.Area.Contains(hero.Node.Position.XY))
            {
                lost.Add(
                    $"level {level} seed {seed} shot {taken}: from {place} at {from.XY} out of the level to {hero.Node.Position.XY}"
                );
                break;
            }
            if (moved < Seen && !turned && !kills && !hero.isDead && !yard.Until(() => Thrown(hero), Answer))
                lost.Add(
                    $"level {level} seed {seed} shot {taken}: on {place} ({face}) at {from.XY}, aimed at {degrees:0.0}, {met}"
                );
        }
        return lost;
    }

    static bool Thrown(Hero hero) => hero.placeType == PlaceType.Air && hero.IsMoving();
}
