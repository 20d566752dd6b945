using Shared.Utils;

namespace Shared.UI;

/// <summary>Offers a revive for a rewarded ad, or a plain close that retries the level.</summary>
public sealed class LosePanel : Panel
{
    public const string RevivePlacement = "revive";
    public const string MrecPlacement = "lose";

    public required Button reviveButton;
    public required Button noThanksButton;
    public MrecPlace? mrecPlace;

    /// <summary>Set by the game manager; unlike the win panel's they stay set for later showings.</summary>
    public Action? onShow;
    public Action? onHide;

    protected override void OnCreate()
    {
        reviveButton.Clicked.Add(Revive);
        noThanksButton.Clicked.Add(Close);
    }

    public void ShowMrec() => mrecPlace?.Show(MrecPlacement);

    public void ShowDelay(float delay) => Util.ActionDelay(Show, delay).Forget();

    public override void Show()
    {
        onShow?.Invoke();
        base.Show();
    }

    public override void Hide()
    {
        Mrecs.Hide();
        base.Hide();
        onHide?.Invoke();
    }

    /// <summary>The game manager answers the ad, so the panel only steps aside: the ad stays and no callback runs.</summary>
    public void Revive()
    {
        AdEvents.Current.event_RewardedAdsShow.Raise(RevivePlacement);
        Node.Active = false;
    }

    public void Close()
    {
        Hide();
        ButtonClicks.Log(ScreenName.Play, ButtonName.LoseClose);
    }
}
