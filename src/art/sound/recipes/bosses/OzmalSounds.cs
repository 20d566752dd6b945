namespace Art.Sound;

public static partial class BossSounds
{
    /// <summary>A beast of ooze: everything it does is wet, from its gurgle to the slap of its tentacles.</summary>
    public static class Ozmal
    {
        /// <summary>A wet gurgle as it lurches off: bubbles over a low, fast-shaking throat.</summary>
        public static readonly Recipe Gurgle = new(
            "ooze gurgle",
            0.8f,
            Level.Effect,
            new Phrase(Parts.Bubble, "C4 . E4 A3 . . D4 G4 . C4", 0.05f)
                + Voices
                    .Throat(new Sweep(80, 70, 0.5f), body: 0.5f, growl: 2.5f)
                    .Tremolo(35, 0.8f)
                    .Drive(2f)
                    .Shape(Envelope.Swell(0.05f, 0.3f, 0.3f))
                    .Gain(0.6f),
            variants: 2
        );

        /// <summary>The tentacles gather: a growl that swells and climbs while bubbles boil faster.</summary>
        public static readonly Recipe Charge = new(
            "ooze charge",
            1.7f,
            Level.Effect,
            Voices
                .Throat(new Sweep(60, 140, 1.3f, 1.5f), body: 0.5f, growl: 2.5f, vibratoCents: 40f)
                .Tremolo(35, 0.7f)
                .Drive(2.5f)
                .Shape(Envelope.Swell(0.4f, 0.9f, 0.3f))
                + new Phrase(Parts.Bubble, "C4 . . G4 . . E4 . A4 . C5 G4 . E5 C5 A4 G5 E5 C6", 0.07f).Gain(0.5f)
        );

        /// <summary>The lash: a rising rush of air that ends in a wet crack.</summary>
        public static readonly Recipe Lash = new(
            "ooze lash",
            0.34f,
            Level.Effect,
            Noise.Pink.BandPass(new Sweep(400, 3000, 0.12f, 1.5f), 1.5f).Shape(new Envelope(0.1f, 0.05f))
                + Noise
                    .Pink.BandPass(new Sweep(1500, 300, 0.12f), 2.5f)
                    .Shape(Envelope.Hit(0.001f, 0.15f))
                    .Drive(2f)
                    .At(0.11f)
                    .Gain(1.3f)
                + Tone.Sine(new Sweep(260, 70, 0.1f)).Shape(Envelope.Hit(0.002f, 0.14f)).At(0.11f).Gain(0.6f),
            variants: 2
        );

        /// <summary>A footstep of ooze: a squelch and the pop of it coming unstuck.</summary>
        public static readonly Recipe Squelch = new(
            "ooze squelch",
            0.2f,
            Level.Effect - 3f,
            Noise.Pink.BandPass(new Sweep(600, 1800, 0.08f), 3f).Shape(Envelope.Swell(0.01f, 0.04f, 0.06f)).Drive(1.5f)
                + Tone.Sine(new Sweep(200, 600, 0.04f)).Shape(Envelope.Hit(0.002f, 0.05f)).At(0.08f).Gain(0.6f),
            variants: 3
        );

        /// <summary>Tentacles slapping into walls, one after another.</summary>
        public static readonly Recipe Slap = new(
            "ooze slap",
            0.4f,
            Level.Effect,
            GeneralSounds.Impact.Gain(0.7f)
                + Noise.Pink.BandPass(900, 2f).Shape(Envelope.Hit(0.001f, 0.12f)).Drive(2f).Repeat(3, 0.06f, 0.7f),
            variants: 2
        );

        public static readonly Recipe Hurt = new(
            "ooze hurt",
            0.34f,
            Level.Effect,
            Voices
                .Throat(new Sweep(260, 180, 0.25f), body: 0.7f, growl: 2f)
                .Tremolo(30, 0.8f)
                .Drive(2f)
                .Shape(Envelope.Swell(0.01f, 0.12f, 0.16f)) + new Phrase(Parts.Bubble, ". E4 . A4", 0.05f).Gain(0.5f),
            variants: 3
        );

        /// <summary>It boils over and collapses: a sinking gurgle, a rush of bubbles and a last wet splat.</summary>
        public static readonly Recipe Die = new(
            "ooze die",
            1.8f,
            Level.Big,
            (
                Voices
                    .Throat(new Sweep(200, 40, 1.3f, 0.7f), body: 0.5f, growl: 2.5f)
                    .Tremolo(25, 0.6f)
                    .Drive(2.5f)
                    .Shape(Envelope.Swell(0.04f, 0.6f, 0.6f))
                + new Phrase(Parts.Bubble, "G4 C5 . E4 A4 C4 . G3 E4 . C4 . A3", 0.06f).At(0.2f).Gain(0.6f)
                + Noise
                    .Pink.BandPass(new Sweep(1800, 280, 0.2f), 2.5f)
                    .Shape(Envelope.Hit(0.002f, 0.3f))
                    .Drive(2f)
                    .At(1.2f)
                + GeneralSounds.Impact.Gain(0.8f).At(1.2f)
            ).Room(0.5f, 0.2f)
        );

        public static readonly BossVoice Voice = new(Hurt, Die, Gurgle);
    }
}
