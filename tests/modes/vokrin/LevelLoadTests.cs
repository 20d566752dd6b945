/*
 * Runs the game on a private copy of its level files and checks which level ends up standing after
 * a broken file, a used-up preload or repeated loads. The constructor fills the folder before each
 * test, so a test can spoil a file there before it starts the game on that folder. Loading
 * finishes while the game runs, so the tests let time pass between asking for a level and looking
 * at it. An error the game logs meanwhile surfaces as a PlaytestFailure from the call that was
 * running it.
 */
using Playtesting;

namespace Vokrin.Tests;

/// <summary>Loading levels: broken files, preloads that are missing, and preloads already taken.</summary>
public sealed class LevelLoadTests : IDisposable
{
    readonly Road _road = new();
    readonly string _levels;

    public LevelLoadTests()
    {
        _levels = Path.Combine(_road.Folder, "levels");
        Directory.CreateDirectory(_levels);
        foreach (var file in Directory.GetFiles(LevelFolderOfTheGame, "level*.toml"))
            File.Copy(file, Path.Combine(_levels, Path.GetFileName(file)));
    }

    static string LevelFolderOfTheGame => new LevelFolder().Path;

    public void Dispose() => _road.Dispose();

    [Fact]
    public void A_level_that_fails_to_load_is_logged_and_another_one_is_played()
    {
        // The triple-quoted string is never closed, so the file fails as TOML before its map
        // matters.
        File.WriteAllText(Path.Combine(_levels, "level2.toml"), "map = \"\"\"\n####\n#..\n");
        using var game = _road.Start(level: 2, levels: _levels);

        // The first Ready ends at the logged error; the second carries the same game on to the
        // level played instead.
        var logged = Assert.Throws<PlaytestFailure>(() => game.Ready());
        Assert.Contains("level2.toml", logged.Message);
        game.Ready();

        var levels = Road.Levels(game);
        Assert.True(levels.levelLoaded);
        Assert.NotEqual(2, levels.ResourceLevelId);
        Assert.NotNull(levels.currentHero);
    }

    [Fact]
    public void The_next_level_without_a_preload_is_loaded_afresh_and_a_preload_is_taken_once()
    {
        using var game = _road.Start(level: 1, levels: _levels);
        game.Ready().Tap("Home/playButtons").Wait(0.3).Autoplay().Until("Win");
        game.Onward(offer: "claimFreeButton");
        var levels = Road.Levels(game);
        var preloaded = levels.currentLevel!;
        Assert.Equal(2, levels.ResourceLevelId);

        // A second take-over finds the preload gone and loads the level again.
        levels.ConvertTemporaryLevelToCurrentLevel();
        // The level is not back within the call itself; it needs the wait that follows.
        Assert.False(levels.levelLoaded);
        game.Wait(0.2);
        Assert.True(levels.levelLoaded);
        Assert.NotSame(preloaded, levels.currentLevel);
        Assert.False(preloaded.IsAlive());
        Assert.Equal(2, levels.currentLevel!.id);
    }

    [Fact]
    public void A_broken_file_read_ahead_is_logged_only_when_its_level_is_loaded()
    {
        File.WriteAllText(Path.Combine(_levels, "level2.toml"), "map = \"\"\"\n####\n#..\n");
        using var game = _road.Start(level: 1, levels: _levels);
        // Level 2 is read ahead while level 1 is up; that alone says nothing.
        game.Ready().Wait(0.5);

        var levels = Road.Levels(game);
        levels.SetUp(2);
        var logged = Assert.Throws<PlaytestFailure>(() => game.Wait(0.1));
        Assert.Contains("level2.toml", logged.Message);
        game.Wait(0.2);
        Assert.True(levels.levelLoaded);
        Assert.NotEqual(2, levels.ResourceLevelId);
    }

    [Fact]
    public void Levels_loaded_in_any_order_and_again_each_stand_as_their_file_draws_them()
    {
        using var game = _road.Start(level: 1, levels: _levels);
        game.Ready();
        var levels = Road.Levels(game);
        // The order covers a level reloaded on top of itself, jumps forward and back, and a return
        // to 4 after others.
        foreach (var level in (int[])[2, 2, 4, 1, 3, 4])
        {
            levels.SetUp(level);
            game.Wait(0.2);
            var map = levels.shelf.TryLoad(level)!;
            var walls = levels.currentLevel!.Node.Find("Walls")!;
            Assert.Equal(level, levels.currentLevel.id);
            Assert.Equal(map.File, levels.currentLevel.map.File);
            // The sequences are compared in order, so the walls must also stand in the map's
            // order, with their local depth at zero.
            Assert.Equal(
                map.Walls.Select(wall => wall.InWorld(map.CellSize).Center.WithZ(0f)),
                walls.Children.Select(wall => wall.LocalPosition)
            );
            // The hero is an actor piece too, hence one more than the enemies.
            Assert.Equal(map.Pieces.Count(piece => piece.Kind.IsActor), levels.currentEnemies.Count + 1);
        }
    }
}
