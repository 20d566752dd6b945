namespace Desktop.Tests;

public class ViewFrameTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)] // exactly the view's shape
    [InlineData(1600, 900, 547, 0, 506, 900)] // wide: bars left and right
    [InlineData(540, 1500, 0, 270, 540, 960)] // tall: bars above and below
    [InlineData(541, 960, 0, 0, 540, 960)] // a pixel too wide leaves the odd one on the right
    [InlineData(0, 0, 0, 0, 1, 1)] // a window with no area still has a view to draw into
    public void The_view_is_the_largest_centred_rectangle_of_its_shape(
        int width,
        int height,
        int x,
        int y,
        int viewWidth,
        int viewHeight
    ) => Assert.Equal(new ViewFrame(x, y, viewWidth, viewHeight), ViewFrame.Fit(width, height));

    [Fact]
    public void The_mouse_measured_from_the_top_left_lands_in_view_pixels_from_the_bottom_left()
    {
        var view = ViewFrame.Fit(1600, 900);
        Assert.Equal(new Vector2(0, 0), view.FromTopLeft(new(547, 900), 900));
        Assert.Equal(new Vector2(506, 900), view.FromTopLeft(new(1053, 0), 900));
        // Over a bar the pointer lies outside the view, not clamped to its edge.
        Assert.True(view.FromTopLeft(new(10, 450), 900).X < 0);
    }
}
