namespace Art.Sound;

/// <summary>One rendering of a sound: its random source and how far this variant is tuned up or down.</summary>
public sealed class Take(Rng random, float pitch = 1f)
{
    readonly Dictionary<Signal, float[]> _kept = new(ReferenceEqualityComparer.Instance);

    public const int Rate = AudioClip.SampleRate;
    public const float Step = 1f / Rate;

    public Rng Random => random;

    /// <summary>Scales every frequency of the take, so a variant sounds like the same thing, a little higher or lower.</summary>
    public float Pitch => pitch;

    /// <summary>The rendering of a signal that several others use, rendered the first time it is asked for.</summary>
    public ReadOnlySpan<float> Kept(Signal signal, int length)
    {
        if (!_kept.TryGetValue(signal, out var samples) || samples.Length < length)
        {
            samples = new float[length];
            signal.Render(samples, this);
            _kept[signal] = samples;
        }
        return samples.AsSpan(0, length);
    }

    /// <summary>A take for the next note of a tune: the same random source and tuning, and nothing kept from the last note.</summary>
    public Take Next() => new(random, pitch);

    public static int Samples(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));

    /// <summary>A seed from a name that every run and machine agrees on, unlike the string's own hash.</summary>
    public static long Seed(string name)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in name)
            hash = (hash ^ c) * 1099511628211UL;
        return (long)hash;
    }
}
