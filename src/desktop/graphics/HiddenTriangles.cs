using System.Runtime.CompilerServices;

namespace Desktop;

/// <summary>
/// Which triangles of a mesh are seen nowhere when it is looked at straight along its depth, from the side where depth
/// is least: every part of each lies behind nearer triangles of the same mesh, by a margin. An opaque mesh drawn so,
/// with a depth test, shows the same picture without them, as the crate's back boards behind its front ones.
/// </summary>
static class HiddenTriangles
{
    /// <summary>
    /// How much nearer than a triangle another must be to hide it, as a share of the mesh's size up to a unit: a larger
    /// mesh, such as a level's walls, is made of parts of that size.
    /// </summary>
    public const float DepthMargin = 0.005f;

    /// <summary>The margin by which a triangle must be nearer to hide another, in the mesh's units.</summary>
    public static float MarginOf(float size) => DepthMargin * MathF.Min(size, 1f);

    /// <summary>
    /// The narrowest stretch of a triangle left uncovered that counts, as a share of the mesh's size: narrower ones are
    /// the rounding along an edge that two covering triangles share, where no pixel falls between them.
    /// </summary>
    const float NarrowestGap = 1e-5f;

    const int MostPieces = 32;

    /// <param name="positions">All of the mesh's, whose size sets the margins.</param>
    /// <param name="triangles">
    /// Three indices a triangle, each facing the viewer; each may hide behind the others that wind as it does.
    /// </param>
    /// <returns>For each triangle, whether it is hidden.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool[] Of(Vector3[] positions, ReadOnlySpan<int> triangles)
    {
        var count = triangles.Length / 3;
        var hidden = new bool[count];
        if (count < 2)
            return hidden;
        // The margins go by the whole mesh's size, as whoever draws it can tell.
        var (min, max) = (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));
        foreach (var position in positions)
            (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
        var size = MathF.Max(max.X - min.X, MathF.Max(max.Y - min.Y, max.Z - min.Z));
        if (!(size > 0f) || !float.IsFinite(size))
            return hidden;
        var (margin, narrowest) = (MarginOf(size), NarrowestGap * size);

        var shapes = new Shape[count];
        for (var i = 0; i < count; i++)
            shapes[i] = Shape.Of(
                positions[triangles[3 * i]],
                positions[triangles[3 * i + 1]],
                positions[triangles[3 * i + 2]]
            );
        var grid = new Grid(min.XY, max.XY, shapes);
        var candidates = new List<int>();
        List<Vector2[]> open = [];
        List<Vector2[]> next = [];
        for (var i = 0; i < count; i++)
        {
            ref readonly var shape = ref shapes[i];
            if (!shape.Solid)
                continue;
            grid.Near(shape, i, candidates);
            open.Clear();
            open.Add(shape.Corners);
            foreach (var j in candidates)
            {
                ref readonly var cover = ref shapes[j];
                if (!cover.Solid || cover.Lowest > shape.Highest - margin)
                    continue;
                next.Clear();
                foreach (var piece in open)
                {
                    var overlap = Polygon.Clip(piece, cover.Corners);
                    if (Polygon.Narrow(overlap, narrowest))
                    {
                        next.Add(piece);
                        continue;
                    }
                    // It covers this piece where it overlaps only if it is nearer all over the overlap; depth runs
                    // evenly across both, so their corners tell.
                    var nearer = true;
                    foreach (var corner in overlap)
                        nearer &= cover.Depth(corner) < shape.Depth(corner) - margin;
                    if (!nearer)
                    {
                        next.Add(piece);
                        continue;
                    }
                    foreach (var left in Polygon.Less(piece, cover.Corners))
                        if (!Polygon.Narrow(left, narrowest))
                            next.Add(left);
                }
                (open, next) = (next, open);
                // Cut into too many pieces, it is taken as seen, which costs a little drawing and no time to find.
                if (open.Count == 0 || open.Count > MostPieces)
                    break;
            }
            hidden[i] = open.Count == 0;
        }
        return hidden;
    }

    /// <summary>A triangle's corners in the mesh's plane, anticlockwise, and its depth across it.</summary>
    readonly struct Shape
    {
        public required Vector2[] Corners { get; init; }
        public Vector2 Min { get; init; }
        public Vector2 Max { get; init; }
        public float Lowest { get; init; }
        public float Highest { get; init; }

        /// <summary>Depth as a plane: z = A x + B y + C.</summary>
        readonly Vector3 _plane;

        /// <summary>Whether it covers some area, which a triangle seen edge on does not.</summary>
        public bool Solid { get; init; }

        Shape(Vector3 plane) => _plane = plane;

        public float Depth(Vector2 point) => _plane.X * point.X + _plane.Y * point.Y + _plane.Z;

        public static Shape Of(Vector3 a, Vector3 b, Vector3 c)
        {
            var (ab, ac) = (b - a, c - a);
            var across = ab.X * ac.Y - ab.Y * ac.X;
            var solid = MathF.Abs(across) > 1e-3f * ab.XY.Length() * ac.XY.Length() && float.IsFinite(across);
            var plane = Vector3.Zero;
            if (solid)
            {
                // The depth's slopes along x and y, from its change along two sides.
                var (dx, dy) = ((ab.Z * ac.Y - ac.Z * ab.Y) / across, (ac.Z * ab.X - ab.Z * ac.X) / across);
                plane = new(dx, dy, a.Z - dx * a.X - dy * a.Y);
            }
            Vector2[] corners = across >= 0f ? [a.XY, b.XY, c.XY] : [a.XY, c.XY, b.XY];
            return new Shape(plane)
            {
                Corners = corners,
                Min = Vector2.Min(a.XY, Vector2.Min(b.XY, c.XY)),
                Max = Vector2.Max(a.XY, Vector2.Max(b.XY, c.XY)),
                Lowest = MathF.Min(a.Z, MathF.Min(b.Z, c.Z)),
                Highest = MathF.Max(a.Z, MathF.Max(b.Z, c.Z)),
                Solid = solid,
            };
        }
    }

    /// <summary>Cells across the mesh's plane, each listing the triangles whose bounds reach into it.</summary>
    sealed class Grid
    {
        const int Cells = 32;
        readonly Vector2 _min;
        readonly Vector2 _cell;
        readonly List<int>[] _cells = new List<int>[Cells * Cells];
        readonly Shape[] _shapes;
        readonly int[] _seen;
        int _stamp;

        public Grid(Vector2 min, Vector2 max, Shape[] shapes)
        {
            (_min, _shapes) = (min, shapes);
            _cell = Vector2.Max((max - min) / Cells, new Vector2(1e-6f));
            _seen = new int[shapes.Length];
            for (var i = 0; i < _cells.Length; i++)
                _cells[i] = [];
            for (var i = 0; i < shapes.Length; i++)
            {
                var (x0, y0, x1, y1) = Span(shapes[i]);
                for (var y = y0; y <= y1; y++)
                for (var x = x0; x <= x1; x++)
                    _cells[y * Cells + x].Add(i);
            }
        }

        (int X0, int Y0, int X1, int Y1) Span(in Shape shape)
        {
            var low = (shape.Min - _min) / _cell;
            var high = (shape.Max - _min) / _cell;
            return (Cell(low.X), Cell(low.Y), Cell(high.X), Cell(high.Y));
        }

        static int Cell(float at) => Math.Clamp((int)MathF.Floor(at), 0, Cells - 1);

        /// <summary>The others whose bounds meet this one's, in the mesh's order, each once.</summary>
        public void Near(in Shape shape, int self, List<int> found)
        {
            found.Clear();
            _stamp++;
            _seen[self] = _stamp;
            var (x0, y0, x1, y1) = Span(shape);
            for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                foreach (var other in _cells[y * Cells + x])
                {
                    if (_seen[other] == _stamp)
                        continue;
                    _seen[other] = _stamp;
                    ref readonly var them = ref _shapes[other];
                    if (
                        them.Min.X <= shape.Max.X
                        && them.Max.X >= shape.Min.X
                        && them.Min.Y <= shape.Max.Y
                        && them.Max.Y >= shape.Min.Y
                    )
                        found.Add(other);
                }
            found.Sort();
        }
    }
}

/// <summary>Convex polygons in a plane, their corners anticlockwise.</summary>
static class Polygon
{
    /// <summary>The part of a polygon inside another.</summary>
    public static Vector2[] Clip(Vector2[] polygon, Vector2[] by)
    {
        var points = polygon;
        for (var i = 0; i < by.Length && points.Length > 0; i++)
            points = Inside(points, by[i], by[(i + 1) % by.Length], keepLeft: true);
        return points;
    }

    /// <summary>A polygon less another, as polygons that do not overlap.</summary>
    public static List<Vector2[]> Less(Vector2[] polygon, Vector2[] taken)
    {
        List<Vector2[]> left = [];
        var rest = polygon;
        for (var i = 0; i < taken.Length && rest.Length > 0; i++)
        {
            var (a, b) = (taken[i], taken[(i + 1) % taken.Length]);
            var outside = Inside(rest, a, b, keepLeft: false);
            if (outside.Length >= 3)
                left.Add(outside);
            rest = Inside(rest, a, b, keepLeft: true);
        }
        return left;
    }

    /// <summary>
    /// Whether a polygon covers too narrow a stretch to matter: nothing, or less than the given width across its longest
    /// side.
    /// </summary>
    public static bool Narrow(Vector2[] polygon, float width)
    {
        if (polygon.Length < 3)
            return true;
        var (area, longest) = (0f, 0f);
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            area += a.X * b.Y - b.X * a.Y;
            longest = MathF.Max(longest, Vector2.Distance(a, b));
        }
        // Twice the area over the longest side is the polygon's breadth across it, or less.
        return longest <= 0f || MathF.Abs(area) / longest < width;
    }

    /// <summary>The part of a polygon on one side of the line through a and b: its left, or its right.</summary>
    static Vector2[] Inside(Vector2[] polygon, Vector2 a, Vector2 b, bool keepLeft)
    {
        var along = b - a;
        var kept = new List<Vector2>(polygon.Length + 1);
        for (var i = 0; i < polygon.Length; i++)
        {
            var (p, q) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (sp, sq) = (Side(along, p - a, keepLeft), Side(along, q - a, keepLeft));
            if (sp >= 0f)
                kept.Add(p);
            if (sp < 0f != sq < 0f && sp != sq)
                kept.Add(p + (q - p) * (sp / (sp - sq)));
        }
        return kept.Count >= 3 ? [.. kept] : [];
    }

    static float Side(Vector2 along, Vector2 point, bool left)
    {
        var cross = along.X * point.Y - along.Y * point.X;
        return left ? cross : -cross;
    }
}
