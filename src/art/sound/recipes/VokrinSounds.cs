namespace Art.Sound;

/// <summary>The rooftop courier's sounds: his lines, his hits, his enemies and the streak of his kills.</summary>
public static class VokrinSounds
{
    public static readonly Recipe Click = ShellSounds.Tap;

    // The "thwip" of a line leaving the wrist reel: a falling zing over a hiss.
    static readonly Signal Thwip =
        Tone.Saw(new Sweep(3200, 700, 0.07f, 0.7f)).LowPass(7000).Shape(Envelope.Hit(0.001f, 0.09f)).Gain(0.5f)
        + Noise.White.BandPass(new Sweep(6000, 1800, 0.1f), 1.6f).Shape(Envelope.Hit(0.002f, 0.14f));

    public static readonly Recipe ShootToMove = new("shoot to move", 0.22f, Level.Effect, Thwip, variants: 3);

    /// <summary>The line goes out and reels in tight.</summary>
    public static readonly Recipe ShootToPull = new(
        "shoot to pull",
        0.55f,
        Level.Effect,
        Thwip
            + Tone.Square(new Sweep(260, 1100, 0.3f), 0.3f)
                .LowPass(2500)
                .Tremolo(45, 0.7f)
                .Shape(new Envelope(0.04f, 0.3f, Curve: 1.5f))
                .At(0.08f)
                .Gain(0.4f)
            + GeneralSounds.Impact.HighPass(200).Gain(0.5f).At(0.38f),
        variants: 3
    );

    /// <summary>A comic "bwoww" that sinks onto a thud.</summary>
    public static readonly Recipe Dead = new(
        "dead",
        0.9f,
        Level.Effect,
        GeneralSounds.Impact.At(0.04f)
            + Tone.Square(new Sweep(620, 110, 0.55f, 0.8f), 0.35f)
                .Vibrato(9, 60)
                .LowPass(2200, 1.5f)
                .Shape(new Envelope(0.01f, 0.6f, Curve: 1.2f))
                .Gain(0.5f)
    );

    /// <summary>A punch: a low thump and the slap of the hit.</summary>
    public static readonly Recipe Kick = new(
        "kick",
        0.35f,
        Level.Effect,
        (
            GeneralSounds.Impact
            + Noise.White.BandPass(1900, 1.2f).Shape(Envelope.Hit(0.0005f, 0.05f)).Gain(2.5f)
            + Noise.Pink.BandPass(700, 1f).Shape(Envelope.Hit(0.001f, 0.08f)).Gain(1.5f)
        ).Drive(1.8f),
        variants: 3
    );

    /// <summary>Planks split one after another, a beam groans, and splinters rain down.</summary>
    public static readonly Recipe WoodenBridgeBreak = new(
        "wooden bridge break",
        1.4f,
        Level.Big,
        Noise.White.BandPass(1300, 2.5f).Shape(Envelope.Hit(0.0005f, 0.06f)).Repeat(4, 0.09f, 0.7f).Drive(2f)
            + Tone.Saw(new Sweep(95, 70, 0.5f))
                .Vibrato(7, 35)
                .BandPass(650, 6f)
                .Shape(Envelope.Swell(0.05f, 0.2f, 0.3f))
                .Gain(0.6f)
            + GeneralSounds.Impact.Gain(0.8f).At(0.3f)
            + new Dust(new Sweep(700, 15, 1f))
                .BandPass(2000, 1.2f)
                .Shape(Envelope.Swell(0.05f, 0.3f, 0.7f))
                .At(0.12f)
                .Gain(1.3f)
    );

    // A kill streak is a run of rising horn notes, one for each kill, over a punch; the longest also rings.
    static Recipe Streak(string name, string run)
    {
        var kills = Pattern.Steps(run);
        var ring =
            kills >= 5
                ? Instruments.Bell(new Note(Note.Pitch("C7"), 0.5f)).At(0.075f * kills).Gain(0.5f)
                : Instruments.Hat(default).Gain(0.3f);
        return new(
            name,
            1.2f + 0.1f * kills,
            Level.Big,
            (
                new Phrase(Instruments.Brass, run + " - -", 0.075f)
                + new Phrase(Instruments.Chime, run, 0.075f).Gain(0.4f)
                + Instruments.Kick(default).Gain(0.7f)
                + ring
            ).Room(0.5f, 0.2f + 0.04f * kills)
        );
    }

    public static readonly Recipe FirstBlood = Streak("first blood", "C5+G5");
    public static readonly Recipe DoubleKill = Streak("double kill", "C5 G5");
    public static readonly Recipe TripleKill = Streak("triple kill", "C5 E5 G5");
    public static readonly Recipe QuadraKill = Streak("quadra kill", "C5 E5 G5 A5");
    public static readonly Recipe PentaKill = Streak("penta kill", "C5 E5 G5 A5 C6");
    public static readonly Recipe LegendaryKill = Streak("legendary kill", "C5 E5 G5 C6 E6 G6");

    public static readonly Recipe Win = ShellSounds.Win;
    public static readonly Recipe Lose = ShellSounds.Lose;
    public static readonly Recipe BombExplosion = GeneralSounds.Blast;

    /// <summary>A till's drawer and two coins.</summary>
    public static readonly Recipe Buy = new(
        "buy",
        0.8f,
        Level.Effect,
        GeneralSounds.Metal.HighPass(1500).Shape(Envelope.Hit(0.001f, 0.1f)).Gain(0.5f)
            + new Phrase(Instruments.Chime, "E6 B6", 0.08f).At(0.06f)
            + new Phrase(Instruments.Chime, ". G6+B6", 0.08f).At(0.06f).Gain(0.5f)
    );

    /// <summary>The tingle of the danger sense: a shaking whine that climbs, under a glitter.</summary>
    public static readonly Recipe VokrSense = new(
        "vokr sense",
        0.8f,
        Level.Effect,
        Tone.Sine(new Sweep(1700, 3000, 0.4f)).Vibrato(14, 70).Shape(Envelope.Swell(0.05f, 0.3f, 0.35f))
            + Tone.Sine(new Sweep(3400, 6000, 0.4f))
                .Tremolo(22, 0.9f)
                .Shape(Envelope.Swell(0.08f, 0.25f, 0.35f))
                .Gain(0.4f)
            + Noise.White.HighPass(7000).Tremolo(30, 1f).Shape(Envelope.Swell(0.1f, 0.2f, 0.4f)).Gain(0.25f)
    );

    /// <summary>A baton on a tower shield: a clang and the spring of the hero thrown back.</summary>
    public static readonly Recipe ShieldRepel = new(
        "shield repel",
        0.8f,
        Level.Effect,
        GeneralSounds.Metal.Gain(1.1f)
            + GeneralSounds.Impact.Gain(0.7f)
            + Tone.Sine(new Sweep(260, 160, 0.4f))
                .Vibrato(13, 180)
                .Shape(Envelope.Hit(0.01f, 0.45f, 1.5f))
                .Gain(0.5f)
                .At(0.03f),
        variants: 2
    );

    /// <summary>A floor button: the click of the cap going down and the clunk of the latch.</summary>
    public static readonly Recipe Button = new(
        "button",
        0.25f,
        Level.Effect,
        Noise.White.BandPass(3500, 2f).Shape(Envelope.Hit(0.0003f, 0.012f)).Gain(2.5f)
            + Tone.Square(1300, 0.3f).LowPass(4000).Shape(Envelope.Hit(0.0005f, 0.015f)).Gain(0.8f)
            + Tone.Sine(new Sweep(200, 90, 0.05f)).Shape(Envelope.Hit(0.001f, 0.09f)).At(0.045f)
            + Noise.White.BandPass(1800, 2f).Shape(Envelope.Hit(0.0003f, 0.015f)).At(0.045f).Gain(0.6f)
    );

    public static readonly Recipe BruteRoar = BossSounds.Brute.Roar;
    public static readonly Recipe BruteClap = BossSounds.Brute.Clap;

    public static readonly Recipe Laugh = new(
        "laugh",
        0.95f,
        Level.Effect,
        new Phrase(Voices.Ha, "A3 . G3 . F#3 . E3 - .", 0.09f),
        variants: 2
    );

    /// <summary>A rocket lights and roars away.</summary>
    public static readonly Recipe RocketLaunch = new(
        "rocket launch",
        1.5f,
        Level.Effect,
        Noise.White.BandPass(2500, 1.5f).Shape(Envelope.Hit(0.0005f, 0.03f))
            + Noise.Brown.LowPass(new Sweep(250, 3500, 0.6f)).Shape(Envelope.Swell(0.05f, 0.5f, 0.8f)).Gain(0.8f)
            + Noise.Pink.BandPass(new Sweep(900, 4500, 0.7f), 1.2f).Shape(Envelope.Swell(0.15f, 0.4f, 0.8f)).Gain(0.5f)
            + new Dust(2500).BandPass(3000, 1f).Shape(Envelope.Swell(0.05f, 0.6f, 0.6f)).Gain(0.8f),
        variants: 2
    );

    public static readonly Recipe Throw = GeneralSounds.Swoosh;

    /// <summary>Soft soles on a roof: a low pat and the scuff of grit.</summary>
    public static readonly Recipe HeroLanding = new(
        "hero landing",
        0.3f,
        Level.Effect - 3f,
        Tone.Sine(new Sweep(150, 60, 0.07f)).Shape(Envelope.Hit(0.002f, 0.12f))
            + Noise.Pink.LowPass(2500).Shape(Envelope.Hit(0.002f, 0.09f)).Gain(0.7f)
            + new Dust(new Sweep(1500, 100, 0.2f)).BandPass(2500, 1f).Shape(Envelope.Hit(0.01f, 0.2f)).Gain(0.6f),
        variants: 3
    );

    /// <summary>Every effect of the mode, in the order of its names.</summary>
    public static IReadOnlyList<Recipe> All { get; } =
    [
        Click,
        ShootToMove,
        ShootToPull,
        Dead,
        Kick,
        WoodenBridgeBreak,
        FirstBlood,
        DoubleKill,
        TripleKill,
        QuadraKill,
        PentaKill,
        LegendaryKill,
        Win,
        Lose,
        BombExplosion,
        Buy,
        VokrSense,
        ShieldRepel,
        Button,
        BruteRoar,
        BruteClap,
        Laugh,
        RocketLaunch,
        Throw,
        HeroLanding,
    ];
}
