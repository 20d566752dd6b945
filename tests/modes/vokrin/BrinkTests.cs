using Vokrin.Characters;

namespace Vokrin.Tests;

/// <summary>
/// Standing on a top near its open end, a line aimed down past the end meets the top just short of it; the shot goes
/// on over the end, from where he stands or after a step to the brink, and a line that meets the top well short of
/// the end is still a hop along it.
/// </summary>
public sealed class BrinkTests
{
    // The fixture's top and its open end, and the floor under it.
    const float Top = 5f;
    const float End = 3f;
    const float Floor = 1f;

    // The hero stands at a cell's x on the top and aims at an angle, or, with none, at the thug's chest.
    [Theory]
    [InlineData("a line at the thug that grazes the top", 2f, float.NaN, true, Floor)]
    [InlineData("a steep line that meets the top just short of the end", 2.1f, -80f, false, Floor)]
    [InlineData("straight down from the brink", 2.35f, -90f, false, Floor)]
    [InlineData("a line that meets the top well short of the end hops", 1f, -60f, false, Top)]
    public void A_shot_down_past_the_end_of_his_top_goes_over_it(
        string name,
        float cell,
        float degrees,
        bool kills,
        float endsAt
    )
    {
        using var yard = new Yard("brink");
        yard.PlaceHero(cell);
        yard.Step(0.3f);
        var hero = yard.Hero;
        var thug = yard.Levels.currentEnemies.Single();
        var from = hero.Node.Position;
        var chest = hero.ChestPosition;
        var aim = float.IsNaN(degrees)
            ? thug.ChestPosition
            : chest
                + new Vector3(
                    MathF.Cos(float.DegreesToRadians(degrees)),
                    MathF.Sin(float.DegreesToRadians(degrees)),
                    0f
                );
        yard.AimAt(aim);

        Assert.True(yard.Until(() => hero.Node.Position != from, 0.15f), $"{name}: he did not leave within 0.15 s");
        Assert.True(yard.Until(() => !hero.IsMoving(), 5f), name);
        yard.Step(0.5f);
        Assert.Equal(PlaceType.Ground, hero.placeType);
        Assert.Equal(endsAt, hero.Node.Position.Y, 0.02f);
        if (endsAt == Floor)
            Assert.True(hero.Node.Position.X > End, $"{name}: he came down at {hero.Node.Position}");
        Assert.Equal(kills, thug.isDead);
    }
}
