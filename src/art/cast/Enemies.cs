namespace Art;

/// <summary>The enemies: reds, oranges and greys, each kind known by the outline of what it carries.</summary>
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

    /// <summary>A grumpy guard with a striped baton.</summary>
    public static readonly FigureDesign Baton = new()
    {
        Name = "Baton",
        Build = Build.Grunt,
        Outfit = Thug,
        Head = Heads.Grumpy,
        Wear = [Clothes.Vest(Palette.Steel)],
        Held = [HeldProp.Baton(Palette.Gunmetal, Palette.EnemyOrange)],
    };
}
