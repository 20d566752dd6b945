namespace Shared;

public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdateRequired,
    UnavailableUpdating,
    UnavailableOther,
}

/// <summary>One named value of an event: a whole number, a text or a fraction.</summary>
public readonly record struct Parameter
{
    public string Name { get; }
    public object Value { get; }

    public Parameter(string name, long value) => (Name, Value) = (name, value);

    public Parameter(string name, string value) => (Name, Value) = (name, value);

    public Parameter(string name, double value) => (Name, Value) = (name, value);
}

/// <summary>The analytics service. Its answers come on the game's thread, a frame or more after it is asked.</summary>
public interface IAnalytics
{
    void CheckAndFixDependencies(Action<DependencyStatus> done);

    void SetUserId(string userId);

    void LogEvent(string name, params Parameter[] parameters);
}
