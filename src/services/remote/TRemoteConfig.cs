namespace Shared;

/// <summary>
/// One remote value bound to one shared variable, cached under the same key. A remote value that cannot be read as the
/// variable's kind is reported and the variable keeps what it holds.
/// </summary>
public abstract class TRemoteConfig<TBase> : Component, IRemoteConfig
{
    /// <summary>The key in the remote configuration and, unchanged, in the preferences store.</summary>
    public required string remoteKey;
    public required Variable<TBase> reference;

    public virtual void ReflectData()
    {
        var remote = GetConfigValue();
        if (!TryConvertValue(remote, out var value))
        {
            Log.Warning(
                $"Remote config {remoteKey} has \"{remote.StringValue}\", which is not {KindName}; kept {reference.Value}."
            );
            return;
        }
        reference.Value = value;
        Log.Debug($"Reflected Remote config {remoteKey} with data {value}");
    }

    public virtual IReadOnlyDictionary<string, object?> GetKeyValue() =>
        new Dictionary<string, object?> { [remoteKey] = reference.Value };

    public ConfigValue GetConfigValue() => World.Require<IRemoteConfigService>().GetValue(remoteKey);

    public abstract void LoadLocalData();

    public abstract void SaveLocalData();

    protected abstract string KindName { get; }

    protected abstract bool TryConvertValue(ConfigValue remote, out TBase value);
}

public sealed class BooleanRemoteConfig : TRemoteConfig<bool>
{
    protected override string KindName => "a boolean";

    protected override bool TryConvertValue(ConfigValue remote, out bool value) => remote.TryGetBoolean(out value);

    // Cached as 1 or 0; anything else, 2 included, restores as false.
    public override void LoadLocalData() => reference.Value = Cache.GetInt(remoteKey, reference.Value ? 1 : 0) == 1;

    public override void SaveLocalData() => Preferences.Current.SetInt(remoteKey, reference.Value ? 1 : 0);
}

public sealed class FloatRemoteConfig : TRemoteConfig<float>
{
    protected override string KindName => "a number";

    protected override bool TryConvertValue(ConfigValue remote, out float value)
    {
        var ok = remote.TryGetDouble(out var number);
        value = (float)number;
        return ok;
    }

    public override void LoadLocalData() => reference.Value = Cache.GetFloat(remoteKey, reference.Value);

    public override void SaveLocalData() => Preferences.Current.SetFloat(remoteKey, reference.Value);
}

public sealed class IntRemoteConfig : TRemoteConfig<int>
{
    protected override string KindName => "a whole number";

    protected override bool TryConvertValue(ConfigValue remote, out int value)
    {
        var ok = remote.TryGetLong(out var number);
        // Beyond 32 bits the low 32 bits are kept, as a narrowing does.
        value = unchecked((int)number);
        return ok;
    }

    public override void LoadLocalData() => reference.Value = Cache.GetInt(remoteKey, reference.Value);

    public override void SaveLocalData() => Preferences.Current.SetInt(remoteKey, reference.Value);
}

public sealed class StringRemoteConfig : TRemoteConfig<string>
{
    protected override string KindName => "a text";

    protected override bool TryConvertValue(ConfigValue remote, out string value)
    {
        value = remote.StringValue;
        return remote.Value is string or null;
    }

    public override void LoadLocalData() => reference.Value = Cache.GetString(remoteKey, reference.Value);

    public override void SaveLocalData() => Preferences.Current.SetString(remoteKey, reference.Value);
}
