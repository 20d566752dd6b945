using System.Runtime.CompilerServices;

namespace Desktop;

/// <summary>
/// The parts of a texture that hold paint, as a mesh over one repeat of it: squares of its pixels, each row's
/// neighbours merged, in a space where the texture runs from 0 to 1 both ways. A mostly clear picture drawn through it
/// spares a software renderer every clear pixel, which it would shade and blend all the same.
/// </summary>
static class PaintedCells
{
    /// <summary>The side of a square, in pixels of the texture.</summary>
    public const int Cell = 16;

    /// <summary>
    /// How far around a square paint is looked for: the smaller copies that a texture is sampled from when drawn small
    /// smear paint a few pixels into its clear neighbours.
    /// </summary>
    const int Margin = 4;

    static readonly ConditionalWeakTable<Texture, Mesh> Made = [];

    public static Mesh Of(Texture texture) => Made.GetValue(texture, Make);

    static Mesh Make(Texture texture)
    {
        var (width, height) = (texture.Width, texture.Height);
        var (columns, rows) = ((width + Cell - 1) / Cell, (height + Cell - 1) / Cell);
        var painted = Painted(texture, columns, rows);
        List<Vector3> positions = [];
        List<Vector2> uvs = [];
        List<int> indices = [];
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            if (!painted[row * columns + column])
                continue;
            var end = column;
            while (end + 1 < columns && painted[row * columns + end + 1])
                end++;
            var (left, right) = (column * Cell / (float)width, Math.Min((end + 1) * Cell, width) / (float)width);
            var (bottom, top) = (row * Cell / (float)height, Math.Min((row + 1) * Cell, height) / (float)height);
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
