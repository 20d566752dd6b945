namespace Playtesting;

/// <summary>
/// What a frame allocates while a level runs on its own and the player holds an aim: the guards patrol, the hazards
/// cycle, and nothing is created or destroyed by the player.
/// </summary>
static class IdleBench
{
    const int WarmUpFrames = 60;
    const int Frames = 300;

    /// <summary>Where the aim is held, from the hero's chest, in fractions of the view's height: up and a little ahead.</summary>
    static readonly Vector2 HoldOffset = new(0.08f, 0.1f);

    public static long BytesPerFrame(string mode, int level, long seed)
    {
        using var game = Playtest.Start(seed: seed);
        var runner = LevelBench.WaitFor(game, () => game.World.Find<ILevelRunner>())!;
        runner.Begin(mode, level);
        LevelBench.WaitFor(game, () => game.Probe?.Bot);
        var hero =
            game.Probe?.Hero ?? throw new PlaytestFailure($"bench {mode}: level {level} has no hero to aim with.");
        var view = game.World.Host.ViewSize;
        var touch = Vector2.Clamp(hero.Chest + HoldOffset * view.Y, Vector2.One, view - Vector2.One);
        game.Press(touch.X / view.X, touch.Y / view.Y);
        for (var frame = 0; frame < WarmUpFrames; frame++)
            game.Frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
            game.Frame();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        game.Release();
        return bytes / Frames;
    }
}
