namespace Engine;

/// <summary>A whole texture, or a part of it, over its rectangle: what a camera draws into a texture, for one.</summary>
public sealed class RawImage(Texture texture) : Graphic
{
    public Texture Texture { get; set; } = texture;

    /// <summary>In texture coordinates.</summary>
    public Rect Uv { get; set; } = Rect.Unit;

    protected internal override void Paint(UiPainter painter, Rect rect)
    {
        painter.Use(Texture);
        painter.Quad(rect, Uv, Color);
    }
}
