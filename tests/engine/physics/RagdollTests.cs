/*
 * Follows a rag doll as it is posed, falls, loses a limb, hangs from a pinned root and turns into
 * triggers. TurnOn starts the simulation from whatever pose the bones have; TurnOff makes the
 * bodies kinematic and disables the colliders, so the nodes can be posed again. Tests that judge
 * the joints call Figure.Rest before the bones move and hand the result to Figure.WorstGap after
 * stepping.
 */
namespace Engine.Tests.Physics;

public class RagdollTests
{
    [Fact]
    public void Switched_on_it_falls_from_the_animated_pose_and_lies_on_the_floor_in_one_piece()
    {
        using var game = new PhysicsFixture();
        game.Block(new(0f, -0.5f, 0f), new(20f, 1f, 4f));
        var ragdoll = Figure.Build(game.Root, new(0f, 0.5f, 0f));
        var rest = Figure.Rest(ragdoll);
        var arm = ragdoll.Parts.Single(part => part.Bone.Name == "arm_L").Bone;
        game.Step();

        // The animation raises an arm; the rag doll starts from there.
        arm.LocalEulerAngles = new(0f, 0f, -60f);
        ragdoll.TurnOn();
        game.Step();
        // The pose of 60 degrees is beyond the 45 in Figure's joint limits, so this also checks
        // that the first step does not snap the arm back.
        Assert.True(arm.LocalRotation.AngleTo(Quaternion.Euler(0f, 0f, -60f)) < 5f);

        game.Step(150);
        var pelvis = ragdoll.Root.Node;
        Assert.InRange(pelvis.Position.Y, 0f, 0.6f);
        Assert.All(ragdoll.Parts, part => Assert.True(part.Bone.Position.Y > -0.05f, $"{part.Bone} sank"));
        Assert.True(Figure.WorstGap(ragdoll, rest) < 0.05f, $"gap {Figure.WorstGap(ragdoll, rest)}");
    }

    [Fact]
    public void Switched_off_it_follows_the_animation_and_stops_colliding_then_comes_back_from_the_new_pose()
    {
        using var game = new PhysicsFixture();
        var ragdoll = Figure.Build(game.Root, new(0f, 5f, 0f));
        ragdoll.TurnOn();
        game.Step(20);
        ragdoll.TurnOff();
        Assert.All(ragdoll.Bodies, body => Assert.Equal(Motion.Kinematic, body.Motion));
        Assert.All(ragdoll.Colliders, collider => Assert.False(collider.Enabled));

        // The animation puts the figure back on its feet; nothing falls and rays pass through it.
        foreach (var part in ragdoll.Parts)
            part.Bone.LocalRotation = Quaternion.Identity;
        // 5.95 is the figure's height of 5 plus the pelvis's 0.95. The other bones are below the
        // pelvis in the tree and move along with it.
        ragdoll.Root.Node.Position = new(3f, 5.95f, 0f);
        game.Step(10);
        Assert.Equal(new Vector3(3f, 5.95f, 0f), ragdoll.Root.Node.Position);
        // This scene has no floor, so a hit could only be the figure.
        Assert.False(game.Physics.Raycast(new(3f, 10f, 0f), -Vector3.UnitY, out _));

        ragdoll.TurnOn();
        Assert.True(game.Physics.Raycast(new(3f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal("head", hit.Node.Name);
        game.Step();
        // One step of gravity moves it about 0.004. The 20 steps of falling had built up a speed
        // of about 3.9; if that were kept, the step would cover about 0.08 and fail.
        Assert.True(Vector3.Distance(ragdoll.Root.Node.Position, new(3f, 5.95f, 0f)) < 0.05f);
    }

    [Fact]
    public void A_cut_limb_flies_free_while_the_other_joints_hold()
    {
        using var game = new PhysicsFixture();
        var ragdoll = Figure.Build(game.Root, new(0f, 5f, 0f));
        var rest = Figure.Rest(ragdoll);
        ragdoll.TurnOn();
        game.Physics.Gravity = Vector3.Zero;

        Assert.True(ragdoll.Cut("arm_L"));
        // Cut returns false when there is no joint to part: one already cut, the root, or a name
        // that no bone has.
        Assert.False(ragdoll.Cut("arm_L"));
        Assert.False(ragdoll.Cut("pelvis"));
        Assert.False(ragdoll.Cut("tail"));
        // The arm pulls its forearm along, so the impulse of 5 is shared by a mass of 2: about 2.5
        // a second, or 1.25 in 25 steps, enough to pass the 1 asked for below.
        ragdoll.BodyOf("arm_L")!.ApplyImpulse(new(-5f, 0f, 0f));
        game.Step(25);

        var arm = ragdoll.BodyOf("arm_L")!.Node;
        Assert.True(Vector3.Distance(arm.Position, arm.Parent!.ToWorld(rest[arm])) > 1f);
        Assert.True(Figure.WorstGap(ragdoll, rest, "arm_L", "forearm_L") < 0.05f);
        // The forearm still hangs from the arm that flew off.
        var forearm = ragdoll.BodyOf("forearm_L")!.Node;
        Assert.True(Vector3.Distance(forearm.Position, arm.ToWorld(rest[forearm])) < 0.05f);
    }

    [Fact]
    public void A_pinned_root_stays_and_a_carried_one_is_followed_while_the_limbs_swing()
    {
        using var game = new PhysicsFixture();
        var ragdoll = Figure.Build(game.Root, new(0f, 5f, 0f));
        var rest = Figure.Rest(ragdoll);
        var forearm = ragdoll.BodyOf("forearm_R")!.Node;
        var start = forearm.Position;
        ragdoll.TurnOn();
        // The root is pinned after TurnOn, because switching on sets the bodies falling, the root
        // included.
        ragdoll.Root.Motion = Motion.Kinematic;
        var pinned = ragdoll.Root.Node.Position;

        game.Step(50);
        Assert.Equal(pinned, ragdoll.Root.Node.Position);
        Assert.True(forearm.Position.Y < start.Y - 0.2f, "the arm should hang down");
        // Gravity would let the arm hang straight down; its joint stops it at 45 degrees from the shoulder line.
        var arm = ragdoll.BodyOf("arm_R")!.Node;
        // Taking off the parent's rotation leaves the arm's turn relative to the chest, so the
        // angle holds whichever way the chest leans.
        var bent = Quaternion.Conjugate(arm.Parent!.Rotation) * arm.Rotation;
        Assert.InRange(bent.Rotate(Vector3.UnitX).AngleTo(Vector3.UnitX), 30f, 50f);

        ragdoll.Root.Node.MoveTo(pinned + new Vector3(4f, 0f, 0f), 1f).Eased(Ease.Linear);
        // The tween takes 50 of these steps; the other 25 show that the root stays where it ended.
        game.Step(75);
        Assert.Equal(pinned.X + 4f, ragdoll.Root.Node.Position.X, 0.001f);
        Assert.True(Figure.WorstGap(ragdoll, rest) < 0.08f, $"gap {Figure.WorstGap(ragdoll, rest)}");
    }

    [Fact]
    public void Limbs_turned_into_triggers_fall_through_the_floor_and_report_it()
    {
        using var game = new PhysicsFixture();
        var floor = game.Block(new(0f, -0.5f, 0f), new(20f, 1f, 4f));
        var floorLog = floor.Node.Add(new ContactLog());
        var ragdoll = Figure.Build(game.Root, new(0f, 0.2f, 0f));
        ragdoll.TurnOn();
        ragdoll.SetTriggers(true);

        game.Step(60);
        Assert.True(ragdoll.Root.Node.Position.Y < -1f);
        // One line for each of the eleven parts, pelvis included, so a part that entered twice
        // would fail this.
        Assert.Equal(11, floorLog.Lines.Count(line => line.StartsWith("trigger enter")));
        // Trigger lines begin with "trigger", so only solid contacts could match here.
        Assert.DoesNotContain(floorLog.Lines, line => line.StartsWith("enter"));
    }
}
