using System.Text.Json;

namespace Engine;

/// <summary>
/// The game's progress: typed records by key, each stored with its field names as one member of the save file.
/// A record that cannot be read is kept aside under another key, and reads as missing, so that its loader can start
/// it afresh while the other records stay as they were.
/// </summary>
public sealed class Records(World world, string path) : IDisposable
{
    public const string FileName = "save.json";

    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public static Records Current =>
        World.Current.Find<Records>() ?? throw new InvalidOperationException("No save file is open.");

    public JsonFile File { get; } = new(world, path);

    public bool Has(string key) => File.TryGet(key, out _);

    public bool TryRead<T>(string key, out T record)
        where T : class
    {
        record = null!;
        if (!File.TryGet(key, out var member))
            return false;
        try
        {
            if (member.Deserialize<T>(Fields) is { } read)
            {
                record = read;
                return true;
            }
        }
        catch (JsonException) { }
        File.SetAside(key);
        return false;
    }

    /// <summary>Takes the record as it is now; it reaches the disk at the end of the frame.</summary>
    public void Write<T>(string key, T record)
        where T : class => File.Set(key, JsonSerializer.SerializeToElement(record, Fields));

    public void Dispose() => File.Dispose();
}
