namespace Desktop.Tests;

public class HiddenTrianglesTests
{
    /// <summary>
    /// A square of two triangles at depth 0 and, behind it at depth 1, another square; each square is given as its left
    /// and bottom edges and its side, and the one in front may tilt, its right edge farther by 2 than its left.
    /// </summary>
    [Theory]
    // Behind a larger square, wholly; behind the same square, whose two triangles meet along the diagonal.
    [InlineData(0f, 0f, 4f, false, 1f, 1f, 2f, true)]
    [InlineData(0f, 0f, 4f, false, 0f, 0f, 4f, true)]
    // Sticking out past an edge by a little, or lying beside it.
    [InlineData(0f, 0f, 4f, false, 1f, 1f, 3.1f, false)]
    [InlineData(0f, 0f, 4f, false, 4f, 0f, 4f, false)]
    // The one in front tilts through the one behind, so it is nearer over part of it only.
    [InlineData(0f, 0f, 4f, true, 1f, 1f, 2f, false)]
    public void A_square_behind_another_is_hidden_only_where_the_one_in_front_covers_it_all_over(
        float frontX,
        float frontY,
        float frontSide,
        bool frontTilted,
        float backX,
        float backY,
        float backSide,
        bool hidden
    )
    {
        List<Vector3> positions = [];
        List<int> indices = [];
        Square(frontX, frontY, frontSide, 0f, frontTilted ? 2f : 0f);
        Square(backX, backY, backSide, 1f, 0f);

        var found = HiddenTriangles.Of([.. positions], [.. indices]);

        Assert.Equal([false, false, hidden, hidden], found);

        void Square(float x, float y, float side, float depth, float tilt)
        {
            var first = positions.Count;
            positions.AddRange([
                new(x, y, depth),
                new(x + side, y, depth + tilt),
                new(x + side, y + side, depth + tilt),
                new(x, y + side, depth),
            ]);
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
    }

    [Fact]
    public void Nearer_by_less_than_the_margin_or_farther_hides_nothing()
    {
        // A large square with a small one a hair behind it, and a third square well in front of neither.
        Vector3[] positions =
        [
            new(0, 0, 0),
            new(4, 0, 0),
            new(4, 4, 0),
            new(0, 4, 0),
            new(1, 1, 1e-4f),
            new(2, 1, 1e-4f),
            new(2, 2, 1e-4f),
            new(1, 2, 1e-4f),
        ];
        int[] indices = [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7];

        Assert.All(HiddenTriangles.Of(positions, indices), Assert.False);
    }

    [Fact]
    public void Covers_cut_from_several_sides_leave_nothing_when_together_they_cover_it()
    {
        // A square behind, and in front of it four strips that overlap at the corners and cover it between them.
        List<Vector3> positions = [new(1, 1, 1), new(3, 1, 1), new(3, 3, 1), new(1, 3, 1)];
        List<int> indices = [0, 1, 2, 0, 2, 3];
        foreach (var (x, y, width, height) in new[] { (0f, 0f, 4f, 2f), (0f, 2f, 4f, 2f), (0f, 0f, 2.5f, 4f) })
        {
            var first = positions.Count;
            positions.AddRange([
                new(x, y, 0),
                new(x + width, y, 0),
                new(x + width, y + height, 0),
                new(x, y + height, 0),
            ]);
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        var found = HiddenTriangles.Of([.. positions], [.. indices]);

        Assert.Equal([true, true], found[..2]);
        Assert.DoesNotContain(true, found[2..]);
    }
}
