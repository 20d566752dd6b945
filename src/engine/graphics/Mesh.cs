namespace Engine;

/// <summary>
/// Indexed triangles that never change once drawn. A triangle faces the way that the cross product of (b - a) and
/// (c - a) points. Channels other than positions, normals and indices may be empty.
/// </summary>
public sealed class Mesh
{
    Bounds? _bounds;

    public required Vector3[] Positions { get; init; }
    public required Vector3[] Normals { get; init; }
    public required int[] Indices { get; init; }
    public Vector2[] Uvs { get; init; } = [];
    public Color32[] Colors { get; init; } = [];

    /// <summary>The direction in which an outline pushes each vertex out; the normals serve where it is empty.</summary>
    public Vector3[] OutlineNormals { get; init; } = [];

    public BoneWeight[] BoneWeights { get; init; } = [];

    /// <summary>For each bone, from the mesh's space to that bone's in the pose that the mesh was built in.</summary>
    public Matrix4x4[] BindPoses { get; init; } = [];

    /// <summary>The run of indices that each material draws; empty means one run of them all.</summary>
    public SubMesh[] SubMeshes { get; init; } = [];

    public int TriangleCount => Indices.Length / 3;

    /// <summary>This mesh with other outline directions or other material runs; every other channel is shared.</summary>
    public Mesh With(Vector3[]? outlineNormals = null, SubMesh[]? subMeshes = null) =>
        new()
        {
            Positions = Positions,
            Normals = Normals,
            Indices = Indices,
            Uvs = Uvs,
            Colors = Colors,
            BoneWeights = BoneWeights,
            BindPoses = BindPoses,
            OutlineNormals = outlineNormals ?? OutlineNormals,
            SubMeshes = subMeshes ?? SubMeshes,
        };

    public Bounds Bounds
    {
        get
        {
            lock (Positions)
                return _bounds ??= Bounds.Around(Positions);
        }
    }
}

public readonly record struct SubMesh(int Start, int Count);

/// <summary>A vertex follows one bone, and another by the share <paramref name="Blend"/>.</summary>
public readonly record struct BoneWeight(byte Bone, byte Other = 0, float Blend = 0f);
