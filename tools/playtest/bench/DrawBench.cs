using Desktop;

namespace Playtesting;

/// <summary>
/// The median time to draw a frame of a level in the window, beside that of a frame with nothing in it but a camera,
/// so that the figure speaks of the game's drawing and not of the machine.
/// </summary>
static class DrawBench
{
    const int WarmUpFrames = 60;
    const int Frames = 300;

    /// <param name="shot">Where to save the level's last frame, if anywhere.</param>
    public static (double LevelMs, double EmptyMs) Run(
        DesktopWindow window,
        string mode,
        int level,
        long seed,
        string? shot = null
    )
    {
        using var empty = new World(seed);
        empty.Scenes.Register(
            "Empty",
            () =>
            {
                var root = new Node("Empty");
                root.Child("Camera").Add(new Camera());
                return root;
            }
        );
        empty.Scenes.Load("Empty");
        empty.Step(1f / 60f);
        var emptyMs = Median(window, empty, () => empty.Step(1f / 60f));

        using var game = Playtest.Start(seed: seed);
        var runner = LevelBench.WaitFor(game, () => game.World.Find<ILevelRunner>())!;
        runner.Begin(mode, level);
        LevelBench.WaitFor(game, () => game.Probe?.Bot);
        var levelMs = Median(window, game.World, () => game.Frame());
        if (shot is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
            window.SaveView(game.World, PictureWindow.DefaultSize.Width, PictureWindow.DefaultSize.Height, shot);
        }
        return (levelMs, emptyMs);
    }

    static double Median(DesktopWindow window, World world, Action step)
    {
        var times = new List<double>();
        var clock = new System.Diagnostics.Stopwatch();
        for (var frame = 0; frame < WarmUpFrames + Frames; frame++)
        {
            step();
            clock.Restart();
            window.Draw(world);
            if (frame >= WarmUpFrames)
                times.Add(clock.Elapsed.TotalMilliseconds);
        }
        return Bench.Percentile(times, 0.5);
    }
}
