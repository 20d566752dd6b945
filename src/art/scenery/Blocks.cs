using System.Collections.Frozen;

namespace Art;

/// <summary>
/// Level blocks of any size, built from tiling modules rather than stretched: a bevelled body, a face whose pattern
/// repeats in world units, a lit ledge along the top, and a few props. All the blocks of one style go into one mesh
/// of two parts: the patterned faces, drawn with <see cref="FaceMaterial"/>, and the rest, in vertex colours.
/// </summary>
public static class Blocks
{
    /// <summary>How far the patterned face stands proud of the body, so that the two never fight over a pixel.</summary>
    const float FaceLift = 0.004f;

    const float CapOverhang = 0.05f;

    /// <summary>Long blocks are broken by a pier every few modules, lined up in the world so neighbours agree.</summary>
    const int ModulesPerBay = 4;

    const float PierWidth = 0.24f;
    const float Highlight = 0.05f;
    const float CapShadow = 0.1f;

    public static readonly BlockStyle Brick = new("Brick", SurfacePattern.Brick)
    {
        Face = Color.Hex(0xE0A36E),
        Joint = Color.Hex(0x8A6650),
        Cap = Color.Hex(0xF4E6CF),
        Trim = Color.Hex(0xB5784F),
        Props = 0.3f,
    };

    public static readonly BlockStyle Girder = new("Girder", SurfacePattern.Girder)
    {
        Face = Color.Hex(0x5C78C7),
        Joint = Color.Hex(0x36406E),
        Cap = Color.Hex(0xA9C2F5),
        Trim = Color.Hex(0x3E4F8E),
        Props = 0.1f,
        Depth = 0.9f,
    };

    public static readonly BlockStyle Panel = new("Panel", SurfacePattern.Panel)
    {
        Face = Color.Hex(0x4FB3A6),
        Joint = Color.Hex(0x24524F),
        Cap = Color.Hex(0xD6F5EC),
        Trim = Color.Hex(0x2F7D75),
        Props = 0.35f,
    };

    public static readonly BlockStyle Sandstone = new("Sandstone", SurfacePattern.Brick)
    {
        Face = Color.Hex(0xF0BE78),
        Joint = Color.Hex(0x9A7148),
        Cap = Color.Hex(0xFFF1D6),
        Trim = Color.Hex(0xC98E50),
        Props = 0.25f,
    };

    public static readonly BlockStyle Slate = new("Slate", SurfacePattern.Panel)
    {
        Face = Color.Hex(0x6F8FC4),
        Joint = Color.Hex(0x334062),
        Cap = Color.Hex(0xE2EBFA),
        Trim = Color.Hex(0x4B5F8E),
        Props = 0.4f,
    };

    /// <summary>Every style that levels may use; a new style joins this list to get its material.</summary>
    public static readonly IReadOnlyList<BlockStyle> Styles = [Brick, Girder, Panel, Sandstone, Slate];

    static readonly FrozenDictionary<BlockStyle, Material> FaceMaterials = Styles.ToFrozenDictionary(
        style => style,
        style => new Material
        {
            Name = $"{style.Name} face",
            Texture = new Texture(Surfaces.Size, Surfaces.Size, () => Surfaces.Paint(style)) { Repeats = true },
        }
    );

    /// <summary>The patterned faces of a style's blocks; shared by every game, so never changed.</summary>
    public static Material FaceMaterial(BlockStyle style) => FaceMaterials[style];

    /// <summary>The bodies, ledges and props: cel-shaded in their own vertex colours.</summary>
    public static readonly Material BodyMaterial = new() { Name = "Block body" };

    /// <summary>All of a level's blocks of one style, drawn in one mesh with its outline.</summary>
    public static Node Node(IEnumerable<Rect> boxes, BlockStyle style) =>
        Outlined($"{style.Name} blocks", Build(boxes, style), FaceMaterial(style), BodyMaterial);

    /// <summary>A node that draws a mesh of scenery, such as a hazard, in its materials and then outlines it.</summary>
    /// <param name="materials">One for each part of the mesh; none draws it all as <see cref="BodyMaterial"/>.</param>
    public static Node Outlined(string name, Mesh mesh, params Material[] materials)
    {
        var node = new Node(name);
        var renderer = node.Add(new MeshRenderer(mesh, materials.Length > 0 ? materials[0] : BodyMaterial));
        renderer.Materials.AddRange(materials.Skip(1));
        Ink.Outline(renderer, Ink.Passes);
        return node;
    }

    /// <summary>
    /// One mesh for all the given boxes, which lie in the play plane and are centred on it in depth. Its first part
    /// takes <see cref="FaceMaterial"/>, its second <see cref="BodyMaterial"/>.
    /// </summary>
    /// <param name="props">Off for a block that turns: a vent or a mast would swing round under it.</param>
    public static Mesh Build(IEnumerable<Rect> boxes, BlockStyle style, bool props = true)
    {
        var mesh = new MeshBuilder();
        IReadOnlyList<Rect> all = [.. boxes];
        foreach (var box in all)
            Face(mesh, box, style);
        var faces = mesh.TriangleCount * 3;
        foreach (var box in all)
        {
            Body(mesh, box, style);
            if (props)
                BlockProps.Add(mesh, box, style);
        }
        var built = mesh.Build();
        // The bodies of all the blocks are drawn in a few runs rather than several for each block.
        ShadingRuns.Gather(built, built.Indices.AsSpan(faces));
        return built.With(subMeshes: [new(0, faces), new(faces, built.Indices.Length - faces)]);
    }

    static void Body(MeshBuilder mesh, Rect box, BlockStyle style)
    {
        var center = box.Center.WithZ(0f);
        mesh.Paint(style.Trim).Box(center, new(box.Width, box.Height, style.Depth), style.Bevel);
        // The ledge is what a player lands on, so it is the brightest, clearest edge of the block.
        var cap = new Vector3(
            box.Width + 2f * CapOverhang,
            MathF.Min(style.CapHeight, box.Height * 0.4f),
            style.Depth + 2f * CapOverhang
        );
        mesh.Paint(style.Cap, glow: 0.15f).Box(new(center.X, box.Max.Y - cap.Y / 2f, 0f), cap, style.Bevel);
        // Its upper edge catches the light, and it casts a thin shadow on the face below it.
        var front = -style.Depth / 2f;
        mesh.Paint(style.Cap.Lighter(0.6f), glow: 0.5f)
            .Box(
                new(center.X, box.Max.Y - Highlight / 2f, 0f),
                new(cap.X - 2f * style.Bevel, Highlight, cap.Z + 0.01f)
            );
        var shade = MathF.Min(CapShadow, (box.Height - cap.Y) * 0.3f);
        mesh.Paint(style.Joint.Darker(0.2f))
            .Box(
                new(center.X, box.Max.Y - cap.Y - shade / 2f, front - 0.012f),
                new(box.Width - 2f * style.Bevel, shade, 0.01f)
            );
        // A darker foot grounds the block against whatever is below.
        var foot = MathF.Min(style.CapHeight * 0.6f, box.Height * 0.2f);
        mesh.Paint(style.Trim.Darker(0.3f))
            .Box(
                new(center.X, box.Y + foot / 2f, 0f),
                new(box.Width + CapOverhang, foot, style.Depth + CapOverhang),
                style.Bevel / 2f
            );

        var bay = ModulesPerBay * style.Module;
        var height = box.Height - cap.Y - foot;
        for (var x = MathF.Ceiling((box.X + bay / 2f) / bay) * bay; x < box.Max.X - bay / 2f; x += bay)
            mesh.Paint(style.Trim)
                .Box(
                    new(x, box.Y + foot + height / 2f, -style.Depth / 2f - 0.03f),
                    new(PierWidth, height, 0.1f),
                    0.03f
                );
    }

    /// <summary>The pattern on the side toward the camera, mapped by world position so that modules line up across blocks.</summary>
    static void Face(MeshBuilder mesh, Rect box, BlockStyle style)
    {
        var inset = style.Bevel;
        var top = box.Max.Y - MathF.Min(style.CapHeight, box.Height * 0.4f);
        var bottom = box.Y + MathF.Min(style.CapHeight * 0.6f, box.Height * 0.2f);
        var (left, right) = (box.X + inset, box.Max.X - inset);
        if (top <= bottom || right <= left)
            return;
        var z = -style.Depth / 2f - FaceLift;
        int Corner(float x, float y) =>
            mesh.Vertex(new(x, y, z), -Vector3.UnitZ, new Vector2(x, y) / (style.Module * Surfaces.Modules));
        mesh.Quad(Corner(left, bottom), Corner(left, top), Corner(right, top), Corner(right, bottom));
    }
}
