namespace Shared;

public sealed partial class AdMobAdsManager
{
    void OnAdaptiveLoaded()
    {
        Log.Warning("Admob Banner Ad Loaded");
        idChainAdaptiveBanner!.Reset();
        _adaptiveBannerRetryAttemp = 0;
        ApplyVisibility();
        isAdaptiveBannerLoaded = true;
    }

    void OnAdaptiveLoadFailed()
    {
        _adaptiveBannerLoad = Walk(idChainAdaptiveBanner!, ref _adaptiveBannerRetryAttemp, LoadAdaptiveBannerAd);
        isAdaptiveBannerLoaded = false;
    }

    void OnCollapsibleLoaded()
    {
        Log.Warning("admob collapsible banner loaded");
        idChainCollapsibleBanner!.Reset();
        _collapsibleBannerRetryAttemp = 0;
        _collapsibleBannerLoaded = true;
    }

    void OnCollapsibleLoadFailed()
    {
        _collapsibleBannerLoaded = false;
        _collapsibleBannerLoad = Walk(
            idChainCollapsibleBanner!,
            ref _collapsibleBannerRetryAttemp,
            LoadCollapsibleBannerAd
        );
    }

    /// <summary>The player closed it: it loads again at once, but may not show again for a while.</summary>
    void OnCollapsibleClosed()
    {
        _collapsibleBannerLoaded = false;
        _collapsibleBannerLoad = Later(LoadCollapsibleBannerAd, ReloadAfterCloseDelay);
        _collapsibleBannerView?.Hide();
        doneCollapsibleBannerInterval = false;
        Later(() => doneCollapsibleBannerInterval = true, CollapsibleInterval);
    }

    /// <summary>
    /// The next id up the chain after a second, or, once the first id failed too, the last id again after a pause
    /// of 2, 4, 8 ... up to 128 s.
    /// </summary>
    CancellationTokenSource Walk(AdmobIdChain chain, ref int attempts, Action load)
    {
        if (chain.currentIndex != 0)
        {
            chain.currentIndex = Math.Max(0, chain.currentIndex - 1);
            return Later(load, chain.reloadDelayed);
        }
        chain.Reset();
        attempts++;
        return Later(load, Math.Clamp(MathF.Pow(2, attempts), ShortestPause, LongestPause));
    }

    void ApplyVisibility()
    {
        if (_adaptiveBannerView is null)
            return;
        if (_isShowingBannerAd && config.enableAdaptiveBanner)
        {
            _adaptiveBannerView.Show();
            Log.Warning("Show adaptive banner");
        }
        else
        {
            Log.Warning("Hide adaptive banner");
            _adaptiveBannerView.Hide();
        }
    }
}
