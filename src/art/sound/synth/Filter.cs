using System.Runtime.CompilerServices;

namespace Art.Sound;

public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}

/// <summary>
/// A resonant filter whose cutoff may sweep. It is a state-variable filter in the trapezoidal form, which stays
/// stable and smooth however fast the cutoff moves. A band pass keeps its peak at the input's level, so a narrow
/// one does not jump out of a mix.
/// </summary>
public sealed record Filter(Signal Source, FilterKind Kind, Sweep Cutoff, float Q) : Signal
{
    /// <summary>The resonance that neither boosts nor dips the corner.</summary>
    public const float Flat = 0.707f;

    const float Highest = 0.45f * Take.Rate;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, Take take)
    {
        Source.Render(output, take);
        var k = 1f / MathF.Max(Q, 0.05f);
        // Each kind is a blend of the input, the band and the low output, so the loop need not ask which it is.
        var (mixIn, mixBand, mixLow) = Kind switch
        {
            FilterKind.LowPass => (0f, 0f, 1f),
            FilterKind.HighPass => (1f, -k, -1f),
            _ => (0f, k, 0f),
        };
        float ic1 = 0f,
            ic2 = 0f;
        for (var start = 0; start < output.Length; start += Control.Block)
        {
            var hz = Math.Clamp(Cutoff.At(start * Take.Step) * take.Pitch, 10f, Highest);
            var g = MathF.Tan(MathF.PI * hz * Take.Step);
            var a1 = 1f / (1f + g * (g + k));
            var (a2, a3) = (g * a1, g * g * a1);
            var end = Math.Min(start + Control.Block, output.Length);
            for (var i = start; i < end; i++)
            {
                var v0 = output[i];
                var v3 = v0 - ic2;
                var v1 = a1 * ic1 + a2 * v3;
                var v2 = ic2 + a2 * ic1 + a3 * v3;
                ic1 = 2f * v1 - ic1;
                ic2 = 2f * v2 - ic2;
                output[i] = mixIn * v0 + mixBand * v1 + mixLow * v2;
            }
        }
    }
}
