/*
 * Builds the node tree of the skin shop and hands its parts to the components that run it. Build
 * lays out the backgrounds, preview, coins, board and buttons, then SelectHeroSheet adds the hero
 * sheet, and at the end a ShopSkinsPanel on the screen's root receives the references. Tab,
 * Containers and Page fill the board from the Rarities and Heroes tables, while Item is passed on
 * uncalled as the maker of a single skin card.
 */
using Art;

namespace Shared.UI;

/// <summary>
/// The skin shop: the live preview over a background of the rarity shown, a board of rarity tabs and skin grids at
/// the foot, and the hero sheet that slides in from the right.
/// </summary>
public static class ShopScreen
{
    static readonly Vector2 ItemSize = new(206f, 236f);

    /// <summary>The preview's place under the coins, so that the hero's feet stand just above the board.</summary>
    static readonly Vector2 PreviewSize = new(1280f, 640f);
    static readonly Vector2 PreviewOffset = new(0f, -110f);
    /// <summary>
    /// The ring round a chosen card reaches 12 units past its edge, so a gap of 18 keeps it 6 units
    /// clear of the next card.
    /// </summary>
    const float Spacing = 18f;

    /// <summary>The card above its banner, where the skin's picture stands with its feet clear of the banner.</summary>
    static readonly UiRect PictureRoom = new()
    {
        AnchorMin = Vector2.Zero,
        AnchorMax = Vector2.One,
        Size = new(-28f, -82f),
        Offset = new(0f, 31f),
    };
    const int Columns = 4;
    static readonly HeroType[] Heroes = [HeroType.Vokrin, HeroType.Ozmal, HeroType.Teleport];

    /// <summary>
    /// Code below takes index 0 as common, 1 as rare and 2 as epic, so a reordered row would put
    /// the wrong background and page in a slot. Name is the tab's caption and, in lower case, the
    /// stem of node names such as commonBg and commonTab.
    /// </summary>
    static readonly (HeroSkinType Type, string Name, TabLook Look, Color Color)[] Rarities =
    [
        (HeroSkinType.Common, "COMMON", Controls.CommonTab, Palette.Common),
        (HeroSkinType.Rare, "RARE", Controls.RareTab, Palette.Rare),
        (HeroSkinType.Epic, "EPIC", Controls.EpicTab, Palette.Epic),
    ];

    public static Node Build(CapturePreviewObject capture)
    {
        var screen = Layout.Screen(PanelName.ShopSkins);
        screen.StartsHidden = false;
        var safe = screen.Place("safe area", UiRect.Fill());
        var fitter = safe.Add(new SafeAreaFitter());
        var panel = safe.Place("panel", UiRect.Fill());

        var backgrounds = Rarities.Select(r => Background(panel, r.Name, r.Color)).ToArray();
        // Centred at 0.72 of the height, close to the bright spot of the backgrounds at 70 / 96 =
        // 0.73. At 8 degrees a second a full turn takes 45 seconds, and Spin counts unscaled time,
        // so a changed game speed does not alter it.
        var fx = panel.Picture("bgFx", Rays, Layout.Centered(new(0.5f, 0.72f), new(1500, 1500)));
        fx.Color = Color.White.WithAlpha(0.16f);
        fx.Node.Add(new Spin { degreesPerSecond = 8f });

        var preview = panel
            .Place("previewImage", UiRect.At(new(0.5f, 1f), PreviewSize, PreviewOffset))
            .Add(new RawImage(capture.Texture) { HitTarget = false });
        // The clear image shows nothing but gives the area a surface to hit, since the preview
        // itself is no hit target. It has the preview's height and offset but is 1080 wide rather
        // than 1280, 100 less on each side.
        panel
            .Place(
                "rotateArea",
                UiRect.At(new(0.5f, 1f), PreviewSize with { X = 1080f }, PreviewOffset),
                new Image { Color = Color.Clear }
            )
            .Add(
                new RotateHeroPreviewAreaImage
                {
                    var_AllowRotatePreviewModel = PreviewVars.Current.AllowRotatePreviewModel,
                }
            );

        var top = panel.Place("top", UiRect.Band(1f, 120f, 28f));
        var back = top.IconButton("backButton", Buttons.RoundBlue, Icons.Home, UiRect.At(new(0f, 0.5f), new(120, 132)));
        var coins = Skin.Counter(Icons.Coin, "0", UiRect.At(new(0.5f, 0.5f), new(320, 100)));
        top.Attach(coins.Node);
        coins.Node.Add(new CoinText { game_Coins = SharedVars.Current.Coins, text = ShadowText.Follow(coins.Value) });
        // Just above the board, so that a banner lifts the two together.
        var openSheet = panel.IconButton(
            "openSelectHeroButton",
            Buttons.RoundGo,
            HeroPortraits.Vokrin,
            UiRect.At(new(1f, 0f), new(150, 165), new(-24, Layout.BannerRoom + 920f))
        );

        // Measured from the foot of the screen, the board's top lies at BannerRoom - 50 + 940 =
        // BannerRoom + 890, 30 units under the hero button at BannerRoom + 920. A change of height
        // or offset here has to be matched there.
        var board = Skin.Panel("SKINS", UiRect.At(new(0.5f, 0f), new(1040, 940), new(0, Layout.BannerRoom - 50)));
        panel.Attach(board.Node);
        board.Node.Name = "container";
        var content = board.Content;
        // Select is lazy, and ToArray is what makes it place the tabs; without it no tab would be
        // created.
        var tabs = Rarities.Select((r, i) => Tab(content, r, i)).ToArray();
        foreach (var hero in Heroes)
            Containers(content, hero);

        // The four buttons share this band. The random pair covers -430 to -10 and 10 to 430,
        // while the single unlock and play buttons both cover -260 to 260, so either the pair or
        // one of the centred buttons can show without overlap.
        var buttons = content.Place("buttons", UiRect.Band(0f, 170f, 10f));
        var randomAd = buttons.AdButton(
            "unlockRandomByAdsButton",
            "RANDOM",
            UiRect.At(new(0.5f, 0.5f), new(420, 160), new(-220, 0))
        );
        var randomCoins = buttons.Button(
            "unlockRandomByCoinsButton",
            Buttons.Go,
            "400",
            UiRect.At(new(0.5f, 0.5f), new(420, 160), new(220, 0)),
            Icons.Coin
        );
        var oneAd = buttons.AdButton("unlockByAdsButton", "UNLOCK", UiRect.At(new(0.5f, 0.5f), new(520, 160)));
        var play = buttons.Button(
            "playButton",
            Buttons.Go,
            "PLAY",
            UiRect.At(new(0.5f, 0.5f), new(520, 160)),
            Icons.Play
        );

        // Comes after the open button, whose rectangle it needs, and hangs from the screen, so
        // switching the panel off below does not switch off the sheet.
        var sheet = SelectHeroSheet(screen, openSheet.Node.Require<UiRect>());
        panel.Active = false;
        foreach (var bg in backgrounds)
            bg.Active = false;
        screen.Add(
            new ShopSkinsPanel
            {
                safeArea = safe.Add(new Utils.SafeArea { fitter = fitter }),
                shopSkinsItemTemplate = Item,
                container = board.Node.Require<UiRect>(),
                panel = panel,
                previewImage = preview,
                selectHero = sheet,
                openSelectHeroButton = openSheet.Button,
                commonBg = backgrounds[0],
                rareBg = backgrounds[1],
                epicBg = backgrounds[2],
                bgFx = fx.Node,
                unlockRandomByAdsButton = randomAd.Button,
                unlockRandomByCoinsButton = randomCoins.Button,
                unlockRandomByCoinText = ShadowText.Follow(randomCoins.Label!),
                unlockByAdsButton = oneAd.Button,
                playButton = play.Button,
                backButton = back.Button,
                showSfx = [.. Art.Sound.ShellSounds.Open.Clips],
                buySfx = [.. Art.Sound.ShellSounds.Coin.Clips],
                clickSfx = [.. Art.Sound.ShellSounds.Tap.Clips],
            }
        );
        _ = tabs;
        return screen;
    }

    /// <summary>Soft rays from the centre, turning slowly behind the hero.</summary>
    static readonly Sprite Rays = Painter.Sprite(
        256,
        256,
        p =>
        {
            for (var i = 0; i < 12; i++)
                p.Fill(
                    Shape.Polygon(p.Center, p.Center + Ray(i * 30f - 6f), p.Center + Ray(i * 30f + 6f)),
                    Color.White.WithAlpha(0.9f),
                    2f
                );
            p.Fill(Shape.Circle(p.Center, 128), Color.White.WithAlpha(0.0f));
        }
    );

    /// <summary>
    /// The point 180 units from the origin at an angle, so Ray(90) is about (0, 180). The length
    /// exceeds the sprite's half width of 128, so that the wedges run on to its edges instead of
    /// ending short.
    /// </summary>
    static Vector2 Ray(float degrees) =>
        new Vector2(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees))) * 180f;

    /// <summary>A graded sky in the rarity's colour, lighter at the top, behind the preview.</summary>
    static Node Background(Node parent, string name, Color color)
    {
        var sprite = Painter.Sprite(
            54,
            96,
            p =>
                p.Fill(
                    Shape.RoundedRect(p.Area, 0f),
                    at =>
                    {
                        var height = at.Y / p.Area.Height;
                        var glow = MathF.Max(0f, 1f - Vector2.Distance(at, new(27, 70)) / 40f);
                        // The blend runs from 0 at the dark foot to about 0.73 * 0.8 + 0.4 = 0.98
                        // at the heart of the glow, so it does not pass 1. The top middle gets 0.8
                        // + 0.35 * 0.4 = 0.94.
                        return Color.Lerp(color.Darker(0.55f), color.Lighter(0.15f), height * 0.8f + glow * 0.4f);
                    }
                )
        );
        return parent.Place($"{name.ToLowerInvariant()}Bg", UiRect.Fill(), new Image(sprite) { HitTarget = false });
    }

    static SkinTypeTabButton Tab(
        Node content,
        (HeroSkinType Type, string Name, TabLook Look, Color Color) rarity,
        int i
    )
    {
        // Index 1 sits in the middle: the centres are at -316, 0 and 316, which leaves 16 units
        // between tabs 300 wide. The tabs rise 60 units above the content's top and reach 56 below
        // it.
        var toggle = Skin.Tab(
            rarity.Look,
            rarity.Name,
            UiRect.At(new(0.5f, 1f), new(300, 116), new((i - 1) * 316f, 60))
        );
        toggle.Node.Name = $"{rarity.Name.ToLowerInvariant()}Tab";
        content.Attach(toggle.Node);
        // The tab's own toggling is the shop's to decide.
        toggle.Enabled = false;
        return toggle.Node.Add(
            new SkinTypeTabButton
            {
                type = rarity.Type,
                _button = toggle.Node.Require<Button>(),
                _image = toggle,
            }
        );
    }

    static void Containers(Node content, HeroType hero)
    {
        // The stretch leaves 230 units free, and the shift of 55 splits them into 115 + 55 = 170
        // at the foot for the buttons and 115 - 55 = 60 at the top, just past the 56 that the tabs
        // reach down.
        var node = content.Place(
            $"{hero} skins",
            new UiRect
            {
                AnchorMin = Vector2.Zero,
                AnchorMax = Vector2.One,
                Size = new(0f, -230f),
                Offset = new(0f, 55f),
            }
        );
        var pages = Rarities.Select(r => Page(node, r.Type, r.Name)).ToArray();
        node.Active = false;
        node.Add(
            new HeroSkinTabContainer
            {
                heroType = hero,
                commonTab = pages[0],
                rareTab = pages[1],
                epicTab = pages[2],
            }
        );
    }

    static Node Page(Node parent, HeroSkinType type, string name)
    {
        var page = parent.Place($"{name.ToLowerInvariant()} page", UiRect.Fill());
        var view = page.Place("grid", UiRect.Fill(6f), new Image());
        view.Add(new Mask { ShowGraphic = false });
        // Hung from the top edge with its pivot there, so the list grows downwards. The height of
        // 100 is only a start, since FitHeight sets it from the rows: nine skins make three rows,
        // 3 * 236 + 2 * 18 = 744 units plus padding.
        var items = view.Place(
            "items",
            new UiRect
            {
                AnchorMin = new(0f, 1f),
                AnchorMax = new(1f, 1f),
                Pivot = new(0.5f, 1f),
                Size = new(0f, 100f),
            }
        );
        items.Add(
            new GridLayout
            {
                Columns = Columns,
                Cell = ItemSize,
                Spacing = Spacing,
                Padding = new(0, 14, 0, 14),
                FitHeight = true,
            }
        );
        var scroll = view.Add(new ScrollView { Content = items.Require<UiRect>() });
        page.Add(
            new ShopSkinSwipeMenu
            {
                scrollRect = scroll,
                columnCount = Columns,
                heroSkinType = type,
            }
        );
        return page;
    }

    /// <summary>One skin: its picture on a card, a banner with its price or level, and a ring while chosen.</summary>
    public static Node Item()
    {
        var node = new Node("skin");
        node.Add(new UiRect { Size = ItemSize });
        var button = node.Add(new Button { HoverScale = 1f, PressScale = 0.94f });
        node.Add(new Image(Badges.CommonCard) { Sliced = true });
        // Within a 206 by 236 card the room is 178 by 154, with 72 units left at the foot for the
        // banner, which is 58 high. The hanger shows until another picture is set.
        var picture = node.Place("picture", PictureRoom)
            .Add(new Image(Icons.Hanger) { PreserveAspect = true, HitTarget = false });
        var banner = node.Place("banner", UiRect.Band(0f, 58f, 10f))
            .Add(
                new Image(Controls.Segment)
                {
                    Sliced = true,
                    BorderScale = 0.5f,
                    HitTarget = false,
                }
            );
        // This label, the ad count and the epic icon lie on top of one another in the banner, and
        // none is switched off here, so whoever fills the card must leave on just the one that
        // applies.
        var level = banner.Node.Label("LEVEL 5", TextStyle.Small.Sized(30f), UiRect.Fill(4f));
        var ads = banner.Node.Label("0/1 <ad>", TextStyle.Small.Sized(30f), UiRect.Fill(4f));
        // The key must match the word in angle brackets in the text, and a text set later needs
        // the same word to keep the icon.
        ads.Icons = new Dictionary<string, Sprite> { ["ad"] = Icons.Ad };
        var epicAd = banner.Node.Picture("epicAd", Icons.Ad, Layout.Centered(new(0.5f, 0.5f), new(80, 46))).Node;
        var lockIcon = node.Picture("lock", Badges.Locked, UiRect.At(new(1f, 1f), new(80, 80), new(-6, -6))).Node;
        var selected = node.Place(
            "activeImage",
            UiRect.Fill(-12f),
            new Image(Badges.Selection) { Sliced = true, HitTarget = false }
        );
        selected.Active = false;
        node.Add(
            new ShopSkinsItem
            {
                activeImage = selected,
                banner = banner,
                levelRequireText = level,
                adsRequireText = ads,
                lockIcon = lockIcon,
                epicAdIcon = epicAd,
                _button = button,
                _image = picture,
            }
        );
        return node;
    }

    static ShopSkinSelectHero SelectHeroSheet(Node screen, UiRect openButton)
    {
        var node = Layout.Screen("selectHero");
        screen.Attach(node);
        var dim = node.Dim();
        var bgButton = dim.Add(new Button { HoverScale = 1f, PressScale = 1f });
        // The sheet stands above the room of the medium rectangle ad that it asks for while it is open.
        var sheet = Skin.Panel("HEROES", UiRect.At(new(1f, 1f), new(560, 1160), new(-20, -90)));
        node.Attach(sheet.Node);
        var content = sheet.Content;
        for (var i = 0; i < Heroes.Length; i++)
        {
            var hero = Heroes[i];
            // The centres are at 0.83, 0.50 and 0.17 of the content's height. Cards 310 high at
            // steps of 0.33 need a content of about 940 units or more to stay apart, and a fourth
            // would fall below the foot at -0.16.
            var entry = content.Place(
                $"{hero}",
                Layout.Centered(new(0.5f, 0.83f - i * 0.33f), new(460, 310)),
                new Image(Badges.CommonCard) { Sliced = true, Color = HeroModeScreens.HeroColor(hero).Lighter(0.35f) }
            );
            var button = entry.Add(new Button());
            var active = entry.Place(
                "activeImage",
                UiRect.Fill(-10f),
                new Image(Badges.Selection) { Sliced = true, HitTarget = false }
            );
            // The bust stands above the name, which has the foot of the card to itself.
            var portrait = entry
                .Bust(
                    "portrait",
                    hero,
                    new UiRect
                    {
                        AnchorMin = Vector2.Zero,
                        AnchorMax = Vector2.One,
                        Size = new(-60f, -96f),
                        Offset = new(0f, 34f),
                    }
                )
                .Node;
            var name = entry.Label($"{hero}".ToUpperInvariant(), TextStyle.Body, UiRect.Band(0f, 64f, 16f)).Node;
            var shade = entry.Place(
                "locked",
                UiRect.Fill(8f),
                new Image(Badges.CommonCard)
                {
                    Sliced = true,
                    Color = Palette.Ink.WithAlpha(0.6f),
                    HitTarget = false,
                }
            );
            shade.Picture("lock", Badges.Locked, Layout.Centered(new(0.5f, 0.6f), new(130, 130)));
            var level = shade.Label("LEVEL 10", TextStyle.Body, Layout.Centered(new(0.5f, 0.25f), new(360, 64)));
            // The portrait and name form the unlocked look and the shade, with its lock and level,
            // the locked one. Neither is switched off here, so the item has to choose.
            entry.Add(
                new SelectHeroItem
                {
                    heroType = hero,
                    activeImage = active,
                    unlockObjects = [portrait, name],
                    lockObjects = [shade],
                    levelRequireText = level,
                    _button = button,
                }
            );
        }
        var close = sheet.Node.CloseCorner();
        return node.Add(
            new ShopSkinSelectHero
            {
                closeButton = close.Button,
                bgButton = bgButton,
                openButton = openButton,
                container = sheet.Node.Require<UiRect>(),
                mrecPlace = node.Mrec(),
            }
        );
    }
}
