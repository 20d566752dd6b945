namespace Engine;

/// <summary>A part of a texture, as images, particles and world sprites show it.</summary>
public sealed record Sprite(Texture Texture)
{
    public static readonly Sprite White = new(Texture.White);

    /// <summary>In texture coordinates.</summary>
    public Rect Region { get; init; } = Rect.Unit;

    /// <summary>The margins in pixels that keep their size when it is stretched: left, bottom, right, top.</summary>
    public Vector4 Border { get; init; }

    /// <summary>In pixels.</summary>
    public Vector2 Size => Region.Size * new Vector2(Texture.Width, Texture.Height);
}
