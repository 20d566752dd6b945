namespace Art;

/// <summary>
/// The proportions of a humanoid, in units of the world. One skeleton serves every figure; a build stretches it.
/// Figures are chunky toys: about three and a half heads tall, with big hands and feet.
/// </summary>
public sealed record Build
{
    /// <summary>From the soles to the top of the head, standing straight.</summary>
    public float Height { get; init; } = 1.1f;

    public float HeadsTall { get; init; } = 3.5f;

    /// <summary>Between the shoulder joints, in heads.</summary>
    public float Shoulders { get; init; } = 1.05f;

    /// <summary>Between the hip joints, in heads.</summary>
    public float Hips { get; init; } = 0.55f;

    /// <summary>Scales every limb's radius; 1 is a wiry courier.</summary>
    public float Limbs { get; init; } = 1f;

    /// <summary>Scales the torso's girth.</summary>
    public float Girth { get; init; } = 1f;

    /// <summary>Hands and feet, as multiples of an ordinary toy's.</summary>
    public float Hands { get; init; } = 1f;

    public float Feet { get; init; } = 1f;

    /// <summary>The share of the height that is legs, up to the hip joints.</summary>
    public float Legs { get; init; } = 0.31f;

    /// <summary>Arm length, from shoulder to wrist, in heads.</summary>
    public float Arms { get; init; } = 0.92f;

    /// <summary>How far forward the head and shoulders sit, in heads; a hunched creature has more.</summary>
    public float Hunch { get; init; }

    public float Head => Height / HeadsTall;

    public static readonly Build Courier = new();

    public static readonly Build Brute = new()
    {
        Height = 1.3f,
        HeadsTall = 3.8f,
        Shoulders = 1.45f,
        Hips = 0.65f,
        Limbs = 1.55f,
        Girth = 1.5f,
        Hands = 1.4f,
        Feet = 1.15f,
        Legs = 0.26f,
        Arms = 1.45f,
        Hunch = 0.3f,
    };

    public static readonly Build Duellist = new()
    {
        Height = 1.15f,
        HeadsTall = 3.6f,
        Shoulders = 0.9f,
        Limbs = 0.95f,
        Legs = 0.38f,
    };

    public static readonly Build Grunt = new()
    {
        Height = 1.05f,
        HeadsTall = 3.3f,
        Shoulders = 1.05f,
        Hips = 0.55f,
        Limbs = 1.15f,
        Girth = 1.2f,
        Hands = 1.1f,
        Legs = 0.33f,
    };
}
