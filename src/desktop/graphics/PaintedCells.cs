using System.Runtime.CompilerServices;

namespace Desktop;

/// <summary>
/// The parts of a texture that hold paint, as meshes over one repeat of it: squares of its pixels, neighbours merged
/// into rectangles, in a space where the texture runs from 0 to 1 both ways. A mostly clear picture drawn through them
/// spares a software renderer every clear pixel, which it would shade and blend all the same. The squares that are
/// solid paint all through are a mesh of their own: drawn over anything they leave only their own colour, so they
/// can be drawn as opaque things are, hiding what lies behind them before it is shaded.
/// </summary>
/// <param name="Solid">Squares solid all through and a margin around, which sampling may reach into.</param>
/// <param name="Edges">The other squares that hold paint.</param>
sealed record PaintedCells(Mesh Solid, Mesh Edges)
{
    /// <summary>The side of a square, in pixels of the texture.</summary>
    public const int Cell = 16;

    /// <summary>
    /// How far around a square paint is looked for: the smaller copies that a texture is sampled from when drawn small
    /// smear paint a few pixels into its clear neighbours.
    /// </summary>
    const int Margin = 4;

    /// <summary>
    /// How far around a solid square no clear pixel may be: as far as a texture drawn at up to two of its pixels to one
    /// of the screen's samples its smaller copies, each of whose pixels stands for several of its own.
    /// </summary>
    const int SolidMargin = 8;

    /// <summary>The most texture pixels to a screen pixel at which the solid squares are solid on the screen too.</summary>
    public const float SolidUpToTexelsPerPixel = 2f;

    static readonly ConditionalWeakTable<Texture, PaintedCells> Made = [];

    public static PaintedCells Of(Texture texture) => Made.GetValue(texture, Make);

    static PaintedCells Make(Texture texture)
    {
        var (width, height) = (texture.Width, texture.Height);
        var (columns, rows) = ((width + Cell - 1) / Cell, (height + Cell - 1) / Cell);
        var painted = Painted(texture, columns, rows);
        var solid = SolidSquares(texture, columns, rows);
        var edges = new bool[painted.Length];
        for (var i = 0; i < painted.Length; i++)
            edges[i] = painted[i] && !solid[i];
        return new(Squares(solid, columns, rows, width, height), Squares(edges, columns, rows, width, height));
    }

    static Mesh Squares(bool[] painted, int columns, int rows, int width, int height)
    {
        List<Vector3> positions = [];
        List<Vector2> uvs = [];
        List<int> indices = [];
        // Each rectangle runs as far along its row as the squares do, then down every row below that has all of them:
        // a software renderer pays for every triangle in every tile it touches, and twice for the pixels along a seam.
        var taken = new bool[painted.Length];
        bool Free(int row, int column) => painted[row * columns + column] && !taken[row * columns + column];
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            if (!Free(row, column))
                continue;
            var end = column;
            while (end + 1 < columns && Free(row, end + 1))
                end++;
            var last = row;
            while (last + 1 < rows && Enumerable.Range(column, end - column + 1).All(c => Free(last + 1, c)))
                last++;
            for (var r = row; r <= last; r++)
                Array.Fill(taken, true, r * columns + column, end - column + 1);
            var (left, right) = (column * Cell / (float)width, Math.Min((end + 1) * Cell, width) / (float)width);
            var (bottom, top) = (row * Cell / (float)height, Math.Min((last + 1) * Cell, height) / (float)height);
            var first = positions.Count;
            // Clockwise on screen, as a card's corners run: bottom left, top left, top right, bottom right.
            foreach (var (x, y) in new[] { (left, bottom), (left, top), (right, top), (right, bottom) })
            {
                positions.Add(new(x, y, 0f));
                uvs.Add(new(x, y));
            }
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
            column = end;
        }
        return new Mesh
        {
            Positions = [.. positions],
            Normals = [.. positions.Select(_ => -Vector3.UnitZ)],
            Uvs = [.. uvs],
            Indices = [.. indices],
        };
    }

    /// <summary>
    /// Which squares are wholly opaque, with their margin; across the edges, too, when the texture repeats, and never
    /// at its edges when it does not, where sampling meets the clear border.
    /// </summary>
    static bool[] SolidSquares(Texture texture, int columns, int rows)
    {
        var (width, height, pixels) = (texture.Width, texture.Height, texture.Pixels);
        var solid = new bool[columns * rows];
        Array.Fill(solid, true);
        if (!texture.Repeats)
            for (var row = 0; row < rows; row++)
            for (var column = 0; column < columns; column++)
                if (row == 0 || column == 0 || row == rows - 1 || column == columns - 1)
                    solid[row * columns + column] = false;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            if (pixels[y * width + x].A == 255)
                continue;
            // Every square whose margin reaches this pixel.
            for (var row = (y - SolidMargin) / Cell - 1; row <= (y + SolidMargin) / Cell; row++)
            for (var column = (x - SolidMargin) / Cell - 1; column <= (x + SolidMargin) / Cell; column++)
            {
                var (reachX, reachY) = (column * Cell - SolidMargin, row * Cell - SolidMargin);
                var (endX, endY) = ((column + 1) * Cell + SolidMargin, (row + 1) * Cell + SolidMargin);
                if (x < reachX || y < reachY || x >= endX || y >= endY)
                    continue;
                if (texture.Repeats)
                    solid[((row + rows) % rows) * columns + (column + columns) % columns] = false;
                else if (row >= 0 && column >= 0 && row < rows && column < columns)
                    solid[row * columns + column] = false;
            }
        }
        return solid;
    }

    /// <summary>Which squares hold paint within their margin; across the edges, too, when the texture repeats.</summary>
    static bool[] Painted(Texture texture, int columns, int rows)
    {
        var (width, height, pixels) = (texture.Width, texture.Height, texture.Pixels);
        var painted = new bool[columns * rows];
        for (var y = 0; y < height; y++)
        {
            // A pixel near a square's edge counts for the neighbour across it as well.
            var (down, up) = (y % Cell < Margin ? -1 : 0, y % Cell >= Cell - Margin ? 1 : 0);
            for (var x = 0; x < width; x++)
            {
                if (pixels[y * width + x].A == 0)
                    continue;
                var (left, right) = (x % Cell < Margin ? -1 : 0, x % Cell >= Cell - Margin ? 1 : 0);
                for (var dy = down; dy <= up; dy++)
                for (var dx = left; dx <= right; dx++)
                    Mark(painted, texture.Repeats, columns, rows, x / Cell + dx, y / Cell + dy);
            }
        }
        return painted;
    }

    static void Mark(bool[] painted, bool repeats, int columns, int rows, int column, int row)
    {
        if (repeats)
            (column, row) = ((column + columns) % columns, (row + rows) % rows);
        else if (column < 0 || row < 0 || column >= columns || row >= rows)
            return;
        painted[row * columns + column] = true;
    }
}
