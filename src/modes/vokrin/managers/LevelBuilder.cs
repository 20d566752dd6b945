using Art;
using Shared.Play.Levels;

namespace Vokrin.Managers;

/// <summary>
/// Turns a level file into a level: its walls as one merged mesh with a box to stand on per wall box, and its figures
/// under the one copyable child that every attempt starts again from.
/// </summary>
public sealed class LevelBuilder(Func<Piece, Node> hero, Func<Piece, Node> enemy)
{
    public const string WallLayer = "Wall";

    /// <summary>How deep the walls' colliders are, so that nothing slips past them in depth.</summary>
    const float ColliderDepth = 2f;

    /// <summary>Starts on what can be made of a level ahead of putting it up: its walls' mesh, on a worker.</summary>
    public LevelPlan Plan(LevelMap map, int id)
    {
        var boxes = map.Walls.Select(wall => wall.InWorld(map.CellSize)).ToList();
        var style = StyleOf(map.Setting(LevelPieces.BlocksSetting));
        // The walls' mesh is the longest part of a build and needs nothing of the game.
        return new(map, id, boxes, style, Task.Run(() => Art.Blocks.Build(boxes, style)));
    }

    public Node Build(LevelMap map, int id) => Build(Plan(map, id));

    /// <summary>Puts up a planned level, whole: it waits for the walls' mesh if that is not made yet.</summary>
    public Node Build(LevelPlan plan)
    {
        var root = new Node($"Level {plan.Id}");
        root.Add(new Level { id = plan.Id, map = plan.Map });
        var walls = root.Attach(Walls(plan.Boxes));
        // The level's own set never comes alive: it is the template that each attempt copies.
        root.Attach(Node.From(() => DynamicPart(plan.Map))).Active = false;

        walls
            .Add(new MeshRenderer(plan.WallsMesh.GetAwaiter().GetResult(), Art.Blocks.FaceMaterial(plan.Style)))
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

    Node DynamicPart(LevelMap map)
    {
        var node = new Node("Dynamic Objects");
        node.Add(new DynamicObjects());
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
            // Each figure is its own template too, so that a revive can copy the hero alone.
            node.Spawn(() =>
            {
                var figure = template(piece);
                figure.LocalPosition = (piece.Foot * map.CellSize).WithZ(0f);
                return figure;
            });
        }
        foreach (var block in Content.LevelKinds.Blocks(map))
            node.Attach(block);
        return node;
    }

    public static BlockStyle StyleOf(string? name) =>
        Art.Blocks.Styles.FirstOrDefault(style => string.Equals(style.Name, name, StringComparison.OrdinalIgnoreCase))
        ?? Art.Blocks.Brick;
}

/// <summary>A level whose file is read and whose walls' mesh is on its way, ready to be put up.</summary>
public sealed record LevelPlan(LevelMap Map, int Id, List<Rect> Boxes, BlockStyle Style, Task<Mesh> WallsMesh);
