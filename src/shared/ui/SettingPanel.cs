namespace Shared.UI;

/// <summary>The version, the sound, music and vibration switches, the privacy page and the ad consent form.</summary>
public sealed class SettingPanel : Panel
{
    public const string MrecPlacement = "setting";
    public const string ConsentUnavailable = "CMP Form Unavailable";

    public required Text versionText;
    public MrecPlace? mrecPlace;
    public required Button privacyButton;
    public required Button consentButton;
    public required Button closeButton;

    protected override void OnCreate()
    {
        versionText.Content = "v" + World.Host.Version;
        privacyButton.Clicked.Add(OpenPrivacy);
        consentButton.Clicked.Add(ManagerExistingPrivacySettings);
        closeButton.Clicked.Add(Hide);
    }

    public override void Show()
    {
        base.Show();
        mrecPlace?.Show(MrecPlacement);
    }

    public override void Hide()
    {
        base.Hide();
        MrecPlace.Hide();
    }

    public void OpenPrivacy()
    {
        if (PrivacyPolicy.Current.Resolve() is { } page)
            World.Host.OpenInBrowser(page);
    }

    /// <summary>The ad service opens its consent form where the player's region needs one, and says so where not.</summary>
    public void ManagerExistingPrivacySettings()
    {
        var consent = AdEvents.Current.event_ConsentFormShow;
        if (consent.ListenerCount == 0)
            Log.Warning(ConsentUnavailable);
        else
            consent.Raise();
    }
}
