namespace Art;

/// <summary>The materials that figures wear: cel shading in the mesh's vertex colours, with a black outline.</summary>
public static class FigureMaterial
{
    public const float OutlineWidth = 3f;

    /// <summary>Shared by every figure; one that flashes or fades takes a copy.</summary>
    public static readonly Material Default = new()
    {
        Name = "Figure",
        OutlineWidth = OutlineWidth,
        Gloss = 0.25f,
    };

    /// <summary>Wet, shining skin, for creatures of ooze.</summary>
    public static readonly Material Glossy = new()
    {
        Name = "Glossy figure",
        OutlineWidth = OutlineWidth,
        Gloss = 0.8f,
        Rim = Color.White.WithAlpha(0.5f),
    };
}
