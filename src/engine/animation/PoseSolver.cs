namespace Engine;

/// <summary>
/// Adjusts the animated pose of some bones each frame, after animation, by a weight from 0 (untouched) to 1.
/// A bone that nothing else rotated since the last frame is first put back as it was before the last adjustment, so
/// that adjustments never pile up on bones that no clip moves.
/// </summary>
public abstract class PoseSolver : Component
{
    Node[] _bones = [];
    Quaternion[] _before = [];
    Quaternion[] _written = [];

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
    protected abstract IReadOnlyList<Node> Bones { get; }

    /// <summary>Turns the bones to the full solution; the weight and the limit are applied afterwards.</summary>
    protected abstract void Solve();

    protected override void OnEnable() => Posing.Of(World).Add(this);

    protected override void OnDisable()
    {
        Posing.Of(World).Remove(this);
        // Hand the bones back as the animation left them.
        for (var i = 0; i < _bones.Length; i++)
            if (_bones[i].LocalRotation == _written[i])
                _bones[i].LocalRotation = _before[i];
    }

    internal void Run()
    {
        Bind();
        for (var i = 0; i < _bones.Length; i++)
        {
            if (_bones[i].LocalRotation == _written[i])
                _bones[i].LocalRotation = _before[i];
            _before[i] = _bones[i].LocalRotation;
        }
        if (Weight > 0f)
            Solve();
        for (var i = 0; i < _bones.Length; i++)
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

    void Bind()
    {
        var bones = Bones;
        if (_bones.Length == bones.Count && (_bones.Length == 0 || _bones[0] == bones[0]))
            return;
        _bones = [.. bones];
        _before = new Quaternion[_bones.Length];
        _written = new Quaternion[_bones.Length];
        for (var i = 0; i < _bones.Length; i++)
            _written[i] = _before[i] = _bones[i].LocalRotation;
    }
}
