using Art;
using Shared.UI;

namespace Shared.Play;

/// <summary>
/// A skill button in the game's skin: a fat round button with the skill's icon, a dark wedge over it that drains as
/// the skill runs out, and on its shoulder either the charges left, an ad badge with what an ad gives, or a spinner
/// while no ad is ready.
/// </summary>
public static class SkillButtons
{
    const float Side = 190f;
    const float Bubble = 84f;
    static readonly Vector2 Shoulder = new(-6f, -6f);
    static readonly Color Drain = Palette.Ink.WithAlpha(0.5f);

    public static SkillButtonParts Build(Node parent, string field, ButtonLook look, Sprite icon, UiRect rect)
    {
        var parts = parent.IconButton(field, look, icon, rect);
        var node = parts.Node;
        var countDown = new Image(Controls.Dot)
        {
            Color = Drain,
            Fill = Fill.Radial,
            FillAmount = 0f,
            HitTarget = false,
        };
        node.Place("countDownImage", UiRect.Fill(Side * 0.06f), countDown);

        var count = node.Place(
            "countContainerImage",
            Corner(),
            new Image(Controls.Dot) { Color = Palette.Ink, HitTarget = false }
        );
        var countText = count.Label("1", TextStyle.Body.Sized(48f), UiRect.Fill());

        var badge = node.Place(
            "adRewardedIcon",
            Corner(),
            new Image(Controls.Dot) { Color = Palette.Ad, HitTarget = false }
        );
        badge.Picture("film", Icons.Ad, UiRect.Fill(Bubble * 0.22f));
        var reward = node.Label("+2", TextStyle.Small.Sized(44f), UiRect.At(new(1f, 0f), new(120, 60), new(10, -10)));

        var loader = node.Picture("loadingAdsImage", Icons.Retry, Corner());
        var adText = node.Place("adText", UiRect.At(new(0.5f, 0f), new(160, 56), new(0, -12)));
        adText.Label("AD", TextStyle.Small.Sized(40f), UiRect.Fill());

        return new(node, parts.Button, countDown, count, countText, badge, reward, loader.Node, adText);
    }

    /// <summary>The button's top right shoulder, where the charges, the ad badge and the loader take turns.</summary>
    static UiRect Corner() => UiRect.At(new(1f, 1f), new(Bubble), Shoulder);
}
