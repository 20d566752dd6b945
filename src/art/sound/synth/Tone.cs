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
public sealed record Tone(Wave Wave, Sweep Hz) : Part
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

    public override void Render(Span<float> output, Take take)
    {
        var phase = FreePhase ? take.Random.Value() : 0f;
        var modPhase = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i * Take.Step;
            var hz = Hz.At(t) * take.Pitch;
            if (VibratoCents != 0f)
                hz *= MathF.Pow(2f, VibratoCents / 1200f * MathF.Sin(MathF.Tau * VibratoRate * t));
            var at = phase;
            if (FmRatio > 0f)
            {
                at += FmIndex.At(t) * MathF.Sin(MathF.Tau * modPhase) / MathF.Tau;
                modPhase = Wrap(modPhase + hz * FmRatio * Take.Step);
                at = Wrap(at);
            }
            var step = Math.Min(hz * Take.Step, 0.5f);
            output[i] = Sample(at, step);
            phase = Wrap(phase + step);
        }
    }

    float Sample(float phase, float step) =>
        Wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * phase),
            Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
            Wave.Saw => 2f * phase - 1f - Blep(phase, step),
            _ => (phase < Width ? 1f : -1f) + Blep(phase, step) - Blep(Wrap(phase - Width + 1f), step),
        };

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
