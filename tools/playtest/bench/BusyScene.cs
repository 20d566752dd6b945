using Art;

namespace Playtesting;

/// <summary>
/// A crowded engine scene for timing: a wall of static blocks, some of them solid, figures that walk and strike while
/// tweens carry them to and fro, blocks that spin, and rag dolls kicked about on the floor so that they never settle.
/// </summary>
public sealed class BusyScene : Component, IUpdate
{
    public const int Blocks = 2000;
    public const int Figures = 12;
    public const int Ragdolls = 10;

    const int BlocksPerRow = 40;
    const float BlockSpacing = 0.22f;
    const float BlockSize = 0.18f;

    /// <summary>One block in this many has a collider.</summary>
    const int SolidEvery = 5;

    /// <summary>One block in this many spins, driven by a looping tween; none of them is solid.</summary>
    const int SpinningEvery = 40;

    const float FloorTop = 0f;
    const float FloorDepth = 30f;
    const float WalkStride = 1.5f;
    const float WalkSeconds = 1.6f;

    /// <summary>Each rag doll is kicked this often, the kicks spread over the frames so that one falls in each.</summary>
    const int KickEveryFrames = 60;
    const float KickStrength = 2.5f;

    readonly List<Figure> _limp = [];
    int _frame;
    int _nextKicked;

    /// <summary>The scene's tree; when <paramref name="withBlocks"/> is false it leaves the wall out, for comparison.</summary>
    public static Node Build(bool withBlocks = true)
    {
        var root = new Node("Busy");
        var scene = root.Add(new BusyScene());

        var camera = root.Child("Camera", new Vector3(0f, 6f, -10f));
        camera.Add(new Camera { Size = 8f, Background = Color.Hex(0x8FC8FF) });

        var floorBox = new Rect(-8f, FloorTop - 1f, 16f, 1f);
        var floor = root.Child("Floor");
        floor.Add(new MeshRenderer(Art.Blocks.Build([floorBox], Art.Blocks.Girder)));
        // Deep, since a tumbling doll drifts away from the plane of play.
        floor
            .Child("Solid", new Vector3(floorBox.Center, 0f))
            .Add(new Collider(CollisionShape.Box(new(floorBox.Size, FloorDepth))));

        if (withBlocks)
            BuildWall(root);

        FigureKind[] kinds = [Cast.BatonGuard, Cast.ShieldGuard, Cast.Bomber, Cast.Flamer];
        for (var i = 0; i < Figures; i++)
        {
            var figure = root.Attach(kinds[i % kinds.Length].Build(i % 3 == 0 ? "Attack" : "Walk"));
            var from = new Vector3(-4.5f + 0.6f * i, FloorTop, 1f);
            figure.LocalPosition = from;
            figure.LocalRotation = Quaternion.Euler(0, 90, 0);
            figure.MoveTo(from + new Vector3(WalkStride, 0f, 0f), WalkSeconds).Looped(Tween.Forever, LoopMode.Yoyo);
        }

        for (var i = 0; i < Ragdolls; i++)
        {
            var doll = root.Attach(Cast.Bystander.Build("Idle"));
            doll.LocalPosition = new(-4f + 0.9f * i, FloorTop + 0.5f, 0f);
            scene._limp.Add(doll.Require<Figure>());
        }
        return root;
    }

    static void BuildWall(Node root)
    {
        Mesh[] meshes =
        [
            .. new[] { Palette.Teal, Palette.Amber, Palette.Coral, Palette.Steel }.Select(color =>
                new MeshBuilder().Paint(color).Box(Vector3.Zero, new(BlockSize), bevel: 0.03f).Build()
            ),
        ];
        var wall = root.Child("Wall", new Vector3(-0.5f * BlocksPerRow * BlockSpacing, FloorTop + 2.5f, 2f));
        for (var i = 0; i < Blocks; i++)
        {
            var (column, row) = (i % BlocksPerRow, i / BlocksPerRow);
            var block = wall.Child("Block", new Vector3(column * BlockSpacing, row * BlockSpacing, 0f));
            block.Add(new MeshRenderer(meshes[(column + row) % meshes.Length]));
            if (i % SolidEvery == 0)
                block.Add(new Collider(CollisionShape.Box(new(BlockSize, BlockSize, BlockSize))));
            if (i % SpinningEvery == 1)
                block.Spin(Vector3.UnitZ, 360f, 2f).Looped(Tween.Forever);
        }
    }

    protected override void OnStart()
    {
        foreach (var doll in _limp)
            doll.GoLimp();
    }

    public void Update()
    {
        if (++_frame % (KickEveryFrames / _limp.Count) != 0)
            return;
        var doll = _limp[_nextKicked++ % _limp.Count];
        // From below and from the outer side, so that the doll tumbles toward the middle and stays on the floor.
        var chest = doll.Chest.Position;
        var outward = chest.X < 0f ? -1f : 1f;
        doll.Ragdoll.ApplyExplosionImpulse(
            chest + new Vector3(outward * Rng.Play.Range(0.1f, 0.4f), -0.6f, 0f),
            KickStrength,
            1.5f
        );
    }
}
