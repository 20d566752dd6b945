namespace Art;

/// <summary>A shape that a design adds to a figure: a head, a suit, a scarf, a prop.</summary>
public delegate void FigurePart(Body body);

/// <summary>
/// A figure while its mesh is made. Parts add shapes in the figure's space at rest, each bound to the bones that it
/// moves with. A shape that must come away with a cut limb is bound to bones of that limb only.
/// </summary>
public sealed class Body(Build build, Outfit outfit)
{
    public Build Build { get; } = build;
    public Outfit Outfit { get; } = outfit;
    public Skeleton Skeleton { get; } = Skeleton.Humanoid(build);
    public MeshBuilder Mesh { get; } = new();

    /// <summary>The height of a head, the unit that parts measure in.</summary>
    public float Unit => Build.Head;

    /// <summary>The middle of the skull and its half-sizes, for heads and what goes on them.</summary>
    public Vector3 HeadCenter => Joint(Skeleton.Head) + new Vector3(0, 0.42f, 0.04f) * Unit;

    public Vector3 HeadRadii => new Vector3(0.5f, 0.5f, 0.48f) * Unit;

    public Vector3 Joint(string bone) => Skeleton[bone].Joint;

    /// <summary>The next shapes move rigidly with one bone, in one colour.</summary>
    public MeshBuilder On(string bone, Color color, float glow = 0f) =>
        Mesh.At(Matrix4x4.Identity).Skin(Skeleton.IndexOf(bone)).Paint(color, glow);

    /// <summary>The next shapes move rigidly with one bone, coloured by the outfit's pattern over a colour.</summary>
    public MeshBuilder Patterned(string bone, Color color) =>
        Mesh.At(Matrix4x4.Identity).Skin(Skeleton.IndexOf(bone)).Paint(Outfit.Patterned(color));

    /// <summary>The next shapes bend along a chain of bones, each vertex following the two joints it lies between in height.</summary>
    public MeshBuilder Along(Func<Vector3, Color> colorAt, params string[] chain)
    {
        var bones = chain.Select(Skeleton.IndexOf).ToArray();
        return Mesh.At(Matrix4x4.Identity).Paint(colorAt).Skin(point => Weigh(point.Y, bones));
    }

    /// <summary>Adds a bone for a part's own motion, such as the links of a scarf.</summary>
    public void AddBone(string name, string parent, Vector3 joint) => Skeleton.Add(name, parent, joint);

    /// <summary>Each side's bone name and the sign of x on that side.</summary>
    public static (string Side, float Sign)[] Sides => Skeleton.Sides;

    BoneWeight Weigh(float height, int[] bones)
    {
        for (var i = bones.Length - 1; i > 0; i--)
        {
            var (lower, upper) = (Skeleton[bones[i - 1]].Joint.Y, Skeleton[bones[i]].Joint.Y);
            if (height < lower)
                continue;
            // The upper bone takes over gradually between the two joints, so a bend creases softly.
            var share = Maths.SmoothStep(lower, upper, height);
            return new((byte)bones[i], (byte)bones[i - 1], 1f - share);
        }
        return new((byte)bones[0]);
    }
}
