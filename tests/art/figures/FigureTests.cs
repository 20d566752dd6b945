/*
 * Tests figures spawned into a world of their own: binding to the skeleton, head turning,
 * animation, outlines, tearing apart and changing skins. Spawn builds a kind, optionally in a
 * named state, and returns its Figure component. Most tests then step the world, because head,
 * pose and physics change only as it advances, and compare with values taken beforehand.
 */
namespace Art.Tests;

public class FigureTests
{
    static Figure Spawn(World world, FigureKind kind, string? state = null) =>
        world.Scenes.Active.Root.Spawn(() => kind.Build(state)).Components.OfType<Figure>().Single();

    [Fact]
    public void At_rest_the_skin_sits_exactly_on_its_bones()
    {
        using var world = new World();
        var figure = Spawn(world, Cast.Vokrin);
        var model = Cast.Vokrin.Model;

        Assert.Equal(model.Skeleton.Bones.Select(bone => bone.Name), figure.Bones.Select(bone => bone.Name));
        // The renderer must hold the very same array, so that moving the figure's bones moves its
        // skin.
        Assert.Same(figure.Bones, figure.Skin.Bones);
        for (var i = 0; i < figure.Bones.Length; i++)
        {
            // The bind pose takes a point into the bone's space and the bone's matrix takes it
            // back out, so at rest the product should leave the point where it was.
            var skin = model.Mesh.BindPoses[i] * figure.Bones[i].Matrix;
            Assert.True(
                Vector3.Distance(Vector3.Transform(Vector3.One, skin), Vector3.One) < 1e-4f,
                figure.Bones[i].Name
            );
        }
    }

    [Theory]
    [InlineData(90f, 1f)]
    [InlineData(-90f, -1f)]
    [InlineData(180f, 0f)]
    public void A_figure_that_faces_sideways_turns_toward_the_camera(float yaw, float side)
    {
        using var world = new World();
        var figure = Spawn(world, Cast.Vokrin);
        figure.Node.EulerAngles = new(0, yaw, 0);
        world.Step(1f / 60f);

        var face = figure.Head.Forward;

        // Rounding to three places first turns a tiny remainder into zero, so a figure at 180
        // degrees gets a sign of 0.
        Assert.Equal(side, MathF.Sign(MathF.Round(face.X, 3)));
        // The camera looks from negative Z. A head that merely followed the body would have a Z
        // near 0; -0.5 is a turn of 30 degrees toward the viewer.
        if (side != 0f)
            Assert.InRange(face.Z, -0.7f, -0.3f);
    }

    [Theory]
    [MemberData(nameof(FigureModelTests.Designs), MemberType = typeof(FigureModelTests))]
    public void Every_clip_of_a_kind_drives_bones_that_its_figure_has(string name)
    {
        using var world = new World();
        var kind = Cast.All.Single(kind => kind.Design.Name == name);
        var figure = Spawn(world, kind, "Idle");
        // ToArray copies the rotations now; a lazy query would read them after the step and find
        // no change.
        var rest = figure.Bones.Select(bone => bone.LocalRotation).ToArray();
        world.Step(0.3f);

        // Except leaves the names that clips drive but the figure lacks, which must be none.
        Assert.Empty(kind.States.Bones.Except(figure.Bones.Select(bone => bone.Name)));
        // One bone turned by more than 5 degrees is enough to show that the clip plays.
        Assert.Contains(figure.Bones, bone => bone.LocalRotation.AngleTo(rest[Array.IndexOf(figure.Bones, bone)]) > 5f);
    }

    [Fact]
    public void A_figure_and_what_it_holds_are_inked_after_their_own_look_even_in_another_skin()
    {
        using var world = new World();
        // Picks a kind that holds something, so that the props are tested along with the skin.
        var figure = Spawn(world, Cast.All.First(kind => kind.Design.Held.Count > 0));
        MeshRenderer[] renderers = [figure.Skin, .. figure.Props.Select(prop => prop.Require<MeshRenderer>())];
        static Shading[] Passes(MeshRenderer renderer) => [.. renderer.Materials.Select(material => material.Shading)];

        // Set before Outline, which must put its two passes after this material and not replace
        // it.
        figure.Skin.Material = FigureMaterial.Glossy;
        figure.Outline(Ink.InPicture(4f, 400));

        Assert.All(
            renderers,
            renderer => Assert.Equal([Shading.Cel, Shading.OutlineMask, Shading.OutlineFill], Passes(renderer))
        );
        Assert.Same(FigureMaterial.Glossy, figure.Skin.Material);
        // Four pixels of a small picture take a wider line than play's three pixels of a tall view.
        Assert.True(figure.Skin.Materials[2].OutlineWidth > Ink.Width);
    }

    [Fact]
    public void A_limp_figure_falls_and_each_torn_part_comes_away()
    {
        using var world = new World();
        var figure = Spawn(world, Cast.BatonGuard, "Idle");
        figure.Node.Position = new(0, 3, 0);
        world.Step(1f / 60f);
        // Measured while the figure is whole, as the distance that the torn arm has to exceed.
        var gap = Vector3.Distance(figure.Bone("Shoulder_L").Position, figure.Chest.Position);

        figure.GoLimp();
        Assert.All(RagdollPlan.TornParts, part => Assert.True(figure.Ragdoll.Cut(part), part));
        // The push comes after the cuts, so that the parts are already free to move away from the
        // chest.
        figure.Ragdoll.ApplyExplosionImpulse(figure.Chest.Position, 20f, 1f);
        for (var frame = 0; frame < 60; frame++)
            world.Step(1f / 60f);

        // From a height of 3, the root must drop at least half a unit within the 60 frames.
        Assert.True(figure.Root.Position.Y < 2.5f, "falls");
        Assert.True(
            Vector3.Distance(figure.Bone("Shoulder_L").Position, figure.Chest.Position) > gap + 0.02f,
            "the arm came away"
        );
        // A part can be cut only once; a second call reports false.
        Assert.False(figure.Ragdoll.Cut("Shoulder_L"));
    }

    [Fact]
    public void A_skin_changes_the_look_and_keeps_the_bones_and_the_motion()
    {
        using var world = new World();
        var figure = Spawn(world, Cast.Vokrin, "Ground Idle");
        var bones = figure.Bones;
        world.Step(0.2f);
        var midnight = FigureModel.Make(Skins.Midnight);

        figure.Wear(midnight);
        world.Step(0.2f);

        Assert.Same(midnight.Mesh, figure.Skin.Mesh);
        // Keeping the same array means that whatever already drives these bones goes on moving the
        // new skin.
        Assert.Same(bones, figure.Skin.Bones);
        Assert.Equal("Ground Idle", figure.Animator.State);
        // A model from another kind is refused with an exception.
        Assert.Throws<ArgumentException>(() => figure.Wear(Cast.Teleport.Model));
    }
}
