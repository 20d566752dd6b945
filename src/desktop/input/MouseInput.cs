using Raylib_cs;

namespace Desktop;

/// <summary>The mouse as a game's one pointer.</summary>
sealed class MouseInput
{
    bool _down;

    /// <param name="view">Where the view lies in the framebuffer.</param>
    public void Feed(Pointer pointer, ViewFrame view, int framebufferHeight)
    {
        // The mouse reports screen units, which are larger than pixels on a high-density screen.
        var scale = new Vector2(
            Raylib.GetRenderWidth() / (float)Math.Max(Raylib.GetScreenWidth(), 1),
            Raylib.GetRenderHeight() / (float)Math.Max(Raylib.GetScreenHeight(), 1)
        );
        var mouse = Raylib.GetMousePosition();
        pointer.Move(view.FromTopLeft(new Vector2(mouse.X, mouse.Y) * scale, framebufferHeight));

        // A button let go outside the window, or while another window took the focus, ends the hold all the same.
        var down = Raylib.IsMouseButtonDown(MouseButton.Left) && Raylib.IsWindowFocused();
        if (down == _down)
            return;
        _down = down;
        if (down)
            pointer.Press();
        else
            pointer.Release();
    }
}
