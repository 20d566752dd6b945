/*
 * Runs the mode's ready screen, from the taps on it to its fade when play starts. Clicks wired at
 * creation either start the game through GameManager or raise a ShowPanel event and log the
 * button. Showing the panel undoes what the fade-out left behind: faded images, swollen nodes and
 * disabled buttons. The shared announcement flag decides whether the hero-mode button appears and,
 * together with the current level and the unlock levels, which progress marks do when the panel is
 * enabled.
 */
using Shared;
using Shared.UI;
using Vokrin.Managers;

namespace Vokrin.Panels;

/// <summary>
/// The ready screen: a tap anywhere plays; around it the skin shop, the settings, the hero modes, and the marks that
/// count down to the next mode. It steps aside with a quick fade and swell.
/// </summary>
public sealed class HomePanel : Panel
{
    const float HideSeconds = 0.2f;
    const float HideScale = 2f;
    const float SlideSeconds = 0.5f;
    const float ShopSlide = 500f;
    const float ProgressSlide = 800f;
    const float HintSlide = 800f;
    const float HintDelay = 0.2f;

    public required Button[] playButtons;
    public required Button shopSkinsButton;
    public required Button settingButton;
    public required Button heroModeButton;
    public required UiRect tapToStartObject;
    public required CanvasGroup[] uiImages;
    public required HeroModeProgress ozmalModeProgress;
    public required HeroModeProgress teleportModeProgress;

    /// <summary>
    /// Holds the announcement flag as last acted on; Show slides the buttons in only when the live
    /// flag differs from it.
    /// </summary>
    bool _playShowButtonAnim;
    /// <summary>
    /// Resting offsets, null until the first slide. They are kept because a later slide could start
    /// while a rect is still away from its place, and reading the offset then would shift its home
    /// for good.
    /// </summary>
    Vector2? _shopSkinsPos;
    Vector2? _tapToStartPos;
    Vector2? _ozmalProgressPos;

    static bool AnnouncementShown => SharedVars.Current.IsShowHeroModeAvailable.Value;
    static int CurrentLevel => ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId.Value;

    /// <summary>
    /// Hiding scales these nodes up and showing resets them, so a node added here gets both halves.
    /// </summary>
    IEnumerable<Node> Swelling =>
        [shopSkinsButton.Node, tapToStartObject.Node, settingButton.Node, heroModeButton.Node];

    protected override void OnCreate()
    {
        shopSkinsButton.Clicked.Add(OpenShop);
        settingButton.Clicked.Add(OpenSetting);
        heroModeButton.Clicked.Add(OpenHeroMode);
        foreach (var button in playButtons)
            button.Clicked.Add(Play);
        ozmalModeProgress.onClick.Add(OpenHeroModeByModeProgress);
        teleportModeProgress.onClick.Add(OpenHeroModeByModeProgress);
        heroModeButton.Node.Active = AnnouncementShown;
    }

    /// <summary>
    /// Taking the flag as it stands at start keeps an announcement made earlier from counting as
    /// news.
    /// </summary>
    protected override void OnStart() => _playShowButtonAnim = AnnouncementShown;

    protected override void OnEnable() => ShowModeProgress();

    public override void Show()
    {
        if (AnnouncementShown != _playShowButtonAnim)
            PlayShowButtonAnim();
        foreach (var image in uiImages)
        {
            // A fade still running would go on pulling the alpha to zero after it is set to one,
            // so it is stopped first.
            image.KillTweens();
            image.Alpha = 1f;
        }
        foreach (var node in Swelling)
        {
            node.KillTweens();
            node.LocalScale = Vector3.One;
        }
        SetButtonsInteractable(true);
        heroModeButton.Node.Active = AnnouncementShown;
        base.Show();
    }

    public override void Hide() => FadeOut().Forget();

    public void Play()
    {
        // Hide returns while the fade is still running, so the game starts beneath the fading
        // panel.
        Hide();
        GameManager.Instance?.Play();
    }

    public void OpenShop() => Open(Shared.UI.PanelName.ShopSkins, ButtonName.Skins, clickSound: false);

    public void OpenSetting() => Open(Shared.UI.PanelName.Setting, ButtonName.Settings, clickSound: true);

    public void OpenHeroMode() => Open(Shared.UI.PanelName.HeroMode, ButtonName.HeroMode, clickSound: true);

    public void OpenHeroModeByModeProgress() =>
        Open(Shared.UI.PanelName.HeroMode, ButtonName.HeroModeProgress, clickSound: true);

    /// <summary>Slides the buttons that the hero-mode announcement brought back into place.</summary>
    public void PlayShowButtonAnim()
    {
        _playShowButtonAnim = AnnouncementShown;
        var shop = shopSkinsButton.Node.Require<UiRect>();
        SlideIn(shop, _shopSkinsPos ??= shop.Offset, new(-ShopSlide, 0f), 0f);
        // The flag may have changed since OnEnable chose the marks, so this one is switched on and
        // filled here.
        ozmalModeProgress.Node.Active = true;
        ozmalModeProgress.SetProgress(CurrentLevel);
        var progress = ozmalModeProgress.Node.Require<UiRect>();
        SlideIn(progress, _ozmalProgressPos ??= progress.Offset, new(0f, ProgressSlide), 0f);
        SlideIn(tapToStartObject, _tapToStartPos ??= tapToStartObject.Offset, new(0f, -HintSlide), HintDelay);
    }

    public void SetButtonsInteractable(bool interactable)
    {
        foreach (var button in playButtons.Append(shopSkinsButton).Append(settingButton).Append(heroModeButton))
            button.Interactable = interactable;
        // The marks toward the other heroes open the hero-mode screen too; one tapped as the panel fades out after
        // play would bring it back over the attempt, with its buttons still off.
        foreach (var progress in (ReadOnlySpan<HeroModeProgress>)[ozmalModeProgress, teleportModeProgress])
            if (progress.button is { } button)
                button.Interactable = interactable;
    }

    void Open(string panel, string button, bool clickSound)
    {
        if (clickSound)
            SoundManager.Instance?.PlayClickSound();
        SharedEvents.Current.ShowPanel.Raise(panel);
        ButtonClicks.Log(HeroType.Vokrin, ScreenName.Play, button);
    }

    async Routine FadeOut()
    {
        foreach (var image in uiImages)
            image.FadeTo(0f, HideSeconds);
        foreach (var node in Swelling)
            node.ScaleTo(HideScale, HideSeconds);
        SetButtonsInteractable(false);
        // The wait matches the tweens' length; hiding the base panel sooner would cut the fade
        // short.
        await Wait.Seconds(HideSeconds);
        base.Hide();
    }

    /// <summary>Shows at most one set of marks: toward the second mode until it opens, then toward the third.</summary>
    void ShowModeProgress()
    {
        var modes = HeroModeManager.Instance;
        var (ozmalAt, teleportAt, level) = (
            modes.GetLevelUnlock(HeroType.Ozmal),
            modes.GetLevelUnlock(HeroType.Teleport),
            CurrentLevel
        );
        // The unlock level itself still counts as before the unlock. With unlocks at 10 and 25,
        // level 10 shows the first marks, and level 11 the second with progress 11 - 10 = 1,
        // provided the announcement is shown and the mode concerned is still locked.
        var ozmal = !modes.IsModeUnlock(HeroType.Ozmal) && AnnouncementShown && ozmalAt >= level;
        var teleport =
            !modes.IsModeUnlock(HeroType.Teleport) && AnnouncementShown && ozmalAt < level && teleportAt >= level;
        ozmalModeProgress.Node.Active = ozmal;
        teleportModeProgress.Node.Active = teleport;
        if (ozmal)
            ozmalModeProgress.SetProgress(level);
        if (teleport)
            teleportModeProgress.SetProgress(level - ozmalAt);
    }

    static void SlideIn(UiRect rect, Vector2 home, Vector2 away, float delay)
    {
        rect.KillTweens();
        // The rect jumps to its starting point at once, so a delayed slide waits there rather than
        // at home. With home (0, 100) and away (0, -800) it starts at (0, -700), and OutBack
        // carries it slightly past home before it settles.
        rect.Offset = home + away;
        rect.MoveTo(home, SlideSeconds).Eased(Ease.OutBack).Delayed(delay);
    }
}
