/*
 * Checks where rays, overlap tests and closest-point queries land on boxes, spheres and capsules
 * of known size, and which colliders they pass over. Each test builds its shapes in a fresh
 * PhysicsFixture and compares the hits with values worked out by hand from the shapes' edges. Only
 * the test on written poses steps the world; the others query right after building, so new
 * colliders must be found without a step.
 */
namespace Engine.Tests.Physics;

public class QueryTests
{
    static readonly LayerMask Wall = LayerMask.Of("Wall");

    [Theory]
    // origin, direction, expected point, expected side
    [InlineData(-5f, 0.3f, 1f, 0f, -1f, 0.3f, Side.Left)]
    [InlineData(5f, -0.2f, -1f, 0f, 1f, -0.2f, Side.Right)]
    [InlineData(0.4f, 5f, 0f, -1f, 0.4f, 1f, Side.Top)]
    [InlineData(-0.7f, -5f, 0f, 1f, -0.7f, -1f, Side.Bottom)]
    // A slanted ray that lands on the top face, 0.0005 in from the left edge, counts as the side face.
    [InlineData(-3.9995f, 4f, 1f, -1f, -0.9995f, 1f, Side.Left)]
    public void Rays_hit_boxes_to_a_thousandth_and_tell_the_face(
        float ox,
        float oy,
        float dx,
        float dy,
        float px,
        float py,
        Side side
    )
    {
        using var game = new PhysicsFixture();
        game.Block(Vector3.Zero, new(2f, 2f, 1f), "Wall");

        // Directions need not have unit length: the slanted (1, -1) ray starts at (-3.9995, 4) and
        // drops by 3 to reach y = 1 at x = -0.9995.
        Assert.True(game.Physics.Raycast(new(ox, oy, 0f), new(dx, dy, 0f), out var hit, layers: Wall));
        Assert.Equal(px, hit.Point.X, 0.001f);
        Assert.Equal(py, hit.Point.Y, 0.001f);
        Assert.Equal(side, hit.Side);
    }

    [Fact]
    public void A_ray_along_z_that_grazes_where_two_blocks_meet_hits_both()
    {
        using var game = new PhysicsFixture();
        game.Block(new(-1f, 0f, 0f), new(2f, 2f, 1f), "Wall");
        game.Block(new(1f, 0f, 0f), new(2f, 2f, 1f), "Wall");
        List<RayHit> hits = [];

        // On the seam between the blocks, level with their tops.
        Assert.Equal(2, game.Physics.RaycastAll(new(0f, 1f, -5f), Vector3.UnitZ, hits, 100f, Wall));
        Assert.All(hits, hit => Assert.Equal(4.5f, hit.Distance, 0.001f));
        // Along the top face of one block only.
        Assert.Equal(1, game.Physics.RaycastAll(new(1.5f, 1f, -5f), Vector3.UnitZ, hits, 100f, Wall));
        // A ray level with the top at y = 1 still counts as a hit; 0.01 above it must miss, which
        // limits how generous grazing may be.
        Assert.Equal(0, game.Physics.RaycastAll(new(1.5f, 1.01f, -5f), Vector3.UnitZ, hits, 100f, Wall));
    }

    [Fact]
    public void Rays_filter_by_layer_and_trigger_and_skip_the_collider_they_start_in()
    {
        using var game = new PhysicsFixture();
        var wall = game.Block(new(5f, 0f, 0f), Vector3.One, "Wall");
        var zone = game.Block(new(2f, 0f, 0f), Vector3.One, trigger: true);
        var own = game.Block(Vector3.Zero, Vector3.One);
        var physics = game.Physics;

        // The ray starts inside own, which is skipped, then crosses the zone from 1.5 to 2.5, a
        // trigger that is left out unless asked for. The first hit is therefore the wall, whose
        // near face is at 4.5.
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, layers: LayerMask.All));
        Assert.Same(wall, hit.Collider);
        Assert.True(physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit, layers: LayerMask.All, hitTriggers: true));
        Assert.Same(zone, hit.Collider);
        // Nothing on the default layer is left to hit: the ray starts in own, and the zone is a
        // trigger.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitX, out _, layers: LayerMask.Default));
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.UnitX, out _, maxDistance: 4f, layers: Wall));
        // A direction of zero length is a plain miss, not an exception.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.Zero, out _, layers: LayerMask.All));
        Assert.NotSame(own, hit.Collider);
    }

    [Fact]
    public void Queries_see_a_pose_written_earlier_in_the_frame()
    {
        using var game = new PhysicsFixture();
        var block = game.Block(Vector3.Zero, Vector3.One, "Wall");
        var body = game.Body(new(0f, 10f, 0f), CollisionShape.Sphere(0.5f), Motion.Kinematic);
        game.Step();
        List<Collider> found = [];

        block.Node.Position = new(0f, 5f, 0f);
        body.Node.LocalScale = new(4f, 4f, 4f);

        Assert.True(game.Physics.Raycast(new(-5f, 5f, 0f), Vector3.UnitX, out var hit, layers: Wall));
        Assert.Equal(-0.5f, hit.Point.X, 0.001f);
        // Scaled by 4, the radius is 2 and the ball reaches down to y = 8, so a probe at 8.1
        // touches it; at the old scale it would end at 9.5.
        Assert.Equal(1, game.Physics.OverlapSphere(new(0f, 8.1f, 0f), 0.05f, found));
        Assert.Same(body.Node, found[0].Node);
        Assert.Equal(new Vector3(0.5f, 5f, 0f), block.ClosestPointOnBounds(new(3f, 5f, 0f)));
    }

    [Fact]
    public void Rays_meet_spheres_and_capsules_on_their_surface()
    {
        using var game = new PhysicsFixture();
        var ball = game.Root.Child("ball", new(0f, 0f, 0f)).Add(new Collider(CollisionShape.Sphere(1f)));
        var pill = game
            .Root.Child("pill", new(10f, 0f, 0f))
            .Add(new Collider(CollisionShape.Capsule(0.5f, 3f, Axis.X)));
        var physics = game.Physics;

        Assert.True(physics.Raycast(new(0.6f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(ball, hit.Collider);
        // At 0.6 from the centre line, the surface of the unit ball is at sqrt(1 - 0.36) = 0.8.
        Assert.Equal(0.8f, hit.Point.Y, 0.001f);
        Assert.True(physics.Raycast(new(5f, 0f, 0f), Vector3.UnitX, out hit));
        Assert.Same(pill, hit.Collider);
        // The capsule's length of 3 includes its round ends, so it begins at 10 - 1.5.
        Assert.Equal(8.5f, hit.Point.X, 0.001f);
        Assert.True(physics.Raycast(new(10.8f, 5f, 0f), -Vector3.UnitY, out hit));
        Assert.Equal(0.5f, hit.Point.Y, 0.001f);

        // A capsule around a bone that slants up and right, on a node that is turned and stretched.
        var bone = game.Root.Child("bone", new(20f, 0f, 0f));
        (bone.LocalRotation, bone.LocalScale) = (Quaternion.Euler(0f, 0f, 90f), new(2f, 2f, 2f));
        bone.Add(new Collider(CollisionShape.Capsule(Vector3.Zero, new(1f, 1f, 0f), 0.1f)));
        // The bone's (1, 1) is the world's (-2, 2) from the node; the ray meets the middle of the capsule's side.
        Assert.True(physics.Raycast(new(19f, 5f, 0f), -Vector3.UnitY, out hit));
        // At x = 19 the capsule's axis is at y = 1. The scale turns the radius of 0.1 into 0.2,
        // and on a slope of 45 degrees the surface lies 0.2 * sqrt(2) straight above the axis,
        // which gives about 1.283.
        Assert.Equal(1f + 0.2f * MathF.Sqrt(2f), hit.Point.Y, 0.001f);
    }
}
