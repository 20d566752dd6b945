/*
 * Plays the win and lose panels of a running ShellGame through taps and elapsed game time, then
 * checks what came out: coins in the probe, and the saves, clicks, ad requests and panel names
 * that the listener heard. A test starts its own game, so balances and counters begin afresh. The
 * win tests open their panel through OpenWin, which supplies a one-skin catalogue, and call Listen
 * beforehand when they need the record. Ad answers are raised by hand with game.Rewarded, naming
 * the placement that is to be paid.
 */
using Playtesting;
using Shared.UI;

namespace Shared.Tests;

/// <summary>The win and lose panels, played by pointer in the real game.</summary>
public sealed class EndPanelTests
{
    sealed class Skin : HeroSkin
    {
        public override HeroType Hero => HeroType.Vokrin;
    }

    /// <summary>
    /// Registers one rare skin due at level 10, so the level passed in decides how near that skin
    /// looks: level 8 gives a progress of 8/9. The level and the progress are set before Show, and
    /// the panel comes back still opening, so callers wait before they tap.
    /// </summary>
    static WinPanel OpenWin(Playtest game, int level)
    {
        var win = game.Panel<WinPanel>(PanelName.Win);
        var skin = new Skin
        {
            id = 3,
            type = HeroSkinType.Rare,
            skinItemSprite = new Sprite(new RenderTexture(256, 320)),
        };
        HeroSkinManager.Instance.Register(
            HeroType.Vokrin,
            new HeroSkinsData { rareSkins = [skin], showHeroSkinAtLevels = [new(skin, 10)] }
        );
        win.SetLevel(level);
        // C# evaluates arguments from left to right, so the call fills progress before it is
        // passed as the second argument. Swapping the two would not compile.
        win.SetSkinProgress(
            HeroSkinManager.Instance.GetShowSkinProgressData(level, HeroType.Vokrin, out var progress),
            progress
        );
        win.Show();
        return win;
    }

    [Fact]
    public void Closing_the_win_panel_pays_fifty_once_the_close_button_has_appeared()
    {
        using var game = ShellGame.Start();
        var heard = game.Listen();
        OpenWin(game, level: 6);
        game.Until(PanelName.Win);
        // A tap on a button that takes no clicks yet throws instead of being dropped. The single
        // click and single save counted at the end also prove that this early tap left nothing
        // behind.
        var early = Assert.Throws<PlaytestFailure>(() => game.Tap("Win/closeButton"));
        Assert.Contains("does not take clicks", early.Message);

        // The delay and the fade both have to run out before the button takes a tap; the extra 0.1
        // s keeps the test off the exact boundary.
        game.Wait(WinPanel.CloseButtonDelay + WinPanel.CloseButtonFade + 0.1).Tap("Win/closeButton").Frame();
        Assert.DoesNotContain(PanelName.Win, game.Panels);
        Assert.Equal(WinPanel.DefaultCoins, game.Probe!.Coins);
        Assert.Equal(1, heard.Saves);
        Assert.Equal(["Vokrin/play/win_close"], heard.Clicks);
        Assert.Equal(["hide"], heard.Mrecs);
    }

    [Fact]
    public void After_a_win_with_no_skin_ahead_the_progress_hides_instead_of_showing_the_last_one()
    {
        using var game = ShellGame.Start();
        var win = OpenWin(game, level: 8);
        game.Wait(1.2);
        Assert.True(win.skinProgress.Node.IsActiveInTree);
        Assert.Equal(8f / 9f, win.skinProgress.CurrentProgress, 3);
        // The skin ahead shows its face, cut from its filmed picture, in the frame of its rarity.
        var face = win.skinProgress.avatarImage.Sprite!;
        Assert.IsType<RenderTexture>(face.Texture);
        Assert.Equal(SkinPicture.FacePart, face.Region);
        Assert.Equal(Art.Badges.RareCard, win.skinProgress.avatarFrame!.Sprite);
        // The band and the headline's place are taken while the progress is on screen, because the
        // two later openings are measured against them.
        var band = win.skinProgress.Node.Require<UiRect>().Rect;
        var headlineWithProgress = win.headline!.Rect.Center;
        Assert.False(band.Contains(headlineWithProgress));
        win.Hide();

        // A mode with no skin ahead sets no progress at all before the next win.
        win.SetLevel(10);
        win.Show();
        game.Wait(0.2);
        Assert.False(win.skinProgress.Node.IsActiveInTree);
        // The headline takes the band, so no empty room is left where the progress stood.
        Assert.True(band.Contains(win.headline.Rect.Center));
        win.Hide();

        // A third opening with progress set again shows that the hiding is not permanent and that
        // the headline returns to exactly its first place.
        OpenWin(game, level: 8);
        game.Wait(0.2);
        Assert.True(win.skinProgress.Node.IsActiveInTree);
        Assert.Equal(headlineWithProgress, win.headline.Rect.Center);
        game.Wait(WinPanel.CloseButtonDelay + WinPanel.CloseButtonFade).Tap("Win/closeButton");
    }

    [Fact]
    public void The_ad_pays_what_lies_under_the_pointer_and_only_for_its_own_placement()
    {
        using var game = ShellGame.Start();
        var heard = game.Listen();
        var win = OpenWin(game, level: 2);
        // Half of the sweep brings the pointer to the middle of the scale, over the best reward.
        game.Wait(win.adsSpinner.moveTime / 2f).Tap("Win/earnRewardButton");
        Assert.Equal(3, win.adsSpinner.CheckPointIndex);
        Assert.Equal([WinPanel.EarnCoinsPlacement], heard.Rewarded);
        // After one request the button refuses taps, so one win cannot ask for a second ad while
        // the first is unanswered.
        Assert.Throws<PlaytestFailure>(() => game.Tap("Win/earnRewardButton"));

        // Reward answers reach the panel whatever placement they name, so the lose panel's one
        // must leave the win panel open and unpaid. The 250 below is then the whole balance, with
        // no separate closing pay on top.
        game.Rewarded(LosePanel.RevivePlacement);
        Assert.Contains(PanelName.Win, game.Panels);
        game.Rewarded(WinPanel.EarnCoinsPlacement);
        Assert.DoesNotContain(PanelName.Win, game.Panels);
        Assert.Equal(250, game.Probe!.Coins);
    }

    [Fact]
    public void The_pointer_sweeps_to_the_far_end_in_its_move_time_and_comes_back()
    {
        using var game = ShellGame.Start();
        var win = OpenWin(game, level: 2);
        var pointer = win.adsSpinner.pointer;
        var ends = win.adsSpinner.limitPoints;
        // Samples lie 0.05 s before and 0.05 s after the end of the sweep. The later one must
        // still agree with the far end to one decimal, and a second after that the pointer must be
        // over 100 units back.
        game.Wait(win.adsSpinner.moveTime - 0.05);
        Assert.True(pointer.Offset.X < ends[1].Offset.X);
        game.Wait(0.1);
        Assert.Equal(ends[1].Offset.X, pointer.Offset.X, 1);
        game.Wait(1);
        Assert.True(pointer.Offset.X < ends[1].Offset.X - 100f);
    }

    [Fact]
    public void A_revive_steps_aside_for_the_ad_and_no_thanks_hides_and_runs_the_callback()
    {
        using var game = ShellGame.Start();
        var heard = game.Listen();
        var lose = game.Panel<LosePanel>(PanelName.Lose);
        var hidden = 0;
        // Counts how often the panel reports itself hidden. Stepping aside for the ad must leave
        // it at 0, as the player may still be revived; only the refusal brings it to 1.
        lose.onHide = () => hidden++;
        lose.Show();
        game.Until(PanelName.Lose).Tap("Lose/reviveButton").Frame();
        Assert.DoesNotContain(PanelName.Lose, game.Panels);
        Assert.Equal([LosePanel.RevivePlacement], heard.Rewarded);
        Assert.Equal(0, hidden);
        Assert.Empty(heard.Mrecs);

        // The same panel is shown again with its callback still in place. The lists checked below
        // cover both rounds, so they also show that the revive tap reported no click.
        lose.Show();
        game.Frame().Tap("Lose/noThanksButton").Frame();
        Assert.Equal(1, hidden);
        Assert.Equal(["hide"], heard.Mrecs);
        Assert.Equal(["Vokrin/play/lose_close"], heard.Clicks);
    }
}
