/*
 * Builds the node trees of the hero-mode screens and ties each to its panel component. A builder
 * starts from Layout.Screen, hangs a skinned board and its controls on it, and ends by adding the
 * panel with references to the parts just made, so those parts must exist first. No click is
 * handled here; that is left to the components. ShellCanvas.Build calls the four screen builders
 * and files each panel in its registry. Selection also reads ModeProgresses.Current, which must be
 * set before the canvas is built.
 */
using Art;

namespace Shared.UI;

/// <summary>The four hero-mode screens: the announcement, the selection, the mode-opened popup and the trial's end.</summary>
public static class HeroModeScreens
{
    /// <summary>
    /// The order here is the order of the cards from top to bottom in Selection, which also looks
    /// up a progress entry for each hero listed.
    /// </summary>
    static readonly HeroType[] Heroes = [HeroType.Vokrin, HeroType.Ozmal, HeroType.Teleport];

    /// <summary>
    /// Vokrin has no arm of his own: he, and any value without an arm, gets teal, so a new hero
    /// would pass unnoticed with Vokrin's colour instead of failing.
    /// </summary>
    public static Color HeroColor(HeroType hero) =>
        hero switch
        {
            HeroType.Ozmal => Palette.Ooze,
            HeroType.Teleport => Palette.Coral,
            _ => Palette.Teal,
        };

    public static Node Selection()
    {
        var screen = Layout.Screen(PanelName.HeroMode);
        // Layout.Screen hides its node, and this undoes it. The node carrying HeroModePanel starts
        // active while its two visible children, bg and panel, are switched off further down, so
        // showing this screen means turning those two on.
        screen.StartsHidden = false;
        var bg = screen.Dim();
        var panel = screen.Place("panel", UiRect.Fill());
        var board = Skin.Panel("HERO MODES", Layout.Centered(new(0.5f, 0.655f), new(960, 1180)));
        panel.Attach(board.Node);
        var content = board.Content;
        var levels = ModeProgresses.Current;
        // Each card's centre lies 0.285 of the content's height below the last: 0.86, 0.575, 0.29.
        // A fourth would land at 0.005, on top of the back button at 0.04, so a longer list needs
        // a new step.
        for (var i = 0; i < Heroes.Length; i++)
            content.Attach(
                Item(
                    Heroes[i],
                    levels[Heroes[i]].CurrentLevelId,
                    Layout.Centered(new(0.5f, 0.86f - i * 0.285f), new(820, 280))
                )
            );
        var back = board.Node.CloseCorner("backButton");
        var toFirst = content.Button(
            "backToVokrModeButton",
            Buttons.Blue,
            "BACK TO VOKRIN",
            Layout.Centered(new(0.5f, 0.04f), new(520, 110)),
            Icons.Home
        );
        // Switched off last, once everything hangs beneath them. The screen node itself stays
        // active.
        bg.Active = false;
        panel.Active = false;
        // The ad place is hung on panel rather than on the screen as elsewhere, so it is hidden
        // and shown together with the board.
        screen.Add(
            new HeroModePanel
            {
                bg = bg,
                panel = panel,
                backButton = back.Button,
                backToVokrModeButton = toFirst.Button,
                mrecPlace = panel.Mrec(),
            }
        );
        return screen;
    }

    /// <summary>
    /// One card of the selection. It takes the level as a Variable and hands that on whole, not its
    /// present number, so HeroModeItem holds the live value and the card need not be rebuilt when
    /// the level changes.
    /// </summary>
    static Node Item(HeroType hero, Variable<int> level, UiRect rect)
    {
        var entry = new Node($"{hero}");
        entry.Add(rect);
        entry.Add(new Image(Badges.CommonCard) { Sliced = true, Color = HeroColor(hero).Lighter(0.35f) });
        // The negative inset lets the selection frame stand out 10 units past the card on each
        // side. It takes no taps.
        var active = entry.Place(
            "activeImage",
            UiRect.Fill(-10f),
            new Image(Badges.Selection) { Sliced = true, HitTarget = false }
        );
        entry.Bust("portrait", hero, UiRect.At(new(0f, 0.5f), new(230, 260), new(20, 6)));
        // Later children are drawn over earlier ones, so the veil must follow the portrait to
        // darken it and come before the labels and buttons to leave them bright. The lock picture
        // hangs on the veil and so comes and goes with it.
        var lockBg = entry.Place(
            "lockBg",
            UiRect.Fill(8f),
            new Image(Badges.CommonCard)
            {
                Sliced = true,
                Color = Palette.Ink.WithAlpha(0.6f),
                HitTarget = false,
            }
        );
        lockBg.Picture("lock", Badges.Locked, UiRect.At(new(0f, 0.5f), new(120, 120), new(80, 0)));
        // The text column starts at 262, just right of the portrait, which takes up 20 to 250.
        var name = entry.Label(
            HeroModeTexts.ModeName(hero),
            TextStyle.Body.Sized(52f),
            UiRect.At(new(0f, 0.5f), new(300, 150), new(262, 20))
        );
        name.Align = new(0f, 0.5f);
        var title = entry.Label("LEVEL", TextStyle.Small, UiRect.At(new(0f, 0f), new(120, 44), new(262, 24)));
        title.Align = new(0f, 0.5f);
        var levelText = entry.Label("1", TextStyle.Body, UiRect.At(new(0f, 0f), new(160, 52), new(372, 22)));
        levelText.Align = new(0f, 0.5f);
        var condition = entry.Label(
            "UNLOCK\nAT LEVEL 10",
            TextStyle.Small,
            UiRect.At(new(0f, 0.5f), new(300, 110), new(262, 30))
        );
        condition.Align = new(0f, 0.5f);
        // This button and the ad button below share one rectangle, with the ad button drawn on
        // top. Both are built active, and HeroModeItem receives both so that it can choose between
        // them.
        var play = entry.Button(
            "playButton",
            Buttons.Go,
            "PLAY",
            UiRect.At(new(1f, 0.5f), new(230, 140), new(-24, 0)),
            Icons.Play
        );
        var tryIt = entry.AdButton("tryItButton", "TRY", UiRect.At(new(1f, 0.5f), new(230, 140), new(-24, 0)));
        entry.Add(
            new HeroModeItem
            {
                heroType = hero,
                activeImage = active,
                lockBg = lockBg,
                levelTitle = title,
                levelText = levelText,
                conditionText = condition,
                modeNameText = name,
                playButton = play.Button,
                tryItButton = tryIt.Button,
                game_CurrentLevelId = level,
            }
        );
        return entry;
    }

    /// <summary>
    /// Where the first mode's home screen keeps its round green hero-mode button, which the announcement flies into
    /// and stands in for until the home screen shows its own.
    /// </summary>
    /// <summary>The name of the home screen's button that opens the hero modes, by which the announcement finds it.</summary>
    public const string HomeButtonName = "heroModeButton";

    /// <summary>
    /// Makes a new UiRect on each call, because a rect is a component that belongs to one node and
    /// can be moved through it. Sharing one instance would tie the places together.
    /// </summary>
    public static UiRect HomeButtonPlace() => UiRect.At(new(1f, 0.76f), new(170, 170), new(-120, 0));

    static readonly Vector2 BustSize = new(360, 430);

    /// <summary>A window in a panel for busts to stand in, which cuts them off at its sill rather than in the air.</summary>
    static Node Window(this Node content, UiRect rect)
    {
        // The mask cuts off children of this node, so busts must be added to the returned stage
        // and not to the content around it. OnSill sinks a bust 16 units below the lower edge,
        // which hides its flat cut.
        var stage = content.Place("stage", rect, new Image(Panels.Well) { Sliced = true, HitTarget = false });
        stage.Add(new Mask());
        return stage;
    }

    /// <summary>A bust centred at a fraction of its window's width, its cut just below the window's sill.</summary>
    static UiRect OnSill(float x, Vector2 size) =>
        new()
        {
            Anchor = new(x, 0f),
            Pivot = new(0.5f, 0f),
            Size = size,
            Offset = new(0, -16),
        };

    /// <summary>The one-time announcement; on close it flies into the home screen's hero-mode button.</summary>
    public static Node Available()
    {
        var screen = Layout.Screen(PanelName.HeroModeAvailable);
        var bg = screen.Dim();
        // Attached after the dim and before the board, so the faint burst shows between the two.
        var fx = screen.Picture("fx", Badges.New, Layout.Centered(new(0.5f, 0.62f), new(1100, 1100)));
        fx.Color = Color.White.WithAlpha(0.25f);
        var board = Skin.Panel("NEW HEROES!", Layout.Centered(new(0.5f, 0.6f), new(900, 940)));
        screen.Attach(board.Node);
        var content = board.Content;
        var stage = content.Window(Layout.Centered(new(0.5f, 0.62f), new(760, 450)));
        // In a window 760 wide the two centres fall at about 205 and 555. With busts 360 wide they
        // span 25 to 385 and 375 to 735, so they overlap by 10 units in the middle and keep 25
        // clear at the sides.
        stage.Bust("ozmal", HeroType.Ozmal, OnSill(0.27f, BustSize));
        stage.Bust("teleport", HeroType.Teleport, OnSill(0.73f, BustSize));
        content
            .Label(
                "Two more heroes, each with levels of their own. Find them under HERO MODES.",
                TextStyle.Body,
                Layout.Centered(new(0.5f, 0.2f), new(740, 160))
            )
            .Wrap = true;
        var close = board.Node.CloseCorner();
        // Hung on the screen and not on the board, because HomeButtonPlace is measured in
        // fractions of the full screen. Under the board it would land somewhere else and miss the
        // home button.
        var target = screen.Place("target", HomeButtonPlace());
        var targetButton = target.Place("targetButton", UiRect.Fill());
        // Only a picture of the button: there is no Button component, and neither image takes
        // taps.
        targetButton.Add(new Image(Buttons.RoundGo.Normal) { PreserveAspect = true, HitTarget = false });
        targetButton.Picture("icon", Icons.Heroes, UiRect.Fill(34f));
        screen.Add(
            new HeroModeAvailablePanel
            {
                container = board.Node.Require<UiRect>(),
                target = target.Require<UiRect>(),
                fx = fx.Node,
                bg = bg,
                closeButton = close.Button,
                targetButton = targetButton,
                mrecPlace = screen.Mrec(),
            }
        );
        return screen;
    }

    /// <summary>Drops in from above to tell that a mode has just opened.</summary>
    public static Node Unlocked()
    {
        var screen = Layout.Screen(PanelName.HeroModeUnlocked);
        screen.Dim();
        var board = Skin.Panel("MODE UNLOCKED!", Layout.Centered(new(0.5f, 0.55f), new(900, 1000)));
        screen.Attach(board.Node);
        var content = board.Content;
        var stage = content.Window(Layout.Centered(new(0.5f, 0.66f), new(660, 470)));
        // Both busts stand in the same spot at the same size, Teleport drawn over Ozmal. The panel
        // gets both nodes, so it can show the one that fits the opened mode.
        var ozmal = stage.Bust("ozmalImage", HeroType.Ozmal, OnSill(0.5f, new(520, 610)));
        var teleport = stage.Bust("rukhalImage", HeroType.Teleport, OnSill(0.5f, new(520, 610)));
        var tryIt = content.Button(
            "tryItButton",
            Buttons.Go,
            "PLAY NOW",
            Layout.Centered(new(0.5f, 0.2f), new(540, 170)),
            Icons.Play
        );
        var close = board.Node.CloseCorner();
        // Each bust node bears the name of the panel field that holds it, so the Teleport bust
        // goes by rukhalImage. Keep the two names in step.
        screen.Add(
            new HeroModeUnlockedPanel
            {
                container = board.Node.Require<UiRect>(),
                tryItButton = tryIt.Button,
                closeButton = close.Button,
                ozmalImage = ozmal.Node,
                rukhalImage = teleport.Node,
            }
        );
        return screen;
    }

    /// <summary>The end of a trial: another go for an ad, or back to the first mode.</summary>
    public static Node TrialExpired()
    {
        var screen = Layout.Screen(PanelName.HeroModeTrialExpired);
        screen.Dim();
        var board = Skin.Panel("TRIAL OVER", Layout.Centered(new(0.5f, 0.58f), new(900, 1040)));
        screen.Attach(board.Node);
        var content = board.Content;
        var stage = content.Window(Layout.Centered(new(0.5f, 0.77f), new(560, 350)));
        // As in Unlocked, the busts overlap fully and the panel is given both to pick from.
        var ozmal = stage.Bust("ozmalImage", HeroType.Ozmal, OnSill(0.5f, new(380, 450)));
        var teleport = stage.Bust("rukhalImage", HeroType.Teleport, OnSill(0.5f, new(380, 450)));
        var condition = content.Label(
            "UNLOCK\nAT LEVEL 10",
            TextStyle.Body.Sized(56f),
            Layout.Centered(new(0.5f, 0.45f), new(700, 150))
        );
        var more = content.AdButton("continueButton", "KEEP PLAYING", Layout.Centered(new(0.5f, 0.26f), new(600, 160)));
        var close = content.Button(
            "closeButton",
            Buttons.Decline,
            "BACK",
            Layout.Centered(new(0.5f, 0.08f), new(360, 120)),
            Icons.Home
        );
        // The condition goes in as a Text, so the panel can reword it for the hero at hand. Here
        // container is the board's node, while the other two popups pass its UiRect.
        screen.Add(
            new HeroModeTrialExpiredPanel
            {
                container = board.Node,
                continueButton = more.Button,
                closeButton = close.Button,
                conditionText = condition,
                ozmalImage = ozmal.Node,
                rukhalImage = teleport.Node,
            }
        );
        return screen;
    }
}
