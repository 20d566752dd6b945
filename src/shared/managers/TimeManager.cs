namespace Shared.Managers;

/// <summary>
/// Owns the time scale. Slow motion runs at a tenth of the speed, either open (while the player aims) or timed (a
/// death). While a timed one runs, open requests that are not strict are ignored, so aiming cannot cut a death short.
/// The physics step follows the scale by itself.
/// </summary>
public sealed class TimeManager : SingletonBehaviour<TimeManager>
{
    public const float SlowFactor = 0.1f;

    /// <summary>Real seconds of the slow motion of a death.</summary>
    public const float SlowLength = 1f;

    public const float DefaultTimeScale = 1f;
    public const float DefaultFixedDeltaTime = Clock.PhysicsInterval;

    bool _smoothSlowMotion;
    CancellationTokenSource _tokenSource = new();

    public bool IsSlow => World.Clock.Scale < DefaultTimeScale;

    /// <summary>A timed slow motion, as of a death, is running.</summary>
    public bool IsTimed => _smoothSlowMotion;

    public void EnableSlowMotion(bool strict) => SetOpen(SlowFactor, strict);

    public void DisableSlowMotion(bool strict) => SetOpen(DefaultTimeScale, strict);

    /// <summary>Slow motion for <paramref name="length"/> real seconds; a newer one, or a strict switch, cuts it short.</summary>
    public async Routine SlowMotion(float length)
    {
        _smoothSlowMotion = true;
        var token = Renew();
        World.Clock.Scale = SlowFactor;
        await Wait.Seconds(length * SlowFactor, token);
        EndTimed();
    }

    /// <summary>One real second of slow motion. Without <paramref name="strict"/> it runs alongside a timed one.</summary>
    public async Routine SlowMotionWhenCharacterDie(bool strict)
    {
        _smoothSlowMotion = true;
        if (strict)
            Renew();
        World.Clock.Scale = SlowFactor;
        await Wait.Seconds(SlowLength * SlowFactor, _tokenSource.Token);
        EndTimed();
    }

    /// <summary>The game seconds that last <paramref name="time"/> real seconds in slow motion.</summary>
    public static float GetTime(float time) => time * SlowFactor;

    public static TimeSpan GetTimeSpan(float time) => TimeSpan.FromSeconds(time * SlowFactor);

    void SetOpen(float scale, bool strict)
    {
        if (_smoothSlowMotion && !strict)
            return;
        if (strict)
        {
            Renew();
            _smoothSlowMotion = false;
        }
        World.Clock.Scale = scale;
    }

    void EndTimed()
    {
        _smoothSlowMotion = false;
        World.Clock.Scale = DefaultTimeScale;
    }

    CancellationToken Renew()
    {
        _tokenSource.Cancel();
        _tokenSource.Dispose();
        _tokenSource = new();
        return _tokenSource.Token;
    }

    protected override void OnDestroy() => _tokenSource.Cancel();
}
