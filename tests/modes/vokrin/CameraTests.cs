using Playtesting;
using Shared.Play;
using Vokrin.Ui;

namespace Vokrin.Tests;

/// <summary>
/// The view over a room taller than itself, in the real game: it leans up to show the thug high above the hero, and
/// keeps the hero clear of the buff buttons only where they are, so that the thug can be seen from the other side; it
/// glances at a thug too far off to show with the hero; a button fades over a thug it cannot lift clear of them; and
/// it comes to rest where its focus says it would, which is what the bot asks before it shoots.
/// </summary>
public sealed class CameraTests : IDisposable
{
    readonly Road _road = new();

    public void Dispose() => _road.Dispose();

    /// <summary>A shaft eight cells across: a thug on a shelf eight cells above the floor, the hero on the floor.</summary>
    Playtest Shaft(string floorRow)
    {
        string[] rows =
        [
            "########",
            "#......#",
            "#.e....#",
            "####...#",
            .. Enumerable.Repeat("#......#", 6),
            floorRow,
            // Two cells of floor, as the levels have, so that the view can drop to lift him over the buttons.
            "########",
            "########",
        ];
        var levels = FixtureLevels.With(_road, 3, FixtureLevels.Brick(rows));
        var game = _road.Start(level: 3, levels: levels);
        game.Ready().Tap("Home/playButtons").Wait(1.5);
        return game;
    }

    [Fact]
    public void From_the_floor_clear_of_the_buff_buttons_the_thug_high_above_is_in_view()
    {
        using var game = Shaft("#.h....#");
        var levels = Road.Levels(game);
        var thug = levels.currentEnemies.Single().Collider.Bounds;
        var view = Camera.Main!;
        var (feet, head) = (view.WorldToView(thug.Min), view.WorldToView(thug.Max));
        Assert.InRange(feet.Y, Banner(game), 1f);
        // Clear of the row of heads at the top of play too, which a player reads as hiding him.
        Assert.InRange(head.Y, Banner(game), HeadsRow(game).Y / IOverlay.Size.Y);
    }

    /// <summary>
    /// The row of enemy heads fades over a figure behind it, but a player still reads him as hidden there: what stands
    /// behind the row does not count as shown, nor what stands nearer it than the margin asked for; what stands just
    /// under it or beside it does.
    /// </summary>
    [Fact]
    public void What_stands_behind_the_row_of_heads_is_not_shown()
    {
        using var game = Shaft("#.h....#");
        var focus = Vokrin.Managers.CameraManager.Instance!.focus!;
        var view = CameraPose.Of(Camera.Main!);
        var row = HeadsRow(game);
        // A point on the screen, in canvas units from its foot and left, where it stands in the world.
        Vector3 At(float x, float y) =>
            view.Position
            + new Vector3(
                (x / IOverlay.Size.X - 0.5f) * 2f * view.HalfView.X,
                (y / IOverlay.Size.Y - 0.5f) * 2f * view.HalfView.Y,
                0f
            );
        var (under, beside) = (At(row.Center.X, row.Y - 40f), At(row.X - 40f, row.Center.Y));
        Assert.False(focus.Shows(view, At(row.Center.X, row.Center.Y), 0f), "behind the row");
        Assert.True(focus.Shows(view, under, 0f), "just under the row");
        Assert.True(focus.Shows(view, beside, 0f), "beside the row");
        Assert.False(focus.Shows(view, under, 0.5f), "under the row, nearer it than asked");
        Assert.False(focus.Shows(view, beside, 0.5f), "beside the row, nearer it than asked");
    }

    static Rect HeadsRow(Playtest game) => game.World.Scenes.Active.Root.Find("enemyStatus")!.Get<UiRect>()!.OnOverlay;

    /// <summary>
    /// The view keeps figures clear of where the layout says the buttons reach, so that is where the drawn button must
    /// end, and over the banner; the hero who stands where it is stays above it.
    /// </summary>
    [Fact]
    public void Under_the_buff_buttons_the_hero_stays_above_them()
    {
        // Under the buttons the view keeps more room below him and shows less of the shaft: it glances up at the thug first.
        using var game = Shaft("#.....h#").Wait(3);
        var hero = Road.Levels(game).currentHero!;
        var view = Camera.Main!;
        var feet = view.WorldToView(hero.Node.Position);
        var buttons = SkillHud.Covered();
        Assert.NotNull(buttons);
        Assert.InRange(feet.X, buttons.Value.X, buttons.Value.Max.X);
        var drawn = game.World.Scenes.Active.Root.Find(SkillHud.SpeedButton)!.Get<UiRect>()!.OnOverlay;
        Assert.Equal(SkillHud.Top, drawn.Max.Y, 1f);
        Assert.True(drawn.Y / IOverlay.Size.Y > Banner(game), $"the button's foot at {drawn.Y} is on the banner");
        Assert.True(
            feet.Y > drawn.Max.Y / IOverlay.Size.Y,
            $"his feet at {feet.Y:0.000} of the view are under the buttons"
        );
    }

    /// <summary>
    /// A shaft too tall for any view of the hero on its floor to show the thug at its top as well: once he stands still,
    /// the view glances up at the thug, then comes back to rest where the focus says. Standing still close by, with the
    /// same thug waiting, it does not glance again; come to rest well away from there, it does.
    /// </summary>
    [Fact]
    public void The_view_glances_once_from_each_place_at_a_thug_too_far_to_show_with_the_hero()
    {
        using var game = TallShaft();
        var (hero, thug) = (Road.Levels(game).currentHero!, Road.Levels(game).currentEnemies.Single().ChestPosition);
        var focus = Vokrin.Managers.CameraManager.Instance!.focus!;
        Assert.False(focus.Shows(focus.Settled(hero.Node.Position, thug), thug, 0f), "the resting view shows him");

        Assert.True(SeenWithin(game, focus, thug, 3), "the view never showed the thug");
        game.Wait(4);
        Assert.False(focus.Glancing);
        var (rest, seen) = (focus.Settled(hero.Node.Position, thug), CameraPose.Of(Camera.Main!));
        Assert.Equal(rest.Position.Y, seen.Position.Y, 0.05f);

        hero.Node.Position += new Vector3(2f, 0f, 0f);
        Assert.False(SeenWithin(game, focus, thug, 3), "the view glanced again at the same thug");

        hero.Node.Position += new Vector3(2f, 0f, 0f);
        Assert.True(SeenWithin(game, focus, thug, 3), "the view did not glance again from well away");
    }

    /// <summary>
    /// A glance cut short on its way, before it showed the thug, is not counted: come to rest again close by, the view
    /// glances again. A new player pressed at once, and then found the last thug of a level only two shots later.
    /// </summary>
    [Fact]
    public void A_glance_cut_short_before_it_showed_the_thug_is_made_again()
    {
        using var game = TallShaft();
        var (hero, thug) = (Road.Levels(game).currentHero!, Road.Levels(game).currentEnemies.Single().ChestPosition);
        var focus = Vokrin.Managers.CameraManager.Instance!.focus!;
        for (var frame = 0; frame < 120 && !focus.Glancing; frame++)
            game.Frame();
        Assert.True(focus.Glancing, "the view never glanced");
        Assert.False(focus.Shows(CameraPose.Of(Camera.Main!), thug, 0f), "the glance showed him at once");
        hero.Node.Position += new Vector3(0.3f, 0f, 0f);
        game.Frame();
        Assert.False(focus.Glancing, "moving did not cut the glance short");
        Assert.True(SeenWithin(game, focus, thug, 3), "the view did not glance again");
    }

    /// <summary>The player who presses to aim must see the hero: a press brings a glance back to him.</summary>
    [Fact]
    public void A_press_brings_a_glance_back_to_the_hero()
    {
        using var game = TallShaft();
        var (hero, thug) = (Road.Levels(game).currentHero!, Road.Levels(game).currentEnemies.Single().ChestPosition);
        var focus = Vokrin.Managers.CameraManager.Instance!.focus!;
        Assert.True(SeenWithin(game, focus, thug, 3), "the view never showed the thug");
        game.Press(0.5f, 0.5f).Frame();
        Assert.False(focus.Glancing);
        game.Wait(1.5);
        Assert.True(focus.Shows(CameraPose.Of(Camera.Main!), hero.ChestPosition, 0f), "the view is still away");
        game.Release();
    }

    /// <summary>A shaft whose thug waits on a shelf fourteen cells over the hero's floor.</summary>
    Playtest TallShaft()
    {
        string[] rows =
        [
            "########",
            "#......#",
            "#.e....#",
            "####...#",
            .. Enumerable.Repeat("#......#", 13),
            "#.h....#",
            "########",
            "########",
        ];
        var levels = FixtureLevels.With(_road, 2, FixtureLevels.Brick(rows));
        var game = _road.Start(level: 2, levels: levels);
        game.Ready().Tap("Home/playButtons").Wait(0.1);
        return game;
    }

    /// <summary>
    /// A kill slows time for a second, and the view must not hang on the dead thug through it: it comes round to the
    /// next one, further along the floor, while time is still slow, as fast as it would at full speed. The two stand
    /// either side of the hero too far apart for a view to show both whole, so the far one is out of sight before.
    /// </summary>
    [Fact]
    public void Through_a_kills_slow_motion_the_view_comes_round_to_the_next_thug()
    {
        string[] rows =
        [
            "######################",
            .. Enumerable.Repeat("#....................#", 6),
            "#......t.h...b.......#",
            "######################",
            "######################",
        ];
        var tables = "[h]\nkind = \"hero\"\n\n[t]\nkind = \"enemy\"\n\n[b]\nkind = \"enemy\"\n";
        using var game = _road.Start(level: 2, levels: FixtureLevels.With(_road, 2, FixtureLevels.Brick(rows, tables)));
        game.Ready().Tap("Home/playButtons").Wait(1.5);
        var enemies = Road.Levels(game).currentEnemies;
        var (near, far) = (
            enemies.MinBy(enemy => enemy.Node.Position.X)!,
            enemies.MaxBy(enemy => enemy.Node.Position.X)!
        );
        var focus = Vokrin.Managers.CameraManager.Instance!.focus!;
        Assert.False(focus.Shows(CameraPose.Of(Camera.Main!), far.ChestPosition, 0f), "the far thug shows already");

        game.Kill(_ => near).Wait(0.8 * Shared.Managers.TimeManager.SlowLength);
        Assert.True(Shared.Managers.TimeManager.Instance.IsSlow, "the kill's slow motion is over");
        Assert.True(focus.Shows(CameraPose.Of(Camera.Main!), far.ChestPosition, 0f), "the view hangs short of him");
    }

    /// <summary>Whether the view shows the point in some frame of the next seconds.</summary>
    static bool SeenWithin(Playtest game, CameraFocus focus, Vector3 point, double seconds)
    {
        var until = game.World.Clock.Now + seconds;
        while (game.World.Clock.Now < until)
        {
            game.Frame();
            if (focus.Shows(CameraPose.Of(Camera.Main!), point, 0f))
                return true;
        }
        return false;
    }

    /// <summary>
    /// On a floor one cell high the view cannot drop to lift a thug on it clear of the buff buttons, so his feet stand
    /// behind one: that button fades while he is there, the other does not, and it comes back once he is gone.
    /// </summary>
    [Fact]
    public void A_thug_behind_a_buff_button_on_a_low_floor_is_seen_through_it()
    {
        string[] rows =
        [
            "########",
            "#......#",
            "#.t....#",
            "###....#",
            .. Enumerable.Repeat("#......#", 6),
            "#h....b#",
            "########",
        ];
        var levels = FixtureLevels.With(
            _road,
            7,
            FixtureLevels.Brick(
                rows,
                "[h]\nkind = \"hero\"\n\n[t]\nkind = \"enemy\"\n\n[b]\nkind = \"enemy\"\nface = \"left\"\n"
            )
        );
        using var game = _road.Start(level: 7, levels: levels);
        game.Ready().Tap("Home/playButtons").Wait(2);
        var root = game.World.Scenes.Active.Root;
        var (speed, strength) = (root.Find(SkillHud.SpeedButton)!, root.Find(SkillHud.StrengthButton)!);
        var below = Road.Levels(game).currentEnemies.MinBy(enemy => enemy.Node.Position.Y)!;
        var feet = Camera.Main!.WorldToView(below.Collider.Bounds.Min);
        Assert.True(
            feet.Y < SkillHud.Top / IOverlay.Size.Y,
            $"his feet at {feet.Y:0.000} of the view clear the buttons"
        );
        Assert.True(speed.Get<SeeThrough>()!.Covers);
        Assert.Equal(SeeThrough.Faded, speed.Get<CanvasGroup>()!.Alpha, 0.02f);
        Assert.Equal(1f, strength.Get<CanvasGroup>()!.Alpha, 0.02f);

        game.Kill(_ => below).Wait(1.5);
        Assert.True(speed.IsActiveInTree, "the buttons are still up");
        Assert.Equal(1f, speed.Get<CanvasGroup>()!.Alpha, 0.02f);
    }

    /// <summary>
    /// A thug killed behind that button is seen through it as he falls, and so is the word of the kill over him; the
    /// button comes back once both are done. The other thug stands on the same floor, so the view stays where it is.
    /// </summary>
    [Fact]
    public void A_thug_killed_behind_a_buff_button_is_seen_through_it_while_he_falls()
    {
        string[] rows =
        [
            "########",
            "#......#",
            "#......#",
            "###....#",
            .. Enumerable.Repeat("#......#", 6),
            "#ht..b.#",
            "########",
        ];
        var tables = "[h]\nkind = \"hero\"\n\n[t]\nkind = \"enemy\"\n\n[b]\nkind = \"enemy\"\nface = \"left\"\n";
        using var game = _road.Start(level: 7, levels: FixtureLevels.With(_road, 7, FixtureLevels.Brick(rows, tables)));
        game.Ready().Tap("Home/playButtons").Wait(2);
        var speed = game.World.Scenes.Active.Root.Find(SkillHud.SpeedButton)!;
        var thug = Road.Levels(game).currentEnemies.MaxBy(enemy => enemy.Node.Position.X)!;
        Assert.Equal(SeeThrough.Faded, speed.Get<CanvasGroup>()!.Alpha, 0.02f);

        game.Kill(_ => thug);
        Managers.VfxManager.Instance!.GetEffect(thug.Node.Position + new Vector3(0, 1, -2), EffectType.HitText);
        game.Wait(0.5);
        Assert.Equal(SeeThrough.Faded, speed.Get<CanvasGroup>()!.Alpha, 0.02f);

        game.Wait(3);
        Assert.Equal(1f, speed.Get<CanvasGroup>()!.Alpha, 0.02f);
    }

    /// <summary>
    /// A hazard on that low floor, under the right-hand button of a view that follows the hero at the left, is seen
    /// through it as a thug is: a fire, spikes, the beam of a laser that stands there and shoots up. The other button,
    /// over bare floor, stays as it is.
    /// </summary>
    [Theory]
    [InlineData("fire", "")]
    [InlineData("spikes", "")]
    [InlineData("laser", "aim = 90\ncycle = 0\n")]
    public void A_hazard_behind_a_buff_button_on_a_low_floor_is_seen_through_it(string kind, string fields)
    {
        string[] rows =
        [
            "########",
            "#......#",
            "#.e....#",
            "###....#",
            .. Enumerable.Repeat("#......#", 6),
            "#h...z.#",
            "########",
        ];
        var tables = FixtureLevels.HeroAndThug + $"\n[z]\nkind = \"{kind}\"\n{fields}";
        using var game = _road.Start(level: 7, levels: FixtureLevels.With(_road, 7, FixtureLevels.Brick(rows, tables)));
        game.Ready().Tap("Home/playButtons").Wait(2);

        var root = game.World.Scenes.Active.Root;
        var (speed, strength) = (root.Find(SkillHud.SpeedButton)!, root.Find(SkillHud.StrengthButton)!);
        Assert.True(speed.Get<SeeThrough>()!.Covers, $"the {kind} is not seen through the button over it");
        Assert.Equal(SeeThrough.Faded, speed.Get<CanvasGroup>()!.Alpha, 0.02f);
        Assert.Equal(1f, strength.Get<CanvasGroup>()!.Alpha, 0.02f);
    }

    /// <summary>
    /// A boss's bar is drawn over the buff buttons, which fade while it is behind them as they do over a figure; once
    /// the boss is beaten and its last pip has drained, the bar goes, so that it stays over none of the screens after
    /// the win.
    /// </summary>
    [Fact]
    public void A_boss_bar_is_drawn_over_the_buff_buttons_and_they_see_through_to_it_until_the_boss_is_beaten()
    {
        string[] rows =
        [
            "########",
            "#......#",
            "#.e....#",
            "###....#",
            .. Enumerable.Repeat("#......#", 6),
            "#h...z.#",
            "########",
        ];
        var tables = FixtureLevels.HeroAndThug + "\n[z]\nkind = \"rhinorunner\"\nface = \"left\"\n";
        using var game = _road.Start(level: 7, levels: FixtureLevels.With(_road, 7, FixtureLevels.Brick(rows, tables)));
        game.Ready().Tap("Home/playButtons").Wait(0.5);

        var root = game.World.Scenes.Active.Root;
        var bar = root.GetAllInChildren<BossBar>().Single();
        var barCanvas = bar.Node.Require<Canvas>();
        var screen = root.Find(SkillHud.SpeedButton)!;
        while (screen.Get<Canvas>() is null)
            screen = screen.Parent!;
        Assert.True(barCanvas.Order > screen.Get<Canvas>()!.Order, "the bar is drawn under the buttons");
        var seen = new List<Bounds>();
        new InSight().Add(seen);
        Assert.Contains(bar.InWorld, seen);

        var boss = root.GetAllInChildren<Characters.Enemies.EnemyProperties.BossProperty>().Single();
        for (var hit = 0; hit < boss.hp; hit++)
            boss.AddDamage();
        game.Wait(1);
        Assert.False(bar.Node.IsActiveInTree, "the beaten boss's bar stays up");
        seen.Clear();
        new InSight().Add(seen);
        Assert.DoesNotContain(bar.InWorld, seen);
    }

    /// <summary>
    /// A thug who is not the next target, that the view framed on the hero and his target would show only in part: cut
    /// by the top of the view under the row of heads, or his legs behind the row and his chest in the strip over it, or
    /// cut by its side. The view moves so far as shows all that is drawn of him, and keeps the hero and his target in
    /// sight.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cut))]
    public void A_thug_the_view_would_cut_at_its_edge_is_taken_in_whole(string edge, string[] rows)
    {
        var tables = "[h]\nkind = \"hero\"\n\n[t]\nkind = \"enemy\"\n\n[o]\nkind = \"enemy\"\nface = \"left\"\n";
        using var game = _road.Start(level: 7, levels: FixtureLevels.With(_road, 7, FixtureLevels.Brick(rows, tables)));
        game.Ready().Tap("Home/playButtons").Wait(2);
        var levels = Road.Levels(game);
        var (hero, enemies) = (levels.currentHero!, levels.currentEnemies);
        var (target, other) = (
            enemies.MinBy(enemy => Vector3.Distance(enemy.Node.Position, hero.Node.Position))!,
            enemies.MaxBy(enemy => Vector3.Distance(enemy.Node.Position, hero.Node.Position))!
        );
        var focus = Vokrin.Managers.CameraManager.Instance!.focus!;
        var view = CameraPose.Of(Camera.Main!);
        var drawn = other.Drawn;
        for (var across = 0f; across <= 1f; across += 0.5f)
        for (var up = 0f; up <= 1f; up += 0.5f)
        {
            var point = drawn.Min + (drawn.Max - drawn.Min) * new Vector3(across, up, 0f);
            Assert.True(focus.Shows(view, point, 0f), $"{edge}: the thug is cut at {point}");
        }
        Assert.True(focus.Shows(view, target.ChestPosition, 0f), $"{edge}: the target is out of view");
        Assert.True(focus.Shows(view, hero.ChestPosition, 0f), $"{edge}: the hero is out of view");
    }

    public static TheoryData<string, string[]> Cut() =>
        new()
        {
            {
                "the top, under the row",
                [
                    "########",
                    .. Enumerable.Repeat("#......#", 5),
                    "#..o...#",
                    "#..##..#",
                    .. Enumerable.Repeat("#......#", 5),
                    "#ht....#",
                    "########",
                    "########",
                ]
            },
            {
                "the top, over the row",
                [
                    "########",
                    .. Enumerable.Repeat("#......#", 5),
                    "#..o...#",
                    "#..##..#",
                    .. Enumerable.Repeat("#......#", 3),
                    "#ht....#",
                    .. Enumerable.Repeat("########", 8),
                ]
            },
            {
                "the side",
                [
                    "############",
                    .. Enumerable.Repeat("#..........#", 6),
                    "#...h.t.o..#",
                    "############",
                    "############",
                ]
            },
        };

    /// <summary>
    /// The view a level starts with, once it has come to rest on the hero and his first target, shows each enemy whole
    /// or not at all: on these levels a thug high on a wall showed only his feet under the top, or stood half past the
    /// side, where no view that held the hero could take him in.
    /// </summary>
    [Theory]
    [MemberData(nameof(StartLevels))]
    public void A_levels_start_shows_each_enemy_whole_or_not_at_all(int level)
    {
        using var game = _road.Start(level: level);
        game.Ready().Tap("Home/playButtons").Wait(2);
        var focus = Vokrin.Managers.CameraManager.Instance!.focus!;
        for (var frame = 0; frame < 600 && focus.Glancing; frame++)
            game.Frame();
        var cut = new List<string>();
        for (var look = 0; look < 3; look++, game.Wait(1))
        {
            var view = CameraPose.Of(Camera.Main!);
            foreach (var enemy in Road.Levels(game).currentEnemies)
                if (PointsShown(focus, view, enemy.Collider.Bounds) is var shown and > 0 and < 9)
                    cut.Add(
                        $"{enemy.Node.Name} at {enemy.Collider.Bounds.Center.X:0.0}, {enemy.Collider.Bounds.Center.Y:0.0}: {shown} of 9"
                    );
        }
        Assert.True(cut.Count == 0, string.Join("; ", cut.Distinct()));
    }

    /// <summary>
    /// A thug on a ledge whose feet would show under the top, where the view cannot move for the hero's room over the
    /// buttons and the floor: the view shrinks just enough to leave him out, keeps the target whole, and rests there
    /// without hunting.
    /// </summary>
    [Fact]
    public void A_thug_it_cannot_take_in_is_left_out_and_the_view_stays_put()
    {
        var levels = FixtureLevels.With(
            _road,
            2,
            """"
            blocks = "Brick"
            map = """
            ########
            #......#
            #......#
            #..t...#
            #.###..#
            #......#
            #......#
            #......#
            #......#
            #......#
            #......#
            #......#
            #h...e.#
            ########
            """

            [h]
            kind = "hero"

            [e]
            kind = "enemy"

            [t]
            kind = "enemy"
            """"
        );
        using var game = _road.Start(level: 2, levels: levels);
        game.Ready().Tap("Home/playButtons").Wait(2);
        var focus = Vokrin.Managers.CameraManager.Instance!.focus!;
        var enemies = Road.Levels(game).currentEnemies;
        var (near, high) = (enemies.MinBy(e => e.ChestPosition.Y)!, enemies.MaxBy(e => e.ChestPosition.Y)!);
        var rest = CameraPose.Of(Camera.Main!);
        for (var look = 0; look < 4; look++, game.Wait(0.5))
        {
            var view = CameraPose.Of(Camera.Main!);
            Assert.Equal(9, PointsShown(focus, view, near.Collider.Bounds));
            Assert.Equal(0, PointsShown(focus, view, high.Collider.Bounds));
            Assert.Equal(rest.Position.X, view.Position.X, 0.005f);
            Assert.Equal(rest.Position.Y, view.Position.Y, 0.005f);
            Assert.Equal(rest.Size, view.Size, 0.005f);
        }
    }

    public static TheoryData<int> StartLevels() => [.. Enumerable.Range(1, 70)];

    /// <summary>
    /// Standing places on real levels, the thugs nearest where they start killed first, from which the view once cut
    /// the next target or left out an enemy it had room for: it comes to rest with them whole, and says it will. On 4,
    /// standing under the buttons the hero needs more room below him than leaves room over him for the thug on the
    /// balcony: stood beside them, both show. On 10, framed on the hero and the guard above him, the view once left out
    /// the laser walker on the floor below though it could hold all three; counted by all that is drawn of him, his
    /// legs reach below his body and no view that holds the guard whole holds him too, so he is left out whole rather
    /// than shown with his feet under the banner. Every other enemy shows whole or not at all.
    /// </summary>
    [Theory]
    [InlineData(4, "5.5,5 3.5,9", 4.5f, 5f, "")]
    [InlineData(4, "5.5,5 3.5,9", 5.5f, 5f, "")]
    [InlineData(10, "2.5,7 2.5,13 5.5,17", 2.5f, 7f, "")]
    public void From_a_standing_place_the_view_rests_with_them_whole(
        int level,
        string killed,
        float x,
        float y,
        string alsoWhole
    )
    {
        // By level 10 a player has seen the notice of another hero's unlock that its home brings.
        File.WriteAllText(
            Path.Combine(_road.Folder, "save.json"),
            $$$"""{"gameData":{"CurrentLevelId":{{{level}}},"SkinId":1,"UnlockSkins":[1],"CloseTutorial":true},"shared_gameData":{"SoundEnable":true,"IsShowHeroModeAvailable":true,"IsShowOzmalModeUnlock":true}}"""
        );
        using var game = _road.Start();
        game.Ready().Tap("Home/playButtons").Wait(1.5);
        var levels = Road.Levels(game);
        Characters.Enemies.Enemy[] Near(string starts) =>
            [
                .. starts
                    .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                    .Select(at => at.Split(',').Select(float.Parse).ToArray())
                    .Select(at =>
                        levels.currentEnemies.MinBy(enemy =>
                            Vector2.Distance(enemy.Node.Position.XY, new(at[0], at[1]))
                        )!
                    ),
            ];
        var others = Near(alsoWhole);
        foreach (var enemy in Near(killed))
            enemy.SetDead();
        var hero = levels.currentHero!;
        hero.Node.Position = new Vector3(x, y, 0f);
        game.Wait(3);
        var focus = Vokrin.Managers.CameraManager.Instance!.focus!;
        for (var frame = 0; frame < 600 && focus.Glancing; frame++)
            game.Frame();
        game.Wait(2);
        var target = levels
            .currentEnemies.Where(enemy => !enemy.isDead)
            .MinBy(enemy => (enemy.ChestPosition - hero.ChestPosition).LengthSquared())!;
        var (now, settled) = (CameraPose.Of(Camera.Main!), focus.Settled(hero.Node.Position, target.ChestPosition));
        foreach (var enemy in others.Prepend(target))
        {
            var body = enemy.Collider.Bounds;
            Assert.True(PointsShown(focus, now, body, Edge) == 9, $"{enemy.Node.Name} at {body.Center} is cut or out");
            var resting = PointsShown(focus, settled, body, Edge);
            Assert.True(resting == 9, $"{enemy.Node.Name} at {body.Center} would rest with {resting} of 9 shown");
        }
        foreach (var enemy in levels.currentEnemies.Where(enemy => !enemy.isDead))
            Assert.True(
                PointsShown(focus, now, enemy.Drawn) is 0 or 9,
                $"{enemy.Node.Name} at {enemy.Drawn.Center} is cut"
            );
    }

    /// <summary>
    /// Standing places on real levels after the kills a player makes first, from which the view at rest cut an enemy
    /// at its edge. On 39, the next target stood high over the hero where the row of heads hides his head, and the view
    /// that could not take him in whole looked after no one else: the thug on the far side of that room stood half past
    /// the side. On 19 and 59, a guard pacing his beat near the edge was taken in while he stood at one end and left out
    /// at the other, and the view swung after him, cutting him on the way each time: it frames his whole beat. On 15,
    /// at the start, the guard on the island paces under the row of heads, where no view holds his beat whole: a view a
    /// little smaller leaves all of it out. Counted by all that is drawn of them, the baton too.
    /// </summary>
    [Theory]
    [InlineData(39, "2.5,9 2.5,15 6.5,14", 6.5f, 14f)]
    [InlineData(19, "3.5,10 4.5,10 1.6,10", 1.6f, 10f)]
    [InlineData(59, "6.5,3 6.5,7", 6.5f, 7f)]
    [InlineData(15, "", 1.5f, 5f)]
    public void From_a_standing_place_each_enemy_shows_whole_or_not_at_all(int level, string killed, float x, float y)
    {
        using var game = _road.Start(level: level);
        game.Ready().Tap("Home/playButtons").Wait(1.5);
        var levels = Road.Levels(game);
        foreach (
            var at in killed
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(at => at.Split(',').Select(float.Parse).ToArray())
        )
            levels
                .currentEnemies.MinBy(enemy => Vector2.Distance(enemy.Node.Position.XY, new(at[0], at[1])))!
                .SetDead();
        levels.currentHero!.Node.Position = new Vector3(x, y, 0f);
        game.Wait(2);
        var focus = Vokrin.Managers.CameraManager.Instance!.focus!;
        for (var frame = 0; frame < 600 && focus.Glancing; frame++)
            game.Frame();
        var cut = new List<string>();
        for (var look = 0; look < 8; look++, game.Wait(0.5))
        {
            var view = CameraPose.Of(Camera.Main!);
            foreach (var enemy in levels.currentEnemies.Where(enemy => !enemy.isDead))
                if (PointsShown(focus, view, enemy.Drawn) is var shown and > 0 and < 9)
                    cut.Add(
                        $"{enemy.Node.Name} at {enemy.Collider.Bounds.Center.X:0.0}, {enemy.Collider.Bounds.Center.Y:0.0}: {shown} of 9"
                    );
        }
        Assert.True(cut.Count == 0, string.Join("; ", cut.Distinct()));
    }

    const float Edge = -0.02f;

    /// <summary>
    /// On 52, after the two thugs on the floor, the hero stands under the flyers high in the middle of the room, where
    /// the row of heads hides the top of the view: a flyer stands taller over his chest than a thug on his feet, and
    /// the view that framed him by a thug's height left his head behind the row. It grows the little more that shows
    /// all of him below it, and counts no room under the hero below the level's floor, which it cannot have. Looked at
    /// until the flyers first dive, while they keep to their routes.
    /// </summary>
    [Fact]
    public void A_flyer_high_over_the_hero_shows_whole_below_the_row_of_heads()
    {
        using var game = _road.Start(level: 52);
        game.Ready().Tap("Home/playButtons").Wait(1.5);
        var levels = Road.Levels(game);
        foreach (var at in (Vector2[])[new(2.5f, 1f), new(5.5f, 1f)])
            levels.currentEnemies.MinBy(enemy => Vector2.Distance(enemy.Node.Position.XY, at))!.SetDead();
        levels.currentHero!.Node.Position = new Vector3(5.5f, 1f, 0f);
        game.Wait(1.5);
        var focus = Vokrin.Managers.CameraManager.Instance!.focus!;
        var flyers = levels.currentEnemies.OfType<Characters.Enemies.FlyEnemy>().ToList();
        var (looks, cut) = (0, new List<string>());
        for (var frame = 0; frame < 120 && !flyers.Any(flyer => flyer.IsDiving); frame++, game.Frame())
        {
            if (focus.Glancing)
                continue;
            looks++;
            var target = flyers.MinBy(flyer =>
                (flyer.ChestPosition - levels.currentHero.ChestPosition).LengthSquared()
            )!;
            if (PointsShown(focus, CameraPose.Of(Camera.Main!), target.Drawn) is var shown and < 9)
                cut.Add($"at {target.Drawn.Center.X:0.0}: {shown} of 9");
        }
        Assert.True(cut.Count == 0, string.Join("; ", cut.Distinct()));
        Assert.True(looks > 20, $"only {looks} frames before the flyers dived");
    }

    /// <summary>
    /// On the first levels a player meets, whichever thug he leaves for last, the view holds him whole once the hero
    /// has come to rest where any other thug stood or where he started: once, the last one stood so far below the top
    /// that no view with the hero held him, and a new player could not find him.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Wherever_a_thug_stood_the_view_at_rest_holds_any_other(int level)
    {
        using var game = _road.Start(level: level);
        game.Ready().Tap("Home/playButtons").Wait(1.5);
        var focus = Vokrin.Managers.CameraManager.Instance!.focus!;
        var levels = Road.Levels(game);
        var enemies = levels.currentEnemies.ToArray();
        var places = enemies.Select(enemy => enemy.Node.Position).Prepend(levels.currentHero!.Node.Position).ToArray();
        var unseen = new List<string>();
        foreach (var at in places)
        foreach (var enemy in enemies.Where(enemy => Vector3.Distance(enemy.Node.Position, at) > 0.5f))
        {
            var body = enemy.Collider.Bounds;
            if (PointsShown(focus, focus.Settled(at, enemy.ChestPosition), body, Edge) < 9)
                unseen.Add($"{body.Center.X:0.0}, {body.Center.Y:0.0} from {at.X:0.0}, {at.Y:0.0}");
        }
        Assert.True(unseen.Count == 0, string.Join("; ", unseen));
    }

    /// <summary>
    /// How many of the box's corners, the middles of its sides and its middle the view shows; a little outside the
    /// edge still counts where asked, as a view that takes a figure in stands him right at it.
    /// </summary>
    static int PointsShown(CameraFocus focus, CameraPose view, Bounds body, float inside = 0f)
    {
        var shown = 0;
        for (var across = 0f; across <= 1f; across += 0.5f)
        for (var up = 0f; up <= 1f; up += 0.5f)
            if (focus.Shows(view, body.Min + (body.Max - body.Min) * new Vector3(across, up, 0f), inside))
                shown++;
        return shown;
    }

    /// <summary>
    /// Where the view would rest with the hero standing elsewhere, asked while it still frames him where he stood: it
    /// comes to rest there, as large as it said, once he is put there. Each stance takes another of the view's rules.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stances))]
    public void The_view_comes_to_rest_where_the_focus_says_it_would(
        string stance,
        int level,
        bool grown,
        string[] rows
    )
    {
        var (map, at) = Stance(rows);
        var levels = FixtureLevels.With(
            _road,
            level,
            $"blocks = \"Brick\"\nmap = \"\"\"\n{string.Join('\n', map)}\n\"\"\"\n\n[h]\nkind = \"hero\"\n\n[e]\nkind = \"enemy\"\n"
        );
        using var game = _road.Start(level: level, levels: levels);
        game.Ready().Tap("Home/playButtons").Wait(1.5);
        var hero = Road.Levels(game).currentHero!;
        var focus = Vokrin.Managers.CameraManager.Instance!.focus!;
        var thug = Road.Levels(game).currentEnemies.Single().ChestPosition;
        var before = CameraPose.Of(Camera.Main!);
        var expected = focus.Settled(at, thug);
        Assert.True((expected.Position - before.Position).Length() > 0.5f, $"{stance}: the view would not move");
        Assert.Equal(grown, expected.Size > focus.viewSize);

        hero.Node.Position = at;
        game.Wait(3);
        // Where the thug cannot be shown from there, the view glances at him first, then comes back.
        for (var frame = 0; frame < 600 && focus.Glancing; frame++)
            game.Frame();
        game.Wait(3);
        var seen = CameraPose.Of(Camera.Main!);
        Assert.Equal(expected.Position.X, seen.Position.X, 0.02f);
        Assert.Equal(expected.Position.Y, seen.Position.Y, 0.02f);
        Assert.Equal(expected.Size, seen.Size, 0.01f);
    }

    /// <summary>The map with the stance's letter taken out, and where the hero's feet stand on it.</summary>
    static (string[] Map, Vector3 At) Stance(string[] rows)
    {
        var row = Array.FindIndex(rows, line => line.Contains('s'));
        var column = rows[row].IndexOf('s');
        return ([.. rows.Select(line => line.Replace('s', '.'))], new(column + 0.5f, rows.Length - 1 - row, 0f));
    }

    public static TheoryData<string, int, bool, string[]> Stances()
    {
        string[] shaft(string floor) =>
            [
                "########",
                "#......#",
                "#...e..#",
                "#..#####",
                .. Enumerable.Repeat("#......#", 7),
                floor,
                "########",
                "########",
            ];
        return new()
        {
            { "beside the left wall", 2, false, shaft("#s....h#") },
            { "under the buttons", 3, false, shaft("#h....s#") },
            { "where the buttons would be", 2, false, shaft("#h....s#") },
            {
                "on a ledge under the top",
                2,
                false,
                [
                    "########",
                    "#......#",
                    "#.s....#",
                    "#.###..#",
                    "#......#",
                    "#....e.#",
                    "#...####",
                    .. Enumerable.Repeat("#......#", 6),
                    "#h.....#",
                    "########",
                    "########",
                ]
            },
            {
                "with the thug just past the top",
                2,
                true,
                [
                    "########",
                    "#......#",
                    .. Enumerable.Repeat("#......#", 3),
                    "#...e..#",
                    "#..#####",
                    .. Enumerable.Repeat("#......#", 6),
                    "#s....h#",
                    "########",
                    "########",
                ]
            },
        };
    }

    /// <summary>
    /// A revive puts the hero back at his start, here far above the last thugs: the view stays with him while the
    /// player finds him, where it used to glance away at them a moment after the ad closed.
    /// </summary>
    [Fact]
    public void A_revived_hero_stays_in_view_while_the_player_finds_him()
    {
        using var game = _road.Start(level: 6, ads: "fill");
        game.Ready().Tap("Home/playButtons").Wait(1);
        var focus = Vokrin.Managers.CameraManager.Instance!.focus!;
        var levels = Road.Levels(game);
        // The two thugs on the steps are down; the last two wait on the floor of the hall, far below the start.
        foreach (var enemy in levels.currentEnemies.Where(enemy => enemy.Node.Position.Y > 5f))
            enemy.SetDead();
        levels.currentHero!.Node.Position = new Vector3(7.5f, 8f, 0f);
        game.Wait(1).Kill(levels => levels.currentHero!).Until("Lose");
        game.Wait(1).Tap("Lose/reviveButton").Tap("Ad/closeButton");
        var lost = new List<string>();
        game.Stepped += _ =>
        {
            if (levels.currentHero is not { } hero || Camera.Main is not { } camera)
                return;
            if (focus.Glancing || !focus.Shows(CameraPose.Of(camera), hero.ChestPosition, 0.4f))
                lost.Add($"{game.World.Clock.UnscaledNow:0.00}");
        };
        game.Wait(1.4);
        Assert.True(lost.Count == 0, $"the hero was out of view at {string.Join(", ", lost.Take(10))}");
    }

    /// <summary>
    /// The last kill is seen closer up, and that closer view stays inside the level as the main one does: the banner is
    /// let below the floor only by as much as it hides of this view, so no strip of what lies past the floor shows
    /// above it, nor anything past the wall. Once on a fixture with the hero and the last thug in the corner of a floor
    /// and a wall, then on real levels where the last kill is by the floor.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_last_kills_closer_view_never_shows_past_the_levels_edge(int level)
    {
        string[] rows =
        [
            "##############",
            .. Enumerable.Repeat("#............#", 12),
            "#t.........he#",
            "##############",
            "##############",
        ];
        var tables = "[h]\nkind = \"hero\"\n\n[t]\nkind = \"enemy\"\n\n[e]\nkind = \"enemy\"\n";
        using var game =
            level == 0
                ? _road.Start(level: 2, levels: FixtureLevels.With(_road, 2, FixtureLevels.Brick(rows, tables)))
                : _road.Start(level: level);
        game.Ready().Tap("Home/playButtons").Wait(1.5);
        var (levels, cameras) = (Road.Levels(game), Vokrin.Managers.CameraManager.Instance!);
        var (hero, area) = (levels.currentHero!, levels.currentLevel!.map.Area);
        var last = levels.currentEnemies.MinBy(enemy => Vector3.Distance(enemy.ChestPosition, hero.ChestPosition))!;
        foreach (var enemy in levels.currentEnemies.Where(enemy => enemy != last))
            enemy.SetDead();
        game.Wait(1).Kill(_ => last).Frame();
        Assert.Same(cameras.slowCamera, cameras.cameraBrain.Live);
        var past = new List<string>();
        for (var frame = 0; frame < 90; frame++)
        {
            game.Frame();
            var view = CameraPose.Of(Camera.Main!);
            var half = view.HalfView;
            var (low, high) = (view.Position.XY - half, view.Position.XY + half);
            low.Y += Banner(game) * 2f * view.Size;
            const float Slack = 0.01f;
            if (
                low.X < area.X - Slack
                || high.X > area.Max.X + Slack
                || low.Y < area.Y - Slack
                || high.Y > area.Max.Y + Slack
            )
                past.Add($"{low.X:0.00}..{high.X:0.00} by {low.Y:0.00}..{high.Y:0.00}");
        }
        Assert.True(
            past.Count == 0,
            $"inside {area.X}..{area.Max.X} by {area.Y}..{area.Max.Y}, the view showed {string.Join("; ", past.Distinct().Take(5))}"
        );
    }

    static float Banner(Playtest game) => Shared.AdEvents.Current.var_BannerHeight.Value / game.World.Host.ViewSize.Y;
}
