using System.Runtime.CompilerServices;

namespace Art;

// Shapes that are turned on a lathe or swept along a path.
public sealed partial class MeshBuilder
{
    const int DefaultSides = 10;

    /// <summary>A profile that bends by more than this gets a hard edge there.</summary>
    const float CreaseDegrees = 55f;

    /// <summary>Turns a profile of (radius, height) points, from the bottom up, about the y axis. In the texture, u runs around from the back and v up.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, int sides = DefaultSides)
    {
        var below = -1;
        for (var i = 0; i < profile.Length; i++)
        {
            var (point, v) = (profile[i], (float)i / (profile.Length - 1));
            var before = i > 0 ? Outward(point - profile[i - 1]) : Vector2.Zero;
            var after = i < profile.Length - 1 ? Outward(profile[i + 1] - point) : Vector2.Zero;
            var creased = before.WithZ(0).AngleTo(after.WithZ(0)) > CreaseDegrees;
            var smooth = (before + after).Normalized;
            if (point.X < Maths.Epsilon)
                smooth = new(0, MathF.Sign(smooth.Y));

            var ring = Ring(point, creased ? before : smooth, v);
            if (below >= 0)
                Stitch(below, ring, sides);
            below = creased ? Ring(point, after, v) : ring;
        }
        return this;

        static Vector2 Outward(Vector2 along) => -along.Perpendicular.Normalized;

        int Ring(Vector2 point, Vector2 normal, float v)
        {
            for (var side = 0; side <= sides; side++)
            {
                // The seam takes the very same angle at both ends, so that outlines find its vertices in one place.
                var (sin, cos) = MathF.SinCos(MathF.Tau * (side % sides) / sides);
                Vertex(
                    new(sin * point.X, point.Y, -cos * point.X),
                    new(sin * normal.X, normal.Y, -cos * normal.X),
                    new((float)side / sides, v)
                );
            }
            return _positions.Count - sides - 1;
        }
    }

    public MeshBuilder Ball(Vector3 center, float radius, int sides = DefaultSides, int? rings = null) =>
        Ball(center, new Vector3(radius), sides, rings);

    /// <param name="rings">
    /// Steps from pole to pole. Seen from the side, as figures are, they shape the outline more than the sides do.
    /// </param>
    public MeshBuilder Ball(Vector3 center, Vector3 radii, int sides = DefaultSides, int? rings = null)
    {
        Vector2[] profile = [.. Arc(Vector2.Zero, 1f, -90f, 90f, rings ?? Math.Max(sides * 6 / 10, 4))];
        return Within(Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(center), () => Lathe(profile, sides));
    }

    /// <summary>A tapered rod with round ends, which are centred on the two points.</summary>
    /// <param name="buriedFrom">
    /// The first end lies inside another shape, so a flat cap serves it at a third of the triangles. Its rim is a hard
    /// edge, so the sides keep their own light right up to the end instead of darkening toward a hidden cap.
    /// </param>
    /// <param name="buriedTo">The same for the second end.</param>
    public MeshBuilder Limb(
        Vector3 from,
        Vector3 to,
        float fromRadius,
        float toRadius,
        int sides = 8,
        bool buriedFrom = false,
        bool buriedTo = false
    )
    {
        var length = Vector3.Distance(from, to);
        Vector2[] profile =
        [
            .. (buriedFrom ? [Vector2.Zero, new(fromRadius, 0)] : Arc(Vector2.Zero, fromRadius, -90f, 0f, 2)),
            .. (buriedTo ? [new(toRadius, length), new(0, length)] : Arc(new(0, length), toRadius, 0f, 90f, 2)),
        ];
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.FromTo(Vector3.UnitY, to - from));
        return Within(turn * Matrix4x4.CreateTranslation(from), () => Lathe(profile, sides));
    }

    /// <summary>Stands on the origin. A top radius of 0 makes a cone.</summary>
    public MeshBuilder Cylinder(float radius, float height, float? topRadius = null, int sides = DefaultSides) =>
        topRadius == 0f
            ? Lathe([new(0, 0), new(radius, 0), new(0, height)], sides)
            : Lathe([new(0, 0), new(radius, 0), new(topRadius ?? radius, height), new(0, height)], sides);

    /// <summary>A ring that lies flat around the y axis.</summary>
    public MeshBuilder Torus(float radius, float thickness, int sides = DefaultSides) =>
        Lathe([.. Arc(new(radius, 0), thickness, -180f, 180f, 7)], sides);

    /// <summary>A hose along a path of (x, y, z, radius) points. A radius of 0 closes an end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public MeshBuilder Tube(ReadOnlySpan<Vector4> path, int sides = 6)
    {
        var (frame, heading) = (Quaternion.Identity, Vector3.UnitY);
        for (var i = 0; i < path.Length; i++)
        {
            var along = (path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]).AsVector3();
            (frame, heading) = (Quaternion.FromTo(heading, along) * frame, along);
            for (var side = 0; side <= sides; side++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * (side % sides) / sides);
                var normal = frame.Rotate(new(sin, 0, -cos));
                Vertex(
                    path[i].AsVector3() + normal * path[i].W,
                    normal,
                    new((float)side / sides, (float)i / (path.Length - 1))
                );
            }
            if (i > 0)
                Stitch(_positions.Count - 2 * (sides + 1), _positions.Count - (sides + 1), sides);
        }
        return this;
    }

    /// <summary>Points on a circle, both ends included, for profiles and outlines.</summary>
    public static IEnumerable<Vector2> Arc(Vector2 center, float radius, float fromDegrees, float toDegrees, int steps)
    {
        for (var step = 0; step <= steps; step++)
        {
            var direction = Vector2.FromDegrees(float.Lerp(fromDegrees, toDegrees, (float)step / steps));
            yield return center
                + radius * (MathF.Abs(direction.X) < Maths.Epsilon ? direction with { X = 0 } : direction);
        }
    }

    /// <summary>Adds shapes with a placement inside the current one.</summary>
    public MeshBuilder Within(Matrix4x4 placement, Action shapes)
    {
        var outer = _placement;
        At(placement * outer);
        shapes();
        return At(outer);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Stitch(int lowerRing, int upperRing, int sides)
    {
        for (var side = 0; side < sides; side++)
            Quad(lowerRing + side, upperRing + side, upperRing + side + 1, lowerRing + side + 1);
    }
}
