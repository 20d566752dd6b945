using System.Text.Json;

namespace Engine;

/// <summary>
/// One JSON object on disk, a member per key. Changes made during a frame reach the disk together at its end, written
/// off the game's thread; at quit whatever is left is written before the game goes. Members that nobody asks for are
/// kept as they were.
/// </summary>
public sealed class JsonFile : IDisposable
{
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    readonly Logbook _log;
    readonly Dictionary<string, JsonElement> _members;
    readonly FileWriter _writer;
    bool _changed;
    bool _disposed;

    /// <summary>Reads the file, or the newest complete copy that a crash left, and writes every change back.</summary>
    public JsonFile(World world, string path)
    {
        _log = world.Logbook;
        Path = path;
        _members = Load(path);
        _writer = new FileWriter(path);
        world.Schedule(Phase.End, EndFrame);
    }

    public string Path { get; }

    public bool TryGet(string key, out JsonElement value) => _members.TryGetValue(key, out value);

    public void Set(string key, JsonElement value)
    {
        _members[key] = value;
        _changed = true;
    }

    /// <summary>Keeps a member that cannot be used under another key, where nothing will write over it.</summary>
    public void SetAside(string key)
    {
        var aside = $"{key}.damaged";
        for (var n = 2; _members.ContainsKey(aside); n++)
            aside = $"{key}.damaged-{n}";
        _members[aside] = _members[key];
        _members.Remove(key);
        _changed = true;
        _log.Write(LogLevel.Warning, $"Kept the unreadable \"{key}\" of {Path} as \"{aside}\".");
    }

    /// <summary>Writes the changes now, on this thread, and waits for them to be on the disk.</summary>
    public void Flush()
    {
        Submit();
        _writer.Flush();
        Report();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Flush();
    }

    void EndFrame()
    {
        if (_disposed)
            return;
        Submit();
        Report();
    }

    void Submit()
    {
        if (!_changed)
            return;
        _changed = false;
        _writer.Submit(JsonSerializer.SerializeToUtf8Bytes(_members, Indented));
    }

    void Report()
    {
        foreach (var line in _writer.TakeNews())
            _log.Write(line.Level, line.Text);
    }

    Dictionary<string, JsonElement> Load(string path)
    {
        foreach (var candidate in SafeFile.Candidates(path))
        {
            if (!File.Exists(candidate))
                continue;
            try
            {
                var members = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllBytes(candidate));
                if (members is null)
                    throw new JsonException("The file holds null.");
                if (candidate != path)
                {
                    _log.Write(LogLevel.Warning, $"Restored {path} from {candidate}.");
                    // The restored content becomes the file again at the first frame's end.
                    _changed = true;
                }
                return members;
            }
            catch (JsonException fault)
            {
                SetFileAside(candidate, fault.Message);
            }
            catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
            {
                _log.Write(LogLevel.Warning, $"Could not read {candidate}: {fault.Message}");
            }
        }
        return [];
    }

    void SetFileAside(string candidate, string reason)
    {
        try
        {
            // A torn pending file is what a crash during a write leaves; it holds nothing worth keeping.
            if (candidate == SafeFile.PendingOf(Path))
            {
                File.Delete(candidate);
                return;
            }
            var aside = SafeFile.SetAside(candidate);
            _log.Write(LogLevel.Warning, $"{candidate} was damaged ({reason}); kept it as {aside}.");
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // In a folder that cannot be written the damaged file stays where it is, and nothing writes over it.
            _log.Write(LogLevel.Warning, $"{candidate} was damaged ({reason}) and could not be moved: {fault.Message}");
        }
    }
}
