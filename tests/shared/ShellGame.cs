using Playtesting;
using Shared.SO;

namespace Shared.Tests;

/// <summary>
/// The real game with the shell, over an empty first-mode scene in place of the mode, driven by the playtest pointer.
/// It starts past the loading screen, with the ad service reported ready. Its ads never load, so no ad card covers the
/// screens, and a test answers the requests itself.
/// </summary>
static class ShellGame
{
    public const string ModeScene = nameof(SceneType.Vokrin);

    public static Playtest Start(Action<World>? prepare = null, bool ready = true)
    {
        var game = Playtest.Start(
            seed: 5,
            ads: "never-ready",
            withModes: false,
            prepare: world =>
            {
                world.Scenes.Register(ModeScene, () => new Node(ModeScene));
                prepare?.Invoke(world);
            }
        );
        if (!ready)
            return game;
        game.World.Enter();
        AdEvents.Current.e_AppLovinAdsReady.Raise();
        while (game.World.Scenes.Active.Name != ModeScene)
            game.Frame();
        // As a mode does once its level is set up.
        SharedEvents.Current.LoadingPanelHide.Raise();
        return game.Frame();
    }

    public static T Panel<T>(this Playtest game, string name)
        where T : UI.Panel
    {
        game.World.Enter();
        return UI.UIShared.Instance.GetPanel<T>(name)!;
    }

    /// <summary>Counts the saves and keeps every ad request, button click and skin use from now on.</summary>
    public static Heard Listen(this Playtest game)
    {
        game.World.Enter();
        var heard = new Heard();
        SharedEvents.Current.Save.Add(() => heard.Saves++);
        SharedEvents.Current.ButtonClick.Add(click => heard.Clicks.Add($"{click.mode}/{click.screen}/{click.name}"));
        SharedEvents.Current.UseSkin.Add(use => heard.SkinsUsed.Add(use.skinId));
        AdEvents.Current.event_RewardedAdsShow.Add(heard.Rewarded.Add);
        AdEvents.Current.event_InterstitialAdsShow.Add(heard.Interstitials.Add);
        AdEvents.Current.event_MrecShow.Add(mrec => heard.Mrecs.Add(mrec.placement));
        AdEvents.Current.event_MrecHide.Add(() => heard.Mrecs.Add("hide"));
        return heard;
    }

    /// <summary>Answers a rewarded ad as the ad service does once the player has watched it.</summary>
    public static Playtest Rewarded(this Playtest game, string placement)
    {
        game.World.Enter();
        AdEvents.Current.e_RewardedAd_ShowSuccess.Raise(new AdResult { placement = placement });
        return game.Frame();
    }

    public sealed class Heard
    {
        public int Saves;
        public readonly List<string> Clicks = [];
        public readonly List<int> SkinsUsed = [];
        public readonly List<string> Rewarded = [];
        public readonly List<string> Interstitials = [];
        public readonly List<string> Mrecs = [];
    }
}
