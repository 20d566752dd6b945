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

    public Node Build(LevelMap map, int id)
    {
        var boxes = map.Walls.Select(wall => wall.InWorld(map.CellSize)).ToList();
        var style = StyleOf(map.Setting(LevelPieces.BlocksSetting));
        // The walls' mesh is the longest part of a build and needs nothing of the game, so a worker makes it while
        // this thread puts up the rest; the level is whole before this returns.
        var mesh = Task.Run(() => Art.Blocks.Build(boxes, style));

        var root = new Node($"Level {id}");
        root.Add(new Level { id = id, map = map });
        var walls = root.Attach(Walls(boxes));
        // The level's own set never comes alive: it is the template that each attempt copies.
        root.Attach(Node.From(() => DynamicPart(map))).Active = false;

        walls
            .Add(new MeshRenderer(mesh.GetAwaiter().GetResult(), Art.Blocks.FaceMaterial(style)))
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
