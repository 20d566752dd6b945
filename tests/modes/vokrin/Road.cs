using Playtesting;
using Shared;
using Vokrin.Managers;

namespace Vokrin.Tests;

/// <summary>
/// The real game in a data folder of its own, started at a chosen level with the tutorial already seen, and the
/// handful of facts about the mode that the road's tests read.
/// </summary>
public sealed class Road : IDisposable
{
    public const float Right = 0f;

    readonly string _folder = Path.Combine(Path.GetTempPath(), "wallbound-road-" + Guid.NewGuid().ToString("N"));

    public Road() => Directory.CreateDirectory(_folder);

    public string Folder => _folder;

    /// <summary>A game from its loading screen; a level given is where the save says the player is.</summary>
    public Playtest Start(int? level = null, string? ads = null, string? levels = null)
    {
        if (level is { } at)
            File.WriteAllText(
                Path.Combine(_folder, "save.json"),
                // The announcements of the other heroes and their unlocks have been seen, so none covers a later level's home.
                $$$"""{"gameData":{"CurrentLevelId":{{{at}}},"SkinId":1,"UnlockSkins":[1],"CloseTutorial":true},"shared_gameData":{"SoundEnable":true,"IsShowHeroModeAvailable":true,"IsShowOzmalModeUnlock":true,"IsShowTeleportModeUnlock":true}}"""
            );
        return Playtest.Start(
            data: _folder,
            ads: ads,
            prepare: levels is null ? null : world => world.Get<LevelFolder>().Path = levels
        );
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public static LevelManager Levels(Playtest game)
    {
        game.World.Enter();
        return LevelManager.Instance!;
    }

    public static int CurrentLevel(Playtest game) => ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId.Value;
}

public static class RoadSteps
{
    /// <summary>Until the home screen is up and the loading screen has gone.</summary>
    public static Playtest Ready(this Playtest game)
    {
        game.Until("Home");
        while (game.Panels.Contains("Loading"))
            game.Frame();
        return game.Wait(0.2);
    }

    /// <summary>From a won level's panel on to the next level's home screen, through the skin offer if one comes.</summary>
    /// <param name="offer">The skin alert's button to take, or null when the level brings no offer.</param>
    public static Playtest Onward(this Playtest game, string? offer = null)
    {
        game.Wait(2.5).Tap("Win/closeButton");
        if (offer is not null)
            game.Until("SkinAlert").Wait(2.5).Tap("SkinAlert/" + offer);
        game.Until("Home");
        // Home comes up under the cover of the change of level, which then opens.
        while (game.Panels.Contains("Transfer"))
            game.Frame();
        return game;
    }

    /// <summary>Kills figures from outside, as a blast does, all in the same frame.</summary>
    public static Playtest Kill(this Playtest game, params Func<LevelManager, Characters.Character>[] who)
    {
        var levels = Road.Levels(game);
        foreach (var figure in who.Select(pick => pick(levels)).ToList())
            figure.SetDead();
        return game;
    }

    /// <summary>Kills every enemy of the level in the same frame, the hero first when asked, as one blast does.</summary>
    public static Playtest KillAll(this Playtest game, bool andHero = false)
    {
        var levels = Road.Levels(game);
        Characters.Character[] all =
        [
            .. andHero ? [levels.currentHero!] : Array.Empty<Characters.Character>(),
            .. levels.currentEnemies,
        ];
        foreach (var figure in all)
            figure.SetDead();
        return game;
    }
}
