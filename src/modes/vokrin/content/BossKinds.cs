using Shared.Play.Levels;
using Vokrin.Managers;

namespace Vokrin.Content;

/// <summary>
/// The names that level files give the bosses, with the fields each takes. A patrol is a list of x offsets in cells
/// from where the boss stands; the caster's points are x, y pairs of offsets; its aim is in degrees above its facing.
/// </summary>
public static class BossKinds
{
    public const string LaserWalker = "laserwalker";
    public const string ArcCaster = "arccaster";
    public const string Brute = "brute";
    public const string RhinoRanger = "rhinoranger";
    public const string RhinoRunner = "rhinorunner";
    public const string Ozmal = "ozmal";

    public const string PatrolField = "patrol";
    public const string PointsField = "points";
    public const string RangerField = "ranger";
    public const string AimField = "aim";
    public const string VolleysField = "volleys";

    static readonly float[] DefaultVolleys = [0f, 12f, -12f];
    const float DefaultAim = -10f;

    /// <summary>A boss stands on two cells and takes up to three in height.</summary>
    static readonly Vector2 BossSize = new(1.2f, 2.2f);

    public static IEnumerable<PieceKind> Kinds { get; } =
    [
        Boss(LaserWalker, PatrolField),
        Boss(ArcCaster, PointsField, RangerField, AimField),
        Boss(Brute, PatrolField),
        Boss(RhinoRanger, VolleysField),
        Boss(RhinoRunner, PatrolField),
        Boss(Ozmal, PatrolField),
    ];

    /// <summary>How a boss of that name is made; null for any other name.</summary>
    public static Func<Piece, Node>? Enemy(string kind) =>
        kind switch
        {
            LaserWalker => piece => BossTemplates.LaserWalker(FacesLeft(piece), Patrol(piece)),
            ArcCaster => piece =>
                BossTemplates.ArcCaster(
                    FacesLeft(piece),
                    Points(piece),
                    piece.Fields.ContainsKey(RangerField) ? piece.Flag(RangerField) : true,
                    piece.Float(AimField, DefaultAim)
                ),
            Brute => piece => BossTemplates.Brute(FacesLeft(piece), Patrol(piece)),
            RhinoRanger => piece =>
                BossTemplates.RhinoRanger(
                    FacesLeft(piece),
                    piece.Fields.ContainsKey(VolleysField) ? [.. piece.Floats(VolleysField)] : DefaultVolleys
                ),
            RhinoRunner => piece => BossTemplates.RhinoRunner(FacesLeft(piece), Patrol(piece)),
            Ozmal => piece => BossTemplates.Ozmal(FacesLeft(piece), Patrol(piece)),
            _ => null,
        };

    static bool FacesLeft(Piece piece) => piece.Text(LevelPieces.FaceField) != "right";

    static float[] Patrol(Piece piece) => [.. piece.Floats(PatrolField).Select(x => x * piece.CellSize)];

    static Vector3[] Points(Piece piece)
    {
        var numbers = piece.Floats(PointsField);
        return
        [
            .. Enumerable
                .Range(0, numbers.Count / 2)
                .Select(i => new Vector3(numbers[2 * i], numbers[2 * i + 1], 0f) * piece.CellSize),
        ];
    }

    static PieceKind Boss(string name, params string[] fields) =>
        new(name)
        {
            IsActor = true,
            Size = BossSize,
            Fields = new HashSet<string>([LevelPieces.FaceField, .. fields]),
        };
}
