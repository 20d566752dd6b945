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
    ShellProbe? _shell;

    public int LevelCount(string mode) => LevelManager.Instance?.shelf.Count ?? 0;

    public void Begin(string mode, int level) => BeginAt(level).Forget();

    protected override void OnCreate()
    {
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
        _shell.Bot = AttemptVars.Current.StartLevel.Value && levels.levelLoaded ? _bot : null;
    }

    /// <summary>Puts the level up afresh and starts it, with every screen in the way put aside.</summary>
    async Routine BeginAt(int level)
    {
        if (GameManager.Instance is not { } game)
            return;
        foreach (var name in (ReadOnlySpan<string>)[Shared.UI.PanelName.Win, Shared.UI.PanelName.Lose])
            SharedEvents.Current.DeactivatePanel.Raise(name);
        ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId.Value = level;
        VokrinVars.Current.CloseTutorial.Value = true;
        game.ResetFlags();
        _shell?.Bot = null;
        await game.SetUpLevel(false);
        SharedEvents.Current.HidePanel.Raise(PanelName.Home);
        game.Play();
    }
}
