namespace Shared.Play.Levels;

/// <summary>
/// A mode's level files, numbered from 1 in one folder. Numbers past the last file are played on a level drawn at
/// random, never the first (it teaches) nor the last.
/// </summary>
public sealed class LevelShelf(string folder, LevelVocabulary vocabulary)
{
    int? _count;

    public string Folder => folder;

    /// <summary>
    /// How many files there are, counted up to the first missing number when first asked: the levels ship with the
    /// game and do not change while it runs.
    /// </summary>
    public int Count => _count ??= CountFiles();

    int CountFiles()
    {
        var count = 0;
        while (File.Exists(PathOf(count + 1)))
            count++;
        return count;
    }

    public string PathOf(int number) => Path.Combine(folder, $"level{number}.toml");

    /// <summary>The file to play for a level number; past the end, a fresh draw each time.</summary>
    public int GetLevelId(int level, Rng random)
    {
        var count = Count;
        if (level <= count)
            return Math.Max(level, 1);
        return count > 2 ? random.Range(2, count) : Math.Max(count, 1);
    }

    /// <summary>The level, or null if it cannot be played. Nothing is logged, so any thread may read one.</summary>
    public LevelMap? Peek(int number)
    {
        try
        {
            return LevelFile.Load(PathOf(number), vocabulary);
        }
        catch (Exception fault) when (fault is LevelError or IOException)
        {
            return null;
        }
    }

    /// <summary>The level, or null with the reason logged as an error.</summary>
    public LevelMap? TryLoad(int number)
    {
        try
        {
            return LevelFile.Load(PathOf(number), vocabulary);
        }
        catch (Exception fault) when (fault is LevelError or IOException)
        {
            Log.Error($"Level {number} cannot be played: {fault.Message}");
            return null;
        }
    }
}
