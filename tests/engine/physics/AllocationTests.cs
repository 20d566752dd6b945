/*
 * Runs a busy physics scene for sixty frames to let buffers grow, then for sixty more while
 * counting the bytes allocated on the managed heap, which must be zero. The local function Frame
 * does the same work in both loops: it moves colliders as a script would, steps the game and makes
 * its queries into reused lists. The closing asserts prove that the measured frames were not idle.
 */
namespace Engine.Tests.Physics;

public class AllocationTests
{
    [Fact]
    public void Stepping_ten_swinging_rag_dolls_with_contacts_and_queries_allocates_nothing()
    {
        using var game = new PhysicsFixture();
        game.Block(new(0f, -0.5f, 0f), new(40f, 1f, 4f), "Wall");
        var crate = game.Body(new(0f, 0.5f, 0f), CollisionShape.Box(Vector3.One));
        var touches = crate.Node.Add(new TouchCounter());
        List<Ragdoll> figures = [];
        for (var i = 0; i < 10; i++)
            figures.Add(Figure.Build(game.Root, new(i * 1.5f - 7f, 3f, 0f)));
        game.Step();
        // Held up by their roots, the figures swing their limbs and touch nothing.
        foreach (var figure in figures)
        {
            figure.TurnOn();
            // A kinematic root does not fall, so the limbs hang from it and the impulse sets them
            // swinging.
            figure.Root.Motion = Motion.Kinematic;
            figure.BodyOf("arm_L")!.ApplyImpulse(new(0f, 0f, 2f));
        }
        // Scripts move a block, a kinematic body and a collider swung on a child of it, every frame.
        var platform = game.Block(new(0f, 6f, 0f), new(2f, 0.2f, 1f));
        var mover = game.Body(new(5f, 6f, 0f), CollisionShape.Box(Vector3.One), Motion.Kinematic);
        var blade = mover.Node.Child("blade");
        blade.Add(new Collider(CollisionShape.Box(new(0.1f, 1f, 0.1f), new(0f, 0.5f, 0f))));
        var time = 0f;
        // Created once and handed to the queries in each frame; new lists inside Frame would show
        // up in the count.
        List<RayHit> hits = [];
        List<Collider> found = [];
        var wall = LayerMask.Of("Wall");

        void Frame()
        {
            time += 1f / 60f;
            platform.Node.Position = new(MathF.Sin(time), 6f, 0f);
            mover.Node.Position = new(5f + MathF.Sin(time), 6f, 0f);
            blade.LocalRotation = Quaternion.Euler(0f, 0f, 100f * time);
            game.Step(1, 1f / 60f);
            game.Physics.Raycast(new(-10f, 0.5f, 0f), Vector3.UnitX, out _);
            game.Physics.RaycastAll(new(0f, 5f, 0f), -Vector3.UnitY, hits, layers: LayerMask.All);
            game.Physics.OverlapSphere(new(0f, 0.5f, 0f), 2f, found);
            game.Physics.Raycast(new(0f, 0f, -5f), Vector3.UnitZ, out _, 100f, wall);
        }

        // Lists grow to their working size in the first frames.
        for (var frame = 0; frame < 60; frame++)
            Frame();
        var arm = figures[0].BodyOf("forearm_L")!.Node;
        var swung = arm.Position;
        // This counter covers the calling thread alone, so tests running beside this one do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
            Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Limbs that had come to rest would make the zero above prove little.
        Assert.True(Vector3.Distance(swung, arm.Position) > 0.05f, "the limbs should still be swinging");
        // The crate rests on the floor from the start. Both loops together last two seconds, about
        // a hundred physics steps at 50 a second, and nearly all of them should report a stay.
        Assert.True(touches.Stays > 90, $"{touches.Stays} stays");
        Assert.NotEmpty(hits);
        Assert.NotEmpty(found);
    }

    /// <summary>
    /// Counts contacts instead of recording them as text, because a handler that allocates would
    /// spoil the measurement.
    /// </summary>
    sealed class TouchCounter : Component, ICollisionStay
    {
        public int Stays { get; private set; }

        public void CollisionStay(Contact contact) => Stays++;
    }
}
