namespace Vokrin.Characters;

// Standing on a top, a line at a thug past a step no taller than he is meets the step's side, and the move it makes is
// a cling to that side, from where a second shot takes him over. The one shot does both: onto the side, up it, over
// the step's top to just past its far side, and on at the thug from there.
public sealed partial class Hero
{
    /// <summary>How far above his feet the top of a step may be for a shot at a thug past it to take him over it.</summary>
    const float StepReach = 1.3f;

    /// <summary>
    /// The way over the step whose side the line meets and the thug the line goes on at past it; null for any other
    /// shot: he is not at rest on a top, the line meets a top or a ceiling, the step is too tall or no step at all, the
    /// aim meets no thug past it, or there is no room on the way.
    /// </summary>
    (ClimbLeg[] Way, Collider Step, Vector3 Thug)? WayOverStep(RayHit hit)
    {
        if (placeType != PlaceType.Ground || _isMoving || Turns(hit.Collider) || hit.Collider == _landingCollider)
            return null;
        var face = GetPositionType(hit.Point, hit.Collider);
        if (face is not (PositionType.Left or PositionType.Right))
            return null;
        var block = hit.Collider.Bounds;
        var rise = block.Max.Y - Node.Position.Y;
        if (rise <= OwnTop || rise > StepReach || BeyondOwnBlock(hit.Collider) is not { } met)
            return null;
        if (!IsVisibleEnemy(met.Collider))
            return null;
        var cling = GetLandingPointInWall(hit.Point);
        if (OverTheEdge(block, face, cling, reach: StepReach) is not [var up, var onto])
            return null;
        // On over the top to just past its far side, where the line down at the thug clears the step's corner.
        var inward = face == PositionType.Left ? 1f : -1f;
        var far = (inward > 0f ? block.Max.X : block.Min.X) + inward * DropClearance;
        var past = new Vector3(far, block.Max.Y, 0f);
        if (!OpenBetween(onto.To + Vector3.UnitY * LipHeadroom, past + Vector3.UnitY * LipHeadroom) || InsideWall(past))
            return null;
        return (
            [new(cling, "Fly From Ground To Wall", face, Slowness: 1f), up, onto with { To = past }],
            hit.Collider,
            met.Point
        );
    }
}
