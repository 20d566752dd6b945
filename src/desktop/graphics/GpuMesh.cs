using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>A mesh's channels in buffers on the graphics card, each at the attribute location the mesh shader reads.</summary>
sealed class GpuMesh : IUploaded
{
    readonly GL _gl;
    readonly uint _array;
    readonly List<uint> _buffers = [];
    readonly bool _hasColors;
    readonly bool _hasUvs;

    public unsafe GpuMesh(GL gl, Mesh mesh)
    {
        _gl = gl;
        _array = gl.GenVertexArray();
        gl.BindVertexArray(_array);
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
        if (mesh.BoneWeights.Length > 0)
        {
            var buffer = Upload<BoneWeight>(BufferTargetARB.ArrayBuffer, mesh.BoneWeights);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
            var stride = (uint)sizeof(BoneWeight);
            gl.VertexAttribPointer(5, 2, VertexAttribPointerType.UnsignedByte, false, stride, (void*)0);
            // The share follows the two bone bytes, aligned to four.
            gl.VertexAttribPointer(6, 1, VertexAttribPointerType.Float, false, stride, (void*)4);
            gl.EnableVertexAttribArray(5);
            gl.EnableVertexAttribArray(6);
        }
        Upload<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices);
        gl.BindVertexArray(0);
        IndexCount = mesh.Indices.Length;
        _flat = FlatTriangles(mesh);
    }

    public int IndexCount { get; }

    /// <summary>Runs of triangles that are flat, with one normal at all their corners, or not, in the order drawn.</summary>
    public readonly record struct Stretch(int Start, int Count, bool Flat);

    /// <summary>Whether each triangle has one normal at all its corners, so that its light is the same all over it.</summary>
    readonly bool[] _flat;
    readonly Dictionary<(int, int), Stretch[]> _stretches = [];

    /// <summary>A run of indices cut where its triangles turn from flat to curved or back; it is worked out once.</summary>
    public Stretch[] Stretches(int start, int count)
    {
        if (_stretches.TryGetValue((start, count), out var known))
            return known;
        List<Stretch> stretches = [];
        for (var at = start; at + 2 < start + count; )
        {
            var flat = _flat[at / 3];
            var end = at + 3;
            while (end + 2 < start + count && _flat[end / 3] == flat)
                end += 3;
            // A short flat stretch between curved ones is lit at every pixel with them, which shows the same picture:
            // a draw of its own would cost more than it saves.
            flat &= end - at >= 3 * FewestFlatTriangles;
            if (stretches.Count > 0 && stretches[^1].Flat == flat)
                stretches[^1] = stretches[^1] with { Count = end - stretches[^1].Start };
            else
                stretches.Add(new(at, end - at, flat));
            at = end;
        }
        return _stretches[(start, count)] = [.. stretches];
    }

    /// <summary>The fewest triangles that a flat stretch of a mesh's run must have to be drawn by itself.</summary>
    const int FewestFlatTriangles = 256;

    /// <summary>The frame in which it was last drawn, so that a mesh nobody draws gives its memory back.</summary>
    public long LastUse { get; set; }

    public unsafe void Draw(int start, int count)
    {
        _gl.BindVertexArray(_array);
        // A missing channel reads a constant, which belongs to the context rather than to the vertex array.
        if (!_hasColors)
            _gl.VertexAttrib4(2, 1f, 1f, 1f, 1f);
        if (!_hasUvs)
            _gl.VertexAttrib2(3, 0f, 0f);
        _gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)count,
            DrawElementsType.UnsignedInt,
            (void*)(start * sizeof(int))
        );
    }

    static bool[] FlatTriangles(Mesh mesh)
    {
        var (normals, indices) = (mesh.Normals, mesh.Indices);
        var flat = new bool[indices.Length / 3];
        for (var i = 0; normals.Length > 0 && i < flat.Length; i++)
        {
            var normal = normals[indices[3 * i]];
            flat[i] = normals[indices[3 * i + 1]] == normal && normals[indices[3 * i + 2]] == normal;
        }
        return flat;
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        foreach (var buffer in _buffers)
            _gl.DeleteBuffer(buffer);
    }

    unsafe void Channel<T>(uint location, T[] values, int size, VertexAttribPointerType type, bool normalized = false)
        where T : unmanaged
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, Upload<T>(BufferTargetARB.ArrayBuffer, values));
        _gl.VertexAttribPointer(location, size, type, normalized, (uint)sizeof(T), (void*)0);
        _gl.EnableVertexAttribArray(location);
    }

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
