/*
 * Tests assembled interface widgets on a live canvas: a button's pressed and resting looks, text
 * outline widths, and the centring of an icon with its label. The constructor sets the font
 * rasterizer, loads a scene and adds the canvas. Widget tests attach their parts to it and step
 * the world once before reading rectangles, and again after a change.
 */
using Art;

namespace Art.Tests;

public sealed class SkinTemplateTests : IDisposable
{
    readonly World _world = new(1);
    readonly Node _canvas;

    public SkinTemplateTests()
    {
        // The rasterizer is static on Font, so it is set before a test creates text.
        Font.Rasterizer = new BlockRasterizer();
        _world.Enter();
        _world.Scenes.Register("screen", () => new Node("screen"));
        _world.Scenes.Load("screen");
        _canvas = _world.Scenes.Active.Root.Child("canvas");
        _canvas.Add(new Canvas());
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_pressed_button_shows_its_pushed_picture_with_the_label_sunk_and_comes_back_at_rest_when_hidden()
    {
        var parts = Skin.AdButton("REVIVE", UiRect.At(new(0.5f), new(600, 176)));
        _canvas.Attach(parts.Node);
        _world.Step(1f / 60f);
        var image = parts.Node.Require<Image>();
        var face = parts.Label!.Node.Parent!.Require<UiRect>();
        // Taken after the first step, as the offset that the label's parent must return to.
        var rest = face.Offset;

        Press(parts.Button);
        _world.Step(1f / 60f);
        Assert.Same(Buttons.Ad.Pressed, image.Sprite);
        Assert.True(face.Offset.Y < rest.Y);

        // The button is hidden while still held, with no release sent, so hiding alone has to undo
        // the press.
        parts.Node.Active = false;
        parts.Node.Active = true;
        _world.Step(1f / 60f);
        Assert.Same(Buttons.Ad.Normal, image.Sprite);
        Assert.Equal(rest, face.Offset);
    }

    [Fact]
    public void Text_styles_reach_their_outline_width_within_what_the_font_can_draw()
    {
        foreach (
            var style in new[] { TextStyle.Title, TextStyle.Button, TextStyle.Body, TextStyle.Small, TextStyle.Number }
        )
        {
            var text = style.Apply(new Text(style.Face.Font));
            Assert.InRange(text.Outline, 0.3f, 1f);
            // Text.Outline is a fraction, and multiplying by size and FieldReach gives the width
            // back. At a fixed fraction, doubling the size doubles the outline, as the next check
            // needs.
            Assert.Equal(style.Outline, text.Outline * style.Size * Face.FieldReach, 0.01f);
            Assert.Equal(text.Outline, style.Sized(style.Size * 2f).Apply(new Text(style.Face.Font)).Outline, 0.001f);
        }
    }

    [Fact]
    public void An_icon_and_words_are_centred_together_on_the_face()
    {
        var parts = Skin.Button(Buttons.Go, "PLAY", UiRect.At(new(0.5f), new(500, 170)), Icons.Play);
        _canvas.Attach(parts.Node);
        _world.Step(1f / 60f);
        var face = parts.Node.Find("Face")!.Require<UiRect>().Rect;
        var icon = parts.Node.Find("Face")!.Find("Icon")!.Require<UiRect>().Rect;
        // Measured at the size the label is shown at, which can differ from the style's own.
        var words = TextStyle.Button.Sized(parts.Label!.ShownSize).Width("PLAY");
        var left = icon.X - face.X;
        // The words' right end comes from the label's centre plus half their width, because the
        // label's rectangle may be wider than the words.
        var right = face.Max.X - (parts.Label.Node.Require<UiRect>().Rect.Center.X + words / 2f);
        Assert.Equal(left, right, 2f);
    }

    static void Press(Engine.Button button) => ((IPointerHandler)button).PointerDown();
}
