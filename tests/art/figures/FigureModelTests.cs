/*
 * Checks the skinned meshes of the cast: triangle budgets, matching array lengths, bone indices,
 * and the outline directions stored beside the normals. Models are looked up by design name, so a
 * theory case is a plain string. The tests only read the cast's models; skins are made into models
 * of their own.
 */
namespace Art.Tests;

public class FigureModelTests
{
    public static TheoryData<string> Designs => [.. Cast.All.Select(kind => kind.Design.Name)];

    /// <summary>
    /// Single needs design names to be unique across the cast.
    /// </summary>
    static FigureModel Model(string name) => Cast.All.Single(kind => kind.Design.Name == name).Model;

    [Theory]
    [MemberData(nameof(Designs))]
    public void A_figure_is_one_light_mesh_with_a_skin_and_outline_directions(string name)
    {
        var model = Model(name);
        var mesh = model.Mesh;

        Assert.InRange(mesh.TriangleCount, 1000, 1800);
        // The upper bound is the renderer's own limit on bones, so raising a figure's count past
        // it fails here.
        Assert.InRange(model.Skeleton.Bones.Count, 17, SkinnedMeshRenderer.MaxBones);
        Assert.Equal(model.Skeleton.Bones.Count, mesh.BindPoses.Length);
        Assert.Equal(mesh.Positions.Length, mesh.BoneWeights.Length);
        Assert.Equal(mesh.Positions.Length, mesh.OutlineNormals.Length);
        // Other is checked even where its blend is zero, so an unused second index must still be
        // valid.
        Assert.All(
            mesh.BoneWeights,
            weight => Assert.True(weight.Bone < mesh.BindPoses.Length && weight.Other < mesh.BindPoses.Length)
        );
        Assert.All(mesh.OutlineNormals, normal => Assert.Equal(1f, normal.Length(), 3));
    }

    [Fact]
    public void The_courier_and_his_skins_stay_near_fifteen_hundred_triangles()
    {
        var courier = Cast.Vokrin.Model.Mesh.TriangleCount;
        // The skins' limit below is whole-number arithmetic: a courier of 1400 triangles allows
        // 1600.
        Assert.InRange(courier, 1300, 1600);
        // The richest skin adds armour, which may cost a little more, but not a seventh again.
        Assert.All(
            Skins.Of(Heroes.Vokrin),
            skin => Assert.InRange(FigureModel.Make(skin).Mesh.TriangleCount, 1300, courier * 8 / 7)
        );
    }

    [Theory]
    [MemberData(nameof(Designs))]
    public void No_vertex_is_shared_between_a_limb_that_can_be_torn_off_and_the_rest(string name)
    {
        var model = Model(name);
        var skeleton = model.Skeleton;
        int[] cuttable = [.. RagdollPlan.TornParts.Select(skeleton.IndexOf)];
        // Gives the position in cuttable of the first cut whose branch holds the bone, or -1 for
        // the rest of the body. If cuts are nested, the one listed earlier wins.
        int PieceOf(int bone) => Array.FindIndex(cuttable, cut => skeleton.IsWithin(bone, cut));

        // A vertex blended across a cut would stretch between the torn limb and the body. With a
        // blend of zero the second bone is ignored.
        var spanning = model.Mesh.BoneWeights.Count(weight =>
            weight.Blend > 0f && PieceOf(weight.Bone) != PieceOf(weight.Other)
        );

        Assert.Equal(0, spanning);
        // Each cut must own at least one vertex, or tearing it off would show nothing.
        Assert.All(
            cuttable,
            cut =>
                Assert.Contains(model.Mesh.BoneWeights, weight => PieceOf(weight.Bone) == Array.IndexOf(cuttable, cut))
        );
    }

    [Fact]
    public void Outline_directions_agree_where_hard_edges_split_a_corner()
    {
        var model = Cast.Vokrin.Model;
        var mesh = model.Mesh;
        // Hard edges repeat a vertex with one position and several normals; only such groups are
        // kept.
        var byPlace = Enumerable
            .Range(0, mesh.Positions.Length)
            .GroupBy(i => mesh.Positions[i])
            .Where(group => group.Select(i => mesh.Normals[i]).Distinct().Count() > 1)
            .ToList();

        Assert.NotEmpty(byPlace);
        // Copies pushed out along different directions would part and leave a gap in the outline.
        Assert.All(byPlace, group => Assert.Single(group.Select(i => mesh.OutlineNormals[i]).Distinct()));
    }
}
