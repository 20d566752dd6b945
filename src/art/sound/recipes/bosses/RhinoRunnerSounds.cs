namespace Art.Sound;

public static partial class BossSounds
{
    /// <summary>A rust-red charger: it paws the floor, thunders along on its hooves and meets walls head first.</summary>
    public static class RhinoRunner
    {
        /// <summary>It paws the floor twice and snorts: a charge is coming.</summary>
        public static readonly Recipe Paw = new(
            "runner paw",
            1f,
            Level.Effect,
            Noise
                .Pink.BandPass(new Sweep(2500, 900, 0.18f), 1.5f)
                .Shape(Envelope.Swell(0.03f, 0.08f, 0.08f))
                .Repeat(2, 0.28f, 0.8f)
                + new Dust(new Sweep(2500, 200, 0.6f)).BandPass(2000, 1f).Shape(Envelope.Hit(0.01f, 0.6f)).Gain(0.6f)
                + Parts.Snort(100f, 0.3f).At(0.6f),
            variants: 2
        );

        /// <summary>A hoof: a low thump with the click of horn on concrete.</summary>
        public static readonly Recipe Hoof = new(
            "runner hoof",
            0.28f,
            Level.Effect - 2f,
            Tone.Sine(new Sweep(90, 35, 0.1f)).Shape(Envelope.Hit(0.002f, 0.22f)).Drive(2.5f)
                + Noise.Pink.LowPass(900).Shape(Envelope.Hit(0.002f, 0.05f))
                + Noise.White.BandPass(2200, 3f).Shape(Envelope.Hit(0.0003f, 0.012f)).Gain(1.2f),
            variants: 3
        );

        /// <summary>Horn first into a wall: a crash, the crack of the wall, rubble, and the horn ringing on.</summary>
        public static readonly Recipe Ram = new(
            "runner ram",
            1f,
            Level.Big,
            GeneralSounds.Impact.Gain(1.2f)
                + Noise.White.LowPass(new Sweep(7000, 900, 0.15f)).Shape(Envelope.Hit(0.001f, 0.2f)).Gain(0.8f)
                + new Dust(new Sweep(1500, 30, 0.7f))
                    .BandPass(1700, 1f)
                    .Shape(Envelope.Swell(0.02f, 0.25f, 0.55f))
                    .At(0.05f)
                + Tone.Sine(new Sweep(540, 500, 0.6f)).Vibrato(6, 25).Shape(Envelope.Hit(0.001f, 0.8f, 2f)).Gain(0.25f),
            variants: 2
        );

        /// <summary>Dazed: a wobbling whistle that sinks, and tweets round its head.</summary>
        public static readonly Recipe Daze = new(
            "runner daze",
            1f,
            Level.Effect,
            Tone.Triangle(new Sweep(700, 380, 0.9f)).Vibrato(7, 250).Shape(Envelope.Swell(0.02f, 0.5f, 0.4f)).Gain(0.6f)
                + new Phrase(
                    n => Tone.Sine(new Sweep(n.Hz, n.Hz * 1.3f, 0.05f)).Shape(Envelope.Hit(0.003f, 0.1f)),
                    ". . D7 A6 . D7 A6",
                    0.12f
                ).Gain(0.5f)
        );

        public static readonly Recipe Hurt = new(
            "runner hurt",
            0.32f,
            Level.Effect,
            Voices
                .Throat(new Sweep(170, 120, 0.22f), body: 0.65f, growl: 1.3f)
                .Drive(2.5f)
                .Shape(Envelope.Swell(0.01f, 0.09f, 0.16f)),
            variants: 3
        );

        /// <summary>A bellow that climbs and breaks, a last snort, and the thud of it going down.</summary>
        public static readonly Recipe Die = new(
            "runner die",
            1.8f,
            Level.Big,
            (
                Voices
                    .Throat(new Sweep(150, 190, 0.3f), body: 0.65f, growl: 1.6f)
                    .Drive(2.5f)
                    .Shape(Envelope.Swell(0.03f, 0.3f, 0.25f))
                + Voices
                    .Throat(new Sweep(170, 55, 0.5f), body: 0.65f, growl: 2f)
                    .Drive(2.5f)
                    .Shape(Envelope.Swell(0.02f, 0.2f, 0.3f))
                    .At(0.55f)
                + Parts.Snort(70f, 0.25f).At(0.95f).Gain(0.7f)
                + Parts.BodyDrop.At(1.05f)
            ).Room(0.5f, 0.2f)
        );

        public static readonly BossVoice Voice = new(Hurt, Die, Paw);
    }
}
