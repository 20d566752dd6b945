/*
 * Places nodes on canvases and asks HitTest which of them lie under a pointer, with the topmost
 * first. Positions are written in canvas units and go through Pixels, because HitTest takes pixels
 * of the view. The tests cover order, view size, scale, masks and a canvas in the world.
 */
namespace Engine.Tests;

public class HitTestTests
{
    /// <summary>
    /// Scales each axis on its own, so it also holds for a view of another shape: on a 1000 by 1000
    /// view, (360, 640) becomes about (333, 333).
    /// </summary>
    static Vector2 Pixels(Vector2 canvasPoint, UiFixture ui) => canvasPoint / IOverlay.Size * ui.World.Host.ViewSize;

    [Fact]
    public void Every_hit_comes_back_top_first_across_canvases_by_order_then_by_drawing_order()
    {
        using var ui = new UiFixture();
        var panels = ui.Screen("Panels", order: 10);
        var hudBack = ui.Add("HudBack", UiRect.Fill(), new Image());
        var hudButton = UiFixture.Add(hudBack, "HudButton", UiRect.At(new(0.5f), new(200)), new Image());
        var label = UiFixture.Add(hudButton, "Label", UiRect.Fill(), new Text(UiFixture.Blocks, "go"));
        var later = ui.Add("Later", UiRect.At(new(0.5f), new(100)), new Image());
        var panel = UiFixture.Add(panels.Node, "Panel", UiRect.At(new(0.5f), new(300)), new Image());

        // Panel wins by its canvas order of 10. On the other canvas Later is drawn after the whole
        // HudBack branch, and a child comes before its parent. The text on the button is not hit.
        Assert.Equal([panel, later, hudButton, hudBack], ui.Ui.HitTest(Pixels(new(540, 960), ui)));
        // This point lies outside the centered nodes, the widest of which covers 390 to 690
        // across, so only the full-size back is left.
        Assert.Equal([hudBack], ui.Ui.HitTest(Pixels(new(100, 100), ui)));
        Assert.DoesNotContain(label, ui.Ui.HitTest(Pixels(new(540, 960), ui)));

        // Hidden branches, and groups that let the pointer through, are not hit.
        panel.Active = false;
        later.Add(new CanvasGroup { BlocksPointer = false });
        Assert.Equal([hudButton, hudBack], ui.Ui.HitTest(Pixels(new(540, 960), ui)));
    }

    [Theory]
    [InlineData(540, 960, 720, 1280)]
    [InlineData(1080, 1920, 1080, 1920)]
    [InlineData(360, 640, 1000, 1000)]
    public void The_pointer_lands_on_the_same_spot_of_the_canvas_at_any_view_size(
        float x,
        float y,
        float viewWidth,
        float viewHeight
    )
    {
        using var ui = new UiFixture(new(viewWidth, viewHeight));
        // The offset is the lower left corner, so the 20 unit square has its middle at (x, y). It
        // ends at x + 10, and the miss below is 5 units past that edge.
        var spot = ui.Add("Spot", UiRect.At(Vector2.Zero, new(20), new(x - 10, y - 10)), new Image());
        Assert.Equal([spot], ui.Ui.HitTest(Pixels(new(x, y), ui)));
        Assert.Empty(ui.Ui.HitTest(Pixels(new(x + 15, y), ui)));
    }

    [Fact]
    public void A_scaled_node_is_hit_over_its_scaled_shape_around_its_pivot()
    {
        using var ui = new UiFixture();
        var badge = ui.Add("Badge", UiRect.At(Vector2.Zero, new(100), new(500, 500)), new Image());
        badge.LocalScale = new(2f, 2f, 1f);
        // The pivot is the bottom left corner: the node now reaches 200 units from it.
        Assert.Equal([badge], ui.Ui.HitTest(Pixels(new(690, 690), ui)));
        // Scaling around the middle would cover 450 to 650 and turn both answers round, so this
        // pair of points tells the two pivots apart.
        Assert.Empty(ui.Ui.HitTest(Pixels(new(490, 510), ui)));

        // A child inside it is placed in its unscaled rect and shows scaled with it.
        var dot = UiFixture.Add(badge, "Dot", UiRect.At(Vector2.One, new(10)), new Image()).Get<UiRect>()!;
        Assert.Equal(new Rect(590, 590, 10, 10), dot.Rect);
        // Distances from the pivot at 500 double: 500 + (590 - 500) * 2 = 680, and the size goes
        // from 10 to 20.
        Assert.Equal(new Rect(680, 680, 20, 20), dot.OnOverlay);
    }

    [Fact]
    public void Masks_hide_what_lies_outside_them_from_the_pointer_and_inverse_masks_what_lies_inside()
    {
        using var ui = new UiFixture();
        var window = ui.Add("Window", UiRect.At(Vector2.Zero, new(200, 200)), new Image(), new Mask());
        var wide = UiFixture.Add(window, "Wide", UiRect.At(Vector2.Zero, new(400, 100)), new Image());
        var hole = ui.Add(
            "Hole",
            UiRect.At(Vector2.Zero, new(100, 100), new(600, 0)),
            new Image(),
            new Mask { Inverse = true }
        );
        var cover = UiFixture.Add(hole, "Cover", UiRect.At(Vector2.Zero, new(300, 100)), new Image());

        Assert.Equal([wide, window], ui.Ui.HitTest(Pixels(new(150, 50), ui)));
        // Wide reaches to 400, but the window that masks it ends at 200.
        Assert.Empty(ui.Ui.HitTest(Pixels(new(300, 50), ui)));
        // Cover lies over this point too, as it spans 600 to 900, but the inverse mask hides it
        // between 600 and 700. The hole's own image is still hit there.
        Assert.Equal([hole], ui.Ui.HitTest(Pixels(new(650, 50), ui)));
        Assert.Equal([cover], ui.Ui.HitTest(Pixels(new(750, 50), ui)));
    }

    [Fact]
    public void A_world_canvas_follows_its_node_through_the_camera()
    {
        using var ui = new UiFixture();
        ui.World.Scenes.Active.Root.Child("Camera", new(0, 0, -10)).Add(new Camera { Size = 5f });
        var head = ui.World.Scenes.Active.Root.Child("Head", new(2, 1, 0));
        var canvas = head.Add(
            new Canvas
            {
                Space = CanvasSpace.World,
                Size = new(100, 20),
                WorldScale = 0.01f,
            }
        );
        var bar = UiFixture.Add(head, "Bar", UiRect.Fill(), new Image());

        // The view is 10 world units high over 1920 units: a world unit is 192 of them, and the bar is one unit wide.
        var center = new Vector2(540 + 2 * 192, 960 + 192);
        // A bar over a head lets presses through to the play field, unless it is told to catch them.
        Assert.Empty(ui.Ui.HitTest(Pixels(center, ui)));
        canvas.CatchesPointer = true;
        // The bar is 100 * 0.01 = 1 world unit wide, so it reaches 96 overlay units to either side
        // of the center: 90 is inside and 100 is outside.
        Assert.Equal([bar], ui.Ui.HitTest(Pixels(center + new Vector2(90, 0), ui)));
        Assert.Empty(ui.Ui.HitTest(Pixels(center + new Vector2(100, 0), ui)));

        var batch = ui.Draw(canvas);
        // The first vertex is the lower left corner. The height of 20 * 0.01 = 0.2 world units is
        // 38.4 overlay units, half of which is 19.2.
        Assert.Equal(center.X - 96, batch.Vertices[0].Position.X, 0.01f);
        Assert.Equal(center.Y - 19.2f, batch.Vertices[0].Position.Y, 0.01f);
    }
}
