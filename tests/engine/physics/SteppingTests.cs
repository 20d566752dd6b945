/*
 * Checks how the physics advances time and how a body answers to forces, contacts and changes of
 * motion. World frames can have various lengths while the physics steps at a rate of its own, 50 a
 * second, so the tests compare node positions, velocities and the running Steps count with values
 * from simple motion formulas. With the fixture's default frame, 50 frames make one second.
 */
namespace Engine.Tests.Physics;

public class SteppingTests
{
    const float Frame60 = 1f / 60f;

    /// <summary>
    /// A lone ball without gravity, so its x grows by speed times time and can be predicted.
    /// </summary>
    static RigidBody Drifter(PhysicsFixture game, float speed)
    {
        var body = game.Body(Vector3.Zero, CollisionShape.Sphere(0.1f));
        (body.UseGravity, body.AngularDrag, body.Velocity) = (false, 0f, new(speed, 0f, 0f));
        return body;
    }

    [Fact]
    public void At_sixty_frames_a_second_a_body_moves_a_little_every_frame_although_it_steps_at_fifty()
    {
        using var game = new PhysicsFixture();
        var body = Drifter(game, 6f);
        // Drawing lags one step behind, so it starts moving once there has been a step to lag behind.
        game.Step(2, Frame60);
        var last = body.Node.Position.X;

        for (var frame = 0; frame < 120; frame++)
        {
            game.Step(1, Frame60);
            var moved = body.Node.Position.X - last;
            last = body.Node.Position.X;
            // At a speed of 6, a frame should cover 0.1. Showing the raw steps would give 0.12 on
            // five frames out of six and 0 on the other, both outside this range.
            Assert.InRange(moved, 0.1f * 0.95f, 0.1f * 1.05f);
        }
        // The 122 frames of 1/60 s make 2.033 s, which holds 101.67 steps of 0.02 s.
        Assert.InRange(game.Physics.Steps, 101, 103);
    }

    [Fact]
    public void Slow_motion_stretches_each_step_without_a_burst_and_a_scale_of_zero_stops_it()
    {
        using var game = new PhysicsFixture();
        var body = Drifter(game, 10f);
        game.Step(30, Frame60);

        game.World.Clock.Scale = 0.2f;
        // One frame runs at the new scale before the starting values are read, so the switch
        // itself stays out of the measurement.
        game.Step(1, Frame60);
        var (steps, x) = (game.Physics.Steps, body.Node.Position.X);
        for (var frame = 0; frame < 60; frame++)
        {
            var before = game.Physics.Steps;
            game.Step(1, Frame60);
            Assert.InRange(game.Physics.Steps - before, 0, 1);
        }
        // The scale shrinks the time that a step covers, from 0.02 s to 0.004 s, and not the
        // number of steps: 60 frames still give about 50.
        Assert.InRange(game.Physics.Steps - steps, 49, 51);
        // One real second at a fifth of the speed.
        Assert.Equal(2f, body.Node.Position.X - x, 0.05f);

        game.World.Clock.Scale = 0f;
        (steps, x) = (game.Physics.Steps, body.Node.Position.X);
        game.Step(30, Frame60);
        Assert.Equal(steps, game.Physics.Steps);
        // The match is exact, so the smoothing between steps has to stand still too.
        Assert.Equal(x, body.Node.Position.X);
    }

    [Fact]
    public void A_long_frame_runs_only_a_few_steps()
    {
        using var game = new PhysicsFixture();
        Drifter(game, 1f);
        game.Step(1, 3f);
        // Catching up in full would take 3 * 50 = 150 steps; the cap keeps one slow frame from
        // making the next one slow as well.
        Assert.InRange(game.Physics.Steps, 1, 5);
    }

    [Fact]
    public void A_body_placed_half_inside_a_wall_comes_out_on_the_near_side_without_being_launched()
    {
        using var game = new PhysicsFixture();
        game.Block(new(2f, 0f, 0f), new(2f, 4f, 2f));
        // The box reaches 0.4 into the wall, whose left face is at x = 1.
        var body = game.Body(new(0.9f, 0f, 0f), CollisionShape.Box(Vector3.One));
        body.UseGravity = false;

        game.Step(100);

        // The box just touches the wall at x = 0.5. An overlap of 0.02 may remain, and 0.3 limits
        // how far back it may be pushed.
        Assert.InRange(body.Node.Position.X, 0.3f, 0.5f + 0.02f);
        Assert.True(body.Velocity.Length() < 0.5f, $"launched at {body.Velocity}");
    }

    [Fact]
    public void Locked_axes_drag_bounce_and_pushes_act_on_a_dynamic_body()
    {
        using var game = new PhysicsFixture();
        var locked = game.Body(new(0f, 10f, 0f), CollisionShape.Sphere(0.5f));
        locked.Locked = LockedAxes.MoveY;
        var dragged = game.Body(new(5f, 10f, 0f), CollisionShape.Sphere(0.5f));
        (dragged.UseGravity, dragged.Drag) = (false, 2f);
        dragged.ApplyImpulse(new(4f, 0f, 0f));
        var spun = game.Body(new(10f, 10f, 0f), CollisionShape.Box(Vector3.One));
        spun.UseGravity = false;
        spun.ApplyTorque(new(0f, 0f, 50f));
        var blasted = game.Body(new(15f, 10f, 0f), CollisionShape.Sphere(0.5f));
        (blasted.UseGravity, blasted.Mass) = (false, 2f);
        // The blast is level with the ball and 1 to its left, so the push goes along x alone.
        blasted.ApplyExplosionImpulse(new(14f, 10f, 0f), 10f, 2f);

        game.Step(50);

        Assert.Equal(10f, locked.Node.Position.Y, 0.001f);
        // Drag of 2 a second takes a speed of 4 down to well under 1 in a second.
        Assert.InRange(dragged.Velocity.X, 0.2f, 0.9f);
        Assert.True(spun.AngularVelocity.Z > 1f && spun.Node.EulerAngles.Z > 10f);
        // Half the strength at half the radius, shared by a mass of 2.
        Assert.Equal(2.5f, blasted.Velocity.X, 0.01f);
        Assert.Equal(0f, blasted.Velocity.Y, 0.01f);
    }

    [Theory]
    [InlineData(0f, 0f, 0.1f)]
    [InlineData(0.8f, 1f, 5f)]
    public void A_bouncy_ball_comes_back_up_and_a_dull_one_stays_down(float bounce, float lowest, float highest)
    {
        using var game = new PhysicsFixture();
        game.Block(new(0f, -0.5f, 0f), new(10f, 1f, 4f));
        var ball = game.Body(new(0f, 5f, 0f), CollisionShape.Sphere(0.5f));
        ball.Bounce = bounce;
        // The ball has 4.5 to fall, which takes about 0.96 s or 48 steps. Measuring starts after
        // that, or the drop itself would count as the peak.
        game.Step(55);
        var peak = 0f;
        for (var frame = 0; frame < 50; frame++)
        {
            game.Step();
            // Taking off the radius gives the height above the floor. A bounce of 0.8 returns to
            // about 0.64 * 4.5 = 2.9.
            peak = MathF.Max(peak, ball.Node.Position.Y - 0.5f);
        }
        Assert.InRange(peak, lowest, highest);
    }

    [Fact]
    public void Friction_stops_a_sliding_box_and_ice_lets_it_slide()
    {
        using var game = new PhysicsFixture();
        game.Block(new(0f, -0.5f, 0f), new(100f, 1f, 4f));
        var rough = game.Body(new(0f, 0.5f, 0f), CollisionShape.Box(Vector3.One));
        // Placed 1.5 aside in z, so the two boxes slide next to each other without touching.
        var icy = game.Body(new(0f, 0.5f, 1.5f), CollisionShape.Box(Vector3.One));
        (rough.Friction, icy.Friction) = (1f, 0f);
        game.Step(5);
        rough.Velocity = icy.Velocity = new(5f, 0f, 0f);

        game.Step(50);

        Assert.True(rough.Velocity.X < 0.1f, $"rough at {rough.Velocity}");
        Assert.True(icy.Velocity.X > 4f, $"icy at {icy.Velocity}");
    }

    [Fact]
    public void A_body_carried_by_a_tween_that_starts_to_fall_keeps_its_speed()
    {
        using var game = new PhysicsFixture();
        var body = game.Body(Vector3.Zero, CollisionShape.Sphere(0.2f), Motion.Kinematic);
        body.UseGravity = false;
        var tween = body.Node.MoveTo(new(10f, 0f, 0f), 2f).Eased(Ease.Linear);
        game.Step(25);

        // The tween has to end before the switch, or it would go on moving a node that the physics
        // now moves. It ran at 10 / 2 = 5 a second and has covered about 2.5; the next half second
        // adds as much.
        tween.Kill();
        body.Motion = Motion.Dynamic;
        game.Step(25);

        Assert.Equal(5f, body.Velocity.X, 0.1f);
        Assert.Equal(5f, body.Node.Position.X, 0.2f);
    }

    [Fact]
    public void A_body_switched_between_motions_keeps_to_its_node_then_falls_from_there()
    {
        using var game = new PhysicsFixture();
        var body = game.Body(new(0f, 10f, 0f), CollisionShape.Sphere(0.5f), Motion.Kinematic);
        game.Step(10);
        Assert.Equal(10f, body.Node.Position.Y);

        body.Node.Position = new(2f, 20f, 0f);
        body.Motion = Motion.Dynamic;
        game.Step(25);
        Assert.Equal(2f, body.Node.Position.X, 0.001f);
        // Half a second of falling covers 0.5 * 9.81 * 0.25 = 1.23, and 0.2 more is allowed for
        // the error of moving in steps.
        Assert.InRange(body.Node.Position.Y, 20f - 9.81f * 0.5f * 0.25f - 0.2f, 19f);

        body.Motion = Motion.Kinematic;
        // This step lets the switch take hold before y is read; from then on the height must not
        // change at all.
        game.Step();
        var y = body.Node.Position.Y;
        game.Step(25);
        Assert.Equal(y, body.Node.Position.Y);

        body.Motion = Motion.Static;
        body.Node.Position = new(0f, 3f, 0f);
        game.Step(25);
        // A static body takes the place written to its node and does not fall from it.
        Assert.Equal(3f, body.Node.Position.Y);
    }
}
