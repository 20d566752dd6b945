/*
 * Draws a red ball half covered by a grey wall, once for each outline mode, and reads single
 * pixels to see where the outline and the silhouette appear. Each case names the colour expected
 * at three places, and a fourth, the open half of the ball, must stay red in all of them. The
 * window is shared through the test collection, while each case builds a world of its own and
 * disposes of it.
 */
using Art;
using Shared.ZunOutline;
using Outline = Shared.ZunOutline.Outline;

namespace Desktop.Tests;

/// <summary>The outline in each of its modes, on a ball that a wall half hides.</summary>
[Collection(WindowCollection.Name)]
public sealed class OutlineModeTests(WindowFixture fixture) : IDisposable
{
    /// <summary>
    /// The four colours lie far enough apart for the tolerances in Is: a wall pixel has at least 88
    /// of red and an edge pixel at most 60, so no pixel passes for both.
    /// </summary>
    static readonly Color Sky = Color.Hex(0x0000FF);
    static readonly Color Ball = Color.Hex(0xFF0000);
    static readonly Color Wall = Color.Hex(0x808080);
    static readonly Color Edge = Color.Hex(0x00FF00);

    readonly World _world = new();

    public void Dispose() => _world.Dispose();

    // Where to look: just outside the ball in the open, just outside it over the wall, and inside it behind the wall.
    [Theory]
    [InlineData(Outline.Mode.OutlineAll, "edge", "edge", "wall")]
    [InlineData(Outline.Mode.OutlineVisible, "edge", "wall", "wall")]
    [InlineData(Outline.Mode.OutlineHidden, "sky", "edge", "wall")]
    [InlineData(Outline.Mode.OutlineAndSilhouette, "edge", "edge", "edge")]
    [InlineData(Outline.Mode.SilhouetteOnly, "sky", "wall", "edge")]
    public void Each_mode_draws_its_edge_and_silhouette_where_it_should(
        Outline.Mode mode,
        string openEdge,
        string edgeOverWall,
        string hiddenBall
    )
    {
        var root = _world.Scenes.Active.Root;
        var camera = root.Child("Camera", new(0, 0, -10)).Add(new Camera { Size = 3f, Background = Sky });
        var ball = root.Child("Ball");
        ball.Add(new MeshRenderer(new MeshBuilder().Ball(Vector3.Zero, 1f).Build(), Unlit(Ball)));
        var outline = ball.Add(new MeshOutline());
        outline.OutlineColor = Edge;
        // Must be wide enough to reach the places read at x = -1.1 and 1.1, a tenth of a unit
        // outside the ball's radius of 1.
        outline.OutlineWidth = 40f;
        outline.OutlineMode = mode;
        // Three wide around x = 1.5, the wall covers everything from x = 0 to 3, and at z = -2 it
        // stands between the camera and the ball. The ball's right half is hidden and its left
        // half open.
        root.Child("Wall", new(1.5f, 0, -2f))
            .Add(new MeshRenderer(new MeshBuilder().Box(Vector3.Zero, new(3f, 6f, 0.2f)).Build(), Unlit(Wall)));
        _world.Step(1f / 60f);

        var picture = Picture.Of(fixture.Window, _world);
        Assert.True(
            Is(picture.At(camera, new(-1.1f, 0, 0)), openEdge),
            $"open edge: {picture.At(camera, new(-1.1f, 0, 0))}"
        );
        Assert.True(
            Is(picture.At(camera, new(1.1f, 0, 0)), edgeOverWall),
            $"edge over the wall: {picture.At(camera, new(1.1f, 0, 0))}"
        );
        Assert.True(
            Is(picture.At(camera, new(0.5f, 0, 0)), hiddenBall),
            $"hidden ball: {picture.At(camera, new(0.5f, 0, 0))}"
        );
        Assert.True(Picture.Near(picture.At(camera, new(-0.5f, 0, 0)), Ball), "the open half of the ball");
    }

    static Material Unlit(Color color) => new() { Shading = Shading.Unlit, Color = color };

    /// <summary>
    /// A word other than "edge" or "wall" is taken as the sky, so a misspelt case would be compared
    /// with blue.
    /// </summary>
    static bool Is(Color32 pixel, string what) =>
        what switch
        {
            "edge" => Picture.Near(pixel, Edge, 60),
            "wall" => Picture.Near(pixel, Wall, 40),
            _ => Picture.Near(pixel, Sky, 60),
        };
}
