/*
 * Bakes a few characters of a real font into an atlas and checks the result: line measures,
 * placement on the baseline, the distance field held in alpha, and packing. The tests share one
 * baked set, which they only read. Of finds a glyph by character and AlphaAt samples the field
 * inside its box.
 */
namespace Desktop.Tests;

public class GlyphRasterizerTests
{
    static readonly byte[] Font = File.ReadAllBytes(
        Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans-ExtraBold.ttf")
    );
    /// <summary>
    /// A character must be in this string before a test can ask for it, since Of throws on one that
    /// was not baked.
    /// </summary>
    static readonly GlyphSet Baked = new GlyphRasterizer().Bake(Font, 48, [.. "Ag .o".Select(c => (int)c)]);

    static Glyph Of(char c) => Baked.Glyphs.Single(glyph => glyph.Codepoint == c);

    /// <summary>
    /// Takes u and v as shares of the glyph's box, from 0 up to but not including 1, which would
    /// already fall on the pixel past its edge.
    /// </summary>
    static float AlphaAt(Glyph glyph, float u, float v)
    {
        var x = (int)(glyph.Region.X + u * glyph.Region.Width);
        var y = (int)(glyph.Region.Y + v * glyph.Region.Height);
        return Baked.Atlas[y * Baked.AtlasWidth + x].A / 255f;
    }

    [Fact]
    public void The_face_measures_its_lines_in_pixels_of_the_size_it_was_baked_at()
    {
        Assert.Equal(48, Baked.PixelSize);
        // Descent is negative, so subtracting it adds the part below the baseline to the part
        // above.
        Assert.Equal(48f, Baked.Ascent - Baked.Descent, 2);
        Assert.True(Baked.Descent < 0 && Baked.Ascent > 30);
    }

    [Fact]
    public void Glyphs_sit_on_the_baseline_and_a_descender_reaches_below_it()
    {
        var capital = Of('A');
        var descender = Of('g');
        // The padded box reaches a little below the baseline; the letter itself starts on it.
        Assert.InRange(capital.Offset.Y, -12f, 0f);
        // Offset.Y is the bottom of the box, so a lower value reaches farther down.
        Assert.True(descender.Offset.Y < capital.Offset.Y - 6f);
        Assert.True(capital.Offset.Y + capital.Region.Height > 30f);
        Assert.InRange(capital.Advance, 25f, 40f);
    }

    [Fact]
    public void The_field_is_a_half_on_the_edge_full_inside_and_fades_outward()
    {
        var dot = Of('.');
        Assert.True(AlphaAt(dot, 0.5f, 0.5f) > 0.7f);
        Assert.True(AlphaAt(dot, 0.02f, 0.5f) < 0.1f);
        // Crossing from the middle of the dot to the box's edge passes the half once, smoothly.
        var profile = Enumerable.Range(0, 20).Select(i => AlphaAt(dot, 0.5f - i * 0.024f, 0.5f)).ToArray();
        // The samples run outward from 0.5 to 0.044 of the width; a rise of up to 0.02 between
        // neighbours is tolerated.
        Assert.All(profile.Zip(profile.Skip(1)), pair => Assert.True(pair.Second <= pair.First + 0.02f));
        // A hard-edged shape would jump from full to empty and leave no sample near the half.
        Assert.Contains(profile, alpha => alpha is > 0.35f and < 0.65f);
    }

    [Fact]
    public void A_space_advances_the_pen_but_takes_no_room_in_the_atlas()
    {
        var space = Of(' ');
        Assert.Equal(0f, space.Region.Width);
        Assert.True(space.Advance > 5f);
    }

    [Fact]
    public void Boxes_in_the_atlas_do_not_overlap()
    {
        // Glyphs without ink, such as the space, have no box to compare.
        var regions = Baked.Glyphs.Select(glyph => glyph.Region).Where(region => region.Width > 0).ToArray();
        foreach (var a in regions)
        {
            Assert.True(a.Max.X <= Baked.AtlasWidth && a.Max.Y <= Baked.AtlasHeight);
            Assert.All(regions.Where(b => b != a), b => Assert.False(a.Overlaps(b)));
        }
    }

    [Fact]
    public void Something_other_than_a_font_is_refused()
    {
        Assert.Throws<InvalidDataException>(() => new GlyphRasterizer().Bake(new byte[64], 32, [65]));
    }
}
