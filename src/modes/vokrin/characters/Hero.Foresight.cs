namespace Vokrin.Characters;

// While the player aims, the pointer shows where a release would take him. The shot's choices are asked here in the
// order the shot itself makes them, without making any move: a line at a thug over a lip, off his top's end, over its
// brink, onto or over a block, under a step or straight on.
public sealed partial class Hero
{
    /// <summary>
    /// What a shot along a direction would do if it were released now: the way it goes, as <see cref="AimedWay"/>
    /// gives it, and where it takes him, with whether that is an enemy he goes for: the thug a climb or a flight goes
    /// on at, the top he stays on, or the face he lands on. No end where the shot would do nothing.
    /// </summary>
    public (Vector3 Way, (Vector3 Point, bool AtEnemy)? End) Foresee(Vector3 direction)
    {
        var kept = _moveDirection;
        _moveDirection = Direction(direction);
        try
        {
            var end = ShotEnd();
            return (_moveDirection, end);
        }
        finally
        {
            _moveDirection = kept;
        }
    }

    (Vector3 Point, bool AtEnemy)? ShotEnd()
    {
        var from = ShotOrigin;
        if (RaycastHitWall(from, _moveDirection) is not { } hit)
            return null;
        var overTheLip = false;
        if (AtThugOnLedge(from, _moveDirection, hit) is var (aimed, met, onAt))
            (_moveDirection, hit, overTheLip) = (aimed, met, onAt is not null);
        var offTheEnd = OffTheEnd(hit);
        if (offTheEnd is (_, var below, true))
            return (below, true);
        if (OverTheBrink(from, hit) is { } past && RaycastHitWall(past, _moveDirection) is { } over)
        {
            if (Vector3.Distance(GetLandingPointInGround(hit.Point), Node.Position) > InstantMove)
                return Toward(FirstMet(past));
            (from, hit, offTheEnd) = (past, over, null);
        }
        if (WayOntoTop(hit) is var (climb, onto))
            return OnwardFromTop(onto) is { } onward ? Toward(onward) : (climb[^1].To, false);
        if (OntoStepBelowThug(from, hit) is var (_, _, above))
            return (above, true);
        if (WayOverStep(hit) is var (_, _, pastStep))
            return (pastStep, true);
        if (offTheEnd is var (_, aimedAt, _))
            return Toward(aimedAt);
        // To the ledge first, the way the pointer turned, and from there on at him.
        if (overTheLip)
            return (hit.Point, true);
        return
            World.Get<Physics>().Raycast(from, _moveDirection, out var first, layers: AttackMask)
            && IsVisibleEnemy(first.Collider)
            ? (first.Point, true)
            : (hit.Point, false);
    }

    /// <summary>A point a climb goes on at, and whether an enemy stands there, as the climb itself tells.</summary>
    (Vector3 Point, bool AtEnemy) Toward(Vector3 at) =>
        (at, World.Get<Physics>().OverlapSphere(at, OnFace, _overlaps, EnemyMask) > 0);
}
