using Art;

namespace Shared;

/// <summary>The look of the native-ad screen: a dark sheet with the column's margins, a countdown ring and a close button.</summary>
public static class NativeAdScreen
{
    /// <summary>The column of ads starts this far below the top and ends this far above the bottom, in canvas units.</summary>
    const float TopMargin = 200f;
    const float BottomMargin = 300f;
    static readonly Vector2 CornerButton = new(150f);
    static readonly Vector2 CornerInset = new(-50f, -40f);

    /// <summary>The screen, hidden, on a canvas above the game's; <see cref="CustomizedInterAd.Instance"/> finds it.</summary>
    public static Node Build(string[] ids)
    {
        var node = new Node(nameof(CustomizedInterAd)) { StartsHidden = true };
        node.Add(new Canvas { Order = 9_000 });
        var sheet = Ui(node, "Sheet", UiRect.Fill());
        sheet.Add(new Image { Color = Palette.Ink.WithAlpha(0.96f) });
        var begin = Ui(
            node,
            "AdAreaBegin",
            new UiRect
            {
                Anchor = new(0.5f, 1f),
                Pivot = new(0.5f, 1f),
                Size = Vector2.Zero,
                Offset = new(0, -TopMargin),
            }
        );
        var end = Ui(
            node,
            "AdAreaEnd",
            new UiRect
            {
                Anchor = new(0.5f, 0f),
                Pivot = new(0.5f, 0f),
                Size = Vector2.Zero,
                Offset = new(0, BottomMargin),
            }
        );

        var ring = Ui(node, "Countdown", UiRect.At(Vector2.One, CornerButton, CornerInset));
        ring.Add(new Image(Controls.Dot) { Color = Palette.Decline, HitTarget = false });
        var fill = Ui(ring, "Fill", UiRect.Fill())
            .Add(
                new Image(Controls.Dot)
                {
                    Color = Palette.Ad,
                    Fill = Fill.Radial,
                    HitTarget = false,
                }
            );
        var countdown = Skin.Label(ring, "5", TextStyle.Number with { Shadow = 0f }, UiRect.Fill(24f));

        var close = Skin.IconButton(Buttons.RoundClose, Icons.Close, UiRect.At(Vector2.One, CornerButton, CornerInset));
        close.Node.Name = "closeButton";
        node.Attach(close.Node);

        node.Add(
            new CustomizedInterAd
            {
                anchorPointAdAreaBegin = begin.Require<UiRect>(),
                anchorPointAdAreaEnd = end.Require<UiRect>(),
                textCoutdown = countdown,
                imageFilled = fill,
                buttonClose = close.Button,
                id_native_list = ids,
            }
        );
        return node;
    }

    static Node Ui(Node parent, string name, UiRect rect)
    {
        var node = parent.Attach(new Node(name));
        node.Add(rect);
        return node;
    }
}
