/*
 * Shows, hides and measures the banner and the MREC, the two formats that share the screen with
 * the game. The banner is created once and then only shown or hidden, while the MREC is placed
 * anew by each ShowMrec. ResizeBanner publishes the banner's height in pixels after each load, at
 * start-up and, through Update, when the view changes size.
 */
using Shared.SO;

namespace Shared;

public sealed partial class AppLovinAdsManager
{
    public void ShowBanner()
    {
        // With the switch off no banner was created, and AfterFullScreen calls this without
        // checking.
        if (!config.enableBanner)
            return;
        Log.Warning("ShowBanner");
        Service.ShowBanner(config.bannerId);
    }

    public void HideBanner()
    {
        if (!config.enableBanner)
            return;
        Log.Warning("HideBanner");
        Service.HideBanner(config.bannerId);
    }

    /// <summary>Places an MREC of 300 x 250 density-independent pixels centred on the requester's place.</summary>
    public void ShowMrec(MrecShow mrecShow)
    {
        if (!config.enableMrec || mrecShow.position is not { } position)
            return;
        Log.Warning($"ShowMrec: {mrecShow}");
        // Kept because the later revenue report brings no placement of its own; OnMrecPaid reads
        // it.
        _mrecAdPlacement = mrecShow.placement;
        var density = Service.ScreenDensity;
        var (width, height) = (MrecWidth * density, MrecHeight * density);
        var screenHeight = Host.Current.ViewSize.Y;
        // Y is turned from a height above the bottom into a distance from the top. At density 2
        // the MREC is 600 x 500 pixels, so a centre of (960, 540) in a view 1080 high gives 660
        // and 290.
        ApplovinMaxUtils.UpdateMrec(width, height, position.X - width / 2, screenHeight - (position.Y + height / 2));
        ApplovinMaxUtils.UpdateMrecScale(position.Z);
        ApplovinMaxUtils.ShowMrec();
    }

    public void HideMrec()
    {
        if (!config.enableMrec)
            return;
        Log.Warning("HideMrec");
        ApplovinMaxUtils.HideMrec();
    }

    // The service refreshes a banner that failed by itself, so a failure schedules nothing here.
    void CreateBanner()
    {
        // Creation comes first, since the next two calls refer to the banner by its id.
        Service.CreateBanner(config.bannerId);
        Service.SetBannerBackgroundColor(config.bannerId, new Color(0, 0, 0, 1));
        Service.StartBannerAutoRefresh(config.bannerId);
    }

    void OnBannerLoaded(AdInfo info)
    {
        ResizeBanner();
        Events.e_Banner_LoadSuccess.Raise(
            new()
            {
                adFormat = BannerFormat,
                adUnitId = info.AdUnitIdentifier,
                networkName = info.NetworkName,
            }
        );
    }

    void ResizeBanner()
    {
        var density = Service.ScreenDensity;
        var widthInDp = Host.Current.ViewSize.X / density;
        // The service works in density-independent pixels and the game in pixels: a 1920-pixel
        // view at density 2 asks for width 960, and an answer of 50 becomes 100 pixels.
        Events.var_BannerHeight.Value = Service.GetAdaptiveBannerHeight(widthInDp) * density;
        Events.e_BannerResize.Raise(new(0, Events.var_BannerHeight.Value));
    }
}
