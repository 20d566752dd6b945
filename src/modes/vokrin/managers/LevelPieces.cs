using Shared.Play.Levels;

namespace Vokrin.Managers;

/// <summary>The names the mode's level files use, and how each kind of piece is built.</summary>
public static class LevelPieces
{
    public const string Hero = "hero";
    public const string Enemy = "enemy";

    /// <summary>Which way a figure faces at the start: "left" or "right".</summary>
    public const string FaceField = "face";

    /// <summary>The look of the level's walls, by name.</summary>
    public const string BlocksSetting = "blocks";

    static readonly HashSet<string> FigureFields = [FaceField];

    public static readonly LevelVocabulary Vocabulary = new(
        [
            new PieceKind(Hero)
            {
                IsActor = true,
                Size = new(0.7f, 1.4f),
                Fields = FigureFields,
            },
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
