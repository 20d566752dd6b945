using System.Runtime.CompilerServices;

namespace Desktop;

/// <summary>
/// Where a picture is solid paint, in squares of a few of its pixels, noted as it goes to the card (after which its
/// pixels are let go): an overlay drawn from a solid part of it hides the view under it as one in plain colour does.
/// </summary>
sealed class OpaqueTexels
{
    /// <summary>The side of a square, in pixels of the picture.</summary>
    const int Cell = 4;

    /// <summary>Larger pictures are scenery rather than panels and buttons, and are not noted.</summary>
    const int MostPixels = 512 * 512;

    static readonly ConditionalWeakTable<Texture, OpaqueTexels> Noted = [];

    readonly int _columns;
    readonly int _rows;

    /// <summary>How many squares that are not solid lie below and left of each corner of the grid.</summary>
    readonly int[] _gaps;

    OpaqueTexels(Texture texture, Color32[] pixels)
    {
        (Width, Height) = (texture.Width, texture.Height);
        (_columns, _rows) = ((Width + Cell - 1) / Cell, (Height + Cell - 1) / Cell);
        var solid = new bool[_columns * _rows];
        Array.Fill(solid, true);
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
            if (pixels[y * Width + x].A != 255)
                solid[y / Cell * _columns + x / Cell] = false;
        _gaps = new int[(_columns + 1) * (_rows + 1)];
        for (var row = 0; row < _rows; row++)
        for (var column = 0; column < _columns; column++)
            _gaps[(row + 1) * (_columns + 1) + column + 1] =
                (solid[row * _columns + column] ? 0 : 1)
                + _gaps[row * (_columns + 1) + column + 1]
                + _gaps[(row + 1) * (_columns + 1) + column]
                - _gaps[row * (_columns + 1) + column];
        FindCore();
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// A box of solid squares about the picture's middle, grown from it a side at a time while the next row or column
    /// is solid all along, in pixels of the picture; empty when its middle is not solid.
    /// </summary>
    public (Vector2 Min, Vector2 Max) Core { get; private set; }

    void FindCore()
    {
        var (left, bottom) = (_columns / 2, _rows / 2);
        var (right, top) = (left, bottom);
        if (!SolidCells(left, bottom, right, top))
            return;
        for (var grown = true; grown; )
        {
            grown = false;
            if (left > 0 && SolidCells(left - 1, bottom, left - 1, top))
                (left, grown) = (left - 1, true);
            if (right < _columns - 1 && SolidCells(right + 1, bottom, right + 1, top))
                (right, grown) = (right + 1, true);
            if (bottom > 0 && SolidCells(left, bottom - 1, right, bottom - 1))
                (bottom, grown) = (bottom - 1, true);
            if (top < _rows - 1 && SolidCells(left, top + 1, right, top + 1))
                (top, grown) = (top + 1, true);
        }
        Core = (
            new(left * Cell, bottom * Cell),
            new(Math.Min((right + 1) * Cell, Width), Math.Min((top + 1) * Cell, Height))
        );
    }

    bool SolidCells(int column0, int row0, int column1, int row1)
    {
        var stride = _columns + 1;
        return _gaps[(row1 + 1) * stride + column1 + 1]
                - _gaps[row0 * stride + column1 + 1]
                - _gaps[(row1 + 1) * stride + column0]
                + _gaps[row0 * stride + column0]
            == 0;
    }

    /// <summary>Notes a picture's solid squares from its pixels, if it is one that overlays may show.</summary>
    public static void Note(Texture texture, Color32[] pixels)
    {
        if (texture.IsDistanceField || texture.Repeats || texture.Width * texture.Height > MostPixels)
            return;
        Noted.AddOrUpdate(texture, new OpaqueTexels(texture, pixels));
    }

    /// <summary>What was noted of a picture already on the card, if anything.</summary>
    public static OpaqueTexels? Of(Texture texture) => Noted.TryGetValue(texture, out var noted) ? noted : null;
}
