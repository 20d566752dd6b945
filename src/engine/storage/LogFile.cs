namespace Engine;

/// <summary>
/// Writes a game's log to a file that never grows past a bound: when it would, it becomes the one old log and a new
/// one begins. Lines reach the disk at the end of each frame, and errors at once, since they may come just before a
/// crash.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";
    public const long DefaultLimit = 1 << 20;

    readonly Logbook _logbook;
    readonly BoundedFile _file;

    public LogFile(World world, string path, long limit = DefaultLimit)
    {
        _logbook = world.Logbook;
        // A log that cannot be written must not complain into itself.
        _file = new(
            path,
            limit,
            fault => Console.Error.WriteLine($"The log {path} cannot be written, so it stops: {fault.Message}")
        );
        _logbook.Written += Write;
        world.Schedule(Phase.End, Flush);
    }

    public string Path => _file.Path;

    /// <summary>Where the previous log goes when this one is full.</summary>
    public string OldPath => _file.OldPath;

    public void Flush() => _file.Flush();

    public void Dispose()
    {
        _logbook.Written -= Write;
        _file.Dispose();
    }

    void Write(LogLine line) =>
        _file.WriteLine(
            $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line.Level, -7} {line.Text}",
            flush: line.Level == LogLevel.Error
        );
}
