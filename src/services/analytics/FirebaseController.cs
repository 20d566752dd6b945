/*
 * Turns level, button, skill and ad events into analytics events and log lines. OnCreate
 * subscribes the handlers, and OnStart then asks the service whether it can run; its later answer
 * sets the one shared flag, which every handler that sends checks first. The same answer starts
 * the remote configuration and sets the user id. Skill use arrives by a direct call through the
 * provided interface rather than by an event.
 */
using Shared.SO;

namespace Shared;

/// <summary>
/// Reports what happens in the game to the analytics service, and starts the remote configuration once the service
/// says it can run. Reports that come before that are dropped, not queued.
/// </summary>
public sealed class FirebaseController : SingletonBehaviour<FirebaseController>, ISkillAnalytics
{
    /// <summary>
    /// Set only by an Available answer in OnStart and never cleared here.
    /// </summary>
    bool _firebaseIsReady;

    /// <summary>
    /// Looked up at each use instead of being held, so a report that stops at the ready check never
    /// asks the world for the service.
    /// </summary>
    IAnalytics Service => World.Require<IAnalytics>();

    protected override void OnCreate()
    {
        base.OnCreate();
        // A duplicate must not subscribe, or one event would be handled twice, nor replace the
        // first instance as the provided ISkillAnalytics.
        if (IsDuplicate)
            return;
        var shared = SharedEvents.Current;
        var ads = AdEvents.Current;
        ListenAlways(shared.StartLevel, LogEventLevelStarted);
        ListenAlways(shared.FinishLevel, LogEventLevelCompleted);
        ListenAlways(shared.ButtonClick, LogButtonClick);
        ListenAlways(ads.e_AdRevenuePaid, LogAdRevenue);
        // One handler serves all four formats; the adFormat text in the result tells them apart in
        // the log line.
        foreach (
            var loaded in (GameEvent<AdResult>[])
                [
                    ads.e_AppOpen_LoadSuccess,
                    ads.e_Interstitial_LoadSuccess,
                    ads.e_RewardedAd_LoadSuccess,
                    ads.e_Banner_LoadSuccess,
                ]
        )
            ListenAlways(loaded, LogLoadAdsSuccess);
        foreach (
            var failed in (GameEvent<AdResult>[])
                [
                    ads.e_AppOpen_LoadFailed,
                    ads.e_Interstitial_LoadFailed,
                    ads.e_RewardedAd_LoadFailed,
                    ads.e_Banner_LoadFailed,
                ]
        )
            ListenAlways(failed, LogLoadAdsFailed);
        // Only the full-screen formats are listened to for showing; the banner is traced for
        // loading alone.
        foreach (
            var shown in (GameEvent<AdResult>[])
                [ads.e_AppOpen_ShowSuccess, ads.e_Interstitial_ShowSuccess, ads.e_RewardedAd_ShowSuccess]
        )
            ListenAlways(shown, LogShowAdsSuccess);
        foreach (
            var failed in (GameEvent<AdResult>[])
                [ads.e_AppOpen_ShowFailed, ads.e_Interstitial_ShowFailed, ads.e_RewardedAd_ShowFailed]
        )
            ListenAlways(failed, LogShowAdsFailed);
        World.Provide<ISkillAnalytics>(this);
    }

    protected override void OnStart()
    {
        if (IsDuplicate)
            return;
        // The answer comes a frame or more later, so events raised in between find the flag still
        // false.
        Service.CheckAndFixDependencies(status =>
        {
            if (status != DependencyStatus.Available)
            {
                // Any other status leaves the flag false, so nothing is sent and the remote
                // configuration is not started from here.
                Log.Error($"Could not resolve all Firebase dependencies: {status}");
                return;
            }
            // Set before the remote configuration starts, so an exception there cannot keep
            // reports from being sent.
            _firebaseIsReady = true;
            InitRemoteConfig();
        });
    }

    public void LogEventLevelStarted(StartLevel startLevel)
    {
        if (!_firebaseIsReady)
            return;
        // The invariant culture keeps the text the same on every machine: "CLASSIC" becomes
        // "classic" even under Turkish rules, which would give a dotless i.
        var mode = startLevel.mode.ToLowerInvariant();
        Service.LogEvent(
            "level_start",
            new("level", startLevel.levelId),
            new("mode", mode),
            new("ref_level", startLevel.refLevel)
        );
        Log.Warning($"LogEventLevelStarted: level={startLevel.levelId}, mode={mode}, ref_level={startLevel.refLevel}");
    }

    public void LogEventLevelCompleted(FinishLevel finishLevel)
    {
        if (!_firebaseIsReady)
            return;
        var mode = finishLevel.mode.ToLowerInvariant();
        Service.LogEvent(
            "level_finish",
            new("level", finishLevel.levelId),
            new("mode", mode),
            new("ref_level", finishLevel.refLevel),
            new("duration", finishLevel.timePlayed),
            new("result", finishLevel.isWin ? "win" : "lose")
        );
        Log.Warning(
            $"LogEventLevelCompleted: level={finishLevel.levelId}, mode={mode}, ref_level={finishLevel.refLevel}, duration={finishLevel.timePlayed}, isWin={finishLevel.isWin}"
        );
    }

    public void LogButtonClick(ButtonClick buttonClick)
    {
        if (!_firebaseIsReady)
            return;
        var mode = buttonClick.mode.ToString().ToLowerInvariant();
        Service.LogEvent(
            "btn_click",
            new("mode", mode),
            new("screen", buttonClick.screen),
            new("name", buttonClick.name)
        );
        Log.Warning("LogButtonClick: mode=" + mode + ", screen=" + buttonClick.screen + ", name=" + buttonClick.name);
    }

    /// <summary>Called by the skill managers when a skill starts, through <see cref="ISkillAnalytics.Report"/>.</summary>
    public void LogEventUseSkill(string skillName, int level)
    {
        if (!_firebaseIsReady)
            return;
        // The int level widens to the long overload of Parameter, so level 3 is sent as a whole
        // number, not as 3.0.
        Service.LogEvent("use_skill", new("name", skillName), new("level", level));
        Log.Warning($"LogEventUseSkill: name={skillName}, level={level}");
    }

    public void LogAdRevenue(AdResult adResult)
    {
        if (!_firebaseIsReady)
            return;
        // The currency goes out as the report names it, and the cast selects the double overload
        // of Parameter for the amount.
        Service.LogEvent(
            "ad_paid",
            new("position", adResult.placement),
            new("ad_unit", adResult.adUnitId),
            new("ad_format", adResult.adFormat),
            new("ad_network", adResult.networkName),
            new("currency", adResult.currency),
            new("value", (double)adResult.revenue)
        );
        Log.Warning(
            $"LogEventAdsRevenue: position={adResult.placement}, ad_unit={adResult.adUnitId}, ad_format={adResult.adFormat}, ad_network={adResult.networkName}, value={adResult.revenue}"
        );
    }

    // The four ad traces below go to the log only; nothing is sent for them.

    public void LogLoadAdsSuccess(AdResult adResult) => Log.Warning("LogLoadAdsSuccess: " + Describe(adResult));

    /// <summary>
    /// Needs no ready check because nothing is sent, so failures during start-up are logged too.
    /// </summary>
    public void LogLoadAdsFailed(AdResult adResult) => Log.Warning("LogLoadAdsFailed: " + DescribeFailure(adResult));

    public void LogShowAdsSuccess(AdResult adResult) => Log.Warning("LogShowAdsSuccess: " + Describe(adResult));

    public void LogShowAdsFailed(AdResult adResult) => Log.Warning("LogShowAdsFailed: " + DescribeFailure(adResult));

    static string Describe(AdResult adResult) =>
        "adType=" + adResult.adFormat + ", adUnitId=" + adResult.adUnitId + ", position=" + adResult.placement;

    /// <summary>
    /// Appends code and message to the common text: code "NO_FILL" with message "Empty" ends the
    /// line in ", reason=NO_FILL Empty".
    /// </summary>
    static string DescribeFailure(AdResult adResult) =>
        Describe(adResult) + ", reason=" + adResult.errorCode + " " + adResult.errorMessage;

    // A remote configuration that fails to start leaves the user id unset, though analytics goes on.
    void InitRemoteConfig()
    {
        RemoteConfigController.Instance.Initialize();
        Service.SetUserId(Installation.Id);
    }
}
