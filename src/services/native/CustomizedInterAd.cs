using Shared;

/// <summary>
/// A full-screen ad of our own: up to three native ads stacked in a column, drawn by the platform class over a
/// screen that holds a countdown and, once it has run, a close button. While it shows, the game is frozen and the
/// sound paused. It marks a native ad as loaded when the bridge says so, and forgets that once the ad was shown.
/// </summary>
public sealed class CustomizedInterAd : Component, IUpdate
{
    const float ExtraFirstSecond = 0.5f;
    const float Gap = 50f;
    const float LongestAd = 800f;
    const float ReferenceHeight = 1920f;

    public float duration = 5f;

    /// <summary>The canvas's reference size and how much its height counts against its width, 0 to 1.</summary>
    public Vector2 referenceResolution = new(1080f, 1920f);
    public float matchWidthOrHeight = 0.5f;

    public required UiRect anchorPointAdAreaBegin;
    public required UiRect anchorPointAdAreaEnd;
    public required Text textCoutdown;
    public required Image imageFilled;
    public required Engine.Button buttonClose;

    public float time;
    public bool finished = true;
    float cachedTimeScale = 1f;
    bool cachedAudioStatus;
    Action? actionClosed;

    /// <summary>The native ad units, in column order.</summary>
    public required string[] id_native_list;

    public readonly Dictionary<string, bool> adLoadedData = [];

    /// <summary>The screen of this game, found among the scenes' objects, hidden ones too, and kept from then on.</summary>
    public static CustomizedInterAd? Instance
    {
        get
        {
            var slot = World.Current.Get<Slot>();
            if (slot.Screen.IsAlive())
                return slot.Screen;
            slot.Screen = World.Current.Scenes.Find<CustomizedInterAd>(includeInactive: true);
            slot.Screen?.Node.KeepAcrossScenes();
            return slot.Screen;
        }
    }

    /// <summary>Binds the close button and hears which native ads have loaded. Called once before the first show.</summary>
    public void Initiate()
    {
        Listen(buttonClose.Clicked, Close);
        ApplovinMaxUtils.OnNativeLoaded += (id, _) => SetAdLoaded(id);
    }

    public void Show(Action? callback)
    {
        var loaded = LoadedCount();
        if (loaded == 0)
        {
            Log.Warning("no ad loaded, close customized inter ads now");
            callback?.Invoke();
            return;
        }
        Node.Active = true;
        time = duration + ExtraFirstSecond;
        finished = false;
        textCoutdown.Content = $"{duration:0}";
        imageFilled.FillAmount = 1f;
        textCoutdown.Node.Active = true;
        imageFilled.Node.Active = true;
        buttonClose.Node.Active = false;
        actionClosed = callback;
        ShowAd();
    }

    public void Close()
    {
        HideAd();
        Node.Active = false;
        var closed = actionClosed;
        actionClosed = null;
        closed?.Invoke();
    }

    /// <summary>Ids that are not in the list are not ours, and are ignored.</summary>
    public void SetAdLoaded(string id)
    {
        if (adLoadedData.ContainsKey(id))
            adLoadedData[id] = true;
    }

    public void LoadAd()
    {
        var receiver = ApplovinMaxUtils.instance;
        for (var i = 0; i < id_native_list.Length; i++)
        {
            var id = id_native_list[i];
            adLoadedData.TryAdd(id, false);
            // One after another, so that the platform is not asked for three at once.
            receiver?.CreateNativeDelayed(id, 1 + 2 * i);
            ApplovinMaxUtils.SetNativeVisible(id, false);
        }
    }

    /// <summary>Lays the loaded ads out in a column between the two anchors, each at most 800 pixels high.</summary>
    public void ShowAd()
    {
        var clock = World.Clock;
        var audio = World.Get<Audio>();
        (cachedTimeScale, cachedAudioStatus) = (clock.Scale, audio.Paused);
        (clock.Scale, audio.Paused) = (0f, true);

        var n = LoadedCount();
        foreach (var id in id_native_list)
            ApplovinMaxUtils.SetNativeVisible(id, true);

        var (width, height) = (Host.Current.ViewSize.X, Host.Current.ViewSize.Y);
        var s = ScaleFactor(width, height);
        var top = s * -anchorPointAdAreaBegin.Offset.Y;
        var gap = height / ReferenceHeight * Gap;
        var each = MathF.Min((height - s * anchorPointAdAreaEnd.Offset.Y - top - gap * (n - 1)) / n, LongestAd);
        foreach (var id in id_native_list)
        {
            if (!adLoadedData.GetValueOrDefault(id))
                continue;
            ApplovinMaxUtils.UpdateNative(id, 0, top, width, each);
            Log.Warning("top: " + top);
            top += gap + each;
        }
    }

    public void HideAd()
    {
        (World.Clock.Scale, World.Get<Audio>().Paused) = (cachedTimeScale, cachedAudioStatus);
        foreach (var id in id_native_list)
        {
            ApplovinMaxUtils.SetNativeVisible(id, false);
            // A native ad is seen once; the one created next takes its place.
            adLoadedData[id] = false;
        }
        LoadAd();
    }

    public void Update()
    {
        if (finished)
            return;
        time -= World.Clock.UnscaledDelta;
        if (time > 0f && time < duration)
        {
            textCoutdown.Content = $"{(int)(time + 0.99f)}";
            imageFilled.FillAmount = Maths.Clamp01(time / duration);
        }
        if (time < 0f)
        {
            finished = true;
            textCoutdown.Node.Active = false;
            imageFilled.Node.Active = false;
            buttonClose.Node.Active = true;
        }
    }

    /// <summary>As a canvas scaled to match its reference width or height, or a blend of the two, reckons it.</summary>
    public float ScaleFactor(float width, float height)
    {
        var match = Maths.Clamp01(matchWidthOrHeight);
        var log = float.Lerp(
            MathF.Log2(width / referenceResolution.X),
            MathF.Log2(height / referenceResolution.Y),
            match
        );
        return MathF.Pow(2f, log);
    }

    int LoadedCount()
    {
        var count = id_native_list.Count(id => adLoadedData.GetValueOrDefault(id));
        Log.Warning("loaded count: " + count);
        return count;
    }

    sealed class Slot
    {
        public CustomizedInterAd? Screen;
    }
}
