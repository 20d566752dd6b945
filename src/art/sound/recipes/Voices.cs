namespace Art.Sound;

/// <summary>Throats for roars, grunts and laughs: a buzzing source through the resonances of an open "ah".</summary>
public static class Voices
{
    // The resonances of an adult's "ah", in hertz; a bigger body lowers them all.
    const float First = 750f;
    const float Second = 1200f;
    const float Third = 2600f;

    /// <param name="body">Scales the resonances: 1 is a person, 0.6 a monster.</param>
    /// <param name="growl">How rough the throat is: 0 sings, 2 snarls.</param>
    public static Signal Throat(Sweep pitch, float body = 1f, float growl = 0f, float vibratoCents = 20f)
    {
        var source = Tone.Saw(pitch).Vibrato(5.5f, vibratoCents).Fm(0.5f, growl).Once();
        return source.BandPass(First * body, 4f)
            + source.BandPass(Second * body, 5f).Gain(0.7f)
            + source.BandPass(Third * body, 6f).Gain(0.3f)
            + source.LowPass(320f * body).Gain(0.5f);
    }

    /// <summary>One "ha": a breath and a short vowel that falls a little.</summary>
    public static readonly Instrument Ha = n =>
        Noise.Pink.BandPass(1400, 1.2f).Shape(Envelope.Hit(0.004f, 0.05f)).Gain(0.5f)
        + Throat(new Sweep(n.Hz, n.Hz * 0.85f, n.Seconds), growl: 0.4f)
            .Shape(Envelope.Swell(0.012f, n.Seconds * 0.45f, n.Seconds * 0.4f))
            .At(0.01f);
}
