/*
 * Plays the part of a banner ad network with cards on AdScreen. A view loads through the Answers
 * queue, and Show, Hide, Destroy and a successful load all end in Apply, which works out
 * visibility afresh, so Show may come before or after the load. The cards belong to AdScreen and
 * are picked by slot, so views that use one slot drive the same card.
 */
namespace Shared.Local;

/// <summary>The house service of the adaptive and collapsible banners, drawn as our own cards along the bottom.</summary>
public sealed class LocalBannerAds(AdBehaviour behaviour) : IBannerAds
{
    /// <summary>
    /// The height is 15% of the width, held between 50 and 90: 320 wide gives 48, raised to 50; 400
    /// gives 60; 800 gives 120, cut to 90.
    /// </summary>
    const float AdaptiveAspect = 0.15f;
    const float LowestBanner = 50f;
    const float HighestBanner = 90f;

    public void Initialize(Action done) => Answers.Current.Later(done);

    public void RunOnMainThread(Action action) => Answers.Current.Later(action, frames: 1);

    public Vector2 GetLandscapeAnchoredAdaptiveBannerAdSizeWithWidth(float width) =>
        new(width, Math.Clamp(width * AdaptiveAspect, LowestBanner, HighestBanner));

    public IBannerView CreateBannerView(string adUnitId, Vector2 size, BannerCallbacks callbacks) =>
        new View(behaviour, size, callbacks);

    sealed class View(AdBehaviour behaviour, Vector2 size, BannerCallbacks callbacks) : IBannerView
    {
        BannerSlot _slot = BannerSlot.Adaptive;
        bool _loaded;
        bool _shown;
        bool _destroyed;

        public float GetHeightInPixels() => size.Y * AdEvents.Current.var_ScreenDensity.Value;

        /// <summary>A request marked collapsible opens tall, until the player folds it away.</summary>
        public void LoadAd(IReadOnlyDictionary<string, string> extras)
        {
            if (extras.ContainsKey("collapsible"))
                _slot = BannerSlot.Collapsible;
            // Never ready means silence: neither the loaded nor the failed callback is called.
            if (behaviour == AdBehaviour.NeverReady)
                return;
            Answers.Current.Later(() =>
            {
                // The view may be destroyed while its answer waits, and then no load callback may
                // reach the owner.
                if (_destroyed)
                    return;
                if (behaviour == AdBehaviour.NoFill)
                {
                    callbacks.OnBannerAdLoadFailed?.Invoke(new("NO_FILL", "No house banner to fill this request."));
                    return;
                }
                _loaded = true;
                Apply();
                callbacks.OnBannerAdLoaded?.Invoke();
            });
        }

        public void Show()
        {
            _shown = true;
            Apply();
        }

        public void Hide()
        {
            _shown = false;
            Apply();
        }

        public void Destroy()
        {
            _destroyed = true;
            Hide();
        }

        void Apply()
        {
            var visible = _loaded && _shown && !_destroyed;
            var screen = AdScreen.Current;
            if (_slot == BannerSlot.Collapsible)
                screen.OnCollapsed = visible ? () => callbacks.OnAdFullScreenContentClosed?.Invoke() : null;
            // Read before SetBanner changes it, so the impression is paid on the change from
            // hidden to visible and a repeated Show pays nothing.
            var wasVisible = screen.IsBannerShown(_slot);
            screen.SetBanner(_slot, visible);
            if (visible && !wasVisible)
                callbacks.OnAdPaid?.Invoke(0, "USD");
        }
    }
}
