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

    bool _withMrec;

    protected override void OnCreate()
    {
        reviveButton.Clicked.Add(Revive);
        noThanksButton.Clicked.Add(Close);
    }

    /// <summary>Asks for the ad at the panel's place for this opening; as on the win panel, it comes up with the panel.</summary>
    public void ShowMrec()
    {
        _withMrec = true;
        if (IsShowing)
            mrecPlace?.Show(MrecPlacement);
    }

    public void ShowDelay(float delay) => Util.ActionDelay(Show, delay).Forget();

    public override void Show()
    {
        onShow?.Invoke();
        base.Show();
        if (_withMrec)
            mrecPlace?.Show(MrecPlacement);
    }

    public override void Hide()
    {
        MrecPlace.Hide();
        _withMrec = false;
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
        if (_withMrec)
            mrecPlace?.Show(MrecPlacement);
    }

    public void Close()
    {
        Hide();
        ButtonClicks.Log(ScreenName.Play, ButtonName.LoseClose);
    }
}
