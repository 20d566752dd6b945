namespace Shared;

/// <summary>
/// The preview side of the skin manager: which hero's model stands before the preview camera, and the requests to
/// dress it or play its unlock show. A mode that brings no preview leaves its hero without one, and the screens show
/// an empty stage for it.
/// </summary>
public sealed partial class HeroSkinManager
{
    readonly Dictionary<HeroType, HeroModelPreview> _previews = [];
    CapturePreviewObject? _capturePreview;
    HeroType _currentHeroType;

    public CapturePreviewObject? capturePreview => _capturePreview;

    /// <summary>The rig that films the models; the shell's canvas template brings it.</summary>
    public void SetCapture(CapturePreviewObject capture)
    {
        // A second start-up scene brings a second rig, which goes with its duplicate canvas.
        if (_capturePreview.IsAlive())
            return;
        _capturePreview = capture;
        capture.Node.Active = false;
    }

    /// <summary>
    /// A mode's model, put before the preview camera hidden until a screen asks for it. A model that comes without a
    /// place keeps its pose relative to the rig, so that it stands on the preview stage and not in the level.
    /// </summary>
    public void RegisterPreview(HeroType heroType, HeroModelPreview preview)
    {
        _previews[heroType] = preview;
        if (_capturePreview is { } capture && preview.Node.Parent is null)
            capture.Node.Attach(preview.Node);
        preview.Init();
        preview.SetActive(false);
    }

    public void ShowHeroPreviewModel(HeroType heroType)
    {
        _currentHeroType = heroType;
        foreach (var hero in Enum.GetValues<HeroType>())
            GetHeroModelPreview(hero)?.SetActive(hero == heroType);
        if (!_previews.ContainsKey(heroType))
            Log.Warning($"HeroSkinManager: the {heroType} mode brings no preview model");
        if (_capturePreview is not null)
            _capturePreview.Node.Active = true;
    }

    public void HideHeroPreviewModel()
    {
        foreach (var preview in _previews.Values)
            preview.SetActive(false);
        if (_capturePreview is not null)
            _capturePreview.Node.Active = false;
    }

    public HeroModelPreview? GetHeroModelPreview(HeroType? heroType = null) =>
        _previews.GetValueOrDefault(heroType ?? _currentHeroType);

    public HeroModelPreview? GetHeroSkinModelPreview(HeroType heroType) =>
        Enum.IsDefined(heroType)
            ? _previews.GetValueOrDefault(heroType)
            : throw new ArgumentOutOfRangeException(nameof(heroType));

    public HeroModelPreview? GetHeroSkinModelPreview(HeroSkin? heroSkin) =>
        heroSkin is null ? null : _previews.GetValueOrDefault(heroSkin.Hero);

    public void HeroPreviewModelShowSkin(HeroSkin? heroSkin, bool strict, bool inSkinAlert) =>
        GetHeroSkinModelPreview(heroSkin)?.ShowSkin(heroSkin, strict, inSkinAlert);

    public void PlayHeroPreviewModelUnlock(int id, HeroType heroType) =>
        GetHeroSkinModelPreview(heroType)?.UnlockSkin(id);
}
