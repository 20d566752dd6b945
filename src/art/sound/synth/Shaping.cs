namespace Art.Sound;

public sealed record Gained(Part Source, float Factor) : Part
{
    public override void Render(Span<float> output, Take take)
    {
        Source.Render(output, take);
        for (var i = 0; i < output.Length; i++)
            output[i] *= Factor;
    }
}

/// <summary>Gives a part its envelope; everything after the envelope's end is silent, and is not rendered.</summary>
public sealed record Shaped(Part Source, Envelope Envelope) : Part
{
    public override void Render(Span<float> output, Take take)
    {
        var length = Math.Min(output.Length, Take.Samples(Envelope.Seconds) + 1);
        output = output[..length];
        Source.Render(output, take);
        for (var i = 0; i < output.Length; i++)
            output[i] *= Envelope.At(i * Take.Step);
    }
}

public sealed record Driven(Part Source, float Amount) : Part
{
    public override void Render(Span<float> output, Take take)
    {
        Source.Render(output, take);
        // Divided by the gain at full scale, so a driven part stays about as loud as it was.
        var scale = 1f / MathF.Tanh(MathF.Max(Amount, 0.01f));
        for (var i = 0; i < output.Length; i++)
            output[i] = MathF.Tanh(output[i] * Amount) * scale;
    }
}

public sealed record Pulsing(Part Source, float Rate, float Depth) : Part
{
    public override void Render(Span<float> output, Take take)
    {
        Source.Render(output, take);
        for (var i = 0; i < output.Length; i++)
            output[i] *= 1f - Depth * 0.5f * (1f - MathF.Cos(MathF.Tau * Rate * i * Take.Step));
    }
}
