/*
 * Checks which contact events are heard, in what order and with what point and normal, for bodies,
 * triggers and child colliders moved by physics, tweens or direct writes. A ContactLog on a node
 * records each event as a line such as "enter floor", keeps the contacts in Enters and can run a
 * handler through OnEnter or OnTriggerEnter. Tests name the nodes because the lines carry those
 * names. Events arrive during Step, so logs are read after it.
 */
namespace Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// The tween writes the node's position whatever the motion is, so the events must be the same
    /// for all three kinds, even for a static body.
    /// </summary>
    [Theory]
    [InlineData(Motion.Kinematic)]
    [InlineData(Motion.Dynamic)]
    [InlineData(Motion.Static)]
    public void A_tweened_hero_and_an_enemy_both_hear_enter_then_stay_then_exit(Motion heroMotion)
    {
        using var game = new PhysicsFixture();
        var heroLog = new ContactLog();
        var enemyLog = new ContactLog();
        var hero = game.Body(new(-3f, 0f, 0f), CollisionShape.Capsule(0.3f, 1.6f), heroMotion, extra: heroLog);
        hero.UseGravity = false;
        hero.Node.Name = "hero";
        var enemy = game.Body(new(0f, 0f, 0f), CollisionShape.Box(Vector3.One), Motion.Kinematic, extra: enemyLog);
        enemy.Node.Name = "enemy";

        // Six units in 30 steps is 0.2 a step. Capsule and box overlap while their centres are
        // less than 0.3 + 0.5 = 0.8 apart, about eight steps, which leaves room for stays between
        // enter and exit.
        hero.Node.MoveTo(new(3f, 0f, 0f), 0.6f).Eased(Ease.Linear);
        game.Step(30);
        // The write wins: the hero is where the tween took it.
        Assert.Equal(3f, hero.Node.Position.X, 0.001f);
        game.Step(30);

        Assert.Equal("enter enemy", heroLog.Lines[0]);
        Assert.Equal("enter hero", enemyLog.Lines[0]);
        Assert.Equal("exit enemy", heroLog.Lines[^1]);
        Assert.Equal("exit hero", enemyLog.Lines[^1]);
        // With nothing but stays in between, the pair entered once and left once.
        Assert.All(heroLog.Lines[1..^1], line => Assert.Equal("stay enemy", line));
        // The hero came from the left, so the enemy is pushed out to the right and the hero to the left.
        Assert.True(enemyLog.Enters[0].Normal.X > 0.9f, $"{enemyLog.Enters[0].Normal}");
        Assert.True(heroLog.Enters[0].Normal.X < -0.9f, $"{heroLog.Enters[0].Normal}");
    }

    [Fact]
    public void A_fast_body_is_where_it_touched_when_its_contact_is_heard_though_frames_show_it_between_steps()
    {
        using var game = new PhysicsFixture();
        game.Block(new(0.5f, 0f, 0f), new(1f, 4f, 4f)).Node.Name = "wall";
        var seen = new List<float>();
        var log = new ContactLog();
        var ball = game.Body(new(-6f, 0f, 0f), CollisionShape.Sphere(0.25f), extra: log);
        // How far the ball's centre is from the point of touch, as its handler sees it.
        log.OnEnter = contact => seen.Add(Vector3.Distance(ball.Node.Position, contact.Point));
        ball.UseGravity = false;
        // At 40 units a second the ball covers 0.8 in one step. A handler that saw a position one
        // step old could find it far outside the range allowed below, which is the radius plus
        // 0.05.
        ball.Velocity = new(40f, 0f, 0f);

        // Frames at 60 a second show bodies between their steps at 50; a handler must not see that lag.
        game.Step(60, 1f / 60f);

        Assert.Equal(1, log.Count("enter wall"));
        Assert.InRange(seen[0], 0f, 0.25f + 0.05f);
    }

    [Fact]
    public void Bodies_put_in_place_before_their_first_step_do_not_sweep_in_from_where_they_were_made()
    {
        using var game = new PhysicsFixture();
        var log = new ContactLog();
        var hero = game.Body(Vector3.Zero, CollisionShape.Capsule(0.3f, 1.6f), Motion.Kinematic, extra: log);
        var enemy = game.Body(Vector3.Zero, CollisionShape.Box(Vector3.One), Motion.Kinematic);
        enemy.Node.Name = "enemy";
        // As a level copied from its template places its figures once they are in the tree.
        hero.Node.Position = new(-2.5f, 0f, 0f);
        // The two now stand 4.5 apart and reach only 0.3 and 0.5 towards each other, so a line in
        // the log could come only from the origin, where they overlapped when made.
        enemy.Node.Position = new(2f, 0f, 0f);

        game.Step(10);

        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_box_dropped_on_the_floor_enters_once_and_stays_without_flickering()
    {
        using var game = new PhysicsFixture();
        var floor = game.Block(new(0f, -0.5f, 0f), new(10f, 1f, 4f));
        floor.Node.Name = "floor";
        var log = new ContactLog();
        game.Body(new(0f, 1f, 0f), CollisionShape.Box(Vector3.One), extra: log);

        // Six seconds, long enough for the box to come to rest. The last line must still be a
        // stay, so a resting contact goes on being reported.
        game.Step(300);

        Assert.Equal(1, log.Count("enter floor"));
        Assert.Equal(0, log.Count("exit floor"));
        Assert.Equal("stay floor", log.Lines[^1]);
        Assert.True(log.Enters[0].Normal.Y > 0.9f);
        // The point of touch lies on the floor's top face, at -0.5 + 0.5 = 0.
        Assert.Equal(0f, log.Enters[0].Point.Y, 0.05f);
    }

    [Fact]
    public void Growing_or_enabling_a_trigger_over_something_enters_and_disabling_it_exits_nothing()
    {
        using var game = new PhysicsFixture();
        var zoneLog = new ContactLog();
        // A trigger of zero size touches nothing, and the first steps must pass without an event.
        var zone = game.Block(Vector3.Zero, Vector3.Zero, trigger: true);
        zone.Node.Add(zoneLog);
        var crate = game.Body(new(1.5f, 0f, 0f), CollisionShape.Box(Vector3.One), Motion.Kinematic);
        crate.Node.Name = "crate";
        game.Step(5);
        Assert.Empty(zoneLog.Lines);

        // Now reaches x = 1.25, past the crate's near face at 1.
        zone.Shape = CollisionShape.Box(new(2.5f, 1f, 1f));
        game.Step(5);
        Assert.Equal(["trigger enter crate"], zoneLog.Lines);

        // Disabling drops the contact without an exit. Enabling then counts as a new meeting,
        // which gives the second enter.
        zone.Enabled = false;
        game.Step(5);
        zone.Enabled = true;
        game.Step(5);
        Assert.Equal(["trigger enter crate", "trigger enter crate"], zoneLog.Lines);

        // Shrunk through the node's scale to 0.125 on either side, the trigger no longer reaches
        // the crate. Unlike disabling, this does report an exit.
        zone.Node.LocalScale = new(0.1f, 1f, 1f);
        game.Step();
        Assert.Equal("trigger exit crate", zoneLog.Lines[^1]);
    }

    [Fact]
    public void Two_triggers_moved_by_scripts_meet_and_part()
    {
        using var game = new PhysicsFixture();
        var a = game.Block(new(-3f, 0f, 0f), Vector3.One, trigger: true);
        var b = game.Block(new(3f, 0f, 0f), Vector3.One, trigger: true);
        (a.Node.Name, b.Node.Name) = ("a", "b");
        var (logA, logB) = (a.Node.Add(new ContactLog()), b.Node.Add(new ContactLog()));

        // Arrives exactly on b after 25 steps and stays there, yet the logs hold no line for the
        // steps spent together: triggers report only enter and exit.
        a.Node.MoveTo(new(3f, 0f, 0f), 0.5f);
        game.Step(30);
        // A jump out of reach in a single write, with one step to notice it.
        b.Node.Position = new(20f, 0f, 0f);
        game.Step();

        Assert.Equal(["trigger enter b", "trigger exit b"], logA.Lines);
        Assert.Equal(["trigger enter a", "trigger exit a"], logB.Lines);
    }

    [Fact]
    public void A_fast_mover_that_jumps_over_a_thin_wall_or_trigger_within_one_step_still_touches_it()
    {
        using var game = new PhysicsFixture();
        var gate = game.Block(Vector3.Zero, new(0.05f, 4f, 1f), trigger: true);
        var gateLog = gate.Node.Add(new ContactLog());
        var bullet = game.Body(new(-10f, 0f, 0f), CollisionShape.Sphere(0.05f), Motion.Kinematic);
        bullet.Node.Name = "bullet";

        var wall = game.Block(new(5f, 0f, 0f), new(0.05f, 4f, 1f));
        var wallLog = wall.Node.Add(new ContactLog());

        // Twenty units in ten steps is 2 a step, so the bullet goes from x = 4 to x = 6 and is not
        // inside the wall at 5 at the end of any step. Only a check along the path between the two
        // places can find it.
        bullet.Node.MoveTo(new(10f, 0f, 0f), 0.2f).Eased(Ease.Linear);
        game.Step(20);

        Assert.Equal(["trigger enter bullet", "trigger exit bullet"], gateLog.Lines);
        Assert.Equal(["enter bullet", "exit bullet"], wallLog.Lines);
        // The wall's near face is at 4.975. The point has to lie there and not where the step
        // ended.
        Assert.Equal(4.95f, wallLog.Enters[0].Point.X, 0.05f);
    }

    [Fact]
    public void Events_of_a_child_collider_reach_the_body_and_handlers_may_destroy_disable_and_move_things()
    {
        using var game = new PhysicsFixture();
        var floor = game.Block(new(0f, -0.5f, 0f), new(10f, 1f, 4f));
        floor.Node.Name = "floor";
        var mine = game.Block(new(3f, 0.5f, 0f), Vector3.One, trigger: true);
        mine.Node.Name = "mine";

        // The sphere is tiny so that the foot, whose underside is 0.6 below the body's centre,
        // does the touching. Its events go to the log on its own node and to the one on the body.
        var body = game.Body(new(0f, 2f, 0f), CollisionShape.Sphere(0.01f));
        var bodyLog = body.Node.Add(new ContactLog());
        var foot = body.Node.Child("foot", new(0f, -0.5f, 0f));
        foot.Add(new Collider(CollisionShape.Box(new(0.5f, 0.2f, 0.5f))));
        var footLog = foot.Add(new ContactLog());

        // On landing the body is sent onto the mine, which blows up on contact and takes the floor with it.
        footLog.OnEnter = _ => body.Node.Position = new(3f, 1.2f, 0f);
        // Runs while contacts are being reported, so each of these changes has to be accepted in
        // the middle of a step. The floor is hung under the mine after Destroy is called and must
        // still be destroyed with it.
        bodyLog.OnTriggerEnter = other =>
        {
            other.Enabled = false;
            other.Node.Destroy();
            floor.Node.SetParent(mine.Node);
        };
        game.Step(100);

        Assert.Equal("enter floor", footLog.Lines[0]);
        Assert.Equal("enter floor", bodyLog.Lines[0]);
        Assert.Contains("trigger enter mine", bodyLog.Lines);
        // The mine was disabled in the handler, and a disabled trigger reports no exit.
        Assert.DoesNotContain("trigger exit mine", bodyLog.Lines);
        Assert.True(mine.Node.IsDestroyed && floor.Node.IsDestroyed);
        // The floor reached from 0 down to -1, so a body below that has fallen through the place
        // where it was.
        Assert.True(body.Node.Position.Y < -1f, "with the floor gone the body falls");
    }
}
