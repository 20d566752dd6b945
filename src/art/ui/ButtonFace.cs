namespace Art;

/// <summary>Shows a skinned button pushed in while it is pressed: the pressed picture, and its label sunk with the face.</summary>
public sealed class ButtonFace(Button button, Image image, ButtonLook look, UiRect content, float sink)
    : Component,
        IUpdate
{
    bool _shownPressed;

    public void Update()
    {
        if (button.IsPressed == _shownPressed)
            return;
        _shownPressed = button.IsPressed;
        image.Sprite = _shownPressed ? look.Pressed : look.Normal;
        content.Offset += new Vector2(0, _shownPressed ? -sink : sink);
    }

    protected override void OnDisable()
    {
        if (!_shownPressed)
            return;
        // Hidden mid-press, it comes back at rest, as the button itself does.
        (_shownPressed, image.Sprite) = (false, look.Normal);
        content.Offset += new Vector2(0, sink);
    }
}
