/*
 * Builds the courier's looks once, when the class is first used, and answers lookups over those
 * same objects. Plain makes a palette, With may lay a pattern over it, and Look turns the outfit
 * into a skin with clothes, a material and an empty picture. Static fields are filled from top to
 * bottom, so whatever Look reads from this class has to stand above the three arrays. Catalogue,
 * All and Find then share these skins, and SkinPictures draws into the pictures they carry.
 */
using Art;
using Shared;
using Vokrin.Characters;
using static Vokrin.Characters.HeroPreviewAnimationType;
using Skin = Vokrin.Characters.HeroSkin;

namespace Vokrin.Content;

/// <summary>
/// The courier's twenty looks. Common ones change the colours of his suit; rare ones add a pattern and a brighter
/// trim; epic ones shine, with a glossy finish and lines that glow. Each has its own web colour and its own shows.
/// </summary>
public static class VokrinSkins
{
    /// <summary>The look a new player wears.</summary>
    public const int DefaultSkinId = 1;

    /// <summary>
    /// One material shared by the epic looks, so a change here shows on all of them. It must stay
    /// above Epic: declared below, it would still be null when Look reads it. The outline width is
    /// taken from FigureMaterial to match the other figures.
    /// </summary>
    static readonly Material Shiny = new()
    {
        Name = "Epic courier",
        OutlineWidth = FigureMaterial.OutlineWidth,
        Gloss = 0.7f,
        Rim = Color.White.WithAlpha(0.6f),
    };

    /// <summary>
    /// Copies the base design and replaces only the parts listed, so everything else follows
    /// Heroes.Vokrin. The accessories take their colours from the outfit: trim and boots go to the
    /// belt, glow to the scarf, gloves and glow to the reels. The type also picks the material.
    /// </summary>
    static Skin Look(
        int id,
        string name,
        HeroSkinType type,
        Outfit outfit,
        Color web,
        HeroPreviewAnimationType shop,
        HeroPreviewAnimationType alert,
        int level = 0
    ) =>
        new(
            Heroes.Vokrin with
            {
                Name = name,
                Outfit = outfit,
                Wear =
                [
                    Clothes.Belt(outfit.Boots, outfit.Trim),
                    Clothes.Scarf(outfit.Glow),
                    Gear.Reels(outfit.Gloves, outfit.Glow),
                ],
                Material = type == HeroSkinType.Epic ? Shiny : FigureMaterial.Default,
            }
        )
        {
            // The names on the left are the skin's members, those on the right the parameters. The
            // sprite needs a render texture of its own per skin, because SkinPictures casts it
            // back to RenderTexture and makes it a camera's target.
            id = id,
            type = type,
            name = name,
            webColor = web,
            heroPreviewAnimationType = shop,
            skinAlertAnimationType = alert,
            levelRequire = level,
            skinItemSprite = new Sprite(new RenderTexture(SkinPictures.Width, SkinPictures.Height)),
        };

    /// <summary>
    /// Colours are written 0xRRGGBB. The gear colour serves both gloves and boots, and through Look
    /// it reaches the reels and the belt as well.
    /// </summary>
    static Outfit Plain(int suit, int legs, int gear, int trim, int glow) =>
        new()
        {
            Suit = Color.Hex(suit),
            Legs = Color.Hex(legs),
            Gloves = Color.Hex(gear),
            Boots = Color.Hex(gear),
            Trim = Color.Hex(trim),
            Glow = Color.Hex(glow),
        };

    // Patterns in the figure's space at rest, where y runs up from the soles and the figure is about 1.1 tall.

    static Func<Vector3, Color, Color> Chevrons(Color stripe) =>
        (p, color) => MathF.Abs((p.Y * 9f + MathF.Abs(p.X) * 6f) % 1f) < 0.22f ? stripe : color;

    /// <summary>
    /// Level rings that repeat every 1/7 of height, a quarter of that thick, so about eight fit on
    /// the figure. At y 0.30 the remainder of 2.1 is 0.1, giving the band; at y 0.35 it is 0.45,
    /// giving the suit.
    /// </summary>
    static Func<Vector3, Color, Color> Bands(Color band) => (p, color) => (p.Y * 7f % 1f) < 0.25f ? band : color;

    /// <summary>
    /// Squares 0.1 wide, coloured where the cell numbers add up to an even number: x 0.05, y 0.05
    /// gives 50 + 0, a square, while x 0.15 gives 51 and keeps the suit. Depth is ignored, so front
    /// and back match.
    /// </summary>
    static Func<Vector3, Color, Color> Checks(Color square) =>
        (p, color) => ((int)MathF.Floor(p.X * 10f + 50f) + (int)MathF.Floor(p.Y * 10f)) % 2 == 0 ? square : color;

    /// <summary>
    /// The product passes 0.93 only where both sines are near 1 or -1, which leaves small separate
    /// marks, about 0.08 apart in height. This is the one pattern that changes the alpha of its
    /// colour.
    /// </summary>
    static Func<Vector3, Color, Color> Circuit(Color line) =>
        (p, color) =>
            MathF.Abs(MathF.Sin(p.Y * 40f) * MathF.Sin(p.X * 33f + p.Z * 21f)) > 0.93f ? line.WithAlpha(0.45f) : color;

    /// <summary>
    /// Colours everything below a wavy edge that swings between y 0.27 and 0.43, roughly the lower
    /// third of the figure. Using both x and z carries the wave around the legs.
    /// </summary>
    static Func<Vector3, Color, Color> Flames(Color flame) =>
        (p, color) => p.Y < 0.35f + 0.08f * MathF.Sin(p.X * 38f + p.Z * 25f) ? flame : color;

    /// <summary>
    /// Returns a copy with only the pattern changed. The pattern is given a point and the colour
    /// already there, and returns the colour to show.
    /// </summary>
    static Outfit With(Outfit outfit, Func<Vector3, Color, Color> pattern) => outfit with { Pattern = pattern };

    /// <summary>
    /// The order matters: Catalogue gives away the first two entries, and the first has the id in
    /// DefaultSkinId. That one wears the base outfit and leaves out the level, so it requires 0.
    /// </summary>
    public static readonly Skin[] Common =
    [
        Look(1, "Courier", HeroSkinType.Common, Heroes.Vokrin.Outfit, Color.Hex(0xFFF3D6), Idle, Dance1),
        Look(
            2,
            "Night Run",
            HeroSkinType.Common,
            Plain(0x3A4FC4, 0x28389A, 0xE9F4FF, 0x10162F, 0x6FF3FF),
            Color.Hex(0xBDF6FF),
            Dance1,
            Action1,
            2
        ),
        Look(
            3,
            "Sunrise",
            HeroSkinType.Common,
            Plain(0xFF8A3D, 0xD9622A, 0x4A2A1F, 0xFFF1C0, 0xFFE135),
            Color.Hex(0xFFE7A8),
            Dance2,
            Action5,
            4
        ),
        Look(
            4,
            "Moss",
            HeroSkinType.Common,
            Plain(0x4FA34A, 0x2F7A3A, 0x283A22, 0xE8F5C8, 0xC7FF5E),
            Color.Hex(0xE3FFD0),
            Action1,
            Dance3,
            6
        ),
        Look(
            5,
            "Bubblegum",
            HeroSkinType.Common,
            Plain(0xFF7EB9, 0xE0589A, 0x5A2A55, 0xFFFFFF, 0x8FF0FF),
            Color.Hex(0xFFD6EC),
            Dance3,
            Dance2,
            8
        ),
        Look(
            6,
            "Slate",
            HeroSkinType.Common,
            Plain(0x6F7A8E, 0x4C5567, 0x23262F, 0xFFB01F, 0xFFB01F),
            Color.Hex(0xF2F2F2),
            Action5,
            Action2,
            11
        ),
        Look(
            7,
            "Cherry",
            HeroSkinType.Common,
            Plain(0xC9303A, 0x8E1F2A, 0x2A1420, 0xFFE9D0, 0xFFE9D0),
            Color.Hex(0xFFE0E0),
            Dance5,
            Dance4,
            14
        ),
        Look(
            8,
            "Glacier",
            HeroSkinType.Common,
            Plain(0xDDF3FF, 0x9FD3EE, 0x2F5B7A, 0x2F5B7A, 0x35A7FF),
            Color.Hex(0xFFFFFF),
            Idle,
            Action3,
            17
        ),
    ];

    /// <summary>
    /// Ids run on from Common. A pattern colour that repeats the trim and glow ties the accessories
    /// to the suit: Racer's bands, belt and scarf share 0xE23B33, while Tiger's stripes have a
    /// colour of their own.
    /// </summary>
    public static readonly Skin[] Rare =
    [
        Look(
            9,
            "Hazard",
            HeroSkinType.Rare,
            With(Plain(0xFFC531, 0x2A2A33, 0x1B1633, 0x1B1633, 0xFF6B5E), Chevrons(Color.Hex(0x1B1633))),
            Color.Hex(0xFFE135),
            Action2,
            Dance6,
            20
        ),
        Look(
            10,
            "Racer",
            HeroSkinType.Rare,
            With(Plain(0xF4F1E6, 0x1B1633, 0x1B1633, 0xE23B33, 0xE23B33), Bands(Color.Hex(0xE23B33))),
            Color.Hex(0xFF9C9C),
            Dance4,
            Action4,
            24
        ),
        Look(
            11,
            "Checker",
            HeroSkinType.Rare,
            With(Plain(0x35A7FF, 0x1E5FA8, 0x10162F, 0xFFFFFF, 0xFFFFFF), Checks(Color.Hex(0xFFFFFF))),
            Color.Hex(0xD8EEFF),
            Dance6,
            Dance5,
            28
        ),
        Look(
            12,
            "Tiger",
            HeroSkinType.Rare,
            With(Plain(0xF57C20, 0xC55A12, 0x1B1633, 0x1B1633, 0xFFE135), Chevrons(Color.Hex(0x2A1A12))),
            Color.Hex(0xFFD08A),
            Action3,
            Action6,
            32
        ),
        Look(
            13,
            "Orchid",
            HeroSkinType.Rare,
            With(Plain(0xA55CFF, 0x6A2BC8, 0x2A1450, 0xFFD6F5, 0xFF8CF0), Bands(Color.Hex(0xFF8CF0))),
            Color.Hex(0xF3C9FF),
            Dance7,
            Dance3,
            36
        ),
        Look(
            14,
            "Mint Chip",
            HeroSkinType.Rare,
            With(Plain(0x9FF2D0, 0x5ACCA4, 0x3A2A22, 0x3A2A22, 0xFFFFFF), Checks(Color.Hex(0x5A3A2A))),
            Color.Hex(0xE9FFF6),
            Action4,
            Dance7,
            40
        ),
        Look(
            15,
            "Storm",
            HeroSkinType.Rare,
            With(Plain(0x3B4763, 0x262E42, 0x10162F, 0xFFE135, 0x6FF3FF), Bands(Color.Hex(0x6FF3FF))),
            Color.Hex(0x9CF6FF),
            Dance5,
            Action1,
            45
        ),
        Look(
            16,
            "Ember",
            HeroSkinType.Rare,
            With(Plain(0x3A2A33, 0x2A1F26, 0x1B1633, 0xFF6B5E, 0xFF6B5E), Flames(Color.Hex(0xFF6B5E))),
            Color.Hex(0xFFB09C),
            Action6,
            Action5,
            50
        ),
    ];

    /// <summary>
    /// The Epic type given here is what makes Look choose the shiny material; the array a look sits
    /// in does not.
    /// </summary>
    public static readonly Skin[] Epic =
    [
        Look(
            17,
            "Neon Circuit",
            HeroSkinType.Epic,
            With(Plain(0x1B1633, 0x120E24, 0x0A0816, 0x6FF3FF, 0x6FF3FF), Circuit(Color.Hex(0x6FF3FF))),
            Color.Hex(0x6FF3FF),
            Dance7,
            Action6,
            55
        ),
        Look(
            18,
            "Gold Rush",
            HeroSkinType.Epic,
            With(Plain(0xFFC531, 0xE0A214, 0x5A3A12, 0xFFF6E3, 0xFFFFFF), Bands(Color.Hex(0xFFF1C0))),
            Color.Hex(0xFFE27A),
            Dance6,
            Dance7,
            60
        ),
        Look(
            19,
            "Inferno",
            HeroSkinType.Epic,
            With(Plain(0x8E1F2A, 0x5A1420, 0x1B1633, 0xFFE135, 0xFFE135), Flames(Color.Hex(0xFFB01F))),
            Color.Hex(0xFFB01F),
            Action2,
            Dance4,
            65
        ),
        Look(
            20,
            "Aurora",
            HeroSkinType.Epic,
            With(Plain(0x12C4B5, 0x7B35E0, 0x1B1633, 0xB4F82E, 0xB4F82E), Circuit(Color.Hex(0xB4F82E))),
            Color.Hex(0xC8FF8A),
            Dance2,
            Action3,
            70
        ),
    ];

    /// <summary>After these levels the skin alert offers a look; the first two come free.</summary>
    static readonly (int Level, int SkinId)[] Offers =
    [
        (2, 2),
        (4, 3),
        (7, 9),
        (10, 4),
        (14, 17),
        (18, 10),
        (22, 5),
        (27, 11),
        (33, 18),
        (40, 12),
        (48, 6),
        (56, 19),
        (65, 13),
    ];

    /// <summary>The catalogue the skin manager answers from.</summary>
    public static HeroSkinsData Catalogue()
    {
        // Common goes first so that indexes 0 and 1 below are skins 1 and 2, the free ones.
        Skin[] all = [.. Common, .. Rare, .. Epic];
        // Single throws if an offer's id is missing or used twice, so ids must stay unique across
        // the three arrays. An offer's level is separate from the skin's own: skin 9 is offered at
        // 7 but has a required level of 20.
        return new()
        {
            commonSkins = Common,
            rareSkins = Rare,
            epicSkins = Epic,
            showHeroSkinAtLevels =
            [
                .. Offers.Select(offer => new ShowHeroSkinAtLevel(
                    all.Single(skin => skin.id == offer.SkinId),
                    offer.Level
                )),
            ],
            freeHeroSkins = [all[0], all[1]],
        };
    }

    /// <summary>
    /// Makes a new sequence on each call, but over the same skin objects. SkinPictures hands out
    /// its portrait slots in this order.
    /// </summary>
    public static IEnumerable<Skin> All => [.. Common, .. Rare, .. Epic];

    /// <summary>
    /// Searches one array after another and stops at the first match: id 12 misses in Common and is
    /// found in Rare. An unknown id such as 0 or 21 gives null.
    /// </summary>
    public static Skin? Find(int id) =>
        Array.Find(Common, skin => skin.id == id)
        ?? Array.Find(Rare, skin => skin.id == id)
        ?? Array.Find(Epic, skin => skin.id == id);
}
