using System.Runtime.CompilerServices;

namespace Art.Sound;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}

/// <summary>
/// An oscillator whose pitch may sweep, wobble (<see cref="VibratoRate"/>, in cents) and be bent by a sine at a
/// ratio of it (<see cref="FmRatio"/>, <see cref="FmIndex"/>), which gives bells, zaps and growls. Saw and square
/// are band-limited, so high sweeps do not whistle.
/// </summary>
public sealed record Tone(Wave Wave, Sweep Hz) : Signal
{
    public float Width { get; init; } = 0.5f;
    public float VibratoRate { get; init; }
    public float VibratoCents { get; init; }
    public float FmRatio { get; init; }
    public Sweep FmIndex { get; init; }

    /// <summary>The cycle starts at a random point, so that layered and repeated tones do not stack into a spike.</summary>
    public bool FreePhase { get; init; }

    public static Tone Sine(Sweep hz) => new(Wave.Sine, hz);

    public static Tone Triangle(Sweep hz) => new(Wave.Triangle, hz);

    public static Tone Saw(Sweep hz) => new(Wave.Saw, hz);

    public static Tone Square(Sweep hz, float width = 0.5f) => new(Wave.Square, hz) { Width = width };

    public Tone Vibrato(float rate, float cents) => this with { VibratoRate = rate, VibratoCents = cents };

    public Tone Fm(float ratio, Sweep index) => this with { FmRatio = ratio, FmIndex = index };

    // First the phase of every sample, in cycles, then the wave's shape at that phase: two tight loops.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, Take take)
    {
        using var steps = Control.Fill(output.Length, t => Math.Min(Pitch(t, take.Pitch) * Take.Step, 0.5f));
        var step = steps.Span;
        var phase = FreePhase ? take.Random.Value() : 0f;
        if (FmRatio > 0f)
        {
            using var index = Control.Fill(output.Length, FmIndex.At);
            var modPhase = 0f;
            for (var i = 0; i < output.Length; i++)
            {
                output[i] = Wrap(phase + index.Span[i] * MathF.Sin(MathF.Tau * modPhase) * (1f / MathF.Tau));
                modPhase = Wrap(modPhase + step[i] * FmRatio);
                phase = Wrap(phase + step[i]);
            }
        }
        else
            for (var i = 0; i < output.Length; i++)
            {
                output[i] = phase;
                phase = Wrap(phase + step[i]);
            }

        switch (Wave)
        {
            case Wave.Sine:
                for (var i = 0; i < output.Length; i++)
                    output[i] = MathF.Sin(MathF.Tau * output[i]);
                break;
            case Wave.Triangle:
                for (var i = 0; i < output.Length; i++)
                    output[i] = 1f - 4f * MathF.Abs(output[i] - 0.5f);
                break;
            case Wave.Saw:
                for (var i = 0; i < output.Length; i++)
                    output[i] = 2f * output[i] - 1f - Blep(output[i], step[i]);
                break;
            default:
                for (var i = 0; i < output.Length; i++)
                {
                    var p = output[i];
                    output[i] = (p < Width ? 1f : -1f) + Blep(p, step[i]) - Blep(Wrap(p - Width + 1f), step[i]);
                }
                break;
        }
    }

    float Pitch(float time, float scale)
    {
        var hz = Hz.At(time) * scale;
        return VibratoCents == 0f
            ? hz
            : hz * MathF.Pow(2f, VibratoCents / 1200f * MathF.Sin(MathF.Tau * VibratoRate * time));
    }

    static float Wrap(float phase) => phase - MathF.Floor(phase);

    // Rounds off the jump of a saw or square over one sample on each side, which removes most of its aliasing.
    static float Blep(float phase, float step)
    {
        if (phase < step)
        {
            var u = phase / step;
            return u + u - u * u - 1f;
        }
        if (phase > 1f - step)
        {
            var u = (phase - 1f) / step;
            return u * u + u + u + 1f;
        }
        return 0f;
    }
}
