using Art;
using Shared;

namespace Vokrin.Characters;

/// <summary>The previews that a skin can put on in the shop and the skin alert; each is a state of that name.</summary>
public enum HeroPreviewAnimationType
{
    Idle = 0,
    Dance1 = 1,
    Dance2 = 2,
    Dance3 = 3,
    Dance4 = 4,
    Dance5 = 5,
    Dance6 = 6,
    Dance7 = 7,
    Action1 = 8,
    Action2 = 9,
    Action3 = 10,
    Action4 = 11,
    Action5 = 12,
    Action6 = 13,
}

/// <summary>A look of the first hero: his figure in the skin's colours and trim, its web colour and its shows.</summary>
public sealed class HeroSkin : Shared.HeroSkin
{
    readonly Deferred<FigureModel> _model;

    public HeroSkin(FigureDesign design)
    {
        Design = design;
        _model = FigureModel.Defer(design);
    }

    public override HeroType Hero => HeroType.Vokrin;

    public FigureDesign Design { get; }

    /// <summary>The skinned mesh of the look, made once when first worn.</summary>
    public FigureModel Model => _model.Value;

    public HeroPreviewAnimationType heroPreviewAnimationType { get; init; }
    public HeroPreviewAnimationType skinAlertAnimationType { get; init; }
    public Color webColor { get; init; } = Color.White;
}
