namespace Engine;

/// <summary>
/// How far a limb may turn against the part it hangs from, in degrees: a cone of <paramref name="Swing"/> around the
/// limb's axis, and a twist about that axis between <paramref name="TwistMin"/> and <paramref name="TwistMax"/>.
/// Angles count from the pose in which the rag doll is switched on.
/// </summary>
public readonly record struct JointLimits(float Swing, float TwistMin, float TwistMax)
{
    public static readonly JointLimits Loose = new(60f, -30f, 30f);
}

/// <summary>
/// One bone of a rag doll: the bone's node, its shape in the bone's own space, its mass and how its joint may bend.
/// A part hangs from the nearest part above it in the skeleton; the part with none above it is the root, whose
/// limits are not used. The shape's own y axis (<see cref="CollisionShape.Spine"/>), along a capsule, is the limb's axis.
/// </summary>
public sealed record RagdollPart(Node Bone, CollisionShape Shape, float Mass, JointLimits Limits);
