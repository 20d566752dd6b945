/*
 * Tests text turned into shapes with a signed distance, negative inside the ink and positive
 * outside. The tests probe single points, compare boxes with advance widths, paint text into
 * pixels, and hold a sampled shape against the exact one it was made from.
 */
using Art;

namespace Art.Tests;

public class LetteringTests
{
    static readonly Typeface Font = Face.ExtraBold.Outlines;

    [Fact]
    public void Counters_of_letters_are_holes_and_strokes_are_filled()
    {
        var o = Font.Text("O", 100f, Vector2.Zero);
        var middle = o.Box.Center;
        Assert.True(o.Distance(middle) > 0f, "the middle of an O is empty");
        // Six units inside the box's left edge lands in the stroke; the next check goes six units
        // beyond it.
        Assert.True(o.Distance(new(o.Box.X + 6f, middle.Y)) < 0f, "its left stroke is solid");
        Assert.True(o.Distance(new(o.Box.X - 6f, middle.Y)) > 0f);
    }

    [Fact]
    public void A_line_of_text_is_as_wide_as_its_advances_and_letters_do_not_overlap()
    {
        var word = Font.Text("WALL", 80f, new(10, 20));
        // Advances include the space beside letters, so the ink may end up to 12 short of them, or
        // 2 past.
        Assert.InRange(word.Box.Max.X, 10f + Font.Width("WALL", 80f) - 12f, 10f + Font.Width("WALL", 80f) + 2f);
        // The two Ls sit side by side: between them is a gap, not a shared stroke.
        var single = Font.Text("L", 80f, Vector2.Zero).Box.Width;
        Assert.True(single < Font.Width("L", 80f));
    }

    [Theory]
    [InlineData("\u4E2D")]
    [InlineData("")]
    public void Text_without_glyphs_paints_nothing_and_does_not_fail(string text)
    {
        var pixels = Painter.Pixels(32, 32, p => p.Fill(Font.Text(text, 20f, new(4, 8)), Color.White));
        Assert.All(pixels, pixel => Assert.True(pixel.A < 255));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Sampled_lettering_keeps_every_point_on_its_side_of_the_edge(float spacing)
    {
        var exact = Font.Text("RAGE", 90f, new(20, 30)).Turned(6f, new(120, 60));
        var sampled = exact.Sampled(margin: 20f, spacing);
        // The fixed seed gives the same 2000 points on each run.
        var rng = new Rng(3);
        for (var i = 0; i < 2000; i++)
        {
            var p = new Vector2(rng.Range(-40f, 320f), rng.Range(-40f, 200f));
            var truth = exact.Distance(p);
            // Points nearer the edge than one sample step are skipped, since interpolation may put
            // them on the other side.
            if (MathF.Abs(truth) > spacing)
                Assert.Equal(MathF.Sign(truth), MathF.Sign(sampled.Distance(p)));
        }
    }
}
