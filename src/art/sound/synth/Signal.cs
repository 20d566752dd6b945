namespace Art.Sound;

/// <summary>
/// A piece of a sound: a source such as a tone or noise, or a source run through a filter, an envelope or an effect.
/// Signals are plain values, so a sound is written as one expression and signals are shared between sounds:
/// <code>
/// Noise.White.BandPass(new Sweep(6000, 900, 0.12f), q: 2).Shape(Envelope.Hit(0.002f, 0.15f))
///     + Tone.Sine(new Sweep(140, 45, 0.2f)).Shape(Envelope.Hit(0.004f, 0.3f)).Gain(0.8f)
/// </code>
/// </summary>
public abstract record Signal
{
    /// <summary>Writes the signal into <paramref name="output"/>, which starts silent and runs from the signal's start.</summary>
    public abstract void Render(Span<float> output, Take take);

    public Signal Gain(float gain) => new Gained(this, gain);

    public Signal Shape(Envelope envelope) => new Shaped(this, envelope);

    public Signal LowPass(Sweep cutoff, float q = Filter.Flat) => new Filter(this, FilterKind.LowPass, cutoff, q);

    public Signal HighPass(Sweep cutoff, float q = Filter.Flat) => new Filter(this, FilterKind.HighPass, cutoff, q);

    public Signal BandPass(Sweep centre, float q = 1f) => new Filter(this, FilterKind.BandPass, centre, q);

    /// <summary>Saturates: 1 leaves it nearly clean, 10 is a fuzz.</summary>
    public Signal Drive(float amount) => new Driven(this, amount);

    /// <summary>Shakes the loudness up and down, from a flutter to the growl of a throat.</summary>
    public Signal Tremolo(float rate, float depth) => new Pulsing(this, rate, depth);

    public Signal Echo(float seconds, float feedback, float mix) => new Echoed(this, seconds, feedback, mix);

    /// <summary>A small room around the sound; a size of 1 is a hall.</summary>
    public Signal Room(float size, float mix) => new Reverb(this, size, mix);

    /// <summary>Starts the signal later.</summary>
    public Signal At(float seconds) => new Delayed(this, seconds);

    /// <summary>Plays the signal several times, each <paramref name="fade"/> times as loud as the one before.</summary>
    public Signal Repeat(int times, float every, float fade = 1f) => new Repeated(this, times, every, fade);

    /// <summary>Renders the signal once in a take, however many other signals use it, as a voice feeding several filters.</summary>
    public Signal Once() => new Kept(this);

    /// <summary>Layers two signals.</summary>
    public static Signal operator +(Signal a, Signal b) => new Mix([.. Layers(a), .. Layers(b)]);

    static IEnumerable<Signal> Layers(Signal signal) => signal is Mix mix ? mix.Signals : [signal];
}
