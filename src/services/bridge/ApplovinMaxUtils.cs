using System.Globalization;
using Shared;

/// <summary>
/// The bridge to the platform class that owns the MREC and the native ad views. The static operations call the
/// class; the receiver, one persistent object of this name, hears its messages and raises them as events.
/// </summary>
public sealed partial class ApplovinMaxUtils : Component
{
    public const string ReceiverName = "ApplovinMaxUtils";
    public const string ClassName = "com.android.gamelib.ApplovinMaxUtils";

    /// <summary>Failed loads of each native ad since its last success.</summary>
    public readonly Dictionary<string, int> retryAttemps = [];

    /// <summary>The receiver made by <see cref="Initiate"/>; messages sent before it exists are lost.</summary>
    public static ApplovinMaxUtils? instance
    {
        get => Events.Receiver.OrNull();
        private set => Events.Receiver = value;
    }

    public static event Action OnMrecLoaded
    {
        add => Events.MrecLoaded += value;
        remove => Events.MrecLoaded -= value;
    }

    public static event Action OnMrecLoadFailed
    {
        add => Events.MrecLoadFailed += value;
        remove => Events.MrecLoadFailed -= value;
    }

    /// <summary>Revenue, network name, unit id.</summary>
    public static event Action<double, string, string> OnMrecPaid
    {
        add => Events.MrecPaid += value;
        remove => Events.MrecPaid -= value;
    }

    /// <summary>Makes the receiver. A second call makes a second one, which takes the messages from then on.</summary>
    public static ApplovinMaxUtils Initiate()
    {
        var node = new Node(ReceiverName);
        var receiver = node.Add(new ApplovinMaxUtils());
        node.KeepAcrossScenes();
        instance = receiver;
        return receiver;
    }

    public static void CreateMrec(string adUnitId)
    {
        var dpi = Class.ScreenDpi;
        CreateMrec(adUnitId, dpi > 0 ? dpi / 160f : 1f);
    }

    public static void CreateMrec(string adUnitId, float scaleFactor) => Call("createMrec", adUnitId, scaleFactor);

    /// <summary>The platform takes the top before the left, each in whole pixels.</summary>
    public static void UpdateMrec(float width, float height, float left, float top) =>
        Call("updateMrec", (int)width, (int)height, (int)top, (int)left);

    public static void UpdateMrecScale(float scale) => Call("updateMrecScale", scale);

    public static void ShowMrec() => Call("showMrec");

    public static void HideMrec() => Call("hideMrec");

    /// <summary>Hands one message of the platform class to its handler; a message of no known name is reported.</summary>
    public void SendMessage(string message, string text)
    {
        switch (message)
        {
            case "NotifyMrecLoaded":
                NotifyMrecLoaded(text);
                break;
            case "NotifyMrecLoadFailed":
                NotifyMrecLoadFailed(text);
                break;
            case "NotifyMrecPaid":
                NotifyMrecPaid(text);
                break;
            case "NotifyNativeLoaded":
                NotifyNativeLoaded(text);
                break;
            case "NotifyNativeLoadFailed":
                NotifyNativeLoadFailed(text);
                break;
            case "NotifyNativePaid":
                NotifyNativePaid(text);
                break;
            case "Log":
                Log.Debug(text);
                break;
            case "LogWarning":
                Log.Warning(text);
                break;
            case "LogError":
                Log.Error(text);
                break;
            default:
                Log.Warning($"{ReceiverName} has no message \"{message}\"; ignored \"{text}\".");
                break;
        }
    }

    public void NotifyMrecLoaded(string _) => Events.MrecLoaded?.Invoke();

    public void NotifyMrecLoadFailed(string _) => Events.MrecLoadFailed?.Invoke();

    public void NotifyMrecPaid(string text)
    {
        if (ParsePaid("NotifyMrecPaid", text) is (var revenue, var network, var unit))
            Events.MrecPaid?.Invoke(revenue, network, unit);
    }

    /// <summary>Revenue, network name and unit id from "revenue|network|unit", with a point as decimal separator.</summary>
    static (double, string, string)? ParsePaid(string message, string text)
    {
        var fields = text.Split('|');
        if (fields.Length < 3)
        {
            Log.Warning($"{message} needs revenue|network|unit; ignored \"{text}\".");
            return null;
        }
        if (!double.TryParse(fields[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var revenue))
        {
            Log.Warning($"{message} has a revenue \"{fields[0]}\" that is not a number; ignored \"{text}\".");
            return null;
        }
        return (revenue, fields[1], fields[2]);
    }

    static IGameLibClass Class => World.Current.Require<IGameLibClass>();

    static BridgeEvents Events => World.Current.Get<BridgeEvents>();

    static void Call(string methodName, params object[] args) =>
        Class.CallStatic(methodName, [Class.CurrentActivity, .. args]);

    /// <summary>The listeners of the bridge, one set per game.</summary>
    sealed class BridgeEvents
    {
        public ApplovinMaxUtils? Receiver;
        public Action? MrecLoaded;
        public Action? MrecLoadFailed;
        public Action<double, string, string>? MrecPaid;
        public Action<string, string>? NativeLoaded;
        public Action<string>? NativeLoadFailed;
        public Action<double, string, string>? NativePaid;
    }
}
