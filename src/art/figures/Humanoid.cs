namespace Art;

/// <summary>A hand or a foot, made on the bone at the end of a limb of one side.</summary>
public delegate void Extremity(Body body, string side, float sign);

/// <summary>
/// The body that most figures share: a rounded torso that bends along the spine, and limbs of rigid tapered
/// segments. The upper segment of each limb ends round at the knee or elbow and the lower one starts flat inside that
/// round end, so a bent joint never opens a gap and pays for one round end, not two.
/// </summary>
public static class Humanoid
{
    // Radii in heads, before the build's limb thickness.
    const float Thigh = 0.19f;
    const float Knee = 0.15f;
    const float Ankle = 0.13f;
    const float UpperArm = 0.145f;
    const float Elbow = 0.125f;
    const float Wrist = 0.11f;

    // Eight sides read as round under cel bands and an outline; fewer show their corners at the knees and elbows.
    const int LimbSides = 8;
    const int TorsoSides = 10;

    /// <summary>A suited toy: torso, legs in boots, arms in gloves.</summary>
    public static void Suit(Body body)
    {
        Torso(body);
        Legs(body);
        Arms(body);
    }

    public static void Torso(Body body)
    {
        var (unit, build) = (body.Unit, body.Build);
        var hip = body.Joint("Hip_L").Y;
        var shoulder = body.Joint("Shoulder_L").Y;
        var neck = body.Joint(Skeleton.Neck).Y;
        // (radius, height) in heads from the crotch to the neck; a lathe turns it, then the build squashes it flat.
        Vector2[] profile =
        [
            new(0f, hip - 0.16f * unit),
            new(0.2f * unit, hip - 0.14f * unit),
            new(0.3f * unit, hip),
            new(0.31f * unit, hip + 0.14f * unit),
            new(0.27f * unit, hip + 0.32f * unit),
            new(0.3f * unit, shoulder - 0.2f * unit),
            new(0.33f * unit, shoulder - 0.04f * unit),
            new(0.25f * unit, shoulder + 0.08f * unit),
            new(0.13f * unit, neck),
            new(0f, neck + 0.12f * unit),
        ];
        var width = build.Girth * MathF.Max(build.Shoulders / 0.95f, 0.9f) * 1.05f;
        var depth = build.Girth * 0.8f;
        var lean = build.Hunch * unit / MathF.Max(neck - hip, 0.01f);
        var shape = Matrix4x4.CreateScale(width, 1f, depth);
        shape.M23 = lean;
        shape.M43 = -lean * hip;
        var outfit = body.Outfit;
        body.Along(
                point =>
                    point.Y < hip + 0.02f * unit ? outfit.Patterned(outfit.Legs ?? outfit.Suit)(point)
                    : point.Y < hip + 0.09f * unit ? outfit.Trim
                    : outfit.Patterned(outfit.Suit)(point),
                Skeleton.Root,
                Skeleton.Spine,
                Skeleton.Chest
            )
            .Within(shape, () => body.Mesh.Lathe(profile, TorsoSides));
    }

    public static void Legs(Body body) => Legs(body, Boot);

    /// <param name="foot">The shape at the end of each leg, on its ankle bone.</param>
    public static void Legs(Body body, Extremity foot)
    {
        var (unit, limbs) = (body.Unit, body.Build.Limbs);
        var legs = body.Outfit.Legs ?? body.Outfit.Suit;
        foreach (var (side, sign) in Body.Sides)
        {
            var (hip, knee, ankle) = (
                body.Joint($"Hip_{side}"),
                body.Joint($"Knee_{side}"),
                body.Joint($"Ankle_{side}")
            );
            body.Patterned($"Hip_{side}", legs)
                .Limb(
                    hip + new Vector3(0, 0.04f * unit, 0),
                    knee,
                    Thigh * unit * limbs,
                    Knee * unit * limbs,
                    LimbSides,
                    buriedFrom: true
                );
            body.Patterned($"Knee_{side}", legs)
                .Limb(
                    knee,
                    ankle,
                    Knee * unit * limbs,
                    Ankle * unit * limbs,
                    LimbSides,
                    buriedFrom: true,
                    buriedTo: true
                );
            foot(body, side, sign);
        }
    }

    public static void Arms(Body body) => Arms(body, Glove);

    /// <param name="hand">The shape at the end of each arm, on its wrist bone.</param>
    public static void Arms(Body body, Extremity hand)
    {
        var (unit, limbs) = (body.Unit, body.Build.Limbs);
        var sleeves = body.Outfit.Sleeves ?? body.Outfit.Suit;
        foreach (var (side, sign) in Body.Sides)
        {
            var (shoulder, elbow, wrist) = (
                body.Joint($"Shoulder_{side}"),
                body.Joint($"Elbow_{side}"),
                body.Joint($"Wrist_{side}")
            );
            body.Patterned($"Shoulder_{side}", sleeves)
                .Ball(
                    shoulder + new Vector3(-sign * 0.02f * unit, 0.01f * unit, 0),
                    UpperArm * 1.25f * unit * limbs,
                    7,
                    rings: 5
                )
                .Limb(shoulder, elbow, UpperArm * unit * limbs, Elbow * unit * limbs, LimbSides, buriedFrom: true);
            body.Patterned($"Elbow_{side}", sleeves)
                .Limb(
                    elbow,
                    wrist,
                    Elbow * unit * limbs,
                    Wrist * unit * limbs,
                    LimbSides,
                    buriedFrom: true,
                    buriedTo: true
                );
            hand(body, side, sign);
        }
    }

    /// <summary>A big mitten with a thumb that points forward, so that a hand reads at a glance.</summary>
    public static void Glove(Body body, string side, float sign)
    {
        var wrist = body.Joint($"Wrist_{side}");
        var along = Vector3.Normalize(wrist - body.Joint($"Elbow_{side}"));
        var size = body.Unit * body.Build.Hands * 1.45f;
        var palm = wrist + along * 0.13f * size;
        body.On($"Wrist_{side}", body.Outfit.Gloves)
            .Within(
                Matrix4x4.CreateScale(0.11f, 0.15f, 0.085f)
                    * Matrix4x4.CreateFromQuaternion(Quaternion.FromTo(Vector3.UnitY, -along))
                    * Matrix4x4.CreateScale(size)
                    * Matrix4x4.CreateTranslation(palm),
                () => body.Mesh.Ball(Vector3.Zero, 1f, 7, rings: 5)
            )
            .Limb(
                palm + new Vector3(-sign * 0.02f, -0.02f, 0.06f) * size,
                palm + new Vector3(-sign * 0.04f, -0.06f, 0.11f) * size,
                0.045f * size,
                0.04f * size,
                5,
                buriedFrom: true
            );
    }

    /// <summary>A chunky boot whose toe points forward and whose flat sole stands on the ground.</summary>
    public static void Boot(Body body, string side, float sign)
    {
        var ankle = body.Joint($"Ankle_{side}");
        var size = body.Unit * body.Build.Feet * 1.3f;
        var toe = ankle.WithY(0) + new Vector3(0, 0, 0.12f * size);
        body.On($"Ankle_{side}", body.Outfit.Boots)
            .Ball(toe + new Vector3(0, 0.13f * size, -0.02f * size), new Vector3(0.15f, 0.12f, 0.24f) * size, 8)
            .Paint(body.Outfit.Trim)
            .Box(toe + new Vector3(0, 0.025f * size, -0.01f * size), new Vector3(0.3f, 0.05f, 0.48f) * size);
    }
}
