namespace Art;

/// <summary>A joint of a skeleton. At rest every bone is unturned, so a pose is a turn away from this shape.</summary>
/// <param name="Joint">Where the bone turns, in the figure's space at rest.</param>
public sealed record Bone(string Name, int Parent, Vector3 Joint);

/// <summary>
/// The bones of one figure, parents before children. The figure faces +z with its right hand toward +x, and stands
/// on the origin. Names end in _L, _R or _M for the figure's left, right and middle.
/// </summary>
public sealed class Skeleton
{
    public const string Root = "Root_M";
    public const string Spine = "Spine_M";
    public const string Chest = "Chest_M";
    public const string Neck = "Neck_M";
    public const string Head = "Head_M";

    readonly List<Bone> _bones = [];

    public IReadOnlyList<Bone> Bones => _bones;

    public Bone this[int index] => _bones[index];

    public Bone this[string name] => _bones[IndexOf(name)];

    // A plain loop, since gameplay asks for bones by name every frame and a capturing search would allocate.
    public int IndexOf(string name)
    {
        for (var i = 0; i < _bones.Count; i++)
            if (_bones[i].Name == name)
                return i;
        throw new ArgumentException($"No bone is called {name}.", nameof(name));
    }

    public bool Has(string name) => _bones.Exists(bone => bone.Name == name);

    /// <summary>The bone's position in its parent's space at rest.</summary>
    public Vector3 LocalPosition(int index) =>
        _bones[index].Parent < 0 ? _bones[index].Joint : _bones[index].Joint - _bones[_bones[index].Parent].Joint;

    /// <summary>Whether a bone is the other or lies below it.</summary>
    public bool IsWithin(int bone, int other)
    {
        for (var at = bone; at >= 0; at = _bones[at].Parent)
            if (at == other)
                return true;
        return false;
    }

    /// <summary>From the figure's space to each bone's, at rest: the bind poses of its skin.</summary>
    public Matrix4x4[] BindPoses() => [.. _bones.Select(bone => Matrix4x4.CreateTranslation(-bone.Joint))];

    public int Add(string name, string? parent, Vector3 joint)
    {
        if (Has(name))
            throw new ArgumentException($"There already is a bone called {name}.", nameof(name));
        if (_bones.Count == SkinnedMeshRenderer.MaxBones)
            throw new InvalidOperationException($"A skin follows at most {SkinnedMeshRenderer.MaxBones} bones.");
        _bones.Add(new(name, parent is null ? -1 : IndexOf(parent), joint));
        return _bones.Count - 1;
    }

    /// <summary>The joints of the humanoid that every figure shares, placed by its build.</summary>
    public static Skeleton Humanoid(Build build)
    {
        var (height, head) = (build.Height, build.Head);
        var hipY = build.Legs * height;
        var ankleY = 0.045f * height;
        var neckY = height - head * 1.02f;
        var shoulderY = neckY - 0.16f * head;
        var lean = build.Hunch * head;
        var armLength = build.Arms * head;

        var skeleton = new Skeleton();
        skeleton.Add(Root, null, new(0, hipY + 0.08f * head, 0));
        skeleton.Add(Spine, Root, new(0, hipY + 0.35f * head, 0.1f * lean));
        skeleton.Add(Chest, Spine, new(0, hipY + 0.62f * head, 0.45f * lean));
        skeleton.Add(Neck, Chest, new(0, neckY, 0.8f * lean));
        skeleton.Add(Head, Neck, new(0, neckY + 0.1f * head, lean));
        foreach (var (side, sign) in Sides)
        {
            var shoulder = new Vector3(sign * build.Shoulders * head / 2f, shoulderY, 0.55f * lean);
            // The arms hang a little away from the body, so that the hands clear the hips.
            var down = Vector3.Normalize(new(sign * 0.16f, -1f, 0));
            skeleton.Add($"Shoulder_{side}", Chest, shoulder);
            skeleton.Add($"Elbow_{side}", $"Shoulder_{side}", shoulder + down * armLength * 0.5f);
            skeleton.Add($"Wrist_{side}", $"Elbow_{side}", shoulder + down * armLength);
        }
        foreach (var (side, sign) in Sides)
        {
            var hip = new Vector3(sign * build.Hips * head / 2f, hipY, 0);
            skeleton.Add($"Hip_{side}", Root, hip);
            skeleton.Add($"Knee_{side}", $"Hip_{side}", new(hip.X, (hipY + ankleY) / 2f, 0.015f * height));
            skeleton.Add($"Ankle_{side}", $"Knee_{side}", new(hip.X, ankleY, 0));
        }
        return skeleton;
    }

    /// <summary>The figure's left lies toward -x.</summary>
    public static readonly (string Side, float Sign)[] Sides = [("L", -1f), ("R", 1f)];
}
