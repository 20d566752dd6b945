/*
 * Checks that the simulation, given one seed and one count of frames, ends in exactly the same
 * state. Run builds a scene in a PhysicsFixture of its own, steps it and flattens the final poses
 * through Numbers into one array. The test compares arrays from runs made one after another and
 * from two made on parallel threads, so state shared between worlds could show up as a difference.
 * A run with another seed must end differently.
 */
namespace Engine.Tests.Physics;

public class DeterminismTests
{
    /// <summary>
    /// Rag dolls and crates tumbling down a stair of blocks onto a floor, pushed about by the play random source.
    /// </summary>
    static float[] Run(long seed, int frames)
    {
        using var game = new PhysicsFixture(seed);
        for (var i = 0; i < 6; i++)
            game.Block(new(i * 1.5f, -i * 0.6f, 0f), new(1.5f, 0.6f, 4f));
        game.Block(new(0f, -5f, 0f), new(60f, 1f, 60f));
        // Numbers are drawn in a fixed order, one per crate and then three per figure, so a new
        // draw in between changes what the later ones get.
        var random = game.World.PlayRandom;
        List<Ragdoll> figures = [];
        List<RigidBody> crates = [];
        for (var i = 0; i < 3; i++)
        {
            figures.Add(Figure.Build(game.Root, new(i * 1.2f, 2f + i, 0f)));
            crates.Add(game.Body(new(random.Range(-1f, 6f), 6f + i, 0f), CollisionShape.Box(new(0.4f, 0.4f, 0.4f))));
        }
        game.Step();
        foreach (var figure in figures)
        {
            figure.TurnOn();
            figure.Root.ApplyImpulse(new(random.Range(-5f, 5f), random.Range(0f, 5f), random.Range(-1f, 1f)));
        }

        for (var frame = 0; frame < frames; frame++)
        {
            game.Step(1, 1f / 60f);
            if (frame == 300)
                figures[1].Cut("arm_R");
        }

        return [.. figures.SelectMany(f => f.Bodies).Concat(crates).SelectMany(b => Numbers(b.Node))];
    }

    static IEnumerable<float> Numbers(Node node)
    {
        var (p, q) = (node.Position, node.Rotation);
        return [p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W];
    }

    [Fact]
    public async Task The_same_seed_gives_the_same_state_after_two_thousand_frames_in_turn_and_side_by_side()
    {
        var first = Run(7, 2000);
        var second = Run(7, 2000);
        // No tolerance is given, so a difference in a single float fails the test.
        Assert.Equal(first, second);

        // Each on a thread of its own, at the same time.
        var together = await Task.WhenAll(
            Enumerable
                .Range(0, 2)
                .Select(_ => Task.Factory.StartNew(() => Run(7, 2000), TaskCreationOptions.LongRunning))
        );
        Assert.All(together, result => Assert.Equal(first, result));

        Assert.NotEqual(first, Run(8, 2000));
    }
}
