/*
 * Checks the building blocks of synthesis by rendering short signals and measuring them. Render
 * turns a signal into samples with a fixed seed, so noise repeats from run to run, and Rms gives
 * the level that the filter tests compare. Sweeps and envelopes are also read directly at chosen
 * times.
 */
namespace Art.Sound.Tests;

public class SynthTests
{
    static float[] Render(Signal signal, float seconds = 0.5f)
    {
        var samples = new float[Take.Samples(seconds)];
        signal.Render(samples, new Take(new Rng(7)));
        return samples;
    }

    // Over the second half, once the filter has settled.
    static float Rms(float[] samples) => MathF.Sqrt(samples[(samples.Length / 2)..].Average(s => s * s));

    [Theory]
    [InlineData(FilterKind.LowPass, 200f, true)]
    [InlineData(FilterKind.LowPass, 8000f, false)]
    [InlineData(FilterKind.HighPass, 200f, false)]
    [InlineData(FilterKind.HighPass, 8000f, true)]
    [InlineData(FilterKind.BandPass, 1000f, true)]
    [InlineData(FilterKind.BandPass, 150f, false)]
    [InlineData(FilterKind.BandPass, 7000f, false)]
    public void Filters_pass_their_band_at_full_level_and_stop_the_rest(FilterKind kind, float hz, bool passes)
    {
        var tone = Tone.Sine(hz);
        // Dividing by the unfiltered tone's level leaves the filter's gain alone, whatever the
        // level of a sine.
        var gain =
            Rms(Render(new Filter(tone, kind, 1000f, kind == FilterKind.BandPass ? 2f : Filter.Flat)))
            / Rms(Render(tone));
        if (passes)
            Assert.InRange(gain, 0.9f, 1.1f);
        else
            Assert.InRange(gain, 0f, 0.1f);
    }

    [Fact]
    public void A_filter_swept_below_a_tone_takes_it_away()
    {
        var samples = Render(Tone.Saw(2000).LowPass(new Sweep(16000, 300, 0.3f)), 0.6f);
        // The sweep ends at 0.3 s, so the second stretch hears the filter resting at 300 Hz, far
        // below the 2000 Hz tone.
        var (start, end) = (Take.Samples(0.05f), Take.Samples(0.45f));
        Assert.True(Rms(samples[start..(start + 2000)]) > 4f * Rms(samples[end..(end + 2000)]));
    }

    [Theory]
    [InlineData(Wave.Saw)]
    [InlineData(Wave.Square)]
    public void Saw_and_square_stay_clean_at_high_pitches(Wave wave)
    {
        // At 9 kHz a naive wave's fifth harmonic folds back to 900 Hz; a band-limited one leaves little there.
        var tone = new Tone(wave, 9000);
        // The fifth harmonic is 45 kHz, which lands on 900 Hz at a rate of 44.1 kHz; at another
        // rate this band would miss it.
        var folded = Rms(Render(new Filter(tone, FilterKind.BandPass, 900f, 4f)));
        Assert.True(folded < 0.02f, $"{folded}");
    }

    /// <summary>
    /// Even in ratio means that halfway from 100 to 400 is 200, not 250. Past its end the sweep
    /// stays at 400.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(0.5f, 200f)]
    [InlineData(1f, 400f)]
    [InlineData(2f, 400f)]
    public void A_sweep_between_pitches_moves_evenly_in_ratio(float time, float hz) =>
        Assert.Equal(hz, new Sweep(100, 400, 1f).At(time), 0.01f);

    [Fact]
    public void A_signal_used_twice_through_once_renders_the_same_both_times()
    {
        // Once makes both uses share one rendering, so the sum cancels. Without it each use draws
        // its own noise, as the last assertion shows.
        var voice = Noise.White.LowPass(3000).Once();
        Assert.All(Render(voice + voice.Gain(-1f)), s => Assert.Equal(0f, s, 1e-6f));
        Assert.Contains(Render(Noise.White + Noise.White.Gain(-1f)), s => MathF.Abs(s) > 0.1f);
    }

    [Fact]
    public void An_envelope_rises_holds_and_ends_in_silence()
    {
        // The rise ends at 0.01 s, the hold at 0.11 s and the fall at 0.16 s, so samples from 0.17
        // s on must be exactly zero.
        var envelope = Envelope.Swell(0.01f, 0.1f, 0.05f);
        Assert.Equal(
            [0f, 0.5f, 1f, 1f, 0f],
            new[] { 0f, 0.005f, 0.01f, 0.11f, 0.2f }.Select(t => MathF.Round(envelope.At(t), 3))
        );
        var shaped = Render(Tone.Sine(440).Shape(envelope));
        Assert.All(shaped[Take.Samples(0.17f)..], s => Assert.Equal(0f, s));
    }
}
