using Playtesting;
using Shared;

namespace Vokrin.Tests;

/// <summary>The road from level to level, played through the pointer as a player would.</summary>
public sealed class RoadTests : IDisposable
{
    readonly Road _road = new();

    public void Dispose() => _road.Dispose();

    [Fact]
    public void A_first_start_leads_through_the_tutorial_to_a_won_level_and_a_restart_resumes_after_it()
    {
        int coins;
        using (var game = _road.Start())
        {
            game.Ready().Tap("Home/playButtons").Until("Tutorial");
            // The way out grows in after a moment, so the picture is seen first.
            Assert.Throws<PlaytestFailure>(() => game.Tap("Tutorial/closeButton"));
            game.Wait(2).Tap("Tutorial/closeButton").Wait(0.3);
            Assert.DoesNotContain("Tutorial", game.Panels);

            game.Autoplay().Until("Win");
            Assert.Equal(2, Road.CurrentLevel(game));
            // The second level brings a free skin, which is put on at once.
            game.Onward(offer: "claimFreeButton");
            game.World.Enter();
            coins = SharedVars.Current.Coins.Value;
            Assert.True(coins > 0);
            game.Quit();
        }

        using (var again = _road.Start())
        {
            again.Ready();
            Assert.Equal(2, again.Probe!.Level);
            Assert.Equal(coins, again.Probe.Coins);
            Assert.Equal(2, ModeProgresses.Current[HeroType.Vokrin].CurrentSkinId.Value);
            // The tutorial was closed once; a tap plays at once.
            again.Tap("Home/playButtons").Wait(0.5);
            Assert.DoesNotContain("Tutorial", again.Panels);
            Assert.NotNull(again.Probe.Bot);
        }
    }

    // The picture teaches what play shows: while the finger is down, the arrow beside the hero and no line; the line
    // only runs out once it lets go, and the hero flies the way the arrow last pointed.
    [Fact]
    public void The_tutorials_picture_aims_with_the_arrow_of_play_and_the_hero_flies_where_it_pointed()
    {
        using var game = _road.Start();
        game.Ready().Tap("Home/playButtons").Until("Tutorial");
        var picture = game.World.Scenes.Active.Root.Find("Tutorial")!.Find("picture")!;
        var (arrow, hand, hero) = (
            picture.Find("arrow")!,
            picture.Find("hand")!,
            picture.Find("hero")!.Require<UiRect>()
        );
        var dots = picture.Children.Where(child => child.Name.StartsWith("dot ")).ToList();

        var (held, pointed, flown) = (0, Vector2.Zero, false);
        Vector2? from = null;
        for (var frame = 0; frame < 4 * 60 && !flown; frame++)
        {
            game.Frame();
            var down = hand.LocalScale.X < 1f;
            if (down && arrow.Active && dots.All(dot => !dot.Active))
            {
                held++;
                from = hero.Offset;
                pointed = Vector2.Normalize(arrow.Require<UiRect>().Offset - hero.Offset);
            }
            else
                Assert.False(arrow.Active, "the arrow shows only while the finger is down");
            if (from is not { } start || Vector2.Distance(hero.Offset, start) < 100f)
                continue;
            flown = true;
            var flight = Vector2.Normalize(hero.Offset - start);
            Assert.True(Vector2.Dot(flight, pointed) > MathF.Cos(float.DegreesToRadians(5f)), $"{flight} {pointed}");
        }
        Assert.True(held > 30, $"held for {held} frames");
        Assert.True(flown);
    }

    [Theory]
    [InlineData("no-fill")]
    [InlineData("fail-to-show")]
    [InlineData("never-ready")]
    public void A_revive_ad_that_never_plays_brings_the_lose_panel_back(string ads)
    {
        using var game = _road.Start(level: 1, ads: ads);
        game.Ready().Tap("Home/playButtons").Wait(0.3).Kill(levels => levels.currentHero!).Until("Lose");

        game.Wait(1).Tap("Lose/reviveButton").Wait(1.5);

        Assert.Contains("Lose", game.Panels);
        game.Tap("Lose/noThanksButton").Until("Home");
    }

    // The panel of a decided attempt opens a moment after it, under a slow motion perhaps, and its medium ad with it:
    // the ad never stands over the last of the play, and it goes when the panel does. The fourth level's win leads
    // straight on to the fifth, with no skin offer or other ad of its own after the panel.
    [Theory]
    [InlineData("Win")]
    [InlineData("Lose")]
    public void The_medium_ad_comes_up_with_the_panel_of_a_decided_attempt_and_goes_with_it(string panel)
    {
        using var game = _road.Start(level: 4);
        game.Ready().Tap("Home/playButtons").Wait(0.3);
        if (panel == "Win")
            game.KillAll();
        else
            game.Kill(levels => levels.currentHero!);

        for (var frame = 0; !game.Panels.Contains(panel); frame++)
        {
            Assert.False(MrecUp(game), $"the ad is up {frame} frames after the end, before its panel");
            Assert.True(frame < 600, "no panel");
            game.Frame();
        }
        Assert.True(MrecUp(game));

        game.Wait(2.5).Tap(panel == "Win" ? "Win/closeButton" : "Lose/noThanksButton").Frame();
        Assert.False(MrecUp(game));
    }

    // A revive whose ad begins and fails to show takes the medium ad down with it; the lose panel brings it back.
    [Fact]
    public void A_lose_panel_that_comes_back_after_a_failed_revive_brings_its_ad_back()
    {
        using var game = _road.Start(level: 1, ads: "fail-to-show");
        game.Ready().Tap("Home/playButtons").Wait(0.3).Kill(levels => levels.currentHero!).Until("Lose");
        Assert.True(MrecUp(game));

        game.Wait(1).Tap("Lose/reviveButton").Wait(0.5);

        Assert.Contains("Lose", game.Panels);
        Assert.True(MrecUp(game));
    }

    static bool MrecUp(Playtest game)
    {
        game.World.Enter();
        return Shared.Local.AdScreen.Current.Node.Find("Mrec") is { IsActiveInTree: true };
    }

    [Fact]
    public void A_revive_after_one_blast_killed_the_hero_and_the_last_enemy_wins()
    {
        using var game = _road.Start(level: 1, ads: "fill");
        game.Ready().Tap("Home/playButtons").Wait(0.3);
        game.KillAll(andHero: true).Until("Lose");

        game.Wait(1).Tap("Lose/reviveButton").Tap("Ad/closeButton").Until("Win");

        Assert.Equal(2, Road.CurrentLevel(game));
    }

    [Fact]
    public void A_revived_hero_plays_the_attempt_on_to_its_end()
    {
        using var game = _road.Start(level: 1, ads: "fill");
        game.Ready().Tap("Home/playButtons").Wait(0.3).Kill(levels => levels.currentHero!).Until("Lose");

        game.Wait(1).Tap("Lose/reviveButton").Tap("Ad/closeButton").Wait(1).Autoplay(out var won);

        Assert.True(won);
        game.Until("Win");
        Assert.Equal(2, Road.CurrentLevel(game));
    }

    // The revive's ad closes by itself a while after its close button shows. A click that was meant for that button
    // and comes just after it went is not a shot: on level 23 one sent the revived hero up into a laser, on level 6 one
    // that came most of a second late flew him off. A press anywhere else soon after is a shot, and so, a little later,
    // is one on that corner.
    [Theory]
    [InlineData(0.1, true, false)]
    [InlineData(0.85, true, false)]
    [InlineData(1.3, true, false)]
    [InlineData(0.6, false, true)]
    [InlineData(1.8, true, true)]
    public void A_click_meant_for_the_revive_ads_close_button_after_the_ad_went_by_itself_is_not_a_shot(
        double after,
        bool onTheButton,
        bool shoots
    )
    {
        using var game = _road.Start(level: 1, ads: "fill");
        game.Ready().Tap("Home/playButtons").Wait(0.3).Kill(levels => levels.currentHero!).Until("Lose");
        game.Wait(1).Tap("Lose/reviveButton");
        var card = game.World.Scenes.Persistent.Root.Find(Playtest.AdPanel)!;
        Vector2? close = null;
        while (card.IsActiveInTree)
        {
            if (close is null && card.Find("closeButton") is { IsActiveInTree: true })
                close = game.CentreOf("Ad/closeButton");
            game.Frame();
        }
        var hero = Road.Levels(game).currentHero!;
        var start = hero.Node.Position;

        game.Wait(after);
        if (onTheButton)
            game.Press(close!.Value.X, close.Value.Y).Wait(0.12).Release().Wait(0.5);
        else
            game.Aim(90f).Wait(0.5);
        Assert.Equal(shoots, start != hero.Node.Position);
    }

    [Fact]
    public void A_tap_on_the_way_to_the_next_hero_just_after_play_leaves_the_attempt_in_play()
    {
        // From level 11 the home panel shows the marks toward the third hero; they fade out with it after the play tap.
        using var game = _road.Start(level: 13);
        var marks = game.Ready().CentreOf("Home/Teleport progress");

        game.Tap("Home/playButtons").Press(marks.X, marks.Y).Release().Wait(1);

        Assert.Equal(["InGame"], game.Panels);
    }

    // A kill's word still bursting when the hero dies belonged to the lost attempt: the revived one starts without it,
    // and its first kill starts a new series.
    [Fact]
    public void A_revive_starts_without_the_word_of_a_kill_just_before_the_death()
    {
        using var game = _road.Start(level: 5, ads: "fill");
        game.Ready().Tap("Home/playButtons").Wait(0.3).Kill(levels => levels.currentEnemies[0]);
        var combo = game.World.Scenes.Active.Root.Find("InGame")!.Find("comboPanel")!.Require<Shared.UI.ComboPanel>();
        bool WordShows() => combo.Node.Children.Any(word => word.IsActiveInTree);
        // A kill in view comes in slow motion, which holds its word back a little while.
        for (var frame = 0; frame < 120 && !WordShows(); frame++)
            game.Frame();
        Assert.True(WordShows());

        game.Kill(levels => levels.currentHero!).Until("Lose");
        game.Wait(1).Tap("Lose/reviveButton").Tap("Ad/closeButton").Wait(0.1);

        Assert.Equal(["InGame"], game.Panels);
        Assert.False(WordShows());
        Assert.Equal(0, combo.ComboCount);
    }

    // A series' word and the blow's word of a lost attempt are gone by the time its lose panel shows, and the home and
    // the next attempt start without them (on level 65 "DOUBLE!" stayed through all three).
    [Fact]
    public void The_words_of_a_lost_attempt_are_gone_when_its_lose_panel_shows_and_after_the_retry()
    {
        using var game = _road.Start(level: 5);
        game.Ready().Tap("Home/playButtons").Wait(0.3);
        var hit = Road.Levels(game).currentEnemies[0].Node.Position;
        game.Kill(levels => levels.currentEnemies[0]).Wait(0.05).Kill(levels => levels.currentEnemies[1]);
        Managers.VfxManager.Instance!.GetEffect(hit, EffectType.HitText);
        game.Wait(0.2);
        var combo = game.World.Scenes.Active.Root.Find("InGame")!.Find("comboPanel")!.Require<Shared.UI.ComboPanel>();
        var words = Managers.VfxManager.Instance!.GetPoolByType(EffectType.HitText).Instances;
        bool WordShows() =>
            combo.Node.Children.Any(word => word.IsActiveInTree)
            || words.Any(word => word.Node.IsActiveInTree && word.Count > 0);
        Assert.Equal(2, combo.ComboCount);
        Assert.True(WordShows());

        game.Kill(levels => levels.currentHero!).Until("Lose");
        Assert.False(WordShows());
        game.Wait(1).Tap("Lose/noThanksButton").Until("Home").Wait(0.5);
        Assert.False(WordShows());
        game.Tap("Home/playButtons").Wait(1);
        Assert.False(WordShows());
    }

    // The series' word stands just over the last kill, where the eye is, whole on the screen and off the blow's word;
    // it was drawn high on the screen, far from its kills and over a live thug (level 31).
    [Fact]
    public void The_series_word_stands_over_the_last_kill_off_the_blows_word()
    {
        using var game = _road.Start(level: 5);
        game.Ready().Tap("Home/playButtons").Wait(0.3);
        var combo = game.World.Scenes.Active.Root.Find("InGame")!.Find("comboPanel")!;
        foreach (var kill in new[] { 0, 1 })
        {
            var enemy = Road.Levels(game)
                .currentEnemies.Where(enemy => !enemy.isDead && Camera.Main!.Sees(enemy.Collider.Bounds))
                .MinBy(enemy => enemy.Node.Position.Y)!;
            var at = enemy.Collider.Bounds.Center;
            var point = Camera.Main!.WorldToView(at) * IOverlay.Size;
            game.Kill(_ => enemy);
            var blow = Managers.VfxManager.Instance!.GetEffect(at + new Vector3(0, 1, -2), EffectType.HitText)!;
            // The word comes a moment after the kill, which its slow motion stretches.
            for (var frame = 0; frame < 180 && !combo.Children.Any(word => word.IsActiveInTree); frame++)
                game.Frame();
            game.Wait(0.2);
            var holder = combo.Children.Single(word => word.IsActiveInTree);
            var word = holder.Require<UiRect>().OnOverlay;
            // Within about a word's width of the kill: the panel's own place is a third of the screen off most kills.
            Assert.True(Vector2.Distance(word.Center, point) < 500f, $"the word at {word.Center} is far from {point}");
            Assert.InRange(word.Center.X, 0f, IOverlay.Size.X);
            var blowWord = Camera.Main!.WorldToView(blow.Bounds.Center) * IOverlay.Size;
            var lettering = Rect.Around(word.Center, new(holder.GetInChildren<Text>()!.PreferredWidth, 120f));
            Assert.False(lettering.Contains(blowWord), $"the word of kill {kill + 1} covers the blow's word");
        }
    }

    [Fact]
    public void A_revived_hero_plays_on_in_the_same_attempt()
    {
        using var game = _road.Start(level: 5, ads: "fill");
        game.Ready().Tap("Home/playButtons").Wait(0.3).Kill(levels => levels.currentHero!).Until("Lose");

        game.Wait(1).Tap("Lose/reviveButton").Tap("Ad/closeButton").Wait(1);

        Assert.Empty(game.Panels.Except(["InGame"]));
        Assert.NotNull(game.Probe!.Bot);
        game.Autoplay(out var won);
        Assert.True(won);
    }

    // The first level's thug stands five cells from the hero, further than half the view's width, so the view grows a
    // little to show all of him; the sixth's stands on the floor far below the hero. The third level is barely taller
    // than the view: a buff widens the view only as far as the level still fills it.
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    public void The_view_shows_the_hero_and_the_next_enemy_whole_above_the_buttons_and_nothing_past_the_level(
        int level,
        bool buffed
    )
    {
        using var game = _road.Start(level: level);
        game.Ready().Wait(1);
        if (buffed)
            game.Tap("Home/playButtons").Wait(0.3).Tap($"InGame/{Ui.SkillHud.SpeedButton}").Wait(1);
        var (levels, cameras) = (Road.Levels(game), Managers.CameraManager.Instance!);
        var camera = cameras.cameraBrain.Camera;
        var view = Rect.Around(camera.Node.Position.XY, 2f * camera.HalfSize);
        var area = levels.currentLevel!.map.Area;
        var buttons = view.Y + view.Height * Ui.SkillHud.Top / IOverlay.Size.Y;

        var nearest = levels.currentEnemies.MinBy(enemy =>
            Vector3.Distance(enemy.ChestPosition, levels.currentHero!.ChestPosition)
        )!;
        // The buttons of the buffs unlocked so far take a stretch of the foot; beside it the banner is the floor.
        var banner = view.Y + view.Height * Shared.AdEvents.Current.var_BannerHeight.Value / game.World.Host.ViewSize.Y;
        var stretch = Ui.SkillHud.Covered();
        foreach (var body in (Collider[])[nearest.Collider!, levels.currentHero!.Collider!])
        {
            var bounds = body.Bounds;
            var (left, right) = ((bounds.Min.X - view.X) / view.Width, (bounds.Max.X - view.X) / view.Width);
            var floor = stretch is { } taken && right > taken.X && left < taken.Max.X ? buttons : banner;
            Assert.True(
                view.Contains(bounds.Min.XY) && view.Contains(bounds.Max.XY) && bounds.Min.Y >= floor,
                $"{body.Node.Parent?.Name} {bounds.Min} {bounds.Max} is not all in {view} above {floor}"
            );
        }
        const float Slack = 0.01f;
        Assert.InRange(view.X, area.X - Slack, area.Max.X);
        Assert.InRange(view.Max.X, area.X, area.Max.X + Slack);
        Assert.True(view.Max.Y <= area.Max.Y + Slack, $"{view} {area}");
        if (buffed)
            Assert.True(camera.Size > cameras.MainOrthographicSize);
    }

    // The hero starts low in the forty-fourth level's view, with the skill buttons beside and below him: a hand that
    // pressed its usual way along every line down and to the right would land on a button and start a buff.
    [Fact]
    public void An_aim_toward_the_skill_buttons_presses_clear_of_them_and_starts_no_buff()
    {
        using var game = _road.Start(level: 44);
        game.Ready().Tap("Home/playButtons").Wait(1);
        game.World.Enter();
        var ui = game.World.Find<Engine.Ui>()!;
        var view = game.World.Host.ViewSize;
        var onTheInterface = Enumerable
            .Range(0, 72)
            .Select(i => i * 5f)
            .Where(degrees => ui.HitTest(game.AimPoint(degrees) * view).Count > 0)
            .ToList();
        Assert.Empty(onTheInterface);

        game.Aim(-60f).Wait(1);
        Assert.False(Road.Levels(game).currentHero!.isBuffSpeed);
        Assert.False(Road.Levels(game).currentHero!.isBuffStrength);
    }

    [Fact]
    public void The_kill_that_leaves_one_enemy_arms_the_slow_camera_and_the_last_wins_under_it()
    {
        using var game = _road.Start(level: 5);
        game.Ready().Tap("Home/playButtons").Wait(0.3);
        var cameras = Managers.CameraManager.Instance!;
        var count = Road.Levels(game).currentEnemies.Count;
        Assert.True(count >= 3);

        for (var i = 0; i < count - 2; i++)
            game.Kill(levels => levels.currentEnemies[i]).Wait(0.1);
        Assert.False(cameras.enableSlowCamera);
        game.Kill(levels => levels.currentEnemies[count - 2]).Wait(0.1);
        Assert.True(cameras.enableSlowCamera);
        Assert.Equal(5, Road.CurrentLevel(game));
        game.Kill(levels => levels.currentEnemies[count - 1]).Frame();

        Assert.Same(cameras.slowCamera, cameras.cameraBrain.Live);
        Assert.Equal(6, Road.CurrentLevel(game));
        game.Until("Win");
    }

    [Fact]
    public void The_heros_death_loses_at_once_and_later_kills_in_that_attempt_change_nothing()
    {
        using var game = _road.Start(level: 4);
        game.Ready().Tap("Home/playButtons").Wait(0.3);

        game.Kill(levels => levels.currentHero!)
            .Kill(levels => levels.currentEnemies[0], levels => levels.currentEnemies[1]);

        game.Until("Lose");
        Assert.DoesNotContain("Win", game.Panels);
        Assert.Equal(4, Road.CurrentLevel(game));
    }

    // A hold, or the hero's warning, puts the world in slow motion; then the attempt is decided under it. A kill out
    // of sight brings no slow motion of its own, which would otherwise end it by chance.
    [Theory]
    [InlineData("hold", "Win")]
    [InlineData("warning", "Win")]
    [InlineData("hold", "Lose")]
    public void Slow_motion_still_on_when_the_attempt_is_decided_ends_with_it(string slowedBy, string panel)
    {
        using var game = _road.Start(level: 1);
        game.Ready().Tap("Home/playButtons").Wait(0.3);
        if (slowedBy == "hold")
            game.Press(0.5f, 0.6f).Wait(0.1);
        else
            Road.Levels(game).currentHero!.SetCollisionWarning(true);
        Assert.True(game.World.Clock.Scale < 1f);

        if (panel == "Win")
        {
            foreach (var enemy in Road.Levels(game).currentEnemies)
                enemy.Node.Position += OutOfSight;
            game.Frame().KillAll();
        }
        else
            game.Kill(levels => levels.currentHero!);
        game.Until(panel, seconds: 10);
        Assert.Equal(1f, game.World.Clock.Scale);

        game.Release();
        if (panel == "Win")
            game.Onward(offer: "claimFreeButton");
        else
            game.Wait(2.5).Tap("Lose/noThanksButton").Until("Home");
        game.Tap("Home/playButtons").Wait(0.5);
        Assert.Equal(1f, game.World.Clock.Scale);
    }

    static readonly Vector3 OutOfSight = new(0f, 60f, 0f);
}
