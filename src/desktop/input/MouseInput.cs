using Raylib_cs;

namespace Desktop;

/// <summary>The mouse as a game's one pointer.</summary>
sealed class MouseInput
{
    bool _down;

    /// <param name="view">Where the view lies in the framebuffer.</param>
    public void Feed(Pointer pointer, ViewFrame view, int framebufferHeight)
    {
        // The mouse reports screen units, which differ from pixels on a high-density screen.
        var scale = Raylib.GetWindowScaleDPI();
        var mouse = Raylib.GetMousePosition();
        pointer.Move(view.FromTopLeft(new(mouse.X * scale.X, mouse.Y * scale.Y), framebufferHeight));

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
