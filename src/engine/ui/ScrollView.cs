namespace Engine;

/// <summary>
/// Moves its content over its own rectangle with a drag, lets it glide on after a flick, and springs it back when it
/// is pulled past an end. A <see cref="Mask"/> on the same node hides what lies outside. Snapping to rows is left to
/// whoever uses it, through <see cref="VerticalValue"/> and <see cref="IsDragging"/>.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IPointerHandler, IUpdate
{
    // The share of a glide's speed that is left after a second.
    const float Glide = 0.135f;

    // How quickly content pulled past an end comes back, per second.
    const float SpringBack = 12f;

    // Past an end, the content follows this share of the drag.
    const float Stretch = 0.4f;

    // Slower than this, in units a second, a glide has ended.
    const float Rest = 8f;

    public required UiRect Content { get; init; }

    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>In canvas units a second.</summary>
    public Vector2 Velocity { get; private set; }

    /// <summary>1 shows the top of the content, 0 its bottom; 1 when it all fits.</summary>
    public float VerticalValue
    {
        get => Range.Y > 0f ? 1f - Scrolled.Y / Range.Y : 1f;
        set => MoveBy(new(0f, (1f - Maths.Clamp01(value)) * Range.Y - Scrolled.Y));
    }

    /// <summary>How far the content has moved from showing its top left: right and up are positive.</summary>
    Vector2 Scrolled
    {
        get
        {
            var (view, content) = (Node.Require<UiRect>().Rect, Content.Rect);
            return new(view.X - content.X, content.Max.Y - view.Max.Y);
        }
    }

    /// <summary>How far the content can move each way.</summary>
    Vector2 Range => Vector2.Max(Content.Rect.Size - Node.Require<UiRect>().Rect.Size, Vector2.Zero);

    void IPointerHandler.PointerDown() => Velocity = Vector2.Zero;

    void IDragHandler.BeginDrag() => (IsDragging, Velocity) = (true, Vector2.Zero);

    void IDragHandler.Drag(Vector2 delta)
    {
        delta = Axes(delta);
        var past = Overshoot(Scrolled + new Vector2(-delta.X, delta.Y));
        if (past != Vector2.Zero)
            delta *= new Vector2(past.X != 0f ? Stretch : 1f, past.Y != 0f ? Stretch : 1f);
        MoveBy(new(-delta.X, delta.Y));

        var seconds = World.Clock.UnscaledDelta;
        if (seconds > 0f)
            Velocity = Vector2.Lerp(Velocity, delta / seconds, 0.6f);
    }

    void IDragHandler.EndDrag() => IsDragging = false;

    public void Update()
    {
        if (IsDragging)
            return;
        var seconds = World.Clock.UnscaledDelta;
        var past = Overshoot(Scrolled);
        if (past != Vector2.Zero)
        {
            Velocity = Vector2.Zero;
            var back = past * (1f - MathF.Exp(-SpringBack * seconds));
            MoveBy(past.Length() < 0.5f ? -past : -back);
            return;
        }
        if (Velocity.Length() < Rest)
        {
            Velocity = Vector2.Zero;
            return;
        }
        MoveBy(new Vector2(-Velocity.X, Velocity.Y) * seconds);
        Velocity *= MathF.Pow(Glide, seconds);
    }

    protected override void OnDisable() => (IsDragging, Velocity) = (false, Vector2.Zero);

    /// <summary>How far a scroll lies beyond the ends, signed; zero within them.</summary>
    Vector2 Overshoot(Vector2 scrolled) => scrolled - Vector2.Clamp(scrolled, Vector2.Zero, Range);

    Vector2 Axes(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    /// <summary>Scrolls by an amount in the sense of <see cref="Scrolled"/>.</summary>
    void MoveBy(Vector2 scroll) => Content.Offset += new Vector2(-scroll.X, scroll.Y);
}
