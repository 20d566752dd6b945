using System.Text;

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
    readonly long _limit;
    StreamWriter? _writer;
    long _size;
    bool _broken;

    public LogFile(World world, string path, long limit = DefaultLimit)
    {
        (_logbook, Path, _limit) = (world.Logbook, path, limit);
        _logbook.Written += Write;
        world.Schedule(Phase.End, Flush);
    }

    public string Path { get; }

    /// <summary>Where the previous log goes when this one is full.</summary>
    public string OldPath => Path + ".1";

    public void Flush()
    {
        try
        {
            _writer?.Flush();
        }
        catch (IOException fault)
        {
            Break(fault);
        }
    }

    public void Dispose()
    {
        _logbook.Written -= Write;
        Flush();
        _writer?.Dispose();
        _writer = null;
    }

    void Write(LogLine line)
    {
        if (_broken)
            return;
        try
        {
            var text = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line.Level, -7} {line.Text}";
            var bytes = Encoding.UTF8.GetByteCount(text) + 1;
            var writer = _writer ??= Open();
            if (_size + bytes > _limit)
                writer = Rotate();
            writer.WriteLine(text);
            _size += bytes;
            if (line.Level == LogLevel.Error)
                writer.Flush();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Break(fault);
        }
    }

    StreamWriter Open()
    {
        var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
        _size = file.Length;
        return new(file, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { NewLine = "\n" };
    }

    StreamWriter Rotate()
    {
        _writer!.Dispose();
        File.Move(Path, OldPath, overwrite: true);
        return _writer = Open();
    }

    // A log that cannot be written must not take the game down with it, nor complain into itself.
    void Break(Exception fault)
    {
        _broken = true;
        Console.Error.WriteLine($"The log {Path} cannot be written, so it stops: {fault.Message}");
    }
}
