namespace Engine;

/// <summary>
/// A way to film the game that a <see cref="CameraBrain"/> can take up: it follows a target with some lag, keeps its
/// view inside a rectangle and shakes. Of the running ones, the highest priority is live; among equals, the one that
/// was switched on last.
/// </summary>
public sealed class VirtualCamera : Component
{
    // The shake is two sines a direction at unrelated rates, which never repeats visibly.
    const float SecondRate = 1.73f;
    const float SecondShare = 0.4f;

    Vector3 _followed;
    bool _placed;
    float _shakeLeft;
    float _noiseTime;
    Vector4 _phases;

    public int Priority { get; set; } = 10;

    /// <summary>Half the height of what it sees, in world units.</summary>
    public float Size { get; set; } = 5f;

    /// <summary>The node whose position it keeps in view; none leaves the camera where its node is.</summary>
    public Node? Follow { get; set; }

    /// <summary>From the target to the camera; its depth sets how far back the camera stands.</summary>
    public Vector3 Offset { get; set; } = new(0, 0, -20);

    /// <summary>Seconds in which about two thirds of the distance to a moving target are made up, across and up.</summary>
    public Vector2 Damping { get; set; }

    /// <summary>
    /// How far the middle of the view may lag behind the followed point, as a box around it, however fast it moves;
    /// none lets it lag as far as the damping takes it.
    /// </summary>
    public Rect? Leash { get; set; }

    /// <summary>The part of the plane of play that the view never shows past.</summary>
    public Rect? Confiner { get; set; }

    /// <summary>How far the shake moves the view at an intensity of 1, in world units.</summary>
    public float NoiseAmplitude { get; set; } = 0.25f;

    /// <summary>Shakes a second.</summary>
    public float NoiseFrequency { get; set; } = 9f;

    /// <summary>The strength of the shake now; 0 holds still.</summary>
    public float NoiseGain { get; set; }

    /// <summary>What it would show now, as last worked out.</summary>
    public CameraPose Pose { get; private set; }

    /// <summary>Shakes at full strength for a while and then stops at once; a new shake replaces the one under way.</summary>
    public void Shake(float intensity, float seconds)
    {
        NoiseGain = intensity;
        _shakeLeft = seconds;
        if (!(seconds > 0f))
            NoiseGain = 0f;
    }

    /// <summary>Goes straight to the target on the next frame, skipping the lag.</summary>
    public void Snap() => _placed = false;

    protected override void OnCreate()
    {
        var random = World.ShowRandom;
        _phases = new(
            random.Range(0f, MathF.Tau),
            random.Range(0f, MathF.Tau),
            random.Range(0f, MathF.Tau),
            random.Range(0f, MathF.Tau)
        );
    }

    // A camera that comes back takes up its target at once, rather than gliding from where it was left.
    protected override void OnEnable()
    {
        _placed = false;
        VirtualCameras.Of(World).Add(this);
    }

    protected override void OnDisable() => VirtualCameras.Of(World).Remove(this);

    internal void Step(float delta)
    {
        var goal = Follow.IsAlive() ? Follow.Position + Offset : Node.Position;
        if (!_placed)
            (_followed, _placed) = (goal, true);
        else
            _followed = new(
                float.Lerp(_followed.X, goal.X, Maths.Damp(Damping.X, delta)),
                float.Lerp(_followed.Y, goal.Y, Maths.Damp(Damping.Y, delta)),
                goal.Z
            );
        if (Leash is { } leash && Follow.IsAlive())
            _followed = new(
                MathF.Min(MathF.Max(_followed.X, goal.X + leash.X), goal.X + leash.Max.X),
                MathF.Min(MathF.Max(_followed.Y, goal.Y + leash.Y), goal.Y + leash.Max.Y),
                _followed.Z
            );

        var still = Confine(new CameraPose(_followed, Node.Rotation, Size));
        if (Follow.IsAlive())
            Node.Position = still.Position;
        Pose = Confine(still with { Position = still.Position + Noise(delta) });
    }

    CameraPose Confine(CameraPose pose) => Confiner is { } area ? pose.ConfinedTo(area) : pose;

    Vector3 Noise(float delta)
    {
        if (_shakeLeft > 0f)
        {
            _shakeLeft -= delta;
            if (_shakeLeft <= 0f)
                NoiseGain = 0f;
        }
        if (NoiseGain == 0f)
            return Vector3.Zero;

        _noiseTime += delta;
        var angle = _noiseTime * NoiseFrequency * MathF.Tau;
        var x = Wave(angle, _phases.X, _phases.Y);
        var y = Wave(angle, _phases.Z, _phases.W);
        return Node.Rotation.Rotate(new Vector3(x, y, 0f)) * (NoiseAmplitude * NoiseGain);
    }

    static float Wave(float angle, float phase, float secondPhase) =>
        (1f - SecondShare) * MathF.Sin(angle + phase) + SecondShare * MathF.Sin(angle * SecondRate + secondPhase);
}
