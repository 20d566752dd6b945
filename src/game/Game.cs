using Desktop;

namespace Wallbound;

/// <summary>Puts a game together: its world, its files and its scenes, starting in the loading scene.</summary>
public static class Game
{
    public const string FirstScene = "Loading";

    // Text is laid out with or without a window, so the typeface baker is in place before the first game is built.
    static Game() => Font.Rasterizer = new GlyphRasterizer();

    /// <summary>Paints ahead what the first frame shows, on any thread: the first frame then waits only for the window.</summary>
    public static void PaintFirstPicture() => Shared.Managers.LoadingScreen.PaintFirstPicture();

    /// <summary>A world ready for its first frame. Its files close, and its saves are written, when it is disposed of.</summary>
    /// <param name="prepare">Runs before the first scene loads, so that a driver hears everything that the game logs.</param>
    public static World Build(GameOptions options, Action<World>? prepare = null)
    {
        var world = new World(options.Seed);
        prepare?.Invoke(world);
        DataFolder.Open(world, options.Data);
        Shared.Local.LocalServices.Install(world, options.Data);
        Log.Debug($"Wallbound {world.Host.Version}, seed {options.Seed}, data in {options.Data}");
        world.Scenes.Register(FirstScene, LoadingScene.Build);
        if (options.WithModes)
            ModeScenes.Register(world);
        world.Scenes.Load(FirstScene);
        return world;
    }
}
