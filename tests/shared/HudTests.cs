/*
 * Puts HUD widgets from HudTemplates on a canvas in a running game, feeds them kills, hits,
 * levels, coins or ad answers, and reads back what they display. The constructor prepares the game
 * and canvas that the test methods share, and Dispose ends the game. Timing tests go by the game's
 * clock, and some checks come without a frame in between to prove that a change shows at once.
 */
using Playtesting;
using Shared.UI;

namespace Shared.Tests;

/// <summary>The HUD widgets in their templates, on a canvas of the running game.</summary>
public sealed class HudTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this field starts a fresh
    /// game every time and no widget or coin carries over.
    /// </summary>
    readonly Playtest _game = ShellGame.Start();
    readonly Node _canvas;

    public HudTests()
    {
        // The node's name is the first part of the tap paths, as in HUD/coinsRewardedButton.
        _canvas = _game.World.Scenes.Active.Root.Child("HUD");
        _canvas.Add(new Canvas());
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Kills_close_together_show_growing_words_and_a_late_one_starts_the_series_again()
    {
        var combo = HudTemplates.Combo(_canvas, UiRect.Fill());
        _game.Frame();
        var shown = new List<int>();
        // Waits only for what is left until the given moment, so the 0.15 s spent looking does not
        // add up: after the kill at 0 the next wait is 0.85 s. Kills must therefore lie more than
        // 0.15 s apart.
        void KillAt(double second)
        {
            _game.Wait(second - _game.World.Clock.Now);
            CombatEvents.Current.EnemyDead.Raise();
            _game.Wait(0.15);
            // FindIndex gives -1 when no word is active, so adding one turns that into 0 for
            // nothing shown, 1 for the first word, and the last number for the default word
            // appended at the end.
            shown.Add(
                Array.FindIndex(
                    combo.combos.Append(combo.defaultCombo!).ToArray(),
                    step => step.particleSystem!.Node.Active
                ) + 1
            );
        }
        var start = _game.World.Clock.Now;
        // Gaps of up to 1.5 s keep the series going. The kill at 10 follows the silent one by half
        // a second and so shows the first word again.
        foreach (var second in new[] { 0, 1, 2.5, 4, 5, 9.5, 10 })
            KillAt(start + second);
        // The fourth step and beyond show the default word; 9.5 s is 4.5 s after the kill before, so it shows nothing.
        Assert.Equal([1, 2, 3, 4, 4, 0, 1], shown);
    }

    [Fact]
    public void Enemy_icons_turn_dead_in_order_and_a_kill_beyond_the_last_changes_nothing()
    {
        var status = HudTemplates.Enemies(_canvas, UiRect.At(new(0.5f), new(400, 90)));
        // No empty bar before the level is counted.
        Assert.False(status.backing!.Enabled);
        status.SetEnemyCount(5);
        Assert.True(status.backing.Enabled);
        _game.Frame();
        var pill = status.Node.Require<UiRect>();
        var fiveWide = pill.Rect.Width;
        status.AddEnemyDead();
        status.AddEnemyDead();
        Assert.Equal([true, true, false, false, false], status.Icons.Select(icon => icon.isDead));
        // Two are dead already, so these four make six kills for five icons; the sixth finds no
        // icon left. The count image stays on under the dead mark.
        for (var i = 0; i < 4; i++)
            status.AddEnemyDead();
        Assert.All(status.Icons, icon => Assert.True(icon.deadImage.Active && icon.countImage.Active));
        // Kept so that the test can see the icon destroyed: a new count replaces the old icons
        // rather than hiding the surplus.
        var old = status.Icons[0].Node;
        status.SetEnemyCount(2);
        _game.Frame();
        Assert.True(old.IsDestroyed);
        Assert.Equal(2, status.Node.Children.Count);
        // The pill hugs its heads: fewer enemies, a shorter bar, still centred where it was put.
        Assert.InRange(pill.Rect.Width, fiveWide * 0.3f, fiveWide * 0.6f);
        Assert.Equal(IOverlay.Size.X / 2f, pill.Rect.Center.X, 1f);
        status.Clear();
        Assert.False(status.backing.Enabled);
    }

    [Fact]
    public void The_damage_flash_fades_in_real_seconds_and_a_second_hit_starts_it_again()
    {
        // At a tenth of game speed, a fade run on game time would be only a twentieth done after
        // the wait below, and the half-way check would fail.
        _game.World.Clock.Scale = 0.1f;
        var damage = _game.Panel<DamagePanel>(PanelName.Damage);
        // Read before Show, since the fade changes this very alpha.
        var designed = damage.damageImage.Color.A;
        damage.Show();
        _game.Wait(DamagePanel.FadeSeconds / 2f);
        var half = damage.damageImage.Color.A;
        // OutQuad is at 0.75 half-way through, so a quarter of the designed alpha is left.
        Assert.Equal(designed * (1f - Ease.OutQuad.At(0.5f)), half, 2);
        damage.Show();
        _game.Frame();
        // A restarted fade is near full strength again, about four times the quarter left before.
        // One that merely ran on would be below half.
        Assert.True(damage.damageImage.Color.A > half * 1.8f);
        _game.Wait(DamagePanel.FadeSeconds + 0.1);
        Assert.False(damage.damageImage.Node.Active);
    }

    [Fact]
    public void A_coin_button_pays_on_every_third_ad_for_its_own_placement()
    {
        var heard = _game.Listen();
        var coins = HudTemplates.CoinsForAds(_canvas, "shop_coins", 300, 3, UiRect.At(new(0.5f), new(340, 140)));
        _game.Frame().Tap("HUD/coinsRewardedButton");
        Assert.Equal(["shop_coins"], heard.Rewarded);
        Assert.Equal(["Vokrin/play/shop_coins"], heard.Clicks);
        var labels = new List<string>();
        // The answer for revive must leave the count at 1/3. The third one of its own pays the 300
        // and starts the count over at 0/3, with a single save for the whole round.
        foreach (var placement in new[] { "shop_coins", "revive", "shop_coins", "shop_coins" })
        {
            _game.Rewarded(placement);
            labels.Add(coins.watchAdsTimeText.Content);
        }
        Assert.Equal(["1/3", "1/3", "2/3", "0/3"], labels);
        Assert.Equal(300, _game.Probe!.Coins);
        Assert.Equal(1, heard.Saves);
    }

    /// <summary>
    /// Levels count from one and marks from zero: level 3 has two marks played and the one at index
    /// 2 active. Level 0 is treated as level 1, and level 9 stays on the last of the five marks.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    [InlineData(9, 4)]
    public void Mode_progress_marks_played_levels_and_the_one_being_played(int level, int active)
    {
        var progress = HudTemplates.ModeProgress(_canvas, HeroType.Ozmal, 5, UiRect.At(new(0.5f), new(500, 90)));
        progress.SetProgress(level);
        var marks = progress.progressImagesContainer.Children.Select(mark => mark.Require<Image>().Color).ToArray();
        for (var i = 0; i < marks.Length; i++)
            Assert.Equal(
                i < active ? progress.playedColor
                    : i == active ? progress.activeColor
                    : progress.nonPlayColor,
                marks[i]
            );
    }

    [Fact]
    public void The_level_label_reads_its_level_each_time_it_shows_and_the_coin_counter_follows_every_change()
    {
        var level = ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId;
        level.Value = 7;
        var levelText = HudTemplates.Level(_canvas, level, UiRect.At(new(0.5f), new(300, 90)));
        var coinText = HudTemplates.Coins(_canvas, UiRect.At(new(0.5f), new(300, 90)));
        SharedVars.Current.Coins.Value = 1250;
        _game.Frame();
        Assert.Equal(("LEVEL 7", "1250"), (levelText.text.Content, coinText.text.Content));
        level.Value = 8;
        _game.Frame();
        Assert.Equal("LEVEL 7", levelText.text.Content);
        // Switching the node off and on makes the label read its level again at once, with no
        // frame stepped in between.
        levelText.Node.Active = false;
        levelText.Node.Active = true;
        Assert.Equal("LEVEL 8", levelText.text.Content);
        // A price paid on an open screen shows at once.
        SharedVars.Current.Coins.Value -= 400;
        Assert.Equal("850", coinText.text.Content);
    }
}
