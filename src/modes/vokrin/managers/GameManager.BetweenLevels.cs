/*
 * Takes a decided attempt onward to the next level, a retry or a revive. ShowWinPanel and
 * ShowLosePanel hang the next step on the panel's onHide. A win passes through
 * NextLevelOrShowPopUp, which may stop at a pop-up or an ad before NextLevel, and a loss goes
 * through Retry to DoRetry. When an ad is asked for, the chain breaks off and is taken up by the
 * ad response handlers, which tell the ways apart by placement. Rewarded revive ads lead to Revive
 * or bring the lose panel back.
 */
using Shared;
using Shared.Managers;
using Shared.SO;
using Shared.UI;

namespace Vokrin.Managers;

// What follows a decided attempt: the win and lose panels, the pop-ups between levels, retry, revive and the ads.
public sealed partial class GameManager : IAppPause
{
    const float PanelDelay = 2f;
    const float TransferIdle = 0.6f;
    /// <summary>
    /// This string goes out with the ad request and comes back in the response, where the switch
    /// picks the way on by it.
    /// </summary>
    const string NextLevelPlacement = "vokrin_next_level";
    const string RetryPlacement = "vokrin_retry";

    /// <summary>A next level or a retry begins; the payload is the level number.</summary>
    public GameEvent<int> event_NextLevel { get; } = new();
    public GameEvent<int> event_Retry { get; } = new();

    /// <summary>
    /// Cleared at the first rating request and not set again in this class, so one manager asks
    /// once at most.
    /// </summary>
    bool _allowShowRateUs = true;
    /// <summary>
    /// Cleared when the alert is raised and set again by LoadNextLevel, so it can appear once
    /// between two levels.
    /// </summary>
    bool _allowShowSkinAlert = true;

    /// <summary>
    /// Gives null when the shared UI does not exist, so each caller tests the result before using
    /// it.
    /// </summary>
    static T? SharedPanel<T>(string name)
        where T : Panel => UIShared.Exists ? UIShared.Instance.GetPanel<T>(name) : null;

    /// <summary>
    /// Shows one pop-up per load at most: the hero mode offer comes first, then the first unlocked
    /// hero in the order of the list.
    /// </summary>
    public void ShowPopUpAfterLoadLevel()
    {
        var (vars, remote, modes) = (SharedVars.Current, RemoteValues.Current, HeroModeManager.Instance);
        if (
            !vars.IsShowHeroModeAvailable.Value
            && Progress.CurrentLevelId.Value >= remote.LevelShowHeroModeAvailable.Value
        )
        {
            SharedEvents.Current.ShowPanel.Raise(Shared.UI.PanelName.HeroModeAvailable);
            return;
        }
        foreach (var hero in (ReadOnlySpan<HeroType>)[HeroType.Ozmal, HeroType.Teleport])
        {
            if (!modes.IsAvailableToShowModeUnlocked(hero))
                continue;
            if (SharedPanel<HeroModeUnlockedPanel>(Shared.UI.PanelName.HeroModeUnlocked) is { } unlocked)
            {
                unlocked.SetHeroType(hero);
                unlocked.Show();
            }
            // Stands outside the panel test, so the search ends at the first hero that qualifies
            // even if the panel is missing.
            return;
        }
    }

    public void ShowWinPanel()
    {
        if (SharedPanel<WinPanel>(Shared.UI.PanelName.Win) is not { } panel)
            return;
        // Win raises the level number only after this method returns, so the panel gets the level
        // just won. For a win on level 4 this reads 4, while NextLevelOrShowPopUp, run as the
        // panel hides, reads 5.
        var level = Progress.CurrentLevelId.Value;
        if (HeroSkinManager.Instance.GetShowSkinProgressData(level, HeroType.Vokrin, out var progress) is { } entry)
            panel.SetSkinProgress(entry, progress);
        panel.SetLevel(level);
        panel.ShowMrec();
        panel.onShow = () =>
        {
            SharedEvents.Current.HidePanel.Raise(PanelName.InGame);
            SoundManager.Instance?.PlaySfx(Sfx.Win, 1f);
            // SetUpLevel(true) later turns this temporary level into the current one, so it must
            // be set up before the panel's onHide leads on to the next level.
            Levels.SetUpTemporary();
        };
        panel.onHide = NextLevelOrShowPopUp;
        panel.ShowDelay(PanelDelay);
    }

    public void ShowLosePanel()
    {
        if (SharedPanel<LosePanel>(Shared.UI.PanelName.Lose) is not { } panel)
            return;
        // The HUD goes at once on a loss, whereas a win keeps it until the panel shows.
        SharedEvents.Current.HidePanel.Raise(PanelName.InGame);
        panel.ShowMrec();
        panel.onShow = () => SoundManager.Instance?.PlaySfx(Sfx.Lose, 1f);
        panel.onHide = Retry;
        panel.ShowDelay(PanelDelay);
    }

    /// <summary>
    /// Can be entered several times for one win. Each stop clears its own flag before returning, so
    /// the next pass goes beyond it.
    /// </summary>
    public void NextLevelOrShowPopUp()
    {
        var level = Progress.CurrentLevelId.Value;
        if (
            _allowShowRateUs
            && !SharedVars.Current.Rated.Value
            && _showRateLevels.Contains(level)
            && SharedPanel<RateUsPanel>(Shared.UI.PanelName.RateUs) is { } rateUs
        )
        {
            rateUs.onRate = () => SoundManager.Instance?.PlayClickSound();
            // Closing the rating panel runs this method again, and the cleared flag then lets it
            // go on to the skin alert or the ad.
            rateUs.onClose = NextLevelOrShowPopUp;
            rateUs.Show();
            _allowShowRateUs = false;
            return;
        }
        if (
            _allowShowSkinAlert
            && HeroSkinManager.Instance.GetAvailableHeroSkinInSkinAlert(level, HeroType.Vokrin) is not null
        )
        {
            _allowShowSkinAlert = false;
            SharedEvents.Current.ShowPanel.Raise(PanelName.SkinAlert);
            return;
        }
        if (level >= RemoteValues.Current.MinLevelShowAds.Value)
        {
            // NextLevel is not called here; the answer to this request calls it, whether the ad
            // was shown, failed or was unavailable.
            AdEvents.Current.event_InterstitialAdsShow.Raise(NextLevelPlacement);
            return;
        }
        NextLevel();
    }

    public void NextLevel()
    {
        // With a transfer, loading is handed over as its callback; without one it runs directly.
        if (LevelTransfer.Exists)
            LevelTransfer.Instance.Play(TransferIdle, LoadNextLevel);
        else
            LoadNextLevel();
    }

    void LoadNextLevel()
    {
        var events = SharedEvents.Current;
        TimeManager.Instance.DisableSlowMotion(true);
        // The number was already raised by Win, so listeners get the level about to begin.
        event_NextLevel.Raise(Progress.CurrentLevelId.Value);
        CameraManager.Instance!.ActivateMainCamera();
        SetUpLevel(true).Forget();
        events.ShowPanel.Raise(PanelName.InGame);
        events.ShowPanel.Raise(PanelName.Home);
        _allowShowSkinAlert = true;
        if (Progress.CurrentLevelId.Value >= RemoteValues.Current.MinLevelShowCollapsibleBanner.Value)
            AdEvents.Current.event_CollapsibleBannerShow.Raise();
    }

    public void Retry()
    {
        if (Progress.CurrentLevelId.Value >= RemoteValues.Current.MinLevelShowAds.Value)
            AdEvents.Current.event_InterstitialAdsShow.Raise(RetryPlacement);
        else
            DoRetry();
    }

    public void DoRetry()
    {
        var (events, cameras) = (SharedEvents.Current, CameraManager.Instance!);
        TimeManager.Instance.DisableSlowMotion(true);
        // Play ignores a tap while StartLevel is set, and Decide refuses a result while
        // FinishLevel is set, so both must be cleared for the new attempt.
        ResetFlags();
        event_Retry.Raise(Progress.CurrentLevelId.Value);
        events.ShowPanel.Raise(PanelName.Home);
        events.ShowPanel.Raise(PanelName.InGame);
        VfxManager.Instance?.Clear();
        // A retry does not pass through SetUpLevel, so the kill count and the slow camera are
        // reset here; a stale count would upset CheckWinOrLose.
        CharacterManager.Instance!.deadEnemiesCount = 0;
        cameras.enableSlowCamera = false;
        Levels.Retry();
        // Read after Levels.Retry, so that aim and camera get the hero of the new attempt.
        AimController.Instance?.SetHero(Levels.currentHero);
        if (Levels.currentHero is { } hero)
            cameras.SetTarget(hero.Node).Forget();
        cameras.ActivateMainCamera();
        cameras.ResetMainOrthographicSize(0f);
    }

    /// <summary>A fresh hero at the start, the enemies as they were. If the last enemy had died too, that is a win.</summary>
    public async Routine Revive()
    {
        TimeManager.Instance.DisableSlowMotion(true);
        AimController.Instance?.ActiveAimAfterAd();
        VfxManager.Instance?.Clear();
        SharedEvents.Current.ActivatePanel.Raise(PanelName.InGame);
        await Levels.Revive();
        // The kill count is kept through a revive. With 3 enemies and 3 dead no further death can
        // trigger CheckWinOrLose, so the win has to be decided here.
        if (CharacterManager.Instance!.deadEnemiesCount >= Levels.currentEnemies.Count)
            Win();
    }

    /// <summary>
    /// Listens to both success and failure, so an ad that fails to show still lets the player go
    /// on.
    /// </summary>
    public void OnEventInterstitialAdsResponse(AdResult result) =>
        OnEventInterstitialAdsUnavailableResponse(result.placement);

    public void OnEventInterstitialAdsUnavailableResponse(string placement)
    {
        switch (placement)
        {
            case NextLevelPlacement:
                NextLevel();
                break;
            case RetryPlacement:
                DoRetry();
                break;
        }
    }

    public void OnEventRewardedAdsSuccessResponse(AdResult result)
    {
        if (result.placement == LosePanel.RevivePlacement)
            Revive().Forget();
    }

    /// <summary>A revive ad that cannot play gives the lose panel back, so the player can still retry.</summary>
    void OnRewardedAdMissed(string placement)
    {
        if (placement == LosePanel.RevivePlacement)
            ReturnLosePanel().Forget();
    }

    // The answer may come within the very tap that put the panel aside, so it comes back on the next frame.
    async Routine ReturnLosePanel()
    {
        await Wait.Frame();
        // A cleared flag means the attempt is no longer decided, so the lose panel has no place on
        // the screen.
        if (!Attempt.FinishLevel.Value)
            return;
        if (SharedPanel<LosePanel>(Shared.UI.PanelName.Lose) is { IsShowing: false } panel)
            panel.Return();
    }

    public void OnAppPause(bool paused)
    {
        // Only coming back to the app asks for an ad; leaving it does nothing.
        if (!paused)
            AdEvents.Current.event_ShowAppOpenAds.Raise();
    }
}
