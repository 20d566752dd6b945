namespace Shared.Local;

/// <summary>
/// Puts the house services in a game: every outside service that the managers talk to is one of ours, answering
/// from this machine. Nothing here opens a network connection.
/// </summary>
public static class LocalServices
{
    /// <summary>Reads services.json from the data folder and provides each service to the game.</summary>
    public static ServicesFile Install(World world, string dataFolder)
    {
        world.Enter();
        var file = ServicesFile.Read(dataFolder);
        var analytics = world.Provide(new AnalyticsFile(world, Path.Combine(dataFolder, AnalyticsFile.FileName)));
        world.Provide<IAdMediation>(new LocalAdMediation(file.Ads));
        world.Provide<IBannerAds>(new LocalBannerAds(file.Ads));
        world.Provide<IGameLibClass>(new LocalGameLib(file.Ads));
        world.Provide<IRemoteConfigService>(new LocalRemoteConfig(file.RemoteConfig));
        world.Provide<IAnalytics>(new LocalAnalytics(analytics));
        world.Provide<IAttribution>(new LocalAttribution(analytics));
        world.Provide<IStoreReview>(new LocalStoreReview());
        Log.Debug(
            $"House services: ads {file.Ads}, {file.RemoteConfig.Count} remote values from {ServicesFile.FileName}."
        );
        return file;
    }
}
