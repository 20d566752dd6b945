namespace Engine;

/// <summary>Colours along a span from 0 to 1, blended straight between keys and flat beyond the ends.</summary>
public sealed class Gradient
{
    readonly (float Time, Color Color)[] _keys;

    public Gradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A gradient needs a colour.", nameof(keys));
        _keys = [.. keys.OrderBy(key => key.Time)];
    }

    public static readonly Gradient White = new((0f, Color.White));

    /// <summary>A colour that fades to nothing.</summary>
    public static Gradient FadeOut(Color color) => new((0f, color), (1f, color.WithAlpha(0f)));

    public Color Evaluate(float t)
    {
        if (t <= _keys[0].Time)
            return _keys[0].Color;
        for (var i = 1; i < _keys.Length; i++)
            if (t < _keys[i].Time)
                return Color.Lerp(
                    _keys[i - 1].Color,
                    _keys[i].Color,
                    Maths.InverseLerp(_keys[i - 1].Time, _keys[i].Time, t)
                );
        return _keys[^1].Color;
    }
}
