namespace Art.Sound;

/// <summary>The loudness that each kind of sound is brought to, in decibels, so that the game sounds even.</summary>
public static class Level
{
    /// <summary>Buttons and panels: clear, never louder than the play.</summary>
    public const float Interface = -16f;

    /// <summary>Moves, hits and pickups.</summary>
    public const float Effect = -12f;

    /// <summary>Explosions, roars and stingers, which should stand out.</summary>
    public const float Big = -10f;

    /// <summary>
    /// Under everything else. A song never rests, so it is heard as loud as its loudest moments nearly all the time:
    /// it sits well below the effects, whose loudest moments are short, or it covers the quieter steps and landings.
    /// </summary>
    public const float Music = -24f;
}
