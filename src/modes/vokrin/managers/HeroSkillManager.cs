/*
 * Runs two buffs side by side, each with an active flag, a countdown and a button. A press either
 * spends a charge and starts the buff on the current hero, or asks for a rewarded ad whose success
 * refills the stock. Update counts both down and ends each at zero, while the start and finish of
 * an attempt switch the counting on and off. Flags and countdowns outlive the attempt, so a
 * running buff is handed to the next hero; a revive clears both instead. The camera and shock wave
 * are shared, so EndBuff looks at both flags before undoing them.
 */
using Shared;
using Shared.Managers;
using Shared.Play;
using Shared.SO;
using Vokrin.Characters;
using Vokrin.Ui;

namespace Vokrin.Managers;

/// <summary>
/// The hero's two timed buffs: speed and strength. Each press spends a saved charge; an empty stock turns the button
/// into a rewarded ad that adds charges. A buff is offered from a level set remotely, and stays unlocked for good.
/// The timers run in game time, only while an attempt is being played.
/// </summary>
public sealed class HeroSkillManager : UniqueBehaviour<HeroSkillManager>, IUpdate
{
    /// <summary>The rewarded placements, which are also the skills' names in analytics.</summary>
    public const string SkillBuffSpeed = "vokrin_buff_speed";
    public const string SkillBuffStrength = "vokrin_buff_strength";
    /// <summary>
    /// Listened for here only to reset the buffs; the revive itself is done by GameManager.
    /// </summary>
    public const string RevivePlacement = "revive";

    public const int SpeedBuffCountGetByAds = 2;
    public const int StrengthBuffCountGetByAds = 2;

    /// <summary>How fast the camera widens as a buff starts and narrows as the last one ends.</summary>
    const float CameraBlend = 0.25f;

    public IReadOnlyList<AudioClip> skillSfx = [];
    public float buffSpeedTime = 40f;
    public ParticleSystem? speedLines;
    public required HeroSkillButton buffSpeedButton;
    public float buffStrengthTime = 30f;
    public required HeroSkillButton buffStrengthButton;
    public required ScreenShockWave shockWave;

    /// <summary>
    /// Starts true, which does nothing until a buff runs, since Update counts only active buffs.
    /// </summary>
    bool _active = true;
    bool _buffSpeedActive;
    bool _buffStrengthActive;
    /// <summary>
    /// Time left, counted from buffSpeedTime down to zero; it means something only while the
    /// matching flag is set.
    /// </summary>
    float _buffSpeedCounter;
    float _buffStrengthCounter;

    static VokrinVars Skills => VokrinVars.Current;
    static Variable<int> Level => ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId;
    static Variable<bool> RewardedAdsReady => AdEvents.Current.var_RewardedAdsReady;
    /// <summary>
    /// Looked up at each use, because a retry or revive can replace the hero and a kept reference
    /// would go stale.
    /// </summary>
    static Hero? CurrentHero => LevelManager.Instance?.currentHero;

    public bool IsBuffSpeedActive => _buffSpeedActive;
    public bool IsBuffStrengthActive => _buffStrengthActive;
    public float BuffSpeedLeft => _buffSpeedCounter;
    public float BuffStrengthLeft => _buffStrengthCounter;

    protected override void OnCreate()
    {
        base.OnCreate();
        buffSpeedButton.AddListener(BuffSpeed);
        buffStrengthButton.AddListener(BuffStrength);
        ListenAlways(SharedEvents.Current.StartLevel, _ => OnStartLevel());
        ListenAlways(SharedEvents.Current.FinishLevel, _ => OnFinishLevel());
        ListenAlways(RewardedAdsReady.Changed, _ => OnRewardedAdsReady());
        ListenAlways(AdEvents.Current.e_RewardedAd_ShowSuccess, OnEventRewardedAdsSuccessResponse);
    }

    protected override void OnStart()
    {
        buffSpeedButton.SetSlotGetByRewardedAds(SpeedBuffCountGetByAds);
        buffStrengthButton.SetSlotGetByRewardedAds(StrengthBuffCountGetByAds);
        // Hides both buttons until an attempt starts, and also runs the unlock check once.
        SetButtonsSkillActive(false);
    }

    /// <summary>
    /// A buff still running from the attempt before, whose charge was paid for, goes on with this attempt's hero.
    /// </summary>
    public void OnStartLevel()
    {
        _active = true;
        if (CurrentHero is { } hero)
        {
            // A fresh hero does not carry the buff yet, so it is applied again; the hero's own
            // flag keeps it from being applied twice. No charge is spent and the countdown is left
            // as it was.
            if (_buffSpeedActive && !hero.isBuffSpeed)
                hero.BuffSpeed();
            if (_buffStrengthActive && !hero.isBuffStrength)
                hero.BuffStrength();
        }
        SetButtonsState();
        SetButtonsSkillActive(true);
        buffSpeedButton.SetAnimationActive(true);
        buffStrengthButton.SetAnimationActive(true);
    }

    public void OnFinishLevel()
    {
        // Stops the countdowns without clearing them: a speed buff with 12 seconds left at the
        // decision still has 12 when the next attempt starts.
        _active = false;
        SetButtonsSkillActive(false);
    }

    public void OnRewardedAdsReady() => SetButtonsState();

    public void BuffSpeed()
    {
        // A press during the buff neither spends a charge nor lengthens the countdown.
        if (_buffSpeedActive)
            return;
        buffSpeedButton.SetAnimationActive(false);
        // With no charges the press only asks for an ad. Refill adds the charges when it succeeds,
        // and starts the button's animation again.
        if (Skills.SpeedBuffCount.Value <= 0)
        {
            AdEvents.Current.event_RewardedAdsShow.Raise(SkillBuffSpeed);
            return;
        }
        // Tested before Spend, so a press without a hero costs no charge.
        if (CurrentHero is not { } hero)
            return;
        _buffSpeedActive = true;
        StartBuff(hero);
        _buffSpeedCounter = buffSpeedTime;
        Spend(buffSpeedButton, Skills.SpeedBuffCount);
        hero.BuffSpeed();
        ISkillAnalytics.Report(SkillBuffSpeed, Level.Value);
    }

    /// <summary>
    /// Follows the same steps as BuffSpeed, with its own flag, countdown and stock, so both buffs
    /// can run together.
    /// </summary>
    public void BuffStrength()
    {
        if (_buffStrengthActive)
            return;
        buffStrengthButton.SetAnimationActive(false);
        if (Skills.StrengthBuffCount.Value <= 0)
        {
            AdEvents.Current.event_RewardedAdsShow.Raise(SkillBuffStrength);
            return;
        }
        if (CurrentHero is not { } hero)
            return;
        _buffStrengthActive = true;
        StartBuff(hero);
        _buffStrengthCounter = buffStrengthTime;
        Spend(buffStrengthButton, Skills.StrengthBuffCount);
        hero.BuffStrength();
        ISkillAnalytics.Report(SkillBuffStrength, Level.Value);
    }

    public void Update()
    {
        if (!_active || CurrentHero is not { } hero)
            return;
        if (_buffSpeedActive)
        {
            _buffSpeedCounter -= Time.Delta;
            if (_buffSpeedCounter <= 0f)
            {
                EndBuffSpeed(true);
                // Leaves the strength countdown untouched for this one frame; it goes on with the
                // next.
                return;
            }
            // The share of time left, falling from 1 to 0: with 40 seconds in all and 10 left it
            // is 0.25.
            buffSpeedButton.SetCountDownProgress(_buffSpeedCounter / buffSpeedTime);
            if (speedLines is not null)
            {
                speedLines.Node.Active = true;
                // Moved each frame to follow the hero in height and depth, while X stays at 0.
                speedLines.Node.Position = new(0f, hero.ChestPosition.Y, hero.ChestPosition.Z);
            }
        }
        if (_buffStrengthActive)
        {
            _buffStrengthCounter -= Time.Delta;
            if (_buffStrengthCounter <= 0f)
                EndBuffStrength(true);
            else
                buffStrengthButton.SetCountDownProgress(_buffStrengthCounter / buffStrengthTime);
        }
    }

    public void OnEventRewardedAdsSuccessResponse(AdResult result)
    {
        switch (result.placement)
        {
            case SkillBuffSpeed:
                Refill(buffSpeedButton, Skills.SpeedBuffCount, SpeedBuffCountGetByAds);
                break;
            case SkillBuffStrength:
                Refill(buffStrengthButton, Skills.StrengthBuffCount, StrengthBuffCountGetByAds);
                break;
            case RevivePlacement:
                // Must come before OnStartLevel, which would otherwise put the running buffs on
                // the hero again. OnStartLevel then resumes the counting and shows the buttons
                // that OnFinishLevel had hidden.
                ClearBuffs();
                OnStartLevel();
                break;
        }
    }

    public void ClearBuffs()
    {
        if (_buffSpeedActive)
            EndBuffSpeed(false);
        if (_buffStrengthActive)
            EndBuffStrength(false);
        // EndBuff leaves the camera alone while FinishLevel is set, so the size is reset here
        // whatever the flags say.
        CameraManager.Instance?.ResetMainOrthographicSize(CameraBlend);
    }

    void EndBuffSpeed(bool playShockWave)
    {
        _buffSpeedCounter = 0f;
        // Cleared before EndBuff, which reads both flags to learn whether another buff still runs.
        _buffSpeedActive = false;
        if (speedLines is not null)
            speedLines.Node.Active = false;
        buffSpeedButton.SetCountDownProgress(0f);
        buffSpeedButton.SetState(Skills.SpeedBuffCount.Value, RewardedAdsReady.Value);
        buffSpeedButton.SetAnimationActive(true);
        // The flag, countdown and button are already settled by now, so without a hero the buff
        // still ends; only its effects on hero and camera are skipped.
        if (CurrentHero is not { } hero)
            return;
        hero.EndBuffSpeed();
        EndBuff(hero, playShockWave);
    }

    void EndBuffStrength(bool playShockWave)
    {
        _buffStrengthCounter = 0f;
        _buffStrengthActive = false;
        buffStrengthButton.SetCountDownProgress(0f);
        buffStrengthButton.SetState(Skills.StrengthBuffCount.Value, RewardedAdsReady.Value);
        buffStrengthButton.SetAnimationActive(true);
        if (CurrentHero is not { } hero)
            return;
        hero.EndBuffStrength();
        EndBuff(hero, playShockWave);
    }

    /// <summary>
    /// Runs for each buff that starts, even when the other is already running.
    /// </summary>
    void StartBuff(Hero hero)
    {
        shockWave.Play(hero.ChestPosition);
        CameraManager.Instance?.ChangeMainOrthographicSizeWhenHeroUseSkill(CameraBlend);
        VibrateManager.Instance.Vibrate(Haptic.LightImpact);
        SoundManager.Instance?.PlaySfx(skillSfx);
    }

    /// <summary>The camera comes back only when the last running buff ends, and not once the attempt is decided.</summary>
    void EndBuff(Hero hero, bool playShockWave)
    {
        // If speed ends while strength has 5 seconds left, this returns and the camera stays wide;
        // when strength runs out, both flags are clear and the camera narrows.
        if (_buffSpeedActive || _buffStrengthActive || AttemptVars.Current.FinishLevel.Value)
            return;
        // Only a buff that ran out plays the reversed wave; ClearBuffs passes false.
        if (playShockWave)
            shockWave.Play(hero.ChestPosition, reversed: true);
        CameraManager.Instance?.ResetMainOrthographicSize(CameraBlend);
        VibrateManager.Instance.Vibrate(Haptic.LightImpact);
    }

    /// <summary>
    /// Callers make sure that a charge is left, since the count is lowered here without a check.
    /// </summary>
    static void Spend(HeroSkillButton button, Variable<int> count)
    {
        button.SetCountDownProgress(1f);
        count.Value--;
        // Saved at once, so that a charge spent stays spent if the game closes during the buff.
        SharedEvents.Current.Save.Raise();
        button.SetCount(count.Value);
    }

    /// <summary>An ad only adds charges; the player still presses to start the buff.</summary>
    static void Refill(HeroSkillButton button, Variable<int> count, int charges)
    {
        // Added to what is there, so an empty stock with 2 charges from the ad becomes 2.
        count.Value += charges;
        SharedEvents.Current.Save.Raise();
        button.SetState(count.Value, RewardedAdsReady.Value);
        button.SetAnimationActive(true);
    }

    void SetButtonsState()
    {
        buffSpeedButton.SetState(Skills.SpeedBuffCount.Value, RewardedAdsReady.Value);
        buffStrengthButton.SetState(Skills.StrengthBuffCount.Value, RewardedAdsReady.Value);
    }

    /// <summary>Unlocking is for good: a flag once set stays set, and reaches the save with the next write.</summary>
    void SetButtonsSkillActive(bool show)
    {
        // FinishLevel is raised before Win raises the level number. With a minimum of 5, winning
        // level 4 still checks 4 here, and the button unlocks when level 5 starts.
        var remote = RemoteValues.Current;
        Unlock(Skills.IsSpeedBuffUnlock, remote.MinLevelBuffSpeedAvailable.Value);
        Unlock(Skills.IsStrengthBuffUnlock, remote.MinLevelBuffStrengthAvailable.Value);
        buffSpeedButton.Node.Active = show && Skills.IsSpeedBuffUnlock.Value;
        buffStrengthButton.Node.Active = show && Skills.IsStrengthBuffUnlock.Value;
    }

    static void Unlock(Variable<bool> flag, int minLevel)
    {
        // A set flag is not tested again, so raising the remote minimum from 5 to 8 takes nothing
        // from a player on level 6 who already has the buff.
        if (!flag.Value)
            flag.Value = Level.Value >= minLevel;
    }
}
