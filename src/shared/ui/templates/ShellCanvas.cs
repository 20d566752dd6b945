namespace Shared.UI;

/// <summary>
/// The shell's persistent canvas: the registry with every shared panel, each filed under its name, and the preview
/// rig that the skin screens film the heroes with.
/// </summary>
public static class ShellCanvas
{
    /// <summary>Above the modes' own canvases, below the loading screen and the transfer.</summary>
    public const int Order = 50;

    /// <summary>Where the preview models stand, far from any level.</summary>
    public static readonly Vector3 PreviewStage = new(0f, -1000f, 0f);

    /// <summary>The preview camera frames a whole hero, head to feet, with a little room around him.</summary>
    const float PreviewHalfHeight = 0.94f;

    const float PreviewMiddle = 0.44f;

    public static Node Build()
    {
        var root = new Node("Shell canvas");
        root.Add(new Canvas { Order = Order });
        var registry = root.Add(new UIShared());
        var capture = PreviewRig(root);
        (string Name, Node Screen)[] panels =
        [
            (PanelName.Win, WinScreen.Build()),
            (PanelName.Lose, LoseScreen.Build()),
            (PanelName.RateUs, RateUsScreen.Build()),
            (PanelName.Setting, SettingScreen.Build()),
            (PanelName.HeroModeAvailable, HeroModeScreens.Available()),
            (PanelName.HeroMode, HeroModeScreens.Selection()),
            (PanelName.HeroModeUnlocked, HeroModeScreens.Unlocked()),
            (PanelName.HeroModeTrialExpired, HeroModeScreens.TrialExpired()),
            (PanelName.ShopSkins, ShopScreen.Build(capture)),
            (PanelName.Damage, DamageScreen.Build()),
        ];
        foreach (var (name, screen) in panels)
        {
            root.Attach(screen);
            registry.Add(name, screen.Require<Panel>());
        }
        NoAdToastTemplate.Build(root);
        HeroSkinManager.Instance.SetCapture(capture);
        root.Add(new ShellProbe());
        return root;
    }

    static CapturePreviewObject PreviewRig(Node root)
    {
        var rig = new Node("Preview rig") { LocalPosition = PreviewStage };
        root.Attach(rig);
        var camera = rig.Child("Preview camera", new(0f, PreviewMiddle, -12f))
            .Add(
                new Camera
                {
                    Size = PreviewHalfHeight,
                    Far = 40f,
                    Background = Color.Clear,
                }
            );
        return rig.Add(new CapturePreviewObject { previewCamera = camera });
    }
}
