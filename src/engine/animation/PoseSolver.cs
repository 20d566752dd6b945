namespace Engine;

/// <summary>
/// Adjusts the animated pose of some bones each frame, after animation, by a weight from 0 (untouched) to 1.
/// A bone that nothing else rotated since the last frame is first put back as it was before the last adjustment, so
/// that adjustments never pile up on bones that no clip moves.
/// </summary>
public abstract class PoseSolver : Component
{
    readonly List<Node> _bones = [];
    readonly List<Quaternion> _before = [];
    readonly List<Quaternion> _written = [];

    /// <summary>How much of the solution shows.</summary>
    public float Weight
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1f;

    /// <summary>The point to turn toward when there is no target node.</summary>
    public Vector3 Point { get; set; }

    public Node? Target { get; set; }

    /// <summary>The largest turn of any one bone away from its animated pose, in degrees.</summary>
    public float MaxAngle { get; set; } = 180f;

    protected Vector3 Goal => Target.IsAlive() ? Target.Position : Point;

    /// <summary>The bones that it turns, from the root of the chain outward.</summary>
    protected IReadOnlyList<Node> Bones => _bones;

    /// <summary>Turns the bones to the full solution; the weight and the limit are applied afterwards.</summary>
    protected abstract void Solve();

    protected override void OnEnable() => Posing.Of(World).Add(this);

    protected override void OnDisable()
    {
        Posing.Of(World).Remove(this);
        // Hand the bones back as the animation left them.
        for (var i = 0; i < _bones.Count; i++)
            if (_bones[i].LocalRotation == _written[i])
                _bones[i].LocalRotation = _before[i];
    }

    /// <summary>Adds the next bone of the chain, while it is being set up.</summary>
    protected void AddBone(Node bone)
    {
        _bones.Add(bone);
        _before.Add(bone.LocalRotation);
        _written.Add(bone.LocalRotation);
    }

    internal void Run()
    {
        for (var i = 0; i < _bones.Count; i++)
        {
            if (_bones[i].LocalRotation == _written[i])
                _bones[i].LocalRotation = _before[i];
            _before[i] = _bones[i].LocalRotation;
        }
        if (Weight > 0f)
            Solve();
        for (var i = 0; i < _bones.Count; i++)
        {
            var bone = _bones[i];
            var turned = Quaternion.Slerp(_before[i], bone.LocalRotation, Weight);
            var angle = turned.AngleTo(_before[i]);
            if (angle > MaxAngle)
                turned = Quaternion.Slerp(_before[i], turned, MaxAngle / angle);
            bone.LocalRotation = turned;
            _written[i] = turned;
        }
    }

    /// <summary>Turns a bone in the world by a share of the turn that takes one direction to another.</summary>
    protected static void Turn(Node bone, Vector3 from, Vector3 to, float share)
    {
        var turn = Quaternion.Slerp(Quaternion.Identity, Quaternion.FromTo(from, to), share);
        bone.Rotation = Quaternion.Normalize(turn * bone.Rotation);
    }
}
