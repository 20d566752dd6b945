namespace Art.Sound;

/// <summary>What a boss cries when it is struck, when it falls, and as it sets off on a walk or an attack.</summary>
public sealed record BossVoice(Recipe Hurt, Recipe Die, Recipe? Idle = null)
{
    public IEnumerable<Recipe> All => Idle is null ? [Hurt, Die] : [Hurt, Die, Idle];
}

/// <summary>
/// Each boss sounds like what it is built of: the walker whines and clanks like a machine, the caster crackles, the
/// brute bellows from deep in its chest, the rhinos snort (one racks cannons, the other drums its hooves) and the ooze
/// beast gurgles and slaps.
/// </summary>
public static partial class BossSounds
{
    // Pieces that several bosses' sounds are built from. They live apart from the list of all, so that a boss's sounds
    // can be made without making every other boss's first.
    static class Parts
    {
        // A short burst of breath through a big nose.
        public static Signal Snort(float hz, float seconds) =>
            Noise.Pink.BandPass(new Sweep(hz * 9f, hz * 5f, seconds), 2.5f).Shape(Envelope.Hit(0.012f, seconds, 2f))
            + Voices
                .Throat(new Sweep(hz, hz * 0.8f, seconds), body: 0.6f, growl: 2f)
                .Shape(Envelope.Hit(0.01f, seconds))
                .Gain(0.4f);

        // A bubble rising through ooze: a quick upward blip.
        public static readonly Instrument Bubble = n =>
            Tone.Sine(new Sweep(n.Hz, n.Hz * 2.4f, 0.035f)).Shape(Envelope.Hit(0.002f, 0.05f));

        // Something heavy coming down on a floor: the body's thud and the grit it shakes loose.
        public static readonly Signal BodyDrop =
            GeneralSounds.Impact.Gain(1.2f)
            + new Dust(new Sweep(1400, 20, 0.5f)).BandPass(1800, 1f).Shape(Envelope.Hit(0.01f, 0.5f)).At(0.03f);
    }

    public static IReadOnlyList<Recipe> All { get; } =
    [
        LaserWalker.Aim,
        .. LaserWalker.Voice.All,
        ArcCaster.Bolt,
        ArcCaster.Blink,
        ArcCaster.Discharge,
        .. ArcCaster.Voice.All,
        Brute.Roar,
        Brute.Clap,
        .. Brute.Voice.All,
        RhinoRanger.Rack,
        RhinoRanger.Cannon,
        .. RhinoRanger.Voice.All,
        RhinoRunner.Hoof,
        RhinoRunner.Ram,
        RhinoRunner.Daze,
        .. RhinoRunner.Voice.All,
        Ozmal.Charge,
        Ozmal.Lash,
        Ozmal.Squelch,
        Ozmal.Slap,
        .. Ozmal.Voice.All,
    ];
}
