/*
 * Reads the optional services.json into the ad behaviour and remote values that
 * LocalServices.Install hands to the house services. Read finds the file and turns a missing or
 * unreadable one into a default instance. Parse checks the root, then ReadAds and ReadRemoteConfig
 * each judge their own part, so a wrong value in one leaves the other in force.
 */
using System.Text.Json;

namespace Shared.Local;

/// <summary>
/// The optional services.json that a person writes to choose how the house ads behave and what the remote values are.
/// Whatever in it cannot be used is reported and left out; without the file ads fill and no value is changed.
/// </summary>
public sealed class ServicesFile
{
    public const string FileName = "services.json";

    /// <summary>
    /// This default and the empty dictionary below are what a plain new() means, the result for a
    /// missing, unreadable or non-object file.
    /// </summary>
    public AdBehaviour Ads { get; private init; } = AdBehaviour.Fill;

    /// <summary>Whole numbers as longs, fractions as doubles, texts and booleans as they are.</summary>
    public IReadOnlyDictionary<string, object?> RemoteConfig { get; private init; } = new Dictionary<string, object?>();

    public static ServicesFile Read(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
            return new();
        // Only malformed JSON and IO failures fall back to the defaults; any other exception goes
        // on to the caller.
        try
        {
            return Parse(File.ReadAllText(path), path);
        }
        catch (Exception fault) when (fault is JsonException or IOException)
        {
            Log.Warning($"{path} cannot be read ({fault.Message}); ads fill and remote values keep their defaults.");
            return new();
        }
    }

    public static ServicesFile Parse(string json, string source)
    {
        // The document is disposed on return, so the readers must copy out strings, numbers and
        // booleans and never keep a JsonElement.
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"{source} holds {root.ValueKind} rather than an object; ignored it.");
            return new();
        }
        return new() { Ads = ReadAds(root, source), RemoteConfig = ReadRemoteConfig(root, source) };
    }

    static AdBehaviour ReadAds(JsonElement root, string source)
    {
        if (!root.TryGetProperty("ads", out var ads))
            return AdBehaviour.Fill;
        // A value that is not a string keeps its raw JSON, so 3 or null matches no case and
        // appears as written in the warning.
        var text = ads.ValueKind == JsonValueKind.String ? ads.GetString() : ads.GetRawText();
        switch (text)
        {
            case "fill":
                return AdBehaviour.Fill;
            case "no-fill":
                return AdBehaviour.NoFill;
            case "fail-to-show":
                return AdBehaviour.FailToShow;
            case "never-ready":
                return AdBehaviour.NeverReady;
            default:
                Log.Warning(
                    $"{source}: \"ads\" is {text}, not one of fill, no-fill, fail-to-show, never-ready; ads fill."
                );
                return AdBehaviour.Fill;
        }
    }

    static Dictionary<string, object?> ReadRemoteConfig(JsonElement root, string source)
    {
        var values = new Dictionary<string, object?>();
        if (!root.TryGetProperty("remoteConfig", out var config))
            return values;
        if (config.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"{source}: \"remoteConfig\" is {config.ValueKind} rather than an object; ignored it.");
            return values;
        }
        foreach (var member in config.EnumerateObject())
        {
            // The arm for longs must come before the plain Number one: 3 becomes a long, while
            // 2.5, or a whole number beyond the range of long, falls through to double.
            object? value = member.Value.ValueKind switch
            {
                JsonValueKind.String => member.Value.GetString(),
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                JsonValueKind.Number when member.Value.TryGetInt64(out var whole) => whole,
                JsonValueKind.Number => member.Value.GetDouble(),
                _ => Unusable(member, source),
            };
            // Null marks a value that Unusable has already reported, JSON null included. A
            // repeated name keeps its last usable value.
            if (value is not null)
                values[member.Name] = value;
        }
        return values;
    }

    static object? Unusable(JsonProperty member, string source)
    {
        Log.Warning(
            $"{source}: remote value \"{member.Name}\" is {member.Value.ValueKind}, which no setting takes; ignored it."
        );
        return null;
    }
}
