namespace Art.Sound;

/// <summary>
/// The loudness of a signal over time: a rise, a fall to the sustain level, a hold there and a release to silence.
/// A <see cref="Curve"/> above 1 makes the falls drop fast and then linger, as struck things do.
/// </summary>
public readonly record struct Envelope(
    float Attack,
    float Decay,
    float Sustain = 0f,
    float Hold = 0f,
    float Release = 0f,
    float Curve = 3f
)
{
    /// <summary>Struck or plucked: up at once and down to nothing.</summary>
    public static Envelope Hit(float attack, float decay, float curve = 3f) => new(attack, decay, Curve: curve);

    /// <summary>Blown or bowed: up, held and let go.</summary>
    public static Envelope Swell(float attack, float hold, float release, float curve = 2f) =>
        new(attack, 0f, 1f, hold, release, curve);

    public float Seconds => Attack + Decay + Hold + Release;

    public float At(float time)
    {
        if (time < Attack)
            return time / Attack;
        time -= Attack;
        if (time < Decay)
            return Sustain + (1f - Sustain) * Fall(time / Decay);
        time -= Decay;
        if (time < Hold)
            return Sustain;
        time -= Hold;
        return time < Release ? Sustain * Fall(time / Release) : 0f;
    }

    float Fall(float u) => MathF.Pow(1f - u, Curve);
}
