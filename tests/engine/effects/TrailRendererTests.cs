namespace Engine.Tests;

public class TrailRendererTests
{
    [Fact]
    public void A_trail_keeps_the_points_of_its_last_seconds_and_fades_them_by_age()
    {
        using var world = new World();
        var camera = world.Scenes.Active.Root.Child("Camera", new(0, 0, -10)).Add(new Camera());
        var mover = world.Scenes.Active.Root.Child("Hero");
        var trail = mover.Add(new TrailRenderer { Time = 0.5f, MinDistance = 0.5f });

        // A unit a frame for ten frames of a tenth of a second: only the last half second stays.
        for (var i = 0; i < 10; i++)
        {
            mover.Position = new(i, 0, 0);
            world.Step(0.1f);
        }
        Assert.Equal(5, trail.Count);

        var batch = new DrawBatch();
        trail.Draw(batch, camera);
        var vertices = batch.Vertices;
        // The head sits on the node at full width; the oldest point is four tenths old, a fifth of its width left.
        Assert.Equal(9f, vertices[0].Position.X);
        Assert.Equal(0.15f, MathF.Abs(vertices[0].Position.Y), 0.001f);
        Assert.Equal(0.03f, MathF.Abs(vertices[^1].Position.Y), 0.001f);
        Assert.Equal(5f, vertices[^1].Position.X);
        Assert.Equal(51, vertices[^1].Color.A, 1f);

        // Standing still leaves no new point while the oldest expires; switched off, the rest fade out.
        world.Step(0.1f);
        Assert.Equal(4, trail.Count);
        trail.Emitting = false;
        for (var i = 0; i < 4; i++)
            world.Step(0.1f);
        Assert.Equal(0, trail.Count);
    }
}
