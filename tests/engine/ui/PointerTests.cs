/*
 * Drives buttons, toggles and scroll views through a simulated pointer and checks what they report
 * and how they look. The fixture's Press, Drag, Release and Tap move the pointer in canvas units
 * and step the world, so input has been handled by the time they return. Extra steps are there to
 * let animations, glides and springs run, at sixty frames a second. AddButton and ScrollingGrid
 * build the scenes that several tests share.
 */
namespace Engine.Tests;

public class PointerTests
{
    /// <summary>
    /// The button's lower left corner goes to the given point. The count is handed out as a
    /// function because a returned int would be a copy that stays at 0, while the function reads
    /// the variable that the click handler raises.
    /// </summary>
    static (Button Button, Func<int> Clicks) AddButton(UiFixture ui, Node parent, Vector2 at, Vector2 size)
    {
        var button = new Button();
        var clicks = 0;
        UiFixture.Add(parent, "Button", UiRect.At(Vector2.Zero, size, at), new Image(), button);
        button.Clicked.Add(() => clicks++);
        return (button, () => clicks);
    }

    [Fact]
    public void A_press_and_release_over_a_button_clicks_and_a_wobble_is_still_a_click()
    {
        using var ui = new UiFixture();
        var (button, clicks) = AddButton(ui, ui.Canvas.Node, new(100, 100), new(300, 150));

        ui.Press(new(200, 150));
        Assert.True(button.IsPressed);
        Assert.True(ui.Ui.PressIsOnUi);
        Assert.Equal(0, clicks());
        // The pointer wanders about 18 units and stays over the button, which spans 100 to 400
        // across and 100 to 250 up.
        ui.Drag(new(200, 150), new(215, 160), frames: 3);
        ui.Release();
        Assert.Equal(1, clicks());
        Assert.False(button.IsPressed);

        // A press and a release queued within one frame still click.
        ui.MoveTo(new(250, 200));
        // The pointer is used directly here because the fixture's Press steps a frame by itself,
        // which would put the press and the release in different frames.
        ui.World.Pointer.Press();
        ui.World.Pointer.Release();
        ui.Step(2);
        Assert.Equal(2, clicks());
    }

    [Fact]
    public void Releasing_away_from_the_button_or_pressing_it_while_locked_does_not_click_yet_the_press_is_the_interfaces()
    {
        using var ui = new UiFixture();
        var (button, clicks) = AddButton(ui, ui.Canvas.Node, new(100, 100), new(300, 150));

        ui.Press(new(200, 150));
        // The drag ends well outside the button, so the release happens over nothing that was
        // pressed.
        ui.Drag(new(200, 150), new(700, 900), frames: 4);
        ui.Release();
        Assert.Equal(0, clicks());

        // The group sits on the canvas node above the button, and locks it although the button's
        // own flag is still on.
        var group = ui.Canvas.Node.Add(new CanvasGroup { Interactable = false });
        Assert.False(button.IsInteractable);
        ui.Tap(new(200, 150));
        Assert.Equal(0, clicks());
        Assert.True(ui.Ui.PressIsOnUi);

        // The group is opened again so that only the button's own flag can stop this tap.
        group.Interactable = true;
        button.Interactable = false;
        ui.Tap(new(200, 150));
        Assert.Equal(0, clicks());

        // A tap meant for a covered button cannot reach it.
        Assert.NotNull(ui.Ui.TapPoint(button.Node));
        // With order 1 this canvas lies above the first, whose order is 0, and its sheet fills the
        // whole screen.
        ui.Screen("Panel", order: 1).Node.UiChild("Sheet", UiRect.Fill(), new Image());
        Assert.Null(ui.Ui.TapPoint(button.Node));

        // A press on bare play field belongs to the game.
        ui.World.Scenes.Active.Root.Find("Panel")!.Active = false;
        ui.Press(new(800, 1500));
        Assert.False(ui.Ui.PressIsOnUi);
        Assert.Empty(ui.Ui.Hits);
    }

    [Fact]
    public void A_button_swells_under_the_pointer_squashes_while_pressed_and_comes_back_to_rest()
    {
        using var ui = new UiFixture();
        var (button, _) = AddButton(ui, ui.Canvas.Node, new(100, 100), new(300, 150));
        button.Tint = button.Node.Get<Image>();

        ui.MoveTo(new(200, 150));
        // Thirty frames are half a second, enough for the scale to settle within the tolerance.
        ui.Step(30);
        Assert.Equal(button.HoverScale, button.Node.LocalScale.X, 0.01f);
        ui.Press(new(200, 150));
        ui.Step(30);
        Assert.Equal(button.PressScale, button.Node.LocalScale.X, 0.01f);
        Assert.Equal(button.Pressed, button.Tint!.Shade);

        ui.Release();
        // The pointer must leave as well as let go, since a button that is still hovered settles
        // at HoverScale. The checks for scale and colour are exact, so the animation has to end on
        // its resting values and not merely come near them.
        ui.MoveTo(new(900, 1800));
        ui.Step(30);
        Assert.Equal(Vector3.One, button.Node.LocalScale);
        Assert.Equal(Color.White, button.Tint.Shade);
    }

    [Fact]
    public void A_toggle_flips_on_each_click_tells_of_it_and_slides_its_knob_but_a_silent_set_tells_nothing()
    {
        using var ui = new UiFixture();
        var sound = ui.Add("Sound", UiRect.At(Vector2.Zero, new(200, 100)), new Image(), new Button());
        var on = UiFixture.Add(sound, "On", UiRect.Fill());
        var knob = UiFixture.Add(sound, "Knob", UiRect.At(new(0.5f), new(80))).Get<UiRect>()!;
        var toggle = sound.Add(
            new Toggle
            {
                OnLook = on,
                Knob = knob,
                KnobOn = new(50, 0),
                KnobOff = new(-50, 0),
            }
        );
        List<bool> heard = [];
        toggle.Changed.Add(heard.Add);
        // Adding the toggle is enough to hide the look for "on", as it starts switched off.
        Assert.False(on.Active);

        ui.Tap(new(100, 50));
        // After a click the knob slides, so it is given time to arrive. The silent set further
        // down is checked after a single step.
        ui.Step(20);
        Assert.Equal([true], heard);
        Assert.True(on.Active);
        Assert.Equal(new Vector2(50, 0), knob.Offset);

        toggle.SetSilently(false);
        ui.Step();
        Assert.Equal([true], heard);
        Assert.Equal(new Vector2(-50, 0), knob.Offset);
        // This tap is heard as true, not false, which shows that the silent set really did switch
        // the toggle off.
        ui.Tap(new(100, 50));
        Assert.Equal([true, true], heard);
    }

    /// <summary>
    /// The caller must dispose the fixture it gets back, as the scene lives in it.
    /// </summary>
    static (ScrollView Scroll, UiRect Content, UiFixture Ui) ScrollingGrid()
    {
        var ui = new UiFixture();
        // Anchored and pivoted at the top, the content grows downwards from the view's top edge as
        // the grid fits its height, and so starts at a VerticalValue of 1.
        var content = new UiRect
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            Pivot = new(0.5f, 1),
            Size = Vector2.Zero,
        };
        var scroll = new ScrollView { Content = content };
        var view = ui.Add(
            "View",
            UiRect.At(Vector2.Zero, new(900, 600), new(100, 200)),
            new Image(),
            new Mask(),
            scroll
        );
        var items = UiFixture.Add(
            view,
            "Content",
            content,
            new GridLayout
            {
                Columns = 4,
                Cell = new(200, 200),
                Spacing = 30,
                FitHeight = true,
            }
        );
        // Five rows of 200 and four gaps: 1120 high in a view of 600, so 520 to scroll.
        for (var i = 0; i < 20; i++)
            UiFixture.Add(items, $"Item{i}", UiRect.At(Vector2.Zero, new(200)), new Image(), new Button());
        return (scroll, content, ui);
    }

    [Fact]
    public void A_drag_that_starts_on_an_item_scrolls_the_grid_and_takes_the_press_from_the_item()
    {
        var (scroll, content, ui) = ScrollingGrid();
        using var _ = ui;
        var clicks = 0;
        var item = content.Node.Children[0].Get<Button>()!;
        item.Clicked.Add(() => clicks++);
        Assert.Equal(1f, scroll.VerticalValue);

        // The point lies in the first item, which takes the top 200 of the view, from 600 to 800.
        ui.Press(new(200, 700));
        Assert.True(item.IsPressed);
        ui.Drag(new(200, 700), new(200, 730), frames: 3);
        Assert.False(item.IsPressed);
        Assert.True(scroll.IsDragging);
        // The content keeps under the finger, from the press on, not from where the drag was recognised.
        Assert.Equal(1f - 30f / 520f, scroll.VerticalValue, 0.001f);
        ui.Release();
        Assert.Equal(0, clicks);
        Assert.False(scroll.IsDragging);
    }

    [Fact]
    public void A_flick_glides_on_and_slows_down_and_a_pull_past_the_end_springs_back()
    {
        var (scroll, content, ui) = ScrollingGrid();
        using var _ = ui;
        // A slow pull of 10 units a frame, well within the room to scroll.
        ui.Press(new(500, 400));
        // The content moves 40 in all, out of the 520 there is to scroll, so it is still far from
        // the end when let go and the glide is not cut short.
        ui.Drag(new(500, 400), new(500, 430), frames: 3);
        ui.Drag(new(500, 430), new(500, 440), frames: 1);
        var atRelease = scroll.VerticalValue;
        ui.Release();
        ui.Step();
        Assert.True(scroll.VerticalValue < atRelease);
        var speed = scroll.Velocity.Y;
        ui.Step(5);
        // The speed must have dropped in five frames without having run out.
        Assert.InRange(scroll.Velocity.Y, 0.01f, speed);

        // Pulled 200 past the bottom end, it follows a share of the pull, then comes back to the end.
        scroll.VerticalValue = 0f;
        ui.Press(new(500, 400));
        ui.Drag(new(500, 400), new(500, 600), frames: 4);
        // At the bottom end the content's lower edge meets the view's at 200, which puts its top
        // at 200 + 1120, the same as 800 + 520. Whatever is above that is overshoot, and it must
        // be less than the 200 pulled.
        var past = content.Rect.Max.Y - (800 + 520);
        Assert.InRange(past, 1f, 199f);
        ui.Release();
        ui.Step(60);
        Assert.Equal(0f, scroll.VerticalValue, 0.001f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }
}
