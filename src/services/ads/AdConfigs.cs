using Shared.SO;

namespace Shared;

/// <summary>The ids and switches of the ads the game ships with; remote configuration may change some of them.</summary>
public static class AdConfigs
{
    public static SOAdConfig House() =>
        new()
        {
            sdkKey = "wallbound-house",
            appOpenId = "house-app-open",
            interstitialId = "house-interstitial",
            rewardedAdId = "house-rewarded",
            bannerId = "house-banner",
            enableMrec = true,
            mrecAdId = "house-mrec",
            adaptiveBannerId = "house-adaptive-2\nhouse-adaptive-1",
            enableCollapsibleBanner = true,
            collapsibleBannerId = "house-collapsible-2\nhouse-collapsible-1",
            collapsibleBannerShowDelayTime = 1f,
        };
}
