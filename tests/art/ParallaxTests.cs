/*
 * Tests how backdrop layers follow the camera. The constructor builds a scene with a camera and
 * the Downtown backdrop and steps once, so the layers are already placed when a test takes its
 * first measure. A test then moves the camera, steps again and compares. Sideways travel shows in
 * a layer's texture offset, while its node stays centred on the camera; climbing shows in the
 * node's height.
 */
using Art;

namespace Art.Tests;

public sealed class ParallaxTests : IDisposable
{
    readonly World _world = new(1);
    readonly Node _camera;
    readonly Node _backdrop;

    public ParallaxTests()
    {
        _world.Enter();
        _world.Scenes.Register("level", () => new Node("level"));
        _world.Scenes.Load("level");
        var root = _world.Scenes.Active.Root;
        _camera = root.Child("camera", new(0, 0, -20));
        _camera.Add(new Camera { Size = 8f });
        _backdrop = root.Attach(Backdrops.Downtown.Build(ground: 0f));
        _world.Step(1f / 60f);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Single throws when a name is missing or doubled, so a renamed layer fails here at once.
    /// </summary>
    Parallax Layer(string name) =>
        _backdrop.Children.Single(c => c.Name == name).Components.OfType<Parallax>().Single();

    /// <summary>Where a spot of the layer's picture lies in the world, from its texture offset.</summary>
    static float WorldXOfTextureStart(Parallax layer, Camera camera)
    {
        var view = camera.Node.Position.X;
        // The tile is a multiple of the view height: with Size 8 the view is 16 high, so a
        // TileWidth of 2 gives 32 units. A texture offset of 0.25 then puts the start 8 units left
        // of the picture's edge.
        var tile = layer.TileWidth * 2f * camera.Size;
        return view - camera.HalfSize.X * 1.06f - layer.Material.TextureOffset.X * tile;
    }

    [Theory]
    [InlineData("Sky")]
    [InlineData("Far")]
    [InlineData("Near")]
    public void Layers_move_by_their_share_of_the_camera_travel_and_always_cover_the_view(string name)
    {
        var layer = Layer(name);
        var camera = _camera.Components.OfType<Camera>().Single();
        var before = WorldXOfTextureStart(layer, camera);

        _camera.Position += new Vector3(10f, 0, 0);
        _world.Step(1f / 60f);

        // With a Follow of 0.9, 10 units of camera travel carry the picture 9 in the world, so it
        // slips back 1 on screen.
        Assert.Equal(10f * layer.Follow, WorldXOfTextureStart(layer, camera) - before, 0.01f);
        Assert.Equal(_camera.Position.X, layer.Node.Position.X, 0.001f);
        Assert.True(layer.Node.LocalScale.X >= 2f * camera.HalfSize.X);
    }

    [Fact]
    public void Climbing_lowers_the_skyline_less_than_the_level_and_leaves_the_sky_in_place()
    {
        var (near, sky) = (Layer("Near"), Layer("Sky"));
        var nearBefore = near.Node.Position.Y - _camera.Position.Y;
        var skyBefore = sky.Node.Position.Y - _camera.Position.Y;

        _camera.Position += new Vector3(0, 6f, 0);
        _world.Step(1f / 60f);

        var dropOnScreen = nearBefore - (near.Node.Position.Y - _camera.Position.Y);
        // With a Follow of 0.8, a climb of 6 lowers the layer by 1.2 in the view.
        Assert.Equal(6f * (1f - near.Follow), dropOnScreen, 0.01f);
        Assert.Equal(skyBefore, sky.Node.Position.Y - _camera.Position.Y, 0.001f);
    }

    [Fact]
    public void Layers_are_placed_after_the_camera_has_moved_in_the_same_frame()
    {
        var near = Layer("Near");
        // The camera moves during the step itself; a layer placed before this phase would still
        // stand at x = 0.
        _world.Schedule(Phase.Cameras, () => _camera.Position = new(5f, 0, -20));
        _world.Step(1f / 60f);
        Assert.Equal(5f, near.Node.Position.X, 0.001f);
    }
}
