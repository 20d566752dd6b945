namespace Art.Sound;

public static partial class BossSounds
{
    /// <summary>A grey rhino with a cannon in each fist: it snorts, racks its guns and fires with a boom.</summary>
    public static class RhinoRanger
    {
        /// <summary>Two snorts as it plants its feet to aim.</summary>
        public static readonly Recipe Snort = new(
            "ranger snort",
            0.65f,
            Level.Effect,
            Parts.Snort(85f, 0.22f) + Parts.Snort(80f, 0.3f).At(0.28f).Gain(0.8f),
            variants: 2
        );

        /// <summary>The cannons come up and rack: a ratchet and two heavy clacks.</summary>
        public static readonly Recipe Rack = new(
            "ranger rack",
            0.48f,
            Level.Effect,
            GeneralSounds.Metal.HighPass(1000).Shape(Envelope.Hit(0.0005f, 0.08f))
                + Noise
                    .White.BandPass(2500, 3f)
                    .Shape(Envelope.Hit(0.0005f, 0.015f))
                    .Repeat(6, 0.028f, 0.85f)
                    .At(0.1f)
                    .Gain(1.5f)
                + GeneralSounds.Metal.HighPass(700).Shape(Envelope.Hit(0.0005f, 0.12f)).At(0.3f)
                + Tone.Sine(new Sweep(160, 80, 0.05f)).Shape(Envelope.Hit(0.001f, 0.09f)).At(0.3f)
        );

        /// <summary>A cannon's boom, and the rush of the shell leaving it.</summary>
        public static readonly Recipe Cannon = new(
            "ranger cannon",
            0.75f,
            Level.Effect,
            (
                Tone.Sine(new Sweep(140, 45, 0.15f)).Shape(Envelope.Hit(0.002f, 0.35f, 2.5f)).Drive(2.5f)
                + Noise.White.LowPass(new Sweep(8000, 600, 0.12f)).Shape(Envelope.Hit(0.0005f, 0.16f))
                + Noise
                    .Pink.BandPass(new Sweep(1200, 3000, 0.5f), 1f)
                    .Shape(Envelope.Swell(0.05f, 0.2f, 0.4f))
                    .Gain(0.4f)
            ).Room(0.4f, 0.2f),
            variants: 3
        );

        public static readonly Recipe Hurt = new(
            "ranger hurt",
            0.36f,
            Level.Effect,
            Voices
                .Throat(new Sweep(140, 100, 0.25f), body: 0.6f, growl: 1.5f)
                .Drive(2.5f)
                .Shape(Envelope.Swell(0.01f, 0.1f, 0.18f)) + Parts.Snort(90f, 0.15f).Gain(0.6f),
            variants: 3
        );

        /// <summary>A bellow that sinks, and its ammunition drums clattering down after it.</summary>
        public static readonly Recipe Die = new(
            "ranger die",
            1.8f,
            Level.Big,
            (
                Voices
                    .Throat(new Sweep(150, 50, 1.1f, 0.8f), body: 0.6f, growl: 1.5f)
                    .Tremolo(20, 0.4f)
                    .Drive(2.5f)
                    .Shape(Envelope.Swell(0.04f, 0.5f, 0.6f))
                + GeneralSounds.Metal.Shape(Envelope.Hit(0.001f, 0.35f)).Repeat(3, 0.11f, 0.6f).At(0.9f).Gain(0.6f)
                + Parts.BodyDrop.At(1f)
            ).Room(0.5f, 0.2f)
        );

        public static readonly BossVoice Voice = new(Hurt, Die, Snort);
    }
}
