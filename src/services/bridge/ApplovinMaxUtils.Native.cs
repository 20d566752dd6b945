using Shared;

public sealed partial class ApplovinMaxUtils
{
    const float LongestNativeRetry = 128f;
    const float ShortestNativeRetry = 2f;

    /// <summary>Unit id and the second field of the message.</summary>
    public static event Action<string, string> OnNativeLoaded
    {
        add => Events.NativeLoaded += value;
        remove => Events.NativeLoaded -= value;
    }

    public static event Action<string> OnNativeLoadFailed
    {
        add => Events.NativeLoadFailed += value;
        remove => Events.NativeLoadFailed -= value;
    }

    /// <summary>Revenue, network name, unit id.</summary>
    public static event Action<double, string, string> OnNativePaid
    {
        add => Events.NativePaid += value;
        remove => Events.NativePaid -= value;
    }

    public static void CreateNative(string adUnitId)
    {
        Log.Warning("TRY TO LOAD NATIVE AD: " + adUnitId);
        Call("createNativeAd", adUnitId);
    }

    /// <summary>Creates the native ad after some seconds of real time, on the receiver.</summary>
    public void CreateNativeDelayed(string adUnitId, float delayed) => CreateNativeLater(adUnitId, delayed).Forget();

    async Routine CreateNativeLater(string adUnitId, float delayed)
    {
        await Wait.RealSeconds(delayed);
        CreateNative(adUnitId);
    }

    public static void SetNativeVisible(string adUnitId, bool visible) => Call("setNativeAdVisible", adUnitId, visible);

    /// <summary>The platform takes the top first, then the left, the width and the height, in whole pixels.</summary>
    public static void UpdateNative(string adUnitId, float x, float y, float w, float h) =>
        Call("updateNativeAdPosition", adUnitId, (int)y, (int)x, (int)w, (int)h);

    public void NotifyNativeLoaded(string text)
    {
        var fields = text.Split('|', 2);
        var unit = fields[0];
        retryAttemps[unit] = 0;
        Events.NativeLoaded?.Invoke(unit, fields.Length > 1 ? fields[1] : "");
    }

    /// <summary>Retries without limit after 2, 2, 4, 8 ... up to 128 s of real time.</summary>
    public void NotifyNativeLoadFailed(string adUnitId)
    {
        var attempts = retryAttemps.GetValueOrDefault(adUnitId);
        var delay = Math.Clamp(MathF.Pow(2, attempts), ShortestNativeRetry, LongestNativeRetry);
        CreateNativeDelayed(adUnitId, delay);
        Log.Warning("native ad load failed: " + adUnitId + ", reload in: " + delay);
        retryAttemps[adUnitId] = attempts + 1;
        Events.NativeLoadFailed?.Invoke(adUnitId);
    }

    public void NotifyNativePaid(string text)
    {
        if (ParsePaid("NotifyNativePaid", text) is (var revenue, var network, var unit))
            Events.NativePaid?.Invoke(revenue, network, unit);
    }
}
