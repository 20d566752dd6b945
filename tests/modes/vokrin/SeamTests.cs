using Vokrin.Characters;

namespace Vokrin.Tests;

/// <summary>
/// A face that runs on from the hero's block into the next, flush with it, is one surface to the player: a shot into
/// it takes him along it past his block's end, and on from there as from the block he has come to.
/// </summary>
public sealed class SeamTests
{
    [Fact]
    public void Hanging_a_shot_along_an_underside_of_two_blocks_crawls_him_across_and_round_its_open_end()
    {
        using var yard = new Yard("seam");
        var hero = yard.Hero;
        yard.AimAt(new Vector3(4.6f, 4f, 0f));
        Assert.True(yard.Until(() => hero.placeType == PlaceType.Ceil && !hero.IsMoving()));
        yard.Step(0.5f);
        Assert.Equal(5f, hero.LandingCollider!.Bounds.Max.X);

        Shoot(yard, -50f);
        Assert.Equal(PlaceType.Ceil, hero.placeType);
        Assert.True(hero.Node.Position.X < 4f, $"he crawled only to {hero.Node.Position.X:0.00}");
        Assert.Equal(4f, hero.LandingCollider!.Bounds.Max.X);

        Shoot(yard, -30f);
        Assert.Equal(PlaceType.Wall, hero.placeType);
        Assert.Equal(PositionType.Left, hero.PositionType);
        Assert.Equal(3f - Art.Poses.WallDistance, hero.Node.Position.X, 0.02f);
        Assert.Equal(4f, hero.LandingCollider!.Bounds.Max.X);
    }

    [Fact]
    public void Clinging_a_shot_up_a_side_that_runs_on_into_the_block_above_takes_him_past_his_blocks_top()
    {
        using var yard = new Yard("overhang");
        var hero = yard.Hero;
        yard.AimAt(new Vector3(3f, 5.95f, 0f));
        Assert.True(yard.Until(() => hero.placeType == PlaceType.Wall && !hero.IsMoving()));
        yard.Step(0.5f);
        Assert.Equal(6f, hero.LandingCollider!.Bounds.Max.Y);
        var from = hero.Node.Position;

        Shoot(yard, 45f);
        Assert.Equal(PlaceType.Wall, hero.placeType);
        Assert.True(hero.Node.Position.Y - from.Y > 0.4f, $"he went from {from.Y:0.00} to {hero.Node.Position.Y:0.00}");
        Assert.Equal(7f, hero.LandingCollider!.Bounds.Max.Y);
    }

    /// <summary>A shot at an angle from straight up (positive leans right); he must leave at once and come to rest.</summary>
    static void Shoot(Yard yard, float fromUp)
    {
        var hero = yard.Hero;
        var from = hero.Node.Position;
        var lean = float.DegreesToRadians(fromUp);
        yard.AimAt(hero.ChestPosition + new Vector3(MathF.Sin(lean), MathF.Cos(lean), 0f));
        Assert.True(yard.Until(() => hero.Node.Position != from, 0.15f), "he did not leave within 0.15 s");
        Assert.True(yard.Until(() => !hero.IsMoving(), 3f));
        yard.Step(0.3f);
    }
}
