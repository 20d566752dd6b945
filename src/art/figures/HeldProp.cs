namespace Art;

/// <summary>
/// Something a figure holds that can leave its hand: a baton, a shield, a blade. It is a mesh of its own on a node
/// under the bone, so gameplay can drop it, hide it or throw it. Its shape is made upright about the grip, in heads,
/// and then turned into the hand.
/// </summary>
/// <param name="Grip">Where the grip sits from the bone's joint, in heads, with the figure at rest.</param>
/// <param name="Turn">How the upright shape is turned into the hand, in degrees.</param>
/// <param name="Tip">The business end in the upright shape, in heads: a node named "Tip" marks it.</param>
public sealed record HeldProp(
    string Name,
    string Bone,
    Vector3 Grip,
    Vector3 Turn,
    Action<MeshBuilder> Shape,
    Vector3? Tip = null
)
{
    /// <summary>The prop's mesh for a figure whose head is <paramref name="unit"/> tall.</summary>
    public Mesh Build(float unit)
    {
        var mesh = new MeshBuilder();
        mesh.Within(Placement(unit), () => Shape(mesh));
        return Outlines.Smoothed(mesh.Build());
    }

    public Matrix4x4 Placement(float unit) =>
        Matrix4x4.CreateScale(unit)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(Turn))
        * Matrix4x4.CreateTranslation(Grip * unit);

    // Held in the fist with the thumb forward, the shaft points ahead and a little up.
    static readonly Vector3 InFist = new(0, -0.2f, 0.02f);
    static readonly Vector3 Ahead = new(75, 0, 0);

    /// <summary>A baton whose head is ringed in warning stripes.</summary>
    public static HeldProp Baton(Color shaft, Color head) =>
        new(
            "Baton",
            "Wrist_R",
            InFist,
            Ahead,
            mesh =>
            {
                mesh.Paint(Palette.Ink).Limb(new(0, -0.16f, 0), new(0, 0.08f, 0), 0.07f, 0.07f, 6);
                mesh.Paint(shaft).Limb(new(0, 0.08f, 0), new(0, 0.72f, 0), 0.065f, 0.085f, 7);
                mesh.Paint(head).Limb(new(0, 0.6f, 0), new(0, 0.8f, 0), 0.12f, 0.12f, 8);
                mesh.Paint(Palette.Hot)
                    .Within(Matrix4x4.CreateTranslation(0, 0.7f, 0), () => mesh.Torus(0.12f, 0.025f, 8));
            },
            new(0, 0.8f, 0)
        );

    /// <summary>
    /// A tall tower shield with a bright rim and a boss, strapped before the chest so that it always stands between
    /// its bearer and the hero, whatever the arms do.
    /// </summary>
    public static HeldProp TowerShield(Color face, Color rim) =>
        new(
            "Shield",
            Skeleton.Chest,
            new(-0.12f, -0.3f, 0.62f),
            Vector3.Zero,
            mesh =>
            {
                mesh.Paint(rim).Box(Vector3.Zero, new Vector3(0.9f, 1.6f, 0.1f), 0.05f);
                mesh.Paint(face).Box(new(0, 0, 0.035f), new Vector3(0.74f, 1.44f, 0.08f), 0.03f);
                mesh.Paint(rim).Ball(new(0, 0.05f, 0.08f), new Vector3(0.16f, 0.16f, 0.08f), 8);
            }
        );

    /// <summary>A slim sword whose blade glows.</summary>
    public static HeldProp Blade(Color guard, Color glow) =>
        new(
            "Blade",
            "Wrist_R",
            InFist,
            Ahead,
            mesh =>
            {
                mesh.Paint(Palette.Ink).Limb(new(0, -0.14f, 0), new(0, 0.1f, 0), 0.05f, 0.05f, 6);
                mesh.Paint(guard).Box(new(0, 0.12f, 0), new Vector3(0.36f, 0.06f, 0.12f), 0.02f);
                mesh.Paint(glow, glow: 0.85f)
                    .Slab(
                        [new(-0.07f, 0.15f), new(0.07f, 0.15f), new(0.06f, 1.05f), new(0, 1.22f), new(-0.06f, 1.05f)],
                        0.05f,
                        0.015f
                    );
            },
            new(0, 1.2f, 0)
        );

    /// <summary>A round bomb with a lit fuse.</summary>
    public static HeldProp Bomb(Color shell) =>
        new(
            "Bomb",
            "Wrist_R",
            new(0, -0.3f, 0.08f),
            Vector3.Zero,
            mesh =>
            {
                mesh.Paint(shell).Ball(Vector3.Zero, 0.26f, 10);
                mesh.Paint(Palette.Steel)
                    .Within(Matrix4x4.CreateTranslation(0, 0.22f, 0), () => mesh.Cylinder(0.07f, 0.07f, null, 6));
                mesh.Paint(Palette.Hot, glow: 1f).Ball(new(0, 0.33f, 0), 0.05f, 5);
            }
        );
}
