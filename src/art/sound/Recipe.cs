namespace Art.Sound;

/// <summary>
/// A named sound: a signal, its length and its loudness, rendered into one clip per variant when first needed. Each
/// variant has its own noise and is tuned a little apart, so a sound that repeats does not sound like a machine;
/// the same recipe always renders the same samples.
/// </summary>
public sealed class Recipe
{
    // Short enough to keep a click's snap; long enough that neither end is heard as a click itself.
    const float FadeIn = 0.003f;
    const float FadeOut = 0.02f;

    // A loop's end is blended into its start over this long.
    const float Seam = 0.25f;

    readonly Signal _signal;
    readonly float _seconds;
    readonly float _spread;

    /// <param name="level">The loudness in decibels, usually one of <see cref="Level"/>.</param>
    /// <param name="spread">How far, as a share of the pitch, the variants are tuned apart.</param>
    public Recipe(string name, float seconds, float level, Signal signal, int variants = 1, float spread = 0.06f)
        : this(name, seconds, level, signal, variants, spread, loops: false) { }

    Recipe(string name, float seconds, float level, Signal signal, int variants, float spread, bool loops)
    {
        (Name, _seconds, Target, _signal, _spread, Loops) = (name, seconds, level, signal, spread, loops);
        var count = Math.Max(1, variants);
        Clips =
        [
            .. Enumerable
                .Range(0, count)
                .Select(v => new AudioClip(count == 1 ? name : $"{name} {v + 1}", () => Render(v))),
        ];
    }

    /// <summary>A sound that is played round and round, such as a hum; its end runs into its start without a seam.</summary>
    public static Recipe Loop(string name, float seconds, float level, Signal signal) =>
        new(name, seconds, level, signal, 1, 0f, loops: true);

    public string Name { get; }
    public bool Loops { get; }

    /// <summary>The loudness it is brought to, in decibels.</summary>
    public float Target { get; }
    public IReadOnlyList<AudioClip> Clips { get; }
    public AudioClip Clip => Clips[0];

    /// <summary>One of the variants.</summary>
    public AudioClip Pick(Rng random) => random.Pick(Clips);

    public float[] Render(int variant)
    {
        var random = new Rng(Take.Seed(Name) + variant);
        var pitch = variant == 0 ? 1f : 1f + _spread * random.Range(-1f, 1f);
        var take = new Take(random, pitch);

        var length = Take.Samples(_seconds);
        var samples = new float[length + (Loops ? Take.Samples(Seam) : 0)];
        _signal.Render(samples, take);
        if (Loops)
            samples = Seamless.Fold(samples, length);
        Loudness.Normalise(samples, Target, Loops);
        if (!Loops)
            FadeEnds(samples);
        return samples;
    }

    public override string ToString() => Name;

    static void FadeEnds(Span<float> samples)
    {
        var fadeIn = Math.Min(Take.Samples(FadeIn), samples.Length);
        for (var i = 0; i < fadeIn; i++)
            samples[i] *= MathF.Pow((float)i / fadeIn, 2f);
        var fadeOut = Math.Min(Take.Samples(FadeOut), samples.Length);
        for (var i = 0; i < fadeOut; i++)
            samples[^(i + 1)] *= MathF.Pow(MathF.Sin(MathF.PI / 2f * i / fadeOut), 2f);
    }
}
