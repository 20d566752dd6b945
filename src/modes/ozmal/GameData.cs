/*
 * Holds the second mode's progress as plain fields; their initialisers also supply the fallbacks
 * that SaveLoad's Repair uses.
 */
namespace Ozmal;

/// <summary>The second mode's record. The coins are in the shared one.</summary>
public sealed class GameData
{
    public bool IsPlayed;
    public bool IsUnlock;
    public int CurrentLevelId = 1;
    public int SkinId = 1;
    /// <summary>
    /// Null unless filled: NewRecord puts in skin 1, matching SkinId.
    /// </summary>
    public List<int>? UnlockSkins;
    public bool CloseTutorial;
    public int HeroLevel = OzmalVars.HeroBaseLevel;
    public float Hp = OzmalVars.HeroBaseHp;
    public float CurrentHp = 1f;
    public float Speed = OzmalVars.HeroBaseSpeed;
    public int HpProgressPoint;
    public int SpeedProgressPoint;
    public int TeamUpCount = 1;
    public int StrengthBuffCount = 1;
    public bool IsStrengthBuffUnlock;
}
