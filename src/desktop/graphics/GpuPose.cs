using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// A skinned mesh bent to its renderer's bones on the processor, once a frame, and sent to the card, so that each of its
/// passes draws it as a static mesh in the world's space. A software renderer's vertex stage would otherwise bend it
/// again for every pass, gathering two bone matrices for each vertex each time; and bent here, the triangles that face
/// away from the camera need not be sent at all to the passes that cull them.
/// </summary>
sealed class GpuPose : IUploaded
{
    readonly GL _gl;
    readonly Mesh _mesh;
    readonly uint _array;
    readonly uint _positions;
    readonly uint _normals;
    readonly uint _outlines;
    readonly uint _allIndices;
    readonly uint _facingIndices;
    readonly List<uint> _buffers = [];
    readonly bool _hasColors;
    readonly bool _hasUvs;

    readonly Vector3[] _bentPositions;
    readonly Vector3[] _bentNormals;
    readonly Vector3[] _bentOutlines;
    readonly Vector4[] _rows = new Vector4[4 * SkinnedMeshRenderer.MaxBones];
    readonly int[] _facing;
    readonly int[] _before;
    int _facingCount;
    long _bentIn = -1;
    (long Frame, Matrix4x4 ViewProjection, Winding Keep)? _facingFor;

    public unsafe GpuPose(GL gl, Mesh mesh)
    {
        _gl = gl;
        _mesh = mesh;
        var count = mesh.Positions.Length;
        (_bentPositions, _bentNormals, _bentOutlines) = (new Vector3[count], new Vector3[count], new Vector3[count]);
        _facing = new int[mesh.Indices.Length];
        _before = new int[mesh.Indices.Length / 3 + 1];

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
        _allIndices = Buffer(mesh.Indices, BufferTargetARB.ElementArrayBuffer, BufferUsageARB.StaticDraw);
        _facingIndices = Buffer(_facing, BufferTargetARB.ElementArrayBuffer, BufferUsageARB.StreamDraw);
        gl.BindVertexArray(0);
    }

    public long LastUse { get; set; }

    /// <summary>The mesh that it bends; a renderer given another mesh needs another pose.</summary>
    public Mesh Mesh => _mesh;

    /// <summary>Whether the root bone's pose is mirrored, which turns round the triangles that face the camera.</summary>
    public bool Mirrored { get; private set; }

    /// <summary>Bends the mesh to the renderer's bones, unless it has been in this frame already.</summary>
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
        for (var v = 0; v < positions.Length; v++)
        {
            var weight = v < weights.Length ? weights[v] : default;
            var (one, other) = (4 * Math.Min((int)weight.Bone, bones - 1), 4 * Math.Min((int)weight.Other, bones - 1));
            Vector4 x,
                y,
                z,
                w;
            if (weight.Blend == 0f)
                (x, y, z, w) = (_rows[one], _rows[one + 1], _rows[one + 2], _rows[one + 3]);
            else
            {
                // As the vertex stage mixes them: the other bone's share added to this one's, rounded once.
                var (share, rest) = (new Vector4(weight.Blend), new Vector4(1f - weight.Blend));
                x = Vector4.FusedMultiplyAdd(_rows[other], share, _rows[one] * rest);
                y = Vector4.FusedMultiplyAdd(_rows[other + 1], share, _rows[one + 1] * rest);
                z = Vector4.FusedMultiplyAdd(_rows[other + 2], share, _rows[one + 2] * rest);
                w = Vector4.FusedMultiplyAdd(_rows[other + 3], share, _rows[one + 3] * rest);
            }
            _bentPositions[v] = Xyz(Turn(x, y, z, positions[v]) + w);
            _bentNormals[v] = Xyz(Turn(x, y, z, normals[v]));
            _bentOutlines[v] = Xyz(Turn(x, y, z, outlines[v]));
        }
        Upload(_positions, _bentPositions);
        Upload(_normals, _bentNormals);
        Upload(_outlines, _bentOutlines);
    }

    static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>A direction through a matrix's rows, summed in the order that the vertex stage sums them.</summary>
    static Vector4 Turn(Vector4 x, Vector4 y, Vector4 z, Vector3 v) =>
        Vector4.FusedMultiplyAdd(z, new(v.Z), Vector4.FusedMultiplyAdd(y, new(v.Y), x * v.X));

    /// <summary>
    /// The triangles of a run that can face a camera whose passes cull those that wind the other way on the screen, as
    /// a run of the indices last chosen; null when the camera is turned so that depth moves the mesh across the screen.
    /// </summary>
    public (int Start, int Count)? Facing(int start, int count, in Matrix4x4 viewProjection, long frame)
    {
        if (
            viewProjection.M31 != 0f
            || viewProjection.M32 != 0f
            || viewProjection.M14 != 0f
            || viewProjection.M24 != 0f
            || viewProjection.M34 != 0f
        )
            return null;
        var across = viewProjection.M11 * viewProjection.M22 - viewProjection.M12 * viewProjection.M21;
        if (across == 0f)
            return null;
        var keep = across > 0f == !Mirrored ? Winding.Clockwise : Winding.Anticlockwise;
        if (_facingFor != (frame, viewProjection, keep))
        {
            _facingFor = (frame, viewProjection, keep);
            var indices = _mesh.Indices;
            _facingCount = 0;
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                _before[i / 3] = _facingCount / 3;
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                if (
                    GpuMesh.Winds(_bentPositions[a], _bentPositions[b], _bentPositions[c]) is { } winding
                    && winding != keep
                )
                    continue;
                (_facing[_facingCount], _facing[_facingCount + 1], _facing[_facingCount + 2]) = (a, b, c);
                _facingCount += 3;
            }
            _before[indices.Length / 3] = _facingCount / 3;
            _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _facingIndices);
            _gl.BufferSubData<int>(BufferTargetARB.ArrayBuffer, 0, _facing.AsSpan(0, _facingCount));
        }
        var (from, to) = (_before[start / 3], _before[(start + count) / 3]);
        return (3 * from, 3 * (to - from));
    }

    /// <param name="facing">From the indices last chosen by <see cref="Facing"/>, rather than from all of them.</param>
    public unsafe void Draw(int start, int count, bool facing)
    {
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, facing ? _facingIndices : _allIndices);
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
