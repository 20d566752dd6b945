using Shared.Play.Levels;

namespace Vokrin.Managers;

/// <summary>The names the mode's level files use, and how each kind of piece is built.</summary>
public static class LevelPieces
{
    public const string Hero = "hero";
    public const string Enemy = "enemy";

    /// <summary>Which way an enemy faces at the start: "left" or "right".</summary>
    public const string FaceField = "face";

    /// <summary>The look of the level's walls, by name.</summary>
    public const string BlocksSetting = "blocks";

    static readonly HashSet<string> FigureFields = [FaceField];

    public static readonly LevelVocabulary Vocabulary = new(
        [
            // The hero turns to the nearest enemy by himself, so he takes no facing.
            new PieceKind(Hero) { IsActor = true, Size = new(0.7f, 1.4f) },
            new PieceKind(Enemy)
            {
                IsActor = true,
                Size = new(0.7f, 1.4f),
                Fields = FigureFields,
            },
            .. Content.LevelKinds.Kinds,
            .. Content.BossKinds.Kinds,
        ],
        [BlocksSetting]
    );
}
