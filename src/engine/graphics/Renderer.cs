using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Something that cameras see while it is running.</summary>
public abstract class Renderer : Component
{
    /// <summary>In the world. Used for culling, and by its centre for ordering translucent things.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Among translucent things, higher is drawn later whatever its depth.</summary>
    public int Order { get; set; }

    protected override void OnEnable() => World.Get<Stage>().Renderers.Add(this);

    protected override void OnDisable() => World.Get<Stage>().Renderers.Remove(this);
}

/// <summary>Draws a mesh once for each material. Materials beyond the mesh's sub-meshes draw the last one again.</summary>
public class MeshRenderer(Mesh mesh, Material? material = null) : Renderer
{
    public Mesh Mesh { get; set; } = mesh;
    public List<Material> Materials { get; } = [material ?? Material.Cel];

    public Material Material
    {
        get => Materials[0];
        set => Materials[0] = value;
    }

    public override Bounds Bounds => Mesh.Bounds.Transformed(Node.Matrix);
}

/// <summary>A mesh that follows bones, wherever they are; the pose of its own node plays no part.</summary>
public sealed class SkinnedMeshRenderer(Mesh mesh, Material? material = null) : MeshRenderer(mesh, material)
{
    public const int MaxBones = 32;

    /// <summary>In the order of the mesh's bind poses.</summary>
    public required Node[] Bones { get; init; }

    public override Bounds Bounds
    {
        get
        {
            var bounds = new Bounds(Bones[0].Position, Vector3.Zero);
            foreach (var bone in Bones)
                bounds = bounds.Including(new(bone.Position, Vector3.Zero));
            // No skin lies farther from its bone than the figure is half tall.
            return bounds.Grown(Mesh.Bounds.Extents.Y * MathF.Abs(Bones[0].Scale.Y));
        }
    }

    /// <summary>
    /// Close round the skin as it is posed now, where <see cref="Bounds"/> is only sure to hold it: each bone carries
    /// the box of the part of the mesh that hangs from it. A vertex shared by two bones lies between where each would
    /// put it, so inside the two boxes together.
    /// </summary>
    public Bounds PosedBounds
    {
        get
        {
            var parts = Parts.GetValue(Mesh, Share);
            Bounds? posed = null;
            for (var i = 0; i < Math.Min(parts.Length, Bones.Length); i++)
                if (parts[i] is { } part)
                {
                    var placed = part.Transformed(Bones[i].Matrix);
                    posed = posed is { } so ? so.Including(placed) : placed;
                }
            return posed ?? Bounds;
        }
    }

    // Worked out once for each mesh, which every figure of a kind shares.
    static readonly ConditionalWeakTable<Mesh, Bounds?[]> Parts = [];

    /// <summary>For each bone, the box in its own space of the vertices that hang from it, or none.</summary>
    static Bounds?[] Share(Mesh mesh)
    {
        var poses = mesh.BindPoses;
        var parts = new Bounds?[poses.Length];
        for (var v = 0; v < Math.Min(mesh.Positions.Length, mesh.BoneWeights.Length); v++)
        {
            var weight = mesh.BoneWeights[v];
            Hang(weight.Bone);
            if (weight.Blend > 0f)
                Hang(weight.Other);

            void Hang(int bone)
            {
                if (bone >= poses.Length)
                    return;
                var at = new Bounds(Vector3.Transform(mesh.Positions[v], poses[bone]), Vector3.Zero);
                parts[bone] = parts[bone] is { } so ? so.Including(at) : at;
            }
        }
        return parts;
    }
}

/// <summary>Makes its translucent triangles anew for each frame, in world space: sprites, lines, particles, labels.</summary>
public abstract class BatchRenderer : Renderer
{
    public abstract void Draw(DrawBatch batch, Camera camera);
}

/// <summary>A flat picture in its node's xy plane, seen from both sides.</summary>
public sealed class SpriteRenderer(Sprite sprite) : BatchRenderer
{
    public Sprite Sprite { get; set; } = sprite;
    public Color Color { get; set; } = Color.White;
    public Blend Blend { get; set; } = Blend.Alpha;
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The point of the picture that lies on the node, in fractions of it.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    Vector3 LocalCenter => ((new Vector2(0.5f) - Pivot) * Size).WithZ(0);

    public override Bounds Bounds => new Bounds(LocalCenter, Vector2.Abs(Size / 2f).WithZ(0)).Transformed(Node.Matrix);

    public override void Draw(DrawBatch batch, Camera camera)
    {
        var right = Vector3.TransformNormal(new(Size.X / 2f, 0, 0), Node.Matrix);
        var up = Vector3.TransformNormal(new(0, Size.Y / 2f, 0), Node.Matrix);
        batch.Use(new DrawState(Sprite.Texture, Blend));
        batch.Quad(Node.ToWorld(LocalCenter), right, up, Sprite.Region, Color);
    }

    public Tween FadeTo(float alpha, float duration) =>
        Tween.To(this, () => Color.A, value => Color = Color.WithAlpha(value), alpha, duration);
}
