namespace Engine;

/// <summary>The face of a block's world bounds that a point lies on, as seen in the play plane.</summary>
public enum Side
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>Points this close to a side face count as on it, even at the corners with the top and bottom.</summary>
    public const float SideTolerance = 0.001f;

    public RigidBody? Body => Collider.Body;
    public Node Node => Collider.Node;

    /// <summary>Which face of the collider's world bounds was hit; the side faces win at the corners.</summary>
    public Side Side => SideOf(Point, Collider.Bounds);

    public static Side SideOf(Vector3 point, Bounds bounds)
    {
        var (min, max) = (bounds.Min, bounds.Max);
        if (point.X <= min.X + SideTolerance)
            return Side.Left;
        if (point.X >= max.X - SideTolerance)
            return Side.Right;
        return point.Y <= min.Y + SideTolerance ? Side.Bottom : Side.Top;
    }
}
