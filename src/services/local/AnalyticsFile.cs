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

    static readonly JsonSerializerOptions Compact = new() { WriteIndented = false };

    readonly BoundedFile _file;

    public AnalyticsFile(World world, string path, long limit = DefaultLimit)
    {
        // Analytics that cannot be written must not stop the game; the log says why once.
        _file = new(path, limit, fault => Log.Warning($"{path} cannot be written, so analytics stop: {fault.Message}"));
        world.Schedule(Phase.End, Flush);
    }

    public string Path => _file.Path;

    public string OldPath => _file.OldPath;

    public void Write(string name, JsonObject parameters) =>
        _file.WriteLine(new JsonObject { ["event"] = name, ["params"] = parameters }.ToJsonString(Compact));

    public void Flush() => _file.Flush();

    public void Dispose() => _file.Dispose();
}
