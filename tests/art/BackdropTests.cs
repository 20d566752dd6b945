/*
 * Checks the finished pixels of each backdrop, one test case per theme name. Named turns the name
 * back into its backdrop, and the small colour measures at the end give the numbers that the two
 * tests compare.
 */
using Art;

namespace Art.Tests;

public class BackdropTests
{
    public static TheoryData<string> Themes => [.. Backdrops.All.Select(b => b.Theme.Name)];

    static Backdrop Named(string name) => Backdrops.All.Single(b => b.Theme.Name == name);

    /// <summary>A scrolling layer repeats: its two sides meet, so the step across the seam is like any other step.</summary>
    [Theory]
    [MemberData(nameof(Themes))]
    public void Layers_tile_sideways_without_a_seam(string theme)
    {
        var backdrop = Named(theme);
        foreach (var layer in new[] { backdrop.Far, backdrop.Near, backdrop.Clouds })
        {
            var (w, h, pixels) = (layer.Width, layer.Height, layer.Pixels);
            float Step(int a, int b) =>
                Enumerable.Range(0, h).Average(y => Difference(pixels[y * w + a], pixels[y * w + b]));
            // Sorted steps between neighbouring columns. The limit is the one 98 percent of the
            // way up, plus 1: of 100 steps it is the 99th smallest, so the single hardest edge in
            // the drawing does not set it.
            var steps = Enumerable.Range(1, w - 1).Select(x => Step(x - 1, x)).Order().ToList();
            Assert.True(
                Step(w - 1, 0) <= steps[(int)(steps.Count * 0.98f)] + 1f,
                $"{theme}: a seam shows where the layer repeats"
            );
        }
    }

    /// <summary>The backdrop must never be taken for something to land on: it is paler and hazier than every block.</summary>
    [Theory]
    [MemberData(nameof(Themes))]
    public void Backdrops_are_lighter_and_softer_than_surfaces(string theme)
    {
        // Keeps nearly opaque pixels only, so clear gaps and soft edges do not shift the averages;
        // a layer with none would make Average throw.
        var buildings = Named(theme).Near.Pixels.Where(p => p.A > 250).ToList();
        var (lightness, saturation) = (buildings.Average(Lightness), buildings.Average(Saturation));
        Assert.True(lightness > 0.35f, $"{theme}: the nearest layer is too dark ({lightness:0.00})");
        Assert.All(
            Blocks.Styles,
            style => Assert.True(Saturation(style.Face) > saturation, $"{theme} is bolder than {style.Name}")
        );
    }

    static float Difference(Color32 a, Color32 b) =>
        (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) + Math.Abs(a.A - b.A)) / 4f;

    static float Lightness(Color32 c) => (0.3f * c.R + 0.59f * c.G + 0.11f * c.B) / 255f;

    static float Saturation(Color32 c)
    {
        var (max, min) = (Math.Max(c.R, Math.Max(c.G, c.B)), Math.Min(c.R, Math.Min(c.G, c.B)));
        // Black would divide by zero and so counts as grey; (200, 100, 50) gives 150 / 200 = 0.75.
        return max == 0 ? 0f : (max - min) / (float)max;
    }
}
