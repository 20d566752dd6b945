namespace Shared;

/// <summary>One hero's skins by rarity, the skins offered at levels, and the free ones.</summary>
public sealed class HeroSkinsData
{
    readonly List<HeroSkin> _heroSkins = [];

    public HeroSkin[] commonSkins { get; init; } = [];
    public HeroSkin[] rareSkins { get; init; } = [];
    public HeroSkin[] epicSkins { get; init; } = [];
    public ShowHeroSkinAtLevel[] showHeroSkinAtLevels { get; init; } = [];
    public HeroSkin[] freeHeroSkins { get; init; } = [];

    /// <summary>Builds the list of all skins once. Rare and epic ids must not repeat an earlier one.</summary>
    public void SetHeroSkins()
    {
        if (_heroSkins.Count > 0)
            return;
        _heroSkins.AddRange(commonSkins);
        foreach (var skin in rareSkins.Concat(epicSkins))
        {
            if (_heroSkins.Exists(known => known.id == skin.id))
                throw new InvalidOperationException($"Skin id {skin.id} is existing");
            _heroSkins.Add(skin);
        }
    }

    public HeroSkin? GetHeroSkin(int id)
    {
        SetHeroSkins();
        return _heroSkins.Find(skin => skin.id == id);
    }

    public HeroSkin[] GetHeroSkins(HeroSkinType heroSkinType) =>
        heroSkinType switch
        {
            HeroSkinType.Common => commonSkins,
            HeroSkinType.Rare => rareSkins,
            HeroSkinType.Epic => epicSkins,
            _ => throw new ArgumentOutOfRangeException(nameof(heroSkinType)),
        };

    public HeroSkin[] GetHeroSkins()
    {
        SetHeroSkins();
        return [.. _heroSkins];
    }
}
