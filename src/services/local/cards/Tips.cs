namespace Shared.Local;

/// <summary>The playing tips that the house ads carry instead of someone else's product.</summary>
static class Tips
{
    static readonly string[] All =
    [
        "Aim, then let go: the hero flies where the arrow points.",
        "Fly straight into an enemy to knock it out.",
        "Walls and ceilings hold you as well as the ground does.",
        "Take the last enemy down and time slows to show it.",
        "A speed buff makes every flight faster for a while.",
        "With the strength buff you can pull things in and throw them.",
        "Red and hot yellow always mean danger: keep away.",
        "Win levels to unlock new heroes and skins.",
    ];

    /// <summary>From the show stream, so that tips never change how a game plays.</summary>
    public static string Next() => Rng.Show.Pick(All);
}
