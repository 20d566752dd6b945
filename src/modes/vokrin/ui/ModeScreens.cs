using Art;
using Shared;
using Shared.Play;
using Shared.UI;
using Vokrin.Managers;
using Vokrin.Panels;

namespace Vokrin.Ui;

/// <summary>The mode's own screens, in the game's one skin, each filed with the mode's panel registry by its name.</summary>
public static class ModeScreens
{
    static ModeProgress Progress => ModeProgresses.Current[HeroType.Vokrin];

    public static Node Home()
    {
        // Home and the in-game view show from the start; every other screen waits to be called.
        var screen = Layout.Screen(PanelName.Home);
        screen.StartsHidden = false;
        // The whole play field is the play button, so the first tap anywhere starts.
        var field = screen.Place("playButtons", UiRect.Fill(), new Image { Color = Color.Clear });
        var play = field.Add(new Button { HoverScale = 1f, PressScale = 1f });
        // Each control keeps its place whatever the level, and fades a little while a figure or a hazard stands behind
        // it: less than the buttons in play do, as here it must still read as a control to be tapped. The fade is that
        // of a holder of its own, as the panel fades the control itself in and out as it comes and goes.
        var sight = new InSight();
        Node Holder(string name) => screen.Place(name + " holder", UiRect.Fill());
        void SeenThrough(Node control, Node holder) =>
            SeeThrough.On(control, sight.Add, fades: holder, faded: SeeThrough.LightlyFaded);

        // The hint is as wide as its words are set, not as the room they may take: a figure beside them does not fade them.
        var hintHolder = Holder("tapToStartObject");
        var hint = hintHolder.Place("tapToStartObject", Layout.Centered(new(0.5f, 0.46f), new(440, 300)));
        SeenThrough(hint, hintHolder);
        var hintFade = hint.Add(new CanvasGroup { BlocksPointer = false });
        var hand = hint.Picture("hand", Icons.Hand, Layout.Centered(new(0.5f, 0.66f), new(150, 150)));
        hand.HitTarget = false;
        hand.Node.Add(new Pulse());
        hint.Label(
            "TAP TO PLAY",
            TextStyle.Title.Sized(84f),
            Layout.Centered(new(0.5f, 0.18f), new(640, 110))
        ).HitTarget = false;

        var levelHolder = Holder("levelText");
        var level = HudTemplates.Level(
            levelHolder,
            Progress.CurrentLevelId,
            Layout.Centered(new(0.5f, 0.875f), new(520, 120))
        );
        level.Node.Name = "levelText";
        SeenThrough(level.Node, levelHolder);

        ButtonParts Round(string name, ButtonLook look, Sprite icon, UiRect rect)
        {
            var holder = Holder(name);
            var parts = holder.IconButton(name, look, icon, rect);
            SeenThrough(parts.Node, holder);
            return parts;
        }
        var shop = Round(
            "shopSkinsButton",
            Buttons.RoundBlue,
            Icons.Hanger,
            UiRect.At(new(0f, 0.76f), new(170, 170), new(120, 0))
        );
        var settings = Round(
            "settingButton",
            Buttons.RoundBlue,
            Icons.Gear,
            UiRect.At(new(1f, 0.875f), new(150, 150), new(-110, 0))
        );
        var heroMode = Round(
            HeroModeScreens.HomeButtonName,
            Buttons.RoundGo,
            Icons.Heroes,
            HeroModeScreens.HomeButtonPlace()
        );

        HeroModeProgress Marks(HeroType hero)
        {
            var holder = Holder(hero + " progress");
            var marks = HudTemplates.ModeProgress(holder, hero, 10, Layout.Centered(new(0.5f, 0.8f), new(500, 110)));
            SeenThrough(marks.Node, holder);
            return marks;
        }
        var (ozmal, teleport) = (Marks(HeroType.Ozmal), Marks(HeroType.Teleport));
        screen.Add(
            new HomePanel
            {
                playButtons = [play],
                shopSkinsButton = shop.Button,
                settingButton = settings.Button,
                heroModeButton = heroMode.Button,
                tapToStartObject = hint.Require<UiRect>(),
                uiImages = [hintFade, Faded(shop.Node), Faded(settings.Node), Faded(heroMode.Node)],
                ozmalModeProgress = ozmal,
                teleportModeProgress = teleport,
            }
        );
        return screen;
    }

    public static Node InGame()
    {
        var screen = Layout.Screen(PanelName.InGame);
        screen.StartsHidden = false;
        var enemies = HudTemplates.Enemies(screen, Layout.Centered(new(0.5f, 0.955f), new(700, 110)));
        // A figure or a hazard high in the view stands partly behind the row of heads: it fades, as the buttons do.
        var sight = new InSight();
        SeeThrough.On(enemies.Node, sight.Add);
        enemies.Node.Add(new KeepWordsOff());
        HudTemplates.Combo(screen, Layout.Centered(new(0.5f, 0.8f), new(1000, 240)), KillSeries);
        SkillHud.Place(screen, sight);
        screen.Add(new InGamePanel { enemyStatus = enemies });
        return screen;
    }

    /// <summary>The words and horns of a kill series: each kill soon after the one before climbs a step.</summary>
    static readonly (string, Color, IReadOnlyList<AudioClip>)[] KillSeries =
    [
        ("NICE!", Palette.Common, Art.Sound.VokrinSounds.FirstBlood.Clips),
        ("DOUBLE!", Palette.Go, Art.Sound.VokrinSounds.DoubleKill.Clips),
        ("TRIPLE!", Palette.Ad, Art.Sound.VokrinSounds.TripleKill.Clips),
        ("MEGA!", Palette.Rare, Art.Sound.VokrinSounds.QuadraKill.Clips),
        ("ULTRA!", Palette.Hot, Art.Sound.VokrinSounds.PentaKill.Clips),
        ("LEGENDARY!", Palette.Epic, Art.Sound.VokrinSounds.LegendaryKill.Clips),
    ];

    public static Node Tutorial()
    {
        var screen = Layout.Screen(PanelName.Tutorial);
        screen.Dim();
        var board = Skin.Panel("HOW TO PLAY", Layout.Centered(new(0.5f, 0.56f), new(900, 1180)));
        screen.Attach(board.Node);
        var content = board.Content;
        var picture = content.Place(
            "picture",
            Layout.Centered(new(0.5f, 0.6f), new(760, 700)),
            new Image(Art.Panels.Well) { Sliced = true }
        );
        var pictureFade = picture.Add(new CanvasGroup { BlocksPointer = false });
        var motion = TutorialPicture(picture);
        var words = content.Place("words", Layout.Centered(new(0.5f, 0.17f), new(760, 110)));
        var wordsFade = words.Add(new CanvasGroup { BlocksPointer = false });
        string[] beats = ["PRESS", "DRAG", "RELEASE"];
        var labels = new Graphic[beats.Length];
        for (var i = 0; i < beats.Length; i++)
            labels[i] = words.Label(
                beats[i],
                // Sized so that the longest word keeps clear of its neighbours.
                TextStyle.Button.Sized(46f),
                UiRect.At(new((i + 0.5f) / beats.Length, 0.5f), new(760f / beats.Length, 100))
            );
        motion.words = labels;
        var close = content.Button(
            "closeButton",
            Buttons.Go,
            "GOT IT",
            Layout.Centered(new(0.5f, 0.03f), new(440, 150))
        );
        screen.Add(
            new TutorialPanel
            {
                uiImages = [pictureFade, wordsFade],
                closeButton = close.Button,
                closeButtonImage = close.Node.Get<CanvasGroup>() ?? close.Node.Add(new CanvasGroup()),
            }
        );
        return screen;
    }

    /// <summary>How much of the play the skin offer's dim covers.</summary>
    const float SkinAlertDim = 0.93f;

    public static Node SkinAlert()
    {
        var screen = Layout.Screen(PanelName.SkinAlert);
        // The claim sits above the foot of the screen, which the medium ad and the banner take.
        var container = screen.Place("container", UiRect.Fill());
        // The offer comes just after a win, and the view still centres the hero where the new skin is shown: the play
        // is all but put out, so that he is not seen through the glow as a ghost behind the new look.
        container.Dim(SkinAlertDim);
        Node Glow(string name, Color color) =>
            container.Place(
                name,
                Layout.Centered(new(0.5f, 0.65f), new(1100, 1100)),
                new Image(AlertArt.Glow) { Color = color, HitTarget = false }
            );
        // A ribbon in the rarity's colour, so the offer's worth reads before its words.
        Node Title(string name, string text, Color color)
        {
            var ribbon = container.Place(
                name,
                Layout.Centered(new(0.5f, 0.89f), new(900, 190)),
                new Image(Art.Panels.Ribbon)
                {
                    Sliced = true,
                    Color = color,
                    HitTarget = false,
                }
            );
            ribbon.Label(text, TextStyle.Title.Sized(96f), UiRect.Fill(20f)).HitTarget = false;
            return ribbon;
        }
        var (common, rare, epic) = (
            Glow("commonBg", Palette.Common),
            Glow("rareBg", Palette.Rare),
            Glow("epicBg", Palette.Epic)
        );
        var titles = (
            Title("commonTitle", "NEW SKIN!", Palette.Common),
            Title("rareTitle", "RARE SKIN!", Palette.Rare),
            Title("epicTitle", "EPIC SKIN!", Palette.Epic)
        );
        var picture = container
            .Place(
                "skinPicture",
                Layout.Centered(new(0.5f, 0.65f), new(560, 560)),
                new Image { PreserveAspect = true, HitTarget = false }
            )
            .Require<Image>();
        var preview = container
            .Place("previewImage", Layout.Centered(new(0.5f, 0.59f), new(820, 820)))
            .Add(new RawImage(Texture.White) { HitTarget = false });
        var claimAds = container.AdButton(
            "claimByAdsButton",
            "CLAIM",
            Layout.Centered(new(0.5f, 0.425f), new(560, 170))
        );
        var claimFree = container.Button(
            "claimFreeButton",
            Buttons.Go,
            "CLAIM",
            Layout.Centered(new(0.5f, 0.425f), new(560, 170))
        );
        var closeText = container.Label(
            "No, thanks",
            TextStyle.Small,
            Layout.Centered(new(0.5f, 0.362f), new(420, 70))
        );
        closeText.Node.Name = "closeButton";
        // The words are the button, so they take the tap themselves.
        closeText.HitTarget = true;
        var close = closeText.Node.Add(new Button());
        screen.Add(
            new SkinAlertPanel
            {
                claimByAdsButton = claimAds.Button,
                claimFreeButton = claimFree.Button,
                closeButton = close,
                closeText = closeText,
                showSfx = [.. Art.Sound.VokrinSounds.Buy.Clips],
                container = container,
                commonBg = common,
                rareBg = rare,
                epicBg = epic,
                commonTitle = titles.Item1,
                rareTitle = titles.Item2,
                epicTitle = titles.Item3,
                previewImage = preview,
                skinPicture = picture,
                mrecPlace = screen.Mrec(),
            }
        );
        return screen;
    }

    /// <summary>A ledge, the hero, a finger, the aim's arrow and the dotted shot, which the motion moves on a loop.</summary>
    static TutorialMotion TutorialPicture(Node picture)
    {
        var heroStart = new Vector2(-220f, -200f);
        var ledge = new Vector2(200f, 170f);
        picture.Place(
            "ledge",
            Layout.Centered(new(0.5f, 0.5f), new(300, 44), ledge + new Vector2(40f, -70f)),
            new Image(Art.Panels.Pill)
            {
                Sliced = true,
                Color = Palette.Ink.Lighter(0.3f),
                HitTarget = false,
            }
        );
        picture.Place(
            "floor",
            UiRect.Band(0f, 70f, 20f),
            new Image(Art.Panels.Pill)
            {
                Sliced = true,
                Color = Palette.Ink.Lighter(0.3f),
                HitTarget = false,
            }
        );
        var dots = new UiRect[7];
        for (var i = 0; i < dots.Length; i++)
            dots[i] = picture
                .Place(
                    $"dot {i}",
                    Layout.Centered(new(0.5f, 0.5f), new(26, 26)),
                    new Image(TutorialArt.Dot) { HitTarget = false }
                )
                .Require<UiRect>();
        var hero = picture.Place(
            "hero",
            Layout.Centered(new(0.5f, 0.5f), new(150, 176)),
            new Image(HeroPortraits.Vokrin) { PreserveAspect = true, HitTarget = false }
        );
        var arrow = picture.Place(
            "arrow",
            Layout.Centered(new(0.5f, 0.5f), new(110, 110)),
            new Image(TutorialArt.Arrow) { HitTarget = false }
        );
        var ring = picture
            .Place(
                "ring",
                Layout.Centered(new(0.5f, 0.5f), new(90, 90)),
                new Image(TutorialArt.Ring) { HitTarget = false }
            )
            .Require<Image>();
        var hand = picture.Place(
            "hand",
            Layout.Centered(new(0.5f, 0.5f), new(150, 150)),
            new Image(Icons.Hand) { PreserveAspect = true, HitTarget = false }
        );
        return picture.Add(
            new TutorialMotion
            {
                hand = hand.Require<UiRect>(),
                ring = ring,
                hero = hero.Require<UiRect>(),
                arrow = arrow.Require<UiRect>(),
                dots = dots,
                heroStart = heroStart,
                ledge = ledge,
                // The drag ends on the way to the ledge, so the hero flies where the arrow last pointed.
                pressAt = new(-40f, -120f),
                dragTo = new(-10f, -15f),
                words = [],
            }
        );
    }

    static CanvasGroup Faded(Node node) => node.Get<CanvasGroup>() ?? node.Add(new CanvasGroup());
}

/// <summary>Breathes gently, so that an idle hint reads as alive.</summary>
public sealed class Pulse : Component, IUpdate
{
    const float Rate = 2.2f;
    const float Depth = 0.05f;

    public void Update() => Node.LocalScale = new(1f + Depth * MathF.Sin((float)World.Clock.UnscaledNow * Rate));
}
