using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>A mesh's channels in buffers on the graphics card, each at the attribute location the mesh shader reads.</summary>
sealed class GpuMesh : IUploaded
{
    readonly GL _gl;
    readonly Mesh _mesh;
    readonly uint _array;
    readonly List<uint> _buffers = [];
    readonly List<Attribute> _attributes = [];
    readonly bool _hasColors;
    readonly bool _hasUvs;

    /// <summary>Where a channel's buffer feeds an attribute of the mesh shader.</summary>
    readonly record struct Attribute(
        uint Location,
        uint Buffer,
        int Size,
        VertexAttribPointerType Type,
        bool Normalized,
        uint Stride,
        int Offset
    );

    public GpuMesh(GL gl, Mesh mesh)
    {
        _gl = gl;
        _mesh = mesh;
        Channel<Vector3>(0, mesh.Positions, 3, VertexAttribPointerType.Float);
        Channel<Vector3>(1, mesh.Normals, 3, VertexAttribPointerType.Float);
        _hasColors = mesh.Colors.Length > 0;
        if (_hasColors)
            Channel<Color32>(2, mesh.Colors, 4, VertexAttribPointerType.UnsignedByte, normalized: true);
        _hasUvs = mesh.Uvs.Length > 0;
        if (_hasUvs)
            Channel<Vector2>(3, mesh.Uvs, 2, VertexAttribPointerType.Float);
        Channel<Vector3>(
            4,
            mesh.OutlineNormals.Length > 0 ? mesh.OutlineNormals : mesh.Normals,
            3,
            VertexAttribPointerType.Float
        );
        // Uploaded as plain data: binding indices outside their own vertex array would hand them to another's.
        _array = VertexArray(Upload<int>(BufferTargetARB.ArrayBuffer, mesh.Indices));
        IndexCount = mesh.Indices.Length;
        (_flat, _oneColour) = FlatTriangles(mesh);
    }

    public int IndexCount { get; }

    /// <summary>Runs of triangles that are flat, with one normal at all their corners, or not, in the order drawn.</summary>
    public readonly record struct Stretch(int Start, int Count, bool Flat);

    /// <summary>Whether each triangle has one normal at all its corners, so that its light is the same all over it.</summary>
    readonly bool[] _flat;

    /// <summary>Whether each triangle is flat and has one colour at all its corners, so that it is the same all over.</summary>
    readonly bool[] _oneColour;

    readonly Dictionary<(int, int), Stretch[]> _stretches = [];
    readonly Dictionary<(int, int), Stretch[]> _oneColourStretches = [];

    /// <summary>A run of indices cut where its triangles turn from flat to curved or back; it is worked out once.</summary>
    public Stretch[] Stretches(int start, int count) => Split(_flat, _stretches, start, count);

    /// <summary>
    /// A flat stretch cut where its triangles turn from one colour each to several or back, those in one colour marked
    /// flat; it is worked out once.
    /// </summary>
    public Stretch[] OneColour(int start, int count) => Split(_oneColour, _oneColourStretches, start, count);

    static Stretch[] Split(bool[] flags, Dictionary<(int, int), Stretch[]> made, int start, int count)
    {
        if (made.TryGetValue((start, count), out var known))
            return known;
        List<Stretch> stretches = [];
        for (var at = start; at + 2 < start + count; )
        {
            var flat = flags[at / 3];
            var end = at + 3;
            while (end + 2 < start + count && flags[end / 3] == flat)
                end += 3;
            // A short flat stretch between curved ones is lit at every pixel with them, which shows the same picture:
            // a draw of its own would cost more than it saves. A run flat all through is one draw either way.
            flat &= end - at >= 3 * FewestFlatTriangles || (at == start && end + 2 >= start + count);
            if (stretches.Count > 0 && stretches[^1].Flat == flat)
                stretches[^1] = stretches[^1] with { Count = end - stretches[^1].Start };
            else
                stretches.Add(new(at, end - at, flat));
            at = end;
        }
        return made[(start, count)] = [.. stretches];
    }

    /// <summary>The fewest triangles that a flat stretch of a mesh's run must have to be drawn by itself.</summary>
    const int FewestFlatTriangles = 256;

    /// <summary>The frame in which it was last drawn, so that a mesh nobody draws gives its memory back.</summary>
    public long LastUse { get; set; }

    /// <summary>
    /// The triangles of a run that face the way kept, as one run of the copy of the mesh that holds only those.
    /// </summary>
    /// <param name="keep">Which way the kept triangles wind in the mesh's own plane.</param>
    public (int Start, int Count) Facing(int start, int count, Winding keep)
    {
        var cut = _facing[(int)keep] ??= FacingCut.Of(_gl, _mesh, keep, VertexArray);
        var (from, to) = (cut.Before[start / 3], cut.Before[(start + count) / 3]);
        return (3 * from, 3 * (to - from));
    }

    /// <summary>Draws a run of the copy that holds only the triangles that wind the way kept.</summary>
    public void DrawFacing(int start, int count, Winding keep) => Draw(_facing[(int)keep]!.Array, start, count);

    public void Draw(int start, int count) => Draw(_array, start, count);

    void Draw(uint array, int start, int count) => DrawTriangles(_gl, array, _hasColors, _hasUvs, start, count);

    /// <summary>Draws a run of a vertex array's triangles, given whether it has colours and texture points of its own.</summary>
    internal static unsafe void DrawTriangles(GL gl, uint array, bool hasColors, bool hasUvs, int start, int count)
    {
        gl.BindVertexArray(array);
        // A missing channel reads a constant, which belongs to the context rather than to the vertex array.
        if (!hasColors)
            gl.VertexAttrib4(2, 1f, 1f, 1f, 1f);
        if (!hasUvs)
            gl.VertexAttrib2(3, 0f, 0f);
        gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)count,
            DrawElementsType.UnsignedInt,
            (void*)(start * sizeof(int))
        );
    }

    static (bool[] Flat, bool[] OneColour) FlatTriangles(Mesh mesh)
    {
        var (normals, colors, indices) = (mesh.Normals, mesh.Colors, mesh.Indices);
        var (flat, oneColour) = (new bool[indices.Length / 3], new bool[indices.Length / 3]);
        for (var i = 0; normals.Length > 0 && i < flat.Length; i++)
        {
            var (a, b, c) = (indices[3 * i], indices[3 * i + 1], indices[3 * i + 2]);
            flat[i] = normals[b] == normals[a] && normals[c] == normals[a];
            oneColour[i] = flat[i] && (colors.Length == 0 || (colors[b] == colors[a] && colors[c] == colors[a]));
        }
        return (flat, oneColour);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        foreach (var cut in _facing)
            if (cut is not null)
            {
                _gl.DeleteVertexArray(cut.Array);
                _gl.DeleteBuffer(cut.Buffer);
            }
        foreach (var buffer in _buffers)
            _gl.DeleteBuffer(buffer);
    }

    unsafe void Channel<T>(uint location, T[] values, int size, VertexAttribPointerType type, bool normalized = false)
        where T : unmanaged =>
        _attributes.Add(
            new(location, Upload<T>(BufferTargetARB.ArrayBuffer, values), size, type, normalized, (uint)sizeof(T), 0)
        );

    /// <summary>A vertex array over the mesh's channels with the given indices; its buffers are given back with the mesh.</summary>
    unsafe uint VertexArray(uint indices)
    {
        var array = _gl.GenVertexArray();
        _gl.BindVertexArray(array);
        foreach (var attribute in _attributes)
        {
            _gl.BindBuffer(BufferTargetARB.ArrayBuffer, attribute.Buffer);
            _gl.VertexAttribPointer(
                attribute.Location,
                attribute.Size,
                attribute.Type,
                attribute.Normalized,
                attribute.Stride,
                (void*)attribute.Offset
            );
            _gl.EnableVertexAttribArray(attribute.Location);
        }
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        _gl.BindVertexArray(0);
        return array;
    }

    readonly FacingCut?[] _facing = new FacingCut?[2];

    /// <summary>
    /// The mesh's triangles less those that wind the other way in its own plane, in its order, and how many of them come
    /// before each of its triangles.
    /// </summary>
    sealed class FacingCut(uint array, int[] before)
    {
        public uint Array { get; } = array;
        public int[] Before { get; } = before;

        public static FacingCut Of(GL gl, Mesh mesh, Winding keep, Func<uint, uint> vertexArray)
        {
            var (positions, indices) = (mesh.Positions, mesh.Indices);
            var triangles = indices.Length / 3;
            var before = new int[triangles + 1];
            var kept = new List<int>(indices.Length);
            for (var i = 0; i < triangles; i++)
            {
                before[i] = kept.Count / 3;
                var (a, b, c) = (indices[3 * i], indices[3 * i + 1], indices[3 * i + 2]);
                if (Winds(positions[a], positions[b], positions[c]) is { } winding && winding != keep)
                    continue;
                kept.AddRange([a, b, c]);
            }
            before[triangles] = kept.Count / 3;
            var buffer = gl.GenBuffer();
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
            gl.BufferData<int>(BufferTargetARB.ArrayBuffer, [.. kept], BufferUsageARB.StaticDraw);
            return new(vertexArray(buffer), before) { Buffer = buffer };
        }

        public uint Buffer { get; private init; }
    }

    /// <summary>
    /// Which way a triangle winds in its mesh's plane, if it is sure to wind so on the screen wherever depth does not
    /// move it across: null for one seen edge on that need not be a line there, or so thin that rounding may turn it.
    /// </summary>
    static Winding? Winds(Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac) = ((b - a).XY, (c - a).XY);
        var area = ab.X * ac.Y - ab.Y * ac.X;
        // Two corners over one another make the same point of the screen, and a triangle of no size there.
        if (a.XY == b.XY || b.XY == c.XY || a.XY == c.XY)
            return Winding.None;
        if (MathF.Abs(area) <= SureWinding * ab.Length() * ac.Length())
            return null;
        return area < 0f ? Winding.Clockwise : Winding.Anticlockwise;
    }

    /// <summary>The least sine of the angle at a triangle's first corner, seen along depth, whose winding is sure.</summary>
    const float SureWinding = 1e-3f;

    uint Upload<T>(BufferTargetARB target, T[] values)
        where T : unmanaged
    {
        var buffer = _gl.GenBuffer();
        _buffers.Add(buffer);
        _gl.BindBuffer(target, buffer);
        _gl.BufferData<T>(target, values, BufferUsageARB.StaticDraw);
        return buffer;
    }
}

/// <summary>How a triangle's corners run in its mesh's plane, seen from the side toward which depth decreases.</summary>
enum Winding
{
    Clockwise,
    Anticlockwise,

    /// <summary>Its corners fall on fewer than three points: it covers nothing from that side.</summary>
    None,
}
