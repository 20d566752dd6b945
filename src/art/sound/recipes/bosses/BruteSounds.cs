namespace Art.Sound;

public static partial class BossSounds
{
    /// <summary>A mountain of muscle: a bellow from deep in its chest and a clap like a door slamming.</summary>
    public static class Brute
    {
        /// <summary>Lower and rougher than any other throat, with the chest booming under it.</summary>
        public static readonly Recipe Roar = new(
            "brute roar",
            1.6f,
            Level.Big,
            (
                Voices
                    .Throat(new Sweep(55, 92, 0.3f), body: 0.5f, growl: 2.2f, vibratoCents: 50f)
                    .Tremolo(23, 0.6f)
                    .Drive(3.5f)
                    .Shape(Envelope.Swell(0.12f, 0.6f, 0.5f))
                + Noise.Brown.LowPass(500).Shape(Envelope.Swell(0.1f, 0.6f, 0.5f)).Gain(0.5f)
                + Noise.Pink.BandPass(700, 0.7f).Shape(Envelope.Swell(0.1f, 0.6f, 0.4f)).Gain(0.3f)
            ).Room(0.6f, 0.25f),
            variants: 2
        );

        /// <summary>The hands meet: a clap as big as a door slamming, and the shock wave it sends.</summary>
        public static readonly Recipe Clap = new(
            "brute clap",
            1.4f,
            Level.Big,
            (
                Noise.White.BandPass(1100, 1f).Shape(Envelope.Hit(0.0005f, 0.02f)).Repeat(3, 0.012f).Gain(1.5f)
                + Noise.White.BandPass(900, 0.8f).Shape(Envelope.Hit(0.001f, 0.3f)).At(0.025f)
                + Tone.Sine(new Sweep(80, 34, 0.4f)).Shape(Envelope.Hit(0.003f, 0.8f, 2f)).Drive(2.5f).Gain(0.5f)
                + Noise.Brown.LowPass(new Sweep(1500, 100, 0.8f)).Shape(Envelope.Hit(0.01f, 0.9f)).Gain(0.7f)
            ).Room(0.8f, 0.35f)
        );

        /// <summary>The wind knocked out of it: a deep "oof" over the thump of the blow.</summary>
        public static readonly Recipe Hurt = new(
            "brute hurt",
            0.4f,
            Level.Effect,
            Voices
                .Throat(new Sweep(110, 70, 0.18f), body: 0.55f, growl: 1.2f)
                .Drive(2.5f)
                .Shape(Envelope.Swell(0.01f, 0.08f, 0.16f)) + GeneralSounds.Impact.Gain(0.6f),
            variants: 3
        );

        /// <summary>A groan that sinks, and then the whole weight of it hits the floor.</summary>
        public static readonly Recipe Die = new(
            "brute die",
            1.8f,
            Level.Big,
            (
                Voices
                    .Throat(new Sweep(95, 40, 1f, 0.8f), body: 0.5f, growl: 1.8f, vibratoCents: 40f)
                    .Tremolo(18, 0.5f)
                    .Drive(3f)
                    .Shape(Envelope.Swell(0.05f, 0.5f, 0.6f)) + Parts.BodyDrop.Gain(1.3f).At(1f)
            ).Room(0.5f, 0.2f)
        );

        public static readonly BossVoice Voice = new(Hurt, Die);
    }
}
