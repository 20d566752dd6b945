using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine;

/// <summary>
/// The game's progress: typed records by key, each stored with its field names as one member of the save file.
/// A record that cannot be read is kept aside under another key, never overwritten. Its members that can still be
/// read are kept and the others take their defaults; a record with nothing left to read is missing, so that its
/// loader starts it afresh. The other records stay as they were.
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
        if (Salvage<T>(member) is not { } salvaged)
            return false;
        record = salvaged;
        return true;
    }

    /// <summary>Takes the record as it is now; it reaches the disk at the end of the frame.</summary>
    public void Write<T>(string key, T record)
        where T : class => File.Set(key, JsonSerializer.SerializeToElement(record, Fields));

    public void Dispose() => File.Dispose();

    /// <summary>The record without the members that stop it from being read, or null if nothing is left of it.</summary>
    static T? Salvage<T>(JsonElement member)
        where T : class
    {
        if (member.ValueKind != JsonValueKind.Object || JsonNode.Parse(member.GetRawText()) is not JsonObject fields)
            return null;
        while (fields.Count > 0)
        {
            try
            {
                return fields.Deserialize<T>(Fields);
            }
            catch (JsonException fault) when (TopMember(fault.Path) is { } name && fields.ContainsKey(name))
            {
                fields.Remove(name);
            }
            catch (JsonException)
            {
                return null;
            }
        }
        return null;
    }

    /// <summary>"Coins" of a failure at "$.Coins" or "$.Coins[2]".</summary>
    static string? TopMember(string? path) =>
        path is ['$', '.', .. var rest] && rest.Split('.', '[')[0] is { Length: > 0 } name ? name : null;
}
