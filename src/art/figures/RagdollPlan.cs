namespace Art;

/// <summary>
/// One body of a rag doll: a capsule around a bone, from its joint toward the next one, hinged to its parent's body.
/// Lengths are in the figure's space at rest.
/// </summary>
public sealed record RagdollPart(
    string Bone,
    string? Parent,
    Vector3 From,
    Vector3 To,
    float Radius,
    float Mass,
    float SwingDegrees,
    float TwistDegrees
);

/// <summary>
/// The rag doll of a humanoid, worked out from its skeleton: hips, chest and head, and two bodies for each limb. The
/// shoulders, hips and head are where a body can be torn apart; the skin never spans those joints.
/// </summary>
public static class RagdollPlan
{
    /// <summary>The joints that can be cut, by the names of their bones.</summary>
    public static readonly string[] TornParts = ["Shoulder_L", "Shoulder_R", "Head_M", "Hip_L", "Hip_R"];

    // Shares of the whole mass; they add up to 1.
    const float HipsMass = 0.26f;
    const float ChestMass = 0.24f;
    const float HeadMass = 0.12f;
    const float UpperArmMass = 0.04f;
    const float ForearmMass = 0.03f;
    const float ThighMass = 0.07f;
    const float ShinMass = 0.05f;

    public static IReadOnlyList<RagdollPart> For(FigureModel model, float totalMass = 10f)
    {
        var skeleton = model.Skeleton;
        var unit = model.Design.Build.Head;
        var limbs = model.Design.Build.Limbs;
        var girth = model.Design.Build.Girth;
        Vector3 At(string bone) => skeleton[bone].Joint;

        List<RagdollPart> parts =
        [
            new(
                Skeleton.Root,
                null,
                At(Skeleton.Root) - new Vector3(0, 0.1f * unit, 0),
                At(Skeleton.Spine),
                0.3f * unit * girth,
                HipsMass,
                0,
                0
            ),
            new(
                Skeleton.Chest,
                Skeleton.Root,
                At(Skeleton.Chest) - new Vector3(0, 0.1f * unit, 0),
                At(Skeleton.Neck),
                0.32f * unit * girth,
                ChestMass,
                25,
                20
            ),
            new(
                Skeleton.Head,
                Skeleton.Chest,
                At(Skeleton.Head) + new Vector3(0, 0.25f * unit, 0),
                At(Skeleton.Head) + new Vector3(0, 0.6f * unit, 0),
                0.45f * unit,
                HeadMass,
                40,
                40
            ),
        ];
        foreach (var (side, _) in Skeleton.Sides)
        {
            var hand =
                At($"Wrist_{side}")
                + Vector3.Normalize(At($"Wrist_{side}") - At($"Elbow_{side}"))
                    * 0.12f
                    * unit
                    * model.Design.Build.Hands;
            parts.Add(
                new(
                    $"Shoulder_{side}",
                    Skeleton.Chest,
                    At($"Shoulder_{side}"),
                    At($"Elbow_{side}"),
                    0.12f * unit * limbs,
                    UpperArmMass,
                    80,
                    40
                )
            );
            parts.Add(
                new(
                    $"Elbow_{side}",
                    $"Shoulder_{side}",
                    At($"Elbow_{side}"),
                    hand,
                    0.11f * unit * limbs,
                    ForearmMass,
                    70,
                    10
                )
            );
            parts.Add(
                new(
                    $"Hip_{side}",
                    Skeleton.Root,
                    At($"Hip_{side}"),
                    At($"Knee_{side}"),
                    0.15f * unit * limbs,
                    ThighMass,
                    60,
                    15
                )
            );
            parts.Add(
                new(
                    $"Knee_{side}",
                    $"Hip_{side}",
                    At($"Knee_{side}"),
                    At($"Ankle_{side}") with
                    {
                        Y = 0.05f * unit,
                    },
                    0.12f * unit * limbs,
                    ShinMass,
                    70,
                    5
                )
            );
        }
        return [.. parts.Select(part => part with { Mass = part.Mass * totalMass })];
    }
}
