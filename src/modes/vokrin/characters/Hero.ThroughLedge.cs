using Vokrin.Characters.Enemies;
using Vokrin.Managers;

namespace Vokrin.Characters;

// Aimed from below at a thug who stands back from the lip of a ledge, or from under the ledge itself, the line meets
// the ledge on its way to him. The player aimed at him, not at the ledge. Met at its side, the shot takes him there and
// up over the lip at him. Met at its underside, it goes to the end of the underside that gets him soonest, and from
// hanging there round that end, up onto the top and on at him; the pointer turns to that end, so he sees where he will
// go. Where no end lets him round, or the top is out of his reach, the shot is one at the ledge.
public sealed partial class Hero
{
    /// <summary>
    /// How far above his feet the line must pass through his body to be aimed at him through the ledge: one that only
    /// clips his feet was aimed at the ledge.
    /// </summary>
    const float AboveFeet = 0.3f;

    /// <summary>How far in from the end of the underside he takes hold, to swing round it.</summary>
    const float EndGrip = 0.3f;

    /// <summary>How far from the point aimed at the line to the end of the underside may meet it.</summary>
    const float GripSlack = 0.1f;

    /// <summary>
    /// Where a line that meets a ledge's side or underside on its way to a thug standing on the ledge goes: straight at
    /// him where a line clears the lip, else to the side, or to the end of the underside he can go round that is
    /// nearest along the way to him. Null for any other shot, and for one into the block he clings to or hangs from,
    /// which the climbs onto it take.
    /// </summary>
    (Vector3 Way, RayHit Hit, (Character, Collider, bool?)? OnAt)? ThroughTheLedge(
        Vector3 from,
        Vector3 way,
        RayHit hit
    )
    {
        var ledge = hit.Collider;
        var face = GetPositionType(hit.Point, ledge);
        if (
            LevelManager.Instance is not { } levels
            || Turns(ledge)
            || face == PositionType.Above
            || (!_isMoving && ledge == _landingCollider)
            || (!_isMoving && placeType == PlaceType.Ceil && OnOwnUnderside(hit.Point))
        )
            return null;
        Character? thug = null;
        var nearest = float.MaxValue;
        foreach (var enemy in levels.currentEnemies)
        {
            // A guard, a flamer, a shield or a bomber is not gone round to: beside him on his top, his reach meets first.
            if (enemy is not HarmlessEnemy || !IsStandingThug(enemy))
                continue;
            var body = BodyOf(enemy);
            if (
                !IsVisibleEnemy(enemy.Collider)
                || !StandsOnTop(body)
                || PassesBy(from, way, Bounds.FromCorners(body.Min + Vector3.UnitY * AboveFeet, body.Max), 0f)
                    is not { } along
                || along <= hit.Distance
                || along >= nearest
                || !SolidUpToHisFeet(from, way, hit, body.Min.Y, along)
            )
                continue;
            (thug, nearest) = (enemy, along);
        }
        if (thug is null)
            return null;
        if (StraightAt(from, way, thug) is { } straight && RaycastHitWall(from, straight) is { } beyond)
            return (straight, beyond, null);
        // At the ledge's side he clings where the line met it, and from there goes up it and over the lip at him.
        if (face != PositionType.Bottom)
        {
            var cling = GetLandingPointInWall(hit.Point);
            return IntoDanger(Node.Position, cling) || IntoDanger(cling, cling with { Y = ledge.Bounds.Max.Y })
                ? null
                : (way, hit, (thug, ledge, null));
        }
        (Vector3 Way, RayHit Hit, bool Right, float Length)? best = null;
        foreach (var right in (ReadOnlySpan<bool>)[false, true])
            if (
                ToEndUnder(from, way, hit, right, thug) is { } end
                && (best is not { } other || end.Length < other.Length)
            )
                best = end;
        return best is var (toEnd, grip, roundRight, _) ? (toEnd, grip, (thug, grip.Collider, roundRight)) : null;
    }

    /// <summary>
    /// The line from a point to a hold by one end of the underside the line met, where he can go round that end from
    /// hanging there, and how long the way past it to the thug is. Where no straight line reaches that hold, the line
    /// as aimed, and along the underside from where it meets it to the end.
    /// </summary>
    (Vector3 Way, RayHit Hit, bool Right, float Length)? ToEndUnder(
        Vector3 from,
        Vector3 way,
        RayHit hit,
        bool right,
        Character thug
    )
    {
        var sense = right ? 1f : -1f;
        var underside = hit.Point.Y;
        var end = FaceEnd(hit.Point with { Y = underside + FaceOffset, Z = 0f }, Vector3.UnitX * sense);
        if (BlockAt(new(end - sense * FaceOffset, underside + FaceOffset, 0f)) is not { } endBlock || Turns(endBlock))
            return null;
        var hold = new Vector3(end - sense * EndGrip, underside, 0f);
        var past = MathF.Abs(thug.Node.Position.X - end);
        var toHold = Direction(hold - from);
        if (
            RaycastHitWall(from, toHold) is { } met
            && GetPositionType(met.Point, met.Collider) == PositionType.Bottom
            && Vector3.Distance(met.Point, hold) <= GripSlack
        )
            return ClearRound(right, [GetLandingPointInCeil(met.Point)])
                ? (toHold, met, right, Vector3.Distance(from, hold) + past)
                : null;
        if (!ClearRound(right, [GetLandingPointInCeil(hit.Point), GetLandingPointInCeil(hold)]))
            return null;
        return (way, hit, right, hit.Distance + MathF.Abs(hit.Point.X - end) + past);
    }

    /// <summary>
    /// Whether he can go round one end from the last of the points he hangs at on the way, with nothing that would
    /// kill him on the flight there, along under the ledge or round its end onto the top.
    /// </summary>
    bool ClearRound(bool right, ReadOnlySpan<Vector3> hangs)
    {
        if (RoundTheEnd(right, hangs[^1], SideReach) is not var (way, _))
            return false;
        var at = Node.Position;
        foreach (var hang in hangs)
        {
            if (IntoDanger(at, hang))
                return false;
            at = hang;
        }
        foreach (var leg in way)
        {
            if (IntoDanger(at, leg.To))
                return false;
            at = leg.To;
        }
        return !ArmedNear(at);
    }

    /// <summary>How near where he comes up onto a top an armed enemy may not be: a bomber's bombs or a guard's swing.</summary>
    const float ArmedReach = 2f;

    /// <summary>Whether an enemy who is not a plain thug stands near a point.</summary>
    static bool ArmedNear(Vector3 at)
    {
        if (LevelManager.Instance is not { } levels)
            return false;
        foreach (var enemy in levels.currentEnemies)
            if (
                enemy is not HarmlessEnemy
                && enemy.IsAlive()
                && !enemy.isDead
                && Gap(at, enemy.Collider.Bounds) < ArmedReach
            )
                return true;
        return false;
    }

    /// <summary>His feet are on the top of a block.</summary>
    bool StandsOnTop(Bounds body) =>
        BlockAt(new(body.Center.X, body.Min.Y - FaceOffset, 0f)) is { } under
        && MathF.Abs(under.Bounds.Max.Y - body.Min.Y) <= OwnTop;

    /// <summary>
    /// From where the line meets the ledge it runs through solid blocks up to the height of his feet, and meets no
    /// wall above it before it reaches him: the ledge, however many blocks make it, is all that is between.
    /// </summary>
    bool SolidUpToHisFeet(Vector3 from, Vector3 way, RayHit hit, float feet, float along)
    {
        if (way.Y <= 0f)
            return false;
        var solidTo = MathF.Min(along, (feet - from.Y) / way.Y);
        for (var at = hit.Distance + FaceOffset; at < solidTo - FaceOffset; at += BodyStep)
            if (!InsideWall(from + way * at))
                return false;
        World.Get<Physics>().RaycastAll(from, way, _probeHits, along, WallMask);
        foreach (var met in _probeHits)
            if (met.Point.Y > feet + FaceTolerance)
                return false;
        return true;
    }

    /// <summary>
    /// Standing by a step no taller than he is, a line at a thug on a ledge above meets the step's side first: onto the
    /// step's top, and from there the shot at him goes on through the ledge as from anywhere under it. Null where the
    /// line past the step is not one at a thug through his ledge, or the way up the step is not open.
    /// </summary>
    (ClimbLeg[] Way, Collider Step, Vector3 Thug)? OntoStepBelowThug(Vector3 from, RayHit hit)
    {
        if (placeType != PlaceType.Ground || _isMoving || Turns(hit.Collider) || hit.Collider == _landingCollider)
            return null;
        var face = GetPositionType(hit.Point, hit.Collider);
        var block = hit.Collider.Bounds;
        var rise = block.Max.Y - Node.Position.Y;
        if (face is not (PositionType.Left or PositionType.Right) || rise <= OwnTop || rise > StepReach)
            return null;
        if (
            BeyondOwnBlock(hit.Collider) is not { } met
            || IsVisibleEnemy(met.Collider)
            || ThroughTheLedge(from, _moveDirection, met) is not (_, _, var (thug, _, _))
        )
            return null;
        var cling = GetLandingPointInWall(hit.Point);
        return OverTheEdge(block, face, cling, reach: StepReach) is [var up, var onto]
            ? ([new(cling, "Fly From Ground To Wall", face, Slowness: 1f), up, onto], hit.Collider, thug.ChestPosition)
            : null;
    }
}
