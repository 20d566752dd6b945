using Raylib_cs;

namespace Desktop;

/// <summary>The mouse as a game's one pointer.</summary>
sealed class MouseInput
{
    bool _down;

    /// <param name="view">Where the view lies in the framebuffer.</param>
    /// <param name="edges">The left button's presses (true) and releases since the last poll, where the system tells them.</param>
    public void Feed(Pointer pointer, ViewFrame view, int framebufferHeight, IReadOnlyList<bool> edges)
    {
        // The mouse reports screen units, which are larger than pixels on a high-density screen.
        var scale = new Vector2(
            Raylib.GetRenderWidth() / (float)Math.Max(Raylib.GetScreenWidth(), 1),
            Raylib.GetRenderHeight() / (float)Math.Max(Raylib.GetScreenHeight(), 1)
        );
        var mouse = Raylib.GetMousePosition();
        pointer.Move(view.FromTopLeft(new Vector2(mouse.X, mouse.Y) * scale, framebufferHeight));

        // Each press and release is played in turn, so that a click whose two halves came in one poll is still a
        // click. A press counts whether or not the window has the focus: the system sends it here because it landed on
        // the window, and the first tap on a window that came up without the focus, as after a restart, is meant for
        // the button under it. Then the library's own state has the last word: a button let go outside the window, or
        // held as another window took the focus, which the library lets go then, ends the hold all the same.
        foreach (var pressed in edges)
            Set(pointer, pressed);
        Set(pointer, Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    void Set(Pointer pointer, bool down)
    {
        if (down == _down)
            return;
        _down = down;
        if (down)
            pointer.Press();
        else
            pointer.Release();
    }
}
