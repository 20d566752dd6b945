namespace Engine;

/// <summary>
/// Hears the pointer on an interface node: a component of the top node under the pointer, or of the nearest node above
/// it that has one. Each member does nothing unless implemented.
/// </summary>
public interface IPointerHandler
{
    void PointerEnter() { }

    void PointerExit() { }

    void PointerDown() { }

    /// <param name="click">Released over it, without a drag having taken the press away.</param>
    void PointerUp(bool click) { }
}

/// <summary>
/// Takes a press over itself, or over a node below it, once the pointer has moved further than a wobble; the press
/// handler then hears a release without a click.
/// </summary>
public interface IDragHandler
{
    void BeginDrag() { }

    /// <param name="delta">In canvas units; the first one covers all the way from the press.</param>
    void Drag(Vector2 delta);

    void EndDrag() { }
}
