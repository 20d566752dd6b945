namespace Desktop.Tests;

public class MipChainTests
{
    [Theory]
    [InlineData(8, 4, "4x2 2x1 1x1")]
    [InlineData(5, 3, "2x1 1x1")] // an odd side drops its last row or column, as the graphics library sizes levels
    [InlineData(1, 6, "1x3 1x1")] // a side of one pixel stays one
    public void Each_level_halves_both_sides_down_to_a_single_pixel(int width, int height, string levels)
    {
        var pixels = new Color32[width * height];
        var sizes = new List<string>();
        while ((width, height) != (1, 1))
        {
            pixels = MipChain.Half(pixels, width, height, out width, out height);
            Assert.Equal(width * height, pixels.Length);
            sizes.Add($"{width}x{height}");
        }
        Assert.Equal(levels, string.Join(' ', sizes));
    }

    [Fact]
    public void A_pixel_of_the_next_level_is_the_rounded_mean_of_its_four()
    {
        // Two by two blocks, rows from the bottom up: an opaque red and a clear one, then a half-covered edge.
        Color32[] pixels =
        [
            new(255, 0, 0, 255),
            new(0, 0, 0, 0),
            new(10, 20, 30, 40),
            new(10, 20, 30, 40),
            new(255, 0, 0, 255),
            new(0, 0, 0, 0),
            new(11, 21, 31, 41),
            new(11, 21, 31, 41),
        ];
        var half = MipChain.Half(pixels, 4, 2, out var width, out var height);
        Assert.Equal((2, 1), (width, height));
        // Colours come multiplied by alpha, so a clear neighbour darkens a colour as much as it thins it.
        Assert.Equal(new Color32(128, 0, 0, 128), half[0]);
        Assert.Equal(new Color32(11, 21, 31, 41), half[1]);
    }
}
