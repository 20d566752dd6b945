using System.Text.Json.Nodes;

namespace Playtesting;

/// <summary>
/// Loads the levels of a mode over and over, each one twice in a row so that every other load is a retry, and compares
/// what the game holds after many loads with what it held after a few: a leak shows as growth.
/// </summary>
static class GrowthBench
{
    const int FewLoads = 30;
    const int ManyLoads = 300;

    /// <summary>Frames each loaded level runs for, so that its figures move, strike and leave their effects behind.</summary>
    const int FramesPerLoad = 30;

    /// <param name="loads">Takes the longest frame of each load, from asking for the level to the bot taking over.</param>
    public static JsonObject Run(string mode, long seed, List<LevelLoad> loads)
    {
        using var game = Playtest.Start(seed: seed);
        var runner = LevelBench.WaitFor(game, () => game.World.Find<ILevelRunner>())!;
        var count = runner.LevelCount(mode);
        // The last load is the same level as the first one measured, and a retry too, so that their figures compare.
        var cycle = 2 * count;
        var lastLoad = FewLoads + (ManyLoads - FewLoads + cycle - 1) / cycle * cycle;
        JsonObject? few = null;
        JsonObject many = [];
        var loadFrame = 0.0;
        game.Stepped += milliseconds => loadFrame = Math.Max(loadFrame, milliseconds);
        for (var load = 1; load <= lastLoad; load++)
        {
            var level = (load - 1) / 2 % count + 1;
            // What the call does at once belongs to the frame that asks for the level, as in the bot's run.
            var started = System.Diagnostics.Stopwatch.GetTimestamp();
            runner.Begin(mode, level);
            loadFrame = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            if (LevelBench.WaitFor(game, () => game.Probe?.Bot) is null)
                throw new PlaytestFailure($"bench {mode}: level {level} did not start.");
            loads.Add(new(level, load % 2 == 1 ? "growth" : "growth again", loadFrame));
            for (var frame = 0; frame < FramesPerLoad; frame++)
                game.Frame();
            if (load == FewLoads)
                few = Holdings(game.World);
            else if (load == lastLoad)
                many = Holdings(game.World);
        }

        var growth = new JsonObject
        {
            ["heap"] = Math.Round(many["heapBytes"]!.GetValue<long>() / (double)few!["heapBytes"]!.GetValue<long>(), 3),
        };
        foreach (var (name, value) in many)
            growth[name + "After" + FewLoads] = few[name]!.DeepClone();
        foreach (var (name, value) in many)
            growth[name + "After" + lastLoad] = value!.DeepClone();
        return growth;
    }

    /// <summary>What the world holds on the last of the levels it loaded, taken the same way each time.</summary>
    static JsonObject Holdings(World world)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var root = world.Scenes.Active.Root;
        var (waits, tweens) = world.Pending;
        return new JsonObject
        {
            ["heapBytes"] = GC.GetTotalMemory(forceFullCollection: true),
            ["objects"] = EngineBench.CountNodes(root),
            ["colliders"] = root.GetAllInChildren<Collider>(includeInactive: true).Count,
            ["tweens"] = tweens,
            ["waits"] = waits,
        };
    }
}
