namespace Engine;

/// <summary>Something that a canvas draws in its node's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public Blend Blend { get; set; } = Blend.Alpha;

    /// <summary>Multiplies the colour, so that a button can shade its state over whatever colour it was given.</summary>
    public Color Shade { get; set; } = Color.White;

    /// <summary>Whether a pointer over it hits it: a press there is a press on the interface, not on the play field.</summary>
    public bool HitTarget { get; set; } = true;

    public UiRect UiRect => field ??= Node.Require<UiRect>();

    public Tween FadeTo(float alpha, float duration) =>
        Tween.To(this, () => Color.A, value => Color = Color.WithAlpha(value), alpha, duration);

    /// <summary>Adds its triangles, in the space of its rectangle.</summary>
    protected internal abstract void Paint(UiPainter painter, Rect rect);
}
