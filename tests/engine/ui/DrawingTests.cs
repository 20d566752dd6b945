/*
 * Draws small canvases through UiFixture and checks the resulting batch: its runs for mask state,
 * its vertices for color, position and texture coordinates, and its triangles for the area they
 * cover. The expected numbers follow from the sizes given in each test, so a change to one of
 * those sizes changes them too.
 */
namespace Engine.Tests;

public class DrawingTests
{
    [Fact]
    public void Nested_masks_count_up_and_down_and_what_they_hold_draws_at_their_depth()
    {
        using var ui = new UiFixture();
        var outer = ui.Add("Outer", UiRect.Fill(), new Image(), new Mask());
        var inner = UiFixture.Add(outer, "Inner", UiRect.Fill(50), new Image(), new Mask { ShowGraphic = false });
        UiFixture.Add(inner, "Picture", UiRect.Fill(), new Image());
        var hole = UiFixture.Add(
            outer,
            "Hole",
            UiRect.Fill(100),
            new Image(),
            new Mask { Inverse = true, ShowGraphic = false }
        );
        UiFixture.Add(hole, "Around", UiRect.Fill(), new Image());
        ui.Add("After", UiRect.Fill(), new Image());

        var runs = ui.Draw().Runs.ToArray().Select(run => (run.State.Mask, run.State.MaskDepth));
        // A push carries the depth before it and a pop the depth it leaves. Outer is drawn once as
        // a picture and once as a mask shape, while Inner and Hole hide their graphic and give
        // only the push and the pop. Picture and Around lie under two masks, hence depth 2, and
        // After is back at 0.
        Assert.Equal(
            [
                (MaskUse.None, 0),
                (MaskUse.Push, 0),
                (MaskUse.Push, 1),
                (MaskUse.Inside, 2),
                (MaskUse.Pop, 2),
                (MaskUse.Push, 1),
                (MaskUse.Outside, 2),
                (MaskUse.Pop, 2),
                (MaskUse.Pop, 1),
                (MaskUse.None, 0),
            ],
            runs
        );
    }

    [Fact]
    public void Group_alpha_fades_a_whole_branch_but_not_the_shape_of_its_mask()
    {
        using var ui = new UiFixture();
        var group = new CanvasGroup { Alpha = 0.5f };
        var panel = ui.Add(
            "Panel",
            UiRect.Fill(),
            group,
            new Image { Color = Color.White.WithAlpha(0.8f) },
            new Mask()
        );
        UiFixture.Add(panel, "Icon", UiRect.Fill(), new Image());

        // Distinct keeps the order of first appearance, which is the drawing order. In bytes, 0.4
        // of 255 is 102, 0.8 is 204 and 0.5 rounds to 128.
        var alphas = ui.Draw().Vertices.ToArray().Select(vertex => vertex.Color.A).Distinct();
        // The panel at 0.8 x 0.5, its mask at its own 0.8, the icon at 0.5.
        Assert.Equal([102, 204, 128], alphas);

        group.Alpha = 0f;
        Assert.Equal(0, ui.Draw().Vertices.Length);
    }

    [Fact]
    public void A_sliced_image_keeps_its_border_and_a_horizontal_fill_cuts_the_picture_with_it()
    {
        using var ui = new UiFixture();
        var sprite = new Sprite(new Texture(40, 40, () => new Color32[1600])) { Border = new(10, 10, 10, 10) };
        var image = new Image(sprite) { Sliced = true, BorderScale = 2f };
        ui.Add("Panel", UiRect.At(Vector2.Zero, new(400, 100)), image);

        var xs = ui.Draw().Vertices.ToArray().Select(vertex => vertex.Position.X).Distinct().Order();
        // The border of 10 pixels at a scale of 2 is 20 units wide, which puts the inner edges at
        // 20 and 400 - 20 = 380.
        Assert.Equal([0f, 20f, 380f, 400f], xs);

        // Filled to a quarter: the left border whole, the middle up to 100, where its picture is cut in proportion.
        (image.Fill, image.FillAmount) = (Fill.Horizontal, 0.25f);
        var vertices = ui.Draw().Vertices.ToArray();
        Assert.Equal(100f, vertices.Max(vertex => vertex.Position.X));
        var edge = vertices.First(vertex => vertex.Position.X == 100f);
        // The middle slice runs from 10/40 = 0.25 to 0.75 in the texture and from 20 to 380 on the
        // canvas. The cut at 100 is 80 of those 360 units in, which gives about 0.361.
        Assert.Equal(0.25f + 0.5f * (80f / 360f), edge.Uv.X, 0.001f);
    }

    /// <summary>
    /// The last two values are the signs that X and Y must have, measured from the center. An up of
    /// 0 leaves Y unchecked, since the half covers both top and bottom.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false, 1f, 1f)]
    [InlineData(0.25f, true, -1f, 1f)]
    [InlineData(0.5f, false, 1f, 0f)]
    public void A_radial_fill_sweeps_from_the_top_clockwise_or_back(float amount, bool reversed, float side, float up)
    {
        using var ui = new UiFixture();
        var image = new Image
        {
            Fill = Fill.Radial,
            FillAmount = amount,
            FillReversed = reversed,
        };
        ui.Add("Dial", UiRect.At(Vector2.Zero, new(100)), image);

        // Every triangle's middle lies in the quarter, or the half, that the wedge covers.
        var batch = ui.Draw();
        var (vertices, indices) = (batch.Vertices.ToArray(), batch.Indices.ToArray());
        var area = 0f;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (
                vertices[indices[i]].Position.XY,
                vertices[indices[i + 1]].Position.XY,
                vertices[indices[i + 2]].Position.XY
            );
            var middle = (a + b + c) / 3f - new Vector2(50);
            Assert.True(middle.X * side > 0f);
            if (up != 0f)
                Assert.True(middle.Y * up > 0f);
            // Half the cross product of two edges is the triangle's area, and Abs makes the
            // winding irrelevant. The sum must be 2500 for a quarter of the 100 by 100 square,
            // which reveals gaps and overlaps that the check of the middles would miss.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        Assert.Equal(10000f * amount, area, 0.5f);
    }
}
