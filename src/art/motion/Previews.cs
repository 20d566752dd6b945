/*
 * Turns short lists of poses into looping clips, all built once when the class is first used.
 * Dance and Action space their poses evenly in time and pick the easing, while the idle sets its
 * two keys by hand. The steps come from Poses, some mirrored or altered on the spot, so a change
 * to a shared pose also changes the clips here that use it.
 */
namespace Art;

/// <summary>The shows that a hero puts on in the skin shop and the skin alert: an idle, seven dances and six actions.</summary>
public static class Previews
{
    /// <summary>
    /// Serves both as the gap between dance keys and as the value handed to the loop, so changing
    /// it retimes the dances as a whole.
    /// </summary>
    const float Beat = 0.4f;

    /// <summary>
    /// The pose's index sets its time: four poses get keys at 0, 0.4, 0.8 and 1.2, so a longer list
    /// makes a longer dance.
    /// </summary>
    static ClipTable Dance(string name, params Pose[] steps) =>
        ClipTable.Loop(name, Beat, [.. steps.Select((pose, i) => new PoseKey(i * Beat, pose, Ease.InOutBack))]);

    /// <summary>
    /// Three poses get keys at 0, 0.3 and 0.6, the last meeting the fixed 0.6 given to the loop.
    /// The first key eases differently from those after it.
    /// </summary>
    static ClipTable Action(string name, params Pose[] steps) =>
        ClipTable.Loop(
            name,
            0.6f,
            [.. steps.Select((pose, i) => new PoseKey(i * 0.3f, pose, i == 0 ? Ease.OutQuad : Ease.OutBack))]
        );

    public static IReadOnlyList<ClipTable> All { get; } =
    [
        ClipTable.Loop(
            "Idle",
            0.9f,
            new(0f, Poses.Stand, Ease.InOutSine),
            new(
                0.9f,
                Poses.Stand with
                {
                    Hips = new(0, 0.006f, 0),
                    Chest = new(-4, 0, 0),
                    Head = new(-4, 6, 0),
                },
                Ease.InOutSine
            )
        ),
        Dance("Dance1", Poses.Sway, Poses.Sway.Mirrored),
        Dance("Dance2", Poses.Cheer, Poses.Land with { Squash = Vector3.One }),
        Dance("Dance3", Poses.Sway, Poses.Cheer, Poses.Sway.Mirrored, Poses.Stand),
        Dance(
            "Dance4",
            Poses.Kick with
            {
                Lean = new(-15, 0, 0),
                Hips = Vector3.Zero,
            },
            Poses.Ready,
            Poses.Kick.Mirrored with
            {
                Lean = new(-15, 0, 0),
                Hips = Vector3.Zero,
            },
            Poses.Ready
        ),
        Dance("Dance5", Poses.Shoot, Poses.Shoot.Mirrored),
        Dance("Dance6", Poses.Ready, Poses.Tipped(Poses.Tuck, 0), Poses.Cheer, Poses.Ready),
        Dance("Dance7", Poses.Sway with { Lean = new(0, 30, -8) }, Poses.Sway.Mirrored with { Lean = new(0, -30, 8) }),
        Action("Action1", Poses.Ready, Poses.Shoot, Poses.Pull),
        Action("Action2", Poses.Ready, Poses.Coil, Poses.Kick with { Hips = Vector3.Zero, Lean = new(-20, 0, 0) }),
        Action("Action3", Poses.Ready, Poses.Pull, Poses.Throw),
        Action("Action4", Poses.Land, Poses.Tuck, Poses.Cheer),
        Action("Action5", Poses.Ready, Poses.Recoil, Poses.Ready),
        Action("Action6", Poses.Shoot, Poses.Shoot.Mirrored, Poses.Cheer),
    ];
}
