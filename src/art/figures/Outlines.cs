namespace Art;

/// <summary>Outline normals that ignore hard edges, so that an outline pushed out along them never splits at a crease.</summary>
public static class Outlines
{
    // Vertices closer than this share an outline direction.
    const float Weld = 1e-4f;

    public static Mesh Smoothed(Mesh mesh)
    {
        Dictionary<(int, int, int), Vector3> sums = [];
        var keys = new (int, int, int)[mesh.Positions.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var p = mesh.Positions[i] / Weld;
            keys[i] = ((int)MathF.Round(p.X), (int)MathF.Round(p.Y), (int)MathF.Round(p.Z));
            sums[keys[i]] = sums.GetValueOrDefault(keys[i]) + mesh.Normals[i];
        }
        return mesh.With(outlineNormals: [.. keys.Select(key => sums[key].Normalized)]);
    }

    /// <summary>The same mesh drawn in other parts.</summary>
    public static Mesh WithParts(Mesh mesh, SubMesh[] parts) => mesh.With(subMeshes: parts);
}
