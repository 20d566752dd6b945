/*
 * Plays a fixture level to two moments of game time, the wind-up and the strike, and saves a
 * picture of each for the eye; nothing is asserted.
 */
using Playtesting;
using Vokrin.Characters.Enemies;

namespace Vokrin.Tests;

public sealed class ZzPictures
{
    [Theory]
    [InlineData("laserwalker", null, 1.0f, 1.7f)]
    [InlineData("arccaster", 8f, 3.3f, 3.6f)]
    [InlineData("brute-still", 10f, 0.45f, 0.75f)]
    [InlineData("brute", 10f, 0.15f, 0.5f)]
    [InlineData("rhinoranger", null, 3.3f, 4.5f)]
    [InlineData("rhinorunner", null, 1.2f, 2.3f)]
    [InlineData("ozmal", null, 5.2f, 6.3f)]
    public void Shoot(string level, float? cell, float windUp, float strike)
    {
        using var yard = new Yard(level);
        // A null cell leaves the hero where the level puts him.
        if (cell is { } at)
            yard.PlaceHero(at);
        using var window = new PictureWindow();
        // Both times count from the clock's zero, and opening the yard has already used about 0.1
        // s, so only the rest is stepped.
        yard.Step(windUp - yard.Now);
        window.Save(yard.World, $"/tmp/bosses_pics/mid-{level}-a.png", (1080, 1920));
        yard.Step(strike - yard.Now);
        window.Save(yard.World, $"/tmp/bosses_pics/mid-{level}-b.png", (1080, 1920));
    }
}
