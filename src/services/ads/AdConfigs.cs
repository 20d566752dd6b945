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

    /// <summary>The native ad units of the native-ad screen, in column order.</summary>
    public static string[] NativeIds() => ["4a1f0c9e2b7d3e58", "9c3e7a105f2b8d46", "e21b6d84a0c7f392"];
}
