/*
 * Starts from events wired in OnCreate, or from a direct call to LoadScene. Every load routine
 * holds the new scene back with AllowActivation until the bar is full, then releases it and waits
 * for IsDone. The start-up routines also poll two flags, which the ad events set, once a frame. No
 * load routine hides the panel: that is left to the LoadingPanelHide event. A single text
 * coroutine is kept in _showLoadingTextRoutine and stopped before another starts.
 */
using Shared.UI;

namespace Shared.Managers;

/// <summary>
/// The loading screen. At start-up it waits for every record, then loads the first mode's scene behind a bar that
/// fills while the ad service gets ready; later it covers every change of mode, and the modes show it while they
/// set up. It outlives every scene.
/// </summary>
public sealed class LoadingManager : SingletonBehaviour<LoadingManager>
{
    /// <summary>
    /// Seconds the bar takes to fill on a first run; the ad wait of 10 s counts from the same
    /// start, so the two do not add up to 17.
    /// </summary>
    public const float FirstSessionTimeLoader = 7f;
    public const float TimeLoader = 6f;

    /// <summary>The first run waits no longer than this for the ad service before it goes on without it.</summary>
    public const float FirstSessionAdWait = 10f;

    /// <summary>How long the bar takes to run on to full once an app-open ad is ready.</summary>
    const float AdReadyRunOn = 0.5f;
    const float TextStep = 0.1f;
    const float SceneChangeIdle = 0.5f;
    public const int FrameRate = 60;

    /// <summary>
    /// Climbs to three dots and back down, so the jump from last to first is also a single dot. Six
    /// steps of 0.1 s make a 0.6 s cycle.
    /// </summary>
    static readonly string[] LoadingTexts = ["LOADING", "LOADING.", "LOADING..", "LOADING...", "LOADING..", "LOADING."];

    public Node panel = null!;
    public Node loadingContainer = null!;
    public Image loadingBar = null!;
    public Text loadingText = null!;
    public Sprite vokrLoading = null!;
    public Sprite ozmalLoading = null!;
    public Sprite teleportLoading = null!;
    public Image bgImage = null!;

    /// <summary>
    /// Set by the ad events and not cleared afterwards, so a report that comes before loading
    /// starts still counts.
    /// </summary>
    bool _isOpenAdsReady;
    bool _isAppLovinAdsReady;
    Coroutine? _showLoadingTextRoutine;

    public bool IsShowing => panel.IsActiveInTree;

    protected override void OnCreate()
    {
        base.OnCreate();
        // A duplicate must not listen, or one event would start two loads.
        if (IsDuplicate)
            return;
        var ads = AdEvents.Current;
        ListenAlways(SharedEvents.Current.LoadData, SetUpAndLoadMainScene);
        ListenAlways(SharedEvents.Current.LoadingPanelShow, () => ShowPanel(true));
        ListenAlways(SharedEvents.Current.LoadingPanelHide, () => ShowPanel(false));
        ListenAlways(ads.e_AppOpen_ShowReady, OnOpenAdsReady);
        ListenAlways(ads.e_AppLovinAdsReady, OnAppLovinAdsReady);
    }

    protected override void OnStart()
    {
        if (!IsDuplicate)
            World.Host.TargetFrameRate = FrameRate;
    }

    public void SetUpAndLoadMainScene()
    {
        ShowLoadingText();
        // Scene names are the SceneType member names, so renaming a member means renaming its
        // scene too. Forget lets the load run on after this method returns.
        LoadMainSceneRoutine(nameof(SceneType.Vokrin)).Forget();
    }

    /// <summary>Changes mode: the transfer covers the screen, and the scene loads behind the loading screen.</summary>
    public void LoadScene(SceneType sceneType)
    {
        var name = sceneType.ToString();
        // Checked before the transfer starts, so a missing scene leaves the current mode on screen
        // and untouched.
        if (!World.Scenes.Has(name))
        {
            Log.Warning($"LoadingManager: the scene {name} is not in this game; staying in {World.Scenes.Active.Name}");
            return;
        }
        LevelTransfer.Instance.Play(
            SceneChangeIdle,
            () =>
            {
                LoadSceneRoutine(name).Forget();
                ShowLoadingText();
                // ShowPanel(true) would hide the container, and the bar with it, so both are
                // switched on here.
                panel.Active = true;
                loadingContainer.Active = true;
                bgImage.Sprite = sceneType switch
                {
                    SceneType.Ozmal => ozmalLoading,
                    SceneType.Teleport => teleportLoading,
                    _ => vokrLoading,
                };
            }
        );
    }

    public void ShowPanel(bool value)
    {
        Log.Debug($"LoadingManager: ShowPanel {value}");
        // Hidden for both values: a mode that shows the panel while it sets up gets the backdrop
        // without the bar.
        loadingContainer.Active = false;
        panel.Active = value;
        _showLoadingTextRoutine?.Stop();
        _showLoadingTextRoutine = value ? Run(ShowLoadingTextRoutine()) : null;
    }

    public void OnOpenAdsReady() => _isOpenAdsReady = true;

    public void OnAppLovinAdsReady() => _isAppLovinAdsReady = true;

    public void ShowLoadingText()
    {
        // Without this stop, two coroutines would write to the same label.
        _showLoadingTextRoutine?.Stop();
        _showLoadingTextRoutine = Run(ShowLoadingTextRoutine());
    }

    async Routine LoadMainSceneRoutine(string sceneName)
    {
        if (!World.Scenes.Has(sceneName))
        {
            Log.Warning($"LoadingManager: the scene {sceneName} is not in this game; the loading screen stays");
            return;
        }
        // SaveLoad sets this flag when it had to create the record.
        if (SharedVars.Current.IsFirstSession.Value)
            await LoadAndWaitOpenAdsInFirstSessionRoutine(sceneName);
        else
            await LoadAndWaitOpenAdsRoutine(sceneName);
    }

    async Routine LoadAndWaitOpenAdsInFirstSessionRoutine(string sceneName)
    {
        Log.Debug("Loading in first session");
        var load = World.Scenes.LoadAsync(sceneName);
        load.AllowActivation = false;
        var t = 0f;
        while (true)
        {
            if (t >= FirstSessionTimeLoader)
                break;
            t += World.Clock.Delta;
            loadingBar.FillAmount = t / FirstSessionTimeLoader;
            // The bar may be at 3 of 7 seconds here; it then jumps straight to full below.
            if (_isAppLovinAdsReady)
                break;
            await Wait.Frame();
        }
        loadingBar.FillAmount = 1f;
        // An ad service that never reports does not keep the player out of the game.
        while (!_isAppLovinAdsReady && t < FirstSessionAdWait)
        {
            // t carries on from about 7, so this adds at most about 3 s.
            await Wait.Frame();
            t += World.Clock.Delta;
        }
        if (!_isAppLovinAdsReady)
            Log.Warning($"LoadingManager: the ad service was not ready after {FirstSessionAdWait} s; going on");
        load.AllowActivation = true;
        await Wait.Until(() => load.IsDone);
    }

    async Routine LoadAndWaitOpenAdsRoutine(string sceneName)
    {
        var load = World.Scenes.LoadAsync(sceneName);
        load.AllowActivation = false;
        loadingBar.FillAmount = 0f;
        var t = 0f;
        while (t < TimeLoader)
        {
            t += World.Clock.Delta;
            loadingBar.FillAmount = t / TimeLoader;
            await Wait.Frame();
            // Tested after the frame's wait, so t already includes this frame and may have reached
            // TimeLoader.
            if (_isOpenAdsReady)
                break;
        }
        if (_isOpenAdsReady && t < TimeLoader)
        {
            // Ready at t = 2, end is 2.5: the bar goes from 0.33 to just over 0.8, then reaches
            // full within half a second.
            var (t2, end) = (t, t + AdReadyRunOn);
            while (t2 < end)
            {
                t2 += World.Clock.Delta;
                loadingBar.FillAmount = t2 / end;
                await Wait.Frame();
            }
        }
        else
            await Wait.Frame();
        // The last step above can overshoot 1, so the bar is set to exactly full.
        loadingBar.FillAmount = 1f;
        load.AllowActivation = true;
        await Wait.Until(() => load.IsDone);
        // Raised only once the scene is in place. The flag is read afresh, so an ad that became
        // ready during activation is shown too.
        if (_isOpenAdsReady)
            AdEvents.Current.event_ShowAppOpenAds.Raise();
        await Wait.Frame();
    }

    async Routine LoadSceneRoutine(string sceneName)
    {
        var load = World.Scenes.LoadAsync(sceneName);
        load.AllowActivation = false;
        loadingBar.FillAmount = 0f;
        // A held scene is loaded once Progress reaches SceneLoad.Ready, so the bar is scaled to
        // that value. No timer or ad wait applies to a change of mode.
        while (load.Progress < SceneLoad.Ready)
        {
            loadingBar.FillAmount = load.Progress / SceneLoad.Ready;
            await Wait.Frame();
        }
        loadingBar.FillAmount = 1f;
        load.AllowActivation = true;
        await Wait.Until(() => load.IsDone);
    }

    /// <summary>
    /// Never ends by itself; whoever starts it must keep the handle to stop it.
    /// </summary>
    IEnumerable<Wait> ShowLoadingTextRoutine()
    {
        while (true)
            foreach (var text in LoadingTexts)
            {
                loadingText.Content = text;
                yield return Wait.Seconds(TextStep);
            }
    }
}
