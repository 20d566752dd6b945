namespace Engine;

/// <summary>
/// Writes a graphic's triangles into the frame's batch: it carries them from the graphic's space into the overlay's,
/// fades them by the alpha of the groups above, and keeps them inside the masks that enclose them.
/// </summary>
public sealed class UiPainter
{
    DrawBatch _batch = null!;
    Matrix3x2 _matrix;
    float _alpha;
    MaskUse _mask;
    int _depth;
    Blend _blend;
    Color _shade;

    internal void Begin(DrawBatch batch, Matrix3x2 matrix, float alpha, MaskUse mask, int depth, Graphic graphic) =>
        (_batch, _matrix, _alpha, _mask, _depth, _blend, _shade) = (
            batch,
            matrix,
            alpha,
            mask,
            depth,
            graphic.Blend,
            graphic.Shade
        );

    /// <summary>Draws the following triangles with this texture; edges of distance-field textures come from each vertex.</summary>
    public void Use(Texture texture) => _batch.Use(new(texture, _blend, _mask, _depth));

    /// <param name="edge">For a distance-field texture, where the shape ends; less than 0.5 fattens it.</param>
    public int Vertex(Vector2 position, Vector2 uv, Color color, float edge = 0.5f)
    {
        var shaded = color * _shade;
        return _batch.Add(
            new(Vector2.Transform(position, _matrix).WithZ(0f), uv, shaded.WithAlpha(shaded.A * _alpha), edge)
        );
    }

    public void Triangle(int a, int b, int c) => _batch.Triangle(a, b, c);

    public void Quad(Rect position, Rect uv, Color color, float edge = 0.5f) =>
        _batch.Quad(
            Vertex(position.Min, uv.Min, color, edge),
            Vertex(new(position.Max.X, position.Y), new(uv.Max.X, uv.Y), color, edge),
            Vertex(position.Max, uv.Max, color, edge),
            Vertex(new(position.X, position.Max.Y), new(uv.X, uv.Max.Y), color, edge)
        );
}
