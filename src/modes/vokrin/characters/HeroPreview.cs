using Art;
using Shared;

namespace Vokrin.Characters;

/// <summary>The courier as the skin shop and the skin alert show him: dressed in the chosen look, putting on its show.</summary>
public sealed class HeroPreview : HeroModelPreview
{
    public required Figure figure;

    Quaternion _initRotate;
    int _showSkinId;

    public override void Init()
    {
        base.Init();
        _initRotate = Node.Rotation;
    }

    public override void SetActive(bool val) => Node.Active = val;

    /// <summary>Dresses the model and starts the skin's show; the same skin again changes nothing unless strict.</summary>
    public override void ShowSkin(Shared.HeroSkin? heroSkin, bool strict, bool inSkinAlert)
    {
        if (heroSkin is null || (heroSkin.id == _showSkinId && !strict))
            return;
        _showSkinId = heroSkin.id;
        var skin = (HeroSkin)heroSkin;
        UseSkin(skin);
        var show = inSkinAlert ? skin.skinAlertAnimationType : skin.heroPreviewAnimationType;
        ChangeAnimationStateAcceptDuplicate(show.ToString(), 0f);
        ResetRotate();
    }

    /// <summary>A model the player turned by dragging faces front again.</summary>
    public void ResetRotate() => Node.Rotation = _initRotate;

    public void UseSkin(HeroSkin? heroSkin)
    {
        if (heroSkin is null)
            return;
        figure.Skin.Mesh = heroSkin.Model.Mesh;
        figure.Skin.Material = heroSkin.Design.Material;
    }
}
