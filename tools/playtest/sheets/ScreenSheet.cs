using Art;
using Shared;
using Shared.Managers;
using Shared.UI;

namespace Playtesting;

/// <summary>
/// Every screen of the shell in each of its states, in the running game over a small level of the first mode: one
/// picture each at the smaller window size and at full size, and a contact sheet of them all.
/// </summary>
sealed class ScreenSheet : ISheetMaker
{
    public string Kind => "screens";
    public string Mode => "Vokrin";

    static readonly (int Width, int Height) Large = (1080, 1920);

    static readonly (string Name, Action<Playtest> Pose)[] States =
    [
        ("loading", game => game.Wait(3)),
        ("transfer", game => Ready(game).Then(() => LoadingManager.Instance.LoadScene(SceneType.Ozmal)).Wait(0.25)),
        (
            "loading-ozmal",
            game => Ready(game).Then(() => LoadingManager.Instance.LoadScene(SceneType.Ozmal)).Wait(1.15)
        ),
        (
            "loading-teleport",
            game => Ready(game).Then(() => LoadingManager.Instance.LoadScene(SceneType.Teleport)).Wait(1.15)
        ),
        ("hud", game => Hud(Ready(game))),
        ("win-opening", game => Win(Ready(game), level: 8, wait: 0.6)),
        ("win", game => Win(Ready(game), level: 8, wait: 3)),
        ("win-no-skin-ahead", game => Win(Ready(game), level: 70, wait: 3)),
        ("win-ad-asked", game => Win(Ready(game), level: 8, wait: 3).Tap("Win/earnRewardButton").Wait(0.3)),
        ("lose", game => Show(Ready(game), PanelName.Lose).Wait(0.5)),
        ("rate-us", game => Show(Ready(game), PanelName.RateUs).Wait(0.5)),
        (
            "rate-us-four-stars",
            game => Show(Ready(game), PanelName.RateUs).Wait(0.3).Tap("RateUs/starButtons/3").Wait(0.4)
        ),
        ("settings", game => Show(Ready(game), PanelName.Setting).Wait(0.3).Tap("Setting/musicSwitch").Wait(0.3)),
        ("damage", game => Show(Ready(game), PanelName.Damage).Wait(0.3)),
        ("native-ads", game => NativeAds(Ready(game))),
        ("hero-modes", game => Show(Level(Ready(game), 14), PanelName.HeroMode).Wait(0.5)),
        ("hero-modes-available", game => Show(Ready(game), PanelName.HeroModeAvailable).Wait(2.6)),
        ("hero-mode-unlocked-ozmal", game => Unlocked(Ready(game), HeroType.Ozmal)),
        ("hero-mode-unlocked-teleport", game => Unlocked(Ready(game), HeroType.Teleport)),
        ("hero-mode-trial-over", game => TrialOver(Ready(game))),
        ("shop-common", game => Show(Level(Ready(game), 9), PanelName.ShopSkins).Wait(1.2)),
        (
            "shop-pick",
            game => Show(Level(Ready(game), 9), PanelName.ShopSkins).Wait(1.2).Tap("ShopSkins/skin/2").Wait(0.6)
        ),
        (
            "shop-rare",
            game => Show(Level(Ready(game), 9), PanelName.ShopSkins).Wait(1.2).Tap("ShopSkins/rareTab").Wait(0.6)
        ),
        (
            "shop-epic",
            game => Show(Level(Ready(game), 9), PanelName.ShopSkins).Wait(1.2).Tap("ShopSkins/epicTab").Wait(0.6)
        ),
        (
            "shop-heroes",
            game =>
                Show(Level(Ready(game), 14), PanelName.ShopSkins)
                    .Wait(1.2)
                    .Tap("ShopSkins/openSelectHeroButton")
                    .Wait(0.6)
        ),
    ];

    public void Make(SheetJob job)
    {
        var (width, height) = PictureWindow.DefaultSize;
        var sheet = new ContactSheet(width, height, 5);
        Directory.CreateDirectory(Path.Combine(job.Folder, "large"));
        foreach (var (name, pose) in States)
        {
            using var game = Playtest.Start(seed: job.Seed, prepare: ScreenStage.Prepare);
            FilmStartUp(game, job.Pictures);
            pose(game);
            job.Pictures.Save(game.World, Path.Combine(job.Folder, $"screen-{name}.png"));
            job.Pictures.Save(game.World, Path.Combine(job.Folder, "large", $"screen-{name}.png"), Large);
            sheet.Add(name, width, height, job.Pictures.Window.DrawView(game.World, width, height));
        }
        sheet.Save(Path.Combine(job.Folder, "screens.png"));
    }

    /// <summary>
    /// Draws the first frames of a game, as a window does: the game films its skins' pictures as it starts, with
    /// cameras that it takes down once they have drawn, and a game that no window draws would keep them blank.
    /// </summary>
    static void FilmStartUp(Playtest game, PictureWindow window)
    {
        for (var frame = 0; frame < StartUpFrames; frame++)
        {
            game.Frame();
            window.Window.DrawView(game.World, FilmingView.Width, FilmingView.Height);
        }
    }

    /// <summary>More than the frames in which a game films its pictures; the view itself is thrown away.</summary>
    const int StartUpFrames = 30;

    static readonly (int Width, int Height) FilmingView = (54, 96);

    /// <summary>Tells the loading screen that the ad service is ready, and waits for the first mode's scene.</summary>
    static Playtest Ready(Playtest game)
    {
        game.World.Enter();
        AdEvents.Current.e_AppLovinAdsReady.Raise();
        while (game.World.Scenes.Active.Name != nameof(SceneType.Vokrin) || LevelTransfer.Instance.IsPlaying)
            game.Frame();
        LoadingManager.Instance.ShowPanel(false);
        return game.Wait(0.1);
    }

    /// <summary>
    /// The native-ad screen, which no flow of the game opens: put over the running game, it asks for its ads one
    /// after another and shows the column once they have come.
    /// </summary>
    static Playtest NativeAds(Playtest game)
    {
        CustomizedInterAd? screen = null;
        return game.Then(() =>
            {
                game.World.Scenes.Active.Root.Attach(NativeAdScreen.Build(AdConfigs.NativeIds()));
                screen = CustomizedInterAd.Instance!;
                screen.Initiate();
                screen.LoadAd();
            })
            .Wait(6.5)
            .Then(() => screen!.Show(null))
            .Wait(1.5);
    }

    static Playtest Level(Playtest game, int level)
    {
        ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId.Value = level;
        return game;
    }

    static Playtest Show(Playtest game, string panel)
    {
        SharedEvents.Current.ShowPanel.Raise(panel);
        return game;
    }

    static Playtest Win(Playtest game, int level, double wait)
    {
        var win = UIShared.Instance.GetPanel<WinPanel>(PanelName.Win)!;
        win.SetLevel(level);
        var next = HeroSkinManager.Instance.GetShowSkinProgressData(level, HeroType.Vokrin, out var progress);
        win.SetSkinProgress(next, progress);
        win.Show();
        return game.Wait(wait);
    }

    static Playtest Unlocked(Playtest game, HeroType hero)
    {
        var panel = UIShared.Instance.GetPanel<HeroModeUnlockedPanel>(PanelName.HeroModeUnlocked)!;
        panel.SetHeroType(hero);
        panel.Show();
        return game.Wait(3.6);
    }

    static Playtest TrialOver(Playtest game)
    {
        var panel = UIShared.Instance.GetPanel<HeroModeTrialExpiredPanel>(PanelName.HeroModeTrialExpired)!;
        panel.SetHeroType(HeroType.Ozmal);
        panel.Show();
        return game.Wait(3.6);
    }

    static void Hud(Playtest game)
    {
        var canvas = game.World.Scenes.Active.Root.Child("HUD");
        canvas.Add(new Canvas());
        var top = canvas.UiChild("top", UiRect.Band(1f, 110f, 28f));
        HudTemplates.Level(
            top,
            ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId,
            UiRect.At(new(0f, 0.5f), new(330, 100))
        );
        HudTemplates.Coins(top, UiRect.At(new(1f, 0.5f), new(300, 100)));
        var enemies = HudTemplates.Enemies(canvas, UiRect.At(new(0.5f, 1f), new(440, 96), new(0, -170)));
        enemies.SetEnemyCount(5);
        enemies.AddEnemyDead();
        enemies.AddEnemyDead();
        HudTemplates
            .ModeProgress(canvas, HeroType.Ozmal, 5, UiRect.At(new(0.5f, 1f), new(520, 96), new(0, -300)))
            .SetProgress(3);
        HudTemplates.CoinsForAds(canvas, "earn_coins", 250, 3, UiRect.At(new(0f, 0f), new(340, 140), new(30, 200)));
        HudTemplates.StrikePrice(canvas, "600", UiRect.At(new(1f, 0f), new(200, 70), new(-40, 240)));
        var combo = HudTemplates.Combo(canvas, UiRect.At(new(0.5f, 0.62f), new(900, 220)));
        game.Wait(0.2);
        CombatEvents.Current.EnemyDead.Raise();
        game.Wait(0.5);
        CombatEvents.Current.EnemyDead.Raise();
        game.Wait(0.4);
        _ = combo;
    }
}

static class PlaytestSteps
{
    /// <summary>Runs a step of the sheet's own between the driver's steps.</summary>
    public static Playtest Then(this Playtest game, Action step)
    {
        game.World.Enter();
        step();
        return game;
    }
}
