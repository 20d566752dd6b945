namespace Art;

/// <summary>
/// A key pose of a humanoid, the same for every build. The body is placed by its hips and turned joint by joint, and
/// the hands and feet reach for points; lengths are fractions of the figure's height. Poses are plain values, so a
/// new one is an old one <c>with</c> a few changes.
/// </summary>
public sealed record Pose
{
    /// <summary>How far the hips are from where they are when the figure stands at rest.</summary>
    public Vector3 Hips { get; init; }

    /// <summary>The turn of the whole body about the hips, in degrees; a pitch leans it forward.</summary>
    public Vector3 Lean { get; init; }

    public Vector3 Spine { get; init; }
    public Vector3 Chest { get; init; }
    public Vector3 Neck { get; init; }
    public Vector3 Head { get; init; }

    public required Reach LeftHand { get; init; }
    public required Reach RightHand { get; init; }
    public required Reach LeftFoot { get; init; }
    public required Reach RightFoot { get; init; }

    /// <summary>Stretch of the whole figure, for squash on landing and stretch in flight; 1 is none.</summary>
    public Vector3 Squash { get; init; } = Vector3.One;

    /// <summary>How far a scarf, cape or tail swings back, in degrees at each link.</summary>
    public float Trail { get; init; }

    /// <summary>Turns and moves the whole pose, applied after everything else.</summary>
    public Quaternion Turn { get; init; } = Quaternion.Identity;

    /// <summary>In fractions of the height, applied after <see cref="Turn"/>.</summary>
    public Vector3 Offset { get; init; }

    /// <summary>The pose turned and moved as a whole: onto a wall or a ceiling, or tipped in flight.</summary>
    public Pose Placed(Quaternion turn, Vector3 offset) =>
        this with
        {
            Turn = turn * Turn,
            Offset = turn.Rotate(Offset) + offset,
        };

    /// <summary>Moves the whole pose, hands and feet included.</summary>
    public Pose Moved(Vector3 by) => Placed(Quaternion.Identity, by);

    /// <summary>Swaps the sides: a left-handed swing from a right-handed one.</summary>
    public Pose Mirrored =>
        this with
        {
            Hips = Hips with { X = -Hips.X },
            Turn = new(Turn.X, -Turn.Y, -Turn.Z, Turn.W),
            Offset = Offset with { X = -Offset.X },
            Lean = Flip(Lean),
            Spine = Flip(Spine),
            Chest = Flip(Chest),
            Neck = Flip(Neck),
            Head = Flip(Head),
            LeftHand = RightHand.Mirrored,
            RightHand = LeftHand.Mirrored,
            LeftFoot = RightFoot.Mirrored,
            RightFoot = LeftFoot.Mirrored,
        };

    static Vector3 Flip(Vector3 euler) => euler with { Y = -euler.Y, Z = -euler.Z };
}
