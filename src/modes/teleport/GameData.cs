/*
 * Holds the third mode's progress as plain fields, whose initialisers alone make a complete new
 * record with one skin and one weapon.
 */
using Teleport.SO;

namespace Teleport;

/// <summary>The third mode's record.</summary>
public sealed class GameData
{
    public bool IsPlayed;
    public bool IsUnlock;
    public int CurrentLevelId = 1;
    public int SkinId = 1;
    public List<int>? UnlockSkins = [1];
    /// <summary>
    /// Stays null until CopyFromVariables fills it.
    /// </summary>
    public List<int>? BossFightsUnlock;
    public List<int>? BossFightsComplete;
    public string currentWeaponId = TeleportVars.DefaultWeaponId;
    public string currentWeaponColor = TeleportVars.DefaultWeaponColor;
    public List<WeaponData>? UnlockWeapons = [StarterWeapon()];
    public int ShieldBuffCount = 1;
    public bool IsShieldBuffUnlock;

    /// <summary>
    /// Builds a new weapon with its own colour list on each call, so records never share one.
    /// </summary>
    public static WeaponData StarterWeapon() =>
        new()
        {
            id = TeleportVars.DefaultWeaponId,
            colors = [TeleportVars.DefaultWeaponColor],
            currentColor = TeleportVars.DefaultWeaponColor,
        };
}
