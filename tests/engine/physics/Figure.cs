/*
 * Builds the jointed figure for the physics tests and measures how well its joints hold. Build
 * makes a tree of bone nodes with the pelvis at the top, collects a part for each bone and hands
 * the list to a Ragdoll on the figure node. Rest notes each bone's place relative to its parent,
 * and WorstGap later compares the bones with those places, so Rest has to be called before the
 * simulation moves them.
 */
namespace Engine.Tests.Physics;

/// <summary>An eleven-part figure standing 1.7 high with its feet at its node, arms out to the sides.</summary>
static class Figure
{
    public static readonly string[] Limbs =
    [
        "chest",
        "head",
        "arm_L",
        "forearm_L",
        "arm_R",
        "forearm_R",
        "thigh_L",
        "shin_L",
        "thigh_R",
        "shin_R",
    ];

    public static Ragdoll Build(Node parent, Vector3 at)
    {
        var figure = parent.Child("figure", at);
        List<RagdollPart> parts = [];
        var limits = new JointLimits(45f, -20f, 20f);

        // The heights add up to put the feet at the node: 0.95 - 0.11 - 0.42 = 0.42 for the shin,
        // whose capsule reaches another 0.42 down to 0.
        var pelvis = Bone(figure, "pelvis", new(0f, 0.95f, 0f), CollisionShape.Box(new(0.36f, 0.22f, 0.22f)), 3f);
        var chest = Bone(
            pelvis,
            "chest",
            new(0f, 0.12f, 0f),
            CollisionShape.Capsule(0.15f, 0.5f, Axis.Y, new(0f, 0.25f, 0f)),
            3f
        );
        Bone(chest, "head", new(0f, 0.52f, 0f), CollisionShape.Sphere(0.12f, new(0f, 0.12f, 0f)), 1f);
        foreach (var (side, x) in (ReadOnlySpan<(string, float)>)[("L", -1f), ("R", 1f)])
        {
            var arm = Bone(chest, $"arm_{side}", new(0.2f * x, 0.42f, 0f), Arm(x), 1f);
            Bone(arm, $"forearm_{side}", new(0.3f * x, 0f, 0f), Arm(x), 1f);
            var thigh = Bone(pelvis, $"thigh_{side}", new(0.1f * x, -0.11f, 0f), Leg(), 1.5f);
            Bone(thigh, $"shin_{side}", new(0f, -0.42f, 0f), Leg(), 1f);
        }
        return figure.Add(new Ragdoll(parts));

        Node Bone(Node above, string name, Vector3 local, CollisionShape shape, float mass)
        {
            var bone = above.Child(name, local);
            // Parts are listed parents first, since the node above must exist before a bone can be
            // made under it.
            parts.Add(new RagdollPart(bone, shape, mass, limits));
            return bone;
        }

        static CollisionShape Arm(float x) => CollisionShape.Capsule(0.06f, 0.3f, Axis.X, new(0.15f * x, 0f, 0f));

        static CollisionShape Leg() => CollisionShape.Capsule(0.07f, 0.42f, Axis.Y, new(0f, -0.21f, 0f));
    }

    /// <summary>The worst gap, over all joints, between a bone and where the bone above it holds it.</summary>
    public static float WorstGap(Ragdoll ragdoll, Dictionary<Node, Vector3> rest, params string[] except)
    {
        var worst = 0f;
        foreach (var part in ragdoll.Parts)
        {
            var bone = part.Bone;
            // The bone above the pelvis is no bone but the figure node, which does not hold it, so
            // a gap there says nothing about the joints.
            if (bone.Name == "pelvis" || except.Contains(bone.Name))
                continue;
            worst = MathF.Max(worst, Vector3.Distance(bone.Position, bone.Parent!.ToWorld(rest[bone])));
        }
        return worst;
    }

    public static Dictionary<Node, Vector3> Rest(Ragdoll ragdoll) =>
        ragdoll.Parts.ToDictionary(part => part.Bone, part => part.Bone.LocalPosition);
}
