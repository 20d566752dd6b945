namespace Engine;

/// <summary>A mono sound, with samples from -1 to 1.</summary>
/// <param name="bakeAhead">False makes it only when it is first played, or asked for with <see cref="BakeAhead"/>.</param>
public sealed class AudioClip(string name, Func<float[]> synthesise, bool bakeAhead = true)
{
    public const int SampleRate = 44100;

    readonly Deferred<float[]> _samples = new(synthesise, bakeAhead);

    public string Name => name;
    public float[] Samples => _samples.Value;
    public bool IsReady => _samples.IsReady;
    public float Seconds => (float)Samples.Length / SampleRate;

    /// <summary>Synthesises it in the background, if it is not yet, so that playing it will not wait.</summary>
    public void BakeAhead() => _samples.BakeAhead();

    public override string ToString() => name;
}
