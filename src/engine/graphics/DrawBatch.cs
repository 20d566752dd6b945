using System.Runtime.InteropServices;

namespace Engine;

/// <param name="Edge">With a distance-field texture, the alpha at which the shape ends: 0.5 as drawn, less to fatten it.</param>
public readonly record struct BatchVertex(Vector3 Position, Vector2 Uv, Color32 Color, float Edge = 0.5f);

/// <summary>Masks nest: each pixel counts the masks that cover it, and a draw compares that with its own depth.</summary>
public enum MaskUse
{
    None,

    /// <summary>Draws no colour; where the count equals the depth and alpha is over a half, raises the count.</summary>
    Push,

    /// <summary>Undoes a push: the same shape, with the depth one higher.</summary>
    Pop,

    /// <summary>Draws where the count equals the depth.</summary>
    Inside,

    /// <summary>Draws where it does not.</summary>
    Outside,
}

public readonly record struct DrawState(
    Texture Texture,
    Blend Blend = Blend.Alpha,
    MaskUse Mask = MaskUse.None,
    int MaskDepth = 0
);

/// <summary>A run of indices that is drawn in one call.</summary>
public readonly record struct DrawRun(DrawState State, int Start, int Count);

/// <summary>Two-sided triangles in the order in which they are drawn. It is reused, and stops allocating once it has grown.</summary>
public sealed class DrawBatch
{
    readonly List<BatchVertex> _vertices = [];
    readonly List<int> _indices = [];
    readonly List<DrawRun> _runs = [];
    DrawState _state = new(Texture.White);

    public ReadOnlySpan<BatchVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);
    public ReadOnlySpan<DrawRun> Runs => CollectionsMarshal.AsSpan(_runs);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        _runs.Clear();
    }

    /// <summary>Sets how the triangles from here on are drawn.</summary>
    public void Use(DrawState state) => _state = state;

    /// <returns>The vertex's index.</returns>
    public int Add(BatchVertex vertex)
    {
        _vertices.Add(vertex);
        return _vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        if (_runs.Count == 0 || _runs[^1].State != _state)
            _runs.Add(new(_state, _indices.Count, 0));
        _runs[^1] = _runs[^1] with { Count = _runs[^1].Count + 3 };
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Four vertices in order around the edge.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A parallelogram from its centre and its half sides.</summary>
    public void Quad(Vector3 center, Vector3 right, Vector3 up, Rect uv, Color32 color, float edge = 0.5f) =>
        Quad(
            Add(new(center - right - up, uv.Min, color, edge)),
            Add(new(center + right - up, new(uv.Max.X, uv.Y), color, edge)),
            Add(new(center + right + up, uv.Max, color, edge)),
            Add(new(center - right + up, new(uv.X, uv.Max.Y), color, edge))
        );
}
