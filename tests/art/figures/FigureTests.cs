namespace Art.Tests;

public class FigureTests
{
    [Fact]
    public void At_rest_the_skin_sits_exactly_on_its_bones()
    {
        using var world = new World();
        var model = FigureModel.Make(Heroes.Vokrin);
        var node = world.Scenes.Active.Root.Spawn(() => Figure.Build(model));
        var figure = node.Components.OfType<Figure>().Single();

        Assert.Equal(model.Skeleton.Bones.Select(bone => bone.Name), figure.Bones.Select(bone => bone.Name));
        Assert.Same(figure.Bones, figure.Skin.Bones);
        for (var i = 0; i < figure.Bones.Length; i++)
        {
            var skin = model.Mesh.BindPoses[i] * figure.Bones[i].Matrix;
            Assert.True(
                Vector3.Distance(Vector3.Transform(Vector3.One, skin), Vector3.One) < 1e-4f,
                figure.Bones[i].Name
            );
        }
        Assert.Same(figure.Bone("Wrist_R"), figure.RightHand);
    }

    [Theory]
    [InlineData(90f, 1f)]
    [InlineData(-90f, -1f)]
    [InlineData(180f, 0f)]
    public void A_figure_that_faces_sideways_turns_toward_the_camera(float yaw, float side)
    {
        using var world = new World();
        var node = world.Scenes.Active.Root.Spawn(() => Figure.Build(FigureModel.Make(Heroes.Vokrin)));
        node.EulerAngles = new(0, yaw, 0);
        world.Step(1f / 60f);

        var face = node.Components.OfType<Figure>().Single().Head.Forward;

        Assert.Equal(side, MathF.Sign(MathF.Round(face.X, 3)));
        if (side != 0f)
            Assert.InRange(face.Z, -0.7f, -0.3f);
    }
}
