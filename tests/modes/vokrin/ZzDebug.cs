/*
 * Sets up the skill buttons by hand in an arena, starts a level, buffs speed, aims and saves one
 * portrait picture for a person to look at; it asserts nothing, so only an exception can fail it.
 */
using Playtesting;
using Shared;
using Shared.Play.Levels;
using Shared.SO;
using Vokrin.Managers;
using Vokrin.Ui;

namespace Vokrin.Tests;

public sealed class ZzDebug
{
    [Fact]
    public void Buttons()
    {
        using var arena = new Arena(new(-3f, Arena.Floor, 0f));
        var canvas = arena.Root.Child("Canvas");
        canvas.Add(new Canvas());
        var screen = canvas.Child("InGame");
        screen.Add(UiRect.Fill());
        SkillHud.Place(screen);
        var managers = arena.Root.Child("Managers");
        // No level is built here: the hero comes straight from the arena, and the builder's bare
        // nodes only fill its two slots.
        var levels = managers.Add(new LevelManager { shelf = new LevelShelf(Path.GetTempPath(), LevelPieces.Vocabulary), builder = new LevelBuilder(_ => new Node("h"), _ => new Node("e")) });
        levels.currentHero = arena.Hero;
        var skills = SkillHud.Manager(managers, screen);
        // These three values are set before StartLevel is raised, so whatever reads them at the
        // start finds them in place.
        ModeProgresses.Current[HeroType.Vokrin].CurrentLevelId.Value = 20;
        VokrinVars.Current.StrengthBuffCount.Value = 0;
        AdEvents.Current.var_RewardedAdsReady.Value = true;
        arena.Step(0.1f);
        SharedEvents.Current.StartLevel.Raise(new StartLevel());
        arena.Step(0.1f);
        skills.BuffSpeed();
        arena.Step(8f);
        arena.Aim(30f);
        arena.Step(0.3f);
        using var window = new PictureWindow();
        window.Save(arena.World, "/tmp/bosses_pics/buttons.png", (1080, 1920));
    }
}
