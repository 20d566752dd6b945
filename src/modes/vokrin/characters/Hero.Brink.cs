namespace Vokrin.Characters;

// Standing on a top, the hero's chest is not half his height above it, so a line aimed down past the open end of his
// top meets the top just short of that end, and the move it makes is a hop of a few centimetres to the brink: to the
// player the shot did nothing. Such a line goes on past the end instead. Away from the brink he first steps to it, and
// from there shoots at what the aim pointed to; at the brink the line leaves from just past the end.
public sealed partial class Hero
{
    /// <summary>A hit this close to the open end of his top would only hop him to the brink.</summary>
    const float BrinkReach = CornerInset + StandingFooting;

    /// <summary>How far past the end a line over the brink leaves from.</summary>
    const float BrinkClearance = 0.02f;

    /// <summary>The top between his feet and a hit is looked at this often for a gap.</summary>
    const float TopSample = 0.1f;

    /// <summary>How far from his feet a top may be and still be the one he stands on.</summary>
    const float OwnTop = 0.05f;

    /// <summary>
    /// Where a line aimed down past the open end of the top he stands on leaves from: out beside his chest just past
    /// that end. Null when the shot is another one: he is not at rest on a top, the line meets another surface, a top
    /// that goes on, or a wall that rises at its end, or the hit is too far from the end for the hop to fall short.
    /// </summary>
    Vector3? OverTheBrink(Vector3 from, RayHit hit)
    {
        if (placeType != PlaceType.Ground || _isMoving || _moveDirection.Y >= 0f)
            return null;
        if (GetPositionType(hit.Point, hit.Collider) != PositionType.Above || Turns(hit.Collider))
            return null;
        var (top, feet) = (hit.Point.Y, Node.Position.X);
        if (MathF.Abs(top - Node.Position.Y) > OwnTop)
            return null;
        var block = hit.Collider.Bounds;
        // Straight down, the line goes over the end it is nearer to.
        var onward =
            _moveDirection.X != 0f ? MathF.Sign(_moveDirection.X)
            : hit.Point.X >= block.Center.X ? 1f
            : -1f;
        var end = onward > 0f ? block.Max.X : block.Min.X;
        if (MathF.Abs(end - hit.Point.X) > BrinkReach)
            return null;
        var beyond = end + onward * FaceOffset;
        if (Probe(beyond, top - FaceOffset) > 0 || Probe(beyond, top + BodyProbe) > 0)
            return null;
        for (var x = feet; (hit.Point.X - x) * onward > 0f; x += onward * TopSample)
            if (Probe(x, top - FaceOffset) == 0)
                return null;
        var past = from + Vector3.UnitX * (end - hit.Point.X + onward * BrinkClearance);
        return InsideWall(past) ? null : past;
    }

    /// <summary>A step to the brink, facing it, and the shot again from there.</summary>
    void StepToBrink(Vector3 brink, Vector3 aimedAt)
    {
        Flip(brink.X < Node.Position.X);
        ClimbOver([new(brink, "Ground Jump To Ground", PositionType.Above)], aimedAt);
    }
}
