/*
 * Draws eight static interface screens as pictures, with fixed texts and states and no game logic
 * behind them. Make walks the Screens table; for each entry Stage creates a fresh world holding a
 * small level and an empty canvas, then hands the canvas to the entry's builder, which fills it.
 * Stage steps the world a few frames before returning it, and Make saves it as a picture of its
 * own and adds it to a contact sheet, written last. The builders share the Place, Dim and TopBar
 * helpers and keep no state between screens.
 */
using Art;
using Desktop;

namespace Playtesting;

/// <summary>
/// Mock-ups of the first mode's screens in the interface skin, over a level's backdrop and blocks: how the skin
/// serves the HUD, the win and lose panels, rating, settings, the hero modes and the skin shop.
/// </summary>
sealed class ScreenSheets : ISheetMaker
{
    public string Kind => "screens";
    public string Mode => "Vokrin";

    /// <summary>
    /// The name becomes both the picture's file name and its caption on the contact sheet, so two
    /// entries with one name would overwrite each other's picture. The position in the table also
    /// picks the backdrop, so inserting a screen changes the scenery of those after it.
    /// </summary>
    static readonly (string Name, Action<Node> Build)[] Screens =
    [
        ("home", Home),
        ("hud", Hud),
        ("win", Win),
        ("lose", Lose),
        ("rate-us", RateUs),
        ("settings", Settings),
        ("hero-modes", HeroModes),
        ("skin-shop", SkinShop),
    ];

    public void Make(SheetJob job)
    {
        // Set on the Font type itself, so it stays in force after this method returns. It comes
        // before the loop because the builders create labels and the pictures need their glyphs.
        Font.Rasterizer = new GlyphRasterizer();
        var (width, height) = PictureWindow.DefaultSize;
        var sheet = new ContactSheet(width, height, 4);
        for (var i = 0; i < Screens.Length; i++)
        {
            var (name, build) = Screens[i];
            // The index wraps around, so the table may be longer than the list of backdrops: with
            // five backdrops, screen 6 would get number 1. The world is disposed at the end of
            // each pass, so both drawings of it must happen inside the loop body.
            using var world = Stage(Backdrops.All[i % Backdrops.All.Count], build);
            var path = Path.Combine(job.Folder, $"screen-{name}.png");
            job.Pictures.Save(world, path);
            // Draws the same world a second time, at the sheet's cell size; the world is not
            // stepped in between, so the cell shows the same moment as the saved picture.
            sheet.Add(name, width, height, job.Pictures.Window.DrawView(world, width, height));
        }
        sheet.Save(Path.Combine(job.Folder, "screens.png"));
    }

    /// <summary>A small level to stand behind the screen: a backdrop, a floor, a wall and two ledges.</summary>
    static World Stage(Backdrop backdrop, Action<Node> build)
    {
        var world = new World(1);
        world.Enter();
        // The scene is loaded by name, so it has to be registered first, and the active root used
        // below exists only after the load.
        world.Scenes.Register("screen", () => new Node("screen"));
        world.Scenes.Load("screen");
        var root = world.Scenes.Active.Root;
        root.Child("camera", new(2, 5, -30)).Add(new Camera { Size = 9f, Far = 200f });
        root.Attach(backdrop.Build(ground: -4f));
        // Rectangles are x, y of the lower left corner, then width and height. The floor runs from
        // y -6 to -4, so its top meets the backdrop's ground at -4, and the wall stands on it from
        // -4 to 10. The right ledge tops out at 1 + 1.2 = 2.2, a height Hud relies on for its
        // spikes.
        root.Attach(
            Blocks.Node(
                [new(-6, -6, 18, 2), new(-6, -4, 2, 14), new(5, 1, 5, 1.2f), new(-1, 6, 4, 1)],
                backdrop.Theme.Blocks
            )
        );
        var canvas = root.Child("interface");
        canvas.Add(new Canvas());
        // The canvas already hangs under the scene's root here, which Hud needs to reach the level
        // through its parent. Building comes before the steps below so that the screen's own nodes
        // take part in them.
        build(canvas);
        // Long enough for effects to bloom and buttons to settle.
        for (var frame = 0; frame < 8; frame++)
            world.Step(1f / 60f);
        // Ownership passes to the caller, which must dispose of the world.
        return world;
    }

    /// <summary>
    /// Attaches an empty node and gives it its rectangle, then returns the node rather than the
    /// rectangle, so that callers can chain an image onto it or use it as a parent.
    /// </summary>
    static Node Place(Node parent, string name, UiRect rect)
    {
        var node = parent.Attach(new Node(name));
        node.Add(rect);
        return node;
    }

    /// <summary>
    /// The screens that use this call it before adding anything else, so the veil is the canvas's
    /// first child and the panel and counters come after it.
    /// </summary>
    static Node Dim(Node canvas)
    {
        var dim = Place(canvas, "Dim", UiRect.Fill());
        dim.Add(new Image { Color = Palette.Ink.WithAlpha(0.6f) });
        return dim;
    }

    /// <summary>
    /// Hud lays out a bar of its own instead, since it needs a level counter at the left end as
    /// well.
    /// </summary>
    static void TopBar(Node canvas)
    {
        var top = Place(canvas, "Top", UiRect.Band(1f, 104f, 28f));
        top.Attach(Skin.Counter(Icons.Coin, "1250", UiRect.At(new(1f, 0.5f), new(300, 96))).Node);
    }

    static void Home(Node canvas)
    {
        TopBar(canvas);
        Place(canvas, "Logo", UiRect.At(new(0.5f, 1f), new(980, 383), new(0, -170)))
            .Add(new Image(Logo.Title) { PreserveAspect = true });
        canvas.Attach(
            Skin.IconButton(Buttons.RoundBlue, Icons.Gear, UiRect.At(new(0f, 1f), new(128, 140), new(28, -36))).Node
        );
        canvas.Attach(
            Skin.Button(Buttons.Go, "PLAY", UiRect.At(new(0.5f, 0f), new(620, 200), new(0, 330)), Icons.Play).Node
        );
        canvas.Attach(
            Skin.IconButton(Buttons.RoundBlue, Icons.Hanger, UiRect.At(new(0f, 0f), new(170, 188), new(40, 360))).Node
        );
        // Six marks split the strip evenly by anchors: mark 2 spans 2/6 to 3/6 of the width, 100
        // of 600 units. A zero size adds nothing to that span. Marks 0 to 2 show levels done, mark
        // 3 the current one, and 4 and 5 those to come.
        var road = Place(canvas, "Mode progress", UiRect.At(new(0.5f, 0f), new(600, 60), new(0, 580)));
        for (var i = 0; i < 6; i++)
            Place(
                    road,
                    $"Mark {i}",
                    new UiRect
                    {
                        AnchorMin = new(i / 6f, 0f),
                        AnchorMax = new((i + 1) / 6f, 1f),
                        Size = Vector2.Zero,
                    }
                )
                .Add(
                    new Image(Controls.Dot)
                    {
                        PreserveAspect = true,
                        Color =
                            i < 3 ? Palette.Go
                            : i == 3 ? Palette.Hot
                            : Palette.Decline,
                    }
                );
        canvas.Attach(Skin.Badge(Badges.Epic, "OZMAL AT 10", UiRect.At(new(0.5f, 0f), new(380, 90), new(0, 660))));
    }

    static void Hud(Node canvas)
    {
        // The parent is the stage's root, so what is attached to it is placed in the level's units
        // and seen through the camera, not laid out on the canvas. This works only because Stage
        // puts the canvas directly under the root.
        var play = canvas.Parent!;
        // A laser across the view, spikes and a crate on the ledge: what the level's dangers look like under the HUD.
        play.Attach(Blocks.Outlined("Spikes", Hazards.Spikes(2f))).Position = new(8f, 2.2f, 0);
        play.Attach(Blocks.Outlined("Crate", Hazards.Crate.Value)).Position = new(5.8f, 2.7f, 0);
        play.Attach(Blocks.Outlined("Laser", Hazards.LaserEmitter.Value)).Position = new(-3.7f, 8.5f, 0);
        // The beam starts at -3.45, just right of the emitter at -3.7 beside the wall, and keeps
        // the emitter's height of 8.5 at both ends. Moving the emitter means moving both points.
        play.Child("Beam")
            .Add(new LineRenderer { Sprite = Hazards.LaserBeam, Width = 0.35f })
            .SetPoints([new(-3.45f, 8.5f, 0), new(9f, 8.5f, 0)]);
        foreach (
            var (effect, at) in new (Node, Vector3)[]
            {
                (Effects.HitWords[0](), new(3, 3, -2)),
                (Effects.Explosion(), new(0, 9, -1)),
                (Effects.Dust(), new(-2, -4, -1)),
            }
        )
        {
            // Switched on before the node joins the scene, so that the effect begins on attaching.
            // Stage's eight steps then carry it about 0.13 seconds in, which is the moment the
            // picture shows. The negative depths put the effects nearer the camera than the
            // blocks.
            effect.Require<ParticleSystem>().PlayOnEnable = true;
            play.Attach(effect).Position = at;
        }
        var top = Place(canvas, "Top", UiRect.Band(1f, 104f, 28f));
        top.Attach(Skin.Counter(Icons.Star, "LEVEL 7", UiRect.At(new(0f, 0.5f), new(330, 96))).Node);
        top.Attach(Skin.Counter(Icons.Coin, "1250", UiRect.At(new(1f, 0.5f), new(300, 96))).Node);
        canvas.Attach(
            Skin.IconButton(Buttons.RoundBlue, Icons.Gear, UiRect.At(new(1f, 1f), new(128, 140), new(-28, -150))).Node
        );
        var foes = Place(canvas, "Enemies", UiRect.At(new(0.5f, 1f), new(560, 110), new(0, -180)));
        // Each foe takes a fifth of the strip, 560 / 5 = 112 units wide. The first two are drawn
        // as down, so the picture shows two of five beaten.
        for (var i = 0; i < 5; i++)
            Place(
                    foes,
                    $"Enemy {i}",
                    new UiRect
                    {
                        AnchorMin = new(i / 5f, 0f),
                        AnchorMax = new((i + 1) / 5f, 1f),
                        Size = Vector2.Zero,
                    }
                )
                .Add(new Image(i < 2 ? Icons.EnemyDown : Icons.Enemy) { PreserveAspect = true });
        canvas.Attach(
            Skin.IconButton(Buttons.RoundGo, Icons.Bolt, UiRect.At(new(1f, 0f), new(190, 210), new(-40, 60))).Node
        );
        var hand = Place(canvas, "Hand", UiRect.At(new(0.5f, 0.3f), new(150, 150), new(60, -40)));
        hand.Add(new Image(Icons.Hand) { PreserveAspect = true });
    }

    static void Win(Node canvas)
    {
        Dim(canvas);
        TopBar(canvas);
        // Everything below goes into the panel's content node, so those anchors are fractions of
        // the content area and not of the screen.
        var panel = Skin.Panel("LEVEL 12", UiRect.At(new(0.5f, 0.53f), new(920, 1180)));
        canvas.Attach(panel.Node);
        var content = panel.Content;
        Skin.Label(content, "COMPLETE!", TextStyle.Title, UiRect.At(new(0.5f, 0.9f), new(760, 130)));
        var well = Place(content, "Skin progress", UiRect.At(new(0.5f, 0.7f), new(720, 170)));
        well.Add(new Image(Panels.Well) { Sliced = true });
        Place(well, "Avatar", UiRect.At(new(0f, 0.5f), new(130, 130), new(20, 0)))
            .Add(new Image(Badges.RareCard) { PreserveAspect = true });
        var bar = Skin.Bar(Palette.Rare, UiRect.At(new(0f, 0.5f), new(500, 64), new(180, -10)));
        // The fill is a fraction from 0 to 1, and the percentage in the label below is separate
        // text, so the two have to be changed together.
        bar.Fill.FillAmount = 0.65f;
        well.Attach(bar.Node);
        Skin.Label(well, "NEW SKIN 65%", TextStyle.Small, UiRect.At(new(0f, 1f), new(500, 50), new(180, -20)));
        // The claim button's 250 repeats the middle, highest step of this scale by hand; nothing
        // links the two.
        content.Attach(
            Skin.RewardScale([100, 150, 200, 250, 200, 150, 100], UiRect.At(new(0.5f, 0.47f), new(780, 110)))
        );
        content.Attach(Skin.AdButton("CLAIM 250", UiRect.At(new(0.5f, 0.26f), new(640, 176))).Node);
        content.Attach(Skin.Button(Buttons.Decline, "NO THANKS", UiRect.At(new(0.5f, 0.08f), new(440, 124))).Node);
    }

    static void Lose(Node canvas)
    {
        Dim(canvas);
        var panel = Skin.Panel("FAILED", UiRect.At(new(0.5f, 0.55f), new(860, 960)));
        canvas.Attach(panel.Node);
        var content = panel.Content;
        Place(content, "Retry", UiRect.At(new(0.5f, 0.74f), new(240, 240)))
            .Add(new Image(Icons.Retry) { PreserveAspect = true });
        Skin.Label(content, "Revive and keep going?", TextStyle.Body, UiRect.At(new(0.5f, 0.46f), new(700, 70)));
        content.Attach(Skin.AdButton("REVIVE", UiRect.At(new(0.5f, 0.27f), new(600, 176))).Node);
        content.Attach(Skin.Button(Buttons.Decline, "NO THANKS", UiRect.At(new(0.5f, 0.08f), new(440, 124))).Node);
    }

    static void RateUs(Node canvas)
    {
        Dim(canvas);
        var panel = Skin.Panel("RATE US", UiRect.At(new(0.5f, 0.55f), new(880, 820)));
        canvas.Attach(panel.Node);
        var content = panel.Content;
        Skin.Label(content, "Enjoying the game?", TextStyle.Body, UiRect.At(new(0.5f, 0.84f), new(700, 80)));
        var stars = Place(content, "Stars", UiRect.At(new(0.5f, 0.56f), new(720, 150)));
        // Names count from 1 while the index counts from 0, so the filled stars are Star 1 to Star
        // 4 and the empty one is Star 5.
        for (var i = 0; i < 5; i++)
            Place(
                    stars,
                    $"Star {i + 1}",
                    new UiRect
                    {
                        AnchorMin = new(i / 5f, 0f),
                        AnchorMax = new((i + 1) / 5f, 1f),
                        Size = Vector2.Zero,
                    }
                )
                .Add(new Image(i < 4 ? Icons.Star : Icons.StarEmpty) { PreserveAspect = true });
        content.Attach(Skin.Button(Buttons.Go, "RATE", UiRect.At(new(0.5f, 0.16f), new(480, 170))).Node);
        // Attached to the canvas and not to the panel's content, so it repeats the panel's anchor
        // and reaches the corner by offset: half of 880 by 820 is 440 by 410, and (400, 380) lies
        // just inside. Resizing or moving the panel means changing this too.
        canvas.Attach(
            Skin.IconButton(
                Buttons.RoundClose,
                Icons.Close,
                UiRect.At(new(0.5f, 0.55f), new(120, 134), new(400, 380))
            ).Node
        );
    }

    static void Settings(Node canvas)
    {
        Dim(canvas);
        var panel = Skin.Panel("SETTINGS", UiRect.At(new(0.5f, 0.55f), new(860, 1040)));
        canvas.Attach(panel.Node);
        var content = panel.Content;
        (Sprite Icon, string Name, bool On)[] rows =
        [
            (Icons.Sound, "SOUND", true),
            (Icons.Music, "MUSIC", false),
            (Icons.Vibrate, "VIBRATE", true),
        ];
        for (var i = 0; i < rows.Length; i++)
        {
            // Rows step down by a fifth of the content height, at 0.86, 0.66 and 0.46. A fourth
            // would fall at 0.26, into the privacy button at 0.2. The row's name serves as both
            // node name and visible label.
            var row = Place(content, rows[i].Name, UiRect.At(new(0.5f, 0.86f - i * 0.2f), new(700, 150)));
            row.Add(new Image(Panels.Well) { Sliced = true });
            Place(row, "Icon", UiRect.At(new(0f, 0.5f), new(100, 100), new(30, 0)))
                .Add(new Image(rows[i].Icon) { PreserveAspect = true });
            Skin.Label(row, rows[i].Name, TextStyle.Body, UiRect.At(new(0f, 0.5f), new(300, 70), new(150, 0))).Align =
                new(0f, 0.5f);
            row.Attach(Skin.Switch(UiRect.At(new(1f, 0.5f), new(170, 96), new(-30, 0)), rows[i].On).Node);
        }
        content.Attach(Skin.Button(Buttons.Blue, "PRIVACY", UiRect.At(new(0.5f, 0.2f), new(440, 130))).Node);
        Skin.Label(content, "v1.0.0", TextStyle.Small, UiRect.At(new(0.5f, 0.04f), new(300, 50)));
        // As in RateUs, this hangs on the canvas and follows the panel only by matching numbers:
        // half of 860 by 1040 is 430 by 520, less 40 and 50.
        canvas.Attach(
            Skin.IconButton(
                Buttons.RoundClose,
                Icons.Close,
                UiRect.At(new(0.5f, 0.55f), new(120, 134), new(390, 470))
            ).Node
        );
    }

    static void HeroModes(Node canvas)
    {
        Dim(canvas);
        TopBar(canvas);
        var panel = Skin.Panel("HERO MODES", UiRect.At(new(0.5f, 0.52f), new(940, 1300)));
        canvas.Attach(panel.Node);
        // The state picks what an entry offers: 0 is the mode being played, 1 one that can be
        // played, and 2 a locked one with its unlock level and a trial button. The three entries
        // are centred at 0.84, 0.51 and 0.18 of the content height.
        var content = panel.Content;
        (string Name, Color Color, int State)[] modes =
        [
            ("VOKRIN\nMODE", Palette.Teal, 0),
            ("OZMAL\nMODE", Palette.Ooze, 1),
            ("TELEPORT\nMODE", Palette.Coral, 2),
        ];
        for (var i = 0; i < modes.Length; i++)
        {
            var entry = Place(content, modes[i].Name, UiRect.At(new(0.5f, 0.84f - i * 0.33f), new(780, 330)));
            entry.Add(new Image(Badges.CommonCard) { Sliced = true, Color = modes[i].Color.Lighter(0.3f) });
            var name = Skin.Label(
                entry,
                modes[i].Name,
                TextStyle.Body.Sized(56f),
                UiRect.At(new(0f, 0.5f), new(380, 200), new(40, 10))
            );
            name.Align = new(0f, 0.5f);
            // Only state 2 gets the lock and the trial button; any other value falls to the play
            // button, where 0 alone reads PLAYING.
            if (modes[i].State == 2)
            {
                Place(entry, "Lock", UiRect.At(new(1f, 0.5f), new(120, 120), new(-290, 40)))
                    .Add(new Image(Badges.Locked) { PreserveAspect = true });
                Skin.Label(
                    entry,
                    "UNLOCK\nAT LEVEL 40",
                    TextStyle.Small,
                    UiRect.At(new(1f, 0.5f), new(280, 110), new(-30, 50))
                );
                entry.Attach(Skin.AdButton("TRY IT", UiRect.At(new(1f, 0f), new(300, 120), new(-24, 24))).Node);
            }
            else
                entry.Attach(
                    Skin.Button(
                        Buttons.Go,
                        modes[i].State == 0 ? "PLAYING" : "PLAY",
                        UiRect.At(new(1f, 0.5f), new(300, 150), new(-30, 0)),
                        Icons.Play
                    ).Node
                );
        }
    }

    static void SkinShop(Node canvas)
    {
        TopBar(canvas);
        var panel = Skin.Panel("SKINS", UiRect.At(new(0.5f, 0.4f), new(1000, 1140)));
        canvas.Attach(panel.Node);
        var content = panel.Content;
        (TabLook Look, string Name, Sprite Card)[] tabs =
        [
            (Controls.CommonTab, "COMMON", Badges.CommonCard),
            (Controls.RareTab, "RARE", Badges.RareCard),
            (Controls.EpicTab, "EPIC", Badges.EpicCard),
        ];
        for (var i = 0; i < tabs.Length; i++)
        {
            // Tabs sit 300 units apart around the middle, at -300, 0 and 300, and being 290 wide
            // they leave a gap of 10.
            var tab = Skin.Tab(
                tabs[i].Look,
                tabs[i].Name,
                UiRect.At(new(0.5f, 1f), new(290, 110), new((i - 1) * 300f, 40))
            );
            content.Attach(tab.Node);
            // Turns on the middle tab, RARE, which matches the rare cards that the grid below uses
            // for every cell; the tab does not choose the grid's contents.
            tab.SetSilently(i == 1);
        }
        var grid = Place(content, "Grid", UiRect.At(new(0.5f, 1f), new(880, 640), new(0, -70)));
        for (var i = 0; i < 8; i++)
        {
            // Whole-number division fills rows of four. Anchors count from the bottom, so the row
            // is subtracted from 1 to put row 0 on top: skin 5 is column 1, row 1, and spans 0.25
            // to 0.5 across and 0 to 0.5 up. The negative size trims 16 units from each cell,
            // leaving gaps between them.
            var (column, row) = (i % 4, i / 4);
            var cell = Place(
                grid,
                $"Skin {i}",
                new UiRect
                {
                    AnchorMin = new(column / 4f, 1f - (row + 1) / 2f),
                    AnchorMax = new((column + 1) / 4f, 1f - row / 2f),
                    Size = new(-16, -16),
                }
            );
            cell.Add(new Image(Badges.RareCard) { Sliced = true });
            if (i == 1)
                Place(cell, "Selected", UiRect.Fill(-10f)).Add(new Image(Badges.Selection) { Sliced = true });
            if (i == 2)
                Place(cell, "New", UiRect.At(new(1f, 1f), new(100, 100), new(20, 20)))
                    .Add(new Image(Badges.New) { PreserveAspect = true });
            // The whole second row is locked, with levels taken from the index: 20, 25, 30 and 35.
            // The first row shows a hanger instead, so a cell has either a lock or a hanger, while
            // the selection and the new mark come on top of cells 1 and 2.
            if (i >= 4)
            {
                Place(cell, "Lock", UiRect.At(new(0.5f), new(110, 110)))
                    .Add(new Image(Badges.Locked) { PreserveAspect = true });
                Skin.Label(cell, $"LEVEL {i * 5}", TextStyle.Small, UiRect.Band(0f, 50f, 8f));
            }
            else
                Place(cell, "Hanger", UiRect.At(new(0.5f), new(110, 110)))
                    .Add(new Image(Icons.Hanger) { PreserveAspect = true });
        }
        // The two buttons are 400 wide and shifted 215 to either side of the middle, which leaves
        // 30 units between them.
        content.Attach(Skin.AdButton("RANDOM", UiRect.At(new(0.5f, 0.1f), new(400, 160), new(-215, 0))).Node);
        content.Attach(
            Skin.Button(Buttons.Go, "600", UiRect.At(new(0.5f, 0.14f), new(400, 160), new(215, 0)), Icons.Coin).Node
        );
    }
}
