namespace Engine;

/// <summary>A picture. Rows run from the bottom up, as do texture coordinates; alpha is straight.</summary>
public class Texture
{
    readonly Func<Color32[]> _paint;
    Deferred<Color32[]> _pixels;
    volatile bool _painted;

    /// <param name="bakeAhead">False paints it only when it is first needed, or asked for with <see cref="PaintAhead"/>.</param>
    public Texture(int width, int height, Func<Color32[]> paint, bool bakeAhead = true)
    {
        (Width, Height, _paint) = (width, height, paint);
        _pixels = new(Paint, bakeAhead);
    }

    public static Texture White { get; } = new(1, 1, () => [Color.White]);

    public int Width { get; }
    public int Height { get; }
    public Color32[] Pixels => _pixels.Value;

    /// <summary>Whether its pixels were painted, so that showing it now would not wait for them.</summary>
    public bool IsPainted => _painted;

    public bool Repeats { get; init; }

    /// <summary>False shows hard-edged texels, as a palette needs.</summary>
    public bool Smooth { get; init; } = true;

    /// <summary>Alpha holds the distance to an edge, 0.5 on it; see <see cref="BatchVertex.Edge"/>.</summary>
    public bool IsDistanceField { get; init; }

    /// <summary>Paints it in the background, if it is not painted yet, so that its first use will not wait long.</summary>
    public void PaintAhead()
    {
        if (!_painted)
            _pixels.BakeAhead();
    }

    /// <summary>
    /// Gives up the pixels once a copy of them is kept elsewhere, as on the graphics card; asking for them again paints
    /// them anew.
    /// </summary>
    public void LetGo()
    {
        if (_pixels.IsReady)
            _pixels = new(Paint, bakeAhead: false);
    }

    Color32[] Paint()
    {
        var pixels = _paint();
        _painted = true;
        return pixels;
    }
}

/// <summary>A picture that a camera draws. Its pixels exist only on the graphics card.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, () => []);
