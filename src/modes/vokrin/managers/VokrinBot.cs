using Vokrin.Characters;
using Vokrin.Characters.Enemies;

namespace Vokrin.Managers;

/// <summary>
/// Plays an attempt as a player would choose: straight at the nearest enemy it can reach safely, else at the piece of
/// wall or ceiling from which an enemy can be reached, keeping clear of spikes, fire and lit lasers. When every way is
/// dangerous it waits for a laser's rest, and if none comes it goes all the same.
/// </summary>
public sealed class VokrinBot(LevelManager levels) : IBot
{
    const int Directions = 72;

    /// <summary>How far a shot can reach, in world units; beyond it a line finds nothing.</summary>
    const float Reach = 40f;

    /// <summary>How far from a surface the hero's chest is when he clings to it.</summary>
    const float ChestOff = 0.5f;

    /// <summary>A line shorter than this would leave the hero where he is.</summary>
    const float MinimumMove = 1f;

    /// <summary>A hero that moved less than this since the last look stands still.</summary>
    const float StillSquared = 1e-6f;

    /// <summary>How long the bot waits for a safe way before it takes the best unsafe one.</summary>
    const double Patience = 4.0;

    static readonly LayerMask Walls = LayerMask.Of(LevelBuilder.WallLayer);

    readonly BotHazards _hazards = new();
    Vector3 _lastSeen = new(float.NaN);
    double? _waitingSince;

    static AttemptVars Attempt => AttemptVars.Current;

    public bool IsDecided => Attempt.FinishLevel.Value;

    public bool IsWon => IsDecided && levels.currentHero is { isDead: false } && EnemiesLeft == 0;

    public int EnemiesLeft => Alive.Count();

    IEnumerable<Enemy> Alive => levels.currentEnemies.Where(enemy => enemy.IsAlive() && !enemy.isDead);

    double Now => levels.World.Clock.Now;

    public float? ChooseAim()
    {
        if (levels.currentLevel is { } level)
            _hazards.Watch(level.Node, Now);
        if (IsDecided || levels.currentHero is not { isDead: false } hero || levels.currentLevel is null)
            return null;
        var chest = hero.ChestPosition;
        var moved = (chest - _lastSeen).LengthSquared();
        _lastSeen = chest;
        if (!(moved < StillSquared))
            return null;
        var enemies = Alive.OrderBy(enemy => (enemy.ChestPosition - chest).LengthSquared()).ToList();
        if (enemies.Count == 0)
            return null;

        var choice = Choose(hero, chest, enemies, safeOnly: true);
        if (choice is null)
        {
            _waitingSince ??= Now;
            if (Now - _waitingSince < Patience)
                return null;
            choice = Choose(hero, chest, enemies, safeOnly: false);
        }
        _waitingSince = null;
        return choice is { } toward ? Degrees(toward - chest) : null;
    }

    /// <summary>Where to aim: an enemy in plain and safe view, else the best foothold toward the nearest one.</summary>
    Vector3? Choose(Hero hero, Vector3 chest, List<Enemy> enemies, bool safeOnly)
    {
        bool Safe(Vector3 to) => !safeOnly || _hazards.IsSafe(levels.currentLevel!.Node, chest, to, hero.speed, Now);

        foreach (var enemy in enemies)
            if (Clear(chest, enemy.ChestPosition) && Safe(enemy.ChestPosition) && !IsDeadlyToTouch(enemy))
                return enemy.ChestPosition;
        var target = enemies[0].ChestPosition;
        return BestFoothold(chest, target, Safe) ?? (safeOnly ? null : target);
    }

    /// <summary>A brute that is charging or slapping kills whoever touches it; a player waits for it to calm.</summary>
    static bool IsDeadlyToTouch(Enemy enemy) => enemy is Brute { IsAttacking: true };

    /// <summary>
    /// Where a line should land: best a place with a clear view of the target, next a place from which such a place
    /// can be reached, else the place nearest the target. The place the hero is at already does not count.
    /// </summary>
    static Vector3? BestFoothold(Vector3 chest, Vector3 target, Func<Vector3, bool> safe)
    {
        (Vector3 Point, float Score)? best = null;
        foreach (var (point, standing) in Footholds(chest, Directions))
        {
            if (!safe(standing))
                continue;
            var score = (target - standing).Length();
            if (Clear(standing, target))
                score -= 2f * Reach;
            else if (Footholds(standing, Directions / 2).Any(next => Clear(next.Standing, target)))
                score -= Reach;
            if (best is null || score < best.Value.Score)
                best = (point, score);
        }
        return best?.Point;
    }

    /// <summary>The surfaces a line from a point can reach, and where the hero's chest would be on each.</summary>
    static IEnumerable<(Vector3 Point, Vector3 Standing)> Footholds(Vector3 from, int directions)
    {
        for (var i = 0; i < directions; i++)
        {
            var direction = Vector2.FromDegrees(i * 360f / directions).WithZ(0f);
            if (!Physics.Current.Raycast(from, direction, out var hit, Reach, Walls) || hit.Distance < MinimumMove)
                continue;
            // Back along the line rather than out along the face, which is never inside a wall whatever the face.
            yield return (hit.Point, hit.Point - direction * ChestOff);
        }
    }

    static bool Clear(Vector3 from, Vector3 to)
    {
        var way = to - from;
        return !Physics.Current.Raycast(from, way, out _, way.Length(), Walls);
    }

    static float Degrees(Vector3 way) => float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
}
