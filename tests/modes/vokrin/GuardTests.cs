using Vokrin.Characters.Enemies;

namespace Vokrin.Tests;

/// <summary>Each fighting guard, in its own fixture level played through the pointer: it kills the hero, and he kills it.</summary>
public sealed class GuardTests
{
    /// <summary>
    /// Each guard with the cell the hero attacks it from: the flame and the shield face the hero across the room, so
    /// he takes those two from behind. The flyer's burst takes the hero with it.
    /// </summary>
    public static TheoryData<string, float?, bool> Approaches =>
        new()
        {
            { "baton", null, false },
            { "bomber", null, false },
            { "flamer", 14f, false },
            { "shield", 13f, false },
            { "flyer", null, true },
        };

    [Theory]
    [MemberData(nameof(Approaches))]
    public void The_hero_flying_into_a_guard_kills_it(string level, float? fromCell, bool heroDiesToo)
    {
        using var yard = new Yard(level);
        if (fromCell is { } cell)
            yard.PlaceHero(cell);
        var enemy = yard.Levels.currentEnemies.Single();
        yard.AimAt(enemy.ChestPosition);

        Assert.True(yard.Until(() => enemy.isDead, 3f), $"the {level} guard outlived the hero's flight");
        Assert.Equal(heroDiesToo, yard.Hero.isDead);
    }
}
