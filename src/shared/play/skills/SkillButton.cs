namespace Shared.Play;

/// <summary>What a skill button is made of: its button, the fill of its countdown, and the badges on its shoulder.</summary>
public sealed record SkillButtonParts(
    Node Node,
    Button Button,
    Image CountDown,
    Node CountContainer,
    Text Count,
    Node AdRewardedIcon,
    Text AdRewardedText,
    Node LoadingAds,
    Node AdText
);

/// <summary>
/// One on-screen skill button: the charges left, a fill that drains while the skill runs, an ad badge when the stock
/// is empty and an ad is ready, a spinning loader when none is, and a pulse that draws the eye while it waits. It
/// holds no game state: a skill manager drives it.
/// </summary>
public class SkillButton : Component
{
    const float SpinSeconds = 5f;
    const float PulseScale = 1.1f;
    const float PulseHalfSeconds = 0.25f;
    const float PulseEvery = 3f;

    /// <summary>The first pulse comes a whole number of seconds from this range after the pulse is switched on.</summary>
    const int FirstPulseMin = 2;
    const int FirstPulseMaxExclusive = 5;

    /// <summary>The button's pieces, as its template made them.</summary>
    public required SkillButtonParts parts;

    Button button => parts.Button;
    Image countDownImage => parts.CountDown;
    Node countContainerImage => parts.CountContainer;
    Text countText => parts.Count;
    Node adRewardedIcon => parts.AdRewardedIcon;
    Text adRewardedText => parts.AdRewardedText;
    Node loadingAdsImage => parts.LoadingAds;
    Node adText => parts.AdText;

    Vector3? _initScale;
    Coroutine? _animationRoutine;
    Tween? _animationTweener;
    int _slotGetByRewardedAds;

    protected override void OnCreate() => _initScale = Node.LocalScale;

    protected override void OnStart()
    {
        Tween
            .To(
                loadingAdsImage,
                () => 0f,
                angle => loadingAdsImage.LocalRotation = Quaternion.Euler(0, 0, -angle),
                360f,
                SpinSeconds
            )
            .Eased(Ease.Linear)
            .Looped(Tween.Forever);
        SetAnimationActive(true);
    }

    public void AddListener(Action action) => button.Clicked.Add(action);

    public void SetSlotGetByRewardedAds(int slots) => _slotGetByRewardedAds = slots;

    public void SetState(int count, bool rewardedAdReady)
    {
        var empty = count <= 0;
        adRewardedIcon.Active = adRewardedText.Node.Active = empty && rewardedAdReady;
        adRewardedText.Content = $"+{_slotGetByRewardedAds}";
        loadingAdsImage.Active = adText.Active = empty && !rewardedAdReady;
        countDownImage.FillAmount = 0f;
        countContainerImage.Active = !empty;
        SetCount(count);
    }

    public void SetCount(int count) => countText.Content = count.ToString();

    public void SetCountDownProgress(float progress) => countDownImage.FillAmount = progress;

    /// <summary>Stopping snaps the button back to its size at once, even halfway through a pulse.</summary>
    public void SetAnimationActive(bool on)
    {
        _animationTweener?.Kill();
        _animationRoutine?.Stop();
        if (_initScale is { } scale)
            Node.LocalScale = scale;
        if (on && Node.IsActiveInTree)
            _animationRoutine = Run(Pulse());
    }

    /// <summary>In real time, so that aiming in slow motion does not slow the pulse.</summary>
    IEnumerable<Wait> Pulse()
    {
        if (_initScale is not { } scale)
            yield break;
        yield return Wait.RealSeconds(World.ShowRandom.Range(FirstPulseMin, FirstPulseMaxExclusive));
        while (true)
        {
            _animationTweener = Node.ScaleTo(scale * PulseScale, PulseHalfSeconds)
                .Unscaled()
                .OnComplete(() => _animationTweener = Node.ScaleTo(scale, PulseHalfSeconds).Unscaled());
            yield return Wait.RealSeconds(PulseEvery);
        }
    }
}
