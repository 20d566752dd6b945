/*
 * Poses are built by copying a base pose and changing some parts, then set at times in clip tables
 * that hold no skeleton of their own. WindUp and Blow start from Guard, so a change to Guard
 * reaches them wherever they do not override it, along with the clips that rest in it. Static
 * fields initialise in the order written, so a pose must stand above whatever copies it, and the
 * table list below them all.
 */
namespace Art;

/// <summary>
/// The states of an ordinary enemy: standing guard, walking a patrol, looking about, and a swing whose blow lands on
/// the <see cref="Impact"/> event after a wind-up that the hero can read.
/// </summary>
public static class EnemyClips
{
    /// <summary>
    /// Attached to the Attack clip at 0.46, the time of its Blow key. The two times are written
    /// separately, so retiming the swing means changing both.
    /// </summary>
    public const string Impact = "Impact";

    /// <summary>Guard: weight on the back foot, the weapon hand up.</summary>
    static readonly Pose Guard = Poses.Ready with
    {
        Lean = new(4, 0, 0),
        Chest = new(0, 10, 0),
        Head = new(-6, 0, 0),
        RightHand = new(0.2f, 0.52f, 0.12f),
        LeftHand = new(-0.2f, 0.46f, 0.1f),
    };

    /// <summary>The wind-up: weapon raised high behind the head, body leaning back.</summary>
    static readonly Pose WindUp = Guard with
    {
        Lean = new(-12, 0, 0),
        Chest = new(-10, -18, 0),
        Head = new(-10, 0, 0),
        RightHand = new(0.16f, 0.98f, -0.1f),
        LeftHand = new(-0.24f, 0.6f, 0.18f),
        Squash = new(0.97f, 1.04f, 0.97f),
    };

    /// <summary>The blow: weapon swung down ahead, body lunging after it.</summary>
    static readonly Pose Blow = Guard with
    {
        Hips = new(0, -0.08f, 0.04f),
        Lean = new(24, 0, 0),
        Chest = new(14, 16, 0),
        Head = new(-20, 0, 0),
        RightHand = new(0.08f, 0.38f, 0.4f),
        LeftHand = new(-0.22f, 0.4f, -0.06f),
        LeftFoot = new(-0.1f, 0.045f, 0.14f, new Vector3(-0.3f, 0, 1), Vector3.Zero),
        Squash = new(1.05f, 0.95f, 1.05f),
    };

    /// <summary>
    /// Half of a stride, with the left foot ahead; Walk gets the other half from its mirror, so an
    /// edit here changes both halves.
    /// </summary>
    static readonly Pose Step = Poses.Stand with
    {
        Lean = new(6, 0, 0),
        Chest = new(0, -8, 0),
        LeftHand = new(-0.2f, 0.44f, 0.14f),
        RightHand = new(0.2f, 0.42f, -0.1f),
        LeftFoot = new(-0.08f, 0.06f, 0.12f, new Vector3(-0.3f, 0, 1), new(-10, 0, 0)),
        RightFoot = new(0.08f, 0.045f, -0.1f, new Vector3(0.3f, 0, 1), new(15, 0, 0)),
    };

    /// <summary>
    /// Loop appends the first key again after the given gap: Walk has keys at 0 and 0.28 and a gap
    /// of 0.28, so it closes at 0.56. A key's ease shapes the way to the next key, so InBack on
    /// WindUp governs the swing down into Blow. LookAround repeats a pose at two times to hold the
    /// gaze, as from 0.35 to 0.8.
    /// </summary>
    public static IReadOnlyList<ClipTable> All { get; } =
    [
        ClipTable.Loop(
            "Idle",
            0.8f,
            new(0f, Guard, Ease.InOutSine),
            new(
                0.8f,
                Guard with
                {
                    Hips = Guard.Hips + new Vector3(0, 0.008f, 0),
                    Chest = new(-4, 10, 0),
                },
                Ease.InOutSine
            )
        ),
        ClipTable.Loop(
            "Walk",
            0.28f,
            new(0f, Step, Ease.InOutSine),
            new(0.28f, Step.Mirrored with { Hips = new(0, 0.012f, 0) }, Ease.InOutSine)
        ),
        ClipTable.Once(
            "LookAround",
            new(0f, Guard, Ease.InOutQuad),
            new(0.35f, Guard with { Head = new(-6, 60, 0), Chest = new(0, 30, 0) }, Ease.InOutQuad),
            new(0.8f, Guard with { Head = new(-6, 60, 0), Chest = new(0, 30, 0) }, Ease.InOutQuad),
            new(1.15f, Guard with { Head = new(-6, -40, 0), Chest = new(0, -10, 0) }, Ease.InOutQuad),
            new(1.5f, Guard with { Head = new(-6, -40, 0), Chest = new(0, -10, 0) }, Ease.InOutQuad),
            new(1.8f, Guard)
        ),
        ClipTable
            .Once(
                "Attack",
                new(0f, Guard, Ease.OutQuad),
                new(0.32f, WindUp, Ease.InBack),
                new(0.46f, Blow, Ease.OutQuad),
                new(0.58f, Blow with { Squash = Vector3.One }, Ease.InOutQuad),
                new(0.9f, Guard)
            )
            .With(0.46f, Impact),
        ClipTable.Once(
            "Death",
            new(0f, Poses.Recoil with { Squash = new(0.9f, 1.12f, 0.9f) }, Ease.OutQuad),
            new(0.25f, Poses.Slump)
        ),
    ];
}
