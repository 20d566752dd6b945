using Shared.Managers;

namespace Shared.UI;

/// <summary>
/// A switch for one setting. Its "on" picture lies over the "off" one and shows fully or not at all. The click sound
/// goes through the sound switch, so turning sound off is silent.
/// </summary>
public sealed class SettingSwitch : Component
{
    public required Variable<bool> boolReference;
    public AudioClip[] clickSfx = [];
    public required Button _button;
    public required Graphic _image;

    protected override void OnCreate() => _button.Clicked.Add(ChangeStatus);

    protected override void OnStart() => SetStatus(boolReference.Value);

    public void ChangeStatus()
    {
        boolReference.Value = !boolReference.Value;
        SetStatus(boolReference.Value);
        SfxPlayer.Instance.Play(clickSfx);
        SharedEvents.Current.Save.Raise();
    }

    public void SetStatus(bool value) => _image.Color = _image.Color.WithAlpha(value ? 1f : 0f);
}
