/*
 * Checks where UI rectangles end up, from single anchored ones to those placed by a column, a row,
 * a grid or a safe area fitter. The tests build a small tree under the fixture's canvas and
 * compare Rect with sums worked out by hand, in several cases again after a property has changed.
 * The canvas measures 1080 by 1920 units with y growing upwards, so whatever hangs from the top is
 * written as 1920 less some distance. Only the safe area test steps the world between a change and
 * its check; elsewhere Rect has to be up to date as soon as it is read.
 */
namespace Engine.Tests;

public class LayoutTests
{
    public static TheoryData<string, Vector2, Rect> Placements =>
        new()
        {
            // A fixed size in the top right corner, pulled in by its offset.
            { "corner", new(600, 400), new(600 - 20 - 100, 400 - 20 - 50, 100, 50) },
            { "corner", new(300, 900), new(300 - 20 - 100, 900 - 20 - 50, 100, 50) },
            // The whole parent less a margin of 30.
            { "fill", new(600, 400), new(30, 30, 540, 340) },
            { "fill", new(1080, 1920), new(30, 30, 1020, 1860) },
            // A band along the bottom, full width less margins, 80 high.
            { "band", new(600, 400), new(10, 10, 580, 80) },
            { "band", new(300, 900), new(10, 10, 280, 80) },
            // The middle third of the width, centred up and down, pushed 40 up: the pivot decides where the offset works.
            { "third", new(600, 400), new(200, 200 - 25 + 40 - 25, 200, 50) },
            { "third", new(900, 300), new(300, 150 + 40 - 50, 300, 50) },
        };

    /// <summary>
    /// The last case sets each field itself because its anchors span a width while its pivot is at
    /// the top. In a parent of 600 by 400 the anchors lie at x 200 and 400, and a Size.X of 0 adds
    /// nothing to that width of 200. The top edge goes to 200 + 40 = 240, so a height of 50 puts y
    /// at 190.
    /// </summary>
    static UiRect Make(string kind) =>
        kind switch
        {
            "corner" => UiRect.At(Vector2.One, new(100, 50), new(-20, -20)),
            "fill" => UiRect.Fill(30),
            "band" => UiRect.Band(0f, 80, margin: 10),
            _ => new()
            {
                AnchorMin = new(1 / 3f, 0.5f),
                AnchorMax = new(2 / 3f, 0.5f),
                Pivot = new(0.5f, 1f),
                Size = new(0, 50),
                Offset = new(0, 40),
            },
        };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_size_and_offset_place_a_rect_in_parents_of_any_shape(
        string kind,
        Vector2 parentSize,
        Rect expected
    )
    {
        using var ui = new UiFixture();
        // The parent starts at the canvas's origin, so the child's Rect reads the same in canvas
        // units as it does within the parent.
        var parent = ui.Add("Panel", UiRect.At(Vector2.Zero, parentSize));
        var child = UiFixture.Add(parent, "Child", Make(kind)).Get<UiRect>()!;

        var rect = child.Rect;
        // A third has no exact float value, hence the small tolerance.
        Assert.Equal(expected.X, rect.X, 0.01f);
        Assert.Equal(expected.Y, rect.Y, 0.01f);
        Assert.Equal(expected.Width, rect.Width, 0.01f);
        Assert.Equal(expected.Height, rect.Height, 0.01f);
    }

    [Fact]
    public void A_child_follows_when_its_parent_changes_and_a_node_between_without_a_rect_passes_the_parent_on()
    {
        using var ui = new UiFixture();
        var panel = ui.Add("Panel", UiRect.At(Vector2.Zero, new(400, 400)));
        // The group has no UiRect, so the child must look past it to the panel for its anchors.
        var group = panel.Attach(new Node("Group"));
        var child = UiFixture.Add(group, "Child", UiRect.At(Vector2.One, new(50, 50))).Get<UiRect>()!;
        Assert.Equal(new Vector2(400, 400), child.Rect.Max);

        panel.Get<UiRect>()!.Size = new(600, 300);
        Assert.Equal(new Vector2(600, 300), child.Rect.Max);
        // Moving the panel shifts the child's corner by the same amount: 600 + 10 and 300 + 20.
        panel.Get<UiRect>()!.Offset = new(10, 20);
        Assert.Equal(new Vector2(610, 320), child.Rect.Max);
    }

    [Fact]
    public void A_column_stacks_from_the_top_with_padding_and_spacing_and_fits_its_height_to_what_shows()
    {
        using var ui = new UiFixture();
        var column = Stack.Column(spacing: 10);
        (column.Padding, column.FitHeight, column.Align) = (new(5, 20, 5, 30), true, 0f);
        // Anchored at the top with a height of 0, the list keeps its top edge at 1920 and grows
        // downwards as its height is fitted.
        var list = ui.Add("List", UiRect.At(new(0, 1), new(300, 0)), column);
        var sizes = new[] { new Vector2(100, 40), new Vector2(200, 60), new Vector2(50, 80) };
        var items = sizes
            .Select((size, i) => UiFixture.Add(list, $"Item{i}", UiRect.At(Vector2.Zero, size)).Get<UiRect>()!)
            .ToArray();

        // 30 top padding, 40 + 10 + 60 + 10 + 80, 20 bottom padding.
        Assert.Equal(250f, list.Get<UiRect>()!.Rect.Height);
        // The x of 5 is the first padding value, and Align 0 keeps items of different widths on
        // that same left edge.
        Assert.Equal(new Rect(5, 1920 - 30 - 40, 100, 40), items[0].Rect);
        Assert.Equal(new Rect(5, 1920 - 30 - 40 - 10 - 60, 200, 60), items[1].Rect);

        // A hidden item takes no room; one that grows pushes those after it.
        items[1].Node.Active = false;
        // The hidden item gives up its own 60 and one gap of 10, while the first grows from 40 to
        // 100. The third therefore ends at 1920 - 30 - 100 - 10 - 80 = 1700.
        items[0].Size = new(100, 100);
        Assert.Equal(new Rect(5, 1920 - 30 - 100 - 10 - 80, 50, 80), items[2].Rect);
        Assert.Equal(30 + 100 + 10 + 80 + 20, list.Get<UiRect>()!.Rect.Height);
    }

    [Fact]
    public void A_row_centres_its_children_and_can_stretch_them_across()
    {
        using var ui = new UiFixture();
        var row = Stack.Row(spacing: 20);
        // Stretching overrides the children's own height of 10, which is why both are expected to
        // be 100 high, like the bar.
        row.Stretch = true;
        var bar = ui.Add("Bar", UiRect.At(Vector2.Zero, new(500, 100)), row);
        var a = UiFixture.Add(bar, "A", UiRect.At(Vector2.Zero, new(100, 10))).Get<UiRect>()!;
        var b = UiFixture.Add(bar, "B", UiRect.At(Vector2.Zero, new(100, 10))).Get<UiRect>()!;

        // 220 of content in 500 leaves 140 on each side.
        Assert.Equal(new Rect(140, 0, 100, 100), a.Rect);
        Assert.Equal(new Rect(260, 0, 100, 100), b.Rect);

        // An offset nudges a child from its cell, as a chosen tab that stands higher, and moves no other.
        b.Offset = new(0, 25);
        // The nudge must leave the cell itself alone: x stays at 140 + 100 + 20 = 260 and only y
        // rises.
        Assert.Equal(new Rect(260, 25, 100, 100), b.Rect);
        Assert.Equal(new Rect(140, 0, 100, 100), a.Rect);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left_and_its_height_counts_whole_rows()
    {
        using var ui = new UiFixture();
        var grid = new GridLayout
        {
            Columns = 4,
            Cell = new(200, 250),
            Spacing = 20,
            FitHeight = true,
            Align = 0f,
        };
        var content = ui.Add("Content", UiRect.At(new(0, 1), new(1000, 0)), grid);
        // Nine cells in four columns make two full rows and one with a single cell. Their own size
        // of 10 is there to be overruled by the grid's Cell.
        var cells = Enumerable
            .Range(0, 9)
            .Select(i => UiFixture.Add(content, $"Cell{i}", UiRect.At(Vector2.Zero, new(10))).Get<UiRect>()!)
            .ToArray();

        // The last row counts in full though it holds one cell: 750 of cells and 40 of gaps make
        // 790.
        Assert.Equal(3 * 250 + 2 * 20, content.Get<UiRect>()!.Rect.Height);
        Assert.Equal(new Rect(0, 1920 - 250, 200, 250), cells[0].Rect);
        Assert.Equal(new Rect(3 * 220, 1920 - 250, 200, 250), cells[3].Rect);
        // Index 5 is row 1, column 1, so it lies one pitch of 200 + 20 across and one of 250 + 20
        // down.
        Assert.Equal(new Rect(220, 1920 - 270 - 250, 200, 250), cells[5].Rect);
        Assert.Equal(new Rect(0, 1920 - 2 * 270 - 250, 200, 250), cells[8].Rect);
    }

    [Fact]
    public void A_safe_area_fitter_keeps_its_rect_to_the_safe_area_and_refits_when_it_changes()
    {
        using var ui = new UiFixture();
        var fitter = new SafeAreaFitter();
        var safe = ui.Add("Safe", new UiRect(), fitter).Get<UiRect>()!;
        // No step has run since the fitter was added, so it must have fitted its rect on being
        // added.
        Assert.True(fitter.IsFitted);
        Assert.Equal(new Rect(0, 0, 1080, 1920), safe.Rect);

        // The safe area is given in fractions of the screen: 0.05 of 1920 is the 96 expected
        // below. Setting it only makes the fit out of date; the next step does the refit.
        ui.Ui.SafeArea = new Rect(0f, 0.05f, 1f, 0.9f);
        Assert.False(fitter.IsFitted);
        ui.Step();
        Assert.True(fitter.IsFitted);
        Assert.Equal(96f, safe.Rect.Y, 0.01f);
        Assert.Equal(1920f * 0.9f, safe.Rect.Height, 0.01f);
    }
}
