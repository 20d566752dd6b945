namespace Engine;

/// <summary>An axis-aligned rectangle, from its bottom left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static readonly Rect Unit = new(0, 0, 1, 1);

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2f;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Around(Vector2 center, Vector2 size) => FromCorners(center - size / 2f, center + size / 2f);

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Max.X && point.Y >= Y && point.Y <= Max.Y;

    /// <summary>Whether the two share some area; touching edges do not count.</summary>
    public bool Overlaps(Rect other) => X < other.Max.X && other.X < Max.X && Y < other.Max.Y && other.Y < Max.Y;

    /// <summary>The part the two share, with no width or no height where they share none.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return FromCorners(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>The area the two share.</summary>
    public float OverlapArea(Rect other) =>
        MathF.Max(MathF.Min(Max.X, other.Max.X) - MathF.Max(X, other.X), 0f)
        * MathF.Max(MathF.Min(Max.Y, other.Max.Y) - MathF.Max(Y, other.Y), 0f);

    public Rect Grown(float margin) => new(X - margin, Y - margin, Width + 2f * margin, Height + 2f * margin);
}
