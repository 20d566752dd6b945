/*
 * Checks the shell's rules by calling managers and helpers directly, with no panels or pointer.
 * Each test gets its own World with a fixed seed, and the managers reached through Instance and
 * the records reached through Current are used against it. Time passes only through Frames, so a
 * rule that depends on a start step or a duration needs the right number of frames before its
 * assertion.
 */
using Shared;
using Shared.Managers;
using Shared.Utils;

namespace Shared.Tests;

public sealed class ShellRulesTests : IDisposable
{
    readonly World _world = new(seed: 7);

    public void Dispose() => _world.Dispose();

    sealed class Skin : HeroSkin
    {
        public override HeroType Hero => HeroType.Vokrin;
    }

    static Skin SkinOf(int id, HeroSkinType type = HeroSkinType.Common) => new() { id = id, type = type };

    /// <summary>
    /// At the default step 60 frames make one second, so 66 frames are 1.1 seconds and 15 are a
    /// quarter of a second.
    /// </summary>
    void Frames(int count, float seconds = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
            _world.Step(seconds);
    }

    [Fact]
    public void A_singleton_is_made_once_and_a_second_copy_destroys_its_object()
    {
        var first = TimeManager.Instance;
        Assert.Same(first, TimeManager.Instance);
        Assert.Equal("TimeManager", first.Node.Name);

        var copy = _world.Scenes.Active.Root.Child("Copy");
        copy.Add(new TimeManager());
        // The copy's object is gone after one frame, while Instance still returns the first
        // manager.
        Frames(1);
        Assert.True(copy.IsDestroyed);
        Assert.Same(first, TimeManager.Instance);
    }

    /// <summary>
    /// Progress is (level - previous + 1) / (next - previous), where next is the first offer above
    /// the level and previous counts as 1 before the first offer. With offers at 5 and 10, level 5
    /// gives 1/5 = 0.2 and level 9 gives 5/5 = 1. With one offer at 5, level 1 gives 1/4 = 0.25. At
    /// the last offer there is no next one, so the entry is null and progress 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 10 }, 5, 0.2f, 10)]
    [InlineData(new[] { 5, 10 }, 9, 1.0f, 10)]
    [InlineData(new[] { 5 }, 1, 0.25f, 5)]
    [InlineData(new[] { 5 }, 4, 1.0f, 5)]
    [InlineData(new[] { 5, 10 }, 10, 0f, null)]
    public void Skin_progress_runs_from_the_previous_offer_to_the_next(
        int[] levels,
        int level,
        float progress,
        int? next
    )
    {
        var catalogue = new HeroSkinsData
        {
            showHeroSkinAtLevels = [.. levels.Select(l => new ShowHeroSkinAtLevel(SkinOf(l), l))],
        };
        HeroSkinManager.Instance.Register(HeroType.Vokrin, catalogue);

        var entry = HeroSkinManager.Instance.GetShowSkinProgressData(level, HeroType.Vokrin, out var measured);

        Assert.Equal(next, entry?.level);
        Assert.Equal(progress, measured, 4);
    }

    [Fact]
    public void Skin_catalogue_rejects_a_rare_id_that_repeats_and_unlocks_once()
    {
        // Ids must be unique across rarities, not just within one list: here a common and a rare
        // skin share id 1.
        var broken = new HeroSkinsData { commonSkins = [SkinOf(1)], rareSkins = [SkinOf(1, HeroSkinType.Rare)] };
        Assert.Equal("Skin id 1 is existing", Assert.Throws<InvalidOperationException>(broken.SetHeroSkins).Message);

        var saves = 0;
        // Listening starts before the catalogue is registered, so the single save counted below
        // covers the registration and both unlock calls.
        SharedEvents.Current.Save.Add(() => saves++);
        var skins = new HeroSkinsData { commonSkins = [SkinOf(1), SkinOf(2)] };
        HeroSkinManager.Instance.Register(HeroType.Vokrin, skins);
        HeroSkinManager.Instance.UnlockSkin(2, HeroType.Vokrin);
        HeroSkinManager.Instance.UnlockSkin(2, HeroType.Vokrin);
        Assert.Equal([2], ModeProgresses.Current[HeroType.Vokrin].UnlockSkinIds);
        Assert.Equal(1, saves);
        // A hero without a registered catalogue gives null rather than an exception.
        Assert.Null(HeroSkinManager.Instance.GetHeroSkinsData(HeroType.Ozmal));
    }

    [Fact]
    public void A_mode_opens_at_its_level_and_stays_open()
    {
        var modes = HeroModeManager.Instance;
        var first = ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId;
        first.Value = 9;
        Assert.False(modes.IsModeUnlock(HeroType.Ozmal));
        // Ozmal opens by the first hero's level: 9 is too low and 10 is enough.
        first.Value = 10;
        Assert.True(modes.IsModeUnlock(HeroType.Ozmal));
        // Level 10 is now below the required 20, yet the mode stays open, so an unlock once made
        // is not taken back by a later remote value.
        RemoteValues.Current.LevelOzmalModeUnlocked.Value = 20;
        Assert.True(modes.IsModeUnlock(HeroType.Ozmal));
        Assert.False(modes.IsAvailableToShowModeUnlocked(HeroType.Teleport));
    }

    [Fact]
    public void The_reference_level_counts_only_modes_that_were_played()
    {
        var modes = ModeProgresses.Current;
        modes[HeroType.Vokrin].CurrentLevelId.Value = 12;
        modes[HeroType.Ozmal].CurrentLevelId.Value = 5;
        modes[HeroType.Ozmal].IsPlayed.Value = true;
        modes[HeroType.Teleport].CurrentLevelId.Value = 40;
        // 12 + 5 = 17. Teleport's 40 is left out because its IsPlayed was never set.
        Assert.Equal(17, HeroModeManager.Instance.GetRefLevel());
    }

    [Fact]
    public void A_trial_lasts_its_count_of_set_ups_and_then_starts_over()
    {
        var modes = HeroModeManager.Instance;
        Frames(1);
        for (var i = 1; i <= 3; i++)
        {
            modes.OnSetUpLevelComplete(HeroType.Teleport);
            Assert.Equal(i, modes.var_InTrialHeroModeLevelCount.Value);
        }
        // The fourth set-up finds the count at 3 and returns it to 0 instead of going on to 4.
        modes.OnSetUpLevelComplete(HeroType.Teleport);
        Assert.Equal(0, modes.var_InTrialHeroModeLevelCount.Value);
        Assert.True(ModeProgresses.Current[HeroType.Teleport].IsPlayed.Value);
    }

    [Fact]
    public void Aiming_cannot_cut_a_death_short_but_a_strict_switch_can()
    {
        var time = TimeManager.Instance;
        time.SlowMotionWhenCharacterDie(strict: true).Forget();
        // A loose request does not end a strict slow motion, so the scale stays at 0.1 until the
        // death's own time runs out, within 1.1 seconds of steps.
        time.DisableSlowMotion(strict: false);
        Assert.Equal(0.1f, _world.Clock.Scale);
        Frames(66);
        Assert.Equal(1f, _world.Clock.Scale);

        time.SlowMotionWhenCharacterDie(strict: true).Forget();
        // A strict request takes over from the death, whose pending return to full speed must not
        // fire: after 1.5 seconds the scale is still 0.1.
        time.EnableSlowMotion(strict: true);
        Frames(90);
        Assert.Equal(0.1f, _world.Clock.Scale);
    }

    [Fact]
    public void A_newer_timed_slow_motion_cancels_the_older_one()
    {
        var time = TimeManager.Instance;
        time.SlowMotion(0.5f).Forget();
        Frames(15);
        time.SlowMotion(0.5f).Forget();
        // 35 frames after the first call its 30 are over, but the second call runs from frame 15
        // to 45, so time is still slow. At frame 47 it is back to normal.
        Frames(20);
        Assert.Equal(0.1f, _world.Clock.Scale);
        Frames(12);
        Assert.Equal(1f, _world.Clock.Scale);
    }

    [Theory]
    [InlineData("3|5|x|8", new[] { 3, 5, 8 })]
    [InlineData("", new int[0])]
    [InlineData(" 12 |-3||", new[] { 12, -3 })]
    public void Int_lists_keep_the_parts_that_parse(string raw, int[] expected) =>
        Assert.Equal(expected, Util.GetIntArrayFromString(raw, "|"));

    [Fact]
    public void Sub_arrays_end_even_when_the_list_repeats_itself()
    {
        // Asking for more than the list holds returns what there is. Only distinct values count,
        // so three equal entries yield one and the search must still end.
        Assert.Equal(["a", "b"], Util.GetSubArrayBySlot(3, ["a", "b"]));
        var two = Util.GetSubArrayBySlot(2, ["x", "y", "z"]);
        Assert.Equal(2, two.Distinct().Count());
        Assert.Equal(["a"], Util.GetSubArrayBySlot(3, ["a", "a", "a"]));
    }

    [Theory]
    [InlineData(1080, 1920, AspectRatio.ScreenAspectRatio.AR16By9)]
    [InlineData(1080, 2400, AspectRatio.ScreenAspectRatio.AR20By9)]
    [InlineData(1000, 1000, AspectRatio.ScreenAspectRatio.None)]
    public void Screens_are_classed_by_their_shape(float width, float height, AspectRatio.ScreenAspectRatio expected) =>
        Assert.Equal(expected, AspectRatio.Classify(height / width));

    /// <summary>
    /// Three reports leave DataLoaded false; the fourth sets it and raises LoadData once.
    /// </summary>
    [Fact]
    public void Data_loads_on_the_fourth_report_in_any_order()
    {
        var counter = _world.Scenes.Active.Root.Child("Counter").Add(new RaiseLoadDataEvent());
        var raised = 0;
        SharedEvents.Current.LoadData.Add(() => raised++);
        for (var i = 0; i < 3; i++)
        {
            counter.CheckToRaiseEvent();
            Assert.False(SharedVars.Current.DataLoaded.Value);
        }
        counter.CheckToRaiseEvent();
        Assert.True(SharedVars.Current.DataLoaded.Value);
        Assert.Equal(1, raised);
    }
}
