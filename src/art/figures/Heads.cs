namespace Art;

/// <summary>
/// Heads, each of which shows at a glance which way it looks. They sit on the head bone, so a torn-off head takes all
/// of itself along. Colours come from the outfit, so a skin recolours the head too.
/// </summary>
public static class Heads
{
    // The head is the biggest round thing on screen. Seen from the side, its outline is the turned profile, so the
    // steps from crown to chin show as corners long before the sides do.
    const int Sides = 10;
    const int Rings = 9;

    /// <summary>A round helmet with a wide shining visor and two small ear pods.</summary>
    public static void VisorHelmet(Body body)
    {
        var (center, radii, unit) = (body.HeadCenter, body.HeadRadii, body.Unit);
        body.On(Skeleton.Head, body.Outfit.Suit).Ball(center, radii, Sides, Rings);
        // A dark strap round the helmet holds a goggle lens that bulges out in front.
        var band = center + new Vector3(0, -0.03f, 0.02f) * unit;
        body.On(Skeleton.Head, body.Outfit.Gloves)
            .Within(
                Matrix4x4.CreateScale(1f, 1f, 0.96f) * Matrix4x4.CreateTranslation(band),
                () =>
                    body.Mesh.Lathe(
                        [
                            new(0.47f * unit, -0.12f * unit),
                            new(0.515f * unit, -0.09f * unit),
                            new(0.515f * unit, 0.09f * unit),
                            new(0.47f * unit, 0.12f * unit),
                        ],
                        10
                    )
            );
        // The lens is the front of a dome that faces ahead: its rim, which the eye follows, takes the sides, and the
        // half sunk in the helmet takes nothing.
        body.On(Skeleton.Head, body.Outfit.Glow, glow: 0.65f)
            .Within(
                Matrix4x4.CreateRotationX(MathF.PI / 2f)
                    * Matrix4x4.CreateScale(new Vector3(0.38f, 0.17f, 0.25f) * unit)
                    * Matrix4x4.CreateTranslation(band + new Vector3(0, 0, 0.31f) * unit),
                () => body.Mesh.Lathe([.. MeshBuilder.Arc(Vector2.Zero, 1f, -20f, 90f, 3)], 12)
            );
        // A raised stripe over the crown from brow to nape, so the helmet is no plain ball. Its ends taper away under
        // the strap, and its four sides make a ridge whose edges lie flush with the shell.
        const int StripePoints = 10;
        Vector4[] stripe =
        [
            .. Enumerable
                .Range(0, StripePoints)
                .Select(i =>
                {
                    var along = float.Lerp(6f, 174f, i / (StripePoints - 1f));
                    var (sin, cos) = MathF.SinCos(float.DegreesToRadians(along));
                    var at = center + new Vector3(0, sin * radii.Y, cos * radii.Z);
                    return new Vector4(at, i is 0 or StripePoints - 1 ? 0f : 0.06f * unit);
                }),
        ];
        body.On(Skeleton.Head, body.Outfit.Trim)
            .Within(
                Matrix4x4.CreateTranslation(-center)
                    * Matrix4x4.CreateScale(1.6f, 1f, 1f)
                    * Matrix4x4.CreateTranslation(center),
                () => body.Mesh.Tube(stripe, 4)
            );
        // Ear pods, open where they sit on the shell.
        foreach (var (_, sign) in Body.Sides)
            body.On(Skeleton.Head, body.Outfit.Trim)
                .Within(
                    Matrix4x4.CreateRotationZ(-sign * MathF.PI / 2f)
                        * Matrix4x4.CreateTranslation(band + new Vector3(sign * 0.5f, 0, -0.04f) * unit),
                    () =>
                        body.Mesh.Lathe(
                            [new(0.11f * unit, -0.03f * unit), new(0.08f * unit, 0.06f * unit), new(0, 0.06f * unit)],
                            6
                        )
                );
    }

    /// <summary>A hooded head whose face is a smooth mask with two slanted, shining eye slits, and a plume on top.</summary>
    public static void Masked(Body body)
    {
        var (center, radii, unit) = (body.HeadCenter, body.HeadRadii, body.Unit);
        body.On(Skeleton.Head, body.Outfit.Trim).Ball(center, radii, Sides, Rings);
        // The mask is a shallow dome over the face. Its rim stands a little clear of the hood all round, where the
        // hood is as wide as the rim, and turns in under it, so the edge is one clean oval.
        body.On(Skeleton.Head, body.Outfit.Suit)
            .Within(
                Matrix4x4.CreateRotationX(MathF.PI / 2f)
                    * Matrix4x4.CreateScale(new Vector3(0.41f, 0.41f, 0.19f) * unit)
                    * Matrix4x4.CreateTranslation(center + new Vector3(0, 0, 0.3f) * unit),
                () => body.Mesh.Lathe([new(0.88f, -0.15f), .. MeshBuilder.Arc(Vector2.Zero, 1f, 0f, 90f, 4)], 12)
            );
        foreach (var (_, sign) in Body.Sides)
            body.On(Skeleton.Head, body.Outfit.Glow, glow: 0.9f)
                .At(
                    center + new Vector3(sign * 0.16f, 0.02f, 0.47f) * unit,
                    new Vector3(0, sign * 24f, sign * -16f),
                    new Vector3(0.15f, 0.045f, 0.06f) * unit
                )
                .Ball(Vector3.Zero, 1f, 6);
        body.On(Skeleton.Head, body.Outfit.Gloves)
            .Within(
                Matrix4x4.CreateScale(0.5f, 1f, 1f)
                    * Matrix4x4.CreateRotationX(-0.7f)
                    * Matrix4x4.CreateTranslation(center + new Vector3(0, 0.38f, -0.08f) * unit),
                () => body.Mesh.Cylinder(0.16f * unit, 0.42f * unit, 0f, 6)
            );
    }

    /// <summary>A lumpy creature's head, sunk low between its shoulders, with one big eye and a wide grin.</summary>
    public static void OneEye(Body body)
    {
        var (radii, unit) = (body.HeadRadii, body.Unit);
        var center = body.HeadCenter + new Vector3(0, -0.22f, 0.08f) * unit;
        body.On(Skeleton.Head, body.Outfit.Suit)
            .Ball(center + new Vector3(0, -0.05f, 0) * unit, radii * new Vector3(1.1f, 0.9f, 1f), Sides, Rings);
        var eye = center + new Vector3(0, 0.08f, 0.36f) * unit;
        body.On(Skeleton.Head, Palette.Paper).Ball(eye, 0.24f * unit, 10);
        body.On(Skeleton.Head, body.Outfit.Glow, glow: 0.7f)
            .Ball(eye + new Vector3(0, 0, 0.12f) * unit, new Vector3(0.16f, 0.16f, 0.14f) * unit, 8);
        body.On(Skeleton.Head, Palette.Ink)
            .Ball(eye + new Vector3(0, 0, 0.22f) * unit, new Vector3(0.08f, 0.1f, 0.05f) * unit, 6);
        body.On(Skeleton.Head, Palette.Ink)
            .Within(
                Matrix4x4.CreateScale(1f, 0.35f, 0.4f)
                    * Matrix4x4.CreateTranslation(center + new Vector3(0, -0.3f, 0.3f) * unit),
                () => body.Mesh.Torus(0.2f * unit, 0.04f * unit, 8)
            );
    }

    /// <summary>A scowling face under a round cap with a peak: heavy brows slant down to the nose.</summary>
    public static void Grumpy(Body body)
    {
        var (center, unit) = (body.HeadCenter, body.Unit);
        Scowl(body);
        // A dome whose rim stands clear of the head all round and turns in underneath, so it meets the skull out of
        // sight instead of in the ragged line where a ball would cut it.
        body.On(Skeleton.Head, body.Outfit.Suit)
            .Within(
                Matrix4x4.CreateScale(new Vector3(0.53f, 0.42f, 0.52f) * unit)
                    * Matrix4x4.CreateTranslation(center + new Vector3(0, 0.14f, -0.02f) * unit),
                () =>
                    body.Mesh.Lathe(
                        [new(0.85f, -0.1f), new(1f, -0.02f), .. MeshBuilder.Arc(Vector2.Zero, 1f, 0f, 90f, 4)],
                        12
                    )
            );
        body.On(Skeleton.Head, body.Outfit.Trim)
            .Box(center + new Vector3(0, 0.16f, 0.42f) * unit, new Vector3(0.7f, 0.06f, 0.3f) * unit, 0.02f * unit);
    }

    /// <summary>A scowl under a steel pot helmet with a rim and a nose guard: the heavies.</summary>
    public static void Helmeted(Body body)
    {
        var (center, unit) = (body.HeadCenter, body.Unit);
        Scowl(body);
        body.On(Skeleton.Head, body.Outfit.Trim)
            .At(center + new Vector3(0, 0.02f, 0))
            .Lathe(
                [
                    new(0.62f * unit, 0),
                    new(0.62f * unit, 0.05f * unit),
                    new(0.53f * unit, 0.1f * unit),
                    new(0.5f * unit, 0.3f * unit),
                    new(0.32f * unit, 0.52f * unit),
                    new(0, 0.58f * unit),
                ],
                12
            );
        body.On(Skeleton.Head, body.Outfit.Trim)
            .Box(center + new Vector3(0, -0.04f, 0.5f) * unit, new Vector3(0.07f, 0.2f, 0.06f) * unit);
    }

    /// <summary>A bare, bald scowl with a tuft on top, for those who wear no uniform.</summary>
    public static void Bald(Body body)
    {
        var (center, unit) = (body.HeadCenter, body.Unit);
        Scowl(body);
        body.On(Skeleton.Head, body.Outfit.Trim)
            .Within(
                Matrix4x4.CreateRotationX(-0.4f)
                    * Matrix4x4.CreateTranslation(center + new Vector3(0, 0.44f, 0.05f) * unit),
                () => body.Mesh.Cylinder(0.1f * unit, 0.2f * unit, 0f, 6)
            );
    }

    /// <summary>The face that every enemy shares: small dark eyes under brows that slant down, and a flat mouth.</summary>
    static void Scowl(Body body)
    {
        var (center, radii, unit) = (body.HeadCenter, body.HeadRadii, body.Unit);
        body.On(Skeleton.Head, body.Outfit.Skin).Ball(center, radii, Sides, Rings);
        foreach (var (_, sign) in Body.Sides)
        {
            body.On(Skeleton.Head, Palette.Ink)
                .Ball(
                    center + new Vector3(sign * 0.17f, -0.04f, 0.45f) * unit,
                    new Vector3(0.06f, 0.08f, 0.04f) * unit,
                    6
                );
            body.On(Skeleton.Head, Palette.Ink)
                .At(center + new Vector3(sign * 0.17f, 0.07f, 0.46f) * unit, new Vector3(0, 0, sign * 18f))
                .Box(Vector3.Zero, new Vector3(0.2f, 0.05f, 0.06f) * unit);
        }
        body.On(Skeleton.Head, Palette.Ink)
            .At(center + new Vector3(0, -0.25f, 0.43f) * unit)
            .Box(Vector3.Zero, new Vector3(0.18f, 0.04f, 0.05f) * unit);
    }
}
