/*
 * Adds flat-faced shapes to the mesh being built: single faces, textured cards, filled outlines
 * and bevelled boxes. A box becomes an outline for the slab, which caps both ends and closes the
 * sides face by face; a polygon is a single cap. Outlines are first put in anticlockwise order, on
 * which the ear clipping, the inset and the outward directions rely. Faces and caps index their
 * triangles from the vertex count at their start, so their corners must go in unbroken and in
 * order.
 */
using System.Runtime.CompilerServices;

namespace Art;

// Shapes with flat faces.
public sealed partial class MeshBuilder
{
    /// <summary>A flat convex face, wound so that it looks the way that <paramref name="facing"/> points.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public MeshBuilder Face(Vector3 facing, params ReadOnlySpan<Vector3> corners)
    {
        var normal = Vector3.Zero;
        // Sums the cross products of a fan from the first corner, so a repeated or collinear
        // corner adds nothing and cannot spoil the direction.
        for (var i = 2; i < corners.Length; i++)
            normal += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        // Fewer than three corners, or a face without area, has no direction to normalize, so it
        // adds nothing.
        if (normal == Vector3.Zero)
            return this;

        var reversed = Vector3.Dot(normal, facing) < 0f;
        normal = Vector3.Normalize(reversed ? -normal : normal);
        var first = _positions.Count;
        foreach (var corner in corners)
            Vertex(corner, normal, new(0.5f));
        // Reversing swaps the last two corners of each triangle, which keeps the winding in step
        // with the flipped normal.
        for (var i = 2; i < corners.Length; i++)
            Triangle(first, first + (reversed ? i : i - 1), first + (reversed ? i - 1 : i));
        return this;
    }

    /// <summary>A rectangle at a depth that faces the camera and shows the whole mapped texture.</summary>
    public MeshBuilder Card(Rect rect, float z = 0f)
    {
        int Corner(float u, float v) =>
            Vertex((rect.Min + new Vector2(u, v) * rect.Size).WithZ(z), -Vector3.UnitZ, new(u, v));
        // Goes up the left side first, so the winding agrees with the normal toward -z.
        Quad(Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));
        return this;
    }

    /// <summary>Any simple outline at a depth, facing the camera.</summary>
    public MeshBuilder Polygon(ReadOnlySpan<Vector2> outline, float z = 0f) => Cap(Anticlockwise(outline), z, -1f);

    /// <summary>A box whose edges are cut off by <paramref name="bevel"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public MeshBuilder Box(Vector3 center, Vector3 size, float bevel = 0f)
    {
        var (x, y) = (size.X / 2f, size.Y / 2f);
        // Staying under half the smallest side keeps opposite cuts from meeting: a side of 0.2
        // allows a bevel of at most 0.098.
        var b = MathF.Min(bevel, 0.49f * MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        Vector2[] outline =
            b > 0f
                ?
                [
                    new(b - x, -y),
                    new(x - b, -y),
                    new(x, b - y),
                    new(x, y - b),
                    new(x - b, y),
                    new(b - x, y),
                    new(-x, y - b),
                    new(-x, b - y),
                ]
                : [new(-x, -y), new(x, -y), new(x, y), new(-x, y)];
        return Within(Matrix4x4.CreateTranslation(center), () => Slab(outline, size.Z, b));
    }

    /// <summary>Any simple outline in the xy plane, given a thickness about z = 0, with both rims bevelled.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public MeshBuilder Slab(ReadOnlySpan<Vector2> outline, float thickness, float bevel = 0f)
    {
        var outer = Anticlockwise(outline);
        var inner = Inset(outer, bevel);
        // The bevel is not limited here, so callers must keep it within half the thickness, or the
        // shoulders pass each other.
        var (face, shoulder) = (thickness / 2f, thickness / 2f - bevel);
        Cap(inner, -face, -1f);
        Cap(inner, face, 1f);
        for (var i = 0; i < outer.Length; i++)
        {
            var next = (i + 1) % outer.Length;
            var (a, b) = (outer[i], outer[next]);
            var outward = -(b - a).Perpendicular.Normalized;
            Face(outward.WithZ(0), a.WithZ(-shoulder), b.WithZ(-shoulder), b.WithZ(shoulder), a.WithZ(shoulder));
            if (bevel <= 0f)
                continue;
            // Inner and outer corners share their indices, so each strip joins matching edges.
            // Face settles the winding, so one corner order serves both rims.
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                Face(
                    outward.WithZ(side),
                    a.WithZ(side * shoulder),
                    b.WithZ(side * shoulder),
                    inner[next].WithZ(side * face),
                    inner[i].WithZ(side * face)
                );
        }
        return this;
    }

    /// <summary>Fills an anticlockwise outline by clipping its ears.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    MeshBuilder Cap(Vector2[] outline, float z, float facing)
    {
        var first = _positions.Count;
        var bounds = Bounds.Around([.. outline.Select(point => point.WithZ(0))]);
        foreach (var point in outline)
            Vertex(point.WithZ(z), new(0, 0, facing), (point.WithZ(0) - bounds.Min).SafeDivide(bounds.Size).XY);

        List<int> left = [.. Enumerable.Range(0, outline.Length)];
        // A full lap without an ear ends the loop, so an outline that crosses itself cannot hang
        // it. A square gives 0-1-2, then 2-3-0.
        for (int at = 0, misses = 0; left.Count >= 3 && misses < left.Count; at = (at + 1) % left.Count)
        {
            var (a, b, c) = (left[at], left[(at + 1) % left.Count], left[(at + 2) % left.Count]);
            // Skips a corner that bends inward, or whose triangle holds another remaining point; a
            // point on the cut from c to a also counts.
            if (
                Turn(a, b, c) < 0f
                || left.Exists(p =>
                    p != a && p != b && p != c && Turn(a, b, p) > 0f && Turn(b, c, p) > 0f && Turn(c, a, p) >= 0f
                )
            )
            {
                misses++;
                continue;
            }
            Triangle(first + a, first + (facing > 0f ? b : c), first + (facing > 0f ? c : b));
            left.Remove(b);
            misses = 0;
        }
        return this;

        float Turn(int a, int b, int c) => Vector2.Cross(outline[b] - outline[a], outline[c] - outline[a]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Vector2[] Anticlockwise(ReadOnlySpan<Vector2> outline)
    {
        // Twice the signed area, of which only the sign matters: a clockwise unit square gives -2
        // and is reversed.
        var area = 0f;
        for (var i = 0; i < outline.Length; i++)
            area += Vector2.Cross(outline[i], outline[(i + 1) % outline.Length]);
        var points = outline.ToArray();
        if (area < 0f)
            Array.Reverse(points);
        return points;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Vector2[] Inset(Vector2[] outline, float distance) =>
        [
            .. outline.Select(
                (point, i) =>
                {
                    var before = (point - outline[(i + outline.Length - 1) % outline.Length]).Perpendicular.Normalized;
                    var after = (outline[(i + 1) % outline.Length] - point).Perpendicular.Normalized;
                    // Moves both edges in by the distance: at a right angle the dot is 0 and the
                    // point shifts by the distance along each normal. The floor of 0.3 holds the
                    // shift at sharp corners to about 2.6 distances.
                    return point + (before + after) * distance / MathF.Max(1f + Vector2.Dot(before, after), 0.3f);
                }
            ),
        ];
}
