/*
 * Checks the outline effect in two parts: SmoothMeshManager, which merges the normals of vertices
 * that share a position, and MeshOutline, which adds its materials to a renderer. Cube supplies a
 * mesh whose right answer is known from geometry. The component tests put nodes in a real World,
 * because the outline does its work when it is attached, switched or stepped there.
 */
using Shared.ZunOutline;

namespace Shared.Tests;

public sealed class OutlineTests : IDisposable
{
    readonly World _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Gives every face four vertices of its own with a flat normal, 24 in all, so a corner occurs
    /// three times with three different normals. One triangle is enough for the indices, as the
    /// tests look only at vertices and materials.
    /// </summary>
    static Mesh Cube()
    {
        List<Vector3> positions = [];
        List<Vector3> normals = [];
        foreach (var axis in (Vector3[])[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
        foreach (var sign in (float[])[1f, -1f])
        {
            var normal = axis * sign;
            // Shifting the axis's components yields the other two axes: for X, u is Z and v is Y.
            // The corners are then the face's centre plus or minus both.
            var (u, v) = (new Vector3(axis.Y, axis.Z, axis.X), new Vector3(axis.Z, axis.X, axis.Y));
            foreach (var (a, b) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
            {
                positions.Add(normal + u * a + v * b);
                normals.Add(normal);
            }
        }
        return new()
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Indices = [0, 1, 2],
        };
    }

    [Fact]
    public void Corner_vertices_share_the_diagonal_and_opposite_normals_cancel()
    {
        var cube = Cube();
        var smoothed = SmoothMeshManager.CreateOrGetAsNormalMesh(cube).OutlineNormals;
        Assert.Equal(24, smoothed.Length);
        for (var i = 0; i < 24; i++)
        {
            // At corner (1, 1, 1) the face normals X, Y and Z add up to the diagonal. The cube is
            // centred on the origin, so that is the corner's own direction, about 0.577 on each
            // axis.
            var diagonal = Vector3.Normalize(cube.Positions[i]);
            Assert.True(Vector3.Distance(diagonal, smoothed[i]) < 1e-5f);
        }

        // Two normals that cancel have no direction; the result must be a plain zero, not the NaN
        // that dividing by a zero length would give.
        var opposite = new Mesh
        {
            Positions = [Vector3.Zero, Vector3.Zero],
            Normals = [Vector3.UnitX, -Vector3.UnitX],
            Indices = [],
        };
        Assert.All(
            SmoothMeshManager.CreateOrGetAsNormalMesh(opposite).OutlineNormals,
            n => Assert.Equal(Vector3.Zero, n)
        );
        Assert.Same(SmoothMeshManager.CreateOrGetAsNormalMesh(cube), SmoothMeshManager.CreateOrGetAsNormalMesh(cube));
    }

    [Fact]
    public void Switching_an_outline_on_and_off_leaves_one_mask_and_one_fill()
    {
        var node = new Node("Crate");
        var renderer = node.Add(new MeshRenderer(Cube()));
        var outline = node.Add(new MeshOutline());
        _world.Scenes.Active.Root.Attach(node);
        // If switching off left the materials in place, switching on would add a second pair.
        // Three are expected: the renderer's own, one mask and one fill.
        outline.Enabled = false;
        outline.Enabled = true;
        _world.Step(0.016f);

        Assert.Equal(3, renderer.Materials.Count);
        Assert.Single(renderer.Materials, m => m.Name == Outline.OutlineFillName);
        Assert.NotNull(renderer.Mesh.OutlineNormals);
        Assert.Equal(24, renderer.Mesh.OutlineNormals.Length);

        // The mode reaches the existing material at once. With no width and a Greater depth test,
        // the fill draws only where something nearer covers the object.
        outline.OutlineMode = Outline.Mode.SilhouetteOnly;
        Assert.Equal(0f, outline.outlineFillMaterial!.OutlineWidth);
        Assert.Equal(DepthTest.Greater, outline.outlineFillMaterial.DepthTest);
    }

    [Fact]
    public void An_outline_without_renderers_is_refused()
    {
        var faults = new List<string>();
        // The refusal is read from the logbook, and the handler must be in place first, as the
        // line is written during Add, before any step.
        _world.Logbook.Written += line => faults.Add(line.Text);
        _world.Scenes.Active.Root.Child("Empty").Add(new MeshOutline());
        Assert.Contains(faults, text => text.Contains("Renderers not detect"));
    }
}
