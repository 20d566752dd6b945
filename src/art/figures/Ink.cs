namespace Art;

/// <summary>
/// The game's dark outline around figures and scenery: two passes that a renderer draws after its own materials. The
/// first marks the object's pixels, the second pushes its outline directions out by a width and inks what lies around
/// them.
/// </summary>
public static class Ink
{
    /// <summary>The height of view for which widths are given: in any other the line grows or shrinks with the view.</summary>
    public const float ReferenceHeight = 1280f;

    public const float Width = 3f;

    /// <summary>The passes that figures in play and scenery share; never changed.</summary>
    public static readonly IReadOnlyList<Material> Passes = Of(Width);

    /// <summary>Passes that draw a line of so many pixels in a picture of that height, such as a portrait.</summary>
    public static Material[] InPicture(float pixels, int height) => Of(pixels * ReferenceHeight / height);

    static Material[] Of(float width) =>
        [
            new() { Name = "Ink mask", Shading = Shading.OutlineMask },
            new()
            {
                Name = "Ink",
                Shading = Shading.OutlineFill,
                Color = Palette.Ink,
                OutlineWidth = width,
            },
        ];

    /// <summary>Adds the passes after a renderer's own materials, in place of any ink that it had.</summary>
    public static void Outline(MeshRenderer renderer, IReadOnlyList<Material> passes)
    {
        renderer.Materials.RemoveAll(material => material.Shading is Shading.OutlineMask or Shading.OutlineFill);
        renderer.Materials.AddRange(passes);
    }
}
