/*
 * Builds the win panel and its skin progress as node trees and wires them to the components that
 * run them. WinScreen.Build places the board, asks SkinProgressTemplate for the progress strip,
 * then lays the reward scale with bare marks for AdsSpinner to measure by. WinPanel receives the
 * buttons, texts and progress last, when they exist. The earn button goes to both AdsSpinner and
 * WinPanel, so a change to it touches both.
 */
using Art;

namespace Shared.UI;

/// <summary>The win panel: a board over the dimmed level, with the skin progress, the reward scale and two ways on.</summary>
public static class WinScreen
{
    /// <summary>
    /// One amount for each segment, so the length also sets how many borders are marked. AdsSpinner
    /// is given no amounts from here, only positions, the text and the button.
    /// </summary>
    static readonly int[] Rewards = [100, 150, 200, 250, 200, 150, 100];
    static readonly Vector2 ScaleSize = new(780f, 120f);

    /// <summary>With no skin ahead, the headline stands in the middle of the room above the reward scale.</summary>
    static readonly Vector2 HeadlineAloneShift = new(0f, -130f);
    const float HeadlineAloneScale = 1.3f;

    public static Node Build()
    {
        var screen = Layout.Screen(PanelName.Win);
        screen.Dim();
        var board = Skin.Panel("LEVEL 1", Layout.Centered(new(0.5f, 0.62f), new(920, 1060)));
        screen.Attach(board.Node);
        var content = board.Content;
        // The words and their shadow move as one.
        var headline = content.Place("headline", Layout.Centered(new(0.5f, 0.9f), new(760, 140)));
        headline.Label("COMPLETE!", TextStyle.Title, UiRect.Fill());
        var progress = SkinProgressTemplate.Build(content, Layout.Centered(new(0.5f, 0.69f), new(740, 200)));

        var scale = Skin.RewardScale(Rewards, Layout.Centered(new(0.5f, 0.48f), ScaleSize));
        content.Attach(scale);
        // Relies on Skin.RewardScale naming a child Pointer; another name would break the build
        // here.
        var pointer = scale.Find("Pointer")!.Require<UiRect>();
        // Marks share the pointer's anchor, so that their offsets and the pointer's can be
        // compared directly.
        UiRect Mark(string name, float x) =>
            scale
                .Place(
                    name,
                    new UiRect
                    {
                        Anchor = pointer.AnchorMin,
                        Pivot = new(0.5f),
                        Size = new(2f),
                        Offset = new(x, 0),
                    }
                )
                .Require<UiRect>();
        var half = ScaleSize.X / 2f;
        // Seven segments have eight borders, 780 / 7 = 111.4 apart: -390, -278.6 and so on to 390.
        // The top amount of 250 lies between -55.7 and 55.7.
        var borders = Enumerable
            .Range(0, Rewards.Length + 1)
            .Select(i => Mark($"border {i}", -half + i * ScaleSize.X / Rewards.Length))
            .ToArray();
        // The limits lie 12 units inside the scale, at -378 and 378, within the two outer
        // segments.
        UiRect[] ends = [Mark("left end", -half + 12f), Mark("right end", half - 12f)];
        // Starts in the first segment, worth 100, which agrees with the first text of the earn
        // button.
        pointer.Offset = ends[0].Offset;

        var earn = content.AdButton("earnRewardButton", "100", Layout.Centered(new(0.5f, 0.235f), new(600, 170)));
        content.Label(
            "TAP TO CLAIM WHAT THE ARROW HITS",
            TextStyle.Small,
            Layout.Centered(new(0.5f, 0.365f), new(760, 50))
        );
        var close = content.Button(
            "closeButton",
            Buttons.Decline,
            "NO THANKS",
            Layout.Centered(new(0.5f, 0.075f), new(440, 120))
        );
        // The group covers the whole button, so frame and caption can be faded together.
        var closeLook = close.Node.Add(new CanvasGroup());

        scale.Add(
            new AdsSpinner
            {
                pointer = pointer,
                checkPoints = borders,
                limitPoints = ends,
                textCoin = ShadowText.Follow(earn.Label!),
                earnRewardButton = earn.Button,
            }
        );
        screen.Add(
            new WinPanel
            {
                closeButton = close.Button,
                closeButtonImage = closeLook,
                earnRewardButton = earn.Button,
                levelText = ShadowText.Follow(board.Title),
                skinProgress = progress,
                mrecPlace = screen.Mrec(),
                headline = headline.Require<UiRect>(),
                headlineAloneShift = HeadlineAloneShift,
                headlineAloneScale = HeadlineAloneScale,
            }
        );
        return screen;
    }
}

/// <summary>The skin progress of the win panel: the next skin's face, a bar in its rarity's colour, the share reached.</summary>
public static class SkinProgressTemplate
{
    public static SkinProgress Build(Node parent, UiRect rect)
    {
        var well = parent.Place("skinProgress", rect, new Image(Panels.Well) { Sliced = true });
        var avatarFrame = well.Place(
            "avatar frame",
            UiRect.At(new(0f, 0.5f), new(170, 170), new(16, 0)),
            new Image(Badges.RareCard) { Sliced = true }
        );
        var avatar = avatarFrame.Picture("avatar", Icons.Hanger, UiRect.Fill(14f));
        well.Label("NEXT SKIN", TextStyle.Small, UiRect.At(new(0f, 1f), new(300, 50), new(210, -24))).Align = new(
            0f,
            0.5f
        );
        var bar = Skin.Bar(Palette.Rare, UiRect.At(new(0f, 0.5f), new(500, 64), new(206, -22)));
        well.Attach(bar.Node);
        // Full is 500, the bar's own width, so 40 percent would be 200; keep the two numbers
        // equal. With the pivot on the left edge, a change of width moves only the right end.
        var fill = bar.Fill.Node.Require<UiRect>();
        // The fill is sized rather than cut, so that its rounded end travels with the value.
        (fill.AnchorMin, fill.AnchorMax, fill.Pivot, fill.Size) = (
            new(0f, 0f),
            new(0f, 1f),
            new(0f, 0.5f),
            new(500f, 0f)
        );
        // Drawn whole, because the width already carries the value and a cut would apply it twice.
        bar.Fill.Fill = Fill.Whole;
        var text = well.Label("0<percent>", TextStyle.Body, UiRect.At(new(1f, 1f), new(200, 56), new(-24, -20)));
        text.Icons = new Dictionary<string, Sprite> { ["percent"] = Icons.Percent };
        text.Align = new(1f, 0.5f);
        // The frame sprites are listed as common, rare and epic, the same order as the colours.
        return well.Add(
            new SkinProgress
            {
                avatarImage = avatar,
                progressBarImage = bar.Fill,
                progressBarImageRectTransform = fill,
                progressText = text,
                commonBarColor = Palette.Common,
                rareBarColor = Palette.Rare,
                epicBarColor = Palette.Epic,
                avatarFrame = avatarFrame.Require<Image>(),
                avatarFrameSprites = [Badges.CommonCard, Badges.RareCard, Badges.EpicCard],
            }
        );
    }
}
