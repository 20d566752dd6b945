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

    /// <summary>Where a line can land: one with a clear view of the target if any, else the nearest to it.</summary>
    static Vector3? BestFoothold(Vector3 chest, Vector3 target)
    {
        var physics = Physics.Current;
        (Vector3 Point, float Score)? best = null;
        for (var i = 0; i < Directions; i++)
        {
            var direction = Vector2.FromDegrees(i * 360f / Directions).WithZ(0f);
            if (!physics.Raycast(chest, direction, out var hit, Reach, Walls))
                continue;
            var standing = hit.Point + hit.Normal * ChestOff;
            var score = (target - standing).Length() - (Clear(standing, target) ? Reach : 0f);
            if (best is null || score < best.Value.Score)
                best = (hit.Point, score);
        }
        return best?.Point;
    }

    static bool Clear(Vector3 from, Vector3 to)
    {
        var way = to - from;
        return !Physics.Current.Raycast(from, way, out _, way.Length(), Walls);
    }

    static float Degrees(Vector3 way) => float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
}
