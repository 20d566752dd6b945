namespace Art.Sound;

/// <summary>Turns a rendering into a loop that plays round without a seam.</summary>
public static class Seamless
{
    /// <summary>
    /// Blends what was rendered past <paramref name="length"/> into the start, fading the start in as the overrun
    /// fades out. The last sample then runs straight on into the (mostly overrun) first one, and the blend's
    /// equal power keeps noise as loud through it.
    /// </summary>
    public static float[] Fold(float[] samples, int length)
    {
        var loop = samples[..length];
        var seam = Math.Min(samples.Length - length, length);
        for (var i = 0; i < seam; i++)
        {
            var u = (i + 0.5f) / seam * MathF.PI / 2f;
            loop[i] = loop[i] * MathF.Sin(u) + samples[length + i] * MathF.Cos(u);
        }
        return loop;
    }
}
