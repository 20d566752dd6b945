using Shared.Managers;

namespace Shared.UI;

/// <summary>
/// Tells a scripted player which of the shell's screens show, and the coins. A mode adds its own panels through
/// <see cref="AddPanels"/>.
/// </summary>
public sealed class ShellProbe : Component, IPlayProbe
{
    /// <summary>The loading screen, for scripts that wait for it to go.</summary>
    public const string Loading = "Loading";

    /// <summary>The cover of a change of scene or level.</summary>
    public const string Transfer = "Transfer";

    static readonly string[] Order =
    [
        PanelName.Damage,
        PanelName.HeroModeAvailable,
        PanelName.HeroMode,
        PanelName.ShopSkins,
        PanelName.Win,
        PanelName.Lose,
        PanelName.RateUs,
        PanelName.HeroModeUnlocked,
        PanelName.HeroModeTrialExpired,
        PanelName.Setting,
    ];

    readonly List<Func<IEnumerable<string>>> _sources = [];
    readonly List<string> _showing = [];

    public IReadOnlyList<string> Panels
    {
        get
        {
            _showing.Clear();
            foreach (var source in _sources)
                _showing.AddRange(source());
            if (UIShared.Exists)
                foreach (var name in Order)
                    if (UIShared.Instance.GetPanel(name) is { IsShowing: true })
                        _showing.Add(name);
            if (LoadingManager.Exists && LoadingManager.Instance.IsShowing)
                _showing.Add(Loading);
            if (LevelTransfer.Exists && LevelTransfer.Instance.IsPlaying)
                _showing.Add(Transfer);
            return _showing;
        }
    }

    public int? Level { get; set; }
    public int? Coins => SharedVars.Current.Coins.Value;
    public int? EnemiesLeft { get; set; }
    public HeroReport? Hero { get; set; }
    public IBot? Bot { get; set; }

    /// <summary>Names of a mode's own panels that show, listed before the shell's.</summary>
    public void AddPanels(Func<IEnumerable<string>> source) => _sources.Add(source);

    // A probe that a driver put in place itself is left alone.
    protected override void OnCreate()
    {
        if (World.Find<IPlayProbe>() is null or ShellProbe)
            World.Provide<IPlayProbe>(this);
    }
}
