namespace Engine;

/// <summary>Holds the routines that are waiting, and resumes them in the order in which they began to.</summary>
sealed class Scheduler
{
    readonly List<Entry> _waiting = [];

    public int Count => _waiting.Count;

    public void Add(Wait wait, Action resume, Coroutine? coroutine) => _waiting.Add(new(wait, resume, coroutine));

    public void Resume(Clock clock)
    {
        // Waits that begin during this pass are appended behind it, and are first looked at in the next frame.
        var (end, kept) = (_waiting.Count, 0);
        for (var i = 0; i < end; i++)
        {
            var entry = _waiting[i];
            if (entry.Wait.IsAbandoned || entry.Coroutine is { IsRunning: false })
            {
                entry.Coroutine?.Stop();
                continue;
            }

            try
            {
                if (entry.Wait.IsOver(clock))
                    entry.Resume();
                else
                    _waiting[kept++] = entry;
            }
            catch (Exception fault)
            {
                entry.Coroutine?.Stop();
                Log.Fault(fault);
            }
        }
        _waiting.RemoveRange(kept, end - kept);
    }

    readonly record struct Entry(Wait Wait, Action Resume, Coroutine? Coroutine);
}
