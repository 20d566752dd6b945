namespace Shared.UI;

/// <summary>A red flash over the screen when the hero is hurt; it fades in real seconds, so slow motion does not hold it.</summary>
public sealed class DamagePanel : Panel
{
    public const float FadeSeconds = 2f;

    public required Image damageImage;

    Tween? _colorTweener;
    Color _color;

    protected override void OnCreate() => _color = damageImage.Color;

    public override void Show()
    {
        base.Show();
        damageImage.Node.Active = true;
        damageImage.Color = _color;
        _colorTweener?.Kill();
        _colorTweener = damageImage.FadeTo(0f, FadeSeconds).Unscaled().OnComplete(Hide);
    }

    public override void Hide() => damageImage.Node.Active = false;
}
