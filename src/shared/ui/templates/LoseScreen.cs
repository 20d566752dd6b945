/*
 * Builds four shell screens: the lose panel, the rate-us panel, the settings and the damage flash.
 * Each Build makes a screen with Layout.Screen, hangs the visible parts on it and adds the panel
 * component that holds references to them. ShellCanvas.Build calls each one and then asks the
 * returned node for its Panel, so that component must be on the root node. Settings also binds its
 * switches to SharedVars.Current, which must be set by then.
 */
using Art;

namespace Shared.UI;

/// <summary>The lose panel: a revive for an ad, or a plain retry.</summary>
public static class LoseScreen
{
    public static Node Build()
    {
        var screen = Layout.Screen(PanelName.Lose);
        screen.Dim();
        var board = Skin.Panel("FAILED", Layout.Centered(new(0.5f, 0.62f), new(860, 900)));
        screen.Attach(board.Node);
        var content = board.Content;
        content.Picture("heart", Icons.Retry, Layout.Centered(new(0.5f, 0.8f), new(230, 230)));
        content
            .Label(
                "Down, not out. Get back up and finish the job?",
                TextStyle.Body,
                Layout.Centered(new(0.5f, 0.56f), new(700, 130))
            )
            .Wrap = true;
        var revive = content.AdButton("reviveButton", "REVIVE", Layout.Centered(new(0.5f, 0.33f), new(600, 170)));
        var noThanks = content.Button(
            "noThanksButton",
            Buttons.Decline,
            "NO THANKS",
            Layout.Centered(new(0.5f, 0.09f), new(440, 120))
        );
        // Mrec runs while the initializer is filled in, so the ad place becomes the screen's last
        // child and is drawn above the board.
        screen.Add(
            new LosePanel
            {
                reviveButton = revive.Button,
                noThanksButton = noThanks.Button,
                mrecPlace = screen.Mrec(),
            }
        );
        return screen;
    }
}

/// <summary>The rate-us panel: five stars, then a rate button in place of the close button.</summary>
public static class RateUsScreen
{
    public static Node Build()
    {
        var screen = Layout.Screen(PanelName.RateUs);
        screen.Dim();
        var board = Skin.Panel("RATE US", Layout.Centered(new(0.5f, 0.55f), new(880, 800)));
        screen.Attach(board.Node);
        var content = board.Content;
        content.Label("Enjoying the game?", TextStyle.Body.Sized(54f), Layout.Centered(new(0.5f, 0.85f), new(720, 80)));
        content.Label("Tap a star to rate it", TextStyle.Small, Layout.Centered(new(0.5f, 0.72f), new(720, 50)));
        var row = content.Place("starButtons", Layout.Centered(new(0.5f, 0.5f), new(740, 150)));
        // Filled from left to right, so index 0 is the first star, though the node names count
        // from 1.
        var stars = new StarButton[5];
        for (var i = 0; i < stars.Length; i++)
        {
            // Each cell takes a fifth of the row: for i = 1 the anchors are 0.2 and 0.4. In a row
            // 740 wide that is 148, less 8 for the gap, so 140. The f in 5f matters, as
            // whole-number division would give 0.
            var cell = row.Place(
                $"star {i + 1}",
                new UiRect
                {
                    AnchorMin = new(i / 5f, 0f),
                    AnchorMax = new((i + 1) / 5f, 1f),
                    Size = new(-8f, 0f),
                }
            );
            var button = cell.Add(new Button { HoverScale = 1.1f, PressScale = 0.85f });
            cell.Add(new Image(Icons.StarEmpty) { PreserveAspect = true });
            // The lit star covers the empty one exactly and takes no taps, so they fall to the
            // cell beneath. StarButton gets this node to show or hide it.
            var lit = cell.Place(
                "on",
                UiRect.Fill(),
                new Image(Icons.Star) { PreserveAspect = true, HitTarget = false }
            );
            stars[i] = cell.Add(new StarButton { on = lit, button = button });
        }
        // Shares its centre with the close button below, which is smaller and drawn over it. The
        // two are meant to be shown in turn, so the panel gets both.
        var rate = content.Button("rateButton", Buttons.Go, "RATE", Layout.Centered(new(0.5f, 0.15f), new(480, 160)));
        var close = content.Button(
            "closeButton",
            Buttons.Decline,
            "LATER",
            Layout.Centered(new(0.5f, 0.15f), new(400, 130))
        );
        screen.Add(
            new RateUsPanel
            {
                starButtons = stars,
                rateButton = rate.Button,
                closeButton = close.Button,
            }
        );
        return screen;
    }
}

/// <summary>The settings panel: three switches, the privacy page, the consent form, the version.</summary>
public static class SettingScreen
{
    public static Node Build()
    {
        var screen = Layout.Screen(PanelName.Setting);
        screen.Dim();
        var board = Skin.Panel("SETTINGS", Layout.Centered(new(0.5f, 0.62f), new(860, 1060)));
        screen.Attach(board.Node);
        var content = board.Content;
        // The switches keep the Variable objects found here. Were Current replaced after the
        // build, they would still point at the old ones.
        var vars = SharedVars.Current;
        (Sprite Icon, string Name, string Field, Variable<bool> Setting)[] rows =
        [
            (Icons.Sound, "SOUND", "soundSwitch", vars.SoundEnable),
            (Icons.Music, "MUSIC", "musicSwitch", vars.MusicEnable),
            (Icons.Vibrate, "VIBRATE", "vibrateSwitch", vars.VibrateEnable),
        ];
        // Rows sit at 0.87, 0.68 and 0.49 of the content's height. A fourth would come to 0.30 and
        // run into the buttons at 0.26.
        for (var i = 0; i < rows.Length; i++)
        {
            // The caption is also the node's name, so rewording it renames the node.
            var row = content.Place(
                rows[i].Name,
                Layout.Centered(new(0.5f, 0.87f - i * 0.19f), new(720, 160)),
                new Image(Panels.Well) { Sliced = true }
            );
            row.Picture("icon", rows[i].Icon, UiRect.At(new(0f, 0.5f), new(104, 104), new(28, 0)));
            row.Label(rows[i].Name, TextStyle.Body, UiRect.At(new(0f, 0.5f), new(320, 70), new(156, 0))).Align = new(
                0f,
                0.5f
            );
            // The "on" picture lies over the "off" one and the setting alone decides how much of it shows, so the
            // switch is built here without a toggle of its own that would keep a state of its own.
            var toggle = row.Place(
                rows[i].Field,
                UiRect.At(new(1f, 0.5f), new(176, 96), new(-30, 0)),
                new Button { PressScale = 0.95f }
            );
            // This picture stays a tap target, while the one over it is made by Picture, which
            // turns that off.
            toggle.Place("Off", UiRect.Fill(0f), new Image(Controls.SwitchOff) { PreserveAspect = true });
            var on = toggle.Picture("On", Controls.SwitchOn, UiRect.Fill(0f));
            // The spread copies the tap clips into a collection of the switch's own. The Button is
            // looked up on the toggle because Place returns the node and not the parts it was
            // given.
            toggle.Add(
                new SettingSwitch
                {
                    boolReference = rows[i].Setting,
                    clickSfx = [.. Art.Sound.ShellSounds.Tap.Clips],
                    _button = toggle.Require<Button>(),
                    _image = on,
                }
            );
        }
        var privacy = content.Button(
            "privacyButton",
            Buttons.Blue,
            "PRIVACY",
            Layout.Centered(new(0.5f, 0.26f), new(340, 130)),
            null
        );
        // Both buttons are built at the centre and then moved 180 units apart from it. At 340 wide
        // each, their inner edges end 10 units from the middle, which leaves a gap of 20.
        privacy.Node.Require<UiRect>().Offset = new(-180, 0);
        var consent = content.Button(
            "consentButton",
            Buttons.Blue,
            "CONSENT",
            Layout.Centered(new(0.5f, 0.26f), new(340, 130)),
            null
        );
        consent.Node.Require<UiRect>().Offset = new(180, 0);
        var version = content.Label("v1.0.0", TextStyle.Small, Layout.Centered(new(0.5f, 0.07f), new(300, 50)));
        var close = board.Node.CloseCorner();
        // The version goes in as a Text, so the panel can set its words.
        screen.Add(
            new SettingPanel
            {
                versionText = version,
                mrecPlace = screen.Mrec(),
                privacyButton = privacy.Button,
                consentButton = consent.Button,
                closeButton = close.Button,
            }
        );
        return screen;
    }
}

/// <summary>The red flash over the whole screen; it never takes a tap.</summary>
public static class DamageScreen
{
    public static Node Build()
    {
        var screen = Layout.Screen(PanelName.Damage);
        // No Dim is laid under the flash, because a dim catches taps and play must go on through
        // this screen.
        var flash = screen
            .Place("damageImage", UiRect.Fill())
            .Add(new Image(Panels.Vignette) { Color = Palette.Danger.WithAlpha(0.85f), HitTarget = false });
        // The flash is switched off on its own, besides the screen starting hidden, so both must
        // be active before any red shows.
        flash.Node.Active = false;
        screen.Add(new DamagePanel { damageImage = flash });
        return screen;
    }
}
