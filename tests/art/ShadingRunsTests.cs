namespace Art.Tests;

public class ShadingRunsTests
{
    /// <summary>
    /// Two blocks' worth of triangles, each a flat one and then a curved one: F1 and C1 far from F2 and C2 unless F2 is
    /// placed by the row's corners, z being depth.
    /// </summary>
    static Mesh Mesh(Vector3 f2a, Vector3 f2b, Vector3 f2c)
    {
        Vector3[] positions =
        [
            new(10, 0, 0),
            new(11, 0, 0),
            new(10, 1, 0), // F1
            new(0, 0, 0),
            new(2, 0, 0),
            new(0, 2, 0), // C1
            f2a,
            f2b,
            f2c, // F2
            new(30, 0, 0),
            new(31, 0, 0),
            new(30, 1, 0), // C2
        ];
        var flat = -Vector3.UnitZ;
        var curved = Vector3.Normalize(new(0.3f, 0, -1));
        Vector3[] normals = [flat, flat, flat, flat, curved, flat, flat, flat, flat, curved, flat, flat];
        return new()
        {
            Positions = positions,
            Normals = normals,
            Colors = [.. positions.Select(_ => new Color32(200, 100, 50, 255))],
            Indices = [.. Enumerable.Range(0, 12)],
        };
    }

    public static TheoryData<string, Vector3, Vector3, Vector3, string> Cases =>
        new()
        {
            { "far from the others", new(20, 0, 0), new(21, 0, 0), new(20, 1, 0), "F1 F2 C1 C2" },
            { "over C1 at its depth", new(0.2f, 0.2f, 0), new(1, 0.2f, 0), new(0.2f, 1, 0), "F1 C1 C2 F2" },
            { "over C1 but nearer", new(0.2f, 0.2f, -0.5f), new(1, 0.2f, -0.5f), new(0.2f, 1, -0.5f), "F1 F2 C1 C2" },
            { "sharing only a side with C1", new(2, 0, 0), new(2, 2, 0), new(0, 2, 0), "F1 F2 C1 C2" },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Triangles_drawn_alike_come_together_unless_one_would_pass_another_that_it_covers_at_one_depth(
        string f2,
        Vector3 a,
        Vector3 b,
        Vector3 c,
        string order
    )
    {
        _ = f2;
        var mesh = Mesh(a, b, c);
        ShadingRuns.Gather(mesh, mesh.Indices);
        string[] names = ["F1", "C1", "F2", "C2"];
        var gathered = string.Join(' ', Enumerable.Range(0, 4).Select(t => names[mesh.Indices[3 * t] / 3]));
        Assert.Equal(order, gathered);
        // Each triangle keeps its corners in their turn, so it faces the way it did.
        Assert.All(Enumerable.Range(0, 4), t => Assert.Equal(mesh.Indices[3 * t] + 2, mesh.Indices[3 * t + 2]));
    }
}
