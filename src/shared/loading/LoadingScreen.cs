using Art;
using Shared.UI;

namespace Shared.Managers;

/// <summary>The loading screen: the city of the mode on its way, the game's name, and a bar with its word.</summary>
public static class LoadingScreen
{
    /// <summary>Over the shell's panels; only the transfer covers it.</summary>
    public const int Order = 90;

    /// <summary>
    /// Paints the slowest parts of the screen's first picture, its typeface and its city, on whatever thread calls:
    /// a game can have them made while its window opens.
    /// </summary>
    public static void PaintFirstPicture() =>
        Parallel.Invoke(() => _ = TextStyle.Button.Face.Font.Glyphs, () => _ = LoadingArt.Vokrin.Texture.Pixels);

    public static Node Build()
    {
        var root = new Node("Loading screen");
        root.Add(new Canvas { Order = Order });
        var panel = root.Place("panel", UiRect.Fill());
        var bg = panel.Place("bgImage", UiRect.Fill()).Add(new Image(LoadingArt.Vokrin));
        var logo = panel.Picture("logo", Logo.Title, UiRect.At(new(0.5f, 0.72f), new(940, 520)));
        panel.Add(new ShowWhenPainted { Picture = logo });
        var container = panel.Place("loadingContainer", UiRect.At(new(0.5f, 0f), new(760, 220), new(0, 220)));
        var bar = Skin.Bar(Palette.Amber, UiRect.At(new(0.5f, 0f), new(760, 76)));
        container.Attach(bar.Node);
        bar.Fill.FillAmount = 0f;
        var text = container.Label("LOADING", TextStyle.Button, UiRect.At(new(0.5f, 1f), new(520, 90), new(0, -20)));
        root.Add(
            new LoadingManager
            {
                panel = panel,
                loadingContainer = container,
                loadingBar = bar.Fill,
                loadingText = ShadowText.Follow(text),
                vokrLoading = LoadingArt.Vokrin,
                ozmalLoading = LoadingArt.Ozmal,
                teleportLoading = LoadingArt.Teleport,
                bgImage = bg,
            }
        );
        return root;
    }
}
