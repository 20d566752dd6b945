namespace Engine;

/// <summary>
/// Turns a figure's chest and head toward a point, each bone its own share of what is left, so that the head ends up
/// looking at it and the chest follows a little.
/// </summary>
public sealed class LookAtSolver : PoseSolver
{
    readonly List<float> _shares = [];

    /// <summary>The axis along which the last bone looks, in its own space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitZ;

    /// <summary>Adds a bone that takes a share, from 0 to 1, of the turn still to make; the last one usually takes 1.</summary>
    public LookAtSolver With(Node bone, float share)
    {
        AddBone(bone);
        _shares.Add(Maths.Clamp01(share));
        return this;
    }

    protected override void Solve()
    {
        if (Bones.Count == 0)
            return;
        var head = Bones[^1];
        for (var i = 0; i < Bones.Count; i++)
        {
            var look = head.Rotation.Rotate(Axis);
            var want = Goal - head.Position;
            Turn(Bones[i], look, want, _shares[i]);
        }
    }
}
