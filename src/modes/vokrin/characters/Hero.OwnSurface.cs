namespace Vokrin.Characters;

// Clinging to a wall or hanging under a ceiling, his chest is a hand's breadth off the surface, so a line aimed into
// that surface at a slant meets it right beside him, and the move it makes along it is a few centimetres: to the
// player the shot did nothing. Such a shot takes him on along his surface the way the aim leans, for about his
// height or as far as the open face goes, on past his block where the face runs on into the next: down a wall with
// the floor that near, onto the floor, and off the foot of a wall that ends in air, down to what is below; up a wall
// that meets a ceiling, under the ceiling; along a ceiling or a floor into the corner of a wall, onto the wall; along
// a ceiling to its open end, round onto the side of that end. Standing beside a wall, a line aimed down toward it
// meets the floor at his feet in the same way.
public sealed partial class Hero
{
    /// <summary>A move along his own surface shorter than this is taken this far, as far as the surface goes.</summary>
    const float OwnSurfaceRun = 1f;

    /// <summary>A run along his own wall shorter than this is no run: he is as high as the wall lets him go.</summary>
    const float NoRun = 0.1f;

    bool ShortAlong(float run) => MathF.Abs(run) < OwnSurfaceRun;

    /// <summary>Up or down the wall he clings to, the way the aim leans, or off its ends onto a floor or a ceiling.</summary>
    Routine AlongOwnWall(Vector3 g)
    {
        var here = Node.Position;
        var sense = MathF.Sign(_moveDirection.Y);
        var physics = World.Get<Physics>();
        if (
            sense < 0f
            && physics.Raycast(here, -Vector3.UnitY, out var floor, OwnSurfaceRun + ClingingBelow, WallMask)
            && GetPositionType(floor.Point, floor.Collider) == PositionType.Above
        )
        {
            Retarget(floor, PlaceType.Ground);
            return MoveFromWallToGround(floor.Point);
        }

        var off = new Vector3(MathF.Sign(here.X - g.X), 0f, 0f);
        var along = Vector3.UnitY * sense;
        // The landing on a side sits a corner's inset under the point it is found from.
        var y = here.Y + sense * OwnSurfaceRun + CornerInset;
        var reach = MathF.Min(MathF.Abs(y - g.Y), OpenAlong(g, off, along, OwnSurfaceRun + CornerInset));
        var end = FaceEnd(g - off * FaceOffset, along) - g.Y;
        reach = MathF.Min(reach, sense > 0f ? end - ClingingAbove + CornerInset : -end - CornerInset - ClingingBelow);
        var landing = GetLandingPointInWall(g + along * MathF.Max(0f, reach));
        if (
            sense > 0f
            && landing.Y - here.Y < NoRun
            && physics.Raycast(
                g + off * WallClearance,
                Vector3.UnitY,
                out var ceiling,
                ClingingAbove + LipHeadroom,
                WallMask
            )
            && GetPositionType(ceiling.Point, ceiling.Collider) == PositionType.Bottom
        )
        {
            Retarget(ceiling, PlaceType.Ceil);
            return Fly(MoveFromWallToCeil, ceiling.Point, GetLandingPointInCeil(ceiling.Point));
        }
        // At the foot of a wall that ends in air, down it is off it: he lets go and drops to what is below.
        if (
            sense < 0f
            && here.Y - ClingingFeet - (g.Y + end) < NoRun
            && physics.Raycast(here, -Vector3.UnitY, out var below, layers: WallMask)
            && GetPositionType(below.Point, below.Collider) == PositionType.Above
        )
        {
            Retarget(below, PlaceType.Ground);
            return MoveFromWallToGround(below.Point);
        }
        _targetLandingCollider = BlockAt(landing - off * (WallClearance + FaceOffset)) ?? _targetLandingCollider;
        return landing.Y > here.Y
            ? Fly(MoveUpFromCurrentWall, g, landing)
            : Fly(MoveStraightFromWallToGround, g, landing);
    }

    /// <summary>A crawl along the floor or ceiling he is on goes on, however far, to where its open stretch ends.</summary>
    const float ToTheEnd = 100f;

    /// <summary>Where a crawl along the ceiling he hangs from, the way the aim leans, comes to rest: at its end.</summary>
    Vector3 AlongOwnCeiling(Vector3 g) => GetLandingPointInCeil(ToEndOfFace(g, -Vector3.UnitY, CeilingLean()));

    /// <summary>Where a hop along the floor he stands on, one way, comes down: at its end.</summary>
    Vector3 AlongOwnFloor(Vector3 g, float sense) => GetLandingPointInGround(ToEndOfFace(g, Vector3.UnitY, sense));

    /// <summary>
    /// The point of a floor or ceiling, from a point on it one way along it, where it ends: at its open end, where it
    /// runs on into the next block flush with it included, or where a wall stands on it or hangs from it.
    /// </summary>
    Vector3 ToEndOfFace(Vector3 g, Vector3 off, float sense)
    {
        var along = Vector3.UnitX * sense;
        var reach = OpenAlong(g, off, along, ToTheEnd);
        reach = MathF.Min(reach, sense * (FaceEnd(g - off * FaceOffset, along) - g.X));
        return g + along * MathF.Max(0f, reach);
    }

    /// <summary>An aim down this near to straight, a few degrees, looks straight down on the pointer.</summary>
    const float NearlyStraight = 0.09f;

    /// <summary>
    /// Which way along the floor he stands on a shot down into it goes: the way the aim leans, however little. Straight
    /// down, or so nearly that the pointer shows no lean, toward a wall that stands by him, the nearer where two do:
    /// standing by it, what the player reaches for is that wall, not the end of the floor he happens to face or the
    /// aim's hair of a lean. Straight down with no wall by him, the way he faces.
    /// </summary>
    float FloorLean() =>
        MathF.Abs(_moveDirection.X) <= NearlyStraight && NearerWallBeside() is { } wall ? wall
        : MathF.Abs(_moveDirection.X) > StraightUp ? MathF.Sign(_moveDirection.X)
        : _flip ? -1f
        : 1f;

    /// <summary>Which way a side face that stands within reach of his chest lies, the nearer of two; null with none.</summary>
    float? NearerWallBeside()
    {
        var (left, right) = (WallOnFloor(-1f), WallOnFloor(1f));
        return (left, right) switch
        {
            ({ } l, { } r) => l.Distance <= r.Distance ? -1f : 1f,
            ({ }, null) => -1f,
            (null, { }) => 1f,
            _ => null,
        };
    }

    /// <summary>
    /// Whether a shot down into his floor goes onto a wall that stands by him on the side it leans to, other than one
    /// side: standing by a wall, the player reaches for it.
    /// </summary>
    bool DownToWallBeside(float other)
    {
        var lean = FloorLean();
        return lean != other && WallBeside(lean) is not null;
    }

    /// <summary>
    /// Whether a point of a top is on the floor he stands on: on his block, or on one flush with it with no gap between
    /// his feet and the point.
    /// </summary>
    bool OnOwnFloor(Vector3 g)
    {
        if (_targetLandingCollider == _landingCollider)
            return true;
        var here = Node.Position;
        if (MathF.Abs(g.Y - here.Y) > FaceTolerance)
            return false;
        var way = MathF.Sign(g.X - here.X);
        return way == 0f || way * (FaceEnd(here with { Y = here.Y - FaceOffset }, Vector3.UnitX * way) - g.X) > 0f;
    }

    /// <summary>How far to his side a wall that the aim leans to may stand for a shot that stops short of it to go there.</summary>
    const float WallBesideReach = 1f;

    /// <summary>An aim this close to straight up or down leans to neither side.</summary>
    const float StraightUp = 1e-3f;

    /// <summary>
    /// Which way along the ceiling he hangs from a shot into it goes: the way the aim leans, however little. Straight
    /// up, toward the nearer end of his ceiling that runs into a wall: hanging by the wall that closes his block, what
    /// the player reaches for is that wall, or what stands on the block beside it, not the far end he happens to face.
    /// Where no wall closes either end, the way he faces. So every such shot takes him somewhere.
    /// </summary>
    float CeilingLean() =>
        MathF.Abs(_moveDirection.X) > StraightUp ? MathF.Sign(_moveDirection.X)
        : NearerWalledEnd() is { } walled ? walled
        : _flip ? -1f
        : 1f;

    /// <summary>
    /// Which way along the ceiling he hangs from the nearer of its ends that meets the side of a wall lies, or null
    /// where both ends are open. A ceiling that runs on into the next block flush with it ends where their face ends.
    /// </summary>
    float? NearerWalledEnd()
    {
        var underside = Node.Position.Y + CeilHang;
        var grip = Node.Position with { Y = underside - FaceOffset, Z = 0f };
        var physics = World.Get<Physics>();
        float? way = null;
        var nearest = float.PositiveInfinity;
        foreach (var sense in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var along = Vector3.UnitX * sense;
            if (
                !physics.Raycast(grip, along, out var wall, layers: WallMask)
                || wall.Distance >= nearest
                || Turns(wall.Collider)
                || GetPositionType(wall.Point, wall.Collider) is not (PositionType.Left or PositionType.Right)
            )
                continue;
            // The ceiling goes on over the air up to the wall, with no gap in it on the way.
            var end = FaceEnd(grip with { Y = underside + FaceOffset }, along);
            if (sense * (end - wall.Point.X) < -FaceOffset)
                continue;
            (way, nearest) = (sense, wall.Distance);
        }
        return way;
    }

    /// <summary>
    /// A side face within reach to one side that his floor runs up to: where a gap opens between them, a shot down goes
    /// down the gap, not onto the wall.
    /// </summary>
    RayHit? WallOnFloor(float sense)
    {
        if (WallBeside(sense) is not { } wall)
            return null;
        var end = FaceEnd(Node.Position with { Y = Node.Position.Y - FaceOffset }, Vector3.UnitX * sense);
        return sense * (wall.Point.X - end) < FloorGap ? wall : null;
    }

    /// <summary>How far short of a wall by him his floor may stop and still count as running up to it.</summary>
    const float FloorGap = 0.5f;

    /// <summary>A side face that stands within reach to one side, across from his chest.</summary>
    RayHit? WallBeside(float sense)
    {
        if (
            sense == 0f
            || !World.Get<Physics>().Raycast(ShotOrigin, Vector3.UnitX * sense, out var side, WallBesideReach, WallMask)
        )
            return null;
        return GetPositionType(side.Point, side.Collider) is PositionType.Left or PositionType.Right ? side : null;
    }

    /// <summary>
    /// Hanging at the end of his ceiling, with his hands at its end, out past the end the way the aim leans and up the
    /// side of that end to just under its corner, with the block whose side that is. The ceiling may run on from his
    /// block into the next. Null where the end is farther, the side is too short to cling to, or something stands in
    /// the way out and up it.
    /// </summary>
    (ClimbLeg[] Way, Collider Side)? RoundOntoEnd()
    {
        var sense = CeilingLean();
        var here = Node.Position;
        var underside = here.Y + CeilHang;
        var end = FaceEnd(here with { Y = underside + FaceOffset }, Vector3.UnitX * sense);
        if (!InsideWall(new(end - sense * FaceOffset, underside + FaceOffset, 0f)) || Turns(_overlaps[0]))
            return null;
        var side = _overlaps[0];
        var block = side.Bounds;
        var beside = here with { X = end + sense * WallClearance };
        var cling = beside with { Y = block.Min.Y + ClingingFeet };
        // His hands at the end, or as near it as a crawl that way too short to take would bring them.
        if (MathF.Abs(end - here.X) > HangingHands + FaceOffset + NoRun || block.Max.Y - cling.Y < ClingingAbove)
            return null;
        if (!OpenBetween(here, here with { X = end + sense * ClingingDepth }))
            return null;
        foreach (var off in (ReadOnlySpan<float>)[WallClearance, ClingingDepth])
        {
            var x = end + sense * off;
            if (!OpenBetween(new(x, here.Y, 0f), new(x, cling.Y + ClingingAbove, 0f)))
                return null;
        }
        var face = sense > 0f ? PositionType.Right : PositionType.Left;
        return ([new(beside, "Fall From Ceil To Wall", face), new(cling, "Wall Run Up To Wall", face)], side);
    }

    /// <summary>
    /// Hanging at the open end of his ceiling, with his hands at its end: the underside of a block just past that end,
    /// the way the aim leans, higher than his but within his reach, where a ceiling steps up or a lift rides by the
    /// end. The side of his end beneath it is too short to cling to, so he goes on under it: out past the end, clear of
    /// its corner, and up under the step, with the block the step is of. Null where there is none, it turns, or the way
    /// out under the end is shut.
    /// </summary>
    (ClimbLeg[] Way, Collider Step)? StepUpPastEnd()
    {
        var sense = CeilingLean();
        var here = Node.Position;
        var underside = here.Y + CeilHang;
        var end = FaceEnd(here with { Y = underside + FaceOffset }, Vector3.UnitX * sense);
        if (MathF.Abs(end - here.X) > HangingHands + FaceOffset + NoRun)
            return null;
        var beside = here with { X = end + sense * WallClearance };
        if (
            !OpenBetween(here, beside)
            || !OpenBetween(here with { Y = underside - FaceOffset }, beside with { Y = underside - FaceOffset })
            || !World.Get<Physics>().Raycast(beside, Vector3.UnitY, out var step, CeilHang + LipReach, WallMask)
            || Turns(step.Collider)
            || GetPositionType(step.Point, step.Collider) != PositionType.Bottom
            || step.Point.Y <= underside + FaceTolerance
        )
            return null;
        // Under the step he keeps clear of the end, and on the way up to it his body, up to his grip, clears its corner.
        var under = GetLandingPointInCeil(step.Point);
        var grip = Vector3.UnitY * (CeilHang - FaceOffset);
        if (!OpenBetween(beside, under) || !OpenBetween(beside + grip, under + grip))
            return null;
        return (
            [
                new(beside, "Ceil Run To Ceil", PositionType.Bottom),
                new(under, "Ceil Run To Ceil", PositionType.Bottom, true),
            ],
            step.Collider
        );
    }

    /// <summary>
    /// Hanging where a shot along his ceiling goes nowhere and no face goes on from there, as where a turning bar by
    /// its end is in his way round, he lets go, so that the shot is never lost: with his hands at the end and air past
    /// it, out past the end, and on along the aim from there; else down to what is below him. A turning bar that will
    /// sweep through the air past the end while he swings out there, or through his way on from it up to the wall he
    /// flies to, leaves him no room there either: it would go through him on the way.
    /// </summary>
    void LetGo(float sense)
    {
        var here = Node.Position;
        var underside = here.Y + CeilHang;
        var end = FaceEnd(here with { Y = underside + FaceOffset }, Vector3.UnitX * sense);
        var past = here with { X = end + sense * ClingingDepth };
        var grip = Vector3.UnitY * (CeilHang - FaceOffset);
        var swing = GetMoveTime(past);
        var on = FlightPastBars(past + (ShotOrigin - here));
        if (
            MathF.Abs(end - here.X) <= HangingHands + FaceOffset + NoRun
            && OpenBetween(here, past)
            && OpenBetween(here + grip, past + grip)
            && !SweptOnTheWay(here, past, swing)
            && !SweptOnTheWay(past, past + _moveDirection * on, on / speed, swing)
        )
        {
            ClimbOver(
                [new(past, "Fall From Ceil To Wall", PositionType.Bottom, Slowness: 1f)],
                past + _moveDirection * ToTheEnd,
                airborne: true
            );
            return;
        }
        ClimbOver([], here - Vector3.UnitY, airborne: true);
    }

    /// <summary>How far a flight along the aim from a point goes before a wall that stays where it is stops it.</summary>
    float FlightPastBars(Vector3 from)
    {
        World.Get<Physics>().RaycastAll(from, _moveDirection, _probeHits, layers: WallMask);
        foreach (var hit in _probeHits)
            if (!Turns(hit.Collider))
                return hit.Distance;
        return 0f;
    }

    /// <summary>
    /// Whether a point of an underside is on the ceiling he hangs from: on his block, or on one flush with it with no
    /// gap between his grip and the point.
    /// </summary>
    bool OnOwnCeiling(Vector3 g) => _targetLandingCollider == _landingCollider || OnOwnUnderside(g);

    /// <summary>Whether a point is on the underside he hangs from, run on from his block with no gap up to it.</summary>
    bool OnOwnUnderside(Vector3 g)
    {
        var underside = Node.Position.Y + CeilHang;
        if (MathF.Abs(g.Y - underside) > FaceTolerance)
            return false;
        var way = MathF.Sign(g.X - Node.Position.X);
        return way == 0f
            || way * (FaceEnd(Node.Position with { Y = underside + FaceOffset }, Vector3.UnitX * way) - g.X) > 0f;
    }

    /// <summary>
    /// Whether a point of a side is on the wall he clings to: on his block, or on one flush with it with no gap between
    /// his hold and the point.
    /// </summary>
    bool OnOwnWall(Vector3 g)
    {
        if (_targetLandingCollider == _landingCollider)
            return true;
        // Out from the face toward him: he clings a body's clearance off it.
        var outward = MathF.Sign(Node.Position.X - g.X);
        var face = Node.Position.X - outward * WallClearance;
        if (MathF.Abs(g.X - face) > FaceTolerance)
            return false;
        var way = MathF.Sign(g.Y - Node.Position.Y);
        var inside = Node.Position with { X = face - outward * FaceOffset };
        return way == 0f || way * (FaceEnd(inside, Vector3.UnitY * way) - g.Y) > 0f;
    }

    /// <summary>The block just behind a point of a face, if any.</summary>
    Collider? BlockAt(Vector3 inside) => InsideWall(inside with { Z = 0f }) ? _overlaps[0] : null;

    /// <summary>
    /// Where, going one way along a face from a point just behind it, the blocks behind it end: a face may run on from
    /// his block into the next one flush with it, as a wall does past the block of a floor that juts from it.
    /// </summary>
    float FaceEnd(Vector3 inside, Vector3 along)
    {
        var at = inside with { Z = 0f };
        var coordinate = Vector3.Dot(at, along);
        while (InsideWall(at))
        {
            var next = coordinate;
            foreach (var block in _overlaps)
                next = MathF.Max(
                    next,
                    MathF.Max(Vector3.Dot(block.Bounds.Min, along), Vector3.Dot(block.Bounds.Max, along))
                );
            if (next <= coordinate)
                break;
            coordinate = next;
            at += along * (next - Vector3.Dot(at, along) + FaceOffset);
        }
        return coordinate * MathF.Sign(along.X + along.Y);
    }

    /// <summary>How far along a face from a point on it, up to a distance, the air beside it stays open.</summary>
    float OpenAlong(Vector3 g, Vector3 off, Vector3 along, float distance)
    {
        var from = (g + off * FaceOffset) with { Z = 0f };
        if (InsideWall(from))
            return 0f;
        return World.Get<Physics>().Raycast(from, along, out var hit, distance, WallMask)
            ? MathF.Max(0f, hit.Distance - FaceOffset)
            : distance;
    }

    /// <summary>The move goes to another face than the one the line hit.</summary>
    void Retarget(RayHit face, PlaceType place)
    {
        _positionType = GetPositionType(face.Point, face.Collider);
        _targetPlaceType = place;
        _targetLandingCollider = face.Collider;
    }
}
