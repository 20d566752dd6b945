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

    /// <summary>Asks for the ad at the panel's place for this opening: it comes up with the panel, not before.</summary>
    public void ShowMrec() => mrecPlace?.Ask(MrecPlacement, IsShowing);

    public void ShowDelay(float delay) => Util.ActionDelay(Show, delay).Forget();

    public override void Show()
    {
        onShow?.Invoke();
        base.Show();
        mrecPlace?.ShowAsked();
    }

    public override void Hide()
    {
        MrecPlace.Hide();
        mrecPlace?.Forget();
        base.Hide();
        onHide?.Invoke();
    }

    /// <summary>The game manager answers the ad, so the panel only steps aside: the ad stays and no callback runs.</summary>
    public void Revive()
    {
        AdEvents.Current.event_RewardedAdsShow.Raise(RevivePlacement);
        Node.Active = false;
    }

    /// <summary>
    /// Back after a revive whose ad did not play, as it was and without its opening's callback. A full-screen ad that
    /// began and failed took the panel's ad down with it, so that comes back too.
    /// </summary>
    public void Return()
    {
        Node.Active = true;
        mrecPlace?.ShowAsked();
    }

    public void Close()
    {
        Hide();
        ButtonClicks.Log(ScreenName.Play, ButtonName.LoseClose);
    }
}
