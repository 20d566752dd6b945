using System.Text.Json;

namespace Shared;

/// <summary>
/// Reads of cached remote values from the preferences store. A cached value of the wrong kind, as a hand-edited file
/// may hold, is reported and the current value holds.
/// </summary>
static class Cache
{
    public static int GetInt(string key, int current) =>
        Read(key, current, "an integer", static (JsonElement json, out int value) => json.TryGetInt32(out value));

    // A number beyond a float's range reads as infinite, which could not be written back.
    public static float GetFloat(string key, float current) =>
        Read(
            key,
            current,
            "a number",
            static (JsonElement json, out float value) => json.TryGetSingle(out value) && float.IsFinite(value)
        );

    public static string GetString(string key, string current)
    {
        if (!Preferences.Current.File.TryGet(key, out var json))
            return current;
        if (json.ValueKind == JsonValueKind.String)
            return json.GetString()!;
        Reject(key, json, "a text", current);
        return current;
    }

    delegate bool Parse<T>(JsonElement json, out T value);

    static T Read<T>(string key, T current, string kind, Parse<T> parse)
    {
        if (!Preferences.Current.File.TryGet(key, out var json))
            return current;
        if (json.ValueKind == JsonValueKind.Number && parse(json, out var value))
            return value;
        Reject(key, json, kind, current);
        return current;
    }

    static void Reject<T>(string key, JsonElement json, string kind, T current) =>
        Log.Warning($"The cached \"{key}\" is not {kind} ({json.GetRawText()}); kept {current}.");
}
