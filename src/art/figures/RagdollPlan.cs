namespace Art;

/// <summary>
/// The rag doll of a humanoid, worked out from its skeleton: hips, chest and head, and two bodies for each limb, each
/// a capsule from its joint to the next. The shoulders, hips and head are where a body can be torn apart; the skin
/// never spans those joints, so a torn limb takes its own skin along and stretches nothing.
/// </summary>
public static class RagdollPlan
{
    /// <summary>The joints that can be cut, by the names of their bones.</summary>
    public static readonly string[] TornParts = ["Shoulder_L", "Shoulder_R", "Head_M", "Hip_L", "Hip_R"];

    /// <summary>A figure's whole weight; the parts take shares of it.</summary>
    public const float Mass = 10f;

    // Shares of the mass, which add up to 1, and how far each joint gives.
    // The head's body is a ball round the skull that is drawn, which lies above its joint; every other body reaches to
    // the next joint.
    static readonly (string Bone, string To, Func<Build, float> Radius, float Share, JointLimits Limits)[] Parts =
    [
        (Skeleton.Root, Skeleton.Spine, b => 0.3f * b.Head * b.Girth, 0.26f, default),
        (Skeleton.Chest, Skeleton.Neck, b => 0.3f * b.Head * b.Girth, 0.24f, new(25f, -20f, 20f)),
        (Skeleton.Head, Skeleton.Head, _ => 0f, 0.12f, new(40f, -40f, 40f)),
        .. Skeleton.Sides.SelectMany(side =>
            new (string, string, Func<Build, float>, float, JointLimits)[]
            {
                (
                    $"Shoulder_{side.Side}",
                    $"Elbow_{side.Side}",
                    b => 0.13f * b.Head * b.Limbs,
                    0.04f,
                    new(80f, -40f, 40f)
                ),
                ($"Elbow_{side.Side}", $"Wrist_{side.Side}", b => 0.12f * b.Head * b.Limbs, 0.03f, new(70f, -10f, 10f)),
                ($"Hip_{side.Side}", $"Knee_{side.Side}", b => 0.17f * b.Head * b.Limbs, 0.07f, new(60f, -15f, 15f)),
                ($"Knee_{side.Side}", $"Ankle_{side.Side}", b => 0.14f * b.Head * b.Limbs, 0.05f, new(70f, -5f, 5f)),
            }
        ),
    ];

    /// <summary>The parts for a figure's bones, in the space of each bone at rest.</summary>
    public static IReadOnlyList<RagdollPart> For(Figure figure)
    {
        var skeleton = figure.Shape.Skeleton;
        var build = figure.Shape.Design.Build;
        return
        [
            .. Parts.Select(part =>
            {
                var joint = skeleton[part.Bone].Joint;
                var radius = part.Radius(build);
                var to = skeleton[part.To].Joint;
                var shape =
                    part.To == part.Bone
                        ? Skull(figure.Shape, part.Bone)
                        : Engine.CollisionShape.Capsule(
                            radius,
                            Vector3.Distance(joint, to) + radius,
                            Axis.Y,
                            (joint + to) / 2f - joint
                        );
                return new RagdollPart(figure.Bone(part.Bone), shape, part.Share * Mass, part.Limits);
            }),
        ];
    }

    /// <summary>
    /// A ball round the skin that follows a bone most, in that bone's space at rest. A head is drawn round and big, its
    /// face out in front of its joint: a ball of its own size lies it on a floor, where a smaller one left the face and
    /// the sides of the head sunk into the floor's top.
    /// </summary>
    static Engine.CollisionShape Skull(FigureModel model, string bone)
    {
        var index = model.Skeleton.IndexOf(bone);
        var joint = model.Skeleton[index].Joint;
        var mesh = model.Mesh;
        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var v = 0; v < mesh.Positions.Length; v++)
            if (Follows(mesh.BoneWeights[v]) == index)
                (low, high) = (Vector3.Min(low, mesh.Positions[v]), Vector3.Max(high, mesh.Positions[v]));
        var centre = (low + high) / 2f;
        var radius = 0f;
        for (var v = 0; v < mesh.Positions.Length; v++)
            if (Follows(mesh.BoneWeights[v]) == index)
                radius = MathF.Max(radius, Vector3.Distance(mesh.Positions[v], centre));
        return Engine.CollisionShape.Sphere(radius, centre - joint);
    }

    static int Follows(Engine.BoneWeight weight) => weight.Blend < 0.5f ? weight.Bone : weight.Other;
}
