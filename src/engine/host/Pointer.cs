namespace Engine;

/// <summary>The one pointer, in pixels from the bottom left of the view.</summary>
public sealed class Pointer
{
    // Presses and releases queue up and show one a frame, so a click within one frame is still down, then up.
    readonly Queue<(bool Down, Vector2 Position)> _changes = [];
    Vector2 _latest;
    bool _latestDown;
    bool _down;

    public static Pointer Current => World.Current.Pointer;

    public Vector2 Position { get; private set; }

    /// <summary>How far it moved since the last frame.</summary>
    public Vector2 Delta { get; private set; }

    public bool WentDown { get; private set; }

    /// <summary>True from the frame of the press up to, but not including, that of the release.</summary>
    public bool IsHeld { get; private set; }

    public bool WentUp { get; private set; }

    public void Move(Vector2 position) => _latest = position;

    public void Press() => Change(down: true);

    public void Release() => Change(down: false);

    internal void Advance()
    {
        var (wasDown, before) = (_down, Position);
        (_down, Position) = _changes.TryDequeue(out var change) ? change : (_down, _latest);
        (WentDown, IsHeld, WentUp) = (_down && !wasDown, _down, wasDown && !_down);
        Delta = WentDown ? Vector2.Zero : Position - before;
    }

    void Change(bool down)
    {
        if (down != _latestDown)
            _changes.Enqueue((_latestDown = down, _latest));
    }
}
