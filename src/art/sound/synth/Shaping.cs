using System.Runtime.CompilerServices;

namespace Art.Sound;

public sealed record Gained(Signal Source, float Factor) : Signal
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, Take take)
    {
        Source.Render(output, take);
        for (var i = 0; i < output.Length; i++)
            output[i] *= Factor;
    }
}

/// <summary>Gives a signal its envelope; everything after the envelope's end is silent, and is not rendered.</summary>
public sealed record Shaped(Signal Source, Envelope Envelope) : Signal
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, Take take)
    {
        var length = Math.Min(output.Length, Take.Samples(Envelope.Seconds) + 1);
        output = output[..length];
        Source.Render(output, take);
        using var envelope = Control.Fill(output.Length, Envelope.At);
        for (var i = 0; i < output.Length; i++)
            output[i] *= envelope.Span[i];
    }
}

public sealed record Driven(Signal Source, float Amount) : Signal
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, Take take)
    {
        Source.Render(output, take);
        // Divided by the gain at full scale, so a driven signal stays about as loud as it was.
        var scale = 1f / Saturate(MathF.Max(Amount, 0.01f));
        for (var i = 0; i < output.Length; i++)
            output[i] = Saturate(output[i] * Amount) * scale;
    }

    // Follows tanh closely, at a fraction of its cost, and reaches full scale at 3.
    static float Saturate(float x)
    {
        if (x >= 3f)
            return 1f;
        if (x <= -3f)
            return -1f;
        var x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }
}

public sealed record Pulsing(Signal Source, float Rate, float Depth) : Signal
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, Take take)
    {
        Source.Render(output, take);
        using var gain = Control.Fill(output.Length, t => 1f - Depth * 0.5f * (1f - MathF.Cos(MathF.Tau * Rate * t)));
        for (var i = 0; i < output.Length; i++)
            output[i] *= gain.Span[i];
    }
}
