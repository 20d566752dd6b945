/*
 * Builds the node tree that carries the service managers, ready for the caller to place in a
 * scene. Build passes one config to both ad managers and, through RemoteValues, to
 * SOAdsRemoteConfigs, so a separate config for any of them would cut it off from the shared
 * settings. RemoteValues then ties each remote key to its variable, and its node hangs under the
 * RemoteConfigController.
 */
using Shared.SO;

namespace Shared;

/// <summary>
/// The persistent objects of the services, for the loading scene: the ad managers, analytics, attribution, and the
/// remote configuration with one component for each value it may change.
/// </summary>
public static class ServiceObjects
{
    public static Node Build() => Build(AdConfigs.House());

    public static Node Build(SOAdConfig config)
    {
        var root = new Node("Services");
        ApplovinMaxUtils.Initiate();
        root.Child(nameof(RemoteConfigController)).Add(new RemoteConfigController()).Node.Attach(RemoteValues(config));
        root.Child(nameof(AppLovinAdsManager)).Add(new AppLovinAdsManager { config = config });
        root.Child(nameof(AdMobAdsManager)).Add(new AdMobAdsManager { config = config });
        root.Child(nameof(FirebaseController)).Add(new FirebaseController());
        root.Child(nameof(AdjustTracking)).Add(new AdjustTracking());
        return root;
    }

    /// <summary>Each remote key is its variable's name.</summary>
    static Node RemoteValues(SOAdConfig config)
    {
        // The qualified name is needed: inside this class the plain name RemoteValues means the
        // method, not the type.
        var values = Shared.RemoteValues.Current;
        var node = new Node("RemoteValues");
        node.Add(new SOAdsRemoteConfigs { soAdConfig = config });
        Bind(node, nameof(values.MinLevelShowAds), values.MinLevelShowAds);
        Bind(node, nameof(values.MinLevelShowCollapsibleBanner), values.MinLevelShowCollapsibleBanner);
        // This value is text, so it needs a StringRemoteConfig; Bind takes only whole-number
        // variables.
        node.Add(
            new StringRemoteConfig { remoteKey = nameof(values.ShowRateLevels), reference = values.ShowRateLevels }
        );
        Bind(node, nameof(values.LevelShowHeroModeAvailable), values.LevelShowHeroModeAvailable);
        Bind(node, nameof(values.LevelOzmalModeUnlocked), values.LevelOzmalModeUnlocked);
        Bind(node, nameof(values.LevelTeleportModeUnlocked), values.LevelTeleportModeUnlocked);
        Bind(node, nameof(values.LevelHeroModeTrialCount), values.LevelHeroModeTrialCount);
        Bind(node, nameof(values.MinLevelBuffSpeedAvailable), values.MinLevelBuffSpeedAvailable);
        Bind(node, nameof(values.MinLevelBuffStrengthAvailable), values.MinLevelBuffStrengthAvailable);
        Bind(node, nameof(values.MinLevelBuffShieldAvailable), values.MinLevelBuffShieldAvailable);
        Bind(node, nameof(values.MinLevelTeamUpAvailable), values.MinLevelTeamUpAvailable);
        return node;
    }

    /// <summary>
    /// The key must match the one used remotely. Since callers pass nameof, renaming
    /// MinLevelShowAds would also change its key from "MinLevelShowAds" and lose the match.
    /// </summary>
    static void Bind(Node node, string key, Variable<int> variable) =>
        node.Add(new IntRemoteConfig { remoteKey = key, reference = variable });
}
