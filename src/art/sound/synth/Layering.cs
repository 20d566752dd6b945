/*
 * Combines signals in time: layered, delayed, repeated, or rendered once and reused. Each Render
 * expects a silent output and passes the same take down to its source. Mix and Repeated add into
 * the output, so they render their source into a pooled Scratch first, which using hands back.
 */
using System.Buffers;
using System.Runtime.CompilerServices;

namespace Art.Sound;

/// <summary>Signals sounding together.</summary>
public sealed record Mix(IReadOnlyList<Signal> Signals) : Signal
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, Take take)
    {
        using var scratch = new Scratch(output.Length);
        foreach (var signal in Signals)
        {
            // The layers share one buffer, and a sparse source such as Dust writes only some
            // samples, so leftovers of the last layer would sound again.
            scratch.Span.Clear();
            signal.Render(scratch.Span, take);
            for (var i = 0; i < output.Length; i++)
                output[i] += scratch.Span[i];
        }
    }
}

/// <summary>
/// Copies the take's rendering out, since effects such as Filter rework their output in place.
/// </summary>
public sealed record Kept(Signal Source) : Signal
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, Take take) => take.Kept(Source, output.Length).CopyTo(output);
}

public sealed record Delayed(Signal Source, float Seconds) : Signal
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, Take take)
    {
        // Capped so that a delay past the end gives an empty slice instead of throwing.
        var start = Math.Min(Take.Samples(Seconds), output.Length);
        Source.Render(output[start..], take);
    }
}

/// <summary>Copies of one rendering, each <see cref="Fade"/> times as loud as the one before.</summary>
public sealed record Repeated(Signal Source, int Times, float Every, float Fade) : Signal
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, Take take)
    {
        using var once = new Scratch(output.Length);
        Source.Render(once.Span, take);
        var gain = 1f;
        for (var n = 0; n < Times; n++, gain *= Fade)
        {
            // With Every 0.06 and Fade 0.7, copies start at 0, 0.06 and 0.12 s with gains 1, 0.7
            // and 0.49; tails past the end are cut.
            var start = Take.Samples(n * Every);
            for (var i = start; i < output.Length; i++)
                output[i] += once.Span[i - start] * gain;
        }
    }
}

/// <summary>A cleared buffer borrowed from the shared pool for one rendering.</summary>
readonly struct Scratch : IDisposable
{
    readonly float[] _array;
    /// <summary>
    /// Kept because the pool may lend a longer array than asked for.
    /// </summary>
    readonly int _length;

    public Scratch(int length)
    {
        _array = ArrayPool<float>.Shared.Rent(length);
        _length = length;
        Span.Clear();
    }

    public Span<float> Span => _array.AsSpan(0, _length);

    public void Dispose() => ArrayPool<float>.Shared.Return(_array);
}
