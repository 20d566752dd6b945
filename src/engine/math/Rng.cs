namespace Engine;

/// <summary>A seeded random source that gives the same numbers on every machine.</summary>
public sealed class Rng(long seed)
{
    ulong _state = (ulong)seed;

    /// <summary>For draws that change what happens in the game.</summary>
    public static Rng Play => World.Current.PlayRandom;

    /// <summary>For draws that only change how it looks or sounds.</summary>
    public static Rng Show => World.Current.ShowRandom;

    /// <summary>In [0, 1).</summary>
    public float Value() => (Next() >> 40) / (float)(1 << 24);

    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>From <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public bool Chance(float probability) => Value() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector2 Direction() => Vector2.FromDegrees(Range(0f, 360f));

    // SplitMix64.
    ulong Next()
    {
        var z = _state += 0x9E3779B97F4A7C15;
        z = (z ^ z >> 30) * 0xBF58476D1CE4E5B9;
        z = (z ^ z >> 27) * 0x94D049BB133111EB;
        return z ^ z >> 31;
    }
}
