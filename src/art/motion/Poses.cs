namespace Art;

/// <summary>
/// The key poses that clips are made of. Each has a clear line of action: the spine, head and limbs follow one curve.
/// Poses on a surface are made upright on the ground and then turned onto the wall or ceiling by <see cref="OnWall"/>
/// and <see cref="OnCeiling"/>, so hands and feet touch the surface whichever it is.
/// </summary>
public static class Poses
{
    /// <summary>Where a wall stands ahead of a figure that clings to it, and a ceiling above one that hangs from it.</summary>
    public const float WallDistance = 0.2f;
    public const float CeilingHeight = 0.545f;

    static Reach Foot(float x, float y, float z, float pitch = 0f) =>
        new(x, y, z, new Vector3(0.3f * MathF.Sign(x), 0, 1), new(pitch, 0, 0));

    static Reach Hand(float x, float y, float z) => new(x, y, z);

    /// <summary>At ease: weight even, elbows a little bent, chest up.</summary>
    public static readonly Pose Stand = new()
    {
        Chest = new(-3, 0, 0),
        Head = new(-3, 0, 0),
        LeftHand = Hand(-0.21f, 0.44f, 0.06f),
        RightHand = Hand(0.21f, 0.44f, 0.06f),
        LeftFoot = Foot(-0.08f, 0.045f, 0f),
        RightFoot = Foot(0.08f, 0.045f, 0f),
    };

    /// <summary>Ready to leap: knees bent, weight forward, one hand near the reel.</summary>
    public static readonly Pose Ready = new()
    {
        Hips = new(0, -0.06f, -0.02f),
        Lean = new(12, 0, 0),
        Chest = new(6, 8, 0),
        Head = new(-14, -6, 0),
        LeftHand = Hand(-0.17f, 0.44f, 0.12f),
        RightHand = Hand(0.14f, 0.5f, 0.16f),
        LeftFoot = Foot(-0.1f, 0.045f, 0.05f),
        RightFoot = Foot(0.1f, 0.045f, -0.06f),
    };

    public static readonly Pose ReadyInhale = Ready with
    {
        Hips = new(0, -0.05f, -0.02f),
        Chest = new(2, 8, 0),
        LeftHand = Hand(-0.18f, 0.46f, 0.12f),
        RightHand = Hand(0.15f, 0.52f, 0.16f),
    };

    /// <summary>Flat against a surface on hands and feet, head forward: turned onto a wall or ceiling, a cling.</summary>
    public static readonly Pose Spread = new()
    {
        Hips = new(0, -0.225f, -0.02f),
        Lean = new(84, 0, 0),
        Spine = new(-6, 0, 0),
        Neck = new(-24, 0, 0),
        Head = new(-24, 20, 0),
        LeftHand = new(-0.2f, 0.06f, 0.5f, new Vector3(-1, 0.5f, -0.3f)),
        RightHand = new(0.2f, 0.07f, 0.42f, new Vector3(1, 0.5f, -0.3f)),
        LeftFoot = new(-0.16f, 0.05f, -0.12f, new Vector3(-1, 0.6f, 0), new(70, 0, 0)),
        RightFoot = new(0.16f, 0.05f, -0.06f, new Vector3(1, 0.6f, 0), new(70, 0, 0)),
        Trail = 20,
    };

    public static readonly Pose SpreadInhale = Spread with
    {
        Hips = new(0, -0.212f, -0.02f),
        Spine = new(-10, 0, 0),
        Head = new(-30, 8, 0),
    };

    /// <summary>One hand and the opposite foot moved on: a step of a crawl along a surface.</summary>
    public static readonly Pose SpreadStep = Spread with
    {
        Hips = new(0.02f, -0.215f, 0.02f),
        Spine = new(-6, 8, 0),
        LeftHand = Spread.LeftHand.Moved(new(0, 0.02f, -0.16f)),
        RightHand = Spread.RightHand.Moved(new(0, 0, 0.12f)),
        LeftFoot = Spread.LeftFoot.Moved(new(0, 0, 0.12f)),
        RightFoot = Spread.RightFoot.Moved(new(0, 0.03f, -0.08f)),
    };

    /// <summary>Squashed by a landing: low, wide, arms out for balance.</summary>
    public static readonly Pose Land = new()
    {
        Hips = new(0, -0.15f, 0.02f),
        Lean = new(24, 0, 0),
        Neck = new(-14, 0, 0),
        Head = new(-16, 0, 0),
        LeftHand = Hand(-0.3f, 0.2f, 0.14f),
        RightHand = Hand(0.28f, 0.16f, 0.18f),
        LeftFoot = Foot(-0.12f, 0.045f, 0.04f),
        RightFoot = Foot(0.12f, 0.045f, -0.04f),
        Squash = new(1.1f, 0.86f, 1.1f),
    };

    /// <summary>The line is out: the shooting arm points ahead and up, the other pulls back.</summary>
    public static readonly Pose Shoot = new()
    {
        Hips = new(0, -0.07f, -0.03f),
        Lean = new(-6, 0, 0),
        Chest = new(-8, -14, 0),
        Head = new(-12, 8, 0),
        LeftHand = Hand(-0.2f, 0.5f, -0.08f),
        RightHand = Hand(0.12f, 0.84f, 0.34f),
        LeftFoot = Foot(-0.1f, 0.045f, 0.06f),
        RightFoot = Foot(0.1f, 0.045f, -0.07f),
        Trail = 10,
    };

    /// <summary>The crouch just before the leap; kept short so that the figure leaves at once.</summary>
    public static readonly Pose Coil = Shoot with
    {
        Hips = new(0, -0.12f, -0.02f),
        Lean = new(14, 0, 0),
        LeftHand = Hand(-0.2f, 0.36f, 0.0f),
        RightHand = Hand(0.15f, 0.7f, 0.3f),
        Squash = new(1.04f, 0.95f, 1.04f),
    };

    /// <summary>Flying along the line, stretched: the leading arm ahead, legs trailing together.</summary>
    public static readonly Pose Fly = new()
    {
        Lean = new(0, 0, 0),
        Chest = new(-6, 0, 0),
        Head = new(-10, 0, 0),
        LeftHand = Hand(-0.16f, 0.52f, -0.1f),
        RightHand = Hand(0.1f, 1.05f, 0.08f),
        LeftFoot = Foot(-0.06f, 0.02f, -0.08f, 40),
        RightFoot = Foot(0.07f, 0.1f, -0.14f, 30),
        Squash = new(0.94f, 1.1f, 0.94f),
        Trail = 60,
    };

    /// <summary>A tuck in mid-air: knees to the chest, which reads as speed and turns well.</summary>
    public static readonly Pose Tuck = new()
    {
        Hips = new(0, 0.08f, 0),
        Lean = new(30, 0, 0),
        Spine = new(16, 0, 0),
        Chest = new(12, 0, 0),
        Head = new(-10, 0, 0),
        LeftHand = Hand(-0.15f, 0.4f, 0.22f),
        RightHand = Hand(0.15f, 0.42f, 0.22f),
        LeftFoot = Foot(-0.09f, 0.24f, 0.12f, 30),
        RightFoot = Foot(0.09f, 0.26f, 0.1f, 30),
        Trail = 40,
    };

    /// <summary>Feet first toward the landing, arms up: held before touching down.</summary>
    public static readonly Pose Brace = new()
    {
        Hips = new(0, 0.04f, 0),
        Lean = new(-8, 0, 0),
        Chest = new(-6, 0, 0),
        Head = new(-8, 0, 0),
        LeftHand = Hand(-0.3f, 0.75f, 0.0f),
        RightHand = Hand(0.3f, 0.7f, 0.05f),
        LeftFoot = Foot(-0.1f, 0.06f, 0.08f),
        RightFoot = Foot(0.1f, 0.12f, 0.02f),
        Trail = 50,
    };

    /// <summary>A flying kick: the leading foot ahead, fists up, body behind it.</summary>
    public static readonly Pose Kick = new()
    {
        Hips = new(0, 0.1f, 0),
        Lean = new(-55, 0, 0),
        Chest = new(22, 10, 0),
        Head = new(30, 0, 0),
        LeftHand = Hand(-0.16f, 0.66f, 0.16f),
        RightHand = Hand(0.18f, 0.6f, 0.2f),
        LeftFoot = Foot(-0.06f, 0.62f, 0.38f, -50),
        RightFoot = Foot(0.08f, 0.2f, 0.16f, 20),
        Trail = 60,
    };

    /// <summary>Knocked back: arms thrown forward, chest hollow.</summary>
    public static readonly Pose Recoil = new()
    {
        Hips = new(0, -0.02f, -0.06f),
        Lean = new(-24, 0, 0),
        Chest = new(-14, 0, 0),
        Head = new(14, 0, 0),
        LeftHand = Hand(-0.24f, 0.66f, 0.28f),
        RightHand = Hand(0.26f, 0.7f, 0.24f),
        LeftFoot = Foot(-0.1f, 0.1f, 0.2f),
        RightFoot = Foot(0.1f, 0.045f, 0.1f),
        Trail = -30,
    };

    /// <summary>Both arms haul in: the pull of a line.</summary>
    public static readonly Pose Pull = Shoot with
    {
        Lean = new(-16, 0, 0),
        Chest = new(-12, 20, 0),
        LeftHand = Hand(-0.1f, 0.6f, 0.12f),
        RightHand = Hand(0.06f, 0.66f, 0.06f),
    };

    /// <summary>The throw's follow-through: the arm swung down and across.</summary>
    public static readonly Pose Throw = Shoot with
    {
        Lean = new(18, 0, 0),
        Chest = new(14, -24, 0),
        LeftHand = Hand(-0.25f, 0.55f, -0.12f),
        RightHand = Hand(0.0f, 0.4f, 0.4f),
    };

    /// <summary>Arms up in victory.</summary>
    public static readonly Pose Cheer = Stand with
    {
        Chest = new(-8, 0, 0),
        Head = new(-16, 0, 0),
        LeftHand = Hand(-0.22f, 1.05f, 0.05f),
        RightHand = Hand(0.22f, 1.05f, 0.05f),
    };

    /// <summary>A hip sway with one hand raised: the dance's beat.</summary>
    public static readonly Pose Sway = Stand with
    {
        Hips = new(0.04f, -0.03f, 0),
        Lean = new(0, 0, -8),
        Chest = new(0, 10, 10),
        Head = new(0, 0, -8),
        LeftHand = Hand(-0.28f, 0.62f, 0.06f),
        RightHand = Hand(0.1f, 0.98f, 0.1f),
        LeftFoot = Foot(-0.12f, 0.045f, 0f),
        RightFoot = Foot(0.05f, 0.08f, 0.02f, -20),
    };

    /// <summary>A figure that hangs limp, for a death that starts the rag doll from a slump.</summary>
    public static readonly Pose Slump = Stand with
    {
        Hips = new(0, -0.2f, 0),
        Lean = new(30, 0, 0),
        Chest = new(20, 0, 0),
        Head = new(30, 0, 0),
        LeftHand = Hand(-0.22f, 0.2f, 0.1f),
        RightHand = Hand(0.22f, 0.2f, 0.12f),
        Squash = new(1.05f, 0.94f, 1.05f),
    };

    /// <summary>How much higher up a wall the feet are set than the pose on the ground has them.</summary>
    const float WallFeetLift = 0.14f;

    /// <summary>
    /// A pose made on the ground, turned so that the ground becomes a wall straight ahead. On a wall the feet are drawn
    /// up toward the hips, so that the boots press on the face beside them rather than dangle below: clinging to a
    /// side not much taller than himself, all of him keeps to it.
    /// </summary>
    public static Pose OnWall(Pose pose) =>
        (
            pose with
            {
                LeftFoot = pose.LeftFoot.Moved(new(0, 0, WallFeetLift)),
                RightFoot = pose.RightFoot.Moved(new(0, 0, WallFeetLift)),
            }
        ).Placed(Quaternion.Euler(-90, 0, 0), new(0, 0, WallDistance));

    /// <summary>A pose made on the ground, turned so that the ground becomes the ceiling overhead.</summary>
    public static Pose OnCeiling(Pose pose) => pose.Placed(Quaternion.Euler(0, 0, 180), new(0, CeilingHeight, 0));

    /// <summary>Tips a pose about the hips, as flights at an angle need.</summary>
    public static Pose Tipped(Pose pose, float pitch)
    {
        var turn = Quaternion.Euler(pitch, 0, 0);
        var middle = new Vector3(0, 0.4f, 0);
        return pose.Placed(turn, middle - turn.Rotate(middle));
    }
}
