namespace Shared.UI;

/// <summary>Offers another trial of a locked mode for a rewarded ad, or the way back to the first mode.</summary>
public class HeroModeTrialExpiredPanel : Panel
{
    public HeroType heroType;
}
