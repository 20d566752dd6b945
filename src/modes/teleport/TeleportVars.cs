using Teleport.SO;

namespace Teleport;

/// <summary>The third mode's own saved values; its level, skins and flags are in the shell's progress of the mode.</summary>
public sealed class TeleportVars : PerWorld<TeleportVars>
{
    public const string DefaultWeaponId = "glowblade";
    public const string DefaultWeaponColor = "red";

    public List<int> BossFightsUnlock { get; } = [];
    public List<int> BossFightsComplete { get; } = [];
    public Variable<string> CurrentWeaponId { get; } = new(DefaultWeaponId);
    public Variable<string> CurrentWeaponColor { get; } = new(DefaultWeaponColor);
    public List<WeaponData> UnlockWeapons { get; } = [];
    public Variable<int> ShieldBuffCount { get; } = new(1);
    public Variable<bool> IsShieldBuffUnlock { get; } = new(false);
}
