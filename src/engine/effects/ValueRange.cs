namespace Engine;

/// <summary>Bounds for a value that is drawn anew for each particle; a single number means exactly that.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    public static implicit operator ValueRange(float value) => new(value, value);

    public float Draw(Rng random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>Two colours that a particle's colour is drawn between; a single colour means exactly that.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public static implicit operator ColorRange(Color color) => new(color, color);

    public Color Draw(Rng random) => A == B ? A : Color.Lerp(A, B, random.Value());
}
