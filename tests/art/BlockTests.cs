/*
 * Tests the level-block geometry that Blocks.Build makes from rectangles and a style. The builds
 * are read through two submeshes: 0 holds the textured faces, 1 the body around them. The tests
 * compare UVs, index counts, bounds and triangle order on freshly built meshes, so they share no
 * state and can run in whatever order.
 */
using Art;

namespace Art.Tests;

public class BlockTests
{
    [Fact]
    public void Patterns_line_up_across_neighbouring_blocks_because_faces_map_by_world_position()
    {
        // The second block starts at x = 3, where the first ends, so a pattern that restarted per
        // block would show at the seam.
        var mesh = Blocks.Build([new(0, 0, 3, 2), new(3, 0, 2, 2)], Blocks.Brick);
        var faces = mesh.SubMeshes[0];
        // Going through the indices picks out only vertices that the faces use; Distinct drops
        // corners shared by two triangles.
        var corners = Enumerable
            .Range(faces.Start, faces.Count)
            .Select(i => mesh.Indices[i])
            .Distinct()
            .Select(v => (mesh.Positions[v], mesh.Uvs[v]))
            .ToList();
        Assert.NotEmpty(corners);
        Assert.All(corners, c => Assert.Equal(c.Item1.XY / (Blocks.Brick.Module * Surfaces.Modules), c.Item2));
    }

    [Fact]
    public void A_wide_block_is_longer_but_not_stretched()
    {
        var small = Blocks.Build([new(0, 0, 2, 2)], Blocks.Panel);
        var wide = Blocks.Build([new(0, 0, 12, 2)], Blocks.Panel);
        // Equal index counts mean the longer face uses no more triangles, so its extra length must
        // come from the UV span checked next.
        Assert.Equal(small.SubMeshes[0].Count, wide.SubMeshes[0].Count);
        Assert.Equal(
            12f / Surfaces.Modules,
            wide.Uvs.Max(uv => uv.X) - wide.Uvs[..wide.SubMeshes[0].Count].Min(uv => uv.X),
            0.2f
        );
        // Built from modules: piers break a long face into bays, so the wide block has more pieces than its length alone.
        Assert.True(wide.SubMeshes[1].Count > small.SubMeshes[1].Count);
    }

    /// <summary>
    /// A tiny square, a long thin strip, a tall strip at negative coordinates, and a box with no
    /// size.
    /// </summary>
    public static TheoryData<Rect> Awkward =>
        new() { new(0, 0, 0.1f, 0.1f), new(0, 0, 30, 0.3f), new(-5, -5, 0.4f, 20), new(0, 0, 0, 0) };

    [Theory]
    [MemberData(nameof(Awkward))]
    public void Slivers_and_odd_sizes_make_sound_geometry_within_their_box(Rect box)
    {
        foreach (var style in Blocks.Styles)
        {
            var mesh = Blocks.Build([box], style);
            Assert.All(
                mesh.Positions,
                p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z))
            );
            // A normal taken from a triangle without area would come out as zero or NaN, and fail
            // here.
            Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
            // Props may rise above the top, but nothing pokes out below or far to the sides, where it would hide play.
            Assert.All(mesh.Positions, p => Assert.InRange(p.Y, box.Y - 0.1f, box.Max.Y + 1.3f));
            // For the box at x = -5 that is 0.4 wide, X may run from -5.4 to -4.2.
            Assert.All(mesh.Positions, p => Assert.InRange(p.X, box.X - 0.4f, box.Max.X + 0.4f));
        }
    }

    [Fact]
    public void The_same_level_gets_the_same_props_every_time()
    {
        Rect[] level = [new(0, 0, 10, 3), new(12, 4, 6, 5)];
        Assert.Equal(Blocks.Build(level, Blocks.Brick).Positions, Blocks.Build(level, Blocks.Brick).Positions);
    }

    [Fact]
    public void A_levels_bodies_come_in_a_few_runs_of_one_shading_however_many_blocks_it_has()
    {
        // The blocks touch, overlap and stand apart, so that the grouping is tried on each of
        // these layouts.
        Rect[] level = [new(0, 0, 10, 3), new(10, 0, 4, 6), new(12, 4, 6, 5), new(-3, 8, 2, 2), new(-3, 0, 3, 1)];
        foreach (var style in Blocks.Styles)
        {
            var mesh = Blocks.Build(level, style);
            var body = mesh.SubMeshes[1];
            // Starting from -1 lets the first triangle open a run: kinds 0 0 1 1 0 count as three.
            var (runs, last) = (0, -1);
            for (var i = body.Start; i < body.Start + body.Count; i += 3)
            {
                var kind = ShadingRuns.Kind(mesh, mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
                runs += kind != last ? 1 : 0;
                last = kind;
            }
            // The upper limit does not grow with the level; the lower one fails on an empty body.
            Assert.InRange(runs, 1, 6);
        }
    }

    [Fact]
    public void Every_style_has_a_shared_face_material_with_a_tiling_texture()
    {
        foreach (var style in Blocks.Styles)
        {
            // Face UVs follow world position and so have no upper bound, which is why the texture
            // must repeat.
            var texture = Blocks.FaceMaterial(style).Texture!;
            Assert.True(texture.Repeats);
            Assert.All(texture.Pixels, p => Assert.Equal(255, p.A));
        }
    }
}
