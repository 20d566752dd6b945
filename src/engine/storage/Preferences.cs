using System.Text.Json;

namespace Engine;

/// <summary>
/// Settings and cached values by key. A key that is missing, or holds a value of another kind, reads as the default
/// that the caller gives.
/// </summary>
public sealed class Preferences(World world, string path) : IDisposable
{
    public const string FileName = "prefs.json";

    public static Preferences Current =>
        World.Current.Find<Preferences>() ?? throw new InvalidOperationException("No preferences are open.");

    public JsonFile File { get; } = new(world, path);

    public bool Has(string key) => File.TryGet(key, out _);

    public int GetInt(string key, int fallback = 0) =>
        File.TryGet(key, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number)
            ? number
            : fallback;

    /// <summary>A number too large for a float reads as the default too, as it could not be written back.</summary>
    public float GetFloat(string key, float fallback = 0f) =>
        File.TryGet(key, out var value)
        && value.ValueKind == JsonValueKind.Number
        && value.TryGetSingle(out var number)
        && float.IsFinite(number)
            ? number
            : fallback;

    public string GetString(string key, string fallback = "") =>
        File.TryGet(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : fallback;

    public bool GetBool(string key, bool fallback = false) =>
        File.TryGet(key, out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? value.GetBoolean()
            : fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void SetBool(string key, bool value) => Set(key, value);

    public void Dispose() => File.Dispose();

    void Set<T>(string key, T value) => File.Set(key, JsonSerializer.SerializeToElement(value));
}
