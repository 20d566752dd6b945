namespace Engine;

public enum Shading
{
    /// <summary>Banded light and a rim. When opaque, the alpha of vertex and texture says how much a spot needs the light: at 0 it glows.</summary>
    Cel,
    Unlit,

    /// <summary>Draws no colour, but marks the pixels that the outline fill must leave alone.</summary>
    OutlineMask,

    /// <summary>The mesh pushed out by the outline's width, in one colour.</summary>
    OutlineFill,
}

public enum Blend
{
    Opaque,
    Alpha,
    Additive,
}

public enum DepthTest
{
    LessOrEqual = 4,
    Greater = 5,
    Always = 8,
}

/// <summary>
/// How a mesh is coloured: tint times vertex colour times texture. Materials held by content are shared between
/// games, so an object that animates one takes a <see cref="Copy"/> first.
/// </summary>
public sealed class Material
{
    /// <summary>Cel-shaded in the mesh's own vertex colours.</summary>
    public static readonly Material Cel = new();

    /// <summary>The mesh's own vertex colours, as they are.</summary>
    public static readonly Material Unlit = new() { Shading = Shading.Unlit };

    public string Name { get; set; } = "";
    public Shading Shading { get; set; }
    public Blend Blend { get; set; }
    public DepthTest DepthTest { get; set; } = DepthTest.LessOrEqual;
    public Color Color { get; set; } = Color.White;

    /// <summary>Mixed over the lit colour by its alpha, for flashes.</summary>
    public Color Flash { get; set; } = Color.Clear;

    /// <summary>The rim light of cel shading; alpha is its strength.</summary>
    public Color Rim { get; set; } = Color.White.WithAlpha(0.35f);

    /// <summary>The strength of a toy-like highlight, from 0 to 1.</summary>
    public float Gloss { get; set; }

    public Texture? Texture { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }

    /// <summary>
    /// For a translucent card (a unit square about its node, its texture coordinates from 0 to 1) whose texture is
    /// mostly clear, as a backdrop layer's: only the parts of the texture that hold paint are drawn, which spares a
    /// software renderer the rest. The texture's scale and offset apply as ever, and it repeats if it is made to.
    /// </summary>
    public bool Sparse { get; init; }

    /// <summary>In pixels of a view that is 1280 high, whatever the size of the real one.</summary>
    public float OutlineWidth { get; set; }

    public Material Copy() => (Material)MemberwiseClone();
}
