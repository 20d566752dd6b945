/*
 * Builds a fresh signal for each note out of tones, filtered noise and envelopes. `Playing.Add`
 * calls the instrument, scales the result by the note's velocity, which no instrument here reads,
 * and renders it until the note's length plus its tail is over. Percussion discards the note,
 * since a pattern's hits carry 0 Hz. Sustained instruments pass the note's length through `Held`,
 * which stops at zero, so a very short note still runs its whole attack and decay.
 */
namespace Art.Sound;

/// <summary>The instruments of the songs and jingles.</summary>
public static class Instruments
{
    // Drums.

    public static readonly Instrument Kick = _ =>
        Tone.Sine(new Sweep(170, 48, 0.11f, 0.6f)).Shape(Envelope.Hit(0.002f, 0.38f, 2f)).Drive(1.6f)
        + Noise.White.HighPass(2500).Shape(Envelope.Hit(0.0005f, 0.012f)).Gain(0.35f);

    /// <summary>
    /// The noise outlasts the drum's body, 0.2 s against 0.11 s, so the hit ends on its rattle and
    /// not on a pitch.
    /// </summary>
    public static readonly Instrument Snare = _ =>
        Tone.Triangle(new Sweep(210, 175, 0.05f)).Shape(Envelope.Hit(0.001f, 0.11f)).Gain(0.6f)
        + Noise.White.BandPass(3800, 0.6f).Shape(Envelope.Hit(0.001f, 0.2f, 2.5f));

    /// <summary>
    /// Three bursts 11 ms apart start at 0, 11 and 22 ms; the longer tail is set at 0.022 s to
    /// begin with the last, so change the two together.
    /// </summary>
    public static readonly Instrument Clap = _ =>
        Noise.White.BandPass(1400, 1.1f).Shape(Envelope.Hit(0.0005f, 0.012f)).Repeat(3, 0.011f)
        + Noise.White.BandPass(1300, 0.9f).Shape(Envelope.Hit(0.001f, 0.18f)).At(0.022f);

    /// <summary>
    /// The envelope is fixed, so a hold in the pattern does not lengthen it.
    /// </summary>
    public static readonly Instrument Hat = _ => Noise.White.HighPass(7500, 1f).Shape(Envelope.Hit(0.0005f, 0.045f));

    /// <summary>
    /// Notes are summed, so a closed hat that follows does not choke this one's ring.
    /// </summary>
    public static readonly Instrument OpenHat = _ =>
        Noise.White.HighPass(7000, 1f).Shape(Envelope.Hit(0.001f, 0.28f, 2f)).Gain(0.8f);

    /// <summary>A deep drum for the moody loop.</summary>
    public static readonly Instrument Tom = _ =>
        Tone.Sine(new Sweep(120, 70, 0.2f)).Shape(Envelope.Hit(0.002f, 0.4f)).Drive(1.3f)
        + Noise.Brown.LowPass(600).Shape(Envelope.Hit(0.001f, 0.1f)).Gain(0.5f);

    // Pitched.

    public static readonly Instrument Bass = n =>
        (Tone.Saw(n.Hz) + Tone.Square(n.Hz * 0.5f).Gain(0.5f))
            .LowPass(new Sweep(2200, 380, 0.16f), 1.3f)
            .Shape(new Envelope(0.004f, 0.12f, 0.7f, Held(n, 0.12f), 0.06f));

    /// <summary>A soft, round bass for slow loops.</summary>
    public static readonly Instrument SubBass = n =>
        (Tone.Sine(n.Hz) + Tone.Triangle(n.Hz * 2f).Gain(0.25f)).Shape(Envelope.Swell(0.01f, Held(n, 0.01f), 0.12f));

    /// <summary>
    /// The saw is 0.5% sharp, so at A4 it lies 2.2 Hz above the square and the two beat slowly. A
    /// 0.5 s note holds for 0.35 s.
    /// </summary>
    public static readonly Instrument Lead = n =>
        (Tone.Square(n.Hz, 0.3f).Vibrato(5.5f, 9f) + Tone.Saw(n.Hz * 1.005f).Vibrato(5.5f, 9f).Gain(0.6f))
            .LowPass(new Sweep(7000, 3500, 0.2f), 1f)
            .Shape(new Envelope(0.006f, 0.15f, 0.6f, Held(n, 0.15f), 0.12f));

    /// <summary>
    /// Nothing here depends on the note's length: the filter closes and the sound dies away at the
    /// same pace for short and long notes.
    /// </summary>
    public static readonly Instrument Pluck = n =>
        (Tone.Saw(n.Hz) + Tone.Saw(n.Hz * 1.008f).Gain(0.5f))
            .LowPass(new Sweep(4500, 500, 0.25f), 1.6f)
            .Shape(Envelope.Hit(0.002f, 0.4f));

    /// <summary>
    /// The layers swell at different speeds, so each subtracts its own attack from the hold. Both
    /// then take 0.7 s to fade, which a shorter tail cuts off.
    /// </summary>
    public static readonly Instrument Pad = n =>
        (Tone.Saw(n.Hz) with { FreePhase = true })
            .Vibrato(0.3f, 6f)
            .LowPass(1400, 0.9f)
            .Shape(Envelope.Swell(0.35f, Held(n, 0.35f), 0.7f))
        + (Tone.Saw(n.Hz * 1.007f) with { FreePhase = true })
            .LowPass(1100, 0.9f)
            .Shape(Envelope.Swell(0.5f, Held(n, 0.5f), 0.7f));

    /// <summary>
    /// The modulation falls from 2.5 to 0.2, so a bright strike settles into a nearly pure ring.
    /// That ring needs about 1.1 s of note and tail together.
    /// </summary>
    public static readonly Instrument Bell = n =>
        Tone.Sine(n.Hz).Fm(3.5f, new Sweep(2.5f, 0.2f, 0.9f)).Shape(Envelope.Hit(0.002f, 1.1f))
        + Tone.Sine(n.Hz * 2f).Shape(Envelope.Hit(0.002f, 0.3f)).Gain(0.25f);

    /// <summary>Bright and short: coins, pickups, menus.</summary>
    public static readonly Instrument Chime = n =>
        Tone.Sine(n.Hz).Fm(2f, new Sweep(1.8f, 0f, 0.25f)).Shape(Envelope.Hit(0.001f, 0.45f))
        + Tone.Triangle(n.Hz * 2f).Shape(Envelope.Hit(0.001f, 0.12f)).Gain(0.3f);

    /// <summary>A horn whose brightness opens as it is blown, for fanfares.</summary>
    public static readonly Instrument Brass = n =>
        (Tone.Saw(n.Hz).Vibrato(5f, 12f) + Tone.Saw(n.Hz * 1.004f).Gain(0.7f))
            .LowPass(new Sweep(700, 3200, 0.07f), 1.4f)
            .Shape(new Envelope(0.025f, 0.1f, 0.75f, Held(n, 0.125f), 0.14f, 2f));

    /// <summary>A horn that droops at the end of each note, for losing.</summary>
    public static readonly Instrument SadBrass = n =>
        (Tone.Saw(new Sweep(n.Hz, n.Hz * 0.94f, n.Seconds, 2f)).Vibrato(6f, 30f))
            .LowPass(new Sweep(2000, 700, n.Seconds), 1.2f)
            .Shape(new Envelope(0.03f, 0.08f, 0.8f, Held(n, 0.11f), 0.15f, 2f));

    // Time left for the hold once the attack and decay are done.
    static float Held(Note note, float before) => MathF.Max(0f, note.Seconds - before);
}
