/*
 * Carries the ad settings between the preferences store, the shared ad config and the remote
 * service. RemoteConfigController drives it in a fixed order: the cache is loaded into the config,
 * the config's values become the service's defaults, and after a successful fetch the service's
 * values are reflected and saved. The config object is the working copy for all settings but the
 * banner type, whose text is also held here beside the enum made from it. A value of the wrong
 * kind is logged and the present one stays.
 */
using Shared.SO;

namespace Shared;

/// <summary>The ad settings that remote configuration may change, with their cache.</summary>
public sealed class SOAdsRemoteConfigs : Component, IRemoteConfig
{
    /// <summary>
    /// Each key names both the service's value and the cache entry. Renaming one loses the cached
    /// value and no longer matches the key set up in the service.
    /// </summary>
    public const string BannerTypeKey = "banner_type";
    public const string IntervalBetweenAdsKey = "interstitialAd_Interval";
    public const string AdmobAdaptiveBannerIdKey = "admobAdaptiveBannerIdChain";
    public const string AdmobCollapsibleBannerIdKey = "admobCollapsibleBannerIdChain";
    public const string AdmobCollapsibleBannerShowDelayTimeKey = "admobcollapsibleBannerShowDelayTime";

    public required SOAdConfig soAdConfig;

    /// <summary>
    /// The banner type as text, which is what gets cached. Saving the text rather than the enum
    /// keeps an unknown word as it came; it maps to None again at the next load.
    /// </summary>
    string _bannerType = "";

    /// <summary>The cached banner type applies at once, so a run without a fetch keeps the banner of the last one.</summary>
    public void LoadLocalData()
    {
        // Without this check a missing entry would hand the initial empty text to ToBannerType,
        // and the banner type already set in the config would be overwritten with None.
        if (Preferences.Current.Has(BannerTypeKey))
        {
            _bannerType = Cache.GetString(BannerTypeKey, _bannerType);
            soAdConfig.bannerType = ToBannerType(_bannerType);
        }
        // The present value goes in as the fallback, so a missing or unreadable entry assigns the
        // field back to itself.
        soAdConfig.intervalBetweenAds = Cache.GetFloat(IntervalBetweenAdsKey, soAdConfig.intervalBetweenAds);
        soAdConfig.adaptiveBannerId = Cache.GetString(AdmobAdaptiveBannerIdKey, soAdConfig.adaptiveBannerId);
        soAdConfig.collapsibleBannerId = Cache.GetString(AdmobCollapsibleBannerIdKey, soAdConfig.collapsibleBannerId);
        soAdConfig.collapsibleBannerShowDelayTime = Cache.GetFloat(
            AdmobCollapsibleBannerShowDelayTimeKey,
            soAdConfig.collapsibleBannerShowDelayTime
        );
    }

    /// <summary>
    /// Writes every setting, including those whose remote value was rejected, so the cache matches
    /// what the config holds. Called after ReflectData; before it, the old values would be stored.
    /// </summary>
    public void SaveLocalData()
    {
        var preferences = Preferences.Current;
        preferences.SetString(BannerTypeKey, _bannerType);
        preferences.SetFloat(IntervalBetweenAdsKey, soAdConfig.intervalBetweenAds);
        preferences.SetString(AdmobAdaptiveBannerIdKey, soAdConfig.adaptiveBannerId);
        preferences.SetString(AdmobCollapsibleBannerIdKey, soAdConfig.collapsibleBannerId);
        preferences.SetFloat(AdmobCollapsibleBannerShowDelayTimeKey, soAdConfig.collapsibleBannerShowDelayTime);
    }

    public void ReflectData()
    {
        var service = World.Require<IRemoteConfigService>();
        var bannerType = service.GetValue(BannerTypeKey);
        // Null passes as a text because it is what an absent key gives here, no default being set
        // for it; it becomes "" and then None. A number or boolean is refused, and then both the
        // text and the enum stay as they were.
        if (bannerType.Value is string or null)
        {
            _bannerType = bannerType.StringValue;
            soAdConfig.bannerType = ToBannerType(_bannerType);
        }
        else
            Reject(BannerTypeKey, bannerType, "a text", _bannerType);

        // Passed by reference so that the helper can leave the field untouched on a bad value. For
        // a key the service lacks, the default read back is the one GetKeyValue took from this
        // same config.
        ReflectFloat(service, IntervalBetweenAdsKey, ref soAdConfig.intervalBetweenAds);
        ReflectText(service, AdmobAdaptiveBannerIdKey, ref soAdConfig.adaptiveBannerId);
        ReflectText(service, AdmobCollapsibleBannerIdKey, ref soAdConfig.collapsibleBannerId);
        ReflectFloat(service, AdmobCollapsibleBannerShowDelayTimeKey, ref soAdConfig.collapsibleBannerShowDelayTime);

        Log.Debug("Reflected Remote config banner_type with data " + _bannerType);
        Log.Debug($"Reflected Remote config {IntervalBetweenAdsKey} with data {soAdConfig.intervalBetweenAds}");
        Log.Debug("Reflected Remote config admobAdaptiveBannerIdChain with data " + soAdConfig.adaptiveBannerId);
        Log.Debug("Reflected Remote config admobCollapsibleBannerIdChain with data " + soAdConfig.collapsibleBannerId);
        Log.Debug(
            $"Reflected Remote config {AdmobCollapsibleBannerShowDelayTimeKey} with data {soAdConfig.collapsibleBannerShowDelayTime}"
        );
    }

    /// <summary>The banner type has no default: a service without it turns the banner off.</summary>
    public IReadOnlyDictionary<string, object?> GetKeyValue() =>
        new Dictionary<string, object?>
        {
            [IntervalBetweenAdsKey] = soAdConfig.intervalBetweenAds,
            [AdmobAdaptiveBannerIdKey] = soAdConfig.adaptiveBannerId,
            [AdmobCollapsibleBannerIdKey] = soAdConfig.collapsibleBannerId,
            [AdmobCollapsibleBannerShowDelayTimeKey] = soAdConfig.collapsibleBannerShowDelayTime,
        };

    /// <summary>Any case of "admob" or "applovin"; every other text, the empty one too, means no banner.</summary>
    public static AdvertiserType ToBannerType(string text) =>
        text.ToLowerInvariant() switch
        {
            "admob" => AdvertiserType.Admob,
            "applovin" => AdvertiserType.Applovin,
            _ => AdvertiserType.None,
        };

    /// <summary>
    /// A text that spells a number is accepted too: "30" gives 30. Null is not a number, so an
    /// empty remote value keeps the field.
    /// </summary>
    static void ReflectFloat(IRemoteConfigService service, string key, ref float field)
    {
        var remote = service.GetValue(key);
        if (remote.TryGetDouble(out var number))
            field = (float)number;
        else
            Reject(key, remote, "a number", field);
    }

    /// <summary>
    /// Unlike ReflectFloat, null is accepted here and sets the field to "". A number such as 42 is
    /// refused rather than stored as "42".
    /// </summary>
    static void ReflectText(IRemoteConfigService service, string key, ref string field)
    {
        var remote = service.GetValue(key);
        if (remote.Value is string or null)
            field = remote.StringValue;
        else
            Reject(key, remote, "a text", field);
    }

    /// <summary>
    /// Only logs. Keeping the old value is up to the callers, which assign nothing on this path.
    /// </summary>
    static void Reject<T>(string key, ConfigValue remote, string kind, T kept) =>
        Log.Warning($"Remote config {key} has \"{remote.StringValue}\", which is not {kind}; kept {kept}.");
}
