namespace Engine;

/// <summary>
/// Swells a little under the pointer, squashes while pressed, and tells of a click when released over itself. A button
/// that is not interactable, itself or through a group above it, greys out but still catches the pointer.
/// </summary>
public sealed class Button : Component, IPointerHandler, IUpdate
{
    // How quickly the look follows the state, per second; it keeps to real time, so it reacts in slow motion too.
    const float Response = 20f;
    const float Settled = 0.001f;

    float _applied = 1f;

    public GameEvent Clicked { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The node that swells and squashes: the button's own unless set.</summary>
    public Node? Visual { get; set; }

    /// <summary>The graphic shaded by the state, over its own colour; none keeps colours as they are.</summary>
    public Graphic? Tint { get; set; }

    public float HoverScale { get; set; } = 1.05f;
    public float PressScale { get; set; } = 0.9f;

    // Shades over the tinted graphic's own colour.
    public Color Normal { get; set; } = Color.White;
    public Color Hovered { get; set; } = new(0.94f, 0.94f, 0.97f);
    public Color Pressed { get; set; } = new(0.78f, 0.78f, 0.86f);
    public Color Disabled { get; set; } = new(0.6f, 0.6f, 0.64f, 0.9f);

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    public bool IsInteractable
    {
        get
        {
            if (!Interactable)
                return false;
            for (var node = Node; node is not null; node = node.Parent)
                if (node.Get<CanvasGroup>() is { IsRunning: true, Interactable: false })
                    return false;
            return true;
        }
    }

    void IPointerHandler.PointerEnter() => IsHovered = true;

    void IPointerHandler.PointerExit() => IsHovered = false;

    void IPointerHandler.PointerDown() => IsPressed = IsInteractable;

    void IPointerHandler.PointerUp(bool click)
    {
        var wasPressed = IsPressed;
        IsPressed = false;
        if (click && wasPressed && IsInteractable)
            Clicked.Raise();
    }

    public void Update()
    {
        var interactable = IsInteractable;
        var (scale, color) =
            !interactable ? (1f, Disabled)
            : IsPressed && IsHovered ? (PressScale, Pressed)
            : IsHovered ? (HoverScale, Hovered)
            : (1f, Normal);

        var step = 1f - MathF.Exp(-Response * World.Clock.UnscaledDelta);
        if (MathF.Abs(scale - _applied) > Settled)
        {
            // Relative to what it is now, so a tween of the same node's scale is kept.
            var visual = Visual ?? Node;
            var next = MathF.Abs(scale - _applied) < 2f * Settled ? scale : float.Lerp(_applied, scale, step);
            visual.LocalScale = visual.LocalScale / _applied * next;
            _applied = next;
        }
        if (Tint is { } tint && tint.Shade != color)
            tint.Shade = Near(tint.Shade, color) ? color : Color.Lerp(tint.Shade, color, step);
    }

    static bool Near(Color a, Color b) =>
        MathF.Max(
            MathF.Max(MathF.Abs(a.R - b.R), MathF.Abs(a.G - b.G)),
            MathF.Max(MathF.Abs(a.B - b.B), MathF.Abs(a.A - b.A))
        )
        < 2f / 255f;

    protected override void OnDisable()
    {
        // A button hidden mid-press comes back unpressed and at rest.
        (IsHovered, IsPressed) = (false, false);
        var visual = Visual ?? Node;
        visual.LocalScale /= _applied;
        _applied = 1f;
    }
}
