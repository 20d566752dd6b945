namespace Engine;

/// <summary>
/// Drives the camera on its node from the live virtual camera. When another one goes live it blends from the view of
/// that moment to the new camera over <see cref="DefaultBlend"/> seconds; from no live camera at all it cuts.
/// </summary>
public sealed class CameraBrain : Component
{
    Camera _camera = null!;
    VirtualCamera? _live;
    CameraPose _from;
    float _blendLength;
    float _blendElapsed;

    /// <summary>Seconds of the blend between cameras; 0 cuts. A change applies to later switches.</summary>
    public float DefaultBlend { get; set; }

    public Ease BlendEase { get; set; } = Ease.InOutSine;

    public Camera Camera => _camera;

    /// <summary>The virtual camera that the view comes from, or is blending to.</summary>
    public VirtualCamera? Live => _live;

    public bool IsBlending => _blendElapsed < _blendLength;

    protected override void OnCreate() => _camera = Node.Require<Camera>();

    protected override void OnEnable() => VirtualCameras.Of(World).Add(this);

    protected override void OnDisable() => VirtualCameras.Of(World).Remove(this);

    internal void Drive(VirtualCamera? live, float delta)
    {
        if (live != _live)
        {
            // From nothing there is no view worth blending from.
            _blendLength = _live is null ? 0f : DefaultBlend;
            (_blendElapsed, _from, _live) = (0f, CameraPose.Of(_camera), live);
        }
        else
            _blendElapsed += delta;

        if (live is null)
            return;

        var pose = IsBlending
            ? CameraPose.Lerp(_from, live.Pose, BlendEase.At(Maths.Clamp01(_blendElapsed / _blendLength)))
            : live.Pose;
        (_camera.Node.Position, _camera.Node.Rotation, _camera.Size) = (pose.Position, pose.Rotation, pose.Size);
    }
}
