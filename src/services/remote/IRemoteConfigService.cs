namespace Shared;

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}

public enum FetchFailureReason
{
    Invalid,
    Throttled,
    Error,
}

/// <summary>How an asynchronous call of the service ended.</summary>
public enum TaskOutcome
{
    Completed,
    Faulted,
    Canceled,
}

public sealed record FetchInfo(
    LastFetchStatus LastFetchStatus,
    FetchFailureReason LastFetchFailureReason,
    DateTime FetchTime,
    DateTime ThrottledEndTime
);

/// <summary>
/// The service that holds the remote values. It answers on the game's thread, a frame or more after it is asked. A key
/// that it does not hold reads as the default that was set for it, or as empty.
/// </summary>
public interface IRemoteConfigService
{
    FetchInfo Info { get; }

    void SetDefaults(IReadOnlyDictionary<string, object?> defaults);

    /// <summary>Fetches unless the values at hand are younger than the expiry.</summary>
    void Fetch(TimeSpan cacheExpiry, Action<TaskOutcome> done);

    /// <summary>Makes the fetched values the ones that <see cref="GetValue"/> reads.</summary>
    void Activate(Action done);

    ConfigValue GetValue(string key);
}
