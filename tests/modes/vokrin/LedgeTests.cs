using Vokrin.Characters;

namespace Vokrin.Tests;

/// <summary>
/// Clinging to the side of a balcony one cell thick, the hero's chest is below its top, so the line at a thug standing
/// on it meets his own wall beside his hands. Wherever on that side he clings, the shot takes him over the edge and
/// through the thug, at once and without passing through the balcony.
/// </summary>
public sealed class LedgeTests
{
    // The balcony of the fixture: its left side, its underside and its top.
    const float Side = 5f;
    const float Underside = 6f;
    const float Top = 7f;

    [Theory]
    [InlineData(6.1f)]
    [InlineData(6.5f)]
    [InlineData(6.9f)]
    public void A_shot_from_a_low_ledges_side_at_a_thug_on_its_top_climbs_over_and_kills_him(float clingAt)
    {
        using var yard = new Yard("ledge");
        var hero = yard.Hero;
        var thug = yard.Levels.currentEnemies.Single();
        yard.AimAt(new Vector3(Side, clingAt, 0f));
        Assert.True(yard.Until(() => hero.placeType == PlaceType.Wall && !hero.IsMoving()));
        yard.Step(0.5f);
        var from = hero.Node.Position;
        Assert.True(hero.ChestPosition.Y < Top, "the chest should be below the top, where the line meets the wall");

        yard.AimAt(thug.ChestPosition);
        var released = yard.Now;
        Assert.True(yard.Until(() => hero.Node.Position != from, 0.15f), "he did not leave within 0.15 s");
        var throughBalcony = false;
        var end = yard.Now + 2f;
        while (!thug.isDead && yard.Now < end)
        {
            yard.Step(Yard.Frame);
            throughBalcony |= InBalcony(hero.Node.Position);
        }
        Assert.True(thug.isDead, "the thug lives");
        Assert.False(throughBalcony, "the hero passed through the balcony");
        Assert.True(yard.Now - released < 1f, $"the kill came {yard.Now - released:0.00} s after the release");
    }

    static bool InBalcony(Vector3 at) => at.X > Side + 0.01f && at.Y > Underside + 0.01f && at.Y < Top - 0.01f;
}
