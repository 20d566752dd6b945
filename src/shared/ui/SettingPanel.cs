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

    public void ManagerExistingPrivacySettings()
    {
        if (World.Find<IConsentForm>() is { IsInConsentRegion: true } form)
            LoadAndShowCmpFlow(
                form,
                (shown, _) =>
                {
                    if (!shown)
                        Log.Warning(ConsentUnavailable);
                }
            );
        else
            Log.Warning(ConsentUnavailable);
    }

    public static void LoadAndShowCmpFlow(IConsentForm form, Action<bool, string> onCompleted) =>
        form.ShowForExistingUser(error =>
        {
            if (error is null)
                onCompleted(true, "The CMP alert was shown successfully.");
            else
                onCompleted(false, error);
        });
}

/// <summary>The ad service's consent form, which players in some regions must be able to open again.</summary>
public interface IConsentForm
{
    bool IsInConsentRegion { get; }

    /// <summary>Shows the form; the answer is the name of an error, or null once it was shown.</summary>
    void ShowForExistingUser(Action<string?> onCompleted);
}
