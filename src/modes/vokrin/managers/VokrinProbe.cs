using Shared;
using Shared.UI;

namespace Vokrin.Managers;

/// <summary>
/// Tells a scripted player what the mode knows: its panels, the level, the enemies left and the hero, and lets a bot
/// play. It also takes the bot straight to any level, past the menus.
/// </summary>
public sealed class VokrinProbe : Component, ILateUpdate, ILevelRunner
{
    VokrinBot? _bot;

    // Between a runner's call and the start of play no attempt is under way, whatever the last one left behind.
    bool _starting;
    ShellProbe? _shell;

    public int LevelCount(string mode) => LevelManager.Instance?.shelf.Count ?? 0;

    public void Begin(string mode, int level)
    {
        _starting = true;
        _shell?.Bot = null;
        BeginAt(level).Forget();
    }

    protected override void OnCreate()
    {
        // A runner that a driver put in place itself is left alone; one from an earlier scene is replaced.
        if (World.Find<ILevelRunner>() is null or VokrinProbe)
            World.Provide<ILevelRunner>(this);
        _shell = World.Find<IPlayProbe>() as ShellProbe;
        _shell?.AddPanels(() => UiManager.Instance?.Showing ?? []);
    }

    public void LateUpdate()
    {
        if (_shell is null || LevelManager.Instance is not { } levels)
            return;
        _bot ??= new VokrinBot(levels);
        _shell.Level = ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId.Value;
        _shell.EnemiesLeft = levels.levelLoaded ? _bot.EnemiesLeft : null;
        _shell.Hero =
            levels.currentHero is { } hero && hero.IsAlive() && Camera.Main is { } camera
                ? new HeroReport(
                    hero.Node.Position.XY,
                    hero.placeType.ToString(),
                    hero.isDead,
                    camera.WorldToScreen(hero.ChestPosition)
                )
                : null;
        // A revive gives the aim back without starting the attempt again; it is under way all the same.
        var underWay = AttemptVars.Current.StartLevel.Value || AimController.Instance is { active: true };
        _shell.Bot = !_starting && underWay && levels.levelLoaded ? _bot : null;
    }

    static bool Shown(string panel) => UIShared.Exists && UIShared.Instance.GetPanel(panel) is { IsShowing: true };

    /// <summary>Puts the level up afresh and starts it, with every screen in the way put aside.</summary>
    async Routine BeginAt(int level)
    {
        if (GameManager.Instance is not { } game)
            return;
        // A decided attempt's panel is on its way; it is let in first, so that it does not fall over the new attempt.
        if (AttemptVars.Current.FinishLevel.Value)
            await Wait.Until(() => Shown(Shared.UI.PanelName.Win) || Shown(Shared.UI.PanelName.Lose));
        foreach (var name in (ReadOnlySpan<string>)[Shared.UI.PanelName.Win, Shared.UI.PanelName.Lose])
            SharedEvents.Current.DeactivatePanel.Raise(name);
        // Put aside without their own hiding, the panels leave their ad up; it goes too.
        MrecPlace.Hide();
        ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId.Value = level;
        VokrinVars.Current.CloseTutorial.Value = true;
        game.ResetFlags();
        // The announcements that a load may bring are menus too, which the bot plays past.
        var vars = SharedVars.Current;
        vars.IsShowHeroModeAvailable.Value = true;
        vars.IsShowOzmalModeUnlocked.Value = true;
        vars.IsShowTeleportModeUnlocked.Value = true;
        await game.SetUpLevel(false);
        SharedEvents.Current.ShowPanel.Raise(PanelName.InGame);
        SharedEvents.Current.HidePanel.Raise(PanelName.Home);
        game.Play();
        _starting = false;
    }
}
