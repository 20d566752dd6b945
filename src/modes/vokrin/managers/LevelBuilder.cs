using Art;
using Shared.Play.Levels;

namespace Vokrin.Managers;

/// <summary>
/// Turns a level file into a level: its walls as one merged mesh with a box to stand on per wall box, and the recipe
/// that makes its figures and props afresh for every attempt.
/// </summary>
public sealed class LevelBuilder(Func<Piece, Node> hero, Func<Piece, Node> enemy)
{
    public const string WallLayer = "Wall";

    /// <summary>How deep the walls' colliders are, so that nothing slips past them in depth.</summary>
    const float ColliderDepth = 2f;

    /// <summary>
    /// Starts on what can be made of a level ahead of putting it up, on a worker: its walls' mesh, then a rehearsal of
    /// its pieces. May be called on any thread.
    /// </summary>
    public LevelPlan Plan(LevelMap map, int id)
    {
        var boxes = map.Walls.Select(wall => wall.InWorld(map.CellSize)).ToList();
        var style = StyleOf(map.Setting(LevelPieces.BlocksSetting));
        // The walls' mesh is the longest part of a build and needs nothing of the game, so a worker makes it. If no
        // worker has taken it up by the time the level goes up, the build makes it itself rather than wait for one.
        var mesh = new Lazy<Mesh>(() => Art.Blocks.Build(boxes, style));
        _ = Task.Run(() =>
        {
            _ = mesh.Value;
            Rehearse(map);
        });
        return new(map, id, boxes, style, mesh);
    }

    /// <summary>The kinds of piece rehearsed in this process, or being rehearsed.</summary>
    static readonly HashSet<string> Rehearsed = [];

    /// <summary>Frames that a rehearsal runs, so that its pieces start and take their first steps.</summary>
    const int RehearsalFrames = 3;

    const float RehearsalFrameSeconds = 1f / 60f;

    /// <summary>
    /// Builds the pieces of kinds not built before in a world of their own, on the calling thread, and lets it run a
    /// few frames. The first build of a kind makes its looks and compiles its code, which would cost the frame that
    /// puts the level up several milliseconds; rehearsed, the real build finds both ready. Nothing of the game is
    /// touched, and a rehearsal that fails only leaves that work to the real build.
    /// </summary>
    void Rehearse(LevelMap map)
    {
        List<Piece> fresh;
        lock (Rehearsed)
            fresh = [.. map.Pieces.Where(piece => Rehearsed.Add(piece.Kind.Name))];
        if (fresh.Count == 0)
            return;
        try
        {
            using var stage = new World();
            var root = stage.Scenes.Active.Root;
            foreach (var (piece, make) in Figures(map))
                if (fresh.Contains(piece))
                    root.Spawn(make);
            if (fresh.Any(piece => !piece.Kind.IsActor))
                foreach (var block in Content.LevelKinds.Blocks(map))
                    root.Attach(block);
            for (var frame = 0; frame < RehearsalFrames; frame++)
                stage.Step(RehearsalFrameSeconds);
        }
        catch (Exception)
        {
            // Nothing is lost: the real build does what the rehearsal could not.
        }
    }

    public Node Build(LevelMap map, int id) => Build(Plan(map, id));

    /// <summary>Puts up a planned level, whole: it waits for the walls' mesh if that is still being made.</summary>
    public Node Build(LevelPlan plan)
    {
        var map = plan.Map;
        var figures = Figures(map);
        var root = new Node($"Level {plan.Id}");
        // What an attempt changes is not built here: each attempt makes its own from the level's recipes.
        root.Add(
            new Level
            {
                id = plan.Id,
                map = map,
                makeDynamicObjects = () => DynamicPart(map, figures),
                makeHero = figures.Find(figure => figure.Piece.Kind.Name == LevelPieces.Hero).Make,
            }
        );
        var walls = root.Attach(Walls(plan.Boxes));
        // The mesh is taken last, so that the worker has had every moment until now.
        walls
            .Add(new MeshRenderer(plan.WallsMesh.Value, Art.Blocks.FaceMaterial(plan.Style)))
            .Materials.Add(Art.Blocks.BodyMaterial);
        return root;
    }

    static Node Walls(List<Rect> boxes)
    {
        var node = new Node("Walls") { Layer = WallLayer };
        foreach (var box in boxes)
        {
            var part = node.Child("Wall", box.Center.WithZ(0f));
            part.Layer = WallLayer;
            part.Add(new Collider(CollisionShape.Box(new(box.Width, box.Height, ColliderDepth))));
        }
        return node;
    }

    /// <summary>A recipe for each figure that the map places, in the map's order.</summary>
    List<(Piece Piece, Func<Node> Make)> Figures(LevelMap map)
    {
        List<(Piece, Func<Node>)> figures = [];
        foreach (var piece in map.Pieces)
        {
            Func<Piece, Node>? template = piece.Kind.Name switch
            {
                LevelPieces.Hero => hero,
                LevelPieces.Enemy => enemy,
                _ => Content.LevelKinds.Enemy(piece.Kind.Name) ?? Content.BossKinds.Enemy(piece.Kind.Name),
            };
            if (template is null)
                continue;
            figures.Add(
                (
                    piece,
                    () =>
                    {
                        var figure = template(piece);
                        figure.LocalPosition = (piece.Foot * map.CellSize).WithZ(0f);
                        return figure;
                    }
                )
            );
        }
        return figures;
    }

    static Node DynamicPart(LevelMap map, List<(Piece Piece, Func<Node> Make)> figures)
    {
        var node = new Node("Dynamic Objects");
        node.Add(new DynamicObjects());
        foreach (var (_, make) in figures)
            node.Spawn(make);
        foreach (var block in Content.LevelKinds.Blocks(map))
            node.Attach(block);
        return node;
    }

    public static BlockStyle StyleOf(string? name) =>
        Art.Blocks.Styles.FirstOrDefault(style => string.Equals(style.Name, name, StringComparison.OrdinalIgnoreCase))
        ?? Art.Blocks.Brick;
}

/// <summary>A level whose file is read and whose walls' mesh is on its way, ready to be put up.</summary>
public sealed record LevelPlan(LevelMap Map, int Id, List<Rect> Boxes, BlockStyle Style, Lazy<Mesh> WallsMesh);
