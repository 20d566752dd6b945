using Shared.Play.Levels;
using Vokrin.Blocks;
using Vokrin.Managers;

namespace Vokrin.Content;

/// <summary>
/// The names that level files give the fighting enemies, the blocks and the hazards, with the fields each takes.
/// Distances are in cells: a patrol is a list of x offsets from where the enemy stands, a route a list of x, y pairs of
/// offsets, and a button names the letter of the gate it works; pressed, it lowers that gate, or raises it when it
/// "raises".
/// </summary>
public static class LevelKinds
{
    public const string Baton = "baton";
    public const string Bomber = "bomber";
    public const string Flamer = "flamer";
    public const string Flyer = "flyer";
    public const string Shield = "shield";
    public const string Spikes = "spikes";
    public const string Fire = "fire";
    public const string Laser = "laser";
    public const string Crate = "crate";
    public const string Gate = "gate";
    public const string Button = "button";
    public const string Mover = "mover";
    public const string Spinner = "spinner";

    public const string PatrolField = "patrol";
    public const string RouteField = "route";
    public const string WidthField = "width";
    public const string HeightField = "height";
    public const string AimField = "aim";
    public const string CycleField = "cycle";
    public const string SpeedField = "speed";
    public const string TargetField = "target";
    public const string OnField = "on";
    public const string RaisesField = "raises";

    const float DefaultCycle = 2f;
    const float MoverSpeed = 1f;
    const float SpinnerSpeed = 30f;

    static readonly Vector2 FigureSize = new(0.7f, 1.4f);

    public static IEnumerable<PieceKind> Kinds { get; } =
    [
        Figure(Baton, LevelPieces.FaceField, PatrolField),
        Figure(Bomber, LevelPieces.FaceField),
        Figure(Flamer, LevelPieces.FaceField, PatrolField),
        Figure(Flyer, LevelPieces.FaceField, RouteField),
        Figure(Shield, LevelPieces.FaceField),
        Thing(Spikes, WidthField),
        Thing(Fire, WidthField),
        Thing(Laser, AimField, CycleField),
        Thing(Crate),
        Thing(Gate, WidthField, HeightField),
        new PieceKind(Button) { Fields = Set(OnField, RaisesField), LinkFields = Set(TargetField) },
        Thing(Mover, WidthField, HeightField, RouteField, SpeedField),
        Thing(Spinner, WidthField, HeightField, SpeedField),
    ];

    /// <summary>How a fighting enemy of that name is made; null for any other name.</summary>
    public static Func<Piece, Node>? Enemy(string kind) =>
        kind switch
        {
            Baton => piece => EnemyTemplates.Baton(FacesLeft(piece), Patrol(piece)),
            Bomber => piece => EnemyTemplates.Bomber(FacesLeft(piece)),
            Flamer => piece => EnemyTemplates.Flamer(FacesLeft(piece), Patrol(piece)),
            Flyer => piece => EnemyTemplates.Flyer(FacesLeft(piece), Route(piece)),
            Shield => piece => EnemyTemplates.Shield(FacesLeft(piece)),
            _ => null,
        };

    /// <summary>The blocks and hazards of a level, placed, with each button wired to the gate it names.</summary>
    public static IEnumerable<Node> Blocks(LevelMap map)
    {
        var style = LevelBuilder.StyleOf(map.Setting(LevelPieces.BlocksSetting));
        Dictionary<Piece, Block> gates = [];
        List<Node> built = [];
        foreach (var piece in map.Pieces)
        {
            var size = new Vector2(piece.Float(WidthField, 1f), piece.Float(HeightField, 1f)) * map.CellSize;
            Node? node = piece.Kind.Name switch
            {
                Spikes => BlockTemplates.Spikes(size.X),
                Fire => BlockTemplates.Fire(size.X),
                Laser => BlockTemplates.Laser(piece.Float(AimField, 0f), piece.Float(CycleField, DefaultCycle)),
                Crate => BlockTemplates.Crate(),
                Gate => AddGate(piece, size, gates),
                Mover => BlockTemplates.Mover(size, style, Route(piece), piece.Float(SpeedField, MoverSpeed)),
                Spinner => BlockTemplates.Spinner(size, style, piece.Float(SpeedField, SpinnerSpeed)),
                _ => null,
            };
            if (node is null)
                continue;
            node.LocalPosition = (piece.Foot * map.CellSize).WithZ(0f) + Lift(piece, size);
            built.Add(node);
        }
        foreach (var piece in map.OfKind(Button))
        {
            var target = piece.Links.GetValueOrDefault(TargetField)?.Select(gates.GetValueOrDefault).FirstOrDefault();
            if (target is null)
                continue;
            var node = BlockTemplates.Button(target, piece.Flag(OnField), piece.Flag(RaisesField));
            node.LocalPosition = (piece.Foot * map.CellSize).WithZ(0f);
            built.Add(node);
        }
        return built;
    }

    static Node AddGate(Piece piece, Vector2 size, Dictionary<Piece, Block> gates)
    {
        var (node, gate) = BlockTemplates.Gate(size);
        gates[piece] = gate;
        return node;
    }

    /// <summary>Blocks that move or turn do so about their middle, so they stand on their cell by half their height.</summary>
    static Vector3 Lift(Piece piece, Vector2 size) =>
        piece.Kind.Name is Mover or Spinner ? new(0, size.Y / 2f, 0) : Vector3.Zero;

    static bool FacesLeft(Piece piece) => piece.Text(LevelPieces.FaceField) != "right";

    static float[] Patrol(Piece piece) => [.. piece.Floats(PatrolField).Select(x => x * piece.CellSize)];

    static Vector3[] Route(Piece piece)
    {
        var numbers = piece.Floats(RouteField);
        return
        [
            .. Enumerable
                .Range(0, numbers.Count / 2)
                .Select(i => new Vector3(numbers[2 * i], numbers[2 * i + 1], 0f) * piece.CellSize),
        ];
    }

    static PieceKind Figure(string name, params string[] fields) =>
        new(name)
        {
            IsActor = true,
            Size = FigureSize,
            Fields = Set(fields),
        };

    static PieceKind Thing(string name, params string[] fields) => new(name) { Fields = Set(fields) };

    static HashSet<string> Set(params string[] names) => [.. names];
}
