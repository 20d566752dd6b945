/*
 * Fixed names that tell click reports which screen a button was on; `CoinsRewarded`, for one,
 * passes `Play` unless given another.
 */
namespace Shared;

/// <summary>The screens that button clicks are reported from.</summary>
public static class ScreenName
{
    public const string Play = "play";
    public const string HeroMode = "hero_mode";
    public const string SkinVokrin = "skin_vokrin";
    public const string SkinOzmal = "skin_ozmal";
    public const string SkinTeleport = "skin_teleport";

    /// <summary>
    /// A value without an arm throws, so a new `HeroType` member needs its own constant and arm
    /// here.
    /// </summary>
    public static string GetSkinScreenByHeroType(HeroType heroType) =>
        heroType switch
        {
            HeroType.Vokrin => SkinVokrin,
            HeroType.Ozmal => SkinOzmal,
            HeroType.Teleport => SkinTeleport,
            _ => throw new ArgumentOutOfRangeException(nameof(heroType), heroType, null),
        };
}
