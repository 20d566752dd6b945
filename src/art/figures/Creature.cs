namespace Art;

/// <summary>Bodies of creatures that wear nothing: a pear of glossy ooze on stubby legs, with paws.</summary>
public static class Creature
{
    const int Sides = 12;

    /// <summary>A heavy, drooping body of ooze with long arms, big paws and round pads for feet.</summary>
    public static void Ooze(Body body)
    {
        Blob(body);
        Humanoid.Legs(body, Pad);
        Humanoid.Arms(body, Paw);
    }

    /// <summary>A torso like a pear: widest at the belly, sagging over the hips, with no neck to speak of.</summary>
    static void Blob(Body body)
    {
        var (unit, build) = (body.Unit, body.Build);
        var hip = body.Joint("Hip_L").Y;
        var shoulder = body.Joint("Shoulder_L").Y;
        var neck = body.Joint(Skeleton.Neck).Y;
        Vector2[] profile =
        [
            new(0f, hip - 0.2f * unit),
            new(0.26f * unit, hip - 0.17f * unit),
            new(0.38f * unit, hip - 0.02f * unit),
            new(0.41f * unit, hip + 0.2f * unit),
            new(0.38f * unit, shoulder - 0.2f * unit),
            new(0.34f * unit, shoulder),
            new(0.22f * unit, neck + 0.02f * unit),
            new(0f, neck + 0.14f * unit),
        ];
        var lean = build.Hunch * unit / MathF.Max(neck - hip, 0.01f);
        var shape = Matrix4x4.CreateScale(build.Girth * 1.05f, 1f, build.Girth * 0.85f);
        shape.M23 = lean;
        shape.M43 = -lean * hip;
        body.Along(body.Outfit.Patterned(body.Outfit.Suit), Skeleton.Root, Skeleton.Spine, Skeleton.Chest)
            .Within(shape, () => body.Mesh.Lathe(profile, Sides));
    }

    /// <summary>A round paw with three stubby claws that point ahead.</summary>
    static void Paw(Body body, string side, float sign)
    {
        var wrist = body.Joint($"Wrist_{side}");
        var along = Vector3.Normalize(wrist - body.Joint($"Elbow_{side}"));
        var size = body.Unit * body.Build.Hands;
        var palm = wrist + along * 0.14f * size;
        body.Patterned($"Wrist_{side}", body.Outfit.Gloves).Ball(palm, new Vector3(0.17f, 0.19f, 0.16f) * size, 8);
        for (var claw = -1; claw <= 1; claw++)
            body.On($"Wrist_{side}", body.Outfit.Glow, glow: 0.3f)
                .Ball(
                    palm + (along * 0.15f + new Vector3(claw * 0.08f, 0, 0.07f)) * size,
                    new Vector3(0.045f, 0.07f, 0.045f) * size,
                    5
                );
    }

    /// <summary>A flat, round foot pad.</summary>
    static void Pad(Body body, string side, float sign)
    {
        var ankle = body.Joint($"Ankle_{side}");
        var size = body.Unit * body.Build.Feet;
        body.Patterned($"Ankle_{side}", body.Outfit.Boots)
            .Ball(
                ankle.WithY(0.06f * size) + new Vector3(0, 0, 0.08f * size),
                new Vector3(0.2f, 0.08f, 0.26f) * size,
                9
            );
    }
}
