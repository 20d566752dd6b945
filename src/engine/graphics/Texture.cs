namespace Engine;

/// <summary>A picture. Rows run from the bottom up, as do texture coordinates; alpha is straight.</summary>
public class Texture(int width, int height, Func<Color32[]> paint)
{
    readonly Deferred<Color32[]> _pixels = new(paint);

    public static Texture White { get; } = new(1, 1, () => [Color.White]);

    public int Width => width;
    public int Height => height;
    public Color32[] Pixels => _pixels.Value;

    /// <summary>Whether its pixels are painted, so that showing it now would not wait for them.</summary>
    public bool IsPainted => _pixels.IsReady;

    public bool Repeats { get; init; }

    /// <summary>False shows hard-edged texels, as a palette needs.</summary>
    public bool Smooth { get; init; } = true;

    /// <summary>Alpha holds the distance to an edge, 0.5 on it; see <see cref="BatchVertex.Edge"/>.</summary>
    public bool IsDistanceField { get; init; }
}

/// <summary>A picture that a camera draws. Its pixels exist only on the graphics card.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, () => []);
