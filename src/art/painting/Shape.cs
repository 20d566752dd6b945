/*
 * Describes flat shapes as distance functions paired with a bounding box, for Painter.Fill to
 * draw. The factories build basic shapes, and the other methods and operators wrap an existing
 * Distance in a new function, so a combined shape is a chain of calls run for each point asked
 * about. Painter visits only pixels near Box, and uses Distance both to fade the edge and to skip
 * ahead, so Box must not be too small and Distance must stay in pixels.
 */
namespace Art;

/// <summary>
/// A flat shape, known by the distance from any point to its edge (negative inside). Shapes combine with
/// <c>|</c>, <c>&amp;</c> and <c>-</c>.
/// </summary>
/// <param name="Box">Nothing of the shape lies outside this.</param>
public sealed record Shape(Rect Box, Func<Vector2, float> Distance)
{
    public static Shape Circle(Vector2 center, float radius) =>
        new(Rect.Around(center, new(2f * radius)), p => Vector2.Distance(p, center) - radius);

    /// <summary>
    /// The distance is exact along the axes and an estimate elsewhere. With radii 4 and 2, a point
    /// 6 to the right gives q = 1.5 and slope = 0.375, so 1.5 * 0.5 / 0.375 = 2.
    /// </summary>
    public static Shape Ellipse(Vector2 center, Vector2 radii) =>
        new(
            Rect.Around(center, 2f * radii),
            p =>
            {
                var q = (p - center) / radii;
                var slope = (q / radii).Length();
                // Slope is zero only at the centre, where the division would fail; the nearest
                // edge there is the shorter radius away.
                return slope > 0f ? q.Length() * (q.Length() - 1f) / slope : -MathF.Min(radii.X, radii.Y);
            }
        );

    public static Shape RoundedRect(Rect rect, float radius) =>
        new(
            rect,
            p =>
            {
                // Measures from the inner rectangle whose corners are the centres of the rounding,
                // so the radius should not exceed half the shorter side. In a 10 by 6 rectangle
                // with radius 2, the centre gives q = (-3, -1) and a distance of -1 - 2 = -3.
                var q = Vector2.Abs(p - rect.Center) - rect.Size / 2f + new Vector2(radius);
                return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
            }
        );

    /// <summary>A stroke through the points, with round ends and corners.</summary>
    public static Shape Line(float width, params Vector2[] points) =>
        new(
            Around(points).Grown(width / 2f),
            p =>
            {
                var nearest = float.MaxValue;
                // A single point makes no segment and leaves the distance huge, so nothing is
                // drawn; the same point twice makes a dot.
                for (var i = 1; i < points.Length; i++)
                    nearest = MathF.Min(nearest, SquaredToSegment(p, points[i - 1], points[i]));
                return MathF.Sqrt(nearest) - width / 2f;
            }
        );

    public static Shape Arc(Vector2 center, float radius, float fromDegrees, float toDegrees, float width) =>
        Line(width, [.. MeshBuilder.Arc(center, radius, fromDegrees, toDegrees, 20)]);

    public static Shape Polygon(params Vector2[] points) =>
        new(
            Around(points),
            p =>
            {
                var (nearest, inside) = (float.MaxValue, false);
                // Starting j at the last point closes the outline without repeating the first.
                for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
                {
                    var (a, b) = (points[j], points[i]);
                    nearest = MathF.Min(nearest, SquaredToSegment(p, a, b));
                    // Each edge crossed by a ray to the right flips the answer, so an odd count
                    // means inside. The first test also rules out level edges, which keeps the
                    // division from being by zero.
                    if (a.Y > p.Y != b.Y > p.Y && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                        inside = !inside;
                }
                return inside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
            }
        );

    /// <summary>With one point straight up.</summary>
    public static Shape Star(Vector2 center, int points, float outer, float inner) =>
        Polygon([
            .. Enumerable
                .Range(0, 2 * points)
                .Select(i => center + Vector2.FromDegrees(90f + 180f * i / points) * (i % 2 == 0 ? outer : inner)),
        ]);

    /// <summary>Fatter all round, which also rounds corners; thinner for a negative amount.</summary>
    public Shape Grown(float amount) => new(Box.Grown(MathF.Max(amount, 0f)), p => Distance(p) - amount);

    /// <summary>A band along the edge.</summary>
    public Shape Rim(float width) => new(Box.Grown(width / 2f), p => MathF.Abs(Distance(p)) - width / 2f);

    public Shape Moved(Vector2 by) => new(Rect.Around(Box.Center + by, Box.Size), p => Distance(p - by));

    /// <summary>
    /// Distances are multiplied back by the factor, which must be positive, so that edges fade over
    /// the same number of pixels at any size.
    /// </summary>
    public Shape Scaled(float factor, Vector2 about) =>
        new(
            Rect.Around(about + (Box.Center - about) * factor, Box.Size * factor),
            p => Distance(about + (p - about) / factor) * factor
        );

    /// <summary>Turned anticlockwise.</summary>
    public Shape Turned(float degrees, Vector2 about)
    {
        var turn = Matrix3x2.CreateRotation(degrees * Maths.ToRadians, about);
        Matrix3x2.Invert(turn, out var back);
        // A square as wide as the box's diagonal holds it at any angle, but repeated turns keep
        // enlarging it: 3 by 4 becomes 5 by 5, then about 7.1.
        var box = Rect.Around(Vector2.Transform(Box.Center, turn), new(Box.Size.Length()));
        // The shape stays as it is and the point is turned back instead.
        return new(box, p => Distance(Vector2.Transform(p, back)));
    }

    public static Shape operator |(Shape a, Shape b) =>
        new(Around([a.Box.Min, a.Box.Max, b.Box.Min, b.Box.Max]), p => MathF.Min(a.Distance(p), b.Distance(p)));

    /// <summary>
    /// The result cannot reach outside the first shape, so its box is enough; putting the smaller
    /// shape first leaves fewer pixels to visit.
    /// </summary>
    public static Shape operator &(Shape a, Shape b) => new(a.Box, p => MathF.Max(a.Distance(p), b.Distance(p)));

    public static Shape operator -(Shape a, Shape b) => new(a.Box, p => MathF.Max(a.Distance(p), -b.Distance(p)));

    static Rect Around(Vector2[] points) =>
        Rect.FromCorners(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));

    /// <summary>
    /// Stays squared so that callers compare many segments and take one root at the end. Clamping t
    /// keeps the nearest point between the ends, and the tiny minimum makes a segment of no length
    /// act as a point.
    /// </summary>
    static float SquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var t = Maths.Clamp01(Vector2.Dot(p - a, along) / MathF.Max(along.LengthSquared(), 1e-12f));
        return Vector2.DistanceSquared(p, a + along * t);
    }
}
