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

    // Coefficients are costly; a cutoff moves little within this many samples.
    const int Block = 16;
    const float Highest = 0.45f * Take.Rate;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, Take take)
    {
        Source.Render(output, take);
        var k = 1f / MathF.Max(Q, 0.05f);
        float a1 = 0f,
            a2 = 0f,
            a3 = 0f,
            ic1 = 0f,
            ic2 = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            if (i % Block == 0)
            {
                var hz = Math.Clamp(Cutoff.At(i * Take.Step) * take.Pitch, 10f, Highest);
                var g = MathF.Tan(MathF.PI * hz * Take.Step);
                a1 = 1f / (1f + g * (g + k));
                a2 = g * a1;
                a3 = g * a2;
            }
            var v0 = output[i];
            var v3 = v0 - ic2;
            var v1 = a1 * ic1 + a2 * v3;
            var v2 = ic2 + a2 * ic1 + a3 * v3;
            ic1 = 2f * v1 - ic1;
            ic2 = 2f * v2 - ic2;
            output[i] = Kind switch
            {
                FilterKind.LowPass => v2,
                FilterKind.HighPass => v0 - k * v1 - v2,
                _ => k * v1,
            };
        }
    }
}
