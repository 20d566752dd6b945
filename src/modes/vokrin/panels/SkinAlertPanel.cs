/*
 * Fills in the shared skin offer for this mode, giving the base class the hero, his saved
 * progress, an ad placement name and a click sound, and choosing how play moves on.
 */
using Shared;
using Shared.Play;
using Vokrin.Managers;

namespace Vokrin.Panels;

/// <summary>The mode's skin offer between levels.</summary>
public sealed class SkinAlertPanel : SkinAlertPanelBase
{
    /// <summary>
    /// Looked up afresh on each read, so a replaced ModeProgresses.Current takes effect at once.
    /// </summary>
    static ModeProgress Progress => ModeProgresses.Current[HeroType.Vokrin];

    protected override HeroType Hero => HeroType.Vokrin;
    protected override int CurrentLevel => Progress.CurrentLevelId.Value;
    protected override Variable<int> CurrentSkinId => Progress.CurrentSkinId;

    protected override string AdPlacement(int skinId) => $"skin_vokrin_alert_{skinId}";

    protected override void PlayClickSound() => SoundManager.Instance?.PlayClickSound();

    protected override void Continue(bool afterFreeSkin)
    {
        // Only the free-skin path skips NextLevelOrShowPopUp; with no GameManager instance,
        // neither call runs.
        if (afterFreeSkin)
            GameManager.Instance?.NextLevel();
        else
            GameManager.Instance?.NextLevelOrShowPopUp();
    }
}
