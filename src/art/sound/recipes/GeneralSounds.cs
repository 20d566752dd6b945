namespace Art.Sound;

/// <summary>
/// Sounds that any mode may use. Each kind has its own shape, so they are told apart with eyes shut: a whip is a
/// rising hiss that ends in a high snap, a thud is low and short with no top at all, a blast is a long roar of noise
/// from top to bottom with grit falling after it, and a roar is a voice.
/// </summary>
public static class GeneralSounds
{
    static readonly Signal Snap = Noise
        .White.BandPass(new Sweep(9000, 3500, 0.04f), 1.5f)
        .Shape(Envelope.Hit(0.0005f, 0.05f, 4f));

    public static readonly Recipe Whip = new(
        "whip",
        0.32f,
        Level.Effect,
        Noise.White.BandPass(new Sweep(700, 5000, 0.09f, 1.5f), 1.4f).Shape(new Envelope(0.07f, 0.04f))
            + Snap.At(0.075f).Gain(1.6f)
            + Tone.Saw(new Sweep(2600, 500, 0.1f))
                .LowPass(6000)
                .Shape(Envelope.Hit(0.002f, 0.1f))
                .At(0.075f)
                .Gain(0.3f),
        variants: 3
    );

    public static readonly Signal Impact =
        Tone.Sine(new Sweep(115, 38, 0.16f)).Shape(Envelope.Hit(0.003f, 0.32f, 2.5f)).Drive(2f)
        + Noise.Brown.LowPass(450).Shape(Envelope.Hit(0.002f, 0.13f)).Gain(0.9f)
        + Noise.Pink.LowPass(1000).Shape(Envelope.Hit(0.001f, 0.04f)).Gain(0.4f);

    public static readonly Recipe Thud = new("thud", 0.45f, Level.Effect, Impact, variants: 3);

    public static readonly Recipe Blast = new(
        "blast",
        2.2f,
        Level.Big,
        (
            Tone.Sine(new Sweep(95, 32, 0.6f)).Shape(Envelope.Hit(0.004f, 1.1f, 2f)).Drive(2.5f).Gain(0.45f)
            + Noise.Brown.LowPass(new Sweep(3500, 140, 1.3f)).Shape(Envelope.Hit(0.003f, 1.6f, 2.5f)).Gain(1.2f)
            + Noise.White.LowPass(new Sweep(10000, 1200, 0.25f)).Shape(Envelope.Hit(0.001f, 0.3f)).Gain(0.7f)
            + new Dust(new Sweep(1200, 20, 1.4f))
                .BandPass(2400, 0.8f)
                .Shape(Envelope.Swell(0.05f, 0.4f, 1.1f))
                .At(0.08f)
                .Gain(0.8f)
        ).Room(0.6f, 0.25f),
        variants: 3
    );

    public static readonly Recipe Roar = new(
        "roar",
        1.9f,
        Level.Big,
        (
            Voices
                .Throat(new Sweep(70, 118, 0.35f), body: 0.62f, growl: 1.6f, vibratoCents: 45f)
                .Tremolo(27, 0.55f)
                .Drive(3f)
                .Shape(Envelope.Swell(0.18f, 0.85f, 0.7f))
            + Noise.Pink.BandPass(900, 0.8f).Shape(Envelope.Swell(0.1f, 0.9f, 0.6f)).Gain(0.35f)
        ).Room(0.45f, 0.2f),
        variants: 2
    );

    public static readonly Recipe Zap = new(
        "zap",
        0.32f,
        Level.Effect,
        Tone.Square(new Sweep(2600, 260, 0.2f, 0.6f))
            .Fm(1.5f, new Sweep(4, 0, 0.2f))
            .LowPass(7000)
            .Shape(Envelope.Hit(0.001f, 0.25f, 2f))
            + Noise.White.BandPass(5200, 2f).Tremolo(70, 1f).Shape(Envelope.Hit(0.001f, 0.18f)).Gain(0.5f),
        variants: 3
    );

    public static readonly Recipe Swoosh = new(
        "swoosh",
        0.4f,
        Level.Effect,
        Noise.Pink.BandPass(new Sweep(350, 2400, 0.22f, 0.8f), 1.8f).Shape(new Envelope(0.16f, 0.2f, Curve: 1.6f)),
        variants: 3,
        spread: 0.12f
    );

    /// <summary>Struck metal: bright partials that are not in tune with each other, each fading at its own pace.</summary>
    public static readonly Signal Metal =
        Tone.Sine(530).Shape(Envelope.Hit(0.001f, 0.55f)).Gain(0.8f)
        + Tone.Sine(1377).Shape(Envelope.Hit(0.001f, 0.38f)).Gain(0.7f)
        + Tone.Sine(2219).Shape(Envelope.Hit(0.001f, 0.25f)).Gain(0.5f)
        + Tone.Sine(3571).Shape(Envelope.Hit(0.001f, 0.12f)).Gain(0.35f)
        + Noise.White.BandPass(3200, 1f).Shape(Envelope.Hit(0.0005f, 0.025f)).Gain(1.2f);

    public static readonly Recipe Clank = new("clank", 0.7f, Level.Effect, Metal.Drive(1.5f), variants: 3);

    public static readonly Recipe Splat = new(
        "splat",
        0.5f,
        Level.Effect,
        Noise.Pink.BandPass(new Sweep(1800, 280, 0.18f), 2.5f).Shape(Envelope.Hit(0.002f, 0.22f)).Drive(2f)
            + new Dust(new Sweep(2500, 100, 0.3f)).BandPass(1600, 1.5f).Shape(Envelope.Hit(0.01f, 0.35f)).At(0.02f)
            + Tone.Sine(new Sweep(320, 80, 0.09f)).Shape(Envelope.Hit(0.002f, 0.1f)).Gain(0.5f),
        variants: 3
    );

    // Bosses and hazards.

    /// <summary>
    /// A laser's beam while it is on. Its tones fit whole cycles in its length, so the loop meets itself. It is heard
    /// for as long as a laser stands in the level, so it sits a little over the music and well under the play.
    /// </summary>
    public static readonly Recipe LaserHum = Recipe.Loop(
        "laser hum",
        2f,
        Level.Music + 4f,
        (Tone.Saw(110) + Tone.Saw(110.5f).Gain(0.8f) + Tone.Square(220, 0.25f).Gain(0.3f))
            .LowPass(1800, 2f)
            .Tremolo(8, 0.35f) + Noise.White.BandPass(4000, 3f).Gain(0.25f)
    );

    /// <summary>
    /// The whine of a laser about to fire. The beam cuts it short as it fires, seven tenths of a second in at the
    /// soonest, so it has swelled to its height by then; it comes every few seconds, so it stays under the hits.
    /// </summary>
    public static readonly Recipe LaserCharge = new(
        "laser charge",
        1.1f,
        Level.Effect - 4f,
        Tone.Saw(new Sweep(180, 1500, 0.7f, 1.5f))
            .Fm(1.01f, 1.5f)
            .LowPass(new Sweep(600, 6000, 0.7f))
            .Tremolo(18, 0.4f)
            .Shape(Envelope.Swell(0.65f, 0.1f, 0.3f, 1.5f))
            + Noise.White.BandPass(new Sweep(1500, 7000, 0.7f), 2f).Shape(Envelope.Swell(0.65f, 0.1f, 0.25f)).Gain(0.3f)
    );

    public static readonly Recipe Teleport = new(
        "teleport",
        0.6f,
        Level.Effect,
        Tone.Sine(new Sweep(260, 2600, 0.28f, 1.4f))
            .Fm(2.01f, new Sweep(3, 0.5f, 0.3f))
            .Shape(new Envelope(0.02f, 0.32f))
            + Noise.White.BandPass(new Sweep(800, 8000, 0.25f), 2f).Shape(new Envelope(0.2f, 0.08f)).Gain(0.45f)
            + Tone.Sine(2600).Shape(Envelope.Hit(0.002f, 0.25f)).Gain(0.3f).At(0.27f),
        variants: 2
    );

    public static readonly Recipe Discharge = new(
        "discharge",
        1.3f,
        Level.Big,
        (
            new Dust(new Sweep(6000, 200, 0.9f)).HighPass(1200).Shape(Envelope.Hit(0.002f, 1f, 1.5f)).Gain(2f)
            + Noise.White.LowPass(new Sweep(9000, 500, 0.3f)).Shape(Envelope.Hit(0.001f, 0.35f)).Gain(0.8f)
            + Tone.Sine(new Sweep(70, 30, 0.5f)).Shape(Envelope.Hit(0.003f, 0.7f, 2f)).Drive(2f)
            + Tone.Saw(new Sweep(1400, 120, 0.3f)).Fm(0.5f, 2f).Shape(Envelope.Hit(0.001f, 0.3f)).Gain(0.35f)
        ).Room(0.5f, 0.25f)
    );

    /// <summary>A heavy foot: a thud lower and shorter than <see cref="Thud"/>, with grit.</summary>
    public static readonly Recipe Stomp = new(
        "stomp",
        0.4f,
        Level.Effect,
        Tone.Sine(new Sweep(110, 40, 0.12f)).Shape(Envelope.Hit(0.002f, 0.25f)).Drive(2.2f).Gain(0.5f)
            + Noise.Pink.LowPass(1200).Shape(Envelope.Hit(0.002f, 0.06f))
            + new Dust(new Sweep(1800, 50, 0.25f)).BandPass(1800, 1f).Shape(Envelope.Hit(0.005f, 0.3f)).Gain(0.7f),
        variants: 3
    );

    /// <summary>Birds round a dazed head.</summary>
    public static readonly Recipe Stun = new(
        "stun",
        1f,
        Level.Effect,
        new Phrase(
            n => Tone.Sine(new Sweep(n.Hz * 1.25f, n.Hz, 0.05f)).Shape(Envelope.Hit(0.003f, 0.12f)),
            "E7 C7 E7 C7 E7 C7",
            0.11f
        ).Echo(0.17f, 0.3f, 0.4f)
    );

    public static readonly Recipe Grunt = new(
        "grunt",
        0.4f,
        Level.Effect,
        Voices
            .Throat(new Sweep(150, 95, 0.22f), body: 0.8f, growl: 0.8f)
            .Drive(2.5f)
            .Shape(Envelope.Swell(0.02f, 0.1f, 0.16f)),
        variants: 3
    );

    /// <summary>A boss's last cry: a roar that sinks.</summary>
    public static readonly Recipe Fall = new(
        "fall",
        1.8f,
        Level.Big,
        Voices
            .Throat(new Sweep(130, 45, 1.3f, 0.8f), body: 0.65f, growl: 1.2f, vibratoCents: 60f)
            .Tremolo(22, 0.4f)
            .Drive(2.5f)
            .Shape(Envelope.Swell(0.06f, 0.5f, 1.1f))
            .Room(0.5f, 0.2f)
    );

    /// <summary>A short, low warning from a big throat, as a boss sets off.</summary>
    public static readonly Recipe Growl = new(
        "growl",
        0.8f,
        Level.Effect,
        Voices
            .Throat(new Sweep(62, 75, 0.3f), body: 0.55f, growl: 2f, vibratoCents: 30f)
            .Tremolo(31, 0.6f)
            .Drive(3f)
            .Shape(Envelope.Swell(0.08f, 0.35f, 0.3f)),
        variants: 2
    );

    /// <summary>A gun finding its mark: quickening beeps that end on a held tone.</summary>
    public static readonly Recipe LockOn = new(
        "lock on",
        0.75f,
        Level.Effect,
        new Phrase(
            n => Tone.Square(n.Hz, 0.25f).LowPass(5000).Shape(Envelope.Swell(0.002f, n.Seconds * 0.6f, 0.01f)),
            "E6 . . E6 . E6 . E6 E6 E6 B6 - - - -",
            0.045f
        )
    );

    /// <summary>Something heavy hits a wall: a thud, the crack of the wall and the rubble after it.</summary>
    public static readonly Recipe Crash = new(
        "crash",
        0.9f,
        Level.Big,
        Impact
            + Noise.White.LowPass(new Sweep(7000, 900, 0.15f)).Shape(Envelope.Hit(0.001f, 0.18f)).Gain(0.8f)
            + new Dust(new Sweep(1500, 30, 0.6f)).BandPass(1700, 1f).Shape(Envelope.Swell(0.02f, 0.2f, 0.5f)).At(0.05f),
        variants: 2
    );

    /// <summary>A box bursting: one sharp split and its splinters.</summary>
    public static readonly Recipe Crate = new(
        "crate",
        0.6f,
        Level.Effect,
        Noise.White.BandPass(1500, 2.2f).Shape(Envelope.Hit(0.0005f, 0.05f)).Drive(2.5f)
            + Tone.Triangle(new Sweep(420, 300, 0.08f)).Shape(Envelope.Hit(0.001f, 0.09f)).Gain(0.5f)
            + new Dust(new Sweep(900, 20, 0.45f))
                .BandPass(2200, 1.2f)
                .Shape(Envelope.Hit(0.01f, 0.5f, 1.5f))
                .At(0.03f)
                .Gain(1.2f),
        variants: 3
    );

    /// <summary>Flames: a soft roar of air full of small pops. Every layer is noise, so the loop's blend hides its seam.</summary>
    public static readonly Recipe Fire = Recipe.Loop(
        "fire",
        2f,
        Level.Effect - 10f,
        Noise.Brown.LowPass(700).HighPass(150).Gain(1.2f)
            + Noise.Pink.BandPass(1800, 0.8f).Tremolo(6, 0.5f).Gain(0.3f)
            + new Dust(40).BandPass(3000, 1.5f).Drive(2f).Gain(1.5f)
    );

    public static IReadOnlyList<Recipe> All { get; } =
    [
        Whip,
        Thud,
        Blast,
        Roar,
        Zap,
        Swoosh,
        Clank,
        Splat,
        LaserHum,
        LaserCharge,
        Teleport,
        Discharge,
        Stomp,
        Stun,
        Grunt,
        Fall,
        Growl,
        LockOn,
        Crash,
        Crate,
        Fire,
    ];
}
