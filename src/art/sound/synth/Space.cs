/*
 * Adds echoes or room sound to a signal: each record lets its source render into the caller's
 * buffer, then reworks it in place. Both use circular delay lines, where a slot is read, giving
 * the sample from one line length ago, and then overwritten. Lines are allocated on each call, so
 * nothing carries over between renders, and a tail stops where the buffer ends.
 */
using System.Runtime.CompilerServices;

namespace Art.Sound;

/// <summary>Repeats that fade, such as a shout across rooftops.</summary>
public sealed record Echoed(Signal Source, float Seconds, float Feedback, float Mix) : Signal
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, Take take)
    {
        Source.Render(output, take);
        var line = new float[Math.Max(1, Take.Samples(Seconds))];
        for (int i = 0, at = 0; i < output.Length; i++, at = (at + 1) % line.Length)
        {
            var delayed = line[at];
            // Stores the sample before the mix below changes it. With Feedback 0.5 and Mix 0.4,
            // successive repeats sound at 0.4, 0.2 and 0.1.
            line[at] = output[i] + delayed * Feedback;
            output[i] += delayed * Mix;
        }
    }
}

/// <summary>
/// A room: parallel damped combs into two all-passes. The delays are spread primes, so the combs do not ring
/// together and the tail stays smooth.
/// </summary>
public sealed record Reverb(Signal Source, float Size, float Mix) : Signal
{
    static ReadOnlySpan<int> Combs => [1117, 1187, 1277, 1361];
    static ReadOnlySpan<int> Passes => [557, 439];
    const float Damping = 0.3f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, Take take)
    {
        Source.Render(output, take);
        Reverberate(output, Size, Mix);
    }

    /// <summary>Adds the room to a sound in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Reverberate(Span<float> output, float size, float mix)
    {
        // Runs from 0.7 to 0.98; staying below 1 makes the combs die away.
        var feedback = 0.7f + 0.28f * Maths.Clamp01(size);
        var scale = 0.35f + 0.65f * Maths.Clamp01(size);
        var combs = Lines(Combs, scale);
        var passes = Lines(Passes, scale);
        var lows = new float[combs.Length];
        // Cursors for the combs come first, then those for the all-passes.
        var at = new int[combs.Length + passes.Length];
        for (var i = 0; i < output.Length; i++)
        {
            var dry = output[i];
            var wet = 0f;
            for (var c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                var delayed = line[at[c]];
                // Keeps 0.3 of the previous low, so highs fade faster with each trip round the
                // comb.
                lows[c] = delayed + (lows[c] - delayed) * Damping;
                line[at[c]] = dry * 0.25f + lows[c] * feedback;
                if (++at[c] == line.Length)
                    at[c] = 0;
                wet += delayed;
            }
            for (var p = 0; p < passes.Length; p++)
            {
                var line = passes[p];
                ref var index = ref at[combs.Length + p];
                var delayed = line[index];
                // Must precede the next line, which overwrites wet.
                line[index] = wet + delayed * 0.5f;
                wet = delayed - wet * 0.5f;
                if (++index == line.Length)
                    index = 0;
            }
            output[i] = dry + wet * mix;
        }
    }

    /// <summary>
    /// Lengths are truncated: at the smallest scale, 0.35, 439 becomes 153, so no line is empty.
    /// </summary>
    static float[][] Lines(ReadOnlySpan<int> lengths, float scale)
    {
        var lines = new float[lengths.Length][];
        for (var i = 0; i < lines.Length; i++)
            lines[i] = new float[(int)(lengths[i] * scale)];
        return lines;
    }
}
