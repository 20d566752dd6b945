using System.Runtime.CompilerServices;

namespace Shared.ZunOutline;

/// <summary>
/// Makes, once for each source mesh, the copy that outlines draw: every vertex carries the average normal of all
/// vertices at its position, so the pushed-out fill stays closed at hard edges. Copies are shared by every game.
/// </summary>
public static class SmoothMeshManager
{
    static readonly ConditionalWeakTable<Mesh, Mesh> Pool = [];

    public static Mesh CreateOrGetAsNormalMesh(Mesh source) => Pool.GetValue(source, Smooth);

    /// <summary>The same copy: skinning bends its smoothed normals along with the mesh.</summary>
    public static Mesh CreateOrGetAsSkinnedMesh(Mesh source) => Pool.GetValue(source, Smooth);

    static Mesh Smooth(Mesh source) =>
        new()
        {
            Positions = source.Positions,
            Normals = source.Normals,
            Indices = source.Indices,
            Uvs = source.Uvs,
            Colors = source.Colors,
            BoneWeights = source.BoneWeights,
            BindPoses = source.BindPoses,
            OutlineNormals = SmoothNormals(source.Positions, source.Normals),
            SubMeshes = source.SubMeshes.Length > 1 ? [.. source.SubMeshes, new(0, source.Indices.Length)] : [],
        };

    /// <summary>The normalised sum of the normals at each position; zero where they cancel.</summary>
    public static Vector3[] SmoothNormals(Vector3[] positions, Vector3[] normals)
    {
        var sums = new Dictionary<Vector3, Vector3>(positions.Length);
        for (var i = 0; i < positions.Length; i++)
            sums[positions[i]] = sums.GetValueOrDefault(positions[i]) + normals[i];

        var smoothed = new Vector3[positions.Length];
        for (var i = 0; i < positions.Length; i++)
            smoothed[i] = sums[positions[i]].Normalized;
        return smoothed;
    }
}
