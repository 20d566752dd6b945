namespace Shared.Local;

/// <summary>Where the house ads show: the bottom banner, the collapsible banner and the MREC's own view.</summary>
public enum BannerSlot
{
    /// <summary>The first ad service's banner.</summary>
    Main,

    /// <summary>The second service's adaptive banner.</summary>
    Adaptive,

    Collapsible,
}

/// <summary>
/// The layer of the window that the house ads are drawn on, over everything of the game. The services place their
/// views here in screen pixels from the top left, as a phone's platform views are placed.
/// </summary>
public sealed class AdScreen : Component
{
    /// <summary>Above every canvas of the game.</summary>
    public const int CanvasOrder = 10_000;

    readonly Dictionary<BannerSlot, Node> _banners = [];
    readonly Dictionary<string, Node> _natives = [];
    readonly List<Image> _bannerBackgrounds = [];
    Node _mrec = null!;

    public static AdScreen Current
    {
        get
        {
            var slot = World.Current.Get<Slot>();
            if (slot.Screen.IsAlive())
                return slot.Screen;
            var node = new Node("AdScreen");
            node.Add(new Canvas { Order = CanvasOrder });
            slot.Screen = node.Add(new AdScreen());
            node.KeepAcrossScenes();
            return slot.Screen;
        }
    }

    /// <summary>Called when the player folds the collapsible banner away.</summary>
    public Action? OnCollapsed { get; set; }

    public Color BannerBackground
    {
        set
        {
            foreach (var background in _bannerBackgrounds)
                background.Color = value;
        }
    }

    /// <summary>The full-screen card showing, if any.</summary>
    public FullScreenAdCard? FullScreen { get; private set; }

    protected override void OnCreate()
    {
        foreach (var slot in (BannerSlot[])[BannerSlot.Main, BannerSlot.Adaptive])
        {
            var (banner, background) = AdCards.Banner(
                slot == BannerSlot.Main ? "Banner" : "AdaptiveBanner",
                Tips.Next()
            );
            _bannerBackgrounds.Add(background);
            _banners[slot] = Hidden(banner);
        }
        var (collapsible, fold) = AdCards.CollapsibleBanner(Tips.Next());
        _banners[BannerSlot.Collapsible] = Hidden(collapsible);
        Listen(fold.Clicked, () => OnCollapsed?.Invoke());
        _mrec = Hidden(AdCards.Mrec(Tips.Next()));
        ListenAlways(AdEvents.Current.e_BannerResize, _ => FitBanners());
    }

    public void OpenFullScreen(AdFormat format, Action completed, Action closed)
    {
        var card = AdCards.FullScreen(format, Tips.Next());
        Node.Attach(card.Node);
        FullScreen = card;
        card.Open(
            completed,
            closed: () =>
            {
                FullScreen = null;
                card.Node.Destroy();
                closed();
            }
        );
    }

    public bool IsBannerShown(BannerSlot slot) => _banners[slot].Active;

    public void SetBanner(BannerSlot slot, bool shown)
    {
        FitBanners();
        _banners[slot].Active = shown;
    }

    /// <summary>A rectangle in pixels from the top left, unscaled, and the scale about its centre.</summary>
    public void ShowMrec(Rect pixels, float scale, bool filled)
    {
        Place(_mrec, pixels, scale);
        _mrec.Active = filled;
    }

    public void HideMrec() => _mrec.Active = false;

    public void SetNative(string unit, Rect pixels, bool shown)
    {
        if (!_natives.TryGetValue(unit, out var native))
            _natives[unit] = native = Hidden(AdCards.Native(Tips.Next()));
        Place(native, pixels, 1f);
        native.Active = shown;
    }

    public void MoveNative(string unit, Rect pixels)
    {
        if (_natives.TryGetValue(unit, out var native))
            Place(native, pixels, 1f);
    }

    static float CanvasPerPixel => IOverlay.Size.Y / Host.Current.ViewSize.Y;

    /// <summary>The banners are as tall as the ad services say, in pixels; the collapsible one opens taller.</summary>
    void FitBanners()
    {
        var height = AdEvents.Current.var_BannerHeight.Value * CanvasPerPixel;
        if (height <= 0f)
            return;
        _banners[BannerSlot.Main].Require<UiRect>().Size = new(0, height);
        _banners[BannerSlot.Adaptive].Require<UiRect>().Size = new(0, height);
    }

    static void Place(Node node, Rect pixels, float scale)
    {
        var k = CanvasPerPixel;
        var rect = node.Require<UiRect>();
        rect.Size = pixels.Size * k * scale;
        rect.Offset = new((pixels.X + pixels.Width / 2f) * k, -(pixels.Y + pixels.Height / 2f) * k);
    }

    Node Hidden(Node node)
    {
        node.Active = false;
        return Node.Attach(node);
    }

    sealed class Slot
    {
        public AdScreen? Screen;
    }
}
