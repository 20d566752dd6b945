namespace Shared;

/// <summary>
/// Answers every question about skins: the catalogues of the heroes, the skins offered at levels, the progress
/// toward the next one, and which are unlocked or free. A mode registers its catalogue when the game is put together;
/// a hero without one answers with nothing.
/// </summary>
public sealed partial class HeroSkinManager : SingletonBehaviour<HeroSkinManager>
{
    readonly Dictionary<HeroType, HeroSkinsData> _catalogues = [];

    public void Register(HeroType heroType, HeroSkinsData catalogue) => _catalogues[heroType] = catalogue;

    public bool HasCatalogue(HeroType heroType) => _catalogues.ContainsKey(heroType);

    /// <summary>The hero's catalogue, or null for a hero whose mode brought none.</summary>
    public HeroSkinsData? GetHeroSkinsData(HeroType heroType) =>
        Enum.IsDefined(heroType)
            ? _catalogues.GetValueOrDefault(heroType)
            : throw new ArgumentOutOfRangeException(nameof(heroType));

    public HeroSkin? GetHeroSkin(int id, HeroType heroType) => GetHeroSkinsData(heroType)?.GetHeroSkin(id);

    /// <summary>The skin as a mode's own kind of record, or null when it is missing or of another kind.</summary>
    public T? GetHeroSkin<T>(int id, HeroType heroType)
        where T : HeroSkin => GetHeroSkin(id, heroType) as T;

    public HeroSkin[]? GetHeroSkins(HeroSkinType heroSkinType, HeroType heroType) =>
        GetHeroSkinsData(heroType)?.GetHeroSkins(heroSkinType);

    public HeroSkinsData? GetHeroSkinData(HeroSkin? heroSkin) =>
        heroSkin is null ? null : _catalogues.GetValueOrDefault(heroSkin.Hero);

    public void UnlockSkin(int id, HeroType heroType)
    {
        var unlocked = UnlockSkinIds(heroType);
        if (unlocked.Contains(id))
            return;
        unlocked.Add(id);
        SharedEvents.Current.Save.Raise();
    }

    public bool IsUnlockSkin(int id, HeroType heroType) => UnlockSkinIds(heroType).Contains(id);

    /// <summary>The ids of the hero's unlocked skins, which its mode's save loader fills and writes back.</summary>
    static List<int> UnlockSkinIds(HeroType heroType) => ModeProgresses.Current[heroType].UnlockSkinIds;

    public bool IsFreeSkin(HeroSkin? heroSkin) =>
        GetHeroSkinData(heroSkin) is { } catalogue && catalogue.freeHeroSkins.Contains(heroSkin);

    /// <summary>The skin offered at exactly this level, unlocked or not.</summary>
    public HeroSkin? GetAvailableHeroSkinInSkinAlert(int level, HeroType heroType) =>
        GetShowSkinInSkinAlert(level, heroType)?.heroSkin;

    /// <summary>The skin offered at this level as a mode's kind, unless it is already unlocked.</summary>
    public T? GetAvailableHeroSkinInSkinAlert<T>(int level, HeroType heroType)
        where T : HeroSkin =>
        GetAvailableHeroSkinInSkinAlert(level, heroType) is T skin && !IsUnlockSkin(skin.id, heroType) ? skin : null;

    public ShowHeroSkinAtLevel? GetShowSkinInSkinAlert(int level, HeroType heroType) =>
        Table(heroType).FirstOrDefault(entry => entry.level == level);

    /// <summary>The nearest entry after the level; the first of equals.</summary>
    public ShowHeroSkinAtLevel? GetNextShowSkinInSkinAlert(int level, HeroType heroType) =>
        Table(heroType).Where(entry => entry.level > level).MinBy(entry => entry.level);

    /// <summary>The nearest entry at or before the level; the first of equals.</summary>
    public ShowHeroSkinAtLevel? GetPreviousShowSkinInSkinAlert(int level, HeroType heroType)
    {
        ShowHeroSkinAtLevel? best = null;
        foreach (var entry in Table(heroType))
            if (entry.level <= level && (best is null || entry.level > best.level))
                best = entry;
        return best;
    }

    /// <summary>The next offered skin, and how far the player has come toward it from the one before.</summary>
    public ShowHeroSkinAtLevel? GetShowSkinProgressData(int level, HeroType heroType, out float progress)
    {
        progress = 0f;
        if (GetNextShowSkinInSkinAlert(level, heroType) is not { } next)
            return null;
        progress = GetPreviousShowSkinInSkinAlert(level, heroType) is { level: not 0 } previous
            ? (float)(level - previous.level + 1) / (next.level - previous.level)
            : (float)level / (next.level - 1);
        return next;
    }

    IEnumerable<ShowHeroSkinAtLevel> Table(HeroType heroType) => GetHeroSkinsData(heroType)?.showHeroSkinAtLevels ?? [];
}
