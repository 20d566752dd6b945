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
    bool _sorted = true;

    public Ui() => World.Current.Schedule(Phase.Input, () => _router.Route(this));

    /// <summary>The part of the view, in fractions of it from the bottom left, that no notch or rounded corner covers.</summary>
    public Rect SafeArea { get; set; } = Rect.Unit;

    /// <summary>What lies under the pointer this frame, top first.</summary>
    public IReadOnlyList<Node> Hits => _hits;

    /// <summary>The press being held, or the last one, fell on the interface rather than the play field.</summary>
    public bool PressIsOnUi => _router.PressIsOnUi;

    /// <summary>From pixels of the view, from its bottom left, to canvas units.</summary>
    public static Vector2 ToCanvas(Vector2 pixels) => pixels / Host.Current.ViewSize * IOverlay.Size;

    /// <summary>Every hit target at a point of the view in pixels, top first, whatever the canvas.</summary>
    public List<Node> HitTest(Vector2 pixels)
    {
        List<Node> hits = [];
        HitTestCanvas(ToCanvas(pixels), hits);
        return hits;
    }

    internal void Add(Canvas canvas)
    {
        canvas.Joined = _joined++;
        _canvases.Add(canvas);
        _sorted = false;
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void Refresh(Vector2 point)
    {
        _hits.Clear();
        HitTestCanvas(point, _hits);
    }

    void HitTestCanvas(Vector2 point, List<Node> hits)
    {
        if (!_sorted)
        {
            // Top first: the higher order, and of equal ones the later, is drawn over the other.
            _canvases.Sort(static (a, b) => a.Order != b.Order ? b.Order - a.Order : b.Joined - a.Joined);
            _sorted = true;
        }
        foreach (var canvas in _canvases)
        {
            var start = hits.Count;
            canvas.HitTest(point, hits);
            hits.Reverse(start, hits.Count - start);
        }
    }
}
