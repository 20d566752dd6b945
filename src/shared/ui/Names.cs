/*
 * Holds the fixed strings that click reports use for screens and buttons, so that callers share
 * one spelling. Panels pass a screen and a button constant together to ButtonClicks.Log. Each
 * class also has a switch that turns a hero into its name, for callers that know the hero only at
 * run time.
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
    /// Ozmal gives "skin_ozmal", for example. A hero without a case throws rather than being
    /// reported under a wrong screen, so a new hero needs a case here and in
    /// GetButtonNameByHeroType.
    /// </summary>
    public static string GetSkinScreenByHeroType(HeroType heroType) =>
        heroType switch
        {
            HeroType.Vokrin => SkinVokrin,
            HeroType.Ozmal => SkinOzmal,
            HeroType.Teleport => SkinTeleport,
            _ => throw new ArgumentOutOfRangeException(nameof(heroType)),
        };
}

/// <summary>The names that button clicks are reported by.</summary>
public static class ButtonName
{
    public const string Settings = "settings";
    public const string Skins = "skins";
    public const string HeroMode = "hero_mode";
    public const string HeroModeProgress = "hero_mode_progress";
    public const string Weapons = "weapons";
    public const string WinClose = "win_close";
    public const string LoseClose = "lose_close";
    /// <summary>
    /// The unlock names carry the hero because HeroModeUnlockedPanel logs them under the first
    /// mode's hero, so the name alone tells which mode was offered.
    /// </summary>
    public const string OzmalUnlockTryIt = "ozmal_unlock_try_it";
    public const string OzmalUnlockClose = "ozmal_unlock_close";
    public const string TeleportUnlockTryIt = "teleport_unlock_try_it";
    public const string TeleportUnlockClose = "teleport_unlock_close";
    /// <summary>
    /// No hero in these two: HeroModeTrialExpiredPanel passes the hero to the log separately.
    /// </summary>
    public const string ModeExpiredContinue = "mode_expired_continue";
    public const string ModeExpiredClose = "mode_expired_close";
    public const string OzmalStart = "ozmal_start";
    public const string TeleportStart = "teleport_start";
    public const string OzmalTryIt = "ozmal_try_it";
    public const string TeleportTryIt = "teleport_try_it";
    /// <summary>
    /// Tells the hero-mode screen's return to the first mode apart from its plain Back.
    /// </summary>
    public const string BackToVokr = "back_to_vokr";
    public const string Back = "back";
    public const string Vokrin = "vokrin";
    public const string Ozmal = "ozmal";
    public const string Teleport = "teleport";
    public const string Play = "play";
    public const string UnlockRandom = "unlock_random";

    public static string GetButtonNameByHeroType(HeroType heroType) =>
        heroType switch
        {
            HeroType.Vokrin => Vokrin,
            HeroType.Ozmal => Ozmal,
            HeroType.Teleport => Teleport,
            _ => throw new ArgumentOutOfRangeException(nameof(heroType)),
        };
}
