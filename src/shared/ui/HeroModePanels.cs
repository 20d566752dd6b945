namespace Shared.UI;

/// <summary>The state of one mode's entry on the hero-mode screens.</summary>
public enum HeroItemStatus
{
    /// <summary>The mode of the scene being played.</summary>
    Active = 0,

    /// <summary>An open mode other than the current one.</summary>
    Unlock = 1,

    /// <summary>A mode not open yet.</summary>
    Lock = 2,
}

/// <summary>The texts and placements that the hero-mode screens share.</summary>
public static class HeroModeTexts
{
    public static string Condition(HeroType heroType) =>
        $"UNLOCK\nAT LEVEL {HeroModeManager.Instance.GetLevelUnlock(heroType)}";

    public static string ModeName(HeroType heroType) =>
        (HeroModeManager.GetModeName(heroType) ?? heroType.ToString().ToUpperInvariant()) + "\nMODE";

    /// <summary>Hides the mode's own panels while a screen covers the play view.</summary>
    public static void CoverPlay(bool covered)
    {
        var panels = covered ? SharedEvents.Current.DeactivatePanel : SharedEvents.Current.ActivatePanel;
        panels.Raise(PanelName.Home);
        panels.Raise(PanelName.InGame);
    }
}
