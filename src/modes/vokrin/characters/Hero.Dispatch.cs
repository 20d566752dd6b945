namespace Vokrin.Characters;

// Every web shot ends here: the previous action stops, the hit face says where the hero will end up, and one routine
// is chosen by the surface he is on and the face he hit.
public sealed partial class Hero
{
    /// <summary>A hero this far or farther from a ground target flies there through the air.</summary>
    const float FarGroundTarget = 3f;

    /// <summary>At or beyond this sideways distance to the grapple point a descent from a wall is tilted.</summary>
    const float WallTiltDistance = 1.15f;

    /// <summary>At or beyond this sideways distance to the landing point a fall from a ceiling is tilted.</summary>
    const float CeilTiltDistance = 2f;

    /// <summary>A hop along his own floor shorter than this is hardly seen: he seems to hop in place.</summary>
    const float NoHop = 0.35f;

    /// <summary>A hero farther than this from where he settled has left his surface.</summary>
    const float LeftSurface = 1e-10f;

    async Routine MoveOrAttack(RayHit hitWall)
    {
        Animator.Speed = 1f;
        _actionType = ActionType.Move;
        ClearVokrWebs();
        var oldTarget = _targetPlaceType;
        _positionType = FaceMet(hitWall);
        _targetPlaceType = GetPlaceTypeByPositionType(_positionType);
        CancelActions();
        var g = hitWall.Point;
        // A hero still in the wait before his flight has not left his surface, and shoots from it.
        if (_isMoving && Vector3.DistanceSquared(Node.Position, _landingPosition) >= LeftSurface)
            placeType = PlaceType.Air;
        _targetLandingCollider = hitWall.Collider;

        var side = _positionType is PositionType.Left or PositionType.Right;
        var routine = (placeType, _positionType) switch
        {
            (PlaceType.Ground, _) when side => _attack
                ? Fly(AttackFromGroundToWall, g, GetLandingPointInWall(g))
                : MoveFromGroundToWall(g, GetLandingPointInWall(g)),
            (PlaceType.Ground, PositionType.Bottom) => MoveFromGroundToCeil(g, GetLandingPointInCeil(g)),
            (PlaceType.Ground, _) => MoveFromGroundToGround(g, GetLandingPointInGround(g)),
            (PlaceType.Wall, _) when side => _attack ? AttackFromWall(g) : MoveFromWallToWall(g),
            (PlaceType.Wall, PositionType.Bottom) => Fly(MoveFromWallToCeil, g, GetLandingPointInCeil(g)),
            (PlaceType.Wall, _) => MoveFromWallToGround(g),
            (PlaceType.Ceil, _) when side => Fly(MoveFromCeilToWall, g, GetLandingPointInWall(g)),
            (PlaceType.Ceil, PositionType.Bottom) => MoveFromCeilToCeil(g, GetLandingPointInCeil(g)),
            (PlaceType.Ceil, _) => MoveFromCeilToGround(GetLandingPointInGround(g)),
            (PlaceType.Air, PositionType.Bottom) => MoveFromAirTo(g, GetLandingPointInCeil(g), oldTarget),
            (PlaceType.Air, _) => MoveFromAirTo(
                g,
                side ? GetLandingPointInWall(g) : GetLandingPointInGround(g),
                oldTarget
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(_positionType), _positionType, null),
        };
        await routine;
    }

    /// <summary>
    /// The face a line meets. Right at a corner a side wins, but a line going left cannot meet a block's left side:
    /// where a floor runs into a wall, a line down into the corner meets the floor's top, not the side the wall hides.
    /// </summary>
    PositionType FaceMet(RayHit hit)
    {
        var face = GetPositionType(hit.Point, hit.Collider);
        var reached = face switch
        {
            PositionType.Left => _moveDirection.X > 0f,
            PositionType.Right => _moveDirection.X < 0f,
            _ => true,
        };
        var block = hit.Collider.Bounds;
        return reached ? face
            : hit.Point.Y >= block.Max.Y - FaceTolerance && _moveDirection.Y < 0f ? PositionType.Above
            : hit.Point.Y <= block.Min.Y + FaceTolerance && _moveDirection.Y > 0f ? PositionType.Bottom
            : face;
    }

    /// <summary>From the air an aimed shot attacks a wall or the ground; a repelled hero falls; else he moves.</summary>
    Routine MoveFromAirTo(Vector3 g, Vector3 landing, PlaceType oldTarget) =>
        _attack && _targetPlaceType != PlaceType.Ceil ? Fly(AttackFromAir(_targetPlaceType), g, landing)
        : _repel ? MoveFromAirAfterRepel(landing)
        : MoveFromAir(g, landing, oldTarget);

    /// <summary>Facing away from the target wall he flies backwards to it; else another block, or up or down his own.</summary>
    Routine MoveFromWallToWall(Vector3 g)
    {
        var landing = GetLandingPointInWall(g);
        if (TargetWallIsBehind(landing))
            return Fly(MoveFromWallToAnotherWall, g, landing);
        // A line into his own wall at a slant meets it beside him, on his block or on the next one flush with it.
        var slant = ShortAlong(landing.Y - Node.Position.Y) && _moveDirection.Y != 0f;
        if (_targetLandingCollider != _landingCollider && !(slant && OnOwnWall(g)))
        {
            placeType = PlaceType.Air;
            return MoveFromAir(g, landing, _targetPlaceType);
        }
        if (slant)
            return AlongOwnWall(g);
        return landing.Y > Node.Position.Y
            ? Fly(MoveUpFromCurrentWall, g, landing)
            : Fly(MoveStraightFromWallToGround, g, landing);
    }

    /// <summary>An aimed shot at a wall that is not behind him takes the ways of a move, so it always does something.</summary>
    Routine AttackFromWall(Vector3 g)
    {
        var landing = GetLandingPointInWall(g);
        return TargetWallIsBehind(landing) ? Fly(AttackFromWallToAnotherWall, g, landing) : MoveFromWallToWall(g);
    }

    bool TargetWallIsBehind(Vector3 landing) =>
        (landing.X < Node.Position.X && _positionType == PositionType.Right && !_flip)
        || (landing.X > Node.Position.X && _positionType == PositionType.Left && _flip);

    Routine MoveFromWallToGround(Vector3 g)
    {
        var landing = GetLandingPointInGround(g);
        var tilted = MathF.Abs(g.X - Node.Position.X) >= WallTiltDistance;
        return _attack
            ? Fly(tilted ? AttackTiltFromWallToGround : AttackStraightFromWallToGround, g, landing)
            : Fly(tilted ? MoveTiltFromWallToGround : MoveStraightFromWallToGround, g, landing);
    }

    Routine MoveFromCeilToGround(Vector3 landing)
    {
        var tilted = MathF.Abs(landing.X - Node.Position.X) >= CeilTiltDistance;
        return _attack
            ? Fly(tilted ? AttackTiltFromCeilToGround : AttackStraightFromCeilToGround, landing, landing)
            : Fly(tilted ? MoveTiltFromCeilToGround : MoveStraightFromCeilToGround, landing, landing);
    }

    /// <summary>
    /// A hop on the ground, or, when the target is far, a flying attack through the air. A line down into his own floor
    /// meets it at his feet: he goes on along it the way the aim leans, to its end, or onto a wall standing by him there.
    /// </summary>
    Routine MoveFromGroundToGround(Vector3 g, Vector3 landing)
    {
        var here = Node.Position;
        if (Vector3.Distance(here, landing) < NoRun && WallBeside(MathF.Sign(_moveDirection.X)) is { } by)
            return ToWallBeside(by);
        if (Vector3.Distance(here, landing) < NoRun && OffTurningTop() is { } past)
            return past;
        if (ShortAlong(landing.X - here.X) && OnOwnFloor(g) && !Turns(_targetLandingCollider!))
        {
            var lean = FloorLean();
            landing = AlongOwnFloor(g, lean);
            if (lean * (landing.X - here.X) < NoHop && WallBeside(lean) is { } side)
                return ToWallBeside(side);
            // Straight down at the end he faces, the other way is the one left.
            if (lean * (landing.X - here.X) < NoHop && MathF.Abs(_moveDirection.X) <= StraightUp)
                landing = AlongOwnFloor(g, -lean);
            _targetLandingCollider = BlockAt(landing - Vector3.UnitY * FaceOffset) ?? _targetLandingCollider;
        }
        if (Vector3.Distance(here, landing) < FarGroundTarget)
            return Hop(landing);
        _targetPlaceType = PlaceType.Ground;
        placeType = PlaceType.Air;
        return Fly(AttackFromAir(PlaceType.Ground), landing, landing);
    }

    /// <summary>Standing by a wall, a shot that goes nowhere along the floor takes him onto it.</summary>
    Routine ToWallBeside(RayHit side)
    {
        Retarget(side, PlaceType.Wall);
        var cling = GetLandingPointInWall(side.Point);
        return _attack ? Fly(AttackFromGroundToWall, side.Point, cling) : MoveFromGroundToWall(side.Point, cling);
    }

    /// <summary>
    /// Standing on a turning block, a shot down into it at his feet goes on past it: he lets go and drops to what the
    /// line meets beyond, as when the block tips him off. Its bounds are not its shape, so no hop along it shows.
    /// </summary>
    Routine? OffTurningTop()
    {
        if (_landingCollider is not { } under || _targetLandingCollider != under || !Turns(under))
            return null;
        World.Get<Physics>().RaycastAll(ShotOrigin, _moveDirection, _probeHits, layers: WallMask);
        if (_probeHits.Find(hit => hit.Collider != under) is not { Collider: not null } beyond)
            return null;
        var face = GetPositionType(beyond.Point, beyond.Collider);
        Retarget(beyond, GetPlaceTypeByPositionType(face));
        placeType = PlaceType.Air;
        var g = beyond.Point;
        return MoveFromAirTo(
            g,
            face switch
            {
                PositionType.Bottom => GetLandingPointInCeil(g),
                PositionType.Above => GetLandingPointInGround(g),
                _ => GetLandingPointInWall(g),
            },
            PlaceType.Ground
        );
    }

    Routine MoveFromCeilToCeil(Vector3 g, Vector3 landing)
    {
        if (OnOwnCeiling(g))
        {
            var lean = CeilingLean();
            if (ShortAlong(landing.X - Node.Position.X))
                landing = AlongOwnCeiling(g);
            // Where the crawl the way he aimed goes nowhere, or would turn him back, a wall beside him that way, the
            // open end of his block or a ceiling a step up past it is where he goes; where none is there, he lets go.
            if (lean * (landing.X - Node.Position.X) < NoRun)
            {
                if (WallBeside(lean) is { } side)
                {
                    Retarget(side, PlaceType.Wall);
                    return Fly(MoveFromCeilToWall, side.Point, GetLandingPointInWall(side.Point));
                }
                if (RoundOntoEnd() is var (way, block))
                {
                    ClimbOver(way, null, PlaceType.Wall, block);
                    return Routine.Completed;
                }
                if (StepUpPastEnd() is var (stepWay, step))
                {
                    ClimbOver(stepWay, null, PlaceType.Ceil, step);
                    return Routine.Completed;
                }
                LetGo(lean);
                return Routine.Completed;
            }
            _targetLandingCollider =
                BlockAt(landing + Vector3.UnitY * (CeilHang + FaceOffset)) ?? _targetLandingCollider;
            return CeilRun(landing);
        }
        placeType = PlaceType.Air;
        return MoveFromAir(g, landing, _targetPlaceType);
    }

    Routine MoveFromAir(Vector3 g, Vector3 landing, PlaceType oldTarget) =>
        Fly(MoveFromAirRow(_targetPlaceType, oldTarget), g, landing);

    /// <summary>Stops the running action: its flight without its landing, and every wait it has pending.</summary>
    void CancelActions()
    {
        _tweener?.Kill();
        _tokenSource.Cancel();
        _tokenSource = new CancellationTokenSource();
        _overTheLipAt = null;
    }
}
