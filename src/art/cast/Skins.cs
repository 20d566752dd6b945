namespace Art;

/// <summary>
/// Other looks of the heroes, made on the same skeletons so that a figure can <see cref="Figure.Wear"/> them in play.
/// A skin changes more than hues: trims that shine, patterns, the glow of visor and reels.
/// </summary>
public static class Skins
{
    /// <summary>A night courier: deep blue suit, white scarf, and cyan light in the visor and reels.</summary>
    public static readonly FigureDesign Midnight = Heroes.Vokrin with
    {
        Name = "Vokrin Midnight",
        Outfit = Heroes.Vokrin.Outfit with
        {
            Suit = Color.Hex(0x24306E),
            Legs = Color.Hex(0x1A2250),
            Gloves = Color.Hex(0x0F1430),
            Boots = Color.Hex(0x0F1430),
            Glow = Color.Hex(0x4FF0FF),
        },
        Wear =
        [
            Clothes.Belt(Color.Hex(0x0F1430), Color.Hex(0x4FF0FF)),
            Clothes.Scarf(Palette.Paper),
            Gear.Reels(Color.Hex(0x0F1430), Color.Hex(0x4FF0FF)),
        ],
    };

    /// <summary>A racing courier in gold and black, with black shoulder plates and a red visor.</summary>
    public static readonly FigureDesign Hornet = Heroes.Vokrin with
    {
        Name = "Vokrin Hornet",
        Outfit = Heroes.Vokrin.Outfit with
        {
            Suit = Palette.Epic,
            Legs = Palette.Ink,
            Gloves = Palette.Ink,
            Boots = Palette.Ink,
            Glow = Palette.Danger,
        },
        // The chest plate covers the chevron, which is the courier's last piece of wear, so it is left off.
        Wear = [.. Heroes.Vokrin.Wear.SkipLast(1), Clothes.Armour(Palette.Ink, Palette.Danger)],
    };

    public static IReadOnlyList<FigureDesign> Of(FigureDesign hero) => hero == Heroes.Vokrin ? [Midnight, Hornet] : [];
}
