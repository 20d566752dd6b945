using System.Runtime.CompilerServices;

namespace Art.Sound;

public enum Colour
{
    /// <summary>Even in every band: hiss, steam, a crack's snap.</summary>
    White,

    /// <summary>Even in every octave: rain, wind, a crowd.</summary>
    Pink,

    /// <summary>Mostly low: rumble, surf, the body of an explosion.</summary>
    Brown,
}

/// <summary>Random sound, drawn from the take's source so that every variant has its own and each is reproducible.</summary>
public sealed record Noise(Colour Colour) : Signal
{
    public static readonly Noise White = new(Colour.White);
    public static readonly Noise Pink = new(Colour.Pink);
    public static readonly Noise Brown = new(Colour.Brown);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, Take take)
    {
        var random = take.Random;
        // Pink comes from white by a fixed set of one-pole filters; brown by a leaky sum.
        float b0 = 0f,
            b1 = 0f,
            b2 = 0f,
            b3 = 0f,
            b4 = 0f,
            b5 = 0f,
            b6 = 0f,
            brown = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var white = random.Value() * 2f - 1f;
            switch (Colour)
            {
                case Colour.White:
                    output[i] = white;
                    break;
                case Colour.Pink:
                    b0 = 0.99886f * b0 + white * 0.0555179f;
                    b1 = 0.99332f * b1 + white * 0.0750759f;
                    b2 = 0.96900f * b2 + white * 0.1538520f;
                    b3 = 0.86650f * b3 + white * 0.3104856f;
                    b4 = 0.55000f * b4 + white * 0.5329522f;
                    b5 = -0.7616f * b5 - white * 0.0168980f;
                    output[i] = (b0 + b1 + b2 + b3 + b4 + b5 + b6 + white * 0.5362f) * 0.11f;
                    b6 = white * 0.115926f;
                    break;
                default:
                    brown = (brown + 0.02f * white) * 0.998f;
                    output[i] = brown * 3.5f;
                    break;
            }
        }
    }
}

/// <summary>Sparse random clicks: crackle, grit, splinters, debris. <see cref="PerSecond"/> may sweep to thin them out.</summary>
public sealed record Dust(Sweep PerSecond) : Signal
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, Take take)
    {
        var random = take.Random;
        using var rate = Control.Fill(output.Length, PerSecond.At);
        for (var i = 0; i < output.Length; i++)
            if (random.Chance(rate.Span[i] * Take.Step))
                output[i] = random.Range(-1f, 1f);
    }
}
