/*
 * Tests portraits, which film a figure with their own camera into a texture. The first test checks
 * framing, layer and pose of one portrait next to a game camera. The second puts ShowsPortrait on
 * several images and checks which of them share a filmed picture. Both step the world before
 * looking.
 */
namespace Art.Tests;

public class PortraitTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_portrait_films_its_figure_into_a_picture_that_no_game_camera_sees(bool bust)
    {
        using var world = new World();
        var root = world.Scenes.Active.Root;
        var game = root.Child("Main camera", new(0, 0, -10)).Add(new Camera { Size = 8f });
        var portrait = root.Spawn(() => Portrait.Build(Cast.Vokrin, 400, 600, bust))
            .Components.OfType<Portrait>()
            .Single();
        world.Step(0.1f);

        // Small boxes around the head and ankle stand for the two ends of the figure.
        var head = new Bounds(portrait.Figure.Head.Position, new(0.05f));
        var feet = new Bounds(portrait.Figure.Bone("Ankle_L").Position, new(0.02f));
        Assert.Equal((400, 600), (portrait.Picture.Width, portrait.Picture.Height));
        Assert.True(portrait.Camera.Sees(head));
        // A bust leaves the feet out of the frame, and a full portrait must include them.
        Assert.Equal(!bust, portrait.Camera.Sees(feet));
        Assert.False(game.Sees(portrait.Figure.Skin.Bounds));
        Assert.Equal(Portrait.Layer, portrait.Figure.Head.Layer);
        Assert.Equal("Idle", portrait.Figure.Animator.State);
    }

    [Fact]
    public void Pictures_of_one_look_share_a_filmed_portrait_that_outlives_the_scene()
    {
        using var world = new World();
        var painted = new Sprite(Texture.White);
        // Starts with a painted sprite, which ShowsPortrait is expected to replace by the filmed
        // one.
        Image Picture(FigureKind kind, bool bust = true)
        {
            var image = world.Scenes.Active.Root.Child("picture").Add(new Image(painted));
            image.Node.Add(new ShowsPortrait { Kind = kind, Bust = bust });
            return image;
        }
        // Four pictures but three looks: the first two agree in kind and crop, the third differs
        // in kind, the last in crop.
        var (first, second, other, whole) = (
            Picture(Cast.Vokrin),
            Picture(Cast.Vokrin),
            Picture(Cast.Ozmal),
            Picture(Cast.Vokrin, bust: false)
        );
        world.Step(0.1f);

        Assert.IsType<RenderTexture>(first.Sprite.Texture);
        Assert.Same(first.Sprite, second.Sprite);
        Assert.NotSame(first.Sprite.Texture, other.Sprite.Texture);
        Assert.NotSame(first.Sprite.Texture, whole.Sprite.Texture);
        // The portraits hang under the persistent scene's root, not the active one, so loading
        // another level leaves them in place.
        var portraits = world.Scenes.Persistent.Root.GetAllInChildren<Portrait>();
        Assert.Equal(3, portraits.Count);
        // Side by side, so that no portrait's camera sees another's figure.
        Assert.Equal(3, portraits.Select(p => p.Node.Position.X).Distinct().Count());
    }
}
