/*
 * Drops a pop-up in from above to present the mode given to SetHeroType, which must be called
 * before Show. Trying the mode loads its scene and closing stays in the first mode; both end in
 * Hide. Hide reports the mode to the hero-mode manager as shown and then forgets it, so the next
 * showing needs a new SetHeroType.
 */
using Shared.Managers;
using Shared.Utils;

namespace Shared.UI;

/// <summary>Announces, in the first mode, that another mode has just opened, and offers to go there.</summary>
public sealed class HeroModeUnlockedPanel : Panel
{
    const float DropHeight = 2000f;
    const float TryButtonDelay = 1f;
    const float CloseButtonDelay = 3f;

    public float showDuration = 0.3f;
    public required UiRect container;
    public required Button tryItButton;
    public required Button closeButton;
    public required Node ozmalImage;
    public required Node rukhalImage;

    HeroType? _heroType;
    Vector2? _containerPos;

    /// <summary>
    /// This property hides the enum's name inside the class, so the enum's members are written out
    /// as Shared.HeroType.
    /// </summary>
    public HeroType? HeroType => _heroType;

    protected override void OnCreate()
    {
        tryItButton.Clicked.Add(TryIt);
        closeButton.Clicked.Add(Close);
    }

    public void SetHeroType(HeroType heroType) => _heroType = heroType;

    public Node? GetHeroImage() =>
        _heroType switch
        {
            Shared.HeroType.Teleport => rukhalImage,
            Shared.HeroType.Ozmal => ozmalImage,
            _ => null,
        };

    public override void Show()
    {
        base.Show();
        tryItButton.Node.LocalScale = Vector3.Zero;
        closeButton.Node.LocalScale = Vector3.Zero;
        // The resting place is read only on the first showing, because the next lines move the
        // container. Reading it again during a drop would take a point in mid-air for the resting
        // place. From a rest at height 100, the drop starts at 2100.
        _containerPos ??= container.Offset;
        container.KillTweens();
        container.Offset = _containerPos.Value + new Vector2(0f, DropHeight);
        container
            .MoveTo(_containerPos.Value, showDuration)
            .Eased(Ease.OutBack)
            .OnComplete(() =>
            {
                tryItButton.Node.ScaleTo(1f, showDuration).Eased(Ease.OutBack).Delayed(TryButtonDelay);
                closeButton.Node.ScaleTo(1f, showDuration).Eased(Ease.OutBack).Delayed(CloseButtonDelay);
            });
        var image = GetHeroImage();
        // With no picture for the mode, image is null and both pictures are switched off.
        ozmalImage.Active = image == ozmalImage;
        rukhalImage.Active = image == rukhalImage;
        HeroModeTexts.CoverPlay(true);
    }

    public void TryIt()
    {
        if (_heroType is not { } hero)
            return;
        // A mode without a scene loads and logs nothing, but the panel still hides.
        if (Util.GetSceneTypeByHeroType(hero) is { } scene)
        {
            LoadingManager.Instance.LoadScene(scene);
            ButtonClicks.Log(Shared.HeroType.Vokrin, ScreenName.Play, TryName(hero));
        }
        Hide();
    }

    public void Close()
    {
        if (_heroType is { } hero)
            ButtonClicks.Log(Shared.HeroType.Vokrin, ScreenName.Play, CloseName(hero));
        Hide();
    }

    public override void Hide()
    {
        HeroModeTexts.CoverPlay(false);
        // Must come before the field is cleared. A second Hide finds no mode and reports nothing.
        if (_heroType is { } hero)
            HeroModeManager.Instance.SetShowModeUnlocked(hero);
        _heroType = null;
        base.Hide();
    }

    /// <summary>
    /// Only the two modes that can be announced here have button names; another value throws.
    /// </summary>
    static string TryName(HeroType heroType) =>
        heroType switch
        {
            Shared.HeroType.Ozmal => ButtonName.OzmalUnlockTryIt,
            Shared.HeroType.Teleport => ButtonName.TeleportUnlockTryIt,
            _ => throw new ArgumentOutOfRangeException(nameof(heroType)),
        };

    static string CloseName(HeroType heroType) =>
        heroType switch
        {
            Shared.HeroType.Ozmal => ButtonName.OzmalUnlockClose,
            Shared.HeroType.Teleport => ButtonName.TeleportUnlockClose,
            _ => throw new ArgumentOutOfRangeException(nameof(heroType)),
        };
}
