namespace Shared.Play.Levels;

/// <summary>
/// The names a mode's level files may use: the kinds of pieces with their fields, and the values of a whole level.
/// Anything else in a file is a mistake, so a misspelt name is caught rather than ignored.
/// </summary>
public sealed class LevelVocabulary
{
    /// <summary>Every piece may be nudged off the middle of its cell, in cells.</summary>
    public const string OffsetField = "offset";

    readonly Dictionary<string, PieceKind> _kinds = new(StringComparer.Ordinal);

    /// <summary>The kind of the wall letter, which needs no table.</summary>
    public PieceKind Wall { get; }

    public LevelVocabulary(IEnumerable<PieceKind> kinds, IEnumerable<string>? settings = null)
    {
        foreach (var kind in kinds)
            _kinds.Add(kind.Name, kind);
        Wall = _kinds.Values.FirstOrDefault(kind => kind.IsWall) ?? new PieceKind("wall") { IsWall = true };
        _kinds.TryAdd(Wall.Name, Wall);
        Settings = new HashSet<string>(settings ?? [], StringComparer.Ordinal);
    }

    public IReadOnlySet<string> Settings { get; }

    public PieceKind? Find(string name) => _kinds.GetValueOrDefault(name);
}

/// <summary>A kind of piece: a wall, or something placed on the map such as the hero, an enemy or a gate.</summary>
public sealed record PieceKind(string Name)
{
    /// <summary>Its cells are solid and merge with the other walls.</summary>
    public bool IsWall { get; init; }

    /// <summary>A figure, which may not stand inside a wall and must not be able to leave the level.</summary>
    public bool IsActor { get; init; }

    /// <summary>The box it fills in cells, standing on the floor of its cell.</summary>
    public Vector2 Size { get; init; } = new(0.8f, 0.8f);

    /// <summary>The fields its table may give, besides the offset.</summary>
    public IReadOnlySet<string> Fields { get; init; } = new HashSet<string>();

    /// <summary>Fields that name other letters of the map, each of which must be there.</summary>
    public IReadOnlySet<string> LinkFields { get; init; } = new HashSet<string>();

    public bool Knows(string field) =>
        field == LevelVocabulary.OffsetField || Fields.Contains(field) || LinkFields.Contains(field);
}
