namespace Shared;

/// <summary>
/// The values that remote configuration may change, at their defaults until it does. Consumers read them here; the
/// configuration service writes them.
/// </summary>
public sealed class RemoteValues : PerWorld<RemoteValues>
{
    public Variable<int> MinLevelShowAds { get; } = new(8);
    public Variable<int> MinLevelShowCollapsibleBanner { get; } = new(12);
    public Variable<string> ShowRateLevels { get; } = new("12|32");
    public Variable<int> LevelShowHeroModeAvailable { get; } = new(4);
    public Variable<int> LevelOzmalModeUnlocked { get; } = new(10);
    public Variable<int> LevelTeleportModeUnlocked { get; } = new(20);
    public Variable<int> LevelHeroModeTrialCount { get; } = new(3);
    public Variable<int> MinLevelBuffSpeedAvailable { get; } = new(3);
    public Variable<int> MinLevelBuffStrengthAvailable { get; } = new(7);
    public Variable<int> MinLevelBuffShieldAvailable { get; } = new(4);
    public Variable<int> MinLevelTeamUpAvailable { get; } = new(10);
}
