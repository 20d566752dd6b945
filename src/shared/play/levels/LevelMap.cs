namespace Shared.Play.Levels;

/// <summary>
/// A level as its file describes it: walls merged into boxes and the pieces placed on the map, in cells with x to the
/// right and y up from the bottom left corner of the map.
/// </summary>
public sealed record LevelMap(string File, int Width, int Height, float CellSize)
{
    /// <summary>The walls, as few axis-aligned boxes as cover every wall cell, in cells.</summary>
    public required IReadOnlyList<CellBox> Walls { get; init; }

    /// <summary>Everything else on the map, in the order read, top row first.</summary>
    public required IReadOnlyList<Piece> Pieces { get; init; }

    /// <summary>Values of the whole level that the mode's vocabulary names, such as its backdrop.</summary>
    public required IReadOnlyDictionary<string, object> Settings { get; init; }

    /// <summary>The map's extent in world units, its bottom left corner at the origin.</summary>
    public Rect Area => new(0, 0, Width * CellSize, Height * CellSize);

    public IEnumerable<Piece> OfKind(string kind) => Pieces.Where(piece => piece.Kind.Name == kind);

    public string? Setting(string name) => Settings.GetValueOrDefault(name) as string;
}

/// <summary>A box of whole cells: its bottom left cell and its size.</summary>
public readonly record struct CellBox(int X, int Y, int Width, int Height)
{
    public Rect InWorld(float cellSize) => new(X * cellSize, Y * cellSize, Width * cellSize, Height * cellSize);

    public bool Overlaps(Rect cells) =>
        cells.Min.X < X + Width && cells.Max.X > X && cells.Min.Y < Y + Height && cells.Max.Y > Y;
}

/// <summary>A letter of the map that stands for something: where it is, what it is and the values its table gives.</summary>
public sealed record Piece(char Letter, PieceKind Kind, int CellX, int CellY, int Line)
{
    public required IReadOnlyDictionary<string, object> Fields { get; init; }

    /// <summary>The size of a cell in world units, for fields that give distances in cells.</summary>
    public float CellSize { get; init; } = 1f;

    /// <summary>The pieces that this one's link fields name, by field.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<Piece>> Links { get; internal set; } =
        new Dictionary<string, IReadOnlyList<Piece>>();

    /// <summary>Where the piece stands in cells: the middle of its cell's floor, moved by its offset.</summary>
    public Vector2 Foot => new(CellX + 0.5f + Offset.X, CellY + Offset.Y);

    public Vector2 Offset =>
        Fields.GetValueOrDefault("offset") is IReadOnlyList<object> { Count: 2 } pair
            ? new(AsFloat(pair[0]), AsFloat(pair[1]))
            : Vector2.Zero;

    /// <summary>The box the piece fills, in cells, standing on its foot.</summary>
    public Rect Footprint => new(Foot.X - Kind.Size.X / 2f, Foot.Y, Kind.Size.X, Kind.Size.Y);

    public float Float(string name, float fallback) =>
        Fields.GetValueOrDefault(name) is { } value ? AsFloat(value) : fallback;

    public string? Text(string name) => Fields.GetValueOrDefault(name) as string;

    public bool Flag(string name) => Fields.GetValueOrDefault(name) is true;

    /// <summary>A list of numbers, empty when the field is missing.</summary>
    public IReadOnlyList<float> Floats(string name) =>
        Fields.GetValueOrDefault(name) is IReadOnlyList<object> items ? [.. items.Select(AsFloat)] : [];

    static float AsFloat(object value) =>
        value switch
        {
            long whole => whole,
            double real => (float)real,
            _ => 0f,
        };
}
