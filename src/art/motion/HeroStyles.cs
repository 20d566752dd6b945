namespace Art;

/// <summary>How each hero other than the courier stands about: their own idles over the shared book of moves.</summary>
public static class HeroStyles
{
    /// <summary>En garde: side on, blade raised ahead, the free hand back for balance.</summary>
    static readonly Pose EnGarde = Poses.Ready with
    {
        Hips = new(0, -0.05f, -0.02f),
        Lean = new(4, -20, 0),
        Chest = new(-4, -10, 0),
        Head = new(-8, 28, 0),
        // The sword hand keeps the blade pointing ahead and up at the foe.
        RightHand = new(0.12f, 0.6f, 0.24f, null, new(-35, 0, 0)),
        LeftHand = new(-0.24f, 0.56f, -0.12f),
        LeftFoot = new(-0.1f, 0.045f, -0.1f, new Vector3(-0.5f, 0, 1), Vector3.Zero),
        RightFoot = new(0.08f, 0.045f, 0.12f, new Vector3(0.3f, 0, 1), Vector3.Zero),
    };

    /// <summary>Hunched and heavy: knuckles low, head thrust forward.</summary>
    static readonly Pose Lurk = Poses.Ready with
    {
        Hips = new(0, -0.07f, 0),
        Lean = new(20, 0, 0),
        Chest = new(12, 0, 0),
        Head = new(-30, 0, 0),
        RightHand = new(0.24f, 0.2f, 0.16f),
        LeftHand = new(-0.26f, 0.22f, 0.1f),
        LeftFoot = new(-0.12f, 0.045f, 0.02f, new Vector3(-0.6f, 0, 1), Vector3.Zero),
        RightFoot = new(0.12f, 0.045f, -0.02f, new Vector3(0.6f, 0, 1), Vector3.Zero),
    };

    static IReadOnlyList<ClipTable> Idling(Pose stance, Pose breath, float length) =>
        ClipTable.Replacing(
            HeroClips.All,
            ClipTable.Loop(
                "Ground Idle",
                length / 2f,
                new(0f, stance, Ease.InOutSine),
                new(length / 2f, breath, Ease.InOutSine)
            ),
            ClipTable.Loop(
                "Idle",
                length / 2f,
                new(0f, stance, Ease.InOutSine),
                new(length / 2f, breath, Ease.InOutSine)
            )
        );

    public static IReadOnlyList<ClipTable> Duellist { get; } =
        Idling(
            EnGarde,
            EnGarde with
            {
                Hips = new(0, -0.04f, -0.02f),
                RightHand = EnGarde.RightHand.Moved(new(0.01f, 0.03f, 0.02f)),
            },
            1.6f
        );

    public static IReadOnlyList<ClipTable> Creature { get; } =
        Idling(Lurk, Lurk with { Hips = new(0.02f, -0.06f, 0), Lean = new(16, 6, 4), Head = new(-26, 10, 0) }, 2.2f);
}
