/*
 * Carries eight values between the saved GameData record and the live SharedVars, through
 * overrides of the SaveLoader base. The two copy methods mirror each other, so a new setting
 * belongs in both: left out of one, it would be lost on loading or on saving. OnLoaded also tells
 * LoadingManager which start-up wait to use.
 */
using Shared.Play;

namespace Shared.Managers;

/// <summary>Loads and saves the shared record.</summary>
public sealed class SaveLoad : SaveLoader<SaveLoad, GameData>
{
    public override string GameDataKey => "shared_gameData";

    protected override GameData NewRecord() => new();

    /// <summary>
    /// A count of -5 becomes 0; 12 stays 12.
    /// </summary>
    protected override void Repair(GameData record) => record.Coins = Math.Max(record.Coins, 0);

    protected override void OnLoaded(bool created) => SharedVars.Current.IsFirstSession.Value = created;

    protected override void CopyToVariables(GameData record)
    {
        var vars = SharedVars.Current;
        vars.Coins.Value = record.Coins;
        vars.MusicEnable.Value = record.MusicEnable;
        vars.SoundEnable.Value = record.SoundEnable;
        vars.VibrateEnable.Value = record.VibrateEnable;
        vars.Rated.Value = record.Rated;
        vars.IsShowHeroModeAvailable.Value = record.IsShowHeroModeAvailable;
        // Records that the mode's opening was announced, not that the mode is open;
        // HeroModeManager reads it to avoid announcing twice.
        vars.IsShowOzmalModeUnlocked.Value = record.IsShowOzmalModeUnlock;
        vars.IsShowTeleportModeUnlocked.Value = record.IsShowTeleportModeUnlock;
    }

    protected override void CopyFromVariables(GameData record)
    {
        var vars = SharedVars.Current;
        record.Coins = vars.Coins.Value;
        record.MusicEnable = vars.MusicEnable.Value;
        record.SoundEnable = vars.SoundEnable.Value;
        record.VibrateEnable = vars.VibrateEnable.Value;
        record.Rated = vars.Rated.Value;
        record.IsShowHeroModeAvailable = vars.IsShowHeroModeAvailable.Value;
        record.IsShowOzmalModeUnlock = vars.IsShowOzmalModeUnlocked.Value;
        record.IsShowTeleportModeUnlock = vars.IsShowTeleportModeUnlocked.Value;
    }
}
