using Shared;
using Shared.Managers;
using Shared.SO;
using Shared.Utils;

namespace Vokrin.Managers;

/// <summary>
/// Drives the road from level to level: waits for the saves, sets a level up, starts play on the player's tap (or
/// opens the tutorial first), and decides the attempt from the kills. What follows a decision is in the other half.
/// </summary>
public sealed partial class GameManager : UniqueBehaviour<GameManager>
{
    const string ModeName = nameof(HeroType.Vokrin);

    int[] _showRateLevels = [];

    static ModeProgress Progress => ModeProgresses.Current[HeroType.Vokrin];
    static AttemptVars Attempt => AttemptVars.Current;
    static LevelManager Levels => LevelManager.Instance!;

    protected override void OnCreate()
    {
        base.OnCreate();
        var ads = AdEvents.Current;
        Listen(ads.e_Interstitial_ShowSuccess, OnEventInterstitialAdsResponse);
        Listen(ads.e_Interstitial_ShowFailed, OnEventInterstitialAdsResponse);
        Listen(ads.e_Interstitial_Unavailable, OnEventInterstitialAdsUnavailableResponse);
        Listen(ads.e_RewardedAd_ShowSuccess, OnEventRewardedAdsSuccessResponse);
        Listen(ads.e_RewardedAd_ShowFailed, result => OnRewardedAdMissed(result.placement));
        Listen(ads.e_RewardedAd_Unavailable, OnRewardedAdMissed);
    }

    protected override void OnStart()
    {
        _showRateLevels = Util.GetIntArrayFromString(RemoteValues.Current.ShowRateLevels.Value, "|");
        SetUp().Forget();
    }

    public async Routine SetUp()
    {
        var events = SharedEvents.Current;
        events.LoadingPanelShow.Raise();
        await Wait.Until(() => SharedVars.Current.DataLoaded.Value);
        await SetUpLevel(false);
        events.LoadingPanelHide.Raise();
        AdEvents.Current.event_BannerAdsShow.Raise();
    }

    public async Routine SetUpLevel(bool loadFromTemporary)
    {
        CharacterManager.Instance!.deadEnemiesCount = 0;
        CameraManager.Instance!.enableSlowCamera = false;
        if (loadFromTemporary)
            Levels.ConvertTemporaryLevelToCurrentLevel();
        else
            Levels.SetUp(Progress.CurrentLevelId.Value);
        await Wait.Until(() => Levels.levelLoaded);

        AimController.Instance?.SetHero(Levels.currentHero);
        BgManager.Instance?.SetBackground();
        if (Levels.currentLevel is { } level)
            CameraManager.Instance.SetBounds(level.map.Area);
        if (Levels.currentHero is { } hero)
            await CameraManager.Instance.SetTarget(hero.Node);
        ShowPopUpAfterLoadLevel();
    }

    /// <summary>The player's tap on the home panel, or the tutorial's close.</summary>
    public void Play()
    {
        if (Attempt.StartLevel.Value)
            return;
        if (!VokrinVars.Current.CloseTutorial.Value)
        {
            SharedEvents.Current.ShowPanel.Raise(PanelName.Tutorial);
            return;
        }
        AimController.Instance?.ActiveAim();
        Attempt.StartLevel.Value = true;
        Levels.StartCountPlayedTime();
        SharedEvents.Current.StartLevel.Raise(
            new StartLevel
            {
                levelId = Progress.CurrentLevelId.Value,
                mode = ModeName,
                refLevel = HeroModeManager.Instance.GetRefLevel(),
                enemyCount = Levels.currentEnemies.Count,
            }
        );
    }

    /// <summary>After every enemy's death: arms the slow camera for the last one, and decides once all are dead.</summary>
    public void CheckWinOrLose()
    {
        Log.Debug("CheckWinOrLose");
        if (LevelManager.Instance is not { currentLevel: not null, currentHero: { } hero } levels)
            return;
        var (dead, count) = (CharacterManager.Instance!.deadEnemiesCount, levels.currentEnemies.Count);
        if (dead == count - 1)
            CameraManager.Instance!.enableSlowCamera = true;
        else if (dead == count)
        {
            if (hero.isDead)
                Lose();
            else
                Win();
        }
    }

    public void Win()
    {
        if (!Decide(isWin: true))
            return;
        ShowWinPanel();
        Progress.CurrentLevelId.Value++;
        SharedEvents.Current.Save.Raise();
    }

    public void Lose()
    {
        if (Decide(isWin: false))
            ShowLosePanel();
    }

    public void ResetFlags()
    {
        Attempt.FinishLevel.Value = false;
        Attempt.StartLevel.Value = false;
    }

    /// <summary>Accepts the first decision of an attempt only.</summary>
    bool Decide(bool isWin)
    {
        if (Attempt.FinishLevel.Value)
            return false;
        Attempt.FinishLevel.Value = true;
        SharedEvents.Current.FinishLevel.Raise(
            new FinishLevel
            {
                levelId = Progress.CurrentLevelId.Value,
                mode = ModeName,
                refLevel = HeroModeManager.Instance.GetRefLevel(),
                isWin = isWin,
                timePlayed = (int)Levels.GetPlayedTime(),
            }
        );
        Log.Debug(isWin ? "Win" : "Lose");
        AimController.Instance?.DisableAim();
        // A hold or a warning cut short by the decision would leave the world slowed behind the panels; the slow
        // motion of a kill is timed, and plays out.
        TimeManager.Instance.DisableSlowMotion(false);
        return true;
    }
}
