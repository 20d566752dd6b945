/*
 * Builds the interface and reward sounds once, in static initializers that run from top to bottom.
 * Each recipe joins a name, a length in seconds and a level to a signal mixed from tones, noise or
 * note phrases. Unlock borrows the struck metal of GeneralSounds, while VokrinSounds reuses Tap,
 * Win and Lose, so a change to any of those is heard there too.
 */
namespace Art.Sound;

/// <summary>The sounds of the screens around play: buttons, panels, coins, rewards and the end of a level.</summary>
public static class ShellSounds
{
    /// <summary>A button: a short, round pop with a tick on top.</summary>
    public static readonly Recipe Tap = new(
        "tap",
        0.09f,
        Level.Interface,
        Tone.Sine(new Sweep(1500, 700, 0.025f)).Shape(Envelope.Hit(0.0005f, 0.05f))
            + Noise.White.HighPass(4500).Shape(Envelope.Hit(0.0003f, 0.006f)).Gain(0.4f),
        variants: 2,
        spread: 0.03f
    );

    /// <summary>
    /// The ping at 1960 Hz is an octave above the sweep's end at 980 and enters at 0.08 s, just
    /// before the sweep lands at 0.09 s.
    /// </summary>
    public static readonly Recipe Open = new(
        "open",
        0.32f,
        Level.Interface,
        Tone.Sine(new Sweep(420, 980, 0.09f)).Shape(Envelope.Hit(0.002f, 0.16f, 2f))
            + Noise.Pink.BandPass(new Sweep(600, 3000, 0.12f), 1.5f).Shape(new Envelope(0.08f, 0.1f)).Gain(0.35f)
            + Tone.Sine(1960).Shape(Envelope.Hit(0.002f, 0.14f)).Gain(0.25f).At(0.08f)
    );

    public static readonly Recipe Close = new(
        "close",
        0.3f,
        Level.Interface,
        Tone.Sine(new Sweep(900, 380, 0.1f)).Shape(Envelope.Hit(0.002f, 0.15f, 2f))
            + Noise.Pink.BandPass(new Sweep(2800, 500, 0.12f), 1.5f).Shape(new Envelope(0.03f, 0.12f)).Gain(0.35f)
    );

    public static readonly Recipe Coin = new(
        "coin",
        0.55f,
        Level.Effect,
        new Phrase(Instruments.Chime, "B5 E6", 0.075f),
        variants: 3,
        spread: 0.02f
    );

    /// <summary>
    /// Four rests of 0.06 s put the bell chord at 0.24 s, together with the last chime, E7.
    /// </summary>
    public static readonly Recipe Reward = new(
        "reward",
        1.2f,
        Level.Effect,
        (
            new Phrase(Instruments.Chime, "C6 E6 G6 C7 E7", 0.06f)
            + new Phrase(Instruments.Bell, ". . . . C6+G6", 0.06f).Gain(0.7f)
            + Noise
                .White.HighPass(new Sweep(6000, 11000, 0.6f))
                .Tremolo(30, 0.8f)
                .Shape(new Envelope(0.3f, 0.6f))
                .Gain(0.12f)
        ).Room(0.5f, 0.3f)
    );

    /// <summary>
    /// The brass chord, the first bell and the kick meet on step 6, 0.6 s in. The snare's steps are
    /// half as long, so its X falls at 0.3 s, with the brass G5.
    /// </summary>
    public static readonly Recipe Win = new(
        "win",
        1.9f,
        Level.Big,
        (
            new Phrase(Instruments.Brass, "G4 C5 E5 G5 - - C6+E5+G5 - - - - - - - -", 0.1f)
            + new Phrase(Instruments.Bell, ". . . . . . C6 . . G6", 0.1f).Gain(0.5f)
            + new Phrase(Instruments.Snare, "o o o o x x X", 0.05f).Gain(0.35f)
            + new Phrase(Instruments.Kick, ". . . . . . X", 0.1f).Gain(0.6f)
        ).Room(0.55f, 0.25f)
    );

    /// <summary>
    /// Sinks a semitone every 0.3 s, then holds E4 for four steps; the seven steps fill 2.1 s of
    /// the 2.6.
    /// </summary>
    public static readonly Recipe Lose = new(
        "lose",
        2.6f,
        Level.Effect,
        new Phrase(Instruments.SadBrass, "G4 F#4 F4 E4 - - -", 0.3f).Room(0.4f, 0.2f)
    );

    /// <summary>A latch springs and chimes run up: something new is yours.</summary>
    public static readonly Recipe Unlock = new(
        "unlock",
        1.2f,
        Level.Effect,
        (
            GeneralSounds.Metal.HighPass(900).Shape(Envelope.Hit(0.001f, 0.12f)).Gain(0.6f)
            + Noise.White.BandPass(2500, 1.5f).Shape(Envelope.Hit(0.0005f, 0.01f)).At(0.05f)
            + new Phrase(Instruments.Chime, "G5 C6 E6 G6 C7", 0.045f).At(0.09f)
        ).Room(0.5f, 0.3f)
    );

    /// <summary>
    /// Keep this below the recipes: a field declared after it would still be null when the list is
    /// built.
    /// </summary>
    public static IReadOnlyList<Recipe> All { get; } = [Tap, Open, Close, Coin, Reward, Win, Lose, Unlock];
}
