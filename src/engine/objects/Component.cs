namespace Engine;

/// <summary>
/// Behaviour on a node. Hooks that run once or on a switch are virtual methods; the others are the interfaces in
/// Hooks.cs. An exception in a hook is logged and the frame goes on.
/// </summary>
public abstract class Component : Entity
{
    List<Subscription>? _subscriptions;
    List<Coroutine>? _coroutines;
    bool _enabled = true;
    bool _created;
    bool _started;

    public Node Node { get; internal set; } = null!;

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_created)
                Refresh();
        }
    }

    /// <summary>Enabled and on an active node: true from the enable step to the disable step.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Runs once, when the node first becomes active, even if the component is not enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if the create step did.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Destroys this component alone at the end of the frame.</summary>
    public void Destroy() => World.Lifecycle.Doom(this);

    /// <summary>Hears an event whenever this component is running.</summary>
    public void Listen(GameEvent source, Action handler) => Subscribe(source.Bind(handler), always: false);

    /// <inheritdoc cref="Listen(GameEvent, Action)"/>
    public void Listen<T>(GameEvent<T> source, Action<T> handler) => Subscribe(source.Bind(handler), always: false);

    /// <summary>Hears an event from the create step until destruction, hidden or not.</summary>
    public void ListenAlways(GameEvent source, Action handler) => Subscribe(source.Bind(handler), always: true);

    /// <inheritdoc cref="ListenAlways(GameEvent, Action)"/>
    public void ListenAlways<T>(GameEvent<T> source, Action<T> handler) =>
        Subscribe(source.Bind(handler), always: true);

    /// <summary>
    /// Starts an owned routine, which runs at once up to its first wait and ends when the node is hidden or destroyed.
    /// On a hidden node it never starts.
    /// </summary>
    public Coroutine Run(IEnumerable<Wait> steps)
    {
        var coroutine = new Coroutine(this, steps);
        if (!Node.IsActiveInTree)
        {
            coroutine.Stop();
            return coroutine;
        }

        (_coroutines ??= []).RemoveAll(static earlier => !earlier.IsRunning);
        _coroutines.Add(coroutine);
        coroutine.Advance();
        return coroutine;
    }

    public void StopCoroutines()
    {
        if (_coroutines is null)
            return;
        foreach (var coroutine in _coroutines)
            coroutine.Stop();
        _coroutines.Clear();
    }

    public override string ToString() => $"{GetType().Name} on {Node}";

    internal void Create()
    {
        if (_created || !Node.IsActiveInTree)
            return;
        _created = true;
        SyncSubscriptions();
        Log.Guard(this, static self => self.OnCreate());
    }

    internal void Start()
    {
        if (_started || !IsRunning)
            return;
        _started = true;
        World.Lifecycle.Enlist(this);
        Log.Guard(this, static self => self.OnStart());
    }

    /// <summary>Runs the enable or disable step if one is due.</summary>
    internal void Refresh()
    {
        if (!Node.IsActiveInTree)
            StopCoroutines();

        var shouldRun = _created && _enabled && Node.IsActiveInTree && !IsDestroyed;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        SyncSubscriptions();
        if (!shouldRun)
        {
            World.Lifecycle.Discharge(this);
            Log.Guard(this, static self => self.OnDisable());
            return;
        }

        if (_started)
            World.Lifecycle.Enlist(this);
        else
            World.Lifecycle.QueueStart(this);
        Log.Guard(this, static self => self.OnEnable());
    }

    internal void End()
    {
        if (IsDestroyed)
            return;

        Enabled = false;
        if (_created)
            Log.Guard(this, static self => self.OnDestroy());
        IsDestroyed = true;
        StopCoroutines();
        SyncSubscriptions();
    }

    void Subscribe(Listener listener, bool always)
    {
        (_subscriptions ??= []).Add(new(listener, always));
        SyncSubscriptions();
    }

    void SyncSubscriptions()
    {
        if (_subscriptions is null)
            return;
        foreach (var (listener, always) in _subscriptions)
            listener.Attached = always ? _created && !IsDestroyed : IsRunning;
    }

    readonly record struct Subscription(Listener Listener, bool Always);
}
