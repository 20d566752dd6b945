/*
 * Builds wearable kit as closures: each method only captures its colours and returns a FigurePart,
 * and geometry appears when FigureModel.Make runs that part on a Body. A part reads joint
 * positions from the resting skeleton, scales sizes given in heads by the body's unit, and adds
 * coloured pieces to the shared mesh under the bone named in On. The reels follow the elbow bones
 * and the rest follows the chest, so each piece moves with its bone. The parts share no state and
 * don't depend on one another.
 */
namespace Art;

/// <summary>Kit strapped to a figure and drawn with its body: reels, tanks, packs.</summary>
public static class Gear
{
    /// <summary>A line reel on each forearm, its drum shining where the line comes out.</summary>
    public static FigurePart Reels(Color casing, Color glow) =>
        body =>
        {
            // Limb thickness is folded in because the arm's radii grow with it too; without it a
            // thick arm would swallow the reel.
            var unit = body.Unit * body.Build.Limbs;
            foreach (var (side, sign) in Body.Sides)
            {
                var (elbow, wrist) = (body.Joint($"Elbow_{side}"), body.Joint($"Wrist_{side}"));
                // Elbow and wrist must not coincide, or normalizing a zero vector gives NaN and
                // spoils the casing.
                var along = Vector3.Normalize(wrist - elbow);
                var at = Vector3.Lerp(elbow, wrist, 0.6f);
                var turn = Matrix4x4.CreateFromQuaternion(Quaternion.FromTo(Vector3.UnitY, along));
                body.On($"Elbow_{side}", casing)
                    .Within(
                        turn * Matrix4x4.CreateTranslation(at - along * 0.07f * unit),
                        () => body.Mesh.Cylinder(0.15f * unit, 0.16f * unit, 0.14f * unit, 8)
                    );
                // The offset runs along X, not square to the forearm. With the profile's heights,
                // the drum spans 0.12 - 0.02 = 0.10 to 0.12 + 0.05 = 0.17 out, so its open rim
                // sinks into a casing about 0.15 in radius.
                var drum = at + new Vector3(sign * 0.12f, 0, 0.02f) * unit;
                body.On($"Elbow_{side}", glow, glow: 0.8f)
                    .Within(
                        Matrix4x4.CreateRotationZ(-sign * MathF.PI / 2f) * Matrix4x4.CreateTranslation(drum),
                        // Open underneath, where it sits on the casing.
                        () =>
                            body.Mesh.Lathe(
                                [
                                    new(0.085f * unit, -0.02f * unit),
                                    new(0.06f * unit, 0.05f * unit),
                                    new(0, 0.05f * unit),
                                ],
                                6
                            )
                    );
            }
        };

    /// <summary>A chevron on the chest, pointing ahead: the courier's mark of speed.</summary>
    public static FigurePart Chevron(Color color) =>
        body =>
        {
            var unit = body.Unit;
            var chest = body.Joint(Skeleton.Chest);
            // Matches the torso's flattening: where its radius is 0.3, half its depth is 0.3 * 0.8
            // = 0.24 times Girth.
            var front = chest + new Vector3(0, 0.13f, 0.24f * body.Build.Girth) * unit;
            // Enlarged only after the position is fixed, so the mark grows about its place on the
            // chest instead of drifting off it.
            unit *= 1.3f;
            // The outline is a V with its tip at the bottom, and the negative turn about X leans
            // its top back.
            body.On(Skeleton.Chest, color, glow: 0.2f)
                .Within(
                    Matrix4x4.CreateRotationX(-0.25f) * Matrix4x4.CreateTranslation(front),
                    () =>
                        body.Mesh.Slab(
                            [
                                new(-0.16f * unit, 0.08f * unit),
                                new(-0.06f * unit, 0.08f * unit),
                                new(0.0f, -0.02f * unit),
                                new(0.06f * unit, 0.08f * unit),
                                new(0.16f * unit, 0.08f * unit),
                                new(0.0f, -0.1f * unit),
                            ],
                            0.05f * unit
                        )
                );
        };

    /// <summary>A round fuel tank on the back, with a hose to the hip.</summary>
    public static FigurePart Tank(Color tank, Color band) =>
        body =>
        {
            var unit = body.Unit;
            var back = body.Joint(Skeleton.Chest) + new Vector3(0, -0.05f, -0.5f * body.Build.Girth) * unit;
            // From here on offsets grow with the tank. Its radius becomes 0.22 * 1.5 = 0.33, so at
            // Girth 1 its front reaches -0.5 + 0.33 = -0.17, inside the back, and leaves no gap.
            unit *= 1.5f;
            body.On(Skeleton.Chest, tank)
                .At(back + new Vector3(0, -0.28f, 0) * unit)
                .Lathe(
                    [
                        new(0, 0),
                        new(0.2f * unit, 0.02f * unit),
                        new(0.22f * unit, 0.1f * unit),
                        new(0.22f * unit, 0.46f * unit),
                        new(0.18f * unit, 0.56f * unit),
                        new(0.06f * unit, 0.6f * unit),
                        new(0.05f * unit, 0.68f * unit),
                        new(0, 0.68f * unit),
                    ],
                    10
                );
            // The ring's radius equals the tank wall's, so half its thickness stands proud.
            body.On(Skeleton.Chest, band)
                .Within(
                    Matrix4x4.CreateTranslation(back + new Vector3(0, 0.02f, 0) * unit),
                    () => body.Mesh.Torus(0.22f * unit, 0.035f * unit, 10)
                );
            // Centred 0.2 out with radius 0.05, the lamp shows 0.03 beyond the 0.22 wall.
            body.On(Skeleton.Chest, Palette.Danger, glow: 0.3f)
                .Ball(back + new Vector3(0, 0.08f, -0.2f) * unit, 0.05f * unit, 6);
        };

    /// <summary>Twin thrusters on the back whose nozzles glow hot.</summary>
    public static FigurePart JetPack(Color casing, Color flame) =>
        body =>
        {
            var unit = body.Unit;
            var back = body.Joint(Skeleton.Chest) + new Vector3(0, -0.05f, -0.36f * body.Build.Girth) * unit;
            unit *= 1.4f;
            body.On(Skeleton.Chest, casing).Box(back, new Vector3(0.42f, 0.34f, 0.14f) * unit, 0.05f * unit);
            foreach (var (_, sign) in Body.Sides)
            {
                // Pods 0.1 in radius at 0.16 to each side leave a gap of 0.12 between them, and
                // their front halves sink into the box.
                var pod = back + new Vector3(sign * 0.16f, -0.04f, -0.1f) * unit;
                // The profile starts at radius 0.07 instead of on the axis, so the pod is open
                // below; the flame has the same radius and origin and covers the hole. Change them
                // together.
                body.On(Skeleton.Chest, casing)
                    .At(pod + new Vector3(0, -0.22f, 0) * unit)
                    .Lathe(
                        [
                            new(0.07f * unit, 0),
                            new(0.1f * unit, 0.06f * unit),
                            new(0.1f * unit, 0.36f * unit),
                            new(0.06f * unit, 0.42f * unit),
                            new(0, 0.42f * unit),
                        ],
                        8
                    );
                // A short flame cone under each nozzle, so the pack reads as a pack from any side.
                body.On(Skeleton.Chest, flame, glow: 1f)
                    .At(pod + new Vector3(0, -0.22f, 0) * unit, new(180, 0, 0))
                    .Cylinder(0.07f * unit, 0.22f * unit, 0f, 8);
            }
        };
}
