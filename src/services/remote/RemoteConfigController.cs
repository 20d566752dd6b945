namespace Shared;

/// <summary>
/// Brings the remote values in: at start each is restored from its cache, the values at hand become the service's
/// defaults and one fetch is made; a successful fetch writes the new values and their cache. The result is raised
/// once a run, so that the banners start only on settled values.
/// </summary>
public sealed class RemoteConfigController : SingletonBehaviour<RemoteConfigController>
{
    IRemoteConfig[] _remoteConfigs = [];

    /// <summary>Runs the whole start sequence; a key declared twice stops it before the fetch, with an error.</summary>
    public void Initialize()
    {
        _remoteConfigs = [.. Node.GetAllInChildren<IRemoteConfig>()];
        LoadData();
        var defaults = GetDefaultValues();
        Service.SetDefaults(defaults);
        Log.Debug("RemoteConfig configured and ready!");
        FetchDataAsync();
    }

    /// <summary>The continuation of the fetch, on the game's thread.</summary>
    public void FetchComplete(TaskOutcome outcome)
    {
        Log.Debug(
            outcome switch
            {
                TaskOutcome.Canceled => "Fetch canceled.",
                TaskOutcome.Faulted => "Fetch encountered an error.",
                _ => "Fetch completed successfully!",
            }
        );

        var info = Service.Info;
        var frame = World.Clock.Frame;
        var fetched = AdEvents.Current.event_RemoteConfigFetchCompleted;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                Log.Debug($"Remote data loaded and ready (last fetch time {info.FetchTime}).{frame}");
                Service.Activate(() =>
                {
                    ReflectDataAndSaveToLocal();
                    fetched.Raise(true);
                });
                break;
            case LastFetchStatus.Failure:
                if (info.LastFetchFailureReason == FetchFailureReason.Throttled)
                    Log.Debug($"Fetch throttled until {info.ThrottledEndTime}{frame}");
                else if (info.LastFetchFailureReason == FetchFailureReason.Error)
                    Log.Debug($"Fetch failed for unknown reason{frame}");
                fetched.Raise(false);
                break;
            case LastFetchStatus.Pending:
                Log.Debug($"Latest Fetch call still pending.{frame}");
                fetched.Raise(false);
                break;
        }
    }

    IRemoteConfigService Service => World.Require<IRemoteConfigService>();

    void LoadData()
    {
        foreach (var config in _remoteConfigs)
            config.LoadLocalData();
    }

    Dictionary<string, object?> GetDefaultValues()
    {
        var defaults = new Dictionary<string, object?>();
        foreach (var config in _remoteConfigs)
        foreach (var (key, value) in config.GetKeyValue())
        {
            if (!defaults.TryAdd(key, value))
            {
                var message = "Key " + key + " is exist!";
                Log.Error(message);
                throw new InvalidOperationException(message);
            }
        }
        Log.Debug(
            "Default RemoteConfig: " + string.Join("\n", defaults.Select(entry => $"{entry.Key}: {entry.Value}"))
        );
        return defaults;
    }

    void FetchDataAsync()
    {
        Log.Debug("Fetching data...");
        Service.Fetch(TimeSpan.Zero, FetchComplete);
    }

    void ReflectDataAndSaveToLocal()
    {
        foreach (var config in _remoteConfigs)
        {
            config.ReflectData();
            config.SaveLocalData();
        }
    }
}
