namespace Art;

/// <summary>What a figure wears over its body. Parts that flutter hang on bones of their own named Trail..., which poses swing back.</summary>
public static class Clothes
{
    /// <summary>A scarf wound twice round the neck, whose long tail streams out behind.</summary>
    public static FigurePart Scarf(Color color, float length = 1.3f) =>
        body =>
        {
            var unit = body.Unit;
            var neck = body.Joint(Skeleton.Neck);
            body.On(Skeleton.Chest, color)
                .Within(
                    Matrix4x4.CreateScale(1.15f, 1f, 1f)
                        * Matrix4x4.CreateTranslation(neck + new Vector3(0, -0.02f, 0.02f) * unit),
                    () => Ring(body.Mesh, 0.2f * unit, 0.1f * unit)
                );
            Hanging(
                body,
                "Scarf",
                Skeleton.Chest,
                neck + new Vector3(0.08f, -0.04f, -0.18f) * unit,
                3,
                length * unit,
                0.2f * unit,
                color,
                new(0f, -1f, -0.5f)
            );
        };

    /// <summary>A short cape from the shoulders to the small of the back.</summary>
    public static FigurePart Cape(Color outside, Color trim) =>
        body =>
        {
            var unit = body.Unit;
            var top = body.Joint(Skeleton.Neck) + new Vector3(0, -0.08f, -0.22f * body.Build.Girth) * unit;
            body.On(Skeleton.Chest, trim)
                .Within(
                    Matrix4x4.CreateScale(1.3f, 0.6f, 1f)
                        * Matrix4x4.CreateTranslation(top + new Vector3(0, 0.02f, 0.2f) * unit),
                    () => Ring(body.Mesh, 0.24f * unit, 0.06f * unit)
                );
            Hanging(
                body,
                "Cape",
                Skeleton.Chest,
                top,
                2,
                0.95f * unit,
                0.5f * unit * body.Build.Shoulders,
                outside,
                new(0, -1f, -0.25f)
            );
        };

    /// <summary>A belt round the waist with a buckle in front.</summary>
    public static FigurePart Belt(Color strap, Color buckle) =>
        body =>
        {
            var (unit, build) = (body.Unit, body.Build);
            var waist = body.Joint("Hip_L").Y + 0.07f * unit;
            var width = build.Girth * MathF.Max(build.Shoulders / 0.95f, 0.9f) * 1.05f;
            // A band with no ends: they would lie inside the waist.
            body.Along(_ => strap, Skeleton.Root, Skeleton.Spine)
                .Within(
                    Matrix4x4.CreateScale(width * 1.04f, 1f, build.Girth * 0.84f)
                        * Matrix4x4.CreateTranslation(0, waist, 0),
                    () => body.Mesh.Lathe([new(0.3f * unit, 0), new(0.3f * unit, 0.07f * unit)], 10)
                );
            body.On(Skeleton.Root, buckle)
                .Box(new(0, waist + 0.035f * unit, 0.25f * unit * build.Girth), new Vector3(0.14f, 0.1f, 0.05f) * unit);
        };

    /// <summary>A padded vest over the suit, with a collar.</summary>
    public static FigurePart Vest(Color color) =>
        body =>
        {
            var (unit, build) = (body.Unit, body.Build);
            var chest = body.Joint(Skeleton.Chest);
            body.Along(_ => color, Skeleton.Spine, Skeleton.Chest)
                .Within(
                    Matrix4x4.CreateScale(build.Girth * 1.22f, 1f, build.Girth * 0.88f)
                        * Matrix4x4.CreateTranslation(chest.WithZ(chest.Z + 0.01f * unit)),
                    () =>
                        body.Mesh.Lathe(
                            [
                                new(0.25f * unit, -0.32f * unit),
                                new(0.31f * unit, -0.3f * unit),
                                new(0.31f * unit, 0.1f * unit),
                                new(0.25f * unit, 0.22f * unit),
                                new(0.15f * unit, 0.27f * unit),
                            ],
                            12
                        )
                );
        };

    /// <summary>Shoulder plates and a chest plate.</summary>
    public static FigurePart Armour(Color plate, Color rivets) =>
        body =>
        {
            var unit = body.Unit;
            var chest = body.Joint(Skeleton.Chest);
            body.On(Skeleton.Chest, plate)
                .Box(
                    chest + new Vector3(0, 0.02f, 0.2f * body.Build.Girth) * unit,
                    new Vector3(0.46f * body.Build.Girth, 0.36f, 0.12f) * unit,
                    0.05f * unit
                );
            foreach (var (side, sign) in Body.Sides)
            {
                var shoulder = body.Joint($"Shoulder_{side}");
                body.On($"Shoulder_{side}", plate)
                    .Within(
                        Matrix4x4.CreateScale(1f, 0.6f, 1f)
                            * Matrix4x4.CreateTranslation(shoulder + new Vector3(sign * 0.03f, 0.05f, 0) * unit),
                        () => body.Mesh.Ball(Vector3.Zero, 0.22f * unit * body.Build.Limbs, 6)
                    );
                body.On($"Shoulder_{side}", rivets)
                    .Ball(shoulder + new Vector3(sign * 0.2f, 0.1f, 0) * unit * body.Build.Limbs, 0.04f * unit, 4);
            }
        };

    /// <summary>
    /// A thick, soft collar: a ring with a rounded, cheap cross-section, rolled over at the top and open underneath,
    /// where it sits on the shoulders.
    /// </summary>
    static void Ring(MeshBuilder mesh, float radius, float thickness) =>
        mesh.Lathe(
            [
                new(radius, -thickness),
                new(radius + thickness, -0.4f * thickness),
                new(radius + thickness, 0.4f * thickness),
                new(radius, thickness),
                new(radius - 0.5f * thickness, 0),
            ],
            8
        );

    /// <summary>
    /// A flat strip that hangs from a point on a chain of bones, along <paramref name="down"/>, which must lie across
    /// the figure (no sideways part), since the strip is widened sideways. Each link is rigid and rounded at its ends, so
    /// the strip bends at the links without opening.
    /// </summary>
    static void Hanging(
        Body body,
        string name,
        string parent,
        Vector3 top,
        int links,
        float length,
        float width,
        Color color,
        Vector3 down
    )
    {
        var step = length / links;
        down = Vector3.Normalize(down);
        var above = parent;
        for (var i = 0; i < links; i++)
        {
            var bone = $"Trail{name}{i + 1}_M";
            var (from, to) = (top + down * step * i, top + down * step * (i + 1));
            body.AddBone(bone, above, from);
            var middle = (from + to) / 2f;
            var thickness = 0.04f * body.Unit;
            var narrowing = 1f - 0.25f * i / links;
            body.On(bone, color)
                .Within(
                    Matrix4x4.CreateTranslation(-middle)
                        * Matrix4x4.CreateScale(width * narrowing / thickness, 1f, 1f)
                        * Matrix4x4.CreateTranslation(middle),
                    () => body.Mesh.Limb(from, to, thickness, thickness * 0.9f, 5)
                );
            above = bone;
        }
    }
}
