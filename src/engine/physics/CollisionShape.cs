namespace Engine;

public enum ShapeKind
{
    Box,
    Sphere,
    Capsule,
}

/// <summary>One of the three local axes of a node.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}

/// <summary>
/// The form of a collider in its node's space, before the node's scale: a size in the shape's own axes, turned and
/// placed within the node. A capsule runs along its own y axis, which is also a rag doll limb's axis. A size of 0 on
/// any axis makes a shape that touches nothing, so a collider can be grown from nothing or shrunk away.
/// </summary>
public readonly record struct CollisionShape
{
    CollisionShape(ShapeKind kind, Vector3 center, Vector3 size, Quaternion rotation) =>
        (Kind, Center, Size, Rotation) = (kind, center, Vector3.Max(size, Vector3.Zero), rotation);

    public ShapeKind Kind { get; }
    public Vector3 Center { get; init; }

    /// <summary>The full size along the shape's own axes.</summary>
    public Vector3 Size { get; init; }

    /// <summary>How the shape's own axes are turned in its node.</summary>
    public Quaternion Rotation { get; init; }

    /// <summary>A box of the given full size.</summary>
    public static CollisionShape Box(Vector3 size, Vector3 center = default, Quaternion? rotation = null) =>
        new(ShapeKind.Box, center, size, rotation ?? Quaternion.Identity);

    public static CollisionShape Sphere(float radius, Vector3 center = default) =>
        new(ShapeKind.Sphere, center, new Vector3(2f * radius), Quaternion.Identity);

    /// <summary>A capsule whose full length, caps included, runs along one of the node's axes.</summary>
    public static CollisionShape Capsule(float radius, float length, Axis along = Axis.Y, Vector3 center = default)
    {
        var rotation = along switch
        {
            Axis.X => Quaternion.AngleAxis(-90f, Vector3.UnitZ),
            Axis.Y => Quaternion.Identity,
            _ => Quaternion.AngleAxis(90f, Vector3.UnitX),
        };
        return new(ShapeKind.Capsule, center, new(2f * radius, length, 2f * radius), rotation);
    }

    /// <summary>A capsule whose rounded ends reach from one point of the node's space to another, as around a bone.</summary>
    public static CollisionShape Capsule(Vector3 from, Vector3 to, float radius) =>
        new(
            ShapeKind.Capsule,
            (from + to) / 2f,
            new(2f * radius, Vector3.Distance(from, to), 2f * radius),
            Quaternion.FromTo(Vector3.UnitY, to - from)
        );

    /// <summary>The shape's own y axis in its node: a capsule's length, and the axis that a limb turns about.</summary>
    public Vector3 Spine => Rotation.Rotate(Vector3.UnitY);

    public bool IsEmpty => Size.X <= 0f || Size.Y <= 0f || Size.Z <= 0f;

    /// <summary>The same shape, with every size multiplied.</summary>
    public CollisionShape Scaled(float factor) => this with { Center = Center * factor, Size = Size * factor };
}
