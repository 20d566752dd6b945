using Shared.Play;

namespace Shared.Tests;

public sealed class AimGestureTests
{
    static readonly Vector2 Chest = new(2f, 3f);

    [Theory]
    // A touch on the chest itself aims straight up, its anchor on the touch.
    [InlineData(2f, 3f, 0f, 1f, 0f)]
    // Anywhere else the first aim is from the chest toward the touch, the anchor a little behind the touch.
    [InlineData(5f, 3f, 1f, 0f, AimGesture.AnchorBehind)]
    [InlineData(2f, -1f, 0f, -1f, AimGesture.AnchorBehind)]
    public void A_press_aims_from_the_chest_toward_the_touch(
        float worldX,
        float worldY,
        float dirX,
        float dirY,
        float anchorBehind
    )
    {
        var gesture = new AimGesture();
        var touch = new Vector2(400f, 500f);
        gesture.Press(touch, new(worldX, worldY), Chest);

        Assert.Equal(new Vector2(dirX, dirY), gesture.Direction);
        Assert.Equal(touch - anchorBehind * gesture.Direction, gesture.Anchor);
        // Without a drag the release shoots along that same line, from near the chest to a little way out.
        gesture.Drag(touch);
        Assert.Equal(new Vector2(dirX, dirY), gesture.Direction);
        var (from, to) = gesture.Line(Chest);
        Assert.Equal(Chest + AimGesture.LineNear * gesture.Direction, from);
        Assert.Equal(Chest + AimGesture.LineFar * gesture.Direction, to);
    }

    [Fact]
    public void Dragging_turns_the_aim_about_the_anchor_behind_the_first_touch()
    {
        var gesture = new AimGesture();
        gesture.Press(new(400f, 500f), Chest + Vector2.UnitX, Chest);

        gesture.Drag(new(400f, 520f));

        // The anchor is 20 pixels left of the touch, so 20 up from the touch is 45 degrees.
        Assert.Equal(45f, float.RadiansToDegrees(MathF.Atan2(gesture.Direction.Y, gesture.Direction.X)), 3);
    }
}
