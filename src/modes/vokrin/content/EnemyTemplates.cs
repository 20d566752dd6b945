using Art;
using Vokrin.Characters.Enemies;
using Vokrin.Characters.Enemies.EnemyProperties;

namespace Vokrin.Content;

/// <summary>The mode's enemies as they stand in a level.</summary>
public static partial class EnemyTemplates
{
    /// <summary>The body the flying hero strikes: the whole figure, so a kick at the legs counts too.</summary>
    const float BodyRadius = 0.3f;
    static readonly Vector3 BodyFrom = new(0, -0.3f, 0);
    static readonly Vector3 BodyTo = new(0, 0.62f, 0);

    /// <summary>Looks of the bystander: tints over his vertex colours.</summary>
    static readonly Material[] BystanderLooks = Tints(
        "Bystander",
        Color.White,
        Color.Hex(0xFFD9C7),
        Color.Hex(0xD9E4FF),
        Color.Hex(0xE6FFD9)
    );

    /// <summary>Facing right, then left.</summary>
    static readonly Vector3[] Facings = [new(0, 90f, 0), new(0, -90f, 0)];

    /// <summary>An enemy that never fights back: the first levels teach on him.</summary>
    public static Node Harmless(bool facingLeft = true)
    {
        var (root, figure, collider) = Standing(Cast.Bystander, "Harmless Enemy", Facings, facingLeft);
        root.Add(new SkinProperty { renderers = [figure.Skin], materials = BystanderLooks });
        Throwable(root, figure);
        var enemy = root.Add(
            new HarmlessEnemy
            {
                figure = figure,
                bodyCollider = collider,
                faceRotations = Facings,
                attentionPoint = Attention(figure),
            }
        );
        return Guarded(root, enemy);
    }

    /// <summary>A figure of a kind standing in the level: tagged, facing its way, with the body the hero strikes.</summary>
    static (Node Root, Figure Figure, Collider Body) Standing(
        FigureKind kind,
        string name,
        Vector3[] facings,
        bool second
    )
    {
        var root = kind.Build(nameof(AnimationType.Idle));
        root.Name = name;
        root.Tag = Tag.Enemy;
        root.Rotation = Quaternion.Euler(facings[second ? 1 : 0]);
        var figure = root.Require<Figure>();
        var body = figure.Root.Child("Body");
        body.Tag = Tag.Enemy;
        body.Layer = Layer.Enemy;
        body.Add(new RigidBody { Motion = Motion.Kinematic, UseGravity = false });
        var collider = body.Add(new Collider(CollisionShape.Capsule(BodyFrom, BodyTo, BodyRadius)));
        root.Add(new RideProperty());
        return (root, figure, collider);
    }

    static Node Attention(Figure figure) => figure.Head.Child("Attention", new(0, 0.5f, 0));

    static Material[] Tints(string name, params Color[] tints) =>
        [
            .. tints.Select(tint => new Material
            {
                Name = name,
                OutlineWidth = FigureMaterial.OutlineWidth,
                Gloss = 0.25f,
                Color = tint,
            }),
        ];
}
