namespace Engine;

/// <summary>Scalar helpers that <see cref="MathF"/> lacks.</summary>
public static class Maths
{
    public const float ToRadians = MathF.PI / 180f;
    public const float ToDegrees = 180f / MathF.PI;

    /// <summary>Lengths at or below this count as zero.</summary>
    public const float Epsilon = 1e-5f;

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    /// <summary>Where <paramref name="value"/> lies between the ends, from 0 to 1.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0f : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float value)
    {
        var t = InverseLerp(from, to, value);
        return t * t * (3f - 2f * t);
    }

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(maxStep, to - from);

    /// <summary>Wraps a value into [0, length).</summary>
    public static float Repeat(float value, float length)
    {
        var wrapped = value - MathF.Floor(value / length) * length;
        return wrapped >= length ? 0f : wrapped;
    }

    /// <summary>The share of a gap that closes in one frame, whatever the frame rate.</summary>
    /// <param name="lag">Seconds in which about two thirds of the gap close; 0 closes it at once.</param>
    public static float Damp(float lag, float deltaTime) => lag <= 0f ? 1f : 1f - MathF.Exp(-deltaTime / lag);
}
