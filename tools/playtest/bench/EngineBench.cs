/*
 * Runs the scene twice from the same seed, with the wall and without, and merges both results into
 * one JSON object. Each run gets its own world, stepped and drawn 500 times, of which the last 300
 * count. A stopwatch around each call times step and draw apart, while callbacks inside the step
 * drive a second one for physics.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Desktop;

namespace Playtesting;

/// <summary>
/// Times the engine on its own in <see cref="BusyScene"/>: what a frame allocates, its update and drawing, and the
/// physics step with the rag dolls tumbling. The same scene without its wall of blocks shows whether a frame's cost
/// grows with objects that do nothing.
/// </summary>
static class EngineBench
{
    const int WarmUpFrames = 200;
    const int Frames = 300;
    const float FrameSeconds = 1f / 60f;

    public static JsonObject Run(DesktopWindow window, long seed)
    {
        var busy = Measure(window, seed, withBlocks: true);
        var bare = Measure(window, seed, withBlocks: false);
        // A JsonNode can have only one parent, so adding the node itself would throw; the copy can
        // be attached.
        busy["updateMsWithoutBlocks"] = bare["updateMs"]!.DeepClone();
        busy["physicsStepMsWithoutBlocks"] = bare["physicsStepMs"]!.DeepClone();
        return busy;
    }

    static JsonObject Measure(DesktopWindow window, long seed, bool withBlocks)
    {
        using var world = new World(seed);
        world.Scenes.Register("Busy", () => BusyScene.Build(withBlocks));
        world.Scenes.Load("Busy");
        world.Step(FrameSeconds);

        // Around the physics systems, which were scheduled when the scene's first collider came in.
        var physicsClock = new Stopwatch();
        // The clock callbacks must be added after the load and first step, so that the stop
        // follows the physics systems within their phase.
        world.Schedule(Phase.Input, physicsClock.Restart);
        world.Schedule(Phase.Physics, physicsClock.Stop);
        var physics = world.Get<Physics>();

        var (updates, draws, physicsTimes) = (new List<double>(), new List<double>(), new List<double>());
        var clock = new Stopwatch();
        long updateBytes = 0,
            drawBytes = 0,
            steps = 0;
        for (var frame = 0; frame < WarmUpFrames + Frames; frame++)
        {
            var stepsBefore = physics.Steps;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            world.Step(FrameSeconds);
            var update = clock.Elapsed.TotalMilliseconds;
            // One reading ends the update's count and starts the drawing's. The counter covers
            // this thread only.
            var updated = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            window.Draw(world);
            var draw = clock.Elapsed.TotalMilliseconds;
            if (frame < WarmUpFrames)
                continue;
            updateBytes += updated - bytes;
            // Read before the lists below grow, so their own allocations stay out of the figures.
            drawBytes += GC.GetAllocatedBytesForCurrentThread() - updated;
            updates.Add(update);
            draws.Add(draw);
            // A frame may run no physics step or several: 3 ms over two steps adds one entry of
            // 1.5, and a frame without steps adds none, which also avoids dividing by zero.
            if (physics.Steps > stepsBefore)
            {
                physicsTimes.Add(physicsClock.Elapsed.TotalMilliseconds / (physics.Steps - stepsBefore));
                steps += physics.Steps - stepsBefore;
            }
        }

        var (drawCalls, triangles) = window.LastFrame;
        // Byte figures are whole-number divisions, so the parts can sum to less than the total:
        // 450 and 450 bytes over 300 frames give 1 and 1, but 3 together. Draw calls and triangles
        // come from the last frame alone.
        return new JsonObject
        {
            ["objects"] = CountNodes(world.Scenes.Active.Root),
            ["frames"] = Frames,
            ["bytesPerFrame"] = (updateBytes + drawBytes) / Frames,
            ["updateBytesPerFrame"] = updateBytes / Frames,
            ["drawBytesPerFrame"] = drawBytes / Frames,
            ["updateMs"] = Bench.Summary(updates),
            ["physicsStepMs"] = Bench.Summary(physicsTimes),
            ["physicsSteps"] = steps,
            ["drawMs"] = Bench.Summary(draws),
            ["drawCalls"] = drawCalls,
            ["triangles"] = triangles,
        };
    }

    /// <summary>
    /// Counts the node itself too, so a root with two leaves gives 3.
    /// </summary>
    internal static int CountNodes(Node node)
    {
        var count = 1;
        foreach (var child in node.Children)
            count += CountNodes(child);
        return count;
    }
}
