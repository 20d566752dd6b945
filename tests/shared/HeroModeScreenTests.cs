/*
 * Plays the screens that list, announce, open and end the hero modes, inside the scene of the
 * first mode, Vokrin. The tests set the player's level through ModeProgresses, open a panel, tap
 * by field name and compare what the listener or a handler on SharedEvents collected. Ad answers
 * are raised by hand, and a screen must act on its own placement alone. Several tests join events
 * of different kinds in one list, because the order of the steps is part of what they check.
 */
using Playtesting;
using Shared.UI;

namespace Shared.Tests;

/// <summary>The hero-mode screens, played by pointer inside the first mode's scene.</summary>
public sealed class HeroModeScreenTests
{
    /// <summary>
    /// One decimal is kept and a zero one dropped: 1234 is 1.234 thousand and reads 1.2k, while
    /// 1000 reads 1k. int.MaxValue is a case of its own, since by the same division it would read
    /// as about 2.1B.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1k")]
    [InlineData(1234, "1.2k")]
    [InlineData(2_000_000, "2M")]
    [InlineData(1_500_000_000, "1.5B")]
    [InlineData(int.MaxValue, "Inf")]
    public void Levels_above_999_are_shortened(int level, string shown) =>
        Assert.Equal(shown, HeroModeItem.FormatLevel(level));

    [Fact]
    public void The_selection_marks_the_scene_mode_active_and_the_others_by_their_levels()
    {
        using var game = ShellGame.Start();
        var heard = game.Listen();
        // Level 12 is enough to open the second mode but short of the 20 that the third asks for,
        // so the three entries cover the three states at once.
        ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId.Value = 12;
        var screen = game.Panel<HeroModePanel>(PanelName.HeroMode);
        screen.Show();
        game.Until(PanelName.HeroMode);
        Assert.Equal(
            [HeroItemStatus.Active, HeroItemStatus.Unlock, HeroItemStatus.Lock],
            screen.Items.Select(item => item.Status)
        );
        var locked = screen.Items[2];
        Assert.Equal(
            ("UNLOCK\nAT LEVEL 20", "TELEPORT\nMODE"),
            (locked.conditionText.Content, locked.modeNameText.Content)
        );
        Assert.False(locked.playButton.Node.Active);
        Assert.Equal(["hero_mode"], heard.Mrecs);

        // The first mode's own entry only closes the screen, and reports nothing.
        game.Tap("HeroMode/playButton").Frame();
        Assert.DoesNotContain(PanelName.HeroMode, game.Panels);
        Assert.Empty(heard.Clicks);
    }

    [Fact]
    public void An_entry_shows_its_level_only_from_the_second()
    {
        using var game = ShellGame.Start();
        var screen = game.Panel<HeroModePanel>(PanelName.HeroMode);
        screen.Show();
        var first = screen.Items[0];
        Assert.False(first.levelText.Node.Active);
        ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId.Value = 2;
        // The entries are worked out again from the stored level without closing the screen; at
        // level 2 both the number and its title come on.
        screen.SetItemsStatus();
        Assert.True(first.levelText.Node.Active && first.levelTitle.Node.Active);
        Assert.Equal("2", first.levelText.Content);
    }

    [Fact]
    public void Trying_a_locked_mode_asks_for_its_ad_and_only_its_own_answer_opens_it()
    {
        using var game = ShellGame.Start();
        var heard = game.Listen();
        game.Panel<HeroModePanel>(PanelName.HeroMode).Show();
        // The number after the field name picks the entry, counted from zero, so 1 is the second
        // mode, as the placement asked for confirms.
        game.Frame().Tap("HeroMode/tryItButton/1");
        Assert.Equal(["try_ozmal_mode"], heard.Rewarded);
        Assert.Equal(["Vokrin/hero_mode/ozmal_try_it"], heard.Clicks);
        // This placement is not the one requested, so the answer must leave the screen open.
        game.Rewarded("try_teleport_mode_x");
        Assert.Contains(PanelName.HeroMode, game.Panels);
        // The second mode is not in this game: the screen closes and the player stays in the first.
        game.Rewarded("try_ozmal_mode").Wait(2);
        Assert.DoesNotContain(PanelName.HeroMode, game.Panels);
        Assert.Equal(ShellGame.ModeScene, game.World.Scenes.Active.Name);
    }

    [Fact]
    public void Trying_a_mode_with_no_video_to_watch_says_so_and_keeps_the_screen_working()
    {
        using var game = ShellGame.Start();
        // The toast lives under the persistent root, and the search includes inactive nodes so
        // that it is found before it has anything to show.
        var toast = game.World.Scenes.Persistent.Root.GetInChildren<NoAdToast>(includeInactive: true)!;
        game.Panel<HeroModePanel>(PanelName.HeroMode).Show();
        // The ad service has none loaded, and answers the request with that at once.
        game.Frame().Tap("HeroMode/tryItButton/1").Frame();
        Assert.True(toast.IsShowing);
        Assert.Contains(PanelName.HeroMode, game.Panels);
        // The note lets taps through to the screen below, and goes by itself.
        game.Tap("HeroMode/backButton").Wait(toast.showFor + toast.fadeDuration + 0.1);
        Assert.DoesNotContain(PanelName.HeroMode, game.Panels);
        Assert.False(toast.IsShowing);

        // A video that starts but fails is answered the same way.
        AdEvents.Current.e_RewardedAd_ShowFailed.Raise(new SO.AdResult { placement = "revive" });
        Assert.True(toast.IsShowing);
    }

    [Fact]
    public void The_announcement_flies_to_its_button_and_is_marked_shown_at_once()
    {
        using var game = ShellGame.Start();
        var heard = game.Listen();
        var shown = new List<string>();
        // Show is called on the panel itself below and leaves no entry in this list, so the one
        // name it ends with, Home, comes from the closing.
        SharedEvents.Current.ShowPanel.Add(shown.Add);
        var panel = game.Panel<HeroModeAvailablePanel>(PanelName.HeroModeAvailable);
        panel.Show();
        game.Until(PanelName.HeroModeAvailable).Wait(2.5).Tap("HeroModeAvailable/closeButton");
        // Flag and save are checked while the panel is still flying, as its name in the list two
        // lines on proves. The announcement counts as shown even if the flight never ends.
        Assert.True(SharedVars.Current.IsShowHeroModeAvailable.Value);
        Assert.Equal(1, heard.Saves);
        Assert.Contains(PanelName.HeroModeAvailable, game.Panels);
        game.Wait(panel.hideDuration * 2 + 0.1);
        Assert.DoesNotContain(PanelName.HeroModeAvailable, game.Panels);
        Assert.True(panel.targetButton.Active);
        Assert.Equal([PanelName.Home], shown);
        Assert.Equal(["hero_mode_available", "hide"], heard.Mrecs);
    }

    [Fact]
    public void The_mode_opened_popup_starts_the_change_then_reports_then_saves_its_flag()
    {
        using var game = ShellGame.Start();
        var order = new List<string>();
        // The scene change is noticed by its log line, so this test depends on that line starting
        // with LoadingManager. The change, the click and the save write to one list to make their
        // order visible.
        game.World.Logbook.Written += line =>
        {
            if (line.Text.StartsWith("LoadingManager"))
                order.Add("load");
        };
        SharedEvents.Current.ButtonClick.Add(click => order.Add(click.name));
        SharedEvents.Current.Save.Add(() => order.Add("save"));
        var popup = game.Panel<HeroModeUnlockedPanel>(PanelName.HeroModeUnlocked);
        popup.SetHeroType(HeroType.Ozmal);
        popup.Show();
        game.Until(PanelName.HeroModeUnlocked);
        Assert.True(popup.ozmalImage.Active && !popup.rukhalImage.Active);
        // The button is refused while the popup has only just appeared, and taken 1.5 s later.
        Assert.Throws<PlaytestFailure>(() => game.Tap("HeroModeUnlocked/tryItButton"));
        game.Wait(1.5).Tap("HeroModeUnlocked/tryItButton").Frame();
        Assert.Equal(["load", ButtonName.OzmalUnlockTryIt, "save"], order);
        Assert.True(SharedVars.Current.IsShowOzmalModeUnlocked.Value);
        // The popup forgets its mode once used, so a caller has to set the mode again before the
        // next showing.
        Assert.Null(popup.HeroType);
    }

    [Fact]
    public void The_end_of_a_trial_offers_another_for_an_ad_or_goes_back_without_restoring_the_mode_panels()
    {
        using var game = ShellGame.Start();
        var heard = game.Listen();
        var activated = new List<string>();
        SharedEvents.Current.ActivatePanel.Add(activated.Add);
        var panel = game.Panel<HeroModeTrialExpiredPanel>(PanelName.HeroModeTrialExpired);
        // The mode has to be set before Show: the condition text, the ad placement and the click
        // names below follow from it.
        panel.SetHeroType(HeroType.Teleport);
        panel.Show();
        game.Until(PanelName.HeroModeTrialExpired).Wait(1.5);
        Assert.Equal("UNLOCK\nAT LEVEL 20", panel.conditionText.Content);
        game.Tap("HeroModeTrialExpired/continueButton");
        Assert.Equal(["continue_teleport_mode_expired"], heard.Rewarded);
        game.Rewarded("continue_teleport_mode_expired");
        Assert.DoesNotContain(PanelName.HeroModeTrialExpired, game.Panels);
        // A continued trial brings both panels back. The list is compared again after the close
        // button, where it must not have grown.
        Assert.Equal([PanelName.Home, PanelName.InGame], activated);

        // The mode is not set again, yet the last click still names Teleport: unlike the unlocked
        // popup, this panel keeps its mode from one showing to the next.
        panel.Show();
        game.Wait(3.5).Tap("HeroModeTrialExpired/closeButton").Frame();
        Assert.DoesNotContain(PanelName.HeroModeTrialExpired, game.Panels);
        Assert.Equal([PanelName.Home, PanelName.InGame], activated);
        Assert.Equal(["Teleport/play/mode_expired_continue", "Teleport/play/mode_expired_close"], heard.Clicks);
    }
}
