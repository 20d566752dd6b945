/*
 * Builds a missile by hand in the throw level, shoots it and steps the yard until isDestroy is
 * set, then checks when and where it stopped. The Missile helper does the setup through Prepare,
 * so a test picks only the start and the direction it passes to Shoot.
 */
using Vokrin.Weapons;

namespace Vokrin.Tests;

/// <summary>A boss's missile always ends in a burst, so the boss that waits on it goes on.</summary>
public sealed class MissileTests
{
    const float Speed = 10f;

    /// <summary>
    /// The yard's level must be loaded, since the node hangs under its currentDynamicObjects.
    /// </summary>
    static ExplosionMissile Missile(Yard yard, Vector3 at)
    {
        var node = yard.Levels.currentDynamicObjects!.Node.Child("Missile", at);
        node.Add(new Collider(CollisionShape.Sphere(0.2f), isTrigger: true));
        var missile = node.Add(new ExplosionMissile { speed = Speed });
        missile.Prepare();
        return missile;
    }

    [Theory]
    [InlineData(0f, 0f, 1f, ExplosionMissile.Range)] // straight out of the picture: nothing stops it
    [InlineData(1f, 0f, 0f, 7f)] // across the room to the right-hand wall
    public void A_missile_bursts_where_its_flight_ends_after_its_distance_at_its_speed(
        float x,
        float y,
        float z,
        float distance
    )
    {
        using var yard = new Yard("throw");
        var start = new Vector3(8f, 5f, 0f);
        var missile = Missile(yard, start);
        missile.Shoot(new(x, y, z));
        var shot = yard.Now;

        Assert.True(missile.isShooting && !missile.isReady);
        // The spare second lets a late burst fail on the time range below, while one that never
        // comes fails here.
        Assert.True(yard.Until(() => missile.isDestroy, distance / Speed + 1f));
        // The 7 units to the wall take 7 / 10 = 0.7 s, so 0.65 to 0.75 s passes.
        Assert.InRange(yard.Now - shot, distance / Speed - 0.05f, distance / Speed + 0.05f);
        Assert.InRange(Vector3.Distance(missile.Node.Position, start), distance - 0.05f, distance + 0.05f);
    }

    [Fact]
    public void A_missile_that_meets_the_hero_bursts_on_him_and_kills_him()
    {
        using var yard = new Yard("throw");
        var missile = Missile(yard, yard.Hero.ChestPosition + new Vector3(3f, 0, 0));
        missile.Shoot(-Vector3.UnitX);

        Assert.True(yard.Until(() => missile.isDestroy, 1f));
        Assert.True(yard.Hero.isDead);
        // It flies in from his right, so ending still to his right shows it did not pass through
        // him.
        Assert.True(missile.Node.Position.X > yard.Hero.Node.Position.X);
    }
}
