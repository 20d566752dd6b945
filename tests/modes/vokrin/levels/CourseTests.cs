using Shared.Play.Levels;
using Vokrin.Content;
using Vokrin.Managers;

namespace Vokrin.Tests;

/// <summary>
/// The course that the seventy levels make together: how many enemies each holds, when each kind of enemy and block
/// comes in and how often it is used again, and where the bosses stand. Levels are made by hand, one at a time, and
/// these are the promises that no single level can see it keeps.
/// </summary>
public sealed class CourseTests
{
    const int MostEnemies = 8;
    const int KindsBy = 45;
    const int KindUses = 4;
    const int FirstBossLevel = 10;
    const int BossEvery = 5;
    const int ArenasEach = 2;

    static readonly HashSet<string> NotCounted = [LevelPieces.Hero, LevelPieces.Enemy];
    static readonly HashSet<string> Bosses = [.. BossKinds.Kinds.Select(kind => kind.Name)];

    static readonly IReadOnlyList<LevelMap> Maps = LoadAll();

    static IReadOnlyList<LevelMap> LoadAll()
    {
        var shelf = new LevelShelf(new LevelFolder().Path, LevelPieces.Vocabulary);
        return
        [
            .. Enumerable.Range(1, shelf.Count).Select(n => LevelFile.Load(shelf.PathOf(n), LevelPieces.Vocabulary)),
        ];
    }

    static IEnumerable<Piece> Enemies(LevelMap map) =>
        map.Pieces.Where(piece => piece.Kind.IsActor && piece.Kind.Name != LevelPieces.Hero);

    [Fact]
    public void Every_level_has_one_hero_and_one_to_eight_enemies()
    {
        for (var n = 1; n <= Maps.Count; n++)
        {
            var map = Maps[n - 1];
            Assert.True(map.OfKind(LevelPieces.Hero).Count() == 1, $"level {n}: one hero");
            Assert.InRange(Enemies(map).Count(), 1, MostEnemies);
        }
    }

    [Fact]
    public void Every_kind_comes_in_by_level_45_and_is_used_in_four_levels_or_more()
    {
        var uses = Maps.Select(
                (map, i) => (Level: i + 1, Kinds: map.Pieces.Select(piece => piece.Kind.Name).ToHashSet())
            )
            .SelectMany(level => level.Kinds.Select(kind => (kind, level.Level)))
            .Where(use => !NotCounted.Contains(use.kind) && !Bosses.Contains(use.kind))
            .GroupBy(use => use.kind, use => use.Level)
            .ToDictionary(group => group.Key, group => group.ToList());
        var every = LevelKinds.Kinds.Select(kind => kind.Name).ToList();
        Assert.All(
            every,
            kind =>
            {
                Assert.True(uses.TryGetValue(kind, out var levels), $"{kind} is used in no level");
                Assert.True(levels.Min() <= KindsBy, $"{kind} first comes in at level {levels.Min()}");
                Assert.True(levels.Count >= KindUses, $"{kind} is used in {levels.Count} levels only");
            }
        );
    }

    [Fact]
    public void A_boss_stands_in_every_fifth_level_from_the_tenth_and_each_has_two_arenas()
    {
        var bossLevels = Maps.Select(
                (map, i) => (Level: i + 1, Bosses: map.Pieces.Where(piece => Bosses.Contains(piece.Kind.Name)).ToList())
            )
            .Where(level => level.Bosses.Count > 0)
            .ToList();
        var expected = Enumerable
            .Range(0, (Maps.Count - FirstBossLevel) / BossEvery + 1)
            .Select(i => FirstBossLevel + i * BossEvery);
        Assert.Equal(expected, bossLevels.Select(level => level.Level));
        Assert.All(bossLevels, level => Assert.Single(level.Bosses));
        // The finale brings back a boss that has had its two arenas already.
        var arenas = bossLevels.SkipLast(1).GroupBy(level => level.Bosses[0].Kind.Name).ToList();
        Assert.Equal(Bosses.Order(), arenas.Select(group => group.Key).Order());
        Assert.All(arenas, group => Assert.Equal(ArenasEach, group.Count()));
    }
}
