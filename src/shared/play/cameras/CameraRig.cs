namespace Shared.Play;

/// <summary>
/// A mode's three ways of filming one engine camera: the main camera that follows the hero, the slow camera that
/// closes in on the last kill, and the shop camera. It retargets them, switches between them with set blends, widens
/// the main one while a skill starts, shakes the view and tells whether something is in sight.
/// </summary>
public abstract class CameraRig<TSelf> : UniqueBehaviour<TSelf>
    where TSelf : CameraRig<TSelf>
{
    /// <summary>How long the live camera is away at a retarget, so that it jumps to the new target.</summary>
    const float RetargetSeconds = 0.01f;
    const float SlowBlend = 0.2f;
    const float SkillWidening = 1.2f;

    public required CameraBrain cameraBrain;
    public required VirtualCamera mainCamera;
    public required VirtualCamera slowCamera;
    public required VirtualCamera shopCamera;

    /// <summary>What the cameras follow in place of the target itself, so that the next target is in view too.</summary>
    public CameraFocus? focus;

    /// <summary>Armed when one enemy is left; that enemy's death switches to the slow camera.</summary>
    public bool enableSlowCamera;

    float _mainOrthographicSize;
    Rect? _area;

    public float MainOrthographicSize => _mainOrthographicSize;

    protected override void OnCreate()
    {
        base.OnCreate();
        _mainOrthographicSize = mainCamera.Size;
        if (focus is not null)
            (focus.camera, focus.viewSize, focus.resized, focus.lag) = (
                mainCamera,
                mainCamera.Size,
                ApplyBounds,
                mainCamera.Damping
            );
        Listen(AdEvents.Current.var_BannerHeight.Changed, _ => ApplyBounds());
    }

    /// <summary>Makes every camera follow the target, and the view jump to it rather than glide.</summary>
    public async Routine SetTarget(Node target)
    {
        var followed = target;
        if (focus is not null)
        {
            focus.Snap(target);
            followed = focus.Node;
        }
        mainCamera.Follow = slowCamera.Follow = followed;
        shopCamera.Follow = target;
        mainCamera.Node.Active = false;
        await Wait.Seconds(RetargetSeconds);
        mainCamera.Node.Active = true;
    }

    /// <summary>Keeps every camera's view inside the level, so that nothing past its edge shows.</summary>
    public void SetBounds(Rect area)
    {
        _area = area;
        ApplyBounds();
    }

    /// <summary>
    /// The banner covers the foot of the view, so the level may go that far below its floor there: what the banner
    /// hides is never seen, and the floor itself stays in sight above it. How far that is grows with the view, so each
    /// camera is let down by what the banner hides of its own: the closer slow and shop views less than the main one.
    /// </summary>
    void ApplyBounds()
    {
        if (_area is not { } area)
            return;
        var banner = BannerShare;
        if (focus is not null)
            (focus.bannerShare, focus.largestSize, focus.area) = (banner, LargestFitting(), area);
        foreach (var camera in (ReadOnlySpan<VirtualCamera>)[mainCamera, slowCamera, shopCamera])
            camera.Confiner = CameraFocus.Shown(area, banner, camera.Size);
    }

    public void ActivateMainCamera() => Switch(0f, mainCamera);

    public void ActivateSlowCamera() => Switch(SlowBlend, slowCamera);

    public void ActivateShopCamera(float blendTime) => Switch(blendTime, shopCamera);

    public void ChangeMainOrthographicSizeWhenHeroUseSkill(float blendTime) =>
        ResizeMain(
            MathF.Max(_mainOrthographicSize, MathF.Min(_mainOrthographicSize * SkillWidening, LargestFitting())),
            blendTime
        );

    public void ResetMainOrthographicSize(float blendTime) => ResizeMain(_mainOrthographicSize, blendTime);

    void ResizeMain(float size, float blendTime)
    {
        cameraBrain.DefaultBlend = blendTime;
        SetMainSize(size);
        ApplyBounds();
    }

    /// <summary>
    /// The largest view that the level still fills, so a widened view never shows past its edges: one larger than the
    /// confining area would be centred on it instead.
    /// </summary>
    float LargestFitting()
    {
        if (_area is not { } area)
            return float.MaxValue;
        // The banner's share of the view is let below the floor, and that grows with the view.
        return MathF.Min(area.Width / (2f * Host.ViewAspect), area.Height / (2f * (1f - BannerShare)));
    }

    /// <summary>How much of the view's height the banner hides at its foot.</summary>
    float BannerShare => AdEvents.Current.var_BannerHeight.Value / World.Host.ViewSize.Y;

    /// <summary>Adds to the height of the main and slow views, as a taller window needs.</summary>
    public void SetSizeChange(float change)
    {
        _mainOrthographicSize += change;
        SetMainSize(_mainOrthographicSize);
        slowCamera.Size += change;
        ApplyBounds();
    }

    // The focus grows the main view a little past its set size to reach a target, so it is told the size rather than
    // the camera alone.
    void SetMainSize(float size)
    {
        mainCamera.Size = size;
        focus?.viewSize = size;
    }

    /// <summary>Shakes at full strength for the whole time, then stops; a new shake replaces the one under way.</summary>
    public void Shake(float intensity, float time)
    {
        mainCamera.Shake(intensity, time);
        slowCamera.Shake(intensity, time);
    }

    /// <summary>Whether any part of the collider is in the view; attacks and throws need their target in sight.</summary>
    public bool CheckObjectIsVisible(Collider? collider) =>
        collider is not null && cameraBrain.Camera.Sees(collider.Bounds);

    void Switch(float blend, VirtualCamera live)
    {
        cameraBrain.DefaultBlend = blend;
        foreach (var camera in (ReadOnlySpan<VirtualCamera>)[mainCamera, slowCamera, shopCamera])
            camera.Node.Active = camera == live;
    }
}
