namespace Art.Sound;

public static partial class BossSounds
{
    /// <summary>A stilt-legged machine: servos, hydraulics, and a visor that charges before its lasers fire.</summary>
    public static class LaserWalker
    {
        /// <summary>A hiss of hydraulics and the whine of a servo as it sets off, ending on the clunk of a foot.</summary>
        public static readonly Recipe Stride = new(
            "walker stride",
            0.58f,
            Level.Effect - 2f,
            Noise.White.BandPass(new Sweep(2500, 5000, 0.25f), 2f).Shape(Envelope.Swell(0.02f, 0.12f, 0.2f)).Gain(0.5f)
                + Tone.Saw(new Sweep(300, 560, 0.3f))
                    .LowPass(2200, 2f)
                    .Shape(Envelope.Swell(0.05f, 0.2f, 0.15f))
                    .Gain(0.5f)
                + Tone.Sine(new Sweep(180, 70, 0.06f)).Shape(Envelope.Hit(0.001f, 0.14f)).Drive(2f).At(0.36f),
            variants: 2
        );

        /// <summary>The visor's charge: two pips and a whine that climbs until it holds, just as the beams come on.</summary>
        public static readonly Recipe Aim = new(
            "walker aim",
            1.3f,
            Level.Effect,
            new Phrase(n => Tone.Square(n.Hz, 0.3f).LowPass(5000).Shape(Envelope.Hit(0.002f, 0.07f)), "A5 . A5", 0.08f)
                + Tone.Square(new Sweep(300, 1900, 0.95f, 1.4f), 0.3f)
                    .LowPass(new Sweep(1200, 6000, 0.95f))
                    .Tremolo(18, 0.5f)
                    .Shape(Envelope.Swell(0.6f, 0.45f, 0.12f))
                    .At(0.12f)
                    .Gain(0.7f)
        );

        public static readonly Recipe Hurt = new(
            "walker hurt",
            0.32f,
            Level.Effect,
            GeneralSounds.Metal.HighPass(400).Shape(Envelope.Hit(0.001f, 0.28f))
                + Noise.White.BandPass(4200, 2f).Tremolo(45, 1f).Shape(Envelope.Hit(0.001f, 0.22f)).Gain(0.6f)
                + Tone.Square(new Sweep(900, 260, 0.16f), 0.4f)
                    .LowPass(3000)
                    .Shape(Envelope.Hit(0.001f, 0.18f))
                    .Gain(0.3f),
            variants: 3
        );

        /// <summary>It powers down: a falling whine, sputtering sparks, and the clatter of plates as it folds.</summary>
        public static readonly Recipe Die = new(
            "walker die",
            1.6f,
            Level.Big,
            Tone.Saw(new Sweep(620, 40, 1.1f, 0.7f))
                .LowPass(new Sweep(3500, 200, 1.1f))
                .Shape(Envelope.Swell(0.01f, 0.6f, 0.5f))
                + new Dust(new Sweep(90, 6, 1f))
                    .HighPass(2500)
                    .Drive(2f)
                    .Shape(Envelope.Swell(0.01f, 0.5f, 0.5f))
                    .Gain(2f)
                + GeneralSounds.Metal.Shape(Envelope.Hit(0.001f, 0.3f)).Repeat(3, 0.12f, 0.6f).At(0.95f).Gain(0.6f)
                + Parts.BodyDrop.At(1f)
        );

        public static readonly BossVoice Voice = new(Hurt, Die, Stride);
    }
}
