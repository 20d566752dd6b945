/*
 * Covers which colliders a body meets and which body a collider belongs to, when layers, parents
 * or motion change during play. PhysicsFixture supplies the world: Block places a collider without
 * a body, Body one with a RigidBody. Tests change the scene between calls to Step, then read
 * positions, rays and the lines of a ContactLog. A plain step lasts 0.02 s, so 25 of them make
 * half a second.
 */
namespace Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void The_layer_matrix_parts_solids_and_triggers_and_a_layer_change_takes_effect_at_once()
    {
        using var game = new PhysicsFixture();
        game.Physics.Layers.Ignore("Corpse", LayerMask.DefaultLayer);
        game.Block(new(0f, -0.5f, 0f), new(10f, 1f, 4f));
        game.Block(new(0f, -5.5f, 0f), new(10f, 1f, 4f), "Wall");
        // Hangs below the upper floor, in the path of the body dropped at x = 3, so an empty log
        // means the trigger ignored that body as it fell through.
        var zone = game.Block(new(3f, -2.5f, 0f), new(2f, 2f, 2f), trigger: true);
        var zoneLog = zone.Node.Add(new ContactLog());
        var box = game.Body(new(0f, 0.5f, 0f), CollisionShape.Box(Vector3.One));
        var dropped = game.Body(new(3f, 0.5f, 0f), CollisionShape.Box(Vector3.One));
        // First both boxes rest on the upper floor, whose top is at 0. That shows the later fall
        // comes from the change of layer.
        game.Step(25);
        Assert.Equal(0.5f, box.Node.Position.Y, 0.05f);

        box.Node.Layer = "Corpse";
        dropped.Node.Layer = "Corpse";
        game.Step(100);

        // Through the floor of the default layer, onto the wall below it; unseen by the default trigger.
        Assert.Equal(-4.5f, box.Node.Position.Y, 0.05f);
        Assert.Empty(zoneLog.Lines);
    }

    [Fact]
    public void A_collider_that_ignores_a_layer_lets_its_bodies_through_and_still_stops_the_rest()
    {
        using var game = new PhysicsFixture();
        var floor = game.Block(new(0f, -0.5f, 0f), new(10f, 1f, 4f));
        // The exception belongs to this one collider. The lower floor is on the same layer without
        // it and still catches the corpse: its top is at -5, so a unit box rests with its centre
        // at -4.5.
        floor.Ignores = LayerMask.Of("Corpse");
        game.Block(new(0f, -5.5f, 0f), new(10f, 1f, 4f));
        var zone = game.Block(new(3f, -2.5f, 0f), new(2f, 2f, 2f), trigger: true);
        zone.Ignores = LayerMask.Of("Corpse");
        var zoneLog = zone.Node.Add(new ContactLog());
        var box = game.Body(new(0f, 0.5f, 0f), CollisionShape.Box(Vector3.One));
        var corpse = game.Body(new(3f, 0.5f, 0f), CollisionShape.Box(Vector3.One));
        corpse.Node.Layer = "Corpse";
        game.Step(100);

        Assert.Equal(0.5f, box.Node.Position.Y, 0.05f);
        Assert.Equal(-4.5f, corpse.Node.Position.Y, 0.05f);
        Assert.Empty(zoneLog.Lines);
    }

    [Fact]
    public void A_collider_moved_under_a_body_becomes_part_of_it_and_leaves_it_when_moved_out()
    {
        using var game = new PhysicsFixture();
        var body = game.Body(new(0f, 10f, 0f), CollisionShape.Sphere(0.2f));
        body.UseGravity = false;
        var shield = game.Block(new(5f, 10f, 0f), new(0.2f, 1f, 1f));
        game.Step();

        // The new parent leaves the shield where it is in the world, five units to the side of the
        // body.
        shield.Node.SetParent(body.Node);
        body.Velocity = new(0f, -2f, 0f);
        // Half a second at 2 units a second carries body and shield from 10 down to 9.
        game.Step(25);
        Assert.Equal(9f, shield.Node.Position.Y, 0.05f);
        Assert.Same(body, shield.Body);

        // The body keeps falling after this, so a shield still tied to it would end near 8.
        shield.Node.SetParent(null);
        game.Step(25);
        Assert.Equal(9f, shield.Node.Position.Y, 0.05f);
        Assert.Null(shield.Body);
        // The node's position alone could hide a collider left behind in the physics world; the
        // ray shows that it is really at x = 5.
        Assert.True(game.Physics.Raycast(new(5f, 20f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(shield, hit.Collider);
    }

    [Fact]
    public void A_kinematic_body_on_a_child_of_a_falling_one_is_carried_along()
    {
        using var game = new PhysicsFixture();
        var crate = game.Body(new(0f, 10f, 0f), CollisionShape.Sphere(0.2f));
        var spike = crate.Node.Child("spike", new(1f, 0f, 0f));
        // A kinematic body is not moved by gravity, so its only way down is to follow the parent
        // node.
        spike.Add(new RigidBody { Motion = Motion.Kinematic });
        var tip = spike.Add(new Collider(CollisionShape.Box(new(0.2f, 0.2f, 0.2f))));

        game.Step(50);

        var fallen = crate.Node.Position.Y;
        Assert.True(fallen < 6f);
        // Cast from above at the spike's own x. The box is 0.2 high, so its top lies 0.1 above the
        // centre, which is level with the crate.
        Assert.True(game.Physics.Raycast(new(1f, 20f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(tip, hit.Collider);
        Assert.Equal(fallen + 0.1f, hit.Point.Y, 0.02f);
    }

    [Fact]
    public void An_animated_collider_on_a_child_of_a_kinematic_body_strikes_what_it_swings_into()
    {
        using var game = new PhysicsFixture();
        var hero = game.Body(Vector3.Zero, CollisionShape.Capsule(0.3f, 1.6f), Motion.Kinematic);
        var heroLog = hero.Node.Add(new ContactLog());
        var arm = hero.Node.Child("arm", new(0f, 0.5f, 0f));
        // Shifted half its length, the box has its lower end on the arm's node and swings round
        // that end. Having no body of its own, it reports its contacts to the hero.
        arm.Add(new Collider(CollisionShape.Box(new(0.1f, 1f, 0.1f), new(0f, 0.5f, 0f))));
        var enemy = game.Body(new(1.2f, 0.8f, 0f), CollisionShape.Box(new(0.5f, 0.5f, 0.5f)), Motion.Kinematic);
        enemy.Node.Name = "enemy";
        game.Step(5);
        Assert.Empty(heroLog.Lines);

        // A quarter turn clockwise in ten steps. The tip sweeps out to x = 1, past the enemy's
        // near face at 1.2 - 0.25 = 0.95, while the hero's capsule reaches only 0.3.
        arm.RotateLocalTo(Quaternion.Euler(0f, 0f, -90f), 0.2f);
        game.Step(20);

        Assert.Equal("enter enemy", heroLog.Lines[0]);
    }
}
