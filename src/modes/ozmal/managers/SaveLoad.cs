/*
 * Carries the second mode's progress between a GameData record and the live variables. Repair
 * brings a record into range, and CopyToVariables relies on that, since it checks nothing itself;
 * CopyFromVariables goes the other way. Level, skins and the played and unlocked flags live in the
 * shell's ModeProgresses, the rest in OzmalVars. A new field needs a line in both copy methods, or
 * it is lost in one direction.
 */
using Shared;
using Shared.Play;

namespace Ozmal.Managers;

/// <summary>Loads and saves the second mode's record.</summary>
public sealed class SaveLoad : SaveLoader<SaveLoad, GameData>
{
    /// <summary>
    /// Shared by every repair, so it must only be read.
    /// </summary>
    static readonly GameData Defaults = new();

    public override string GameDataKey => "ozmal_gameData";

    /// <summary>
    /// GameData gives UnlockSkins no initialiser, so the first skin is granted here.
    /// </summary>
    protected override GameData NewRecord() => new() { UnlockSkins = [1] };

    protected override void Repair(GameData record)
    {
        record.CurrentLevelId = KnownLevel(record.CurrentLevelId);
        // A level of 0 or -3 becomes 1; no upper limit is applied.
        if (record.HeroLevel < 1)
            record.HeroLevel = Defaults.HeroLevel;
        record.SkinId = KnownSkin(HeroType.Ozmal, record.SkinId);
        record.UnlockSkins = KnownSkins(HeroType.Ozmal, record.UnlockSkins);
        // NaN fails every comparison, so the test for zero or less would let it through without
        // IsFinite.
        if (!float.IsFinite(record.Hp) || record.Hp <= 0f)
            record.Hp = Defaults.Hp;
        // Runs after Hp is repaired, because it falls back on it: Hp -5 with CurrentHp NaN gives 1
        // for both. A finite value is kept, even zero.
        if (!float.IsFinite(record.CurrentHp))
            record.CurrentHp = record.Hp;
        if (!float.IsFinite(record.Speed) || record.Speed <= 0f)
            record.Speed = Defaults.Speed;
    }

    protected override void CopyToVariables(GameData record)
    {
        var (mode, vars) = (ModeProgresses.Current[HeroType.Ozmal], OzmalVars.Current);
        mode.CurrentLevelId.Value = record.CurrentLevelId;
        mode.CurrentSkinId.Value = record.SkinId;
        Refill(mode.UnlockSkinIds, record.UnlockSkins);
        vars.CloseTutorial.Value = record.CloseTutorial;
        mode.IsPlayed.Value = record.IsPlayed;
        mode.IsUnlock.Value = record.IsUnlock;
        vars.HeroLevel.Value = record.HeroLevel;
        vars.Hp.Value = record.Hp;
        vars.CurrentHp.Value = record.CurrentHp;
        vars.Speed.Value = record.Speed;
        vars.HpProgressPoint.Value = record.HpProgressPoint;
        vars.SpeedProgressPoint.Value = record.SpeedProgressPoint;
        vars.TeamUpCount.Value = record.TeamUpCount;
        vars.StrengthBuffCount.Value = record.StrengthBuffCount;
        vars.IsStrengthBuffUnlock.Value = record.IsStrengthBuffUnlock;
    }

    protected override void CopyFromVariables(GameData record)
    {
        var (mode, vars) = (ModeProgresses.Current[HeroType.Ozmal], OzmalVars.Current);
        record.IsPlayed = mode.IsPlayed.Value;
        record.IsUnlock = mode.IsUnlock.Value;
        record.CurrentLevelId = mode.CurrentLevelId.Value;
        record.SkinId = mode.CurrentSkinId.Value;
        // A new list, so later unlocks in play do not alter the record.
        record.UnlockSkins = [.. mode.UnlockSkinIds];
        record.CloseTutorial = vars.CloseTutorial.Value;
        record.HeroLevel = vars.HeroLevel.Value;
        record.Hp = vars.Hp.Value;
        record.CurrentHp = vars.CurrentHp.Value;
        record.Speed = vars.Speed.Value;
        record.HpProgressPoint = vars.HpProgressPoint.Value;
        record.SpeedProgressPoint = vars.SpeedProgressPoint.Value;
        record.TeamUpCount = vars.TeamUpCount.Value;
        record.StrengthBuffCount = vars.StrengthBuffCount.Value;
        record.IsStrengthBuffUnlock = vars.IsStrengthBuffUnlock.Value;
    }
}
