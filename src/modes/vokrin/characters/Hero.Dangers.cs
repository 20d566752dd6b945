using Vokrin.Blocks;
using Vokrin.Characters.Enemies;
using Vokrin.Characters.Enemies.EnemyProperties;
using Vokrin.Managers;

namespace Vokrin.Characters;

// What would kill him on a way he has not been shown: a fire or spikes, a laser's beam whether it fires or rests, a
// flyer, who bursts on whatever touches him, and the reach of any guard, whose swing meets him first. What walks or
// flies its rounds is looked for wherever they may take it by the time he passes, not only where it is now. Where a
// way ends he stands still, and a bomber or a flyer who sees him there throws or dives at him before he is off again.
public sealed partial class Hero
{
    /// <summary>How far to either side of a way his body reaches, flying along it.</summary>
    const float WayReach = 0.3f;

    /// <summary>How often a way is looked at for a laser's beam.</summary>
    const float WaySample = 0.1f;

    readonly List<RayHit> _wayHits = [];

    /// <summary>
    /// Whether the straight way between two points, as wide as his body, meets anything that would kill him, but for
    /// the enemy it goes at, if he is spared: one who dies at his touch before he can harm him.
    /// </summary>
    bool IntoDanger(Vector3 from, Vector3 to, Character? spared = null)
    {
        var way = to - from;
        var length = way.Length();
        if (length <= NoDirection)
            return false;
        var across = new Vector3(-way.Y, way.X, 0f) / length * WayReach;
        var physics = World.Get<Physics>();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 0f, 1f])
        {
            physics.RaycastAll(from + across * side, way, _wayHits, length, LayerMask.All, hitTriggers: true);
            foreach (var hit in _wayHits)
                if (Deadly(hit.Collider) && !Of(hit.Collider, spared))
                    return true;
        }
        return CrossesBeam(from, to) || CrossesRounds(from, to, spared);
    }

    /// <summary>
    /// Whether a way comes within his body's reach of anywhere the rounds of a deadly enemy take it: a guard's swing or
    /// a flamer's flame, lit or between its bursts, at every stop of its walk, facing either way as it turns there, and
    /// a flyer's body along its route; the stretch between two stops lies within the box round both.
    /// </summary>
    bool CrossesRounds(Vector3 from, Vector3 to, Character? spared = null)
    {
        if (LevelManager.Instance is not { } levels)
            return false;
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / WaySample));
        foreach (var enemy in levels.currentEnemies)
        {
            if (enemy.isDead || enemy == spared)
                continue;
            IReadOnlyList<Vector3> stops = enemy.Node.GetInChildren<PatrolProperty>() switch
            {
                MovableProperty walk => walk.Stops,
                { } patrol => patrol.movingPositions,
                null => [],
            };
            var turns = stops.Count > 1;
            foreach (var reach in Reaches(enemy))
            {
                var offset = reach.Center - enemy.Node.Position;
                var rounds = reach;
                foreach (var stop in turns ? stops : [])
                foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
                    rounds = rounds.Including(new Bounds(stop + offset with { X = offset.X * side }, reach.Extents));
                var near = new Bounds(
                    rounds.Center with
                    {
                        Z = 0f,
                    },
                    rounds.Extents with { Z = 1f } + new Vector3(WayReach, WayReach, 0f)
                );
                for (var i = 0; i <= steps; i++)
                    if (near.Contains(Vector3.Lerp(from, to, i / (float)steps) with { Z = 0f }))
                        return true;
            }
        }
        return false;
    }

    /// <summary>What of an enemy kills on touch where it stands now: a guard's swing, a flamer's flame, a flyer's body.</summary>
    static IEnumerable<Bounds> Reaches(Enemy enemy)
    {
        foreach (var zone in enemy.Node.GetAllInChildren<AttackZone>(includeInactive: true))
            if (zone.Node.Get<Collider>() is { } swing)
                yield return swing.Bounds;
        foreach (var flame in enemy.Node.GetAllInChildren<Flame>(includeInactive: true))
            if (flame.Node.Get<Collider>() is { } fire)
                yield return fire.Bounds;
        if (enemy is FlyEnemy)
            yield return enemy.Collider.Bounds;
    }

    /// <summary>Whether a collider is a part of an enemy, or of his reach.</summary>
    static bool Of(Collider collider, Character? enemy) =>
        enemy is not null
        && (
            collider.Node.GetInParents<Character>() == enemy
            || collider.Node.Get<AttackZone>() is { } zone && zone.enemy == enemy
        );

    static bool Deadly(Collider collider)
    {
        var node = collider.Node;
        if (node.Get<DeadZone>() is { } zone)
            return zone is not Flame { owner.isDead: true };
        if (node.Get<AttackZone>() is { enemy: { isDead: false } guard })
            return guard.IsAlive();
        return node.GetInParents<FlyEnemy>() is { isDead: false } flyer && flyer.IsAlive();
    }

    /// <summary>
    /// Whether, where a flight from one point through another ends, on the first wall it meets, an enemy who attacks
    /// what he sees would see him: a bomber, whose bomb comes down where he stands, or a flyer, from anywhere on his
    /// route, who dives at him. A bomb passes a hero on the move, and a flyer's dive comes after a beat, so only the end
    /// counts.
    /// </summary>
    bool SeenWhereItEnds(Vector3 from, Vector3 at, Character? spared = null)
    {
        if (LevelManager.Instance is not { } levels || RaycastHitWall(from, at - from) is not { } end)
            return false;
        var rest = end.Point + end.Normal * FaceOffset;
        var chest =
            GetPositionType(end.Point, end.Collider) == PositionType.Above
                ? rest + Vector3.UnitY * StandingChest
                : rest;
        var physics = World.Get<Physics>();
        foreach (var enemy in levels.currentEnemies)
        {
            if (
                enemy.isDead
                || enemy == spared
                || !enemy.IsAlive()
                || enemy is not (BombEnemy or FlyEnemy { IsDiving: false })
            )
                continue;
            var eye = enemy.ChestPosition;
            if (Sees(eye))
                return true;
            var above = eye - enemy.Node.Position;
            if (enemy.Node.GetInChildren<PatrolProperty>() is { movingPositions: { Count: > 1 } stops })
                foreach (var stop in stops)
                    if (Sees(stop + above))
                        return true;
        }
        return false;

        bool Sees(Vector3 eye)
        {
            var to = chest - eye;
            return !physics.Raycast(eye, to, out _, to.Length(), WallMask);
        }
    }

    /// <summary>Whether a way comes within his body's reach of a laser's beam, out to the first wall it meets.</summary>
    bool CrossesBeam(Vector3 from, Vector3 to)
    {
        if (LevelManager.Instance?.currentLevel is not { } level)
            return false;
        var physics = World.Get<Physics>();
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / WaySample));
        foreach (var laser in level.Node.GetAllInChildren<Laser>())
        {
            var start = laser.Node.Position with { Z = 0f };
            var beam = laser.Node.Right with { Z = 0f };
            var reach = physics.Raycast(start, beam, out var wall, layers: WallMask) ? wall.Distance : ProbeLength;
            var end = start + beam.Normalized * reach;
            for (var i = 0; i <= steps; i++)
                if (DistanceToSegment(Vector3.Lerp(from, to, i / (float)steps), start, end) < WayReach)
                    return true;
        }
        return false;
    }

    static float DistanceToSegment(Vector3 point, Vector3 start, Vector3 end)
    {
        var along = end - start;
        var share = Math.Clamp(Vector3.Dot(point - start, along) / MathF.Max(along.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector3.Distance(point, start + along * share);
    }
}
