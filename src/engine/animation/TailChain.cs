namespace Engine;

/// <summary>
/// Lets a chain of bones, such as a tail, a scarf or a tentacle, swing after the animated pose: each joint carries on
/// as it was moving, sags under gravity and is drawn back toward where the clip puts it. Switched back on, it starts
/// again from the animated pose.
/// </summary>
public sealed class TailChain : PoseSolver
{
    readonly Vector3[] _points;
    readonly Vector3[] _velocities;
    readonly Vector3[] _animated;
    bool _started;

    /// <param name="bones">From the root of the chain to its last bone.</param>
    public TailChain(params Node[] bones)
    {
        if (bones.Length == 0)
            throw new ArgumentException("A tail needs a bone.", nameof(bones));
        foreach (var bone in bones)
            AddBone(bone);
        // A point for every bone, and one for the tip beyond the last.
        _points = new Vector3[bones.Length + 1];
        _velocities = new Vector3[bones.Length + 1];
        _animated = new Vector3[bones.Length + 1];
        TipOffset = bones.Length > 1 ? bones[^1].LocalPosition : Vector3.UnitX;
    }

    /// <summary>Where the tip lies in the last bone's space.</summary>
    public Vector3 TipOffset { get; set; }

    /// <summary>Seconds in which a joint makes up about two thirds of its way back to the animated pose; 0 for none.</summary>
    public float Return { get; set; } = 0.15f;

    /// <summary>The share of its speed that a joint loses in a second.</summary>
    public float Drag { get; set; } = 3f;

    /// <summary>Units a second squared, in the world.</summary>
    public Vector3 Gravity { get; set; } = new(0, -6f, 0);

    protected override void OnEnable()
    {
        base.OnEnable();
        _started = false;
    }

    protected override void Solve()
    {
        var delta = World.Clock.Delta;
        for (var i = 0; i < Bones.Count; i++)
            _animated[i] = Bones[i].Position;
        _animated[^1] = Bones[^1].ToWorld(TipOffset);
        if (!_started)
        {
            Array.Copy(_animated, _points, _points.Length);
            Array.Clear(_velocities);
            _started = true;
        }

        var pull = Return > 0f ? Maths.Damp(Return, delta) : 0f;
        var keep = MathF.Exp(-Drag * delta);
        _points[0] = _animated[0];
        for (var i = 1; i < _points.Length; i++)
        {
            var start = _points[i];
            _velocities[i] = _velocities[i] * keep + Gravity * delta;
            var point = Vector3.Lerp(start + _velocities[i] * delta, _animated[i], pull);
            // Joints keep their distances, so that the chain bends but never stretches.
            var rest = _animated[i] - _animated[i - 1];
            var way = (point - _points[i - 1]).Normalized;
            _points[i] = _points[i - 1] + (way == Vector3.Zero ? rest : way * rest.Length());
            // The speed is what the joint really did, pulls and limits included, so that nothing builds up.
            if (delta > 0f)
                _velocities[i] = (_points[i] - start) / delta;
        }

        for (var i = 0; i < Bones.Count; i++)
        {
            var next = i + 1 < Bones.Count ? Bones[i + 1].Position : Bones[^1].ToWorld(TipOffset);
            var from = Bones[i].Position;
            Turn(Bones[i], next - from, _points[i + 1] - from, 1f);
        }
    }
}
