using Art;

namespace Shared.UI;

/// <summary>The transfer's cover: a dusk-blue sheet with a hole that follows the logo, a lighter glow, and the logo.</summary>
public static class TransferScreen
{
    /// <summary>Over everything, the loading screen included.</summary>
    public const int Order = 100;

    static readonly Vector2 HoleSize = new(620f);

    public static Node Build()
    {
        var root = new Node("Level transfer");
        root.Add(new Canvas { Order = Order });
        var container = root.Place("container", UiRect.Fill());
        // The hole: an inverse mask in the shape of a disc, which the cover shows around.
        var mask = container.Place("mask", UiRect.At(new(0.5f, 0.5f), HoleSize), new Image(Controls.Dot));
        mask.Add(new Mask { Inverse = true, ShowGraphic = false });
        var cover = mask.Place("cover", new UiRect { AnchorMin = new(0.5f), AnchorMax = new(0.5f), Size = new(4000f) })
            .Add(new Image { Color = Color.Hex(0x2B2E8F) });
        var glow = container.Place("subBg", UiRect.Fill()).Add(new Image(Glow) { Color = Color.White });
        var logo = container.Place("logo", UiRect.At(new(0.5f, 0.5f), new(900, 500)));
        var image = logo.Add(new Image(Logo.Title) { PreserveAspect = true });
        return root.Add(
                new LevelTransfer
                {
                    container = container,
                    subBg = glow,
                    cover = cover,
                    maskRectTransform = mask,
                    logoRectTransform = logo,
                    logoImage = image,
                }
            )
            .Node;
    }

    /// <summary>A bright centre fading to the cover's blue, so the logo stands in light.</summary>
    static readonly Sprite Glow = Painter.Sprite(
        90,
        160,
        p =>
            p.Fill(
                Shape.RoundedRect(p.Area, 0f),
                at =>
                {
                    var d = Vector2.Distance(at, p.Center) / 90f;
                    return Color.Lerp(Color.Hex(0x6F7CFF), Color.Hex(0x2B2E8F), Maths.SmoothStep(0f, 1f, d));
                }
            )
    );
}
