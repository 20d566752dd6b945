namespace Engine;

/// <summary>The handle of an owned routine: an iterator of waits, started by <see cref="Component.Run"/>.</summary>
public sealed class Coroutine
{
    readonly Component _owner;
    readonly IEnumerator<Wait> _steps;
    readonly Action _advance;

    internal Coroutine(Component owner, IEnumerable<Wait> steps)
    {
        _owner = owner;
        _steps = steps.GetEnumerator();
        _advance = Advance;
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends it where it waits. Routines that it started go on.</summary>
    public void Stop() => IsRunning = false;

    internal void Advance()
    {
        try
        {
            if (_steps.MoveNext())
            {
                _owner.World.Scheduler.Add(_steps.Current, _advance, this);
                return;
            }
        }
        catch (Exception fault)
        {
            Log.Fault(fault);
        }
        Stop();
    }
}
