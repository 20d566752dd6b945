namespace Shared.UI;

/// <summary>A rarity's tab of the skin shop. The chosen tab stands a little higher than the others, in its bright look.</summary>
public sealed class SkinTypeTabButton : Component
{
    const float Drop = 25f;
    const float MoveSeconds = 0.1f;

    public bool active;
    public HeroSkinType type;
    public Action<HeroSkinType>? onClick;
    public required Button _button;

    /// <summary>Shows the bright look when on and the dim one when off.</summary>
    public required Toggle _image;

    UiRect _rect = null!;
    Vector2? _buttonLocalActivePos;
    Vector2? _buttonLocalInActivePos;

    protected override void OnCreate()
    {
        _rect = Node.Require<UiRect>();
        _button.Clicked.Add(OnClick);
    }

    public void SetActive(bool val)
    {
        _buttonLocalActivePos ??= _rect.Offset;
        _buttonLocalInActivePos ??= _buttonLocalActivePos.Value - new Vector2(0f, Drop);
        active = val;
        _rect.KillTweens();
        _rect.MoveTo(val ? _buttonLocalActivePos.Value : _buttonLocalInActivePos.Value, MoveSeconds);
        _image.SetSilently(val);
    }

    public void OnClick() => onClick?.Invoke(type);
}
