using Playtesting;

namespace Vokrin.Tests;

/// <summary>The game's own levels in a road's folder, with one of them replaced by a small fixture of a test's own.</summary>
public static class FixtureLevels
{
    /// <returns>The folder of levels to start the road with.</returns>
    public static string With(Road road, int level, string toml)
    {
        var folder = Path.Combine(road.Folder, "levels");
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(new LevelFolder().Path, "level*.toml"))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
        File.WriteAllText(Path.Combine(folder, $"level{level}.toml"), toml);
        return folder;
    }

    /// <summary>The tables of the commonest fixture: the hero and one thug.</summary>
    public const string HeroAndThug = "[h]\nkind = \"hero\"\n\n[e]\nkind = \"enemy\"\n";

    /// <summary>A brick level drawn in rows, top row first, with the tables of its letters.</summary>
    public static string Brick(string[] rows, string tables = HeroAndThug) =>
        $"blocks = \"Brick\"\nmap = \"\"\"\n{string.Join('\n', rows)}\n\"\"\"\n\n{tables}";
}
