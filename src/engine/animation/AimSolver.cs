namespace Engine;

/// <summary>
/// Turns a chain of bones so that an axis of its last node, such as a gun's barrel, points at a target. The bones
/// share the turn by weight, a few rounds over, since turning one moves the barrel that the others aim.
/// </summary>
public sealed class AimSolver(Node aim) : PoseSolver
{
    const int Rounds = 4;

    readonly List<float> _weights = [];

    /// <summary>The node whose axis is aimed, usually at the end of the chain or held by it.</summary>
    public Node Aim => aim;

    /// <summary>The axis that points at the target, in the aimed node's space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>Adds a bone of the chain, from the root outward, with its share of each round's turn.</summary>
    public AimSolver With(Node bone, float weight)
    {
        AddBone(bone);
        _weights.Add(Maths.Clamp01(weight));
        return this;
    }

    protected override void Solve()
    {
        for (var round = 0; round < Rounds; round++)
        for (var i = 0; i < Bones.Count; i++)
        {
            var pivot = Bones[i].Position;
            var barrel = aim.Rotation.Rotate(Axis);
            var offset = aim.Position - pivot;
            var aside = offset - barrel * Vector3.Dot(offset, barrel);
            var want = Goal - pivot;
            // The barrel's line passes the pivot at a distance that no turn about it changes. The point of that
            // line as far from the pivot as the goal is the one to turn onto the goal.
            var reach = MathF.Sqrt(MathF.Max(want.LengthSquared() - aside.LengthSquared(), 0f));
            Turn(Bones[i], aside + barrel * reach, want, _weights[i]);
        }
    }
}
