/*
 * Checks the playtest driver's own contract: how waiting moves the fixed clock, what a fresh game
 * looks like, and how faults surface. A fault anywhere in a game's life, at its start, during a
 * step or as it quits, must come out as a PlaytestFailure from the call that was running. Most
 * tests dispose of their game through a using, while the save test calls Quit itself, because the
 * failure it wants comes from there.
 */
using Playtesting;
using Wallbound;

namespace Game.Tests;

public sealed class PlaytestTests
{
    [Theory]
    [InlineData(60, 1.5, 90)]
    [InlineData(24, 1.0, 24)]
    [InlineData(60, 0.0, 1)]
    public void Waits_count_frames_of_the_fixed_clock(int fps, double seconds, int frames)
    {
        // Frames are seconds times fps, so 1.5 s at 60 fps is 90 frames. A wait of 0 s still runs
        // one frame, which is why the time expected below is never less than 1 / fps.
        using var game = Playtest.Start(fps: fps);
        var (frame, now) = (game.World.Clock.Frame, game.World.Clock.UnscaledNow);
        game.Wait(seconds);
        Assert.Equal(frames, game.World.Clock.Frame - frame);
        Assert.Equal(Math.Max(seconds, 1.0 / fps), game.World.Clock.UnscaledNow - now, 4);
    }

    [Fact]
    public void The_game_starts_in_its_loading_scene_in_a_data_folder_of_its_own_that_goes_with_it()
    {
        // Declared outside the using so that the path can still be checked once the game has been
        // disposed of.
        string folder;
        using (var game = Playtest.Start())
        {
            folder = game.DataFolder;
            Assert.Equal(
                """{"scene":"Loading","level":null,"coins":0,"timeScale":1,"panels":["Loading"],"enemiesLeft":null,"hero":null}""",
                game.State()
            );
            Assert.True(File.Exists(Path.Combine(folder, "game.log")));
            Assert.NotEqual(Path.GetFullPath(DataFolder.Default), folder);
        }
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void An_error_logged_by_a_routine_fails_the_step_that_was_running()
    {
        using var game = Playtest.Start(withModes: false);
        var node = game.World.Scenes.Active.Root.Child("faulty");
        async Routine Fail()
        {
            await node.Wait.Seconds(0.5f);
            throw new InvalidOperationException("a routine broke");
        }
        // The routine throws 0.5 s from here. The first wait ends at 0.25 s and must pass; the
        // second runs on towards 0.75 s, crosses the throw and must be the step that fails.
        Fail().Forget();

        game.Wait(0.25);
        var failure = Assert.Throws<PlaytestFailure>(() => game.Wait(0.5));
        Assert.Contains("a routine broke", failure.Message);
    }

    [Fact]
    public void Steps_that_need_a_mode_say_so_until_one_tells_the_driver()
    {
        using var game = Playtest.Start();
        Assert.Contains("hero", Assert.Throws<PlaytestFailure>(() => game.Aim(90)).Message);
        Assert.Contains("attempt", Assert.Throws<PlaytestFailure>(() => game.Autoplay()).Message);
    }

    [Fact]
    public void A_save_that_fails_as_the_game_quits_fails_the_run()
    {
        // The records of the first run are written before the trap is laid.
        var game = Playtest.Start();
        // The link stands where the save's pending file goes, and /dev/full refuses each write as
        // a full disk does. Flushing first keeps the earlier records out of the trap, and the
        // write after it leaves something to save at quitting.
        var pending = SafeFile.PendingOf(Path.Combine(game.DataFolder, Records.FileName));
        game.World.Enter();
        Records.Current.File.Flush();
        File.CreateSymbolicLink(pending, "/dev/full");
        Records.Current.Write("a", new object());

        var failure = Assert.Throws<PlaytestFailure>(game.Quit);
        Assert.Contains("as it quit: Could not save", failure.Message);
    }

    [Fact]
    public void A_fault_while_the_game_starts_fails_the_start()
    {
        string? folder = null;
        var failure = Assert.Throws<PlaytestFailure>(() =>
            Playtest.Start(prepare: world =>
            {
                // Stays null if no Records exist yet when prepare runs. The message check proves
                // that this lambda ran, since the fault is scheduled in it, so a null here is not
                // just a callback that was skipped.
                folder = world.Find<Records>()?.File.Path;
                world.Schedule(Phase.Input, () => throw new InvalidOperationException("broken at start"));
            })
        );
        Assert.Contains("broken at start", failure.Message);
        // Fixtures go in before the game's files are open and its first scene is loaded.
        Assert.Null(folder);
    }
}
