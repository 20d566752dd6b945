namespace Shared.UI;

/// <summary>
/// The cover over a change of scene or level: the logo grows in over a background, the caller's load runs beneath
/// it, and then the background drops away while the logo fades and a hole opens from it onto the new scene. Every
/// wait and tween runs in scaled time.
/// </summary>
public sealed class LevelTransfer : SingletonBehaviour<LevelTransfer>, ILateUpdate
{
    const float LogoShownScale = 1.1f;
    const float LoadSettle = 0.2f;
    const float LogoFadeShare = 0.15f;
    const float LogoGrowShare = 0.5f;
    const float LogoClosedScale = 1.5f;
    const float MaskOpenScale = 15f;

    public Node container = null!;
    public Graphic subBg = null!;

    /// <summary>The cover around the hole; it fades in with the background and stays until the hole has opened.</summary>
    public Graphic cover = null!;
    public Ease scaleCurve = Ease.OutBack;
    public Ease fadeCurve = Ease.OutQuad;
    public Node maskRectTransform = null!;
    public Node logoRectTransform = null!;
    public Graphic logoImage = null!;
    public float showDuration = 0.3f;
    public float closeDuration = 0.2f;

    bool _isShowing;

    public bool IsShowing => _isShowing;

    /// <summary>Whether the overlay covers anything at all.</summary>
    public bool IsPlaying => container.Active;

    protected override void OnStart() => container.Active = false;

    public void Play(float idleTime, Action? loadAction)
    {
        container.Active = true;
        Transfer(idleTime, loadAction).Forget();
    }

    public void LateUpdate()
    {
        if (_isShowing)
            maskRectTransform.LocalScale = logoRectTransform.LocalScale;
    }

    async Routine Transfer(float idleTime, Action? loadAction)
    {
        container.Active = true;
        logoRectTransform.KillTweens();
        logoRectTransform.LocalScale = Vector3.Zero;
        logoRectTransform.ScaleTo(LogoShownScale, showDuration).Eased(scaleCurve);
        logoImage.Color = Color.White.WithAlpha(0f);
        logoImage.FadeTo(1f, showDuration).Eased(fadeCurve);
        subBg.Color = subBg.Color.WithAlpha(0f);
        subBg.FadeTo(1f, showDuration);
        cover.Color = cover.Color.WithAlpha(0f);
        cover.FadeTo(1f, showDuration);
        _isShowing = true;

        await Wait.Seconds(showDuration + idleTime);
        Log.Guard(loadAction);
        await Wait.Seconds(LoadSettle);

        logoImage.Color = Color.White;
        logoImage.FadeTo(0f, LogoFadeShare * closeDuration).Eased(fadeCurve);
        logoRectTransform.LocalScale = Vector3.One;
        logoRectTransform.ScaleTo(LogoClosedScale, LogoGrowShare * closeDuration);
        maskRectTransform.LocalScale = Vector3.One;
        maskRectTransform.ScaleTo(MaskOpenScale, closeDuration).OnComplete(() => container.Active = false);
        subBg.Color = subBg.Color.WithAlpha(0f);
        _isShowing = false;
    }
}
