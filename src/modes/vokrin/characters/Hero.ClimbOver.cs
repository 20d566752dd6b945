namespace Vokrin.Characters;

// Clinging to the side of a low block, the hero's chest is below its top, so a line aimed at something standing on
// that top meets his own wall beside his hands, and the move it makes is a crawl of a few centimetres, or a slip down
// though he aimed up. A shot aimed up into his own wall whose top is within his reach takes him over the edge onto
// the top instead, and goes on from there at what the aim pointed to beyond his block.
public sealed partial class Hero
{
    /// <summary>The top of the block he clings to may be this far above him for him to climb over it: his height.</summary>
    const float LipReach = 1.3f;

    /// <summary>The air he needs above the edge and above the place on the top where he comes to stand.</summary>
    const float LipHeadroom = 0.5f;

    /// <summary>The climb goes at half his flight speed, as any run up a wall.</summary>
    const float ClimbSlowness = 2f;

    /// <summary>
    /// Where on the top of his own block an upward shot into the wall he clings to brings him, or nothing when the
    /// shot is another one: he is not at rest on a wall, the line meets something else, or the top is out of reach
    /// or covered.
    /// </summary>
    Vector3? LipToClimb(RayHit hit)
    {
        if (placeType != PlaceType.Wall || _isMoving || _moveDirection.Y <= 0f || hit.Collider != _landingCollider)
            return null;
        var face = GetPositionType(hit.Point, hit.Collider);
        if (face is not (PositionType.Left or PositionType.Right))
            return null;
        var block = hit.Collider.Bounds;
        var top = block.Max.Y;
        if (top - Node.Position.Y > LipReach)
            return null;
        var inward = face == PositionType.Left ? 1f : -1f;
        var edge = face == PositionType.Left ? block.Min.X : block.Max.X;
        var stand = new Vector3(edge + inward * CornerInset, top, 0f);
        var overEdge = edge - inward * WallClearance;
        if (Probe(overEdge, top + LipHeadroom) > 0 || Probe(stand.X, top + LipHeadroom) > 0)
            return null;
        return stand;
    }

    readonly List<RayHit> _aimHits = [];

    /// <summary>Up his wall to its edge, onto the top, and the shot again from there.</summary>
    void ClimbOver(Vector3 stand)
    {
        var aimedAt = BeyondOwnBlock();
        Animator.Speed = 1f;
        _actionType = ActionType.Move;
        ClearVokrWebs();
        CancelActions();
        _isMoving = true;
        _positionType = PositionType.Above;
        _targetPlaceType = PlaceType.Ground;
        _targetLandingCollider = _landingCollider;

        var edge = Node.Position with { Y = stand.Y };
        ChangeAnimationState("Wall Run Up To Wall");
        _tweener = Node.MoveTo(edge, ClimbSlowness * GetMoveTime(edge))
            .Eased(Ease.Linear)
            .OnComplete(() =>
            {
                ChangeAnimationState("Ground Jump To Ground");
                _tweener = Node.MoveTo(stand, ClimbSlowness * GetMoveTime(stand))
                    .Eased(Ease.Linear)
                    .OnComplete(() => OnTop(aimedAt));
            });
    }

    /// <summary>The first wall or enemy that the aim meets past the block he clings to, as if it were not there.</summary>
    Vector3 BeyondOwnBlock()
    {
        var chest = ShotOrigin;
        World.Get<Physics>().RaycastAll(chest, _moveDirection, _aimHits, layers: AttackMask);
        foreach (var hit in _aimHits)
            if (hit.Collider != _landingCollider)
                return hit.Point;
        return chest + _moveDirection;
    }

    /// <summary>Standing on the top, he shoots from his new height at the same thing, and the line now clears the edge.</summary>
    void OnTop(Vector3 aimedAt)
    {
        Arrive(Arrival.Settle);
        // A thug touched on the way up may have been the last: a decided attempt takes no more shots.
        if (!AttemptVars.Current.FinishLevel.Value)
            Shoot(ChestPosition, aimedAt);
    }
}
