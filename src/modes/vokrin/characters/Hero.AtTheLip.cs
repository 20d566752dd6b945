using Vokrin.Managers;
using Vokrin.Weapons;

namespace Vokrin.Characters;

// Aimed from below or beside at a thug who stands near the lip of a ledge, the line often meets the ledge itself, just
// under his feet: its underside near its end, or its side just under its top. The player aimed at him, not at the
// ledge, and he is where the shot goes: straight at him where a line from the chest clears the lip, and otherwise to
// the face the line met and from there on over the lip at him, as a shot at him from that face would go. A line that
// meets a ledge away from its lip, or passes no thug, is a shot at the ledge.
public sealed partial class Hero
{
    /// <summary>
    /// How near the lip the line must meet the ledge: along the underside from its end, or down the side from its top.
    /// </summary>
    const float LipNear = 0.75f;

    /// <summary>How far from where the line meets the ledge the thug's body may be.</summary>
    const float ThugNear = 1.25f;

    /// <summary>How far beside or below the thug's body the line may pass and still be aimed at him.</summary>
    const float ThugMargin = 0.6f;

    /// <summary>Body points looked at for a line straight at him, this far apart from his feet up.</summary>
    const float BodyStep = 0.1f;

    /// <summary>
    /// The thug a flight to a ledge's face goes on at once it lands there, the ledge, and the end of its underside he
    /// goes round to get at him (right is true); with no end, over the lip from the face he landed on.
    /// </summary>
    (Character Thug, Collider Ledge, bool? RoundRight)? _overTheLipAt;

    /// <summary>
    /// A shot aimed at a thug on a ledge whose line meets the ledge under him: the way it goes, the face it meets, and
    /// the thug it goes on at from there; null for any other shot.
    /// </summary>
    (Vector3 Way, RayHit Hit, (Character, Collider, bool?)? OnAt)? AtThugOnLedge(Vector3 from, Vector3 way, RayHit hit)
    {
        if (ThugAtTheLip(from, way, hit) is var (thug, straight))
            return straight is { } at && RaycastHitWall(from, at) is { } beyond
                ? (at, beyond, null)
                : (way, hit, (thug, hit.Collider, null));
        return ThroughTheLedge(from, way, hit);
    }

    /// <summary>
    /// The thug near whose feet a line meets the ledge he stands on, below or beside its lip, and the way straight at
    /// him when one clears the lip; null for any other shot. The block he clings to or hangs from is left to the
    /// climbs onto it.
    /// </summary>
    (Character Thug, Vector3? Straight)? ThugAtTheLip(Vector3 from, Vector3 way, RayHit hit)
    {
        var ledge = hit.Collider;
        if (LevelManager.Instance is not { } levels || way.X == 0f || Turns(ledge))
            return null;
        if (!_isMoving && ledge == _landingCollider)
            return null;
        var block = ledge.Bounds;
        var lip = way.X > 0f ? block.Min.X : block.Max.X;
        // Under the ledge itself the line is at its underside; from out past its end it goes in under the lip.
        var nearLip = GetPositionType(hit.Point, ledge) switch
        {
            PositionType.Bottom => (lip - from.X) * way.X > 0f && MathF.Abs(hit.Point.X - lip) <= LipNear,
            PositionType.Left or PositionType.Right => block.Max.Y - hit.Point.Y <= LipNear,
            _ => false,
        };
        if (!nearLip)
            return null;
        Character? thug = null;
        var nearest = float.MaxValue;
        foreach (var enemy in levels.currentEnemies)
        {
            if (!IsStandingThug(enemy))
                continue;
            var body = BodyOf(enemy);
            if (
                !IsVisibleEnemy(enemy.Collider)
                || !StandsOn(body, block)
                || Gap(hit.Point, body) > ThugNear
                || PassesBy(from, way, body) is not { } along
                || along >= nearest
                || !OnlyLedgeBetween(from, way, block, along)
            )
                continue;
            (thug, nearest) = (enemy, along);
        }
        return thug is null ? null : (thug, StraightAt(from, way, thug));
    }

    /// <summary>All of him in the plane of play, from his feet up.</summary>
    static Bounds BodyOf(Character thug)
    {
        var body = thug.Collider.Bounds;
        return Bounds.FromCorners(body.Min with { Y = thug.Node.Position.Y }, body.Max);
    }

    /// <summary>A thug alive on his feet, not a boss: one a shot may be aimed at over a lip or a top.</summary>
    static bool IsStandingThug(Character enemy) =>
        enemy.IsAlive() && !enemy.isDead && !enemy.RagDollEnable && enemy is not IBossTarget;

    /// <summary>His feet are on the top of the block, or of one flush with it there.</summary>
    bool StandsOn(Bounds body, Bounds block)
    {
        if (MathF.Abs(body.Min.Y - block.Max.Y) > OwnTop || body.Max.X < block.Min.X || body.Min.X > block.Max.X)
            return false;
        var under = BlockAt(new(body.Center.X, block.Max.Y - FaceOffset, 0f));
        return under is not null && MathF.Abs(under.Bounds.Max.Y - block.Max.Y) <= FaceTolerance;
    }

    /// <summary>How far a point is from a box in the plane of play.</summary>
    static float Gap(Vector3 point, Bounds box)
    {
        var dx = MathF.Max(0f, MathF.Max(box.Min.X - point.X, point.X - box.Max.X));
        var dy = MathF.Max(0f, MathF.Max(box.Min.Y - point.Y, point.Y - box.Max.Y));
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>
    /// How far along the line it comes within the margin of his body beside or below it, or passes through it; null
    /// when it passes wide of him or over his head.
    /// </summary>
    static float? PassesBy(Vector3 from, Vector3 way, Bounds body, float margin = ThugMargin)
    {
        var (enter, leave) = (0f, float.MaxValue);
        foreach (
            var (start, along, min, max) in (ReadOnlySpan<(float, float, float, float)>)
                [
                    (from.X, way.X, body.Min.X - margin, body.Max.X + margin),
                    (from.Y, way.Y, body.Min.Y - margin, body.Max.Y),
                ]
        )
        {
            if (MathF.Abs(along) < NoDirection)
            {
                if (start < min || start > max)
                    return null;
                continue;
            }
            var (near, far) = ((min - start) / along, (max - start) / along);
            if (near > far)
                (near, far) = (far, near);
            (enter, leave) = (MathF.Max(enter, near), MathF.Min(leave, far));
            if (enter > leave)
                return null;
        }
        return enter;
    }

    /// <summary>
    /// The line meets no wall before it reaches him but the ledge he stands on and blocks flush with its top.
    /// </summary>
    bool OnlyLedgeBetween(Vector3 from, Vector3 way, Bounds ledge, float along)
    {
        World.Get<Physics>().RaycastAll(from, way, _probeHits, along, WallMask);
        foreach (var hit in _probeHits)
            if (MathF.Abs(hit.Collider.Bounds.Max.Y - ledge.Max.Y) > FaceTolerance)
                return false;
        return true;
    }

    /// <summary>
    /// The way from the chest straight at a point of his body, the nearest to the aim, along which no wall hides him
    /// and his feet too clear the lip; null when there is none, and the shot goes over the lip.
    /// </summary>
    Vector3? StraightAt(Vector3 from, Vector3 way, Character thug)
    {
        var body = BodyOf(thug);
        var physics = World.Get<Physics>();
        var feet = Node.Position + Vector3.UnitY * FaceOffset - from;
        (Vector3 Way, float Aim)? best = null;
        for (var y = body.Min.Y + BodyStep; y < body.Max.Y; y += BodyStep)
        {
            var to = new Vector3(body.Center.X, y, 0f) - from;
            var at = Direction(to);
            if (
                !physics.Raycast(from, at, out var met, layers: AttackMask)
                || met.Collider != thug.Collider
                || !FeetClear(from + feet, at, to.Length())
            )
                continue;
            var aim = Vector3.Dot(at, way);
            if (best is not { } other || aim > other.Aim)
                best = (at, aim);
        }
        return best?.Way;
    }

    /// <summary>His feet go along a line to its length without going into a wall but the one he stands on.</summary>
    bool FeetClear(Vector3 feet, Vector3 way, float length)
    {
        World.Get<Physics>().RaycastAll(feet, way, _probeHits, length, WallMask);
        foreach (var hit in _probeHits)
            if (_isMoving || hit.Collider != _landingCollider)
                return false;
        return true;
    }

    /// <summary>
    /// Landed on the face of the ledge, the shot goes on at the thug over the lip: from its side up and over the edge,
    /// never with his feet through its corner, and from under it round its end as a shot at him from there goes.
    /// Where no way over is open, or something that would kill him is now between, he stays where he landed.
    /// </summary>
    void OnOverTheLip()
    {
        if (_overTheLipAt is not var (thug, ledge, roundRight))
            return;
        _overTheLipAt = null;
        if (
            _landingCollider != ledge
            || thug.isDead
            || AttemptVars.Current.FinishLevel.Value
            || !IsVisibleEnemy(thug.Collider)
        )
            return;
        var (from, at) = (ShotOrigin, thug.ChestPosition);
        // A flyer or a fire come between since the shot: he stays where he landed.
        if (IntoDanger(from, at))
            return;
        if (roundRight is { } right && placeType == PlaceType.Ceil && RoundAlongTo(right) is var (round, onto))
        {
            _moveDirection = Direction(at - from);
            ClimbOver(round, at, block: onto);
            return;
        }
        if (
            placeType == PlaceType.Wall
            && _landingCollider is { } own
            && OverTheEdge(own.Bounds, _positionType, Node.Position, reach: SideReach) is { } over
        )
        {
            _moveDirection = Direction(at - from);
            ClimbOver(over, at, block: own);
            return;
        }
        var aimed = _moveDirection;
        _moveDirection = Direction(at - from);
        if (RaycastHitWall(from, _moveDirection) is { } hit && WayOntoTop(hit) is not null)
            Shoot(from, at);
        else
            _moveDirection = aimed;
    }
}
