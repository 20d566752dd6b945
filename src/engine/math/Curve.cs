namespace Engine;

/// <summary>A value over time, smooth through its keys without overshooting them, and flat beyond the ends.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public static readonly Curve One = new((0f, 1f));

    /// <summary>The highest value the curve takes, which is one of its keys as it never overshoots them.</summary>
    public float Peak
    {
        get
        {
            var peak = keys[0].Value;
            foreach (var key in keys)
                peak = MathF.Max(peak, key.Value);
            return peak;
        }
    }

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time)
                continue;

            var span = keys[i].Time - keys[i - 1].Time;
            var t = (time - keys[i - 1].Time) / span;
            var rise = keys[i].Value - keys[i - 1].Value;
            var bend = (1f - t) * (Slope(i - 1) * span - rise) - t * (Slope(i) * span - rise);
            return keys[i - 1].Value + t * rise + t * (1f - t) * bend;
        }
        return keys[^1].Value;
    }

    // The harmonic mean of the chords on both sides, which is what keeps the curve between its keys.
    float Slope(int key)
    {
        var before = Chord(Math.Max(key - 1, 0));
        var after = Chord(Math.Min(key, keys.Length - 2));
        return before * after > 0f ? 2f * before * after / (before + after) : 0f;
    }

    float Chord(int from) =>
        (keys[from + 1].Value - keys[from].Value) / MathF.Max(keys[from + 1].Time - keys[from].Time, Maths.Epsilon);
}
