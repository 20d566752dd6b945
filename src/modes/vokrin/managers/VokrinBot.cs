using Vokrin.Characters;
using Vokrin.Characters.Enemies;

namespace Vokrin.Managers;

/// <summary>
/// Plays an attempt as a player would choose: straight at the nearest enemy when nothing is in the way, else at the
/// piece of wall or ceiling from which that enemy can be reached, or at least the one nearest it.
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

    static readonly LayerMask Walls = LayerMask.Of(LevelBuilder.WallLayer);

    Vector3 _lastSeen = new(float.NaN);

    static AttemptVars Attempt => AttemptVars.Current;

    public bool IsDecided => Attempt.FinishLevel.Value;

    public bool IsWon => IsDecided && levels.currentHero is { isDead: false } && EnemiesLeft == 0;

    public int EnemiesLeft => levels.currentEnemies.Count(enemy => enemy.IsAlive() && !enemy.isDead);

    public float? ChooseAim()
    {
        if (IsDecided || levels.currentHero is not { isDead: false } hero)
            return null;
        var chest = hero.ChestPosition;
        var moved = (chest - _lastSeen).LengthSquared();
        _lastSeen = chest;
        if (!(moved < StillSquared))
            return null;
        if (Nearest(chest) is not { } target)
            return null;
        var aim = target.ChestPosition;
        if (Clear(chest, aim))
            return Degrees(aim - chest);
        return BestFoothold(chest, aim) is { } toward ? Degrees(toward - chest) : Degrees(aim - chest);
    }

    Enemy? Nearest(Vector3 from) =>
        levels
            .currentEnemies.Where(enemy => enemy.IsAlive() && !enemy.isDead)
            .OrderBy(enemy => (enemy.ChestPosition - from).LengthSquared())
            .FirstOrDefault();

    /// <summary>
    /// Where a line should land: best a place with a clear view of the target, next a place from which such a place
    /// can be reached, else the place nearest the target. The place the hero is at already does not count.
    /// </summary>
    static Vector3? BestFoothold(Vector3 chest, Vector3 target)
    {
        (Vector3 Point, float Score)? best = null;
        foreach (var (point, standing) in Footholds(chest, Directions))
        {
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
