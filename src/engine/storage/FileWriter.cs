namespace Engine;

/// <summary>
/// Writes a file's content off the game's thread. Only the newest content matters, so content handed over while an
/// earlier one is being written replaces any that still waits. What happened comes back to the game's thread to be
/// logged: the first failure of a run of them, and the write that ends it.
/// </summary>
sealed class FileWriter(string path)
{
    readonly Lock _lock = new();
    readonly Queue<LogLine> _news = [];
    byte[]? _waiting;
    bool _busy;
    bool _failing;
    Task _writing = Task.CompletedTask;

    /// <summary>Called on the game's thread only.</summary>
    public void Submit(byte[] content)
    {
        lock (_lock)
        {
            _waiting = content;
            if (_busy)
                return;
            _busy = true;
            _writing = Task.Run(WriteWaiting);
        }
    }

    /// <summary>Writes whatever waits, on the calling thread, once the writing under way is done.</summary>
    public void Flush()
    {
        Task writing;
        lock (_lock)
            writing = _writing;
        writing.Wait();
        WriteWaiting();
    }

    public IEnumerable<LogLine> TakeNews()
    {
        lock (_lock)
        {
            var news = _news.ToArray();
            _news.Clear();
            return news;
        }
    }

    void WriteWaiting()
    {
        while (true)
        {
            byte[] content;
            lock (_lock)
            {
                if (_waiting is null)
                {
                    _busy = false;
                    return;
                }
                content = _waiting;
            }

            string? failure = null;
            try
            {
                SafeFile.Replace(path, content);
            }
            catch (Exception fault)
            {
                // Whatever went wrong, the writer must live on for the next save.
                failure = fault.Message;
            }

            lock (_lock)
            {
                var superseded = !ReferenceEquals(_waiting, content);
                if (failure is null)
                {
                    if (_failing)
                        _news.Enqueue(new(LogLevel.Warning, $"Saved {path} again."));
                    _failing = false;
                    if (!superseded)
                        _waiting = null;
                    continue;
                }

                if (!_failing)
                    _news.Enqueue(new(LogLevel.Error, $"Could not save {path}, will try again: {failure}"));
                _failing = true;
                // The failed content waits for newer content, or for the flush at quit, to try again.
                if (!superseded)
                {
                    _busy = false;
                    return;
                }
            }
        }
    }
}
