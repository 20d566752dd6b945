using Shared.Play;
using Vokrin.Managers;

namespace Vokrin.Panels;

/// <summary>The mode's tutorial: press, drag and release, shown once before the first attempt.</summary>
public sealed class TutorialPanel : TutorialPanelBase
{
    protected override Variable<bool> CloseTutorial => VokrinVars.Current.CloseTutorial;

    protected override void OnClosed()
    {
        SoundManager.Instance?.PlayClickSound();
        GameManager.Instance?.Play();
    }
}
