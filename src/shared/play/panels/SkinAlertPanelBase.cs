using Shared.Managers;
using Shared.SO;
using Shared.UI;

namespace Shared.Play;

/// <summary>
/// Offers the skin that a won level brings: free ones with a claim button, the others for an ad. The claim button
/// grows in after a pause and the way out fades in later still, so the offer is seen before it can be skipped.
/// </summary>
public abstract class SkinAlertPanelBase : Panel
{
    const float ClaimDelay = 2f;
    const float CloseTextDelay = 4f;
    const float Grow = 0.3f;
    const string MrecPlacement = "vokr_skin_alert";

    public required Button claimByAdsButton;
    public required Button claimFreeButton;
    public required Button closeButton;
    public required Graphic closeText;
    public required IReadOnlyList<AudioClip> showSfx;
    public required Node container;
    public required Node commonBg;
    public required Node rareBg;
    public required Node epicBg;
    public required Node commonTitle;
    public required Node rareTitle;
    public required Node epicTitle;
    public required RawImage previewImage;

    /// <summary>The skin's shop picture, shown when it has one, in case no preview model films it.</summary>
    public Image? skinPicture;
    public MrecPlace? mrecPlace;

    HeroSkin? _currentHeroSkin;
    bool _isFreeSkin;

    protected abstract HeroType Hero { get; }
    protected abstract int CurrentLevel { get; }

    /// <summary>The hero's skin in use, which a claimed skin replaces at once.</summary>
    protected abstract Variable<int> CurrentSkinId { get; }

    /// <summary>The placement of the ad that pays for a skin, with its id.</summary>
    protected abstract string AdPlacement(int skinId);

    /// <summary>Leads on from the panel: straight on after a free skin, through the pop-ups otherwise.</summary>
    protected abstract void Continue(bool afterFreeSkin);

    protected override void OnCreate()
    {
        closeButton.Clicked.Add(Hide);
        claimByAdsButton.Clicked.Add(ClaimSkinByAds);
        claimFreeButton.Clicked.Add(ClaimFree);
        Listen(AdEvents.Current.e_RewardedAd_ShowSuccess, OnEventRewardedAdsSuccessResponse);
        container.Active = false;
    }

    protected override void OnStart() => HeroPreviewImages.Current.Add(previewImage);

    public override void Show()
    {
        Node.Active = true;
        var skins = HeroSkinManager.Instance;
        _currentHeroSkin = skins.GetAvailableHeroSkinInSkinAlert(CurrentLevel, Hero);
        if (_currentHeroSkin is null)
        {
            Hide();
            return;
        }
        container.Active = true;
        SfxPlayer.Instance.Play(showSfx);
        SetBgStatus(_currentHeroSkin.type);
        _isFreeSkin = skins.IsFreeSkin(_currentHeroSkin);
        claimFreeButton.Node.Active = _isFreeSkin;
        claimByAdsButton.Node.Active = !_isFreeSkin;
        closeText.Node.Active = !_isFreeSkin;
        var claim = _isFreeSkin ? claimFreeButton : claimByAdsButton;
        claim.Node.KillTweens();
        claim.Node.LocalScale = Vector3.Zero;
        claim.Node.ScaleTo(1f, Grow).Eased(Ease.OutBack).Delayed(ClaimDelay);
        closeText.KillTweens();
        closeText.Color = closeText.Color.WithAlpha(0f);
        closeText.FadeTo(1f, Grow).Delayed(CloseTextDelay);
        skins.ShowHeroPreviewModel(Hero);
        skins.HeroPreviewModelShowSkin(_currentHeroSkin, strict: false, inSkinAlert: true);
        var texture = HeroPreviewImages.Current.GetRenderTexture();
        // The live model when the mode brings one, else the skin's picture: never both, one over the other.
        var filmed = texture is not null && skins.GetHeroSkinModelPreview(Hero) is not null;
        previewImage.Node.Active = filmed;
        if (filmed)
            previewImage.Texture = texture!;
        if (skinPicture is not null)
        {
            skinPicture.Node.Active = !filmed && _currentHeroSkin.skinItemSprite is not null;
            skinPicture.Sprite = _currentHeroSkin.skinItemSprite ?? skinPicture.Sprite;
        }
        mrecPlace?.Show(MrecPlacement);
    }

    public void SetBgStatus(HeroSkinType type)
    {
        (commonBg.Active, commonTitle.Active) = (type == HeroSkinType.Common, type == HeroSkinType.Common);
        (rareBg.Active, rareTitle.Active) = (type == HeroSkinType.Rare, type == HeroSkinType.Rare);
        (epicBg.Active, epicTitle.Active) = (type == HeroSkinType.Epic, type == HeroSkinType.Epic);
    }

    public void HideBg() => commonBg.Active = rareBg.Active = epicBg.Active = false;

    public void ClaimSkinByAds()
    {
        if (_currentHeroSkin is not null)
            AdEvents.Current.event_RewardedAdsShow.Raise(AdPlacement(_currentHeroSkin.id));
    }

    public void OnEventRewardedAdsSuccessResponse(AdResult result)
    {
        if (_currentHeroSkin is not null && result.placement == AdPlacement(_currentHeroSkin.id))
            UnlockSkin();
    }

    /// <summary>The mode's click, which a free claim sounds once the skin is on.</summary>
    protected abstract void PlayClickSound();

    void ClaimFree()
    {
        UnlockSkin();
        PlayClickSound();
    }

    public void UnlockSkin()
    {
        if (_currentHeroSkin is not { } skin)
            return;
        HeroSkinManager.Instance.UnlockSkin(skin.id, Hero);
        CurrentSkinId.Value = skin.id;
        SharedEvents.Current.Save.Raise();
        Hide();
    }

    public override void Hide()
    {
        container.Active = false;
        HideBg();
        HeroSkinManager.Instance.HideHeroPreviewModel();
        MrecPlace.Hide();
        var (shown, free) = (_currentHeroSkin is not null, _isFreeSkin);
        (_currentHeroSkin, _isFreeSkin) = (null, false);
        base.Hide();
        Continue(shown && free);
    }
}
