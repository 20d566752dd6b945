using System.Runtime.CompilerServices;
using Art;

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

    // The smoothing is the art kit's, which welds vertices that lie within a hair of each other; an outline needs
    // one more part only when the mesh has several, so that its materials draw the whole of it.
    static Mesh Smooth(Mesh source)
    {
        var smoothed = Outlines.Smoothed(source);
        return source.SubMeshes.Length > 1
            ? Outlines.WithParts(smoothed, [.. source.SubMeshes, new(0, source.Indices.Length)])
            : smoothed;
    }
}
