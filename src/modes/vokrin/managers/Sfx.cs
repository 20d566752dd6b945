/*
 * Keys SoundManager's table of sounds; the values are written out, 0 to 24 without gaps or
 * repeats, so moving a line leaves its number unchanged.
 */
namespace Vokrin;

/// <summary>The mode's sound effects.</summary>
public enum Sfx
{
    Click = 0,
    ShootToMove = 1,
    ShootToPull = 2,
    Dead = 3,
    Kick = 4,
    WoodenBridgeBreak = 5,
    FirstBlood = 6,
    DoubleKill = 7,
    TripleKill = 8,
    QuadraKill = 9,
    PentaKill = 10,
    LegendaryKill = 11,
    Win = 12,
    Lose = 13,
    BombExplosion = 14,
    Buy = 15,
    VokrSense = 16,
    ShieldRepel = 17,
    Button = 18,
    BruteRoar = 19,
    BruteClap = 20,
    Laugh = 21,
    RocketLaunch = 22,
    Throw = 23,
    HeroLanding = 24,
}
