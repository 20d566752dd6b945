using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// A skinned mesh bent to its renderer's bones on the processor, once a frame, and sent to the card, so that each of its
/// passes draws it as a static mesh in the world's space. A software renderer's vertex stage would otherwise bend it
/// again for every pass, gathering two bone matrices for each vertex each time.
/// </summary>
sealed class GpuPose : IUploaded
{
    readonly GL _gl;
    readonly Mesh _mesh;
    readonly uint _array;
    readonly uint _positions;
    readonly uint _normals;
    readonly uint _outlines;
    readonly List<uint> _buffers = [];
    readonly bool _hasColors;
    readonly bool _hasUvs;

    readonly Vector3[] _bentPositions;
    readonly Vector3[] _bentNormals;
    readonly Vector3[] _bentOutlines;
    readonly Vector4[] _rows = new Vector4[4 * SkinnedMeshRenderer.MaxBones];
    long _bentIn = -1;

    public GpuPose(GL gl, Mesh mesh)
    {
        _gl = gl;
        _mesh = mesh;
        var count = mesh.Positions.Length;
        (_bentPositions, _bentNormals, _bentOutlines) = (new Vector3[count], new Vector3[count], new Vector3[count]);

        _array = gl.GenVertexArray();
        gl.BindVertexArray(_array);
        _positions = Channel(0, _bentPositions, 3, VertexAttribPointerType.Float, BufferUsageARB.StreamDraw);
        _normals = Channel(1, _bentNormals, 3, VertexAttribPointerType.Float, BufferUsageARB.StreamDraw);
        _hasColors = mesh.Colors.Length > 0;
        if (_hasColors)
            Channel(
                2,
                mesh.Colors,
                4,
                VertexAttribPointerType.UnsignedByte,
                BufferUsageARB.StaticDraw,
                normalized: true
            );
        _hasUvs = mesh.Uvs.Length > 0;
        if (_hasUvs)
            Channel(3, mesh.Uvs, 2, VertexAttribPointerType.Float, BufferUsageARB.StaticDraw);
        _outlines = Channel(4, _bentOutlines, 3, VertexAttribPointerType.Float, BufferUsageARB.StreamDraw);
        Buffer(mesh.Indices, BufferTargetARB.ElementArrayBuffer, BufferUsageARB.StaticDraw);
        gl.BindVertexArray(0);
    }

    public long LastUse { get; set; }

    /// <summary>The mesh that it bends; a renderer given another mesh needs another pose.</summary>
    public Mesh Mesh => _mesh;

    /// <summary>Whether the root bone's pose is mirrored, which turns round the triangles that face the camera.</summary>
    public bool Mirrored { get; private set; }

    /// <summary>Bends the mesh to the renderer's bones, unless it has been in this frame already.</summary>
    /// <remarks>Compiled at its best from the first frame: it runs for every figure in every frame.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Bend(SkinnedMeshRenderer renderer, long frame)
    {
        if (frame == _bentIn)
            return;
        _bentIn = frame;
        var bindPoses = _mesh.BindPoses;
        var bones = Math.Min(renderer.Bones.Length, SkinnedMeshRenderer.MaxBones);
        for (var i = 0; i < bones; i++)
        {
            var bone = i < bindPoses.Length ? bindPoses[i] * renderer.Bones[i].Matrix : renderer.Bones[i].Matrix;
            _rows[4 * i] = new(bone.M11, bone.M12, bone.M13, bone.M14);
            _rows[4 * i + 1] = new(bone.M21, bone.M22, bone.M23, bone.M24);
            _rows[4 * i + 2] = new(bone.M31, bone.M32, bone.M33, bone.M34);
            _rows[4 * i + 3] = new(bone.M41, bone.M42, bone.M43, bone.M44);
        }
        Mirrored = renderer.Bones[0].Matrix.GetDeterminant() < 0f;

        var (positions, normals, weights) = (_mesh.Positions, _mesh.Normals, _mesh.BoneWeights);
        var outlines = _mesh.OutlineNormals.Length > 0 ? _mesh.OutlineNormals : normals;
        var ownOutlines = !ReferenceEquals(outlines, normals);
        var (bentPositions, bentNormals, bentOutlines) = (_bentPositions, _bentNormals, _bentOutlines);
        // Neighbouring vertices mostly hang from the same bones in the same shares, which are then mixed once.
        var last = new BoneWeight(byte.MaxValue, byte.MaxValue, float.NaN);
        Vector4 x = default,
            y = default,
            z = default,
            w = default;
        for (var v = 0; v < positions.Length; v++)
        {
            var weight = v < weights.Length ? weights[v] : default;
            if (weight.Bone != last.Bone || weight.Other != last.Other || weight.Blend != last.Blend)
            {
                last = weight;
                (x, y, z, w) = Mixed(_rows, weight, bones);
            }
            bentPositions[v] = Xyz(Turn(x, y, z, positions[v]) + w);
            bentNormals[v] = Xyz(Turn(x, y, z, normals[v]));
            bentOutlines[v] = ownOutlines ? Xyz(Turn(x, y, z, outlines[v])) : bentNormals[v];
        }
        Upload(_positions, _bentPositions);
        Upload(_normals, _bentNormals);
        Upload(_outlines, _bentOutlines);
    }

    /// <summary>The rows of a vertex's matrix: its bone's, or two bones' mixed by its share of the other.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static (Vector4 X, Vector4 Y, Vector4 Z, Vector4 W) Mixed(Vector4[] rows, BoneWeight weight, int bones)
    {
        var (one, other) = (4 * Math.Min((int)weight.Bone, bones - 1), 4 * Math.Min((int)weight.Other, bones - 1));
        if (weight.Blend == 0f)
            return (rows[one], rows[one + 1], rows[one + 2], rows[one + 3]);
        // As the vertex stage mixes them: the other bone's share added to this one's, rounded once.
        var (share, rest) = (new Vector4(weight.Blend), new Vector4(1f - weight.Blend));
        return (
            Vector4.FusedMultiplyAdd(rows[other], share, rows[one] * rest),
            Vector4.FusedMultiplyAdd(rows[other + 1], share, rows[one + 1] * rest),
            Vector4.FusedMultiplyAdd(rows[other + 2], share, rows[one + 2] * rest),
            Vector4.FusedMultiplyAdd(rows[other + 3], share, rows[one + 3] * rest)
        );
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>A direction through a matrix's rows, summed in the order that the vertex stage sums them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector4 Turn(Vector4 x, Vector4 y, Vector4 z, Vector3 v) =>
        Vector4.FusedMultiplyAdd(z, new(v.Z), Vector4.FusedMultiplyAdd(y, new(v.Y), x * v.X));

    public void Draw(int start, int count) => GpuMesh.DrawTriangles(_gl, _array, _hasColors, _hasUvs, start, count);

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        foreach (var buffer in _buffers)
            _gl.DeleteBuffer(buffer);
    }

    unsafe uint Channel<T>(
        uint location,
        T[] values,
        int size,
        VertexAttribPointerType type,
        BufferUsageARB usage,
        bool normalized = false
    )
        where T : unmanaged
    {
        var buffer = Buffer(values, BufferTargetARB.ArrayBuffer, usage);
        _gl.VertexAttribPointer(location, size, type, normalized, (uint)sizeof(T), (void*)0);
        _gl.EnableVertexAttribArray(location);
        return buffer;
    }

    /// <summary>Made while the pose's own vertex array is bound, which takes the indices among them.</summary>
    uint Buffer<T>(T[] values, BufferTargetARB target, BufferUsageARB usage)
        where T : unmanaged
    {
        var buffer = _gl.GenBuffer();
        _buffers.Add(buffer);
        _gl.BindBuffer(target, buffer);
        _gl.BufferData<T>(target, values, usage);
        return buffer;
    }

    void Upload(uint buffer, Vector3[] values)
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        _gl.BufferSubData<Vector3>(BufferTargetARB.ArrayBuffer, 0, values);
    }
}
