namespace Art;

/// <summary>The three heroes in their base looks.</summary>
public static class Heroes
{
    /// <summary>A wiry rooftop courier: teal suit, amber visor, a long amber scarf and a line reel on each wrist.</summary>
    public static readonly FigureDesign Vokrin = new()
    {
        Name = "Vokrin",
        Build = Build.Courier,
        Outfit = new()
        {
            Suit = Palette.Teal,
            Legs = Color.Hex(0x0B8C85),
            Gloves = Color.Hex(0x25305C),
            Boots = Color.Hex(0x25305C),
            Trim = Color.Hex(0xF4F1E6),
            Glow = Palette.Amber,
        },
        Head = Heads.VisorHelmet,
        Wear =
        [
            Clothes.Belt(Color.Hex(0x25305C), Palette.Amber),
            Clothes.Scarf(Palette.Amber),
            Gear.Reels(Color.Hex(0x25305C), Palette.Amber),
            Gear.Chevron(Palette.Amber),
        ],
    };

    /// <summary>A broad, hunched creature of glossy violet ooze, with one lime eye and lime veins.</summary>
    public static readonly FigureDesign Ozmal = new()
    {
        Name = "Ozmal",
        Build = Build.Brute,
        Outfit = new()
        {
            Suit = Palette.Ooze,
            Gloves = Color.Hex(0x5A22B0),
            Boots = Color.Hex(0x5A22B0),
            Trim = Color.Hex(0x6A2BC8),
            Glow = Palette.Lime,
            Skin = Palette.Ooze,
            Pattern = Veins,
        },
        Head = Heads.OneEye,
        Body = Creature.Ooze,
        Material = FigureMaterial.Glossy,
    };

    /// <summary>A masked duellist in ivory and coral, with a short cape and a glowing blade.</summary>
    public static readonly FigureDesign Teleport = new()
    {
        Name = "Teleport",
        Build = Build.Duellist,
        Outfit = new()
        {
            Suit = Palette.Ivory,
            Legs = Color.Hex(0x3A2E4F),
            Gloves = Palette.Coral,
            Boots = Color.Hex(0x3A2E4F),
            Trim = Palette.Coral,
            Glow = Color.Hex(0x6FF3FF),
        },
        Head = Heads.Masked,
        Wear = [Clothes.Belt(Palette.Coral, Color.Hex(0xFFD36B)), Clothes.Cape(Palette.Coral, Palette.Ivory)],
        Held = [HeldProp.Blade(Palette.Coral, Color.Hex(0x6FF3FF))],
    };

    /// <summary>Glowing lines that wander over ooze: where two waves cross near zero.</summary>
    static Color Veins(Vector3 point, Color color)
    {
        var wave = MathF.Sin(point.X * 31f + MathF.Sin(point.Y * 17f) * 2f) + MathF.Sin(point.Y * 23f + point.Z * 19f);
        return MathF.Abs(wave) < 0.1f ? Palette.Lime.WithAlpha(0.35f) : color;
    }
}
