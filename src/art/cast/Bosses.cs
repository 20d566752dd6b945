namespace Art;

/// <summary>
/// The six bosses: one and a half to two times a guard's height, each with a build and a silhouette of its own, so
/// that a player knows which fight he is in from the outline alone: the stilt-legged laser walker, the caped arc
/// caster with its crackling crown, the hulking brute, the two horned rhinos (one with cannons, one with a battering
/// brow) and the hunched one-eyed tentacle beast.
/// </summary>
public static class Bosses
{
    static readonly Outfit Plate = new()
    {
        Suit = Palette.Gunmetal,
        Legs = Color.Hex(0x2B2F40),
        Gloves = Palette.EnemyRed,
        Boots = Color.Hex(0x2B2F40),
        Trim = Palette.EnemyRed,
        Glow = Palette.Danger,
        Skin = Color.Hex(0xE89A72),
    };

    /// <summary>Long stilt legs and a narrow chest under a red visor that sweeps like its lasers.</summary>
    public static readonly FigureDesign LaserWalker = new()
    {
        Name = "LaserWalker",
        Build = Build.Grunt with { Height = 1.75f, HeadsTall = 4.2f, Legs = 0.42f, Limbs = 1.1f, Shoulders = 1.2f },
        Outfit = Plate,
        Head = Heads.VisorHelmet,
        Wear = [Clothes.Armour(Palette.Steel, Palette.Danger), Gear.JetPack(Palette.Gunmetal, Palette.Danger)],
    };

    /// <summary>A slim figure in a long orange cape, its mask slits and crown of spikes glowing hot yellow.</summary>
    public static readonly FigureDesign ArcCaster = new()
    {
        Name = "ArcCaster",
        Build = Build.Duellist with { Height = 1.65f, HeadsTall = 3.8f },
        Outfit = Plate with
        {
            Suit = Color.Hex(0x3A2E4F),
            Trim = Palette.EnemyOrange,
            Gloves = Palette.Hot,
            Glow = Palette.Hot,
        },
        Head = Heads.Masked,
        Wear = [Clothes.Cape(Palette.EnemyOrange, Palette.Hot), Crown(Palette.Hot)],
    };

    /// <summary>A hunched mountain of muscle with fists the size of its head and a steel pot helmet.</summary>
    public static readonly FigureDesign Brute = new()
    {
        Name = "Brute",
        Build = Build.Brute with { Height = 2.05f, Girth = 1.8f, Hands = 1.7f },
        Outfit = Plate with { Suit = Palette.EnemyRed, Trim = Palette.Steel, Gloves = Palette.Gunmetal },
        Head = Heads.Helmeted,
        Wear = [Clothes.Belt(Color.Hex(0x2B2F40), Palette.Hot), Clothes.Armour(Palette.Steel, Palette.Gunmetal)],
    };

    static readonly Outfit Hide = Plate with
    {
        Suit = Color.Hex(0x8D93A6),
        Legs = Palette.Gunmetal,
        Skin = Color.Hex(0x8D93A6),
        Trim = Palette.EnemyOrange,
        Gloves = Palette.Gunmetal,
    };

    /// <summary>A grey rhino in armour, a cannon in each fist and ammunition drums on its back.</summary>
    public static readonly FigureDesign RhinoRanger = new()
    {
        Name = "RhinoRanger",
        Build = Build.Brute with { Height = 1.8f, Hunch = 0.15f },
        Outfit = Hide,
        Head = Heads.Bald,
        Wear =
        [
            Horn(Palette.Paper, 1f),
            Clothes.Armour(Palette.EnemyOrange, Palette.Steel),
            Gear.Tank(Palette.Gunmetal, Palette.EnemyOrange),
        ],
        Held = [Cannon("Wrist_R"), Cannon("Wrist_L")],
    };

    /// <summary>A rust-red rhino built for charging: a great horn, a low head and shoulders like a ram.</summary>
    public static readonly FigureDesign RhinoRunner = new()
    {
        Name = "RhinoRunner",
        Build = Build.Brute with { Height = 1.9f, Hunch = 0.45f, Shoulders = 1.7f, Legs = 0.3f },
        Outfit = Hide with { Suit = Color.Hex(0xB5533C), Skin = Color.Hex(0xB5533C), Trim = Palette.Steel },
        Head = Heads.Bald,
        Wear = [Horn(Palette.Hot, 1.5f), Clothes.Vest(Palette.Gunmetal)],
    };

    /// <summary>A hunched beast of dark red ooze with one burning eye; its tentacles are drawn as lines.</summary>
    public static readonly FigureDesign Ozmal = new()
    {
        Name = "OzmalBoss",
        Build = Build.Brute with { Height = 1.85f, Hunch = 0.5f, Legs = 0.22f },
        Outfit = Plate with
        {
            Suit = Color.Hex(0x8C1F3A),
            Legs = Color.Hex(0x5E1328),
            Skin = Color.Hex(0x8C1F3A),
            Gloves = Color.Hex(0x5E1328),
            Boots = Color.Hex(0x5E1328),
            Trim = Palette.EnemyOrange,
            Glow = Palette.Hot,
        },
        Head = Heads.OneEye,
        Material = FigureMaterial.Glossy,
    };

    /// <summary>A horn on the nose, pointing ahead and up; longer on a charger.</summary>
    static FigurePart Horn(Color color, float length) =>
        body =>
        {
            var unit = body.Unit;
            var nose = body.HeadCenter + new Vector3(0, -0.12f, 0.42f) * unit;
            body.On(Skeleton.Head, color).At(nose, new(62, 0, 0)).Cylinder(0.16f * unit, 0.5f * length * unit, 0f, 8);
            body.On(Skeleton.Head, color)
                .At(nose + new Vector3(0, 0.3f, -0.12f) * unit, new(40, 0, 0))
                .Cylinder(0.09f * unit, 0.22f * unit, 0f, 6);
        };

    /// <summary>A ring of short spikes round the head that glow like a charged coil.</summary>
    static FigurePart Crown(Color glow) =>
        body =>
        {
            const int Spikes = 7;
            var unit = body.Unit;
            for (var i = 0; i < Spikes; i++)
            {
                var angle = MathF.PI * (0.15f + 0.7f * i / (Spikes - 1));
                var dir = new Vector3(MathF.Cos(angle), MathF.Sin(angle) * 0.9f, -0.15f);
                body.On(Skeleton.Head, glow, glow: 0.9f)
                    .At(body.HeadCenter + dir * 0.48f * unit, new(0, 0, float.RadiansToDegrees(angle) - 90f))
                    .Cylinder(0.06f * unit, 0.28f * unit, 0f, 5);
            }
        };

    /// <summary>A stubby cannon with a hot muzzle, held like a fist; its tip is where missiles leave.</summary>
    static HeldProp Cannon(string bone) =>
        new(
            "Gun" + bone[^1],
            bone,
            new(0, -0.15f, 0.05f),
            new(110, 0, 0),
            mesh =>
            {
                mesh.Paint(Palette.Gunmetal).Limb(new(0, -0.1f, 0), new(0, 0.7f, 0), 0.16f, 0.14f, 8);
                mesh.Paint(Palette.EnemyOrange)
                    .Within(Matrix4x4.CreateTranslation(0, 0.62f, 0), () => mesh.Torus(0.15f, 0.04f, 8));
                mesh.Paint(Palette.Hot, glow: 1f).Ball(new(0, 0.72f, 0), 0.08f, 6);
            },
            new(0, 0.75f, 0)
        );
}
