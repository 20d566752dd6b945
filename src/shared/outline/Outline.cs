namespace Shared.ZunOutline;

/// <summary>
/// Draws a coloured edge around an object by appending a mask and a fill material to each of its renderers. The
/// fill pushes a smoothed copy of the mesh outward, so the edge has no cracks at hard corners.
/// </summary>
public abstract class Outline : Component
{
    public enum Mode
    {
        OutlineAll = 0,
        OutlineVisible = 1,
        OutlineHidden = 2,
        OutlineAndSilhouette = 3,
        SilhouetteOnly = 4,
    }

    public const string OutlineMaskName = "OutlineMask (Instance)";
    public const string OutlineFillName = "OutlineFill (Instance)";

    Mode _outlineMode;
    float _outlineWidth;

    /// <summary>Set by the template, or every renderer of this node itself when left empty.</summary>
    public MeshRenderer[] renderers = [];
    public Material? outlineMaskMaterial;
    public Material? outlineFillMaterial;
    public Color outlineColor = Color.White;

    public Mode OutlineMode
    {
        get => _outlineMode;
        set
        {
            _outlineMode = value;
            UpdateMaterialProperties();
        }
    }

    public Color OutlineColor
    {
        get => outlineColor;
        set
        {
            outlineColor = value;
            UpdateMaterialProperties();
        }
    }

    public float OutlineWidth
    {
        get => _outlineWidth;
        set
        {
            _outlineWidth = value;
            UpdateMaterialProperties();
        }
    }

    /// <summary>How the fill reaches the mesh: the plain or the skinned outline material.</summary>
    protected abstract Material FillTemplate { get; }

    /// <summary>The smoothed copy that a renderer draws from the start on.</summary>
    protected abstract Mesh Smoothed(Mesh source);

    protected override void OnCreate()
    {
        if (renderers.Length == 0)
            renderers = [.. Node.GetAll<MeshRenderer>()];
        if (renderers.Length == 0)
            throw new InvalidOperationException("Renderers not detect");

        outlineMaskMaterial = OutlineMaterials.Mask.Copy();
        outlineFillMaterial = FillTemplate.Copy();
        SetMaterialsName();
    }

    public void SetMaterialsName()
    {
        outlineMaskMaterial?.Name = OutlineMaskName;
        outlineFillMaterial?.Name = OutlineFillName;
    }

    protected override void OnEnable()
    {
        foreach (var renderer in renderers)
        {
            Replace(renderer.Materials, OutlineMaskName, outlineMaskMaterial!);
            Replace(renderer.Materials, OutlineFillName, outlineFillMaterial!);
        }
        UpdateMaterialProperties();
    }

    protected override void OnStart()
    {
        foreach (var renderer in renderers)
            renderer.Mesh = Smoothed(renderer.Mesh);
    }

    protected override void OnDisable()
    {
        foreach (var renderer in renderers)
        {
            renderer.Materials.Remove(outlineMaskMaterial!);
            renderer.Materials.Remove(outlineFillMaterial!);
        }
    }

    public virtual void UpdateMaterialProperties()
    {
        if (outlineMaskMaterial is null || outlineFillMaterial is null)
            return;

        outlineFillMaterial.Color = outlineColor;
        (DepthTest Mask, DepthTest Fill, float Width)? setting = _outlineMode switch
        {
            Mode.OutlineAll => (DepthTest.Always, DepthTest.Always, _outlineWidth),
            Mode.OutlineVisible => (DepthTest.Always, DepthTest.LessOrEqual, _outlineWidth),
            Mode.OutlineHidden => (DepthTest.Always, DepthTest.Greater, _outlineWidth),
            Mode.OutlineAndSilhouette => (DepthTest.LessOrEqual, DepthTest.Always, _outlineWidth),
            Mode.SilhouetteOnly => (DepthTest.LessOrEqual, DepthTest.Greater, 0f),
            _ => null,
        };
        if (setting is not var (mask, fill, width))
            return;
        outlineMaskMaterial.DepthTest = mask;
        outlineFillMaterial.DepthTest = fill;
        outlineFillMaterial.OutlineWidth = width;
    }

    /// <summary>Switches the edge on as characters and weapons wear it: black, on what can be seen.</summary>
    public void ShowBlack(float width = 3f)
    {
        _outlineMode = Mode.OutlineVisible;
        outlineColor = Color.Black;
        if (_outlineWidth == 0f)
            _outlineWidth = width;
        UpdateMaterialProperties();
    }

    // A leftover of another outline is replaced rather than doubled.
    static void Replace(List<Material> materials, string name, Material material)
    {
        var leftover = materials.FindIndex(existing => existing.Name == name);
        if (leftover >= 0)
            materials.RemoveAt(leftover);
        materials.Add(material);
    }
}

/// <summary>The outline of static meshes.</summary>
public sealed class MeshOutline : Outline
{
    protected override Material FillTemplate => OutlineMaterials.NormalMeshFill;

    protected override Mesh Smoothed(Mesh source) => SmoothMeshManager.CreateOrGetAsNormalMesh(source);
}

/// <summary>The outline of skinned meshes, whose smoothed normals bend with the bones.</summary>
public sealed class SkinnedMeshOutline : Outline
{
    protected override Material FillTemplate => OutlineMaterials.SkinnedMeshFill;

    protected override Mesh Smoothed(Mesh source) => SmoothMeshManager.CreateOrGetAsSkinnedMesh(source);
}

/// <summary>The three materials that outlines copy.</summary>
static class OutlineMaterials
{
    public static readonly Material Mask = new() { Name = "OutlineMask", Shading = Shading.OutlineMask };

    public static readonly Material NormalMeshFill = new()
    {
        Name = "Outline_NormalMesh",
        Shading = Shading.OutlineFill,
        Blend = Blend.Opaque,
    };

    public static readonly Material SkinnedMeshFill = new()
    {
        Name = "Outline_SkinnedMesh",
        Shading = Shading.OutlineFill,
        Blend = Blend.Opaque,
    };
}
