/*
 * Compares the pointer with what earlier calls of Route left behind, and tells handlers found by
 * walking up from the top hit node. Hover is settled first, then a press or hold, then a release.
 * A press and a drag exclude each other: starting a drag ends the press. Remembered components are
 * told more only while they still run.
 */
namespace Engine;

/// <summary>Hands the pointer's hover, press, release and drag to the handlers of the interface.</summary>
sealed class PointerRouter
{
    Component? _hover;
    Component? _press;
    Component? _drag;
    Node? _pressed;
    Vector2 _pressedAt;
    Vector2 _last;

    /// <summary>
    /// Set at each press and kept after the release, until the next press.
    /// </summary>
    public bool PressIsOnUi { get; private set; }

    public void Route(Ui ui)
    {
        var pointer = World.Current.Pointer;
        var at = Ui.ToCanvas(pointer.Position);
        ui.Refresh(at);
        var top = ui.Hits.Count > 0 ? ui.Hits[0] : null;

        Hover(Nearest<IPointerHandler>(top));
        if (pointer.WentDown)
            Press(top, at);
        else if (pointer.IsHeld)
            Hold(at);
        // Not an else: a press and release seen in one call run both, in that order.
        if (pointer.WentUp)
            Release(top);
        // Stored last, because Hold measures the drag's step from the previous position.
        _last = at;
    }

    void Hover(Component? handler)
    {
        if (handler == _hover)
            return;
        if (Live(_hover) is IPointerHandler left)
            Log.Guard(left, static h => h.PointerExit());
        _hover = handler;
        if (handler is IPointerHandler entered)
            Log.Guard(entered, static h => h.PointerEnter());
    }

    void Press(Node? top, Vector2 at)
    {
        (PressIsOnUi, _pressed, _pressedAt, _drag) = (top is not null, top, at, null);
        _press = Nearest<IPointerHandler>(top);
        if (_press is IPointerHandler handler)
            Log.Guard(handler, static h => h.PointerDown());
    }

    void Hold(Vector2 at)
    {
        if (Live(_drag) is IDragHandler dragging)
        {
            Log.Guard((dragging, delta: at - _last), static d => d.dragging.Drag(d.delta));
            return;
        }
        // A drag whose component has stopped still fills _drag, so no other begins during this
        // press.
        if (_drag is not null || _pressed is null || Vector2.Distance(at, _pressedAt) <= Ui.DragThreshold)
            return;
        if (Nearest<IDragHandler>(_pressed) is not IDragHandler drag)
            return;

        // The press ends before the drag begins, and clearing _press keeps Release from ending it
        // twice.
        if (Live(_press) is IPointerHandler cancelled)
            Log.Guard(cancelled, static h => h.PointerUp(click: false));
        (_press, _drag) = (null, (Component)drag);
        Log.Guard(drag, static d => d.BeginDrag());
        // Pressed at x 100 and now at 130, the first step is 30; later ones count from _last.
        Log.Guard((drag, delta: at - _pressedAt), static d => d.drag.Drag(d.delta));
    }

    void Release(Node? top)
    {
        if (Live(_drag) is IDragHandler drag)
            Log.Guard(drag, static d => d.EndDrag());
        else if (Live(_press) is IPointerHandler press)
        {
            var click = top is not null && top.IsUnder(_press!.Node);
            Log.Guard((press, click), static p => p.press.PointerUp(p.click));
        }
        (_press, _drag, _pressed) = (null, null, null);
    }

    static Component? Nearest<T>(Node? node)
        where T : class
    {
        // A handler that isn't running is passed over and the search goes on upwards.
        for (; node is not null; node = node.Parent)
            if (node.Get<T>() is Component { IsRunning: true } component)
                return component;
        return null;
    }

    static Component? Live(Component? component) => component is { IsRunning: true } ? component : null;
}
