/*
 * Paints a hero's entry from the status handed to SetStatus and keeps that status, so that a tap
 * can pass it with the hero type to whoever set onClick.
 */
namespace Shared.UI;

/// <summary>A hero's entry on the skin shop's hero sheet: shown, open or locked until a level.</summary>
public sealed class SelectHeroItem : Component
{
    public HeroType heroType;
    public required Node activeImage;
    public Node[] unlockObjects = [];
    public Node[] lockObjects = [];
    public required Text levelRequireText;
    public required Button _button;
    public Action<HeroItemStatus, HeroType>? onClick;

    HeroItemStatus _status;

    public HeroItemStatus Status => _status;

    protected override void OnCreate() => _button.Clicked.Add(OnClick);

    /// <summary>
    /// Active counts as open: it shows activeImage and unlockObjects and hides lockObjects, while
    /// Unlock differs only in hiding activeImage.
    /// </summary>
    public void SetStatus(HeroItemStatus status)
    {
        _status = status;
        activeImage.Active = status == HeroItemStatus.Active;
        foreach (var node in unlockObjects)
            node.Active = status != HeroItemStatus.Lock;
        foreach (var node in lockObjects)
            node.Active = status == HeroItemStatus.Lock;
        levelRequireText.Content = $"LEVEL {HeroModeManager.Instance.GetLevelUnlock(heroType)}";
    }

    public void OnClick() => onClick?.Invoke(_status, heroType);
}
