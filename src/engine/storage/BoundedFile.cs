using System.Text;

namespace Engine;

/// <summary>
/// A text file written a line at a time that never grows past a bound: when it would, it becomes the one old copy
/// (its name with ".1") and a new one begins. A disk that refuses it stops it for good and says so once through
/// <c>broken</c>, so that a file of lines can never take the game down with it.
/// </summary>
public sealed class BoundedFile : IDisposable
{
    readonly long _limit;
    readonly Action<Exception> _broken;
    StreamWriter? _writer;
    long _size;
    bool _isBroken;

    public BoundedFile(string path, long limit, Action<Exception> broken) =>
        (Path, _limit, _broken) = (path, limit, broken);

    public string Path { get; }

    /// <summary>Where the previous file goes when this one is full.</summary>
    public string OldPath => Path + ".1";

    public void WriteLine(string text, bool flush = false)
    {
        if (_isBroken)
            return;
        try
        {
            var bytes = Encoding.UTF8.GetByteCount(text) + 1;
            var writer = _writer ??= Open();
            if (_size + bytes > _limit)
                writer = Rotate();
            writer.WriteLine(text);
            _size += bytes;
            if (flush)
                writer.Flush();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Break(fault);
        }
    }

    public void Flush()
    {
        try
        {
            _writer?.Flush();
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Break(fault);
        }
    }

    public void Dispose()
    {
        Flush();
        _writer?.Dispose();
        _writer = null;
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

    void Break(Exception fault)
    {
        _isBroken = true;
        _broken(fault);
    }
}
