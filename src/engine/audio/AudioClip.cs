namespace Engine;

/// <summary>A mono sound, with samples from -1 to 1.</summary>
public sealed class AudioClip(string name, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    readonly Deferred<float[]> _samples = new(synthesise);

    public string Name => name;
    public float[] Samples => _samples.Value;
    public bool IsReady => _samples.IsReady;
    public float Seconds => (float)Samples.Length / SampleRate;

    public override string ToString() => name;
}
