namespace Engine;

/// <summary>
/// A mono sound. It is synthesised in floats from -1 to 1 and kept as 16-bit samples, which is all that a listener can
/// tell and half the memory; the mixer turns them back into floats as it plays them.
/// </summary>
/// <param name="bakeAhead">False makes it only when it is first played, or asked for with <see cref="BakeAhead"/>.</param>
public sealed class AudioClip(string name, Func<float[]> synthesise, bool bakeAhead = true)
{
    public const int SampleRate = 44100;

    /// <summary>What a level of 1 would be as a sample, one past the largest; halves and quarters stay exact.</summary>
    public const float FullScale = 32768f;

    readonly Deferred<short[]> _samples = new(() => ToSamples(synthesise()), bakeAhead);

    public string Name => name;

    /// <summary>The 16-bit samples; <see cref="Level"/> gives each as a level from -1 to 1.</summary>
    public short[] Samples => _samples.Value;
    public bool IsReady => _samples.IsReady;
    public float Seconds => (float)Samples.Length / SampleRate;

    /// <summary>Synthesises it in the background, if it is not yet, so that playing it will not wait.</summary>
    public void BakeAhead() => _samples.BakeAhead();

    /// <summary>A sample as a level from -1 to 1.</summary>
    public static float Level(short sample) => sample / FullScale;

    public override string ToString() => name;

    /// <summary>Rounded to the nearest step; levels beyond the largest sample are held at it.</summary>
    static short[] ToSamples(float[] levels)
    {
        var samples = new short[levels.Length];
        for (var i = 0; i < levels.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(levels[i] * FullScale), short.MinValue, short.MaxValue);
        return samples;
    }
}
