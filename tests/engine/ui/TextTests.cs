/*
 * Checks text layout and drawing by way of the quads a label puts in a draw batch. Label builds a
 * fixture with one text, and Lines turns the vertices back into lines of left edges. The block
 * font gives each character the same width, so wrapping, alignment and shrinking can be worked out
 * by multiplying. The last test needs no canvas and looks only at how a font loads.
 */
namespace Engine.Tests;

public class TextTests
{
    // The block font at size 64: characters 38.4 apart, a space as wide, lines 64 apart.
    const float Step = 38.4f;

    /// <summary>
    /// Shrinking is off unless the test turns it on, so that sizes stay at 64 and the sums with
    /// Step hold. The tuning runs before the text joins the canvas. The caller disposes the
    /// fixture.
    /// </summary>
    static (Text Text, UiFixture Ui) Label(string content, Vector2 size, Action<Text>? tune = null)
    {
        var ui = new UiFixture();
        var text = new Text(UiFixture.Blocks, content) { ShrinkToFit = false };
        tune?.Invoke(text);
        ui.Add("Label", UiRect.At(Vector2.Zero, size), text);
        return (text, ui);
    }

    /// <summary>The left edge of each block drawn, by line from the top.</summary>
    static List<List<float>> Lines(UiFixture ui)
    {
        // Each character shown is four vertices, of which the first stands for the whole.
        // Characters on one line share its y exactly, and sorting y downwards gives the lines from
        // the top. Adding 4 makes up for quads that begin 4 units left of their character's place.
        // A space draws no quad.
        var vertices = ui.Draw().Vertices.ToArray();
        return
        [
            .. vertices
                .Where((_, i) => i % 4 == 0)
                .GroupBy(vertex => vertex.Position.Y)
                .OrderByDescending(line => line.Key)
                .Select(line => line.Select(vertex => MathF.Round(vertex.Position.X + 4f, 1)).ToList()),
        ];
    }

    /// <summary>
    /// At 200 wide, "ab cd" takes 5 * 38.4 = 192 and fits, but three more characters would not. In
    /// the long text 36 characters, 1382.4 wide, would fit the first line of 1400, yet even lines
    /// of 26, 25 and 22 are wanted.
    /// </summary>
    [Theory]
    [InlineData("ab cd ef", 200f, new[] { "ab cd", "ef" })]
    [InlineData("ab cd ef", 100f, new[] { "ab", "cd", "ef" })]
    [InlineData("abcdefgh", 160f, new[] { "abcd", "efgh" })]
    [InlineData("ab\ncd", 1000f, new[] { "ab", "cd" })]
    // Evened out: not "aaaa bb" over a lone "cc"; but never by breaking a word that fits a line.
    [InlineData("aaaa bb cc", 350f, new[] { "aaaa", "bb cc" })]
    [InlineData("abcdef gh", 300f, new[] { "abcdef", "gh" })]
    [InlineData(
        "Two more heroes, each with levels of their own. Find them under HERO MODES.",
        1400f,
        new[] { "Two more heroes, each with", "levels of their own. Find", "them under HERO MODES." }
    )]
    public void Wrapping_breaks_at_spaces_or_inside_a_word_too_long_for_a_line(
        string content,
        float width,
        string[] lines
    )
    {
        var (_, ui) = Label(content, new(width, 1000), text => (text.Wrap, text.Align) = (true, new(0, 1)));
        using var _ = ui;
        var drawn = Lines(ui);
        // Quads do not say which letter they show, so lines are compared by their number of
        // letters. The font was baked without capitals, commas or full stops, so this also needs
        // such characters to draw one quad each.
        Assert.Equal(lines.Select(line => line.Replace(" ", "").Length), drawn.Select(line => line.Count));
        // Each line starts at the left edge; a space still takes its room within a line.
        Assert.All(drawn, line => Assert.Equal(0f, line[0]));
        if (lines[0] == "ab cd")
            Assert.Equal([0f, 38.4f, 115.2f, 153.6f], drawn[0]);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, (500 - 3 * Step) / 2)]
    [InlineData(1f, 500 - 3 * Step)]
    public void Alignment_places_each_line_within_the_rect(float align, float left)
    {
        // Three characters take 115.2 of the 500, which leaves 384.8 to share out: 192.4 on the
        // left when centred, all of it when aligned right.
        var (_, ui) = Label("abc", new(500, 200), text => text.Align = new(align, 1));
        using var _ = ui;
        Assert.Equal(left, Lines(ui)[0][0], 0.1f);
    }

    [Fact]
    public void Shrink_to_fit_takes_the_largest_size_that_fits_and_never_goes_below_its_least()
    {
        var (text, ui) = Label("abcdefghij", new(192, 100), text => text.ShrinkToFit = true);
        using var _ = ui;
        // Ten characters in 192 units: 0.6 of the size each, so 32 at most.
        Assert.Equal(32f, text.ShownSize, 0.2f);
        Assert.True(ui.Draw().Vertices.ToArray().Max(vertex => vertex.Position.X) <= 192f + 2f);

        // ShownSize has to answer for the new setting at once, with no step or draw in between.
        text.Wrap = true;
        // Two lines of five fit at 64 * 192 / 192 = 64 wide, but not 128 high in 100: the height decides.
        Assert.Equal(50f, text.ShownSize, 0.2f);

        // Only 32 would fit on one line, so the least size wins and the text runs wider than its
        // rect. PreferredWidth is still measured at the full size of 64, not at the 40 shown.
        text.MinSize = 40f;
        text.Wrap = false;
        Assert.Equal(40f, text.ShownSize);
        Assert.Equal(10 * Step, text.PreferredWidth, 0.01f);
    }

    [Fact]
    public void An_inline_sprite_takes_its_place_in_the_line_and_an_unknown_tag_stays_text()
    {
        var coin = new Sprite(new Texture(32, 32, () => new Color32[1024]));
        var (text, ui) = Label(
            "+5 <coin>",
            new(1000, 200),
            text => (text.Icons, text.Align) = (new Dictionary<string, Sprite> { ["coin"] = coin }, new(0, 1))
        );
        using var _ = ui;

        var runs = ui.Draw().Runs.ToArray();
        // A run ends where the texture changes, so the font's characters and the coin make two.
        Assert.Equal([UiFixture.Blocks.Atlas, coin.Texture], runs.Select(run => run.State.Texture));
        // Two characters, a space, then the coin: as tall as the font and square.
        var icon = ui.Draw().Vertices.ToArray()[^4..];
        Assert.Equal(3 * Step, icon[0].Position.X, 0.01f);
        Assert.Equal(64f * 1.05f, icon[2].Position.X - icon[0].Position.X, 0.01f);

        text.Content = "+5 <gem>";
        // With no sprite of that name the tag is drawn in the font like other characters, which
        // leaves one texture and one run.
        Assert.Single(ui.Draw().Runs.ToArray());
    }

    [Fact]
    public void An_outline_draws_each_letter_first_in_its_dark_colour_with_a_fattened_edge()
    {
        var (_, ui) = Label("ab", new(500, 200), text => text.Outline = 0.6f);
        using var _ = ui;
        var vertices = ui.Draw().Vertices.ToArray();
        // Two letters of four vertices are drawn twice. Both outlines come before either face, so
        // that the outline of one letter cannot cover its neighbour.
        Assert.Equal(16, vertices.Length);
        Assert.All(vertices[..8], vertex => Assert.Equal(0.2f, vertex.Edge, 0.001f));
        Assert.All(vertices[8..], vertex => Assert.Equal((Color32)Color.White, vertex.Color));
        Assert.Equal((Color32)Color.Hex(0x1b1030), vertices[0].Color);
    }

    [Fact]
    public void A_font_from_a_typeface_file_is_baked_once_on_first_use_by_the_platform_rasterizer()
    {
        var reads = 0;
        // This is a static setting, and it has to be in place before the first glyph is asked for,
        // when the font is baked.
        Font.Rasterizer = new BlockRasterizer();
        var font = Font.FromTrueType(
            () =>
            {
                reads++;
                // Empty data will do, as the block rasterizer makes its glyphs without a typeface.
                return [];
            },
            32,
            "ab"
        );
        Assert.Equal(0, reads);
        Assert.True(font.TryGetGlyph('a', out var a));
        Assert.Equal('a', a.Codepoint);
        Assert.Equal(32, font.Glyphs.PixelSize);
        // Asking for a character that was not baked must fail without reading the typeface again,
        // which the count below confirms.
        Assert.False(font.TryGetGlyph('z', out _));
        Assert.Equal(1, reads);
        Assert.True(font.Atlas.IsDistanceField);
    }
}
