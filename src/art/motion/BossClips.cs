namespace Art;

/// <summary>
/// The states of the bosses. Each attack has a wind-up that reads from across the screen (arms drawn back, weight
/// shifted, a crouch) before the strike, and the flinches show from which side the blow came.
/// </summary>
public static class BossClips
{
    /// <summary>How long the aim before a volley or a laser sweep holds, and the slap's whole swing.</summary>
    public const float AimLength = 1.2f;
    public const float SlapLength = 1.2f;

    /// <summary>Events: a foot of a charge hits the ground, a walking step lands, the cannons come up on aim.</summary>
    public const string LeftFoot = "LeftFoot";
    public const string RightFoot = "RightFoot";
    public const string Step = "Step";
    public const string AimUp = "AimUp";

    static Reach Hand(float x, float y, float z) => new(x, y, z);

    static Reach Foot(float x, float z, float lift = 0.045f) =>
        new(x, lift, z, new Vector3(x > 0 ? 0.3f : -0.3f, 0, 1), Vector3.Zero);

    /// <summary>Feet planted wide, shoulders rolled forward, fists low: a heavy waiting its turn.</summary>
    static readonly Pose Guard = Poses.Stand with
    {
        Hips = new(0, -0.03f, 0),
        Lean = new(6, 0, 0),
        Chest = new(4, 12, 0),
        Head = new(-8, 0, 0),
        LeftHand = Hand(-0.26f, 0.42f, 0.1f),
        RightHand = Hand(0.26f, 0.44f, 0.12f),
        LeftFoot = Foot(-0.13f, 0.04f),
        RightFoot = Foot(0.13f, -0.04f),
    };

    static readonly Pose Breath = Guard with { Hips = Guard.Hips + new Vector3(0, 0.01f, 0), Chest = new(-2, 12, 0) };

    /// <summary>Both arms out ahead at chest height, the body leaning back behind them.</summary>
    static readonly Pose Aim = Guard with
    {
        Lean = new(-6, 0, 0),
        Chest = new(-4, -6, 0),
        Head = new(-4, 0, 0),
        LeftHand = Hand(-0.12f, 0.62f, 0.42f),
        RightHand = Hand(0.12f, 0.64f, 0.44f),
    };

    static readonly Pose Fire = Aim with
    {
        Lean = new(-14, 0, 0),
        LeftHand = Hand(-0.12f, 0.68f, 0.34f),
        RightHand = Hand(0.12f, 0.7f, 0.36f),
        Squash = new(1.03f, 0.97f, 1.03f),
    };

    /// <summary>Fists pulled in to the chest, as if cramming shells into a breech.</summary>
    static readonly Pose Load = Guard with
    {
        Lean = new(10, 0, 0),
        Chest = new(8, 20, 0),
        LeftHand = Hand(-0.1f, 0.56f, 0.2f),
        RightHand = Hand(0.06f, 0.5f, 0.24f),
    };

    /// <summary>Both arms thrown up high behind the head: the ground is about to be hit.</summary>
    static readonly Pose Raise = Guard with
    {
        Hips = new(0, 0.02f, -0.02f),
        Lean = new(-16, 0, 0),
        Chest = new(-14, 0, 0),
        Head = new(-16, 0, 0),
        LeftHand = Hand(-0.2f, 1.02f, -0.06f),
        RightHand = Hand(0.2f, 1.02f, -0.06f),
        Squash = new(0.96f, 1.06f, 0.96f),
    };

    /// <summary>Palms slammed flat on the ground ahead, knees bent deep.</summary>
    static readonly Pose Slam = Guard with
    {
        Hips = new(0, -0.16f, 0.04f),
        Lean = new(40, 0, 0),
        Chest = new(16, 0, 0),
        Head = new(-30, 0, 0),
        LeftHand = Hand(-0.2f, 0.05f, 0.42f),
        RightHand = Hand(0.2f, 0.05f, 0.42f),
        LeftFoot = Foot(-0.16f, 0.02f),
        RightFoot = Foot(0.16f, -0.02f),
        Squash = new(1.08f, 0.92f, 1.08f),
    };

    /// <summary>Head down and charging, one knee high.</summary>
    static readonly Pose Charging = Guard with
    {
        Hips = new(0, -0.02f, 0.04f),
        Lean = new(32, 0, 0),
        Chest = new(8, 0, 0),
        Head = new(-22, 0, 0),
        LeftHand = Hand(-0.24f, 0.46f, 0.3f),
        RightHand = Hand(0.24f, 0.4f, -0.16f),
        LeftFoot = Foot(-0.1f, -0.2f, 0.05f),
        RightFoot = Foot(0.1f, 0.24f, 0.2f),
    };

    static readonly Pose Stride = Guard with
    {
        Lean = new(8, 0, 0),
        LeftHand = Hand(-0.26f, 0.44f, 0.18f),
        RightHand = Hand(0.26f, 0.42f, -0.08f),
        LeftFoot = Foot(-0.12f, 0.14f, 0.06f),
        RightFoot = Foot(0.12f, -0.12f),
    };

    /// <summary>Dazed: knees buckled, arms hanging, the head lolling.</summary>
    static readonly Pose Daze = Poses.Slump with { Head = new(24, 20, 14) };

    /// <summary>Arms wide and low, fingers spread: something is about to come out of it.</summary>
    static readonly Pose Gather = Guard with
    {
        Hips = new(0, -0.1f, 0),
        Lean = new(18, 0, 0),
        Chest = new(14, 0, 0),
        LeftHand = Hand(-0.4f, 0.3f, 0.1f),
        RightHand = Hand(0.4f, 0.3f, 0.1f),
        Squash = new(1.06f, 0.94f, 1.06f),
    };

    static readonly Pose Strain = Gather with
    {
        Lean = new(-8, 0, 0),
        Chest = new(-12, 0, 0),
        LeftHand = Hand(-0.5f, 0.78f, 0f),
        RightHand = Hand(0.5f, 0.78f, 0f),
        Squash = new(0.95f, 1.07f, 0.95f),
    };

    static readonly Pose Lunge = Guard with
    {
        Hips = new(0, -0.04f, 0.1f),
        Lean = new(26, 0, 0),
        Chest = new(10, 0, 0),
        LeftHand = Hand(-0.3f, 0.66f, 0.5f),
        RightHand = Hand(0.3f, 0.66f, 0.5f),
        Squash = new(1.04f, 0.96f, 1.04f),
    };

    static readonly Pose Shoved = Guard with
    {
        Lean = new(34, 0, 0),
        Chest = new(20, 0, 0),
        Head = new(20, 0, 0),
        LeftHand = Hand(-0.32f, 0.6f, -0.2f),
        RightHand = Hand(0.32f, 0.62f, -0.2f),
    };

    public static IReadOnlyList<ClipTable> All { get; } =
    [
        ClipTable.Loop("Idle", 1.2f, new(0f, Guard, Ease.InOutSine), new(1.2f, Breath, Ease.InOutSine)),
        ClipTable
            .Loop("Walk", 0.4f, new(0f, Stride, Ease.InOutSine), new(0.4f, Stride.Mirrored, Ease.InOutSine))
            .With(0f, Step)
            .With(0.4f, Step),
        Charge("Run"),
        ClipTable.Once(
            "Aim",
            new(0f, Guard),
            new(0.35f, Load, Ease.OutBack),
            new(0.8f, Aim, Ease.OutBack),
            new(AimLength, Aim)
        ),
        ClipTable.Loop("Shoot", 0.18f, new(0f, Fire, Ease.OutQuad), new(0.18f, Aim, Ease.InOutQuad)),
        ClipTable.Once("Finish Shoot", new(0f, Aim), new(0.45f, Guard, Ease.InOutQuad)),
        ClipTable.Loop(
            "Loading",
            0.5f,
            new(0f, Load, Ease.InOutSine),
            new(0.5f, Load with { Chest = new(8, 6, 0) }, Ease.InOutSine)
        ),
        ClipTable.Once(
            "Slap",
            new(0f, Guard),
            new(SlapLength * 0.4f, Raise, Ease.OutQuad),
            new(SlapLength * 0.45f, Slam, Ease.InQuad),
            new(SlapLength * 0.8f, Slam with { Squash = Vector3.One }, Ease.InOutQuad),
            new(SlapLength, Guard)
        ),
        ClipTable.Once(
            "Stun",
            new(0f, Guard),
            new(0.3f, Daze, Ease.OutBack),
            new(0.7f, Daze with { Head = new(24, -20, -14) }),
            new(1f, Daze)
        ),
        ClipTable.Once("Prepare Attack", new(0f, Guard), new(0.333f, Gather, Ease.OutBack)),
        ClipTable.Loop(
            "Hold",
            0.12f,
            new(0f, Strain, Ease.InOutSine),
            new(0.12f, Strain with { Chest = new(-10, 4, 0) }, Ease.InOutSine)
        ),
        ClipTable.Once("Attack", new(0f, Strain), new(0.1f, Lunge, Ease.OutQuad), new(0.5f, Lunge), new(0.9f, Guard)),
        ClipTable.Once("Hit Front", new(0f, Poses.Recoil, Ease.OutQuad), new(0.35f, Guard, Ease.InOutQuad)),
        ClipTable.Once("Hit Behind", new(0f, Shoved, Ease.OutQuad), new(0.35f, Guard, Ease.InOutQuad)),
        ClipTable.Once("Death", new(0f, Poses.Recoil), new(0.25f, Poses.Slump)),
    ];

    /// <summary>A charger's walk is its charge: the patrol that carries it plays the walk.</summary>
    public static IReadOnlyList<ClipTable> Charger { get; } = ClipTable.Replacing(All, Charge("Walk"));

    static ClipTable Charge(string name) =>
        ClipTable
            .Loop(name, 0.26f, new(0f, Charging, Ease.InOutSine), new(0.26f, Charging.Mirrored, Ease.InOutSine))
            .With(0.05f, LeftFoot)
            .With(0.31f, RightFoot);
}
