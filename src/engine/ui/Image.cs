namespace Engine;

public enum Fill
{
    /// <summary>The whole picture.</summary>
    Whole,

    /// <summary>A share of the width, from the left, or from the right when reversed.</summary>
    Horizontal,

    /// <summary>A wedge from the centre, clockwise from the top, or anticlockwise when reversed.</summary>
    Radial,
}

/// <summary>A sprite stretched over its rectangle, tinted by its colour.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite Sprite { get; set; } = sprite ?? Sprite.White;

    /// <summary>Keeps the sprite's border at its size while the middle stretches, as a panel or a button needs.</summary>
    public bool Sliced { get; set; }

    /// <summary>Canvas units for each pixel of a sliced sprite's border.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Shows the sprite at its own shape, as large as fits and centred, rather than stretched.</summary>
    public bool PreserveAspect { get; set; }

    public Fill Fill { get; set; }

    public float FillAmount
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1f;

    public bool FillReversed { get; set; }

    public Tween FillTo(float amount, float duration) =>
        Tween.To(this, () => FillAmount, value => FillAmount = value, amount, duration);

    protected internal override void Paint(UiPainter painter, Rect rect)
    {
        if (PreserveAspect)
            rect = Fitted(rect, Sprite.Size);
        painter.Use(Sprite.Texture);
        if (Fill == Fill.Radial)
        {
            ImageShapes.Radial(painter, rect, Sprite.Region, Color, FillAmount, FillReversed);
            return;
        }

        var keep = Fill == Fill.Horizontal ? FillAmount : 1f;
        if (keep <= 0f)
            return;
        var shown = FillReversed
            ? new Rect(rect.Max.X - rect.Width * keep, rect.Y, rect.Width * keep, rect.Height)
            : rect with
            {
                Width = rect.Width * keep,
            };
        if (Sliced)
            ImageShapes.Sliced(painter, rect, shown, Sprite, BorderScale, Color);
        else
            painter.Quad(shown, ImageShapes.Cut(rect, Sprite.Region, shown), Color);
    }

    static Rect Fitted(Rect rect, Vector2 shape)
    {
        if (shape.X <= 0f || shape.Y <= 0f)
            return rect;
        var scale = MathF.Min(rect.Width / shape.X, rect.Height / shape.Y);
        return Rect.Around(rect.Center, shape * scale);
    }
}
