/*
 * Carries the mode's progress between a plain record and the live variables that play uses. Level
 * and skins live in the shared ModeProgresses entry for this hero type, tutorial and buffs in
 * VokrinVars. The two copy methods mirror each other field by field, so a field added to GameData
 * needs a line in both or its value is lost one way.
 */
using Shared;
using Shared.Play;

namespace Vokrin
{
    /// <summary>The first mode's record.</summary>
    public sealed class GameData
    {
        public int CurrentLevelId = 1;
        public int SkinId = 1;
        /// <summary>
        /// Stays null unless something fills it: NewRecord starts it with skin 1, and Repair
        /// replaces it with what KnownSkins returns.
        /// </summary>
        public List<int>? UnlockSkins;
        public bool CloseTutorial;
        public int SpeedBuffCount = 1;
        public bool IsSpeedBuffUnlock;
        public int StrengthBuffCount = 1;
        public bool IsStrengthBuffUnlock;
    }
}

namespace Vokrin.Managers
{
    /// <summary>Loads and saves the first mode's record.</summary>
    public sealed class SaveLoad : SaveLoader<SaveLoad, GameData>
    {
        public override string GameDataKey => "gameData";

        /// <summary>
        /// Sets only the skin list, to match the default SkinId of 1; the field initialisers supply
        /// the rest.
        /// </summary>
        protected override GameData NewRecord() => new() { UnlockSkins = [1] };

        protected override void Repair(GameData record)
        {
            record.CurrentLevelId = KnownLevel(record.CurrentLevelId);
            record.SkinId = KnownSkin(HeroType.Vokrin, record.SkinId);
            record.UnlockSkins = KnownSkins(HeroType.Vokrin, record.UnlockSkins);
            // Raises a negative count to 0, so -2 becomes 0 and 3 stays 3; no upper limit applies.
            record.SpeedBuffCount = Math.Max(record.SpeedBuffCount, 0);
            record.StrengthBuffCount = Math.Max(record.StrengthBuffCount, 0);
        }

        protected override void CopyToVariables(GameData record)
        {
            var (mode, vars) = (ModeProgresses.Current[HeroType.Vokrin], VokrinVars.Current);
            mode.CurrentLevelId.Value = record.CurrentLevelId;
            mode.CurrentSkinId.Value = record.SkinId;
            Refill(mode.UnlockSkinIds, record.UnlockSkins);
            vars.CloseTutorial.Value = record.CloseTutorial;
            vars.SpeedBuffCount.Value = record.SpeedBuffCount;
            vars.IsSpeedBuffUnlock.Value = record.IsSpeedBuffUnlock;
            vars.StrengthBuffCount.Value = record.StrengthBuffCount;
            vars.IsStrengthBuffUnlock.Value = record.IsStrengthBuffUnlock;
        }

        protected override void CopyFromVariables(GameData record)
        {
            var (mode, vars) = (ModeProgresses.Current[HeroType.Vokrin], VokrinVars.Current);
            record.CurrentLevelId = mode.CurrentLevelId.Value;
            record.SkinId = mode.CurrentSkinId.Value;
            // The spread builds a new list, so later unlocks do not alter this record.
            record.UnlockSkins = [.. mode.UnlockSkinIds];
            record.CloseTutorial = vars.CloseTutorial.Value;
            record.SpeedBuffCount = vars.SpeedBuffCount.Value;
            record.IsSpeedBuffUnlock = vars.IsSpeedBuffUnlock.Value;
            record.StrengthBuffCount = vars.StrengthBuffCount.Value;
            record.IsStrengthBuffUnlock = vars.IsStrengthBuffUnlock.Value;
        }
    }
}
