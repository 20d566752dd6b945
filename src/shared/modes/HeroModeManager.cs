using Shared.UI;

namespace Shared;

/// <summary>
/// The rules of the hero modes: the first is always open, the others open at a level of the first and stay open; a
/// locked mode can be tried for a few levels after a rewarded ad. It also gives the reference level of analytics.
/// </summary>
public sealed class HeroModeManager : SingletonBehaviour<HeroModeManager>
{
    /// <summary>Levels set up in the current trial; never saved.</summary>
    public Variable<int> var_InTrialHeroModeLevelCount { get; } = new(0);

    HeroModeTrialExpiredPanel? _expiredPanel;

    static ModeProgresses Modes => ModeProgresses.Current;
    static RemoteValues Remote => RemoteValues.Current;
    static int FirstModeLevel => Modes[HeroType.Vokrin].CurrentLevelId.Value;

    protected override void OnStart() => var_InTrialHeroModeLevelCount.Value = 0;

    /// <summary>Whether the mode is open. Reaching its level opens it for good.</summary>
    public bool IsModeUnlock(HeroType heroType)
    {
        if (heroType == HeroType.Vokrin)
            return true;
        var mode = Modes[heroType];
        mode.IsUnlock.Value = mode.IsUnlock.Value || FirstModeLevel >= GetLevelUnlock(heroType);
        return mode.IsUnlock.Value;
    }

    public int GetLevelUnlock(HeroType heroType) =>
        heroType switch
        {
            HeroType.Vokrin => 0,
            HeroType.Ozmal => Remote.LevelOzmalModeUnlocked.Value,
            HeroType.Teleport => Remote.LevelTeleportModeUnlocked.Value,
            _ => throw new ArgumentOutOfRangeException(nameof(heroType)),
        };

    public static string? GetModeName(HeroType heroType) =>
        heroType switch
        {
            HeroType.Ozmal => "OZMAL",
            HeroType.Teleport => "TELEPORT",
            _ => null,
        };

    public void CheckAndMarkModeIsPlayed(HeroType heroType)
    {
        if (heroType == HeroType.Vokrin)
            return;
        var played = Modes[heroType].IsPlayed;
        if (played.Value)
            return;
        played.Value = true;
        SharedEvents.Current.Save.Raise();
    }

    /// <summary>Called by a mode each time it has set up a level; a used-up trial opens the trial-expired panel.</summary>
    public void OnSetUpLevelComplete(HeroType heroType)
    {
        CheckAndMarkModeIsPlayed(heroType);
        if (IsModeUnlock(heroType))
            return;
        if (var_InTrialHeroModeLevelCount.Value < Remote.LevelHeroModeTrialCount.Value)
        {
            var_InTrialHeroModeLevelCount.Value++;
            return;
        }

        ResetTrialCount();
        _expiredPanel ??= UIShared.Instance.GetPanel<HeroModeTrialExpiredPanel>(PanelName.HeroModeTrialExpired);
        if (_expiredPanel is null)
            return;
        _expiredPanel.heroType = heroType;
        _expiredPanel.Show();
    }

    public void ResetTrialCount() => var_InTrialHeroModeLevelCount.Value = 0;

    /// <summary>Whether the first mode should announce that this mode has just opened.</summary>
    public bool IsAvailableToShowModeUnlocked(HeroType heroType) =>
        heroType switch
        {
            HeroType.Ozmal => FirstModeLevel == Remote.LevelOzmalModeUnlocked.Value
                && !SharedVars.Current.IsShowOzmalModeUnlocked.Value,
            HeroType.Teleport => FirstModeLevel == Remote.LevelTeleportModeUnlocked.Value
                && !SharedVars.Current.IsShowTeleportModeUnlocked.Value,
            _ => true,
        };

    public void SetShowModeUnlocked(HeroType heroType)
    {
        if (heroType == HeroType.Ozmal)
            SharedVars.Current.IsShowOzmalModeUnlocked.Value = true;
        else if (heroType == HeroType.Teleport)
            SharedVars.Current.IsShowTeleportModeUnlocked.Value = true;
        SharedEvents.Current.Save.Raise();
    }

    /// <summary>The first mode's level plus the levels of the other modes once played.</summary>
    public int GetRefLevel()
    {
        var level = FirstModeLevel;
        foreach (var hero in (ReadOnlySpan<HeroType>)[HeroType.Ozmal, HeroType.Teleport])
            if (Modes[hero].IsPlayed.Value)
                level += Modes[hero].CurrentLevelId.Value;
        return level;
    }
}
