namespace Art;

/// <summary>
/// The enemies: reds, oranges and greys under grumpy faces, each kind known by the outline of what it carries: the
/// baton, the tower shield, the round bomb, the fuel tank, the jet pack.
/// </summary>
public static class Enemies
{
    static readonly Outfit Thug = new()
    {
        Suit = Palette.EnemyRed,
        Legs = Palette.Gunmetal,
        Gloves = Palette.Gunmetal,
        Boots = Color.Hex(0x2B2F40),
        Trim = Palette.EnemyOrange,
        Glow = Palette.Hot,
        Skin = Color.Hex(0xF0A77E),
    };

    static readonly Outfit Heavy = Thug with
    {
        Suit = Palette.Gunmetal,
        Legs = Color.Hex(0x30344A),
        Trim = Palette.EnemyRed,
    };

    static readonly Outfit Burner = Thug with
    {
        Suit = Palette.EnemyOrange,
        Legs = Color.Hex(0x8A3B1C),
        Trim = Palette.Steel,
    };

    /// <summary>A guard with a striped baton.</summary>
    public static readonly FigureDesign Baton = new()
    {
        Name = "Baton",
        Build = Build.Grunt,
        Outfit = Thug,
        Head = Heads.Grumpy,
        Wear = [Clothes.Vest(Palette.Steel)],
        Held = [HeldProp.Baton(Palette.Gunmetal, Palette.EnemyOrange)],
    };

    /// <summary>A heavy in armour behind a tower shield.</summary>
    public static readonly FigureDesign Shield = new()
    {
        Name = "Shield",
        Build = Build.Grunt with { Girth = 1.35f, Limbs = 1.3f },
        Outfit = Heavy,
        Head = Heads.Helmeted,
        Wear = [Clothes.Armour(Palette.Steel, Palette.EnemyRed)],
        Held = [HeldProp.TowerShield(Palette.EnemyRed, Palette.Steel)],
    };

    /// <summary>A bomber with one round bomb ready in the hand.</summary>
    public static readonly FigureDesign Bomber = new()
    {
        Name = "Bomber",
        Build = Build.Grunt with { Girth = 1.35f, Height = 1f },
        Outfit = Thug with { Suit = Color.Hex(0xC7342F) },
        Head = Heads.Grumpy,
        Wear = [Clothes.Belt(Color.Hex(0x2B2F40), Palette.Hot)],
        Held = [HeldProp.Bomb(Color.Hex(0x2B2F40))],
    };

    /// <summary>A fire-raiser with a fuel tank on the back.</summary>
    public static readonly FigureDesign Flamer = new()
    {
        Name = "Flamer",
        Build = Build.Grunt,
        Outfit = Burner,
        Head = Heads.Grumpy,
        Wear = [Gear.Tank(Palette.EnemyRed, Palette.Steel)],
    };

    /// <summary>A flyer on a jet pack, who dives and blows up.</summary>
    public static readonly FigureDesign Flyer = new()
    {
        Name = "Flyer",
        Build = Build.Grunt with { Height = 1f, Limbs = 1.05f },
        Outfit = Heavy with { Suit = Palette.EnemyOrange, Trim = Palette.Steel },
        Head = Heads.Helmeted,
        Wear = [Gear.JetPack(Palette.Gunmetal, Palette.Hot)],
    };

    /// <summary>An unarmed bystander in grey.</summary>
    public static readonly FigureDesign Bystander = new()
    {
        Name = "Bystander",
        Build = Build.Grunt with { Girth = 1.1f },
        Outfit = Thug with { Suit = Palette.Steel, Legs = Palette.Gunmetal, Trim = Color.Hex(0x5A3A2A) },
        Head = Heads.Bald,
    };
}
