namespace Shared;

/// <summary>One or more values that remote configuration may change, with their cache.</summary>
public interface IRemoteConfig
{
    /// <summary>Restores the value(s) from the preferences store; one with no cached entry keeps its value.</summary>
    void LoadLocalData();

    void SaveLocalData();

    /// <summary>Copies the service's current value(s) into the bound value(s).</summary>
    void ReflectData();

    /// <summary>The key(s) with the value(s) to hand to the service as its defaults.</summary>
    IReadOnlyDictionary<string, object?> GetKeyValue();
}
