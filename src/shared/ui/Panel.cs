namespace Shared.UI;

/// <summary>A screen or pop-up that shows and hides its own object. Derived panels call the base at their own point.</summary>
public abstract class Panel : Component
{
    public virtual void Show() => Node.Active = true;

    public virtual void Hide() => Node.Active = false;

    /// <summary>Whether the player sees it; a panel that shows an inner part of its object says so.</summary>
    public virtual bool IsShowing => Node.IsActiveInTree;
}

/// <summary>The names by which panels are shown and hidden.</summary>
public static class PanelName
{
    public const string Setting = "Setting";
    public const string RateUs = "RateUs";
    public const string Damage = "Damage";
    public const string ShopSkins = "ShopSkins";
    public const string Win = "Win";
    public const string Lose = "Lose";
    public const string HeroModeAvailable = "HeroModeAvailable";
    public const string HeroMode = "HeroMode";
    public const string HeroModeUnlocked = "HeroModeUnlocked";
    public const string HeroModeTrialExpired = "HeroModeTrialExpired";
    public const string Home = "Home";
    public const string InGame = "InGame";
    public const string ShopTeleportWeapon = "ShopTeleportWeapon";
}
