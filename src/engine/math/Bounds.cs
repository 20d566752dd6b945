/*
 * Keeps a box as its centre and half sizes, and derives the corners on demand. Joining boxes or
 * points works on corners, which FromCorners turns back, while overlap and transforms use the
 * stored form directly.
 */
namespace Engine;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;
    public Vector3 Size => Extents * 2f;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2f, (max - min) / 2f);

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        // No first point exists to start from, so the result is a zero-size box at the origin.
        if (points.IsEmpty)
            return default;

        // Starting from a point rather than zero keeps the origin out: 2 and 6 give centre 4,
        // extent 2.
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return FromCorners(min, max);
    }

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public bool Contains(Vector3 point) => ClosestPoint(point) == point;

    /// <summary>
    /// Touching counts: on one axis, centres 0 and 3 with extents 1 and 2 still meet.
    /// </summary>
    public bool Intersects(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(Center - other.Center), Extents + other.Extents);

    public Bounds Including(Bounds other) => FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// The margin goes on every side, so Size grows by twice as much.
    /// </summary>
    public Bounds Grown(float margin) => new(Center, Extents + new Vector3(margin));

    /// <summary>The box around this one once it has been moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 m) =>
        new(
            Vector3.Transform(Center, m),
            Vector3.Abs(new(m.M11, m.M12, m.M13)) * Extents.X
                + Vector3.Abs(new(m.M21, m.M22, m.M23)) * Extents.Y
                + Vector3.Abs(new(m.M31, m.M32, m.M33)) * Extents.Z
        );
}
