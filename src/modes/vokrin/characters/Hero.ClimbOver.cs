using Vokrin.Characters.Enemies.EnemyProperties;
using Vokrin.Managers;
using Vokrin.Weapons;

namespace Vokrin.Characters;

// Clinging to the side of a low block, or hanging under a thin one, the hero's chest is below its top, so a line aimed
// at something standing on that top meets his own block, and the move it makes is a crawl of a few centimetres, or a
// slip down though he aimed up. A shot aimed up into his own block whose top is within his reach, with air on the way,
// takes him onto the top instead: up his wall and over the edge, or from under it round the end it leans to, up that
// end and over. Under a block that only one end lets him round, that end is the way up from anywhere under it. From
// there the shot goes on at what the aim pointed to beyond his block.
public sealed partial class Hero
{
    /// <summary>
    /// His height: how far above where he clings the top may be for him to climb over it, and how far to his side the
    /// end of a block he hangs from may be for him to swing round it.
    /// </summary>
    const float LipReach = 1.3f;

    /// <summary>
    /// How far above where he clings to a side the top may be for a shot into that side to take him up it and over:
    /// a run up the side first, where nothing juts from it on the way.
    /// </summary>
    const float SideReach = 2f;

    /// <summary>The air he needs above the edge and above the place on the top where he comes to stand.</summary>
    const float LipHeadroom = 0.5f;

    /// <summary>The climb goes at half his flight speed, as any run up a wall.</summary>
    const float ClimbSlowness = 2f;

    /// <summary>
    /// One stretch of the way onto a face: where it ends, what he plays along it, the face he is on, and whether that
    /// end is on the block he goes to, which carries it on if it slides.
    /// </summary>
    readonly record struct ClimbLeg(
        Vector3 To,
        string State,
        PositionType Face,
        bool OnTarget = false,
        float Slowness = ClimbSlowness
    );

    /// <summary>
    /// The way onto the top of his own block that an upward shot into it takes, or nothing when the shot is another
    /// one: he is not at rest on its side or under it, the line meets something else, the top or the end is out of
    /// reach, or there is no air for him on the way.
    /// </summary>
    (ClimbLeg[] Way, Collider Onto)? WayOntoTop(RayHit hit)
    {
        if (_isMoving || Turns(hit.Collider) || _landingCollider is not { } own)
            return null;
        var face = GetPositionType(hit.Point, hit.Collider);
        // Clinging near the top, a line down through his block at a thug past its far side is aimed over the edge.
        if (_moveDirection.Y <= 0f && !(placeType == PlaceType.Wall && ThugPastFarSide(own, face)))
            return null;
        if (placeType == PlaceType.Wall && hit.Collider == own && face is PositionType.Left or PositionType.Right)
            return OverTheEdge(own.Bounds, face, Node.Position, reach: SideReach) is { } over ? (over, own) : null;
        if (
            placeType == PlaceType.Ceil
            && face == PositionType.Bottom
            && (hit.Collider == own || OnOwnUnderside(hit.Point))
        )
            return RoundTheEnd() ?? RoundTheOnlyEnd();
        return null;
    }

    /// <summary>
    /// Clinging to a side at a point: up it to the top's height, and in onto the top. The top must be within his
    /// reach of where he holds the side, his point unless told, and the way up the side open.
    /// </summary>
    ClimbLeg[]? OverTheEdge(Bounds block, PositionType face, Vector3 cling, float? hold = null, float reach = LipReach)
    {
        var top = block.Max.Y;
        if (top - (hold ?? cling.Y) > reach || (hold is null && !OpenOfStillWalls(cling, cling with { Y = top })))
            return null;
        var inward = face == PositionType.Left ? 1f : -1f;
        var (edge, farEnd) = face == PositionType.Left ? (block.Min.X, block.Max.X) : (block.Max.X, block.Min.X);
        var overEdge = edge - inward * WallClearance;
        // A turning bar sweeping over the edge is there only for a moment: he goes over whatever its angle.
        if (
            StillWallsAt(overEdge, top + LipHeadroom) > 0
            || OutOfSweeps(new(edge + inward * CornerInset, top, 0f), inward, farEnd) is not { } stand
        )
            return null;
        return
        [
            new(cling with { Y = top }, "Wall Run Up To Wall", face),
            new(stand, "Ground Jump To Ground", PositionType.Above),
        ];
    }

    /// <summary>
    /// Hanging under the block: round the end that the aim leans to, or else round the other one. Out past the end,
    /// up its side from just under its corner, and on over the edge as from that side. Aimed up at the top rather than
    /// at an end, he goes round the other end where a turning bar would sweep into him on his way round this one and
    /// none would on the other.
    /// </summary>
    (ClimbLeg[] Way, Collider Onto)? RoundTheEnd()
    {
        var right = _moveDirection.X >= 0f;
        var leaned = RoundTheEnd(right);
        if (
            leaned is var (way, _)
            && MathF.Abs(_moveDirection.X) <= UpCone
            && SweptAlong(way)
            && RoundTheEnd(!right) is var (other, onto)
            && !SweptAlong(other)
        )
            return (other, onto);
        return leaned ?? RoundTheEnd(!right);
    }

    /// <summary>
    /// Round one end of the ceiling he hangs from, onto the block at that end: his ceiling may run on from his block
    /// into the next ones flush with it. From where he hangs, or from a point further along under it, up a side as
    /// tall as the reach.
    /// </summary>
    (ClimbLeg[] Way, Collider Onto)? RoundTheEnd(bool right, Vector3? from = null, float reach = LipReach)
    {
        var sense = right ? 1f : -1f;
        var here = from ?? Node.Position;
        var underside = here.Y + CeilHang;
        var end = FaceEnd(here with { Y = underside + FaceOffset }, Vector3.UnitX * sense);
        if (BlockAt(new(end - sense * FaceOffset, underside + FaceOffset, 0f)) is not { } block || Turns(block))
            return null;
        return RoundTheEnd(block.Bounds, right, here, reach) is { } way ? (way, block) : null;
    }

    /// <summary>
    /// How far from straight up a shot may lean to mean up onto the top of the block he hangs from; at a thug on that
    /// top, or past it, further.
    /// </summary>
    static readonly float UpCone = MathF.Sin(float.DegreesToRadians(20f));

    static readonly float UpConeAtThug = MathF.Sin(float.DegreesToRadians(45f));

    /// <summary>
    /// Hanging under a block that he can go round at one end only, as where the other runs into a wall or has a block
    /// standing on it, a shot up into it, or nearly up, or at a thug on its top, means its top, whichever way the aim
    /// leans: the only way up is along the underside to that end, however far, and round it, up a side as tall as a
    /// run up a wall climbs, even from beside a wall that closes the other end. Null where both ends or neither let him
    /// round, and at the other end leaning to a face that goes on from it.
    /// </summary>
    (ClimbLeg[] Way, Collider Onto)? RoundTheOnlyEnd()
    {
        var lean = MathF.Abs(_moveDirection.X);
        if (lean > UpConeAtThug || (lean > UpCone && _landingCollider is { } own && ThugBeyondOwnBlock(own) is null))
            return null;
        var (left, right) = (RoundAlongTo(false), RoundAlongTo(true));
        if ((left is null) == (right is null))
            return null;
        // At the other end, where a face goes on from it under or round it, a shot leaning that way takes him there.
        var shut = left is null ? -1f : 1f;
        if (
            lean > StraightUp
            && MathF.Sign(_moveDirection.X) == shut
            && (RoundOntoEnd() is not null || StepUpPastEnd() is not null)
        )
            return null;
        return left ?? right;
    }

    /// <summary>Along the underside he hangs from to one end of it, with his hands at the end, and round that end.</summary>
    (ClimbLeg[] Way, Collider Onto)? RoundAlongTo(bool right)
    {
        var here = Node.Position;
        var sense = right ? 1f : -1f;
        var grip = new Vector3(here.X, here.Y + CeilHang, 0f);
        var hang = GetLandingPointInCeil(ToEndOfFace(grip, -Vector3.UnitY, sense));
        if (sense * (hang.X - here.X) < -NoRun)
            return null;
        if (RoundTheEnd(right, hang, SideReach) is not var (way, block))
            return null;
        if (MathF.Abs(hang.X - here.X) < NoRun)
            return (way, block);
        // Along the underside he swings at his flight speed, so that the whole way takes about as long as a flight.
        return ([new(hang, "Ceil Run To Ceil", PositionType.Bottom, Slowness: 1f), .. way], block);
    }

    /// <summary>
    /// The end must be within his reach to the side, and the way out to it and up its side to over the top open as
    /// far as his clinging body reaches from that side.
    /// </summary>
    ClimbLeg[]? RoundTheEnd(Bounds block, bool right, Vector3 here, float reach)
    {
        var (face, edge, outward) = right
            ? (PositionType.Right, block.Max.X, 1f)
            : (PositionType.Left, block.Min.X, -1f);
        if (MathF.Abs(edge - here.X) > LipReach)
            return null;
        var beside = here with { X = edge + outward * WallClearance };
        if (!OpenBetween(here, here with { X = edge + outward * ClingingDepth }))
            return null;
        // Up the side nothing may be in his way; over the top a turning bar may sweep by.
        foreach (var off in (ReadOnlySpan<float>)[WallClearance, ClingingDepth])
        {
            var x = edge + outward * off;
            if (
                !OpenBetween(new(x, here.Y, 0f), new(x, block.Max.Y, 0f))
                || !OpenOfStillWalls(new(x, block.Max.Y, 0f), new(x, block.Max.Y + LipHeadroom, 0f))
            )
                return null;
        }
        return OverTheEdge(block, face, beside, block.Min.Y + ClingingBelow, reach) is { } over
            ? [new(beside, "Fall From Ceil To Wall", face), .. over]
            : null;
    }

    /// <summary>Whether the straight way between two points is clear of every wall, its ends included.</summary>
    bool OpenBetween(Vector3 from, Vector3 to) =>
        !InsideWall(from)
        && !InsideWall(to)
        && !World.Get<Physics>().Raycast(from, to - from, out _, Vector3.Distance(from, to), WallMask);

    /// <summary>How many walls that stay where they are meet a point, leaving out turning blocks.</summary>
    int StillWallsAt(float x, float y)
    {
        Probe(x, y);
        return _probeHits.Count(hit => !Turns(hit.Collider));
    }

    /// <summary>Whether the straight way between two points is clear of every wall but turning blocks.</summary>
    bool OpenOfStillWalls(Vector3 from, Vector3 to)
    {
        if (InsideStillWall(from) || InsideStillWall(to))
            return false;
        World.Get<Physics>().RaycastAll(from, to - from, _probeHits, Vector3.Distance(from, to), WallMask);
        return _probeHits.TrueForAll(hit => Turns(hit.Collider));
    }

    bool InsideStillWall(Vector3 point)
    {
        var count = World.Get<Physics>().OverlapSphere(point, OnFace, _overlaps, WallMask);
        for (var i = 0; i < count; i++)
            if (!Turns(_overlaps[i]))
                return true;
        return false;
    }

    /// <summary>A turning block's bounds are not its shape, so nothing is climbed round it.</summary>
    static bool Turns(Collider block) => block.Node.Get<Blocks.RotatableBlock>() is not null;

    readonly List<RayHit> _aimHits = [];

    /// <summary>Along a way of stretches onto a face of his own block, and the shot again from there when aimed on.</summary>
    /// <param name="block">The block he ends on, when not his own.</param>
    /// <param name="airborne">The way ends in the air, and the shot goes on from there.</param>
    void ClimbOver(
        ClimbLeg[] way,
        Vector3? aimedAt,
        PlaceType onto = PlaceType.Ground,
        Collider? block = null,
        bool airborne = false
    )
    {
        Animator.Speed = 1f;
        _actionType = ActionType.Move;
        ClearVokrWebs();
        CancelActions();
        _isMoving = true;
        _targetPlaceType = onto;
        _targetLandingCollider = block ?? _landingCollider;
        _climbTargetWas = _targetLandingCollider?.Node.Position;
        _climbThug =
            aimedAt is { } at && World.Get<Physics>().OverlapSphere(at, OnFace, _overlaps, EnemyMask) > 0
                ? _overlaps[0].Node.GetInParents<Character>()
                : null;
        _climbThugWas = (_climbThug?.Node.Position ?? default, World.Clock.Now);
        Climb(way, 0, aimedAt, airborne);
    }

    /// <summary>The thug a climb was aimed at, whom a touch on the way may already have killed.</summary>
    Character? _climbThug;

    /// <summary>Where that thug stood, and when, as the climb began.</summary>
    (Vector3 At, double When) _climbThugWas;

    static readonly LayerMask EnemyMask = LayerMask.Of(Layer.Enemy);

    /// <summary>Where the block a climb goes to stood when the climb began.</summary>
    Vector3? _climbTargetWas;

    void Climb(ClimbLeg[] way, int leg, Vector3? aimedAt, bool airborne)
    {
        if (leg == way.Length)
        {
            if (airborne)
                OnFromAir(aimedAt ?? Node.Position - Vector3.UnitY);
            else if (aimedAt is { } onward)
                OnTop(onward);
            else
                Arrive(Arrival.Settle);
            return;
        }
        var (to, state, face, onTarget, slowness) = way[leg];
        _positionType = face;
        // On a side he faces the block; onto the top he keeps facing in over it.
        if (face is PositionType.Left or PositionType.Right)
            Flip(face == PositionType.Right);
        ChangeAnimationState(state);
        var duration = slowness * GetMoveTime(to);
        _tweener = (onTarget ? TweenOnto(to, duration, _climbTargetWas) : Node.MoveTo(to, duration))
            .Eased(Ease.Linear)
            .OnComplete(() => Climb(way, leg + 1, aimedAt, airborne));
    }

    /// <summary>The first wall or enemy that the aim meets past the block he clings to, as if it were not there.</summary>
    RayHit? BeyondOwnBlock(Collider onto)
    {
        World.Get<Physics>().RaycastAll(ShotOrigin, _moveDirection, _aimHits, layers: AttackMask);
        foreach (var hit in _aimHits)
            if (hit.Collider != _landingCollider && hit.Collider != onto && !UnderOwnRun(hit))
                return hit;
        return null;
    }

    /// <summary>The thug that the aim meets first past the block he clings to, if that is a thug.</summary>
    Vector3? ThugBeyondOwnBlock(Collider onto) =>
        BeyondOwnBlock(onto) is { } met && IsVisibleEnemy(met.Collider) ? met.Point : null;

    /// <summary>
    /// Where the shot goes on from the top he climbs onto: at what the aim meets first past his block, a thug, or else
    /// at a thug standing on that top that the aim points near, whose feet the line passed under, at a thug on a ledge
    /// over it whom the line meets through that ledge, or a wall out past the block's ends. A wall the aim meets right
    /// over the block, as straight up from under it, is not where it pointed him, but the top he reached for: he stays
    /// on it.
    /// </summary>
    Vector3? OnwardFromTop(Collider onto)
    {
        var met = BeyondOwnBlock(onto);
        if (met is { } thug && IsVisibleEnemy(thug.Collider))
            return thug.Point;
        if (ThugOnTop(onto) is { } standing)
            return standing;
        if (met is not { } wall)
            return null;
        // A line that meets a ledge over the top on its way to a thug standing on the ledge goes on at him from there.
        if (ThroughTheLedge(ShotOrigin, _moveDirection, wall) is (_, _, var (overhead, _, _)))
            return overhead.ChestPosition;
        var (min, max) = (onto.Bounds.Min.X, onto.Bounds.Max.X);
        // Hanging, his block is the whole underside he hangs from, run on through the blocks flush with his own.
        if (placeType == PlaceType.Ceil)
        {
            var grip = Node.Position with { Y = Node.Position.Y + CeilHang + FaceOffset, Z = 0f };
            (min, max) = (MathF.Min(min, FaceEnd(grip, -Vector3.UnitX)), MathF.Max(max, FaceEnd(grip, Vector3.UnitX)));
        }
        var over = wall.Point.X > min - FaceOffset && wall.Point.X < max + FaceOffset;
        return over ? null : wall.Point;
    }

    /// <summary>How far off the aim, seen from his chest, a thug on the top he climbs onto may stand.</summary>
    const float OnTopSlack = 40f;

    /// <summary>The chest of the thug on a top whom the aim points nearest, within the slack; none when no thug is.</summary>
    Vector3? ThugOnTop(Collider onto)
    {
        if (LevelManager.Instance is not { } levels)
            return null;
        var (block, from) = (onto.Bounds, ShotOrigin);
        var nearest = MathF.Cos(float.DegreesToRadians(OnTopSlack));
        Vector3? chest = null;
        foreach (var enemy in levels.currentEnemies)
        {
            if (!IsStandingThug(enemy))
                continue;
            var toward = Vector3.Dot(_moveDirection, Direction(enemy.ChestPosition - from));
            if (toward > nearest && IsVisibleEnemy(enemy.Collider) && StandsOn(BodyOf(enemy), block))
                (chest, nearest) = (enemy.ChestPosition, toward);
        }
        return chest;
    }

    /// <summary>Clinging to a side, whether the aim meets a thug first past the far side of his block.</summary>
    bool ThugPastFarSide(Collider own, PositionType face)
    {
        if (face is not (PositionType.Left or PositionType.Right) || ThugBeyondOwnBlock(own) is not { } thug)
            return false;
        var block = own.Bounds;
        return face == PositionType.Left ? thug.X > block.Max.X : thug.X < block.Min.X;
    }

    /// <summary>Hanging, whether a line meets the underside he hangs from, on a block flush with his own.</summary>
    bool UnderOwnRun(in RayHit hit) =>
        placeType == PlaceType.Ceil
        && hit.Collider.Node.Layer == Layer.Wall
        && GetPositionType(hit.Point, hit.Collider) == PositionType.Bottom
        && OnOwnUnderside(hit.Point);

    /// <summary>Standing on the top, he shoots from his new height at the same thing, and the line now clears the edge.</summary>
    void OnTop(Vector3 aimedAt)
    {
        Arrive(Arrival.Settle);
        // A thug touched on the way up may have been the last, or the one aimed at: then the shot is spent.
        // A thug aimed at is shot at his chest from up here: the point the aim met on him may be at his feet.
        if (!AttemptVars.Current.FinishLevel.Value && _climbThug is not { isDead: true })
            Shoot(ChestPosition, _climbThug?.ChestPosition ?? aimedAt);
    }

    /// <summary>
    /// <summary>
    /// Where a walking thug's chest will be when a flight from here reaches him, walking on as he has since the climb
    /// began, no farther than the stop he walks to; null for one who stands.
    /// </summary>
    Vector3? Ahead(Character thug)
    {
        var chest = thug.ChestPosition;
        var (was, when) = _climbThugWas;
        var since = (float)(World.Clock.Now - when);
        if (
            since <= 0f
            || thug.Node.GetInChildren<PatrolProperty>() is not { isMoving: true, targetPosition: { } stop }
        )
            return null;
        var walked = thug.Node.Position - was;
        var lead = walked * (Vector3.Distance(ChestPosition, chest) / speed / since);
        var left = Vector3.Distance(thug.Node.Position, stop);
        return chest + (lead.Length() > left ? Direction(lead) * left : lead);
    }

    /// <summary>
    /// Past his block in the air, he shoots on at what he aimed at, at a thug where he has walked to since; with the
    /// attempt decided, the thug he aimed at killed on the way, or a line that meets nothing, he drops to what is below.
    /// </summary>
    void OnFromAir(Vector3 aimedAt)
    {
        var spent = AttemptVars.Current.FinishLevel.Value || _climbThug is { isDead: true };
        var onward =
            spent ? Node.Position - Vector3.UnitY
            : _climbThug is { } thug && Ahead(thug) is { } ahead ? ahead
            : aimedAt;
        var chest = ChestPosition;
        if (RaycastHitWall(chest, Direction(onward - chest)) is null)
            onward = chest - Vector3.UnitY;
        Shoot(chest, onward);
    }
}
