namespace Engine;

/// <summary>
/// A game's interface as a whole: its canvases, the hit test across them, and the routing of the one pointer to
/// buttons, toggles and scroll views. The pointer is routed before anything else of the frame runs, so an update can
/// already tell whether a press belongs to the interface.
/// </summary>
public sealed class Ui : PerWorld<Ui>
{
    /// <summary>A wobble up to this far, in canvas units, during a press is not a drag.</summary>
    public const float DragThreshold = 24f;

    readonly List<Canvas> _canvases = [];
    readonly List<Node> _hits = [];
    readonly PointerRouter _router = new();
    int _joined;

    public Ui() => World.Current.Schedule(Phase.Input, () => _router.Route(this));

    /// <summary>The part of the view, in fractions of it from the bottom left, that no notch or rounded corner covers.</summary>
    public Rect SafeArea { get; set; } = Rect.Unit;

    /// <summary>What lies under the pointer this frame, top first.</summary>
    public IReadOnlyList<Node> Hits => _hits;

    /// <summary>The press being held, or the last one, fell on the interface rather than the play field.</summary>
    public bool PressIsOnUi => _router.PressIsOnUi;

    /// <summary>From pixels of the view, from its bottom left, to canvas units.</summary>
    public static Vector2 ToCanvas(Vector2 pixels) => pixels / Host.Current.ViewSize * IOverlay.Size;

    public static Vector2 ToPixels(Vector2 canvasPoint) => canvasPoint / IOverlay.Size * Host.Current.ViewSize;

    /// <summary>Every hit target at a point of the view in pixels, top first, whatever the canvas.</summary>
    public List<Node> HitTest(Vector2 pixels)
    {
        List<Node> hits = [];
        HitTestCanvas(ToCanvas(pixels), hits);
        return hits;
    }

    /// <summary>
    /// The pixel at the centre of a node's rectangle, if a tap there would reach it: it shows, and nothing that catches
    /// the pointer lies over it there. A tap on something inside it, such as a button's label, reaches it too.
    /// </summary>
    public Vector2? TapPoint(Node node)
    {
        if (!node.IsActiveInTree || node.Get<UiRect>() is not { } rect)
            return null;
        var pixels = ToPixels(rect.OnOverlay.Center);
        var hits = HitTest(pixels);
        return hits.Count > 0 && hits[0].IsUnder(node) ? pixels : null;
    }

    internal void Add(Canvas canvas)
    {
        canvas.Joined = _joined++;
        _canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void Refresh(Vector2 point)
    {
        _hits.Clear();
        HitTestCanvas(point, _hits);
    }

    void HitTestCanvas(Vector2 point, List<Node> hits)
    {
        // Top first: the higher order, and of equal ones the later, is drawn over the other. Orders may change.
        _canvases.Sort(static (a, b) => a.Order != b.Order ? b.Order - a.Order : b.Joined - a.Joined);
        foreach (var canvas in _canvases)
        {
            var start = hits.Count;
            canvas.HitTest(point, hits);
            hits.Reverse(start, hits.Count - start);
        }
    }
}
