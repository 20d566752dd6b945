namespace Engine;

/// <summary>
/// A raise calls the listeners at once, in the order in which they were added. One that is removed during a raise is
/// not called; one that is added hears the next. An exception in one is logged and the others still hear.
/// </summary>
public sealed class GameEvent<T>
{
    readonly Roster<Entry> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void Raise(T payload)
    {
        foreach (var listener in _listeners)
            Log.Guard(payload, listener.Handler);
    }

    /// <summary>Listens until the result is disposed of. Components use <c>Listen</c>, which does that for them.</summary>
    public Listener Add(Action<T> handler)
    {
        var listener = Bind(handler);
        listener.Attached = true;
        return listener;
    }

    internal Listener Bind(Action<T> handler) => new Entry(this, handler);

    sealed class Entry(GameEvent<T> source, Action<T> handler) : Listener
    {
        public Action<T> Handler => handler;

        internal override bool Attached
        {
            set
            {
                if (value)
                    source._listeners.Add(this);
                else
                    source._listeners.Remove(this);
            }
        }
    }
}

/// <summary>A <see cref="GameEvent{T}"/> with no payload.</summary>
public sealed class GameEvent
{
    readonly GameEvent<ValueTuple> _inner = new();

    public int ListenerCount => _inner.ListenerCount;

    public void Raise() => _inner.Raise(default);

    /// <inheritdoc cref="GameEvent{T}.Add"/>
    public Listener Add(Action handler) => _inner.Add(_ => handler());

    internal Listener Bind(Action handler) => _inner.Bind(_ => handler());
}

/// <summary>A handler's place on an event.</summary>
public abstract class Listener : IDisposable
{
    internal abstract bool Attached { set; }

    public void Dispose() => Attached = false;
}
