namespace Shared.Local;

/// <summary>
/// A full-screen house ad. While it is up the game is held and the sound paused, and it takes every press. App-open
/// and interstitial cards can be closed at once; a rewarded card counts down first, since its requester pays out
/// when it closes. Every card closes by itself a little later. All of its time is real time.
/// </summary>
public sealed class FullScreenAdCard : Component, IUpdate
{
    public const float AutoCloseSeconds = 2f;
    public const float RewardedCountdownSeconds = 3f;

    public required AdFormat format;
    public required Text countdown;
    public required Node closeButton;

    Action? _completed;
    Action? _closed;
    float _shownFor;
    bool _rewarded;
    bool _heldClock;
    bool _pausedAudio;

    public bool IsOpen => Node.Active;

    /// <summary>Whether the player may leave it now.</summary>
    public bool CanClose => format != AdFormat.Rewarded || _rewarded;

    /// <summary>Seconds before the card closes by itself.</summary>
    float Lifetime => format == AdFormat.Rewarded ? RewardedCountdownSeconds + AutoCloseSeconds : AutoCloseSeconds;

    public void Open(Action completed, Action closed)
    {
        (_completed, _closed, _shownFor, _rewarded) = (completed, closed, 0f, false);
        var clock = World.Clock;
        var audio = World.Get<Audio>();
        (_heldClock, _pausedAudio) = (clock.Held, audio.Paused);
        (clock.Held, audio.Paused) = (true, true);
        Node.Active = true;
        Refresh();
    }

    public void Close()
    {
        if (!IsOpen || !CanClose)
            return;
        World.Get<AdEvents>().LastClosedAd = (closeButton.Require<UiRect>().OnOverlay, World.Clock.UnscaledNow);
        Node.Active = false;
        (World.Clock.Held, World.Get<Audio>().Paused) = (_heldClock, _pausedAudio);
        var closed = _closed;
        (_completed, _closed) = (null, null);
        closed?.Invoke();
    }

    public void Update()
    {
        _shownFor += World.Clock.UnscaledDelta;
        if (format == AdFormat.Rewarded && !_rewarded && _shownFor >= RewardedCountdownSeconds)
        {
            _rewarded = true;
            _completed?.Invoke();
        }
        Refresh();
        if (_shownFor >= Lifetime)
            Close();
    }

    void Refresh()
    {
        closeButton.Active = CanClose;
        // The countdown's disc sits where the close button comes.
        countdown.Node.Parent!.Active = !CanClose;
        countdown.Content = $"{MathF.Ceiling(RewardedCountdownSeconds - _shownFor):0}";
    }
}
