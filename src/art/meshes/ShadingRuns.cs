using System.Runtime.CompilerServices;

namespace Art;

/// <summary>
/// Gathers the triangles of an opaque mesh that a renderer draws in the same way, so that they come in few long runs:
/// those flat and in one colour, those flat in several, and the curved ones, which are lit at every pixel. The order
/// of an opaque mesh's triangles shows only where two of them cover one pixel at one depth, so a triangle moves ahead
/// only of those that it cannot meet so: whose shapes across the view do not overlap, or that lie apart in depth.
/// </summary>
public static class ShadingRuns
{
    /// <summary>Farther apart than this, in the mesh's units, two triangles are taken to be apart.</summary>
    const float Apart = 1e-4f;

    /// <summary>The side of the squares across the view by which triangles are looked up against one another.</summary>
    const float Cell = 1f;

    /// <summary>Reorders a run of a mesh's indices, whole triangles at a time, in place.</summary>
    /// <remarks>Compiled at its best from the first call: it runs once for each level, over thousands of triangles.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Gather(Mesh mesh, Span<int> run)
    {
        var count = run.Length / 3;
        if (count < 2)
            return;
        var shapes = new Shape[count];
        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var t = 0; t < count; t++)
        {
            shapes[t] = new(mesh, run[3 * t], run[3 * t + 1], run[3 * t + 2]);
            (low, high) = (Vector2.Min(low, shapes[t].Low.XY), Vector2.Max(high, shapes[t].High.XY));
        }
        var grid = new Grid(low, high);

        // One run of each kind to begin with, in the order drawn: most triangles go into these, and those in the
        // first need never be looked up, since no triangle can go before it.
        List<(int Kind, List<int> Triangles)> runs = [(0, []), (1, []), (2, [])];
        for (var t = 0; t < count; t++)
        {
            var shape = shapes[t];
            // It must stay after every earlier triangle that it may meet, so in that one's run or a later one; only
            // those in runs after the first of its kind can hold it back.
            var into = shape.Kind;
            var after = into;
            for (var r = runs.Count - 1; r > into && after == into; r--)
                if (grid.Meets(shapes, shape, r))
                    after = r;
            into = First(runs, shape.Kind, after);
            if (into < 0)
            {
                into = runs.Count;
                runs.Add((shape.Kind, []));
            }
            runs[into].Triangles.Add(t);
            if (into > 0)
                grid.Add(shape, into, t);
        }

        var original = run.ToArray();
        var at = 0;
        foreach (var (_, triangles) in runs)
        foreach (var t in triangles)
        {
            original.AsSpan(3 * t, 3).CopyTo(run[at..]);
            at += 3;
        }
    }

    /// <summary>0 for a triangle flat and in one colour, 1 for one flat in several colours, 2 for a curved one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Kind(Mesh mesh, int a, int b, int c)
    {
        var (normals, colors) = (mesh.Normals, mesh.Colors);
        if (normals[a] != normals[b] || normals[a] != normals[c])
            return 2;
        return colors.Length == 0 || (colors[a] == colors[b] && colors[a] == colors[c]) ? 0 : 1;
    }

    /// <summary>The first run of a kind from a place on, or -1.</summary>
    static int First(List<(int Kind, List<int> Triangles)> runs, int kind, int from)
    {
        for (var r = from; r < runs.Count; r++)
            if (runs[r].Kind == kind)
                return r;
        return -1;
    }

    /// <summary>Squares across the mesh, each with the triangles of each run whose boxes touch it.</summary>
    sealed class Grid(Vector2 low, Vector2 high)
    {
        readonly int _columns = (int)MathF.Floor((high.X - low.X) / Cell) + 1;
        readonly int _rows = (int)MathF.Floor((high.Y - low.Y) / Cell) + 1;
        readonly List<List<int>?[]> _runs = [];

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Add(in Shape shape, int run, int triangle)
        {
            while (_runs.Count <= run)
                _runs.Add(new List<int>?[_columns * _rows]);
            var squares = _runs[run];
            var (x0, y0, x1, y1) = Squares(shape);
            for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                (squares[y * _columns + x] ??= []).Add(triangle);
        }

        /// <summary>Whether a triangle may meet one of a run's that shares a square with it.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool Meets(Shape[] shapes, in Shape shape, int run)
        {
            if (run >= _runs.Count)
                return false;
            var squares = _runs[run];
            var (x0, y0, x1, y1) = Squares(shape);
            for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                if (squares[y * _columns + x] is { } others)
                    foreach (var other in others)
                        if (shape.MayMeet(shapes[other]))
                            return true;
            return false;
        }

        (int X0, int Y0, int X1, int Y1) Squares(in Shape shape) =>
            (
                Square(shape.Low.X - low.X, _columns),
                Square(shape.Low.Y - low.Y, _rows),
                Square(shape.High.X - low.X, _columns),
                Square(shape.High.Y - low.Y, _rows)
            );

        static int Square(float along, int squares) => Math.Clamp((int)MathF.Floor(along / Cell), 0, squares - 1);
    }

    /// <summary>A triangle's kind, its box, and its corners across the view with what each side of it reaches.</summary>
    readonly struct Shape
    {
        public readonly int Kind;
        public readonly Vector3 Low;
        public readonly Vector3 High;
        readonly Vector2 _a,
            _b,
            _c;

        /// <summary>Across each side, of length 1, or 0 for a side of no length, which divides nothing.</summary>
        readonly Vector2 _acrossAb,
            _acrossBc,
            _acrossCa;

        /// <summary>How far along each of those the triangle's corners reach, at least and at most.</summary>
        readonly Vector2 _reachAb,
            _reachBc,
            _reachCa;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Shape(Mesh mesh, int a, int b, int c)
        {
            var (pa, pb, pc) = (mesh.Positions[a], mesh.Positions[b], mesh.Positions[c]);
            Kind = ShadingRuns.Kind(mesh, a, b, c);
            (Low, High) = (Vector3.Min(Vector3.Min(pa, pb), pc), Vector3.Max(Vector3.Max(pa, pb), pc));
            (_a, _b, _c) = (pa.XY, pb.XY, pc.XY);
            (_acrossAb, _acrossBc, _acrossCa) = (Across(_a, _b), Across(_b, _c), Across(_c, _a));
            (_reachAb, _reachBc, _reachCa) = (Reach(_acrossAb), Reach(_acrossBc), Reach(_acrossCa));
        }

        /// <summary>
        /// Whether the two may cover one pixel at one depth, seen along depth: their depths overlap, and so do their
        /// shapes across the view by more than a hair, so that two that only share a side or a corner do not.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public bool MayMeet(in Shape other)
        {
            if (
                Low.X >= other.High.X - Apart
                || other.Low.X >= High.X - Apart
                || Low.Y >= other.High.Y - Apart
                || other.Low.Y >= High.Y - Apart
                || Low.Z > other.High.Z + Apart
                || other.Low.Z > High.Z + Apart
            )
                return false;
            return !SeparatedFrom(other) && !other.SeparatedFrom(this);
        }

        /// <summary>Whether a side of this one has the other wholly beyond it, or no more than a hair within.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        bool SeparatedFrom(in Shape other) =>
            Beyond(_acrossAb, _reachAb, other.Reach(_acrossAb))
            || Beyond(_acrossBc, _reachBc, other.Reach(_acrossBc))
            || Beyond(_acrossCa, _reachCa, other.Reach(_acrossCa));

        static bool Beyond(Vector2 across, Vector2 reach, Vector2 otherReach) =>
            across != Vector2.Zero && (otherReach.X >= reach.Y - Apart || reach.X >= otherReach.Y - Apart);

        /// <summary>How far along a direction the corners reach, least and most.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        Vector2 Reach(Vector2 across)
        {
            var (a, b, c) = (Vector2.Dot(_a, across), Vector2.Dot(_b, across), Vector2.Dot(_c, across));
            return new(MathF.Min(a, MathF.Min(b, c)), MathF.Max(a, MathF.Max(b, c)));
        }

        static Vector2 Across(Vector2 from, Vector2 to)
        {
            var across = new Vector2(from.Y - to.Y, to.X - from.X);
            return across == Vector2.Zero ? across : Vector2.Normalize(across);
        }
    }
}
