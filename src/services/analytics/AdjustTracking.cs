using Shared.SO;

namespace Shared;

/// <summary>Hands every ad revenue report to the attribution service, whether or not analytics runs.</summary>
public sealed class AdjustTracking : SingletonBehaviour<AdjustTracking>
{
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsDuplicate)
            ListenAlways(AdEvents.Current.e_AdRevenuePaid, LogAdRevenue);
    }

    /// <summary>The attribution service counts every amount in dollars, whatever currency the report names.</summary>
    public void LogAdRevenue(AdResult adResult)
    {
        var source = adResult.advertiser switch
        {
            AdvertiserType.None => null,
            AdvertiserType.Applovin => "applovin_max_sdk",
            AdvertiserType.Admob => "admob_sdk",
            _ => throw new ArgumentOutOfRangeException(nameof(adResult), adResult.advertiser, "No such advertiser."),
        };
        var revenue = new AdRevenue(source)
        {
            Network = adResult.networkName,
            Unit = adResult.adUnitId,
            Placement = adResult.placement,
        };
        revenue.SetRevenue(adResult.revenue, "USD");
        World.Require<IAttribution>().TrackAdRevenue(revenue);
        Log.Warning($"AdjustTracking.LogAdRevenue: value={adResult.revenue} USD");
    }
}
