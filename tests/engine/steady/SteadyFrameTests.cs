/*
 * Builds a scene of figures, particles, ropes, a trail and virtual cameras, then steps and draws
 * it frame by frame to prove that a warm frame allocates no managed memory on the test's thread.
 * The local Play is one whole frame: it changes the scene, steps the world and fills a batch that
 * is reused throughout. The first 400 frames let buffers grow to their working size, and the next
 * 300 are measured. The last checks show that events and particles were really at work.
 */
namespace Engine.Tests;

public class SteadyFrameTests
{
    const float Frame = 1f / 60f;

    [Fact]
    public void A_busy_scene_allocates_nothing_in_a_frame_once_warm()
    {
        using var world = new World(5);
        var heard = 0;
        var clips = new AnimationSet(
            "busy figure",
            [
                Rig.Turn("Idle", 0.8f, loops: true, events: [new(0.4f, "Breathe")]),
                Rig.Turn("Attack", 0.5f, bone: "Head", events: [new(0.2f, "Hit"), new(0.5f, "Done")]),
            ]
        );
        var figures = Enumerable.Range(0, 12).Select(_ => new Rig(world, clips)).ToList();
        foreach (var rig in figures)
        {
            foreach (var name in new[] { "Breathe", "Hit", "Done" })
                rig.Animator.On(name, () => heard++);
            rig.Figure.Add(
                new LookAtSolver { Point = new(2, 3, 0) }
                    .With(rig.Chest, 0.3f)
                    .With(rig.Head, 1f)
            );
            rig.Animator.Play("Idle");
        }

        var root = world.Scenes.Active.Root;
        var sparks = root.Child("Sparks")
            .Add(
                new ParticleSystem
                {
                    Looping = true,
                    Rate = 120f,
                    Stretch = 0.05f,
                }
            );
        sparks.Bursts.Add(new(0.5f, 20));
        sparks.Play();
        var lines = Enumerable
            .Range(0, 10)
            .Select(_ => root.Child("Rope").Add(new LineRenderer { PointCount = 100 }))
            .ToList();
        var trail = figures[0].Figure.Add(new TrailRenderer());
        var camera = root.Child("Camera").Add(new Camera());
        camera.Node.Add(new CameraBrain { DefaultBlend = 0.2f });
        var follow = root.Child("Follow")
            .Add(new VirtualCamera { Follow = figures[0].Figure, Damping = new(0.2f, 0.2f) });
        var wide = root.Child("Wide").Add(new VirtualCamera { Size = 8f, Confiner = new Rect(-20, -20, 40, 60) });
        var batch = new DrawBatch();

        void Play(int frame)
        {
            figures[0].Figure.Position = new(MathF.Sin(frame * 0.1f) * 3f, 0, 0);
            // A foreach over a List uses a struct enumerator, so the test's own loops add nothing
            // to the count. The switch comes every 40 frames, about 0.67 s, which leaves time for
            // the 0.25 s fade and for the last Attack event at 0.5 s.
            foreach (var rig in figures)
                if (frame % 40 == 0)
                    rig.Animator.CrossFade(rig.Animator.State == "Idle" ? "Attack" : "Idle", 0.25f);
            for (var l = 0; l < lines.Count; l++)
            for (var p = 0; p < 100; p++)
                lines[l].SetPoint(p, new(p * 0.05f, l + MathF.Sin(frame * 0.2f + p), 0));
            if (frame % 90 == 0)
                follow.Shake(0.4f, 0.2f);
            // Turns a priority p into 20 - p and back, at frames 0, 150 and 300 while warming up
            // and at 450 and 600 while measured.
            if (frame % 150 == 0)
                wide.Priority = 20 - wide.Priority;
            world.Step(Frame);
            batch.Clear();
            sparks.Draw(batch, camera);
            trail.Draw(batch, camera);
            foreach (var line in lines)
                line.Draw(batch, camera);
        }

        for (var frame = 0; frame < 400; frame++)
            Play(frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 400; frame < 700; frame++)
            Play(frame);
        // Taken before the asserts, so that nothing they allocate is counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(heard > 100);
        Assert.True(sparks.Count > 50);
    }
}
