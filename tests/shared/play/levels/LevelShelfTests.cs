/*
 * Checks which level number a shelf of five files gives, both within its range and past its end.
 */
using Shared.Play.Levels;

namespace Shared.Tests;

public sealed class LevelShelfTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "wallbound-shelf-" + Guid.NewGuid().ToString("N"));

    public LevelShelfTests()
    {
        Directory.CreateDirectory(_folder);
        // The files can be empty because the test asks only for the count and the numbers.
        for (var number = 1; number <= 5; number++)
            File.WriteAllText(Path.Combine(_folder, $"level{number}.toml"), "");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Numbers_past_the_last_level_draw_afresh_among_all_but_the_first_and_the_last()
    {
        var shelf = new LevelShelf(_folder, new LevelVocabulary([]));
        var random = new Rng(5);

        Assert.Equal(5, shelf.Count);
        Assert.Equal(5, shelf.GetLevelId(5, random));
        // With three candidates, 200 draws make missing one practically impossible, and the fixed
        // seed keeps the result repeatable.
        var drawn = Enumerable.Range(0, 200).Select(_ => shelf.GetLevelId(6, random)).ToHashSet();
        Assert.Equal([2, 3, 4], drawn.Order());
    }
}
