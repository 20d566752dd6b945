namespace Art.Sound;

/// <summary>
/// A piece of a sound: a source such as a tone or noise, or a source run through a filter, an envelope or an effect.
/// Parts are plain values, so a sound is written as one expression and parts are shared between sounds:
/// <code>
/// Noise.White.BandPass(new Sweep(6000, 900, 0.12f), q: 2).Shape(Envelope.Hit(0.002f, 0.15f))
///     + Tone.Sine(new Sweep(140, 45, 0.2f)).Shape(Envelope.Hit(0.004f, 0.3f)).Gain(0.8f)
/// </code>
/// </summary>
public abstract record Part
{
    /// <summary>Writes the part into <paramref name="output"/>, which starts silent and runs from the part's start.</summary>
    public abstract void Render(Span<float> output, Take take);

    public Part Gain(float gain) => new Gained(this, gain);

    public Part Shape(Envelope envelope) => new Shaped(this, envelope);

    public Part LowPass(Sweep cutoff, float q = Filter.Flat) => new Filter(this, FilterKind.LowPass, cutoff, q);

    public Part HighPass(Sweep cutoff, float q = Filter.Flat) => new Filter(this, FilterKind.HighPass, cutoff, q);

    public Part BandPass(Sweep centre, float q = 1f) => new Filter(this, FilterKind.BandPass, centre, q);

    /// <summary>Saturates: 1 leaves it nearly clean, 10 is a fuzz.</summary>
    public Part Drive(float amount) => new Driven(this, amount);

    /// <summary>Shakes the loudness up and down, from a flutter to the growl of a throat.</summary>
    public Part Tremolo(float rate, float depth) => new Pulsing(this, rate, depth);

    public Part Echo(float seconds, float feedback, float mix) => new Echoed(this, seconds, feedback, mix);

    /// <summary>A small room around the sound; a size of 1 is a hall.</summary>
    public Part Room(float size, float mix) => new Reverb(this, size, mix);

    /// <summary>Starts the part later.</summary>
    public Part At(float seconds) => new Delayed(this, seconds);

    /// <summary>Plays the part several times, each <paramref name="fade"/> times as loud as the one before.</summary>
    public Part Repeat(int times, float every, float fade = 1f) => new Repeated(this, times, every, fade);

    /// <summary>Renders the part once in a take, however many other parts use it, as a voice feeding several filters.</summary>
    public Part Once() => new Kept(this);

    /// <summary>Layers two parts.</summary>
    public static Part operator +(Part a, Part b) => new Mix([.. Layers(a), .. Layers(b)]);

    static IEnumerable<Part> Layers(Part part) => part is Mix mix ? mix.Parts : [part];
}
