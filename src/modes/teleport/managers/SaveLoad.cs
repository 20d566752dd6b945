/*
 * Carries the third mode's progress between a GameData record and the live variables. Repair makes
 * the weapons consistent before CopyToVariables hands them on unchecked, and CopyFromVariables
 * gathers the values again. Level, skins and the played and unlocked flags live in ModeProgresses,
 * the rest in TeleportVars, so a new field must be added to both copy methods.
 */
using Shared;
using Shared.Play;
using Teleport.SO;

namespace Teleport.Managers;

/// <summary>Loads and saves the third mode's record.</summary>
public sealed class SaveLoad : SaveLoader<SaveLoad, GameData>
{
    public override string GameDataKey => "teleport_gameData";

    protected override string LogName => "gameData";

    protected override GameData NewRecord() => new();

    protected override void Repair(GameData record)
    {
        record.CurrentLevelId = KnownLevel(record.CurrentLevelId);
        record.SkinId = KnownSkin(HeroType.Teleport, record.SkinId);
        record.UnlockSkins = KnownSkins(HeroType.Teleport, record.UnlockSkins);
        // Goes first, as the searches below read weapon.id and would throw on a null entry. A
        // missing list becomes an empty one.
        record.UnlockWeapons = [.. (record.UnlockWeapons ?? []).Where(IsWhole)];
        if (!record.UnlockWeapons.Exists(weapon => weapon.id == TeleportVars.DefaultWeaponId))
            record.UnlockWeapons.Insert(0, GameData.StarterWeapon());
        // Relies on the starter weapon being in the list by now, so the fallback is always owned.
        // Id and colour change together: an unowned id with "blue" becomes "glowblade" with "red".
        if (!record.UnlockWeapons.Exists(weapon => weapon.id == record.currentWeaponId))
            (record.currentWeaponId, record.currentWeaponColor) = (
                TeleportVars.DefaultWeaponId,
                TeleportVars.DefaultWeaponColor
            );
        // A count of -2 becomes 0, while 0 itself is kept.
        record.ShieldBuffCount = Math.Max(record.ShieldBuffCount, 0);
    }

    /// <summary>
    /// The property pattern also fails on a null weapon or a null id, so neither throws. An empty
    /// currentColor passes, but an empty colour list does not.
    /// </summary>
    static bool IsWhole(WeaponData? weapon) =>
        weapon is { id.Length: > 0, colors: not null, currentColor: not null } && weapon.colors.Count > 0;

    protected override void CopyToVariables(GameData record)
    {
        var (mode, vars) = (ModeProgresses.Current[HeroType.Teleport], TeleportVars.Current);
        mode.CurrentLevelId.Value = record.CurrentLevelId;
        mode.CurrentSkinId.Value = record.SkinId;
        Refill(mode.UnlockSkinIds, record.UnlockSkins);
        // Both boss lists can be null here, as Repair leaves them alone.
        Refill(vars.BossFightsUnlock, record.BossFightsUnlock);
        Refill(vars.BossFightsComplete, record.BossFightsComplete);
        mode.IsPlayed.Value = record.IsPlayed;
        mode.IsUnlock.Value = record.IsUnlock;
        vars.CurrentWeaponId.Value = record.currentWeaponId;
        vars.CurrentWeaponColor.Value = record.currentWeaponColor;
        Refill(vars.UnlockWeapons, record.UnlockWeapons);
        vars.ShieldBuffCount.Value = record.ShieldBuffCount;
        vars.IsShieldBuffUnlock.Value = record.IsShieldBuffUnlock;
    }

    protected override void CopyFromVariables(GameData record)
    {
        var (mode, vars) = (ModeProgresses.Current[HeroType.Teleport], TeleportVars.Current);
        record.IsPlayed = mode.IsPlayed.Value;
        record.IsUnlock = mode.IsUnlock.Value;
        record.CurrentLevelId = mode.CurrentLevelId.Value;
        record.SkinId = mode.CurrentSkinId.Value;
        record.UnlockSkins = [.. mode.UnlockSkinIds];
        record.BossFightsUnlock = [.. vars.BossFightsUnlock];
        record.BossFightsComplete = [.. vars.BossFightsComplete];
        record.currentWeaponId = vars.CurrentWeaponId.Value;
        record.currentWeaponColor = vars.CurrentWeaponColor.Value;
        // The list is new but its WeaponData objects are the live ones, so a later change to a
        // weapon shows in the record too.
        record.UnlockWeapons = [.. vars.UnlockWeapons];
        record.ShieldBuffCount = vars.ShieldBuffCount.Value;
        record.IsShieldBuffUnlock = vars.IsShieldBuffUnlock.Value;
    }
}
