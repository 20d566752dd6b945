/*
 * Checks how level text becomes walls and pieces, and how broken text is reported. The parsing
 * tests share one small vocabulary and compare the resulting map, or the single problem raised,
 * with values counted by hand from the drawn map. Wall merging is also tested by itself, on a grid
 * made by Grid and measured with Count and Cells.
 */
using Shared.Play.Levels;

namespace Shared.Tests;

public sealed class LevelFileTests
{
    /// <summary>
    /// Names all that a level here may use: a field, kind or setting missing from it is an unknown
    /// name. Only "hero" and "enemy" are actors, "opens" holds a link to another piece, and
    /// "girder" becomes wall.
    /// </summary>
    static readonly LevelVocabulary Vocabulary = new(
        [
            new PieceKind("hero") { IsActor = true, Size = new(0.7f, 1.4f) },
            new PieceKind("enemy")
            {
                IsActor = true,
                Fields = new HashSet<string> { "face" },
            },
            new PieceKind("button") { LinkFields = new HashSet<string> { "opens" } },
            new PieceKind("gate"),
            new PieceKind("girder") { IsWall = true },
        ],
        ["backdrop"]
    );

    /// <summary>
    /// The map is quoted with ''' because a raw string delimited by three double quotes cannot
    /// contain them; each test swaps them in before parsing.
    /// </summary>
    const string Closed = """
        backdrop = "Harbour"
        map = '''
        ######
        #....#
        #h.e.#
        ######
        '''

        [h]
        kind = "hero"

        [e]
        kind = "enemy"
        face = "left"
        """;

    [Fact]
    public void A_closed_level_reads_as_merged_walls_and_placed_pieces()
    {
        var map = LevelFile.Parse(Closed.Replace("'''", "\"\"\""), "closed.toml", Vocabulary);

        Assert.Equal((6, 4), (map.Width, map.Height));
        // A frame is four boxes: the two full rows and the two short columns between them.
        Assert.Equal(4, map.Walls.Count);
        // The area is 6 * 2 for the full rows plus 2 * 2 for the columns, 16 cells in all.
        Assert.Equal(map.Width * 2 + 2 * 2, map.Walls.Sum(wall => wall.Width * wall.Height));
        var hero = Assert.Single(map.OfKind("hero"));
        // Cells count from the bottom left: the hero is in the third of four rows from the top, so
        // its y is 1.
        Assert.Equal((1, 1), (hero.CellX, hero.CellY));
        // The foot is the middle of the cell's bottom edge, so cell (1, 1) gives (1.5, 1).
        Assert.Equal(new Vector2(1.5f, 1f), hero.Foot);
        Assert.Equal("left", Assert.Single(map.OfKind("enemy")).Text("face"));
        Assert.Equal("Harbour", map.Setting("backdrop"));
    }

    [Fact]
    public void Wall_cells_merge_into_few_boxes_that_cover_each_cell_once()
    {
        var solid = Grid(
            """
            ########
            ##....##
            ##..####
            ########
            """
        );

        var boxes = WallBoxes.Merge(solid);

        // The frame's rows and left side are one box each; the stepped right side needs two.
        Assert.Equal(5, boxes.Count);
        // The picture has 8 + 4 + 6 + 8 = 26 wall cells, and the boxes' areas must add up to the
        // same.
        Assert.Equal(Count(solid), boxes.Sum(box => box.Width * box.Height));
        // No cell is covered twice.
        var covered = boxes.SelectMany(box => Cells(box)).ToList();
        Assert.Equal(covered.Count, covered.Distinct().Count());
    }

    // Each case breaks one rule; the line is where a person would look to mend it.
    [Theory]
    [InlineData("map = '''\n####\n#..#\n#hx#\n####\n'''\n[h]\nkind = \"hero\"", 4, "unknown name 'x'")]
    [InlineData("map = '''\n####\n#..#\n#h.#\n####\n'''\n[h]\nkind = \"heroo\"", 8, "unknown name \"heroo\"")]
    [InlineData("map = '''\n####\n#..#\n#h.#\n####\n'''\n[h]\nkind = \"hero\"\nspeed = 3", 9, "unknown name \"speed\"")]
    [InlineData("mapp = 1\nmap = '''\n####\n#..#\n#h.#\n####\n'''\n[h]\nkind = \"hero\"", 1, "unknown name \"mapp\"")]
    [InlineData(
        "map = '''\n#####\n#...#\n#hb.#\n#####\n'''\n[h]\nkind = \"hero\"\n[b]\nkind = \"button\"\nopens = \"g\"",
        11,
        "names 'g'"
    )]
    [InlineData("map = '''\n####\n#..#\n#h.#\n####\n'''\n[h]\nkind = \"hero\"\noffset = [-0.6, 0]", 4, "inside a wall")]
    [InlineData("map = '''\n####\n#...\n#h..\n####\n'''\n[h]\nkind = \"hero\"", 4, "open to the outside")]
    [InlineData("map = '''\n####\n#..#\n#h.#\n#..\n####\n'''\n[h]\nkind = \"hero\"", 5, "open to the outside")]
    [InlineData("map = '''\n####\n#..#\n####\n'''", 2, "nothing in the map can move")]
    [InlineData("map = '''\n####\n#..#\n#h.#\n####\n'''\n[h]\nface = 1", 7, "has no \"kind\"")]
    [InlineData("map = '''\n####\n#..#\n#h.#\n####", 5, "")]
    public void A_broken_level_is_rejected_naming_its_file_and_line(string text, int line, string says)
    {
        var error = Assert.Throws<LevelError>(() =>
            LevelFile.Parse(text.Replace("'''", "\"\"\""), "broken.toml", Vocabulary)
        );

        // One mistake must give exactly one problem, with no further ones following from it.
        var problem = Assert.Single(error.Problems);
        // The unclosed map expects an empty text, which any message contains, so that case checks
        // only the line.
        Assert.Contains(says, problem.Text);
        Assert.Equal(line, problem.Line);
        Assert.StartsWith($"broken.toml:{line}: ", error.Message);
    }

    [Fact]
    public void A_link_to_a_letter_on_the_map_finds_its_piece_and_a_wall_kind_merges_with_the_walls()
    {
        // Letters are case-sensitive: "g" is the gate the button opens, while "G" is a girder that
        // closes the floor.
        var text = """
            map = '''
            #######
            #.....#
            #hb.g.#
            ###GGG#
            '''
            [h]
            kind = "hero"
            [b]
            kind = "button"
            opens = "g"
            [g]
            kind = "gate"
            [G]
            kind = "girder"
            """;

        var map = LevelFile.Parse(text.Replace("'''", "\"\"\""), "linked.toml", Vocabulary);

        var button = Assert.Single(map.OfKind("button"));
        // The link must hold the same piece object that the map lists, not a copy.
        Assert.Same(Assert.Single(map.OfKind("gate")), Assert.Single(button.Links["opens"]));
        Assert.DoesNotContain(map.Pieces, piece => piece.Kind.Name == "girder");
        // The rows hold 7, 2, 2 and 7 wall cells from the top; the last 7 include the three
        // girders.
        Assert.Equal(7 + 2 + 2 + 7, map.Walls.Sum(wall => wall.Width * wall.Height));
    }

    /// <summary>
    /// Turns a picture into cells indexed [x, y] with y upward, so in four rows the top one gets y
    /// 3. The first row sets the width, and a longer row would run out of range.
    /// </summary>
    static bool[,] Grid(string picture)
    {
        var rows = picture.Split('\n');
        var grid = new bool[rows[0].Length, rows.Length];
        for (var row = 0; row < rows.Length; row++)
        for (var x = 0; x < rows[row].Length; x++)
            grid[x, rows.Length - 1 - row] = rows[row][x] == '#';
        return grid;
    }

    /// <summary>
    /// A two-dimensional array is not a generic sequence, so Cast flattens it first.
    /// </summary>
    static int Count(bool[,] grid) => grid.Cast<bool>().Count(cell => cell);

    /// <summary>
    /// A box at (0, 1) of size 2 by 2 gives (0, 1), (0, 2), (1, 1) and (1, 2).
    /// </summary>
    static IEnumerable<(int, int)> Cells(CellBox box) =>
        from x in Enumerable.Range(box.X, box.Width)
        from y in Enumerable.Range(box.Y, box.Height)
        select (x, y);
}
