/*
 * Builds the node trees of the house ads: full-screen card, banner, collapsible banner, MREC and
 * native tile. Each builder makes its root with Ui, adds art from the game's skin, and finishes
 * its text and tag through TipText and Mark. The builders keep no state and show nothing
 * themselves: AdScreen attaches the returned nodes, hides or places them, and listens to the parts
 * handed back with them. Sizes are in canvas units, and AdScreen converts from pixels when it
 * places a card.
 */
using Art;

namespace Shared.Local;

/// <summary>The looks of the house ads: our own art, a playing tip, and always the "AD" mark.</summary>
static class AdCards
{
    static readonly Vector2 CardSize = new(900f, 1180f);
    static readonly Vector2 CornerButton = new(150f, 150f);
    /// <summary>
    /// Offset from the top right corner: negative X goes left and negative Y goes down. The close
    /// button and the countdown both use it.
    /// </summary>
    static readonly Vector2 CornerInset = new(-50f, -70f);
    static readonly Color Backdrop = Palette.Ink.WithAlpha(0.94f);
    static readonly Color Sheet = Palette.Paper;

    /// <summary>
    /// Title picks from these by position, so a change of order here must be matched in its switch.
    /// </summary>
    static readonly string[] Titles = ["WELCOME BACK", "DID YOU KNOW?", "YOUR REWARD", "TIP"];

    /// <summary>The card over the whole view, with its close button in the top right corner.</summary>
    public static FullScreenAdCard FullScreen(AdFormat format, string tip)
    {
        var node = Ui("Ad", UiRect.Fill());
        // The backdrop catches every press, so nothing of the game under it hears the pointer.
        node.Add(new Image { Color = Backdrop });

        // The panel is a fixed size about the centre of the view, 20 units lower, whatever the
        // size of the backdrop.
        var panel = Skin.Panel(Title(format), UiRect.At(new(0.5f), CardSize, new(0, -20f)));
        node.Attach(panel.Node);
        var content = panel.Content;
        content
            .Attach(Ui("Logo", UiRect.At(new(0.5f, 1f), new(760f, 300f), new(0, -10f))))
            .Add(new Image(Logo.Title) { PreserveAspect = true, HitTarget = false });
        content
            .Attach(Ui("Hand", UiRect.At(new(0.5f, 0.5f), new(240f), new(0, 40f))))
            .Add(new Image(Icons.Hand) { PreserveAspect = true, HitTarget = false });
        TipText(content, tip, TextStyle.Body.Sized(64f), UiRect.At(new(0.5f, 0.5f), new(740f, 300f), new(0, -220f)));
        Mark(panel.Node, UiRect.At(new(0f, 1f), new(150f, 84f), new(40f, -40f)));

        var close = Skin.IconButton(Buttons.RoundClose, Icons.Close, UiRect.At(Vector2.One, CornerButton, CornerInset));
        close.Node.Name = "closeButton";
        node.Attach(close.Node);

        // The disc takes the same rectangle as the close button, so if one moves the other must
        // follow.
        var disc = node.Attach(Ui("Countdown", UiRect.At(Vector2.One, CornerButton, CornerInset)));
        disc.Add(new Image(Controls.Dot) { Color = Palette.Ad, HitTarget = false });
        var countdown = Skin.Label(disc, "", TextStyle.Number with { Shadow = 0f }, UiRect.Fill(18f));

        var card = node.Add(
            new FullScreenAdCard
            {
                format = format,
                countdown = countdown,
                closeButton = close.Node,
            }
        );
        // AdScreen clears FullScreen and destroys the node in the closed callback that it gives to
        // Open, so the button has to go through the card rather than remove the node itself.
        card.Listen(close.Button.Clicked, card.Close);
        return card;
    }

    /// <summary>A strip along the bottom: the mark, a small picture and a tip, on the banner's background.</summary>
    public static (Node Node, Image Background) Banner(string name, string tip)
    {
        // 150 is only the starting height: AdScreen.FitBanners replaces it once the banner height
        // is above zero. The icon and the mark are anchored to the middle of their edges so that
        // they stay centred at another height, though their own sizes do not change.
        var node = Ui(name, UiRect.Band(0f, 150f));
        // Handed back to the caller because AdScreen.BannerBackground recolours it later. It shows
        // as a border 10 units wide around the sheet.
        var background = node.Add(new Image { Color = Color.Black });
        var sheet = node.Attach(Ui("Sheet", UiRect.Fill(10f)));
        sheet.Add(
            new Image(Panels.Pill)
            {
                Sliced = true,
                Color = Sheet,
                BorderScale = 0.6f,
            }
        );
        sheet
            .Attach(
                Ui(
                    "Icon",
                    new UiRect
                    {
                        Anchor = new(0f, 0.5f),
                        Pivot = new(0f, 0.5f),
                        Size = new(110f),
                        Offset = new(40f, 0),
                    }
                )
            )
            .Add(new Image(Icons.Hand) { PreserveAspect = true, HitTarget = false });
        // With the anchors stretched to the whole sheet, Size is a difference from the parent: 360
        // narrower and 24 shorter. That leaves room for the icon, which ends 40 + 110 = 150 from
        // the left, and for the mark, which takes 30 + 120 = 150 on the right.
        TipText(
            sheet,
            tip,
            TextStyle.Small.Colored(Palette.Ink) with
            {
                Outline = 0f,
            },
            new UiRect
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = Vector2.One,
                Size = new(-360f, -24f),
                Offset = new(10f, 0),
            }
        );
        Mark(
            sheet,
            new UiRect
            {
                Anchor = new(1f, 0.5f),
                Pivot = new(1f, 0.5f),
                Size = new(120f, 68f),
                Offset = new(-30f, 0),
            }
        );
        return (node, background);
    }

    /// <summary>The collapsible banner opened tall, with the fold button that closes its large part.</summary>
    public static (Node Node, Engine.Button Fold) CollapsibleBanner(string tip)
    {
        // FitBanners leaves this one alone, so 560 stays its height whatever the ad services
        // report.
        var node = Ui("CollapsibleBanner", UiRect.Band(0f, 560f));
        // This image is not handed back, so a change of BannerBackground does not reach it.
        node.Add(new Image { Color = Palette.Ink });
        var sheet = node.Attach(Ui("Sheet", UiRect.Fill(16f)));
        sheet.Add(new Image(Panels.Panel) { Sliced = true, BorderScale = 0.7f });
        sheet
            .Attach(Ui("Logo", UiRect.At(new(0.5f, 1f), new(560f, 220f), new(0, -40f))))
            .Add(new Image(Logo.Title) { PreserveAspect = true, HitTarget = false });
        TipText(sheet, tip, TextStyle.Body.Sized(44f), UiRect.At(new(0.5f, 0f), new(820f, 200f), new(0, 60f)));
        Mark(sheet, UiRect.At(new(0f, 1f), new(120f, 68f), new(40f, -36f)));
        // The button is returned rather than wired here: AdScreen listens to it and calls whatever
        // OnCollapsed holds at that moment.
        var fold = Skin.IconButton(Buttons.RoundBlue, Icons.Arrow, UiRect.At(Vector2.One, new(120f), new(-30f, -30f)));
        fold.Node.Name = "foldButton";
        // The arrow points down: folding lowers the banner out of the way.
        fold.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        sheet.Attach(fold.Node);
        return (node, fold.Button);
    }

    /// <summary>A medium rectangle: the logo, a tip and the mark.</summary>
    public static Node Mrec(string tip)
    {
        // AdScreen.Place relies on this anchor and pivot: it sets Offset to the centre of the
        // rectangle, measured from the top left with Y negated. A 300 by 250 rectangle at left
        // 100, top 200 gets (250, -325) times the canvas units per pixel. Size is left out because
        // Place sets it too.
        var node = Ui("Mrec", new UiRect { Anchor = new(0f, 1f), Pivot = new(0.5f) });
        var sheet = node.Attach(Ui("Sheet", UiRect.Fill(6f)));
        sheet.Add(new Image(Panels.Panel) { Sliced = true, BorderScale = 0.45f });
        // The anchors are fractions of the sheet because the MREC's size comes from outside. The
        // logo takes 55% to 95% of the height and the tip 8% to 50%, so the two areas stay apart
        // at any size.
        sheet
            .Attach(
                Ui(
                    "Logo",
                    new UiRect
                    {
                        AnchorMin = new(0.08f, 0.55f),
                        AnchorMax = new(0.92f, 0.95f),
                        Size = Vector2.Zero,
                    }
                )
            )
            .Add(new Image(Logo.Title) { PreserveAspect = true, HitTarget = false });
        TipText(
            sheet,
            tip,
            TextStyle.Body.Sized(44f),
            new UiRect
            {
                AnchorMin = new(0.08f, 0.08f),
                AnchorMax = new(0.92f, 0.5f),
                Size = Vector2.Zero,
            }
        );
        Mark(
            sheet,
            new UiRect
            {
                Anchor = new(0f, 1f),
                Pivot = new(0f, 1f),
                Size = new(90f, 52f),
                Offset = new(12f, -12f),
            }
        );
        return node;
    }

    /// <summary>One native ad: a tile of a column, with a picture, a tip and the mark.</summary>
    public static Node Native(string tip)
    {
        // The same anchor and pivot as the MREC, and for the same reason: AdScreen.Place sets the
        // size and the offset of the centre.
        var node = Ui("Native", new UiRect { Anchor = new(0f, 1f), Pivot = new(0.5f) });
        node.Add(new Image(Panels.Panel) { Sliced = true, BorderScale = 0.6f });
        node.Attach(
                Ui(
                    "Icon",
                    new UiRect
                    {
                        Anchor = new(0f, 0.5f),
                        Pivot = new(0f, 0.5f),
                        Size = new(200f),
                        Offset = new(70f, 0),
                    }
                )
            )
            .Add(new Image(Icons.Star) { PreserveAspect = true, HitTarget = false });
        // The text area is 420 narrower than the tile and moved 130 to the right, to clear the
        // icon, which ends at 70 + 200 = 270 from the left.
        TipText(
            node,
            tip,
            TextStyle.Body.Sized(46f),
            new UiRect
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = Vector2.One,
                Size = new(-420f, -120f),
                Offset = new(130f, 0),
            }
        );
        Mark(node, UiRect.At(new(0f, 1f), new(120f, 68f), new(50f, -50f)));
        return node;
    }

    /// <summary>
    /// A format without a title of its own gets the last one, so a new AdFormat does not throw
    /// here.
    /// </summary>
    static string Title(AdFormat format) =>
        format switch
        {
            AdFormat.AppOpen => Titles[0],
            AdFormat.Interstitial => Titles[1],
            AdFormat.Rewarded => Titles[2],
            _ => Titles[3],
        };

    /// <summary>The amber tag that says this is an ad.</summary>
    static void Mark(Node parent, UiRect rect)
    {
        // Everything in the tag is scaled from rect.Size.Y, so the rect needs a real height and
        // not just stretched anchors. A tag 84 high gets text of 46.2 and an inset of about 10;
        // one 68 high gets 37.4 and about 8.
        var mark = parent.Attach(Ui("AdMark", rect));
        mark.Add(
            new Image(Controls.BarFill)
            {
                Sliced = true,
                Color = Palette.Ad,
                BorderScale = rect.Size.Y / Controls.BarFill.Size.Y,
                HitTarget = false,
            }
        );
        Skin.Label(
            mark,
            "AD",
            TextStyle.Body.Sized(rect.Size.Y * 0.55f) with
            {
                Shadow = 0f,
            },
            UiRect.Fill(rect.Size.Y * 0.12f)
        );
    }

    static void TipText(Node parent, string tip, TextStyle style, UiRect rect)
    {
        // Shadow is dropped from whatever style is passed in, so callers need not do it. The label
        // is not a hit target, which keeps it from taking presses meant for what lies under it.
        var text = Skin.Label(parent, tip, style with { Shadow = 0f }, rect);
        text.Wrap = true;
        text.HitTarget = false;
    }

    static Node Ui(string name, UiRect rect)
    {
        // The rect goes on before anything else, and each root must have one, as AdScreen calls
        // Require<UiRect> on the banners, the MREC and the native tiles.
        var node = new Node(name);
        node.Add(rect);
        return node;
    }
}
