using Art;
using Shared.Play.Levels;
using Vokrin.Content;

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

    /// <summary>
    /// Makes the looks that a piece of this kind is built from, if they are not made yet: its figure's model and clips,
    /// its props' meshes. They are made once for the process and may be made on any thread, so a level can have them
    /// ready before it is put up.
    /// </summary>
    public static void MakeLooks(string kind)
    {
        switch (kind)
        {
            case LevelKinds.Crate:
                _ = Hazards.Crate.Value;
                _ = Hazards.CratePieces.Value;
                break;
            case LevelKinds.Button:
                _ = Hazards.ButtonBase.Value;
                _ = Hazards.ButtonCap.Value;
                break;
            case LevelKinds.Laser:
                _ = Hazards.LaserEmitter.Value;
                break;
            default:
                if (FigureOf(kind) is { } figure)
                    (_, _) = (figure.Model, figure.States);
                break;
        }
    }

    static FigureKind? FigureOf(string kind) =>
        kind switch
        {
            Hero => Cast.Vokrin,
            Enemy => Cast.Bystander,
            LevelKinds.Baton => Cast.BatonGuard,
            LevelKinds.Bomber => Cast.Bomber,
            LevelKinds.Flamer => Cast.Flamer,
            LevelKinds.Flyer => Cast.Flyer,
            LevelKinds.Shield => Cast.ShieldGuard,
            BossKinds.LaserWalker => Cast.LaserWalker,
            BossKinds.ArcCaster => Cast.ArcCaster,
            BossKinds.Brute => Cast.Brute,
            BossKinds.RhinoRanger => Cast.RhinoRanger,
            BossKinds.RhinoRunner => Cast.RhinoRunner,
            BossKinds.Ozmal => Cast.OzmalBoss,
            _ => null,
        };
}
