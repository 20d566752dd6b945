namespace Engine;

public enum LoopMode
{
    Restart,
    Yoyo,
}

/// <summary>
/// Moves a value to a goal over time. It reads where to start from when it starts, runs while its target is hidden
/// and ends quietly when the target is destroyed. One of length 0 sets the value at once and only calls back later.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    readonly float _duration;
    Ease _ease = Ease.OutQuad;
    Curve? _curve;
    int _loops = 1;
    LoopMode _loopMode;
    bool _unscaled;
    bool _started;
    bool _ended;

    // Negative during the delay.
    double _elapsed;
    Action? _onStart;
    Action? _onUpdate;
    Action? _onComplete;

    private protected Tween(Entity target, float duration)
    {
        Target = target;
        _duration = duration > 0f ? duration : 0f;
        target.World.Tweener.Add(this);
    }

    public Entity Target { get; }
    public bool IsRunning => !_ended && !Target.IsDestroyed;

    /// <summary>Tweens any value that can be blended.</summary>
    public static Tween To<T>(
        Entity target,
        Func<T> get,
        Action<T> set,
        T goal,
        float duration,
        Func<T, T, float, T> blend
    )
    {
        if (!(duration > 0f) && !target.IsDestroyed)
            set(goal);
        return new Blend<T>(target, get, set, goal, duration, blend);
    }

    public static Tween To(Entity target, Func<float> get, Action<float> set, float goal, float duration) =>
        To(target, get, set, goal, duration, float.Lerp);

    public static Tween To(Entity target, Func<Vector2> get, Action<Vector2> set, Vector2 goal, float duration) =>
        To(target, get, set, goal, duration, Vector2.Lerp);

    public static Tween To(Entity target, Func<Vector3> get, Action<Vector3> set, Vector3 goal, float duration) =>
        To(target, get, set, goal, duration, Vector3.Lerp);

    public static Tween To(Entity target, Func<Color> get, Action<Color> set, Color goal, float duration) =>
        To(target, get, set, goal, duration, Color.Lerp);

    public Tween Eased(Ease ease) => With(_ease = ease);

    public Tween Eased(Curve curve) => With(_curve = curve);

    public Tween Delayed(float seconds) => With(_elapsed = -MathF.Max(seconds, 0f));

    /// <param name="count">Runs in all, each way of a yoyo counting as one; or <see cref="Forever"/>.</param>
    public Tween Looped(int count, LoopMode mode = LoopMode.Restart) => With((_loops, _loopMode) = (count, mode));

    public Tween Unscaled(bool unscaled = true) => With(_unscaled = unscaled);

    public Tween OnStart(Action callback) => With(_onStart = callback);

    public Tween OnUpdate(Action callback) => With(_onUpdate = callback);

    public Tween OnComplete(Action callback) => With(_onComplete = callback);

    /// <summary>Ends it where it is, or with <paramref name="complete"/> at its goal and with its callback.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsRunning)
            Finish();
        _ended = true;
    }

    internal void Advance(Clock clock)
    {
        _elapsed += _unscaled ? clock.UnscaledDelta : clock.Delta;
        if (_elapsed < 0)
            return;

        if (_duration == 0f || (_loops != Forever && _elapsed + 1e-6 >= (double)_duration * _loops))
        {
            Finish();
            return;
        }

        Begin();
        if (_ended)
            return;
        var run = (long)(_elapsed / _duration);
        var t = (float)(_elapsed / _duration - run);
        Show(_loopMode == LoopMode.Yoyo && run % 2 == 1 ? 1f - t : t);
    }

    private protected abstract void ReadStart();

    private protected abstract void Apply(float share);

    void Begin()
    {
        if (_started)
            return;
        _started = true;
        Log.Guard(_onStart);
        ReadStart();
    }

    void Finish()
    {
        _ended = true;
        Begin();
        if (_duration > 0f)
            Show(_loopMode == LoopMode.Yoyo && _loops % 2 == 0 ? 0f : 1f);
        Log.Guard(_onComplete);
    }

    void Show(float t)
    {
        Apply(_curve?.Evaluate(t) ?? (t is 0f or 1f ? t : _ease.At(t)));
        Log.Guard(_onUpdate);
    }

    Tween With<T>(T _) => this;

    sealed class Blend<T>(Entity target, Func<T> get, Action<T> set, T goal, float duration, Func<T, T, float, T> blend)
        : Tween(target, duration)
    {
        T _start = default!;

        private protected override void ReadStart() => _start = get();

        private protected override void Apply(float share) => set(share == 1f ? goal : blend(_start, goal, share));
    }
}
