/*
 * Checks how long the loading screen holds the player, what cuts that wait short, and how the
 * level transfer covers a change. Most tests start a Playtest, either already past loading or at
 * the loading screen, and raise the ad events themselves; one builds the start-up scene in a bare
 * World to have no ad service at all. Times are compared on the unscaled clock or by counting
 * steps, so the tests rely on frames being advanced only by their own calls.
 */
using Playtesting;
using Shared.Managers;
using Shared.UI;

namespace Shared.Tests;

/// <summary>The loading screen and the transfer, on the game's own clock.</summary>
public sealed class StartUpTests
{
    /// <summary>
    /// The limit is in unscaled seconds from now. Running out of time does not fail here, so
    /// callers assert the scene afterwards.
    /// </summary>
    static Playtest UntilModeScene(Playtest game, double limit)
    {
        var end = game.World.Clock.UnscaledNow + limit;
        while (game.World.Scenes.Active.Name != ShellGame.ModeScene && game.World.Clock.UnscaledNow < end)
            game.Frame();
        return game;
    }

    /// <summary>Reports as a save loader does, once it starts.</summary>
    sealed class Loader : Component
    {
        public required Action report;

        /// <summary>
        /// The report comes with the component's start, not when it is added, as with a real
        /// loader.
        /// </summary>
        protected override void OnStart() => report();
    }

    [Fact]
    public void The_first_run_waits_at_most_ten_seconds_for_an_ad_service_that_never_reports()
    {
        // The shell's start-up alone: no ad service is there to report ready.
        var folder = Path.Combine(Path.GetTempPath(), "wallbound-startup-" + Guid.NewGuid().ToString("N"));
        using var world = new World(seed: 2);
        DataFolder.Open(world, folder);
        world.Scenes.Register(ShellGame.ModeScene, () => new Node(ShellGame.ModeScene));
        world.Scenes.Register(
            ShellStartup.SceneName,
            () =>
                ShellStartup.Build(
                    (root, report) =>
                    {
                        // Loading needs four reports in all; these components supply three of
                        // them.
                        for (var i = 0; i < 3; i++)
                            root.Child($"loader {i}").Add(new Loader { report = report });
                    }
                )
        );
        world.Scenes.Load(ShellStartup.SceneName);
        var bar = LoadingManager.Instance.loadingBar;
        var seconds = 0.0;
        // The argument is a time since the start, not a duration, because seconds carries over
        // between calls. The small margin keeps rounding in the sum from adding a frame. The loop
        // also stops on reaching the mode's scene, so seconds then tells when that happened.
        void Run(double until)
        {
            for (; seconds < until - 1e-6 && world.Scenes.Active.Name != ShellGame.ModeScene; seconds += 1 / 60.0)
                world.Step(1 / 60f);
        }
        Run(3.5);
        Assert.Equal(0.5f, bar.FillAmount, 1);
        Run(7.5);
        Assert.Equal(1f, bar.FillAmount);
        // The bar is full by now, but the scene has not changed: what remains is the wait for the
        // ad service.
        Assert.Equal(ShellStartup.SceneName, world.Scenes.Active.Name);
        Run(12);
        Assert.Equal(ShellGame.ModeScene, world.Scenes.Active.Name);
        Assert.InRange(seconds, LoadingManager.FirstSessionAdWait, LoadingManager.FirstSessionAdWait + 0.2);
        // The using would dispose the world only at the end of the method, after the folder is
        // deleted, so it is disposed here first.
        world.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_first_run_goes_on_as_soon_as_the_ad_service_is_ready()
    {
        using var game = ShellGame.Start(ready: false);
        game.Wait(1);
        AdEvents.Current.e_AppLovinAdsReady.Raise();
        // The event comes one second in, and the change must follow within 0.2 seconds rather than
        // after the full wait.
        UntilModeScene(game, 0.2);
        Assert.Equal(ShellGame.ModeScene, game.World.Scenes.Active.Name);
        Assert.Equal(1f, LoadingManager.Instance.loadingBar.FillAmount);
    }

    [Fact]
    public void A_later_run_with_an_app_open_ad_ready_at_two_seconds_runs_the_bar_on_and_asks_for_the_ad()
    {
        var folder = Path.Combine(Path.GetTempPath(), "wallbound-startup-" + Guid.NewGuid().ToString("N"));
        // A first run leaves the shared record behind.
        Playtest
            .Start(
                data: folder,
                withModes: false,
                prepare: world => world.Scenes.Register(ShellGame.ModeScene, () => new Node())
            )
            .Dispose();
        using var game = Playtest.Start(
            data: folder,
            withModes: false,
            prepare: world => world.Scenes.Register(ShellGame.ModeScene, () => new Node())
        );
        var asked = 0;
        AdEvents.Current.event_ShowAppOpenAds.Add(() => asked++);
        var bar = LoadingManager.Instance.loadingBar;
        game.Wait(2);
        AdEvents.Current.e_AppOpen_ShowReady.Raise();
        game.Frame().Frame();
        // Two frames after the ad is ready the bar has run to about 0.8, and the scene follows
        // about 0.6 seconds after the event.
        Assert.InRange(bar.FillAmount, 0.78f, 0.86f);
        UntilModeScene(game, 1);
        Assert.Equal(ShellGame.ModeScene, game.World.Scenes.Active.Name);
        Assert.InRange(game.World.Clock.UnscaledNow, 2.5, 2.7);
        game.Wait(0.1);
        Assert.Equal(1, asked);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_loading_text_cycles_and_restarts_from_its_first_word_when_shown_again()
    {
        using var game = ShellGame.Start();
        var loading = LoadingManager.Instance;
        loading.ShowPanel(true);
        game.Wait(0.35);
        Assert.Equal("LOADING...", loading.loadingText.Content);
        Assert.False(loading.loadingContainer.Active);
        loading.ShowPanel(false);
        // While hidden the text stands still. Showing the panel again sets it back at once,
        // without a frame in between.
        game.Wait(0.2);
        Assert.Equal("LOADING...", loading.loadingText.Content);
        loading.ShowPanel(true);
        Assert.Equal("LOADING", loading.loadingText.Content);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    public void A_transfer_loads_under_cover_at_eight_tenths_of_a_second_and_is_gone_at_one_point_two_in_scaled_time(
        float timeScale
    )
    {
        using var game = ShellGame.Start();
        // Set before Play, since the transfer runs in scaled time: at 0.1 the load comes after 0.8
        // / 0.1 = 8 real seconds and the end after 12.
        game.World.Clock.Scale = timeScale;
        var transfer = LevelTransfer.Instance;
        double? loaded = null;
        var start = game.World.Clock.UnscaledNow;
        transfer.Play(0.5f, () => loaded = game.World.Clock.UnscaledNow - start);
        Assert.Contains(ShellProbe.Transfer, game.Panels);
        var followed = true;
        while (transfer.IsPlaying)
        {
            game.Frame();
            // Mask and logo must have the same scale in every frame in which the transfer shows;
            // frames where it is hidden do not count.
            followed &=
                !transfer.IsShowing || transfer.maskRectTransform.LocalScale == transfer.logoRectTransform.LocalScale;
        }
        // Time moves in whole frames, so the moments may be off by up to one and a half.
        var frame = game.FrameSeconds * 1.5;
        Assert.True(followed);
        Assert.Equal(0.8 / timeScale, loaded!.Value, frame);
        Assert.Equal(1.2 / timeScale, game.World.Clock.UnscaledNow - start, frame);
        Assert.Equal(new Vector3(15f), transfer.maskRectTransform.LocalScale);
    }

    [Fact]
    public void A_change_to_a_mode_the_game_lacks_logs_and_stays_in_the_first_mode()
    {
        using var game = ShellGame.Start();
        var warnings = new List<string>();
        game.World.Logbook.Written += line =>
        {
            if (line.Level == LogLevel.Warning)
                warnings.Add(line.Text);
        };
        // ShellGame registers only the first mode's scene, so Teleport has nothing to load. Two
        // seconds would be enough for a transfer to finish.
        LoadingManager.Instance.LoadScene(SceneType.Teleport);
        game.Wait(2);
        Assert.Equal(ShellGame.ModeScene, game.World.Scenes.Active.Name);
        Assert.Contains(warnings, text => text.Contains("Teleport"));
        Assert.DoesNotContain(ShellProbe.Transfer, game.Panels);
    }

    [Fact]
    public void A_change_of_mode_shows_that_modes_city_behind_the_bar()
    {
        using var game = ShellGame.Start(world =>
            world.Scenes.Register(nameof(SceneType.Teleport), () => new Node("Teleport"))
        );
        LoadingManager.Instance.LoadScene(SceneType.Teleport);
        game.Wait(0.9);
        Assert.Contains(ShellProbe.Loading, game.Panels);
        Assert.Same(LoadingManager.Instance.teleportLoading, LoadingManager.Instance.bgImage.Sprite);
        Assert.True(LoadingManager.Instance.loadingContainer.Active);
        // The loop ends only when the scene is active, which is itself the check that the change
        // completes.
        while (game.World.Scenes.Active.Name != nameof(SceneType.Teleport))
            game.Frame();
    }
}
