namespace Shared.Play;

/// <summary>
/// Fades a control that stands over the play field while a figure, or a hazard, is behind it, so that it is seen
/// through the control, and brings the control back once it has gone. The buttons at the foot of the play screen need
/// it: where the level's floor is low in the view, a figure or a fire on it cannot be framed clear of them. So do the
/// ready screen's controls, which keep their places whatever the level. The control still takes taps.
/// </summary>
public sealed class SeeThrough : Component, ILateUpdate
{
    /// <summary>How much of a control in play still shows while a figure is behind it.</summary>
    public const float Faded = 0.35f;

    /// <summary>
    /// How much of a ready screen's control still shows: nothing is in play yet, so the control must read as there to
    /// be tapped, and the figure is seen through it well enough to know the level.
    /// </summary>
    public const float LightlyFaded = 0.65f;

    /// <summary>Seconds in which the fade is mostly made either way, so that a figure passing by does not blink it.</summary>
    const float Settle = 0.12f;

    /// <summary>
    /// How far, in canvas units, a figure's body must reach behind the control, up and across, to count as hidden: one
    /// who stands on a floor just over its top, or brushes its side, is seen well enough.
    /// </summary>
    const float Hidden = 24f;

    /// <summary>The control, whose place on the screen is what a figure is judged against.</summary>
    public required UiRect rect;

    /// <summary>The fade of everything in the control.</summary>
    public required CanvasGroup look;

    /// <summary>How much of the control shows while a figure is behind it.</summary>
    public float faded = Faded;

    /// <summary>Adds where each figure or hazard that must not be hidden stands in the world to the list it is given.</summary>
    public required Action<List<Bounds>> figures;

    readonly List<Bounds> _figures = [];

    /// <summary>
    /// Makes a control over the play field fade while one of the figures is behind it. The fade goes on the control
    /// itself, or on <paramref name="fades"/>, a holder of it, when the control's own fade is already taken, as by a
    /// screen that fades its buttons in and out as it comes and goes.
    /// </summary>
    public static SeeThrough On(Node control, Action<List<Bounds>> figures, Node? fades = null, float faded = Faded) =>
        control.Add(
            new SeeThrough
            {
                rect = control.Require<UiRect>(),
                look = (fades ?? control).Add(new CanvasGroup()),
                figures = figures,
                faded = faded,
            }
        );

    /// <summary>Whether a figure is behind the control now.</summary>
    public bool Covers { get; private set; }

    public void LateUpdate()
    {
        Covers = Node.IsActiveInTree && AnyBehind();
        var settle = 1f - MathF.Exp(-World.Clock.UnscaledDelta / Settle);
        look.Alpha = float.Lerp(look.Alpha, Covers ? faded : 1f, settle);
    }

    bool AnyBehind()
    {
        if (Camera.Main is not { } camera)
            return false;
        var control = rect.OnOverlay;
        _figures.Clear();
        figures(_figures);
        foreach (var figure in _figures)
        {
            var (low, high) = (camera.WorldToScreen(figure.Min), camera.WorldToScreen(figure.Max));
            var body = Rect.FromCorners(Ui.ToCanvas(Vector2.Min(low, high)), Ui.ToCanvas(Vector2.Max(low, high)));
            var behind = body.Intersect(control);
            if (behind.Width >= Hidden && behind.Height >= Hidden)
                return true;
        }
        return false;
    }
}
