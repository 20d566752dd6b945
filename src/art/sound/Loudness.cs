using System.Runtime.CompilerServices;

namespace Art.Sound;

/// <summary>
/// How loud a sound is heard, and the finishing steps that bring every sound to the level of its kind. Loudness
/// is the loudest stretch of <see cref="Window"/> seconds, in decibels of RMS after the deep lows are weighed down
/// and the presence band lifted, since an ear hears a rumble as quieter, and a hiss as louder, than a tone of the
/// same power in between.
/// </summary>
public static class Loudness
{
    public const float Window = 0.05f;

    // The weighting: below the corner a sound counts for less, and above the presence band for more (by 1 + lift).
    const float LowCornerHz = 60f;
    const float PresenceHz = 1500f;
    const float PresenceLift = 0.6f;

    // Above this a sample is rounded off toward full scale rather than cut, so peaks never pass 1.
    const float Knee = 0.75f;
    const float Headroom = 0.98f;

    public static float Decibels(float amplitude) => 20f * MathF.Log10(MathF.Max(amplitude, 1e-9f));

    public static float Amplitude(float decibels) => MathF.Pow(10f, decibels / 20f);

    /// <summary>The loudness in decibels of full scale.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Measure(ReadOnlySpan<float> samples)
    {
        var window = Math.Clamp(Take.Samples(Window), 1, Math.Max(1, samples.Length));
        var squares = new float[window];
        var (low, high) = (Pole(LowCornerHz), Pole(PresenceHz));
        var (in1, out1, out2, lastOut2, presence, sum, loudest, at) = (0f, 0f, 0f, 0f, 0f, 0.0, 0.0, 0);
        for (var i = 0; i < samples.Length; i++)
        {
            // Two one-pole high passes weigh the deep lows down, and a third, added back, lifts the presence band.
            var x = samples[i];
            var y1 = low * (out1 + x - in1);
            out2 = low * (out2 + y1 - out1);
            presence = high * (presence + out2 - lastOut2);
            (in1, out1, lastOut2) = (x, y1, out2);
            var heard = out2 + PresenceLift * presence;

            sum += heard * heard - squares[at];
            squares[at] = heard * heard;
            if (++at == window)
                at = 0;
            if (i >= window - 1 && sum > loudest)
                loudest = sum;
        }
        return Decibels(MathF.Sqrt((float)(Math.Max(loudest, 0.0) / window)));
    }

    static float Pole(float hz) => MathF.Exp(-MathF.Tau * hz * Take.Step);

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>Brings a sound to <paramref name="target"/> decibels, rounding off what would pass full scale.</summary>
    /// <param name="loops">The sound plays round, so nothing may change how its end meets its start.</param>
    public static void Normalise(Span<float> samples, float target, bool loops = false)
    {
        RemoveOffset(samples, loops);
        // The rounding of peaks takes a little off; a second pass makes up for it.
        for (var pass = 0; pass < 2; pass++)
        {
            var gain = Amplitude(target - Measure(samples));
            for (var i = 0; i < samples.Length; i++)
                samples[i] = Limit(samples[i] * gain);
        }
    }

    static float Limit(float x)
    {
        var size = MathF.Abs(x);
        if (size <= Knee)
            return x;
        var over = (size - Knee) / (Headroom - Knee);
        return MathF.CopySign(Knee + (Headroom - Knee) * MathF.Tanh(over), x);
    }

    // A slow drift off zero would be heard as a thump where a sound starts or stops. A loop has no start, so it
    // loses its mean instead, which treats every sample alike.
    static void RemoveOffset(Span<float> samples, bool loops)
    {
        if (!loops)
        {
            HighPass(samples, 12f);
            return;
        }
        var mean = 0.0;
        foreach (var s in samples)
            mean += s;
        mean /= Math.Max(1, samples.Length);
        for (var i = 0; i < samples.Length; i++)
            samples[i] -= (float)mean;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void HighPass(Span<float> samples, float hz)
    {
        var a = Pole(hz);
        var (lastIn, lastOut) = (0f, 0f);
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            lastOut = a * (lastOut + x - lastIn);
            lastIn = x;
            samples[i] = lastOut;
        }
    }
}
