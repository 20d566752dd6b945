namespace Engine.Tests;

public class PoseSolverTests
{
    const float Frame = 1f / 60f;

    [Fact]
    public void The_weight_blends_from_the_animated_pose_to_the_solution_and_switching_off_hands_the_pose_back()
    {
        using var world = new World();
        // A bone at the origin looking along x, at a point straight above it: the full turn is a quarter.
        var shoulder = world.Scenes.Active.Root.Child("Shoulder");
        var solver = shoulder.Add(new LookAtSolver { Axis = Vector3.UnitX, Point = new(0, 3, 0) }.With(shoulder, 1f));

        float AngleAt(float weight)
        {
            solver.Weight = weight;
            world.Step(Frame);
            return Rig.AngleOf(shoulder);
        }

        var (none, half, full) = (AngleAt(0f), AngleAt(0.5f), AngleAt(1f));
        Assert.Equal(0f, none);
        Assert.Equal(full / 2f, half, 0.01f);
        Assert.Equal(90f, full, 0.01f);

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

    /// <summary>Refuses any pose in which the bone has turned past an angle from where it starts.</summary>
    sealed class NoFurtherThan(Node bone, float degrees) : IPoseLimit
    {
        public int Animated { get; private set; }

        void IPoseLimit.Animated() => Animated++;

        public bool Allows() => Rig.AngleOf(bone) <= degrees;
    }

    [Fact]
    public void A_limit_lets_show_as_much_of_the_solution_as_it_allows_and_no_more()
    {
        using var world = new World();
        var shoulder = world.Scenes.Active.Root.Child("Shoulder");
        var limit = new NoFurtherThan(shoulder, 30f);
        var solver = shoulder.Add(
            new LookAtSolver
            {
                Axis = Vector3.UnitX,
                Point = new(0, 3, 0),
                Limit = limit,
            }.With(shoulder, 1f)
        );

        world.Step(Frame);
        Assert.InRange(Rig.AngleOf(shoulder), 28f, 30f);
        Assert.Equal(1, limit.Animated);
        // A turn that the limit allows shows whole; the bound is asked of each frame's pose afresh.
        solver.Point = new(3, 1, 0);
        world.Step(Frame);
        Assert.Equal(18.43f, Rig.AngleOf(shoulder), 0.01f);
        Assert.Equal(2, limit.Animated);
    }
}
