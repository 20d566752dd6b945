using Vokrin.Managers;

namespace Vokrin.Characters;

// The moves that do not fit the common frame: a step out before the line, two lines at once, a hop, a crawl and the
// fall after a shield's blow.
public sealed partial class Hero
{
    /// <summary>Two lines go up when the ceiling is at least this far.</summary>
    const float CeilRopeDistance = 1f;

    /// <summary>How far either side of the grapple point the two lines to a ceiling land.</summary>
    const float CeilRopeSpread = 0.15f;

    /// <summary>Beyond this the flight to a ceiling plays both of its fly clips in turn.</summary>
    const float LongCeilFlight = 10f;

    /// <summary>A hop on the block he stands on is slower than a flight of its length.</summary>
    const float SameBlockHop = 1.75f;

    /// <summary>A crawl along a ceiling takes twice a flight's time.</summary>
    const float CeilRunSlowness = 2f;

    /// <summary>A hop or crawl this short is done at once.</summary>
    const float InstantMove = 0.01f;

    /// <summary>The step toward the wall before the line goes, in flight-speed eighths.</summary>
    const float WallStepShare = 1.5f * 0.125f;

    /// <summary>He steps toward the wall, shoots the line on the way and swings the rest.</summary>
    async Routine MoveFromGroundToWall(Vector3 g, Vector3 landing)
    {
        _isMoving = true;
        Face(Facing.TowardWall, landing);
        const string shoot = "Ground Shoot To Wall";
        var clip = GetAnimationClipLength(shoot);
        ChangeAnimationState(shoot);
        var waited = 0.25f * clip;
        await Delay(waited);

        var start = Node.Position;
        var step = start + Direction(g - start) * (WallStepShare * speed);
        var moveTime = GetMoveTime(landing);
        if (Vector3.Distance(step, start) < Vector3.Distance(landing, start))
        {
            _tweener = Node.MoveTo(step, 0.5f * clip).Eased(Ease.Linear);
            await Delay(0.25f * clip);
            ShootRope(vokrWebRight, g);
            await Delay(0.2f * clip);
            waited += 0.45f * clip;
            moveTime = Vector3.Distance(landing, step) / speed;
            _tweener.Kill();
        }

        StartFlight(landing, moveTime, Arrival.Land);
        await FlyAfterStart("Fly From Ground To Wall", "Before Wall Landing From Ground", clip - waited, moveTime);
    }

    /// <summary>Both lines go up beside the grapple point and pull him straight up.</summary>
    async Routine MoveFromGroundToCeil(Vector3 g, Vector3 landing)
    {
        _isMoving = true;
        Face(Facing.TowardLandingLeft, landing);
        const string shoot = "Ground Shoot To Ceil";
        var clip = GetAnimationClipLength(shoot);
        ChangeAnimationState(shoot);
        var distance = Vector3.Distance(landing, Node.Position);
        var roped = distance >= CeilRopeDistance;
        var windUp = WindUp(landing, (roped ? 0.6f : 0.45f) * clip, speed);
        await Delay(0.45f * clip);

        if (roped)
        {
            vokrWebLeft.Shoot(new(g.X - CeilRopeSpread, g.Y, 0f));
            vokrWebRight.Shoot(new(g.X + CeilRopeSpread, g.Y, 0f));
            SoundManager.Instance?.PlaySfx(Sfx.ShootToMove);
            await Delay(0.15f * clip);
        }

        windUp?.Kill();
        var moveTime = GetMoveTime(landing);
        StartFlight(landing, moveTime, Arrival.Land);
        await Delay(0.4f * clip);
        if (!_isMoving)
            return;

        const string fly = "Fly From Ground To Ceil 1";
        if (distance > LongCeilFlight)
        {
            await ChangeAndWaitAnimationState(fly, Transition);
            if (_isMoving)
                ChangeAnimationState("Fly From Ground To Ceil 2");
            return;
        }
        // The one fly clip is stretched over the rest of the flight.
        var flyLength = GetAnimationClipLength(fly);
        var rest = moveTime - 0.4f * clip;
        if (flyLength < rest)
            Animator.Speed = flyLength / rest;
        ChangeAnimationState(fly);
    }

    Routine Hop(Vector3 landing)
    {
        _isMoving = true;
        Face(Facing.TowardLandingLeft, landing);
        var time = GetMoveTime(landing);
        if (time <= InstantMove)
            return Instantly(landing);
        var duration = _targetLandingCollider == _landingCollider ? SameBlockHop * time : time;
        const string jump = "Ground Jump To Ground";
        Animator.Speed = GetAnimationClipLength(jump) / duration;
        ChangeAnimationState(jump);
        StartFlight(landing, duration, Arrival.Settle);
        return Routine.Completed;
    }

    Routine CeilRun(Vector3 landing)
    {
        _isMoving = true;
        Face(Facing.TowardLandingLeft, landing);
        var duration = CeilRunSlowness * GetMoveTime(landing);
        if (duration <= InstantMove)
            return Instantly(landing);
        ChangeAnimationState("Ceil Run To Ceil");
        StartFlight(landing, duration, Arrival.Settle);
        return Routine.Completed;
    }

    /// <summary>A move too short to show is done at once, and is over: the next shot starts from the new surface.</summary>
    Routine Instantly(Vector3 landing)
    {
        Node.Position = landing;
        Arrive(Arrival.Settle);
        return Routine.Completed;
    }

    /// <summary>Knocked off his line, he tumbles to the face that the blow sends him to.</summary>
    Routine MoveFromAirAfterRepel(Vector3 landing)
    {
        _isMoving = true;
        _repel = false;
        Face(Facing.FromAir, landing);
        ChangeAnimationStateAcceptDuplicate("Repel By Shield");
        StartFlight(landing, GetMoveTime(landing), Arrival.LandKeepingRopes);
        return Routine.Completed;
    }
}
