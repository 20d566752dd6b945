namespace Shared.Play;

/// <summary>The bounds that every record's fields are brought back within.</summary>
public static class SaveLoader
{
    /// <summary>
    /// Far beyond any level that play reaches, and low enough that adding the modes' levels together, or moving on a
    /// level, never overflows.
    /// </summary>
    public const int HighestLevel = 1_000_000;
}

/// <summary>
/// Loads one record of the save file when it starts, copies it into the game's shared values, reports once, and
/// writes the whole record back whenever the save event is raised. The values are the truth in between; the record
/// is only the copy taken at each save. A record that is missing or cannot be read starts afresh.
/// </summary>
public abstract class SaveLoader<TSelf, TRecord> : SingletonBehaviour<TSelf>
    where TSelf : SaveLoader<TSelf, TRecord>, new()
    where TRecord : class
{
    TRecord? _gameData;

    /// <summary>Called once the record is loaded: the shell counts it toward the data-loaded event.</summary>
    public Action? event_LoadData;

    public abstract string GameDataKey { get; }

    /// <summary>What the log calls the record on loading; the key unless a mode names it otherwise.</summary>
    protected virtual string LogName => GameDataKey;

    /// <summary>The record of a first run.</summary>
    protected abstract TRecord NewRecord();

    /// <summary>Brings fields that a damaged or foreign file left out of range back to their defaults.</summary>
    protected virtual void Repair(TRecord record) { }

    protected abstract void CopyToVariables(TRecord record);

    protected abstract void CopyFromVariables(TRecord record);

    /// <summary>Told whether the record was made afresh at this load.</summary>
    protected virtual void OnLoaded(bool created) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDuplicate)
            ListenAlways(SharedEvents.Current.Save, Save);
    }

    protected override void OnStart() => Load();

    public void Load()
    {
        var records = Records.Current;
        var created = !records.TryRead<TRecord>(GameDataKey, out var record);
        if (created)
        {
            Log.Debug("Init " + LogName);
            record = NewRecord();
            records.Write(GameDataKey, record);
        }
        else
        {
            Log.Debug("Load " + LogName);
            Repair(record);
        }

        _gameData = record;
        OnLoaded(created);
        CopyToVariables(record);
        event_LoadData?.Invoke();
    }

    /// <summary>Writes the whole record as the values hold it now. Before the load there is nothing to write.</summary>
    public void Save()
    {
        if (_gameData is null)
            return;
        CopyFromVariables(_gameData);
        Records.Current.Write(GameDataKey, _gameData);
        Log.Debug("Save game data");
    }

    /// <summary>Fills a list in place, as the values that others hold a reference to must stay the same object.</summary>
    protected static void Refill<T>(List<T> target, IEnumerable<T>? source)
    {
        target.Clear();
        if (source is not null)
            target.AddRange(source);
    }

    /// <summary>A level id from the first level to the highest, the first in place of one below it.</summary>
    protected static int KnownLevel(int id) => id < 1 ? 1 : Math.Min(id, SaveLoader.HighestLevel);

    /// <summary>A skin id that the hero's catalogue does not know falls back to the first skin.</summary>
    protected static int KnownSkin(HeroType hero, int id, int fallback = 1) =>
        !HeroSkinManager.Instance.HasCatalogue(hero) || HeroSkinManager.Instance.GetHeroSkin(id, hero) is not null
            ? id
            : fallback;

    /// <summary>The unlocked skins that the catalogue knows, always with the first skin among them.</summary>
    protected static List<int> KnownSkins(HeroType hero, List<int>? ids, int first = 1)
    {
        List<int> known = [.. (ids ?? []).Where(id => KnownSkin(hero, id, -1) == id).Distinct()];
        if (!known.Contains(first))
            known.Insert(0, first);
        return known;
    }
}
