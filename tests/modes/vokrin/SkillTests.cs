/*
 * Drives the speed and strength buffs of HeroSkillManager through real pointer taps on a HUD built
 * by hand around a small arena. The constructor wires the screen, a LevelManager holding the
 * arena's hero, and the skill manager, then sets level 20. A test usually sets the saved charges,
 * calls StartLevel, taps a button and steps the world, reading the result from the hero, the saved
 * counts and the recorded ad requests. Progress and saves are shared through static Current
 * objects, so each test sets the values it depends on before it starts a level.
 */
using Shared;
using Shared.Managers;
using Shared.Play.Levels;
using Shared.SO;
using Vokrin.Characters;
using Vokrin.Content;
using Vokrin.Managers;
using Vokrin.Ui;

namespace Vokrin.Tests;

/// <summary>
/// The two buffs played through their buttons in the small room: they unlock by level, spend a charge, run out in
/// game time, refill by rewarded ad, and a buff that outlives its attempt goes on with the next hero.
/// </summary>
public sealed class SkillTests : IDisposable
{
    readonly Arena _arena = new(new(-3f, Arena.Floor, 0f));
    readonly Node _screen;
    readonly HeroSkillManager _skills;
    /// <summary>
    /// Placements asked for, in order; no ad is played, and a test answers a request itself through
    /// Rewarded.
    /// </summary>
    readonly List<string> _adRequests = [];

    public SkillTests()
    {
        var root = _arena.Root;
        var canvas = root.Child("Canvas");
        canvas.Add(new Canvas());
        _screen = canvas.Child("InGame");
        _screen.Add(UiRect.Fill());
        // The HUD goes in before the skill manager, which is handed the same screen further down.
        SkillHud.Place(_screen);
        var managers = root.Child("Managers");
        // The builder's factories give only bare nodes, so the playable hero has to be the arena's
        // own, assigned just below.
        var levels = managers.Add(
            new LevelManager
            {
                shelf = new LevelShelf(Path.GetTempPath(), LevelPieces.Vocabulary),
                builder = new LevelBuilder(_ => new Node("hero"), _ => new Node("enemy")),
            }
        );
        levels.currentHero = _arena.Hero;
        _skills = SkillHud.Manager(managers, _screen);
        AdEvents.Current.event_RewardedAdsShow.Add(_adRequests.Add);
        Level.Value = 20;
        _arena.Step(0.1f);
    }

    static Variable<int> Level => ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId;
    static VokrinVars Saved => VokrinVars.Current;

    HeroSkillButton Button(string name) => _screen.Find(name)!.Require<HeroSkillButton>();

    /// <summary>
    /// The flag is lowered before the event is raised, so listeners already see a running attempt.
    /// The short step lets the buttons and hero react before a test looks at them.
    /// </summary>
    void StartLevel()
    {
        AttemptVars.Current.FinishLevel.Value = false;
        SharedEvents.Current.StartLevel.Raise(new StartLevel());
        _arena.Step(0.1f);
    }

    void FinishLevel()
    {
        AttemptVars.Current.FinishLevel.Value = true;
        SharedEvents.Current.FinishLevel.Raise(new FinishLevel());
        _arena.Step(0.1f);
    }

    /// <summary>A real click on the button's centre.</summary>
    void Tap(string name)
    {
        // The button's overlay rectangle is turned into pixels because the pointer works in screen
        // pixels. A frame passes between press and release, so that the world sees the button held
        // down before it is let go.
        var rect = _screen.Find(name)!.Require<UiRect>().OnOverlay;
        _arena.World.Pointer.Move(Engine.Ui.ToPixels(rect.Center));
        _arena.World.Pointer.Press();
        _arena.World.Step(Arena.Frame);
        _arena.World.Pointer.Release();
        _arena.Step(0.1f);
    }

    /// <summary>
    /// Stands for an ad watched to its end. The placement string alone tells listeners which reward
    /// was earned.
    /// </summary>
    static void Rewarded(string placement) =>
        AdEvents.Current.e_RewardedAd_ShowSuccess.Raise(new AdResult { placement = placement });

    [Fact]
    public void The_speed_buff_spends_a_charge_runs_out_and_an_ad_refills_it()
    {
        Saved.SpeedBuffCount.Value = 1;
        StartLevel();
        Tap(SkillHud.SpeedButton);
        Assert.True(_arena.Hero.isBuffSpeed);
        Assert.Equal(Hero.BuffedSpeed, _arena.Hero.speed);
        Assert.Equal(0, Saved.SpeedBuffCount.Value);

        // A press while it runs is ignored, and the buff lasts its time in game time.
        Tap(SkillHud.SpeedButton);
        // The count is already 0 here, so an empty list shows that a running buff is checked
        // before an empty stock; otherwise this press would have asked for an ad.
        Assert.Empty(_adRequests);
        // The two taps have used about 0.2 s of the buff, so this stops some 0.8 s before its end,
        // and the next 1.5 s carry it about 0.7 s past.
        _arena.Step(_skills.buffSpeedTime - 1f);
        Assert.True(_arena.Hero.isBuffSpeed);
        _arena.Step(1.5f);
        Assert.False(_arena.Hero.isBuffSpeed);
        Assert.Equal(Hero.BaseSpeed, _arena.Hero.speed);

        // Empty: the press asks for an ad, and the ad only adds charges.
        Tap(SkillHud.SpeedButton);
        Assert.Equal([HeroSkillManager.SkillBuffSpeed], _adRequests);
        Assert.False(_arena.Hero.isBuffSpeed);
        Rewarded(HeroSkillManager.SkillBuffSpeed);
        Assert.Equal(HeroSkillManager.SpeedBuffCountGetByAds, Saved.SpeedBuffCount.Value);
        Assert.False(_arena.Hero.isBuffSpeed);
        Tap(SkillHud.SpeedButton);
        Assert.True(_arena.Hero.isBuffSpeed);
        // One charge left after this tap means the ad gave two: 0 + 2 - 1 = 1.
        Assert.Equal(1, Saved.SpeedBuffCount.Value);
    }

    [Fact]
    public void The_strength_buff_asks_for_its_own_ad_and_ignores_other_placements()
    {
        Saved.StrengthBuffCount.Value = 0;
        StartLevel();
        Tap(SkillHud.StrengthButton);
        Assert.Equal([HeroSkillManager.SkillBuffStrength], _adRequests);
        // Neither the other buff's placement nor an unrelated one may add strength charges; only
        // the matching reward below makes the next tap work.
        Rewarded(HeroSkillManager.SkillBuffSpeed);
        Rewarded("earn_coins");
        Assert.Equal(0, Saved.StrengthBuffCount.Value);
        Rewarded(HeroSkillManager.SkillBuffStrength);
        Tap(SkillHud.StrengthButton);
        Assert.True(_arena.Hero.isBuffStrength);
        _arena.Step(_skills.buffStrengthTime + 0.5f);
        Assert.False(_arena.Hero.isBuffStrength);
    }

    [Fact]
    public void A_button_stays_hidden_below_its_level_and_once_unlocked_stays_unlocked()
    {
        // The saved unlock is cleared first, since it would show the button whatever the level is.
        Saved.IsSpeedBuffUnlock.Value = false;
        Level.Value = RemoteValues.Current.MinLevelBuffSpeedAvailable.Value - 1;
        StartLevel();
        Assert.False(Button(SkillHud.SpeedButton).Node.IsActiveInTree);

        // This lands exactly on the minimum level, so the bound is inclusive. The new level takes
        // effect through the finish and start that follow.
        Level.Value++;
        FinishLevel();
        StartLevel();
        Assert.True(Button(SkillHud.SpeedButton).Node.IsActiveInTree);
        Assert.True(Saved.IsSpeedBuffUnlock.Value);

        // The level drops back while the saved unlock stays true, so the button must go by the
        // save here. Finishing still hides it, because unlocked buttons show only during an
        // attempt.
        Level.Value = 1;
        FinishLevel();
        StartLevel();
        Assert.True(Button(SkillHud.SpeedButton).Node.IsActiveInTree);
        FinishLevel();
        Assert.False(Button(SkillHud.SpeedButton).Node.IsActiveInTree);
    }

    [Fact]
    public void A_buff_outliving_its_attempt_goes_on_with_the_next_hero_and_a_revive_clears_it()
    {
        Saved.SpeedBuffCount.Value = 1;
        StartLevel();
        Tap(SkillHud.SpeedButton);
        FinishLevel();
        // Frozen while the attempt is decided.
        var left = _skills.BuffSpeedLeft;
        _arena.Step(5f);
        // Exact equality: not one frame of the five seconds may be taken from the buff while
        // FinishLevel is true.
        Assert.Equal(left, _skills.BuffSpeedLeft);

        var next = _arena.Root.Spawn(HeroTemplate.Build).Require<Hero>();
        // The new hero must be current before StartLevel is raised, as that is when the remaining
        // buff is handed on. No tap follows, so no second charge is spent.
        LevelManager.Instance!.currentHero = next;
        StartLevel();
        Assert.True(next.isBuffSpeed);
        Assert.Equal(Hero.BuffedSpeed, next.speed);

        Rewarded(HeroSkillManager.RevivePlacement);
        Assert.False(_skills.IsBuffSpeedActive);
        Assert.False(next.isBuffSpeed);
    }

    [Fact]
    public void The_camera_stays_wide_until_the_last_running_buff_ends()
    {
        Saved.SpeedBuffCount.Value = Saved.StrengthBuffCount.Value = 1;
        StartLevel();
        var camera = CameraManager.Instance!.mainCamera;
        var normal = camera.Size;
        Tap(SkillHud.SpeedButton);
        Tap(SkillHud.StrengthButton);
        Assert.True(camera.Size > normal);

        // Strength is the shorter buff: its end leaves the view wide while speed still runs.
        _arena.Step(_skills.buffStrengthTime);
        Assert.False(_arena.Hero.isBuffStrength);
        Assert.True(_arena.Hero.isBuffSpeed);
        Assert.True(camera.Size > normal);
        // Both steps add up to the full speed time, and the taps before them have already used a
        // little of it, so speed is over by now. The size must return exactly to the value read
        // before the first tap.
        _arena.Step(_skills.buffSpeedTime - _skills.buffStrengthTime);
        Assert.False(_arena.Hero.isBuffSpeed);
        Assert.Equal(normal, camera.Size);
    }

    [Theory]
    [InlineData(0, true, true, false, false)]
    [InlineData(0, false, false, true, false)]
    [InlineData(3, true, false, false, true)]
    public void A_button_shows_the_count_the_ad_badge_or_the_loader(
        int count,
        bool adReady,
        bool badge,
        bool loader,
        bool counter
    )
    {
        // The state is set directly, without starting a level, so only the choice of parts is
        // tested. With no charges the ad badge or the loader shows, depending on whether an ad is
        // ready; with 3 charges the counter shows even though an ad is ready.
        var button = Button(SkillHud.SpeedButton);
        button.SetSlotGetByRewardedAds(2);
        button.SetState(count, adReady);
        Assert.Equal(badge, button.parts.AdRewardedIcon.Active);
        Assert.Equal(badge, button.parts.AdRewardedText.Node.Active);
        Assert.Equal("+2", button.parts.AdRewardedText.Content);
        Assert.Equal(loader, button.parts.LoadingAds.Active);
        Assert.Equal(loader, button.parts.AdText.Active);
        Assert.Equal(counter, button.parts.CountContainer.Active);
        // The texts are filled in whichever part is visible, so a hidden counter still reads 0.
        Assert.Equal(count.ToString(), button.parts.Count.Content);
    }

    public void Dispose() => _arena.Dispose();
}
