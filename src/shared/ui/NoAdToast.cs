namespace Shared.UI;

/// <summary>
/// Tells the player that the video a button asked for cannot be watched now, so that a tap on TRY, REVIVE or any
/// other ad-asking button always gets an answer. The note pops up over the screens for a moment and lets every tap
/// through.
/// </summary>
public sealed class NoAdToast : Component
{
    public const string Message = "NO VIDEO RIGHT NOW";

    public required CanvasGroup look;
    public float popDuration = 0.2f;
    public float showFor = 1.6f;
    public float fadeDuration = 0.35f;

    /// <summary>Whether the note is on the screen, fading out included.</summary>
    public bool IsShowing => Node.Active;

    protected override void OnCreate()
    {
        look.BlocksPointer = false;
        var ads = AdEvents.Current;
        ListenAlways(ads.e_RewardedAd_Unavailable, _ => Show());
        ListenAlways(ads.e_RewardedAd_ShowFailed, _ => Show());
    }

    /// <summary>A second answer while the note shows starts it over rather than stacking another.</summary>
    public void Show()
    {
        look.KillTweens();
        Node.KillTweens();
        Node.Active = true;
        look.Alpha = 1f;
        Node.LocalScale = new Vector3(0.6f);
        // Real time: the answer may come while the play is slowed or stopped.
        Node.ScaleTo(1f, popDuration).Eased(Ease.OutBack).Unscaled();
        look.FadeTo(0f, fadeDuration).Delayed(showFor).Unscaled().OnComplete(() => Node.Active = false);
    }
}
