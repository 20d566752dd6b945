namespace Engine;

/// <summary>The steps of a frame that a system can be scheduled in, in order.</summary>
public enum Phase
{
    Input,
    Physics,
    Animation,

    /// <summary>Solvers that adjust the animated pose.</summary>
    Posing,
    Cameras,

    /// <summary>What only has to be right for the picture: particles, trails, layout.</summary>
    Presentation,

    /// <summary>After destruction; nothing of the game runs later in the frame.</summary>
    End,
}

/// <summary>
/// One running game, and all of its state. Code reaches it through <see cref="Current"/>, which is kept for each
/// thread, so several games can run side by side in a process.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    static World? _current;
    static int _slotCount;

    readonly List<Action>[] _phases = [.. Enum.GetValues<Phase>().Select(_ => new List<Action>())];
    readonly List<IDisposable> _disposables = [];
    object?[] _slots = new object?[64];
    bool _disposed;

    /// <summary>Makes a world with an empty scene, and enters it.</summary>
    public World(long seed = 0)
    {
        Enter();
        PlayRandom = new Rng(seed);
        ShowRandom = new Rng(~seed);
        Scenes = new Scenes();
    }

    public static World Current => _current ?? throw new InvalidOperationException("No game runs on this thread.");

    public Clock Clock { get; } = new();
    public Logbook Logbook { get; } = new();
    public Pointer Pointer { get; } = new();
    public Scenes Scenes { get; }
    public Rng PlayRandom { get; }
    public Rng ShowRandom { get; }
    public Host Host { get; set; } = new();
    public bool IsPaused { get; private set; }

    internal Lifecycle Lifecycle { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal Tweener Tweener { get; } = new();

    /// <summary>How many waits and tweens are under way; a figure that keeps rising is a leak.</summary>
    public (int Waits, int Tweens) Pending => (Scheduler.Count, Tweener.Count);

    /// <summary>Makes this the current world of the calling thread.</summary>
    public void Enter() => _current = this;

    /// <summary>This world's one instance of a class, made on first use and disposed of with the world.</summary>
    public T Get<T>()
        where T : class, new() => Find<T>() ?? Provide(new T());

    public T? Find<T>()
        where T : class => Slot<T>.Index < _slots.Length ? (T?)_slots[Slot<T>.Index] : null;

    /// <summary>Sets this world's instance of a class or interface, and takes over its disposal.</summary>
    public T Provide<T>(T instance)
        where T : class
    {
        if (Slot<T>.Index >= _slots.Length)
            Array.Resize(ref _slots, 2 * Slot<T>.Index);
        _slots[Slot<T>.Index] = instance;
        if (instance is IDisposable disposable && !_disposables.Contains(disposable))
            _disposables.Add(disposable);
        return instance;
    }

    /// <summary>Has a system run in every frame from now on.</summary>
    public void Schedule(Phase phase, Action system) => _phases[(int)phase].Add(system);

    /// <summary>Runs one frame, given the real seconds since the last one.</summary>
    public void Step(float seconds)
    {
        Enter();
        Clock.Advance(seconds);
        Scenes.AdvanceLoad();
        Pointer.Advance();
        Run(Phase.Input);
        Run(Phase.Physics);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Scheduler.Resume(Clock);
        Tweener.Advance(Clock);
        // What appeared during this frame starts now, so that it is never drawn unposed.
        Lifecycle.RunStarts();
        Run(Phase.Animation);
        Run(Phase.Posing);
        Lifecycle.RunLateUpdates();
        Run(Phase.Cameras);
        Run(Phase.Presentation);
        Lifecycle.RunDestruction();
        Run(Phase.End);
    }

    /// <summary>Tells the game that the application went to the background or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        Enter();
        IsPaused = paused;
        Lifecycle.RunPause(paused);
    }

    /// <summary>Quits: runs the quit hooks, destroys everything and closes the systems, the newest first.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Enter();
        Lifecycle.RunQuit();
        Scenes.Active.Unload();
        Scenes.Persistent.Unload();
        for (var i = _disposables.Count - 1; i >= 0; i--)
            Log.Guard(_disposables[i], static system => system.Dispose());
        _current = null;
    }

    void Run(Phase phase)
    {
        // By index, since a system may bring another into being.
        var systems = _phases[(int)phase];
        for (var i = 0; i < systems.Count; i++)
            Log.Guard(systems[i]);
    }

    static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slotCount) - 1;
    }
}

/// <summary>Base of a class that each running game has one of.</summary>
public abstract class PerWorld<T>
    where T : PerWorld<T>, new()
{
    public static T Current => World.Current.Get<T>();
}
