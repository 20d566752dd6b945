namespace Engine.Tests;

public class PoseSolverTests
{
    const float Frame = 1f / 60f;

    // Shoulder at the origin, an elbow a unit out along x, a hand another unit out, a gun held above the hand.
    static (Node Shoulder, Node Elbow, Node Gun) Arm(World world)
    {
        var shoulder = world.Scenes.Active.Root.Child("Shoulder");
        var elbow = shoulder.Child("Elbow", new(1, 0, 0));
        var hand = elbow.Child("Hand", new(1, 0, 0));
        return (shoulder, elbow, hand.Child("Gun", new(0, 0.2f, 0)));
    }

    static float Miss(Node gun, Vector3 target)
    {
        var barrel = gun.Right;
        var offset = target - gun.Position;
        Assert.True(Vector3.Dot(offset, barrel) > 0f);
        return (offset - barrel * Vector3.Dot(offset, barrel)).Length();
    }

    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(-4f, 1f)]
    [InlineData(0.5f, -2.5f)]
    public void A_full_aim_puts_the_barrels_line_through_the_target_and_holds_it_there(float x, float y)
    {
        using var world = new World();
        var (shoulder, elbow, gun) = Arm(world);
        var target = new Vector3(x, y, 0);
        shoulder.Add(
            new AimSolver(gun) { Point = target }
                .With(shoulder, 0.5f)
                .With(elbow, 1f)
        );

        world.Step(Frame);
        Assert.True(Miss(gun, target) < 1e-3f, $"misses by {Miss(gun, target)}");
        var settled = (shoulder.LocalRotation, elbow.LocalRotation);
        for (var i = 0; i < 30; i++)
            world.Step(Frame);
        Assert.True(shoulder.LocalRotation.AngleTo(settled.Item1) < 0.01f);
        Assert.True(elbow.LocalRotation.AngleTo(settled.Item2) < 0.01f);
    }

    [Fact]
    public void The_weight_blends_from_the_animated_pose_to_the_aim_and_switching_off_hands_the_pose_back()
    {
        using var world = new World();
        var (shoulder, elbow, gun) = Arm(world);
        var solver = shoulder.Add(new AimSolver(gun) { Point = new(0, 3, 0) }.With(shoulder, 1f));

        float AngleAt(float weight)
        {
            solver.Weight = weight;
            world.Step(Frame);
            return Rig.AngleOf(shoulder);
        }

        var (none, half, full) = (AngleAt(0f), AngleAt(0.5f), AngleAt(1f));
        Assert.Equal(0f, none);
        Assert.Equal(full / 2f, half, 0.01f);
        Assert.True(full > 45f);

        solver.Enabled = false;
        Assert.Equal(Quaternion.Identity, shoulder.LocalRotation);
    }

    [Fact]
    public void Look_at_turns_the_head_onto_the_point_over_the_animated_chest_within_its_limit()
    {
        using var world = new World();
        var rig = new Rig(world, Rig.Hold("Lean", 1f, 10f));
        rig.Animator.Play("Lean");
        var look = rig.Figure.Add(
            new LookAtSolver { Axis = Vector3.UnitX, Point = new(3, 4.5f, 0) }
                .With(rig.Chest, 0.3f)
                .With(rig.Head, 1f)
        );

        for (var i = 0; i < 10; i++)
            world.Step(Frame);
        var toPoint = look.Point - rig.Head.Position;
        Assert.True(rig.Head.Right.AngleTo(toPoint) < 0.1f);
        // The chest takes its share on top of the clip's lean, the same every frame.
        var chest = rig.Chest.LocalEulerAngles.Z;
        Assert.InRange(chest, 10.5f, 30f);
        world.Step(Frame);
        Assert.Equal(chest, rig.Chest.LocalEulerAngles.Z, 0.01f);

        look.MaxAngle = 5f;
        world.Step(Frame);
        Assert.Equal(15f, rig.Chest.LocalEulerAngles.Z, 0.01f);
        Assert.True(rig.Head.LocalRotation.AngleTo(Quaternion.Identity) <= 5.01f);
    }
}
