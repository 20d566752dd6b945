/*
 * Defines the sounds of one boss as static recipes, each pairing a name and level with a tree of
 * signals that only describes the audio; samples come later, when the tree is rendered. A source
 * runs through its chain of filters, envelope and gain, and + layers the chains. Calls bind
 * tighter than +, so an effect touches its own layer alone, unless brackets put the whole mix
 * under it, as with Room in Discharge and Die. Timing is set by hand: Blink's falling zing is over
 * at 0.141 s, and its three return layers share At(0.16f), so move them together.
 */
namespace Art.Sound;

public static partial class BossSounds
{
    /// <summary>A caped figure full of charge: its bolts, blinks and discharges crackle, and so does its voice.</summary>
    public static class ArcCaster
    {
        /// <summary>A bolt leaves the hand: a crack and a buzzing rush away.</summary>
        public static readonly Recipe Bolt = new(
            "caster bolt",
            0.68f,
            Level.Effect,
            Noise.White.HighPass(3000).Shape(Envelope.Hit(0.0005f, 0.03f)).Gain(1.5f)
                + Tone.Saw(new Sweep(120, 900, 0.4f))
                    .Fm(1.5f, 3f)
                    .LowPass(5000)
                    .Tremolo(50, 0.7f)
                    .Shape(Envelope.Swell(0.01f, 0.25f, 0.3f))
                    .Gain(0.5f)
                + new Dust(1500).HighPass(2000).Shape(Envelope.Swell(0.01f, 0.3f, 0.3f)).Gain(0.8f),
            variants: 2
        );

        /// <summary>Out with a falling zing, in again with a snap and a rising one.</summary>
        public static readonly Recipe Blink = new(
            "caster blink",
            0.42f,
            Level.Effect,
            Tone.Sine(new Sweep(3000, 300, 0.12f)).Fm(3.1f, 2f).Shape(Envelope.Hit(0.001f, 0.14f))
                + Noise.White.BandPass(6000, 2f).Shape(Envelope.Hit(0.0005f, 0.02f)).At(0.16f).Gain(1.5f)
                + Tone.Sine(new Sweep(300, 2500, 0.12f)).Fm(3.1f, 2f).Shape(new Envelope(0.1f, 0.08f)).At(0.16f)
                + new Dust(new Sweep(3000, 100, 0.3f))
                    .HighPass(3000)
                    .Shape(Envelope.Hit(0.005f, 0.35f))
                    .At(0.16f)
                    .Gain(0.8f)
        );

        /// <summary>Lightning all round it: a split crack, a heavy buzz and the thunder after it.</summary>
        public static readonly Recipe Discharge = new(
            "caster discharge",
            1.5f,
            Level.Big,
            (
                Noise.White.HighPass(1500).Shape(Envelope.Hit(0.0005f, 0.03f)).Repeat(4, 0.018f, 0.7f).Gain(1.5f)
                + Tone.Saw(55)
                    .Fm(2f, new Sweep(6, 1, 0.5f))
                    .Tremolo(90, 0.8f)
                    .LowPass(3000)
                    .Shape(Envelope.Hit(0.002f, 0.55f, 2f))
                    .Gain(0.6f)
                + Noise.Brown.LowPass(new Sweep(2000, 120, 1f)).Shape(Envelope.Hit(0.01f, 1.1f, 2f)).Gain(1.2f)
                + new Dust(new Sweep(5000, 100, 0.8f)).HighPass(1500).Shape(Envelope.Hit(0.002f, 0.9f, 1.5f)).Gain(1.5f)
            ).Room(0.6f, 0.25f)
        );

        /// <summary>
        /// A short cry swept from 330 down to 220, with a crackle over it. Drive comes before
        /// Shape, so the envelope fades a voice that is already saturated; the other way round, the
        /// distortion would thin out as the cry died. The swell lasts 0.01 + 0.08 + 0.14 = 0.23 s
        /// and the noise 0.262 s, so the crackle just outlasts the voice.
        /// </summary>
        public static readonly Recipe Hurt = new(
            "caster hurt",
            0.3f,
            Level.Effect,
            Voices
                .Throat(new Sweep(330, 220, 0.2f), body: 1.1f, growl: 0.5f)
                .Drive(2f)
                .Shape(Envelope.Swell(0.01f, 0.08f, 0.14f))
                + Noise.White.BandPass(5000, 2f).Tremolo(60, 1f).Shape(Envelope.Hit(0.002f, 0.26f)).Gain(0.4f),
            variants: 3
        );

        /// <summary>A wail that falls away while its charge fizzles out.</summary>
        public static readonly Recipe Die = new(
            "caster die",
            1.6f,
            Level.Big,
            (
                Voices
                    .Throat(new Sweep(380, 120, 1.1f, 0.8f), body: 1.05f, growl: 0.8f, vibratoCents: 70f)
                    .Drive(2f)
                    .Shape(Envelope.Swell(0.03f, 0.55f, 0.6f))
                + new Dust(new Sweep(2500, 20, 1.2f)).HighPass(2500).Shape(Envelope.Swell(0.05f, 0.6f, 0.6f)).Gain(1.2f)
                + Tone.Square(new Sweep(2000, 150, 0.5f), 0.3f)
                    .Fm(1.5f, 3f)
                    .LowPass(6000)
                    .Shape(Envelope.Hit(0.001f, 0.5f))
                    .Gain(0.3f)
                    .At(0.6f)
            ).Room(0.5f, 0.2f)
        );

        /// <summary>
        /// Must stay below Hurt and Die: static fields are initialised in the order they are
        /// written, so higher up it would be handed recipes not yet assigned.
        /// </summary>
        public static readonly BossVoice Voice = new(Hurt, Die);
    }
}
