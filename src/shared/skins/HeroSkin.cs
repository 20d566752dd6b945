namespace Shared;

/// <summary>A skin's rarity, which is also its tab in the skin shop.</summary>
public enum HeroSkinType
{
    Common = 0,
    Rare = 1,
    Epic = 2,
}

/// <summary>
/// A look for a hero. Each mode derives its own record with what its hero needs; the kind of record says whose skin
/// it is.
/// </summary>
public abstract class HeroSkin
{
    public required int id { get; init; }
    public required HeroSkinType type { get; init; }
    public string name { get; init; } = "";

    /// <summary>Put on the hero's renderers when the skin is used.</summary>
    public Material? material { get; init; }

    public Sprite? skinItemSprite { get; init; }
    public Sprite? skinItemLockedSprite { get; init; }

    /// <summary>The level from which the shop offers the skin while it is still locked.</summary>
    public int levelRequire { get; init; }

    /// <summary>The hero whose catalogue files this kind of skin.</summary>
    public abstract HeroType Hero { get; }

    public override string ToString() => $"{Hero} skin {id} ({type})";
}

/// <summary>A skin offered at a level: by the skin alert after that level is won, and by the win panel's progress.</summary>
public sealed record ShowHeroSkinAtLevel(HeroSkin heroSkin, int level, Sprite? avatar = null)
{
    /// <summary>The skin's face for the win panel: its own avatar, or else cut from the skin's filmed shop picture.</summary>
    public Sprite? Face => avatar ?? (heroSkin.skinItemSprite is { } picture ? SkinPicture.Face(picture) : null);
}

/// <summary>The coin prices of a random unlock in the skin shop.</summary>
public static class Constants
{
    public const int UnlockRandomSkinCostCommon = 400;
    public const int UnlockRandomSkinCostRare = 600;

    /// <summary>Epic skins cannot be bought at random.</summary>
    public static int UnlockRandomSkinCost(HeroSkinType type) =>
        type switch
        {
            HeroSkinType.Common => UnlockRandomSkinCostCommon,
            HeroSkinType.Rare => UnlockRandomSkinCostRare,
            _ => 0,
        };
}
