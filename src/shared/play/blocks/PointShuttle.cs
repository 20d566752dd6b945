namespace Shared.Play.Blocks;

/// <summary>
/// A block's trip along its points and back to the first, at a steady speed. Arriving at a point takes one step of its
/// own, in which the block does not move, so that a block with a single point simply stays there.
/// </summary>
public sealed class PointShuttle(IReadOnlyList<Vector3> points, float speed)
{
    /// <summary>Squared distance under which the block is at its point.</summary>
    const float Arrived = 9.9999994e-11f;

    public int NextIndex { get; private set; }

    /// <summary>Where the block is after <paramref name="seconds"/> more of the trip from <paramref name="at"/>.</summary>
    public Vector3 Step(Vector3 at, float seconds)
    {
        if (points.Count == 0)
            return at;
        var target = points[NextIndex];
        if (Vector3.DistanceSquared(at, target) < Arrived)
        {
            NextIndex = (NextIndex + 1) % points.Count;
            return at;
        }
        return at.MoveTowards(target, speed * seconds);
    }
}
