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
/// The form of a collider in its node's space, before the node's scale. A size of 0 on any axis makes a collider
/// that touches nothing, so a shape can be grown from nothing or shrunk away.
/// </summary>
public readonly record struct ColliderShape(ShapeKind Kind, Vector3 Center, Vector3 Size, Axis Along = Axis.Y)
{
    /// <summary>A box of the given full size.</summary>
    public static ColliderShape Box(Vector3 size, Vector3 center = default) => new(ShapeKind.Box, center, size);

    public static ColliderShape Sphere(float radius, Vector3 center = default) =>
        new(ShapeKind.Sphere, center, new Vector3(2f * radius));

    /// <summary>A capsule whose full length, caps included, runs along one axis; it is never shorter than wide.</summary>
    public static ColliderShape Capsule(float radius, float length, Axis along = Axis.Y, Vector3 center = default)
    {
        var diameter = 2f * radius;
        var size = along switch
        {
            Axis.X => new Vector3(length, diameter, diameter),
            Axis.Y => new Vector3(diameter, length, diameter),
            _ => new Vector3(diameter, diameter, length),
        };
        return new(ShapeKind.Capsule, center, size, along);
    }

    public bool IsEmpty => Size.X <= 0f || Size.Y <= 0f || Size.Z <= 0f;

    /// <summary>The same shape, with every size multiplied.</summary>
    public ColliderShape Scaled(float factor) => this with { Center = Center * factor, Size = Size * factor };
}
