using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Shared.Local;

/// <summary>
/// analytics.jsonl: one {"event": name, "params": {...}} a line. It never grows past a bound: when it would, it
/// becomes the one old file and a new one begins. Lines reach the disk at the end of each frame.
/// </summary>
public sealed class AnalyticsFile : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const long DefaultLimit = 1 << 20;

    readonly long _limit;
    StreamWriter? _writer;
    long _size;
    bool _broken;

    public AnalyticsFile(World world, string path, long limit = DefaultLimit)
    {
        (Path, _limit) = (path, limit);
        world.Schedule(Phase.End, Flush);
    }

    public string Path { get; }

    public string OldPath => Path + ".1";

    public void Write(string name, JsonObject parameters)
    {
        if (_broken)
            return;
        var line = new JsonObject { ["event"] = name, ["params"] = parameters }.ToJsonString(Compact);
        var bytes = Encoding.UTF8.GetByteCount(line) + 1;
        try
        {
            var writer = _writer ??= Open();
            if (_size + bytes > _limit)
                writer = Rotate();
            writer.WriteLine(line);
            _size += bytes;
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
        catch (IOException fault)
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

    static readonly JsonSerializerOptions Compact = new() { WriteIndented = false };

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

    // Analytics that cannot be written must not stop the game; the log says why once.
    void Break(Exception fault)
    {
        _broken = true;
        Log.Warning($"{Path} cannot be written, so analytics stop: {fault.Message}");
    }
}
