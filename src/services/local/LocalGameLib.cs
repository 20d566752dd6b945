namespace Shared.Local;

/// <summary>
/// The house stand-in for the platform class behind the bridge: it draws the MREC and the native ads as our own
/// cards and answers through the receiver, a few frames later, in the message texts that the receiver reads.
/// </summary>
public sealed class LocalGameLib(AdBehaviour behaviour) : IGameLibClass
{
    /// <summary>The desktop window stands for the phone's activity.</summary>
    public object CurrentActivity { get; } = "window";

    /// <summary>As many dots per inch as a phone of the view's width would have.</summary>
    public float ScreenDpi => AdEvents.Current.var_ScreenDensity.Value * 160f;

    readonly Dictionary<string, Rect> _nativePlaces = [];
    float _mrecScale = 1f;
    Rect _mrec;
    string _mrecUnit = "";
    bool _mrecLoaded;

    public void CallStatic(string methodName, params object[] args)
    {
        if (args.Length == 0 || args[0] != CurrentActivity)
        {
            Reject(methodName, args, "the activity comes first");
            return;
        }
        switch (methodName, args.Length)
        {
            case ("createMrec", 3) when args[1] is string unit && args[2] is float:
                _mrecUnit = unit;
                Fill(unit, "NotifyMrecLoaded", "NotifyMrecLoadFailed", unit, () => _mrecLoaded = true);
                break;
            case ("updateMrec", 5) when args[1..] is [int width, int height, int top, int left]:
                _mrec = new(left, top, width, height);
                break;
            case ("updateMrecScale", 2) when args[1] is float scale:
                _mrecScale = scale;
                break;
            case ("showMrec", 1):
                ShowMrec();
                break;
            case ("hideMrec", 1):
                AdScreen.Current.HideMrec();
                break;
            case ("createNativeAd", 2) when args[1] is string unit:
                Fill(unit, "NotifyNativeLoaded", "NotifyNativeLoadFailed", unit + "|house");
                break;
            case ("setNativeAdVisible", 3) when args[1] is string unit && args[2] is bool visible:
                AdScreen.Current.SetNative(unit, _nativePlaces.GetValueOrDefault(unit), visible);
                break;
            case ("updateNativeAdPosition", 6)
                when args[1..] is [string unit, int top, int left, int width, int height]:
                _nativePlaces[unit] = new(left, top, width, height);
                AdScreen.Current.MoveNative(unit, _nativePlaces[unit]);
                break;
            default:
                Reject(methodName, args, "no such method with these arguments");
                break;
        }
    }

    /// <summary>An MREC that has loaded is seen, and its impression paid, at nothing.</summary>
    void ShowMrec()
    {
        AdScreen.Current.ShowMrec(_mrec, _mrecScale, _mrecLoaded);
        if (_mrecLoaded)
            Answers.Current.Later(() =>
                ApplovinMaxUtils.instance?.SendMessage(
                    "NotifyMrecPaid",
                    $"0|{LocalAdMediation.NetworkName}|{_mrecUnit}"
                )
            );
    }

    /// <summary>Answers a creation with loaded, or with a failure; a house ad that is never ready does not answer.</summary>
    void Fill(string unit, string loaded, string failed, string loadedText, Action? onLoaded = null)
    {
        if (behaviour == AdBehaviour.NeverReady)
            return;
        Answers.Current.Later(() =>
        {
            var receiver = ApplovinMaxUtils.instance;
            if (receiver is null)
                return;
            if (behaviour == AdBehaviour.NoFill)
                receiver.SendMessage(failed, unit);
            else
            {
                onLoaded?.Invoke();
                receiver.SendMessage(loaded, loadedText);
            }
        });
    }

    static void Reject(string methodName, object[] args, string reason) =>
        Log.Warning(
            $"{ApplovinMaxUtils.ClassName}.{methodName}({string.Join(", ", args.Select(a => a?.GetType().Name ?? "null"))}): {reason}."
        );
}
