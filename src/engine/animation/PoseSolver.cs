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
    readonly List<Quaternion> _solved = [];

    /// <summary>Times the share of the solution is halved toward what the limit allows.</summary>
    const int LimitSteps = 6;

    /// <summary>How much of the solution shows.</summary>
    public float Weight
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1f;

    /// <summary>The point to turn toward when there is no target node.</summary>
    public Vector3 Point { get; set; }

    public Node? Target { get; set; }

    /// <summary>What the figure may not do, such as put its head into the wall it holds; none puts no bound on it.</summary>
    public IPoseLimit? Limit { get; set; }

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
        _solved.Add(bone.LocalRotation);
    }

    internal void Run()
    {
        for (var i = 0; i < _bones.Count; i++)
        {
            if (_bones[i].LocalRotation == _written[i])
                _bones[i].LocalRotation = _before[i];
            _before[i] = _bones[i].LocalRotation;
        }
        Limit?.Animated();
        if (Weight > 0f)
            Solve();
        for (var i = 0; i < _bones.Count; i++)
            _solved[i] = _bones[i].LocalRotation;
        Show(Weight);
        if (Limit is null || Weight <= 0f || Limit.Allows())
            return;
        // The largest share of the solution that the limit allows, found by halving; the animated pose always is.
        var (allowed, refused) = (0f, Weight);
        for (var step = 0; step < LimitSteps; step++)
        {
            var share = (allowed + refused) / 2f;
            Show(share);
            if (Limit.Allows())
                allowed = share;
            else
                refused = share;
        }
        Show(allowed);
    }

    /// <summary>Puts the bones a share of the way from the animated pose to the solution, each within the largest turn.</summary>
    void Show(float share)
    {
        for (var i = 0; i < _bones.Count; i++)
        {
            var bone = _bones[i];
            var turned = Quaternion.Slerp(_before[i], _solved[i], share);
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

/// <summary>A bound on a pose solver: told of each frame's animated pose, then asked of each pose it would show.</summary>
public interface IPoseLimit
{
    /// <summary>The bones stand as the animation left them, before any solution.</summary>
    void Animated();

    /// <summary>Whether the bones may stand as they do now.</summary>
    bool Allows();
}
