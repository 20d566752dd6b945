namespace Art;

/// <summary>A bone's pose relative to its parent, as clips store it.</summary>
public readonly record struct BoneTransform(Quaternion Rotation, Vector3 Position, Vector3 Scale);

/// <summary>
/// Turns a key pose into the local pose of every bone of one skeleton: the body joint by joint from the hips, then each
/// arm and leg bent in its own plane so that its end lands on its target.
/// </summary>
public static class Poser
{
    /// <summary>Bones whose names start so are links of a scarf, cape or tail, which a pose swings back together.</summary>
    public const string TrailPrefix = "Trail";

    // At full stretch a limb keeps this much bend, so that its joint still points the chosen way.
    const float Slack = 0.995f;

    public static BoneTransform[] Solve(Pose pose, Skeleton skeleton, Build build)
    {
        var height = build.Height;
        var local = new BoneTransform[skeleton.Bones.Count];
        var turns = new Quaternion[local.Length];
        var joints = new Vector3[local.Length];
        for (var i = 0; i < local.Length; i++)
            local[i] = new(Quaternion.Identity, skeleton.LocalPosition(i), Vector3.One);

        var root = skeleton.IndexOf(Skeleton.Root);
        local[root] = new(
            Quaternion.Normalize(pose.Turn * Quaternion.Euler(pose.Lean)),
            pose.Turn.Rotate(skeleton[root].Joint + pose.Hips * height) + pose.Offset * height,
            pose.Squash
        );
        Turn(Skeleton.Spine, pose.Spine);
        Turn(Skeleton.Chest, pose.Chest);
        Turn(Skeleton.Neck, pose.Neck);
        Turn(Skeleton.Head, pose.Head);
        for (var i = 0; i < local.Length; i++)
            if (skeleton[i].Name.StartsWith(TrailPrefix, StringComparison.Ordinal))
                local[i] = local[i] with { Rotation = Quaternion.Euler(pose.Trail, 0, 0) };
        Forward();

        // The body is in place; now bend each limb onto its target.
        Limb("Shoulder_L", "Elbow_L", "Wrist_L", pose.LeftHand, -Vector3.UnitZ);
        Limb("Shoulder_R", "Elbow_R", "Wrist_R", pose.RightHand, -Vector3.UnitZ);
        Limb("Hip_L", "Knee_L", "Ankle_L", pose.LeftFoot, Vector3.UnitZ);
        Limb("Hip_R", "Knee_R", "Ankle_R", pose.RightFoot, Vector3.UnitZ);
        return local;

        void Turn(string bone, Vector3 degrees) =>
            local[skeleton.IndexOf(bone)] = local[skeleton.IndexOf(bone)] with { Rotation = Quaternion.Euler(degrees) };

        // World turns and joints of every bone, from the local poses so far. Squash is left out: it is brief and small.
        void Forward()
        {
            for (var i = 0; i < local.Length; i++)
            {
                var parent = skeleton[i].Parent;
                var (parentTurn, parentJoint) =
                    parent < 0 ? (Quaternion.Identity, Vector3.Zero) : (turns[parent], joints[parent]);
                turns[i] = parentTurn * local[i].Rotation;
                joints[i] = parentJoint + parentTurn.Rotate(local[i].Position);
            }
        }

        void Limb(string upperName, string lowerName, string endName, Reach reach, Vector3 bendsToward)
        {
            var (upper, lower, end) = (
                skeleton.IndexOf(upperName),
                skeleton.IndexOf(lowerName),
                skeleton.IndexOf(endName)
            );
            var (a, b, c) = (skeleton[upper].Joint, skeleton[lower].Joint, skeleton[end].Joint);
            var (upperLength, lowerLength) = (Vector3.Distance(a, b), Vector3.Distance(b, c));

            var start = joints[upper];
            var target = pose.Turn.Rotate(reach.Target * height) + pose.Offset * height;
            var toward = pose.Turn.Rotate(reach.Toward ?? bendsToward);
            var line = target - start;
            var distance = Math.Clamp(line.Length(), 0.05f * upperLength, Slack * (upperLength + lowerLength));
            var along = line.Normalized == Vector3.Zero ? Vector3.UnitY : line.Normalized;
            var side = Across(toward, along);

            // The law of cosines puts the middle joint; it lies in the plane of the line and the chosen direction.
            var cos =
                (upperLength * upperLength + distance * distance - lowerLength * lowerLength)
                / (2f * upperLength * distance);
            var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
            var middle = start + upperLength * (cos * along + sin * side);
            var reached = start + along * distance;

            var restSide = Across(bendsToward, Vector3.Normalize(b - a));
            var hinge = Vector3.Cross(Vector3.Normalize(b - a), restSide);
            var upperTurn = Align(Vector3.Normalize(b - a), restSide, Vector3.Normalize(middle - start), side);
            var lowerRest = Vector3.Normalize(c - b);
            var lowerTurn = Align(
                lowerRest,
                Vector3.Cross(hinge, lowerRest),
                Vector3.Normalize(reached - middle),
                Vector3.Cross(upperTurn.Rotate(hinge), Vector3.Normalize(reached - middle))
            );

            var parentTurn = turns[skeleton[upper].Parent];
            local[upper] = local[upper] with
            {
                Rotation = Quaternion.Normalize(Quaternion.Conjugate(parentTurn) * upperTurn),
            };
            local[lower] = local[lower] with
            {
                Rotation = Quaternion.Normalize(Quaternion.Conjugate(upperTurn) * lowerTurn),
            };
            if (reach.End is { } endDegrees)
                local[end] = local[end] with
                {
                    Rotation = Quaternion.Normalize(
                        Quaternion.Conjugate(lowerTurn) * pose.Turn * Quaternion.Euler(endDegrees)
                    ),
                };
            Forward();
        }
    }

    /// <summary>The part of a direction that lies across a line, as a unit vector; any crossing direction if none does.</summary>
    static Vector3 Across(Vector3 direction, Vector3 line)
    {
        var across = direction - Vector3.Dot(direction, line) * line;
        if (across.LengthSquared() < 1e-6f)
            across = Vector3.Cross(line, MathF.Abs(line.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        return Vector3.Normalize(across);
    }

    /// <summary>The turn that takes one pair of crossing unit directions onto another.</summary>
    static Quaternion Align(Vector3 fromMain, Vector3 fromSide, Vector3 toMain, Vector3 toSide)
    {
        var from = Frame(fromMain, fromSide);
        var to = Frame(toMain, toSide);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(Matrix4x4.Transpose(from) * to));
    }

    static Matrix4x4 Frame(Vector3 main, Vector3 side)
    {
        side = Across(side, main);
        var third = Vector3.Cross(main, side);
        return new(main.X, main.Y, main.Z, 0, side.X, side.Y, side.Z, 0, third.X, third.Y, third.Z, 0, 0, 0, 0, 1);
    }
}
