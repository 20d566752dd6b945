using Playtesting;
using Shared.Play.Levels;
using Vokrin.Managers;

namespace Vokrin.Tests;

/// <summary>
/// Every level of the game, through its real loader and the real game: closed on every side, fair at the start, and
/// with no line from the start that lands the hero inside a wall or outside the level.
/// </summary>
public sealed class FairnessTests
{
    /// <summary>How long a player may look at a level before the tap, and how long he may stand still after it.</summary>
    /// <remarks>
    /// A new player takes in the level for a moment or two after the tap and then presses, drags and lets go, slowly the
    /// first time: four seconds hold that with room to spare. It is also longer than a bomber takes from the tap to his
    /// bomb's landing (a second's look, the notice, the swing and the flight), so no bomber may see the hero's start.
    /// </remarks>
    const double BeforeTap = 30;
    const double AfterTap = 4;

    const int TotalLevels = 70;
    const string UnlockNews = "HeroModeUnlocked";
    const int Directions = 72;
    const float Reach = 60f;
    const float ChestOff = 0.5f;

    static string Folder => new LevelFolder().Path;

    public static TheoryData<int> Levels =>
        [.. Enumerable.Range(1, new LevelShelf(Folder, LevelPieces.Vocabulary).Count)];

    [Fact]
    public void The_game_has_its_seventy_levels() =>
        Assert.Equal(TotalLevels, new LevelShelf(Folder, LevelPieces.Vocabulary).Count);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Standing_at_the_start_nothing_dies_or_is_decided_before_the_tap_or_while_he_looks_after_it(int level)
    {
        using var road = new Road();
        using var game = road.Start(level: level);
        game.Ready().Wait(BeforeTap);
        // Some levels open with the news of another hero; the player closes it and the level waits behind it.
        if (game.Panels.Contains(UnlockNews))
            game.Tap(UnlockNews + "/closeButton").Wait(1);
        AssertUntouched(game, level, "before the tap");
        game.Tap("Home/playButtons").Wait(AfterTap);
        AssertUntouched(game, level, $"in the {AfterTap} s after the tap");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_line_from_the_start_lands_inside_the_level_and_outside_its_walls(int level)
    {
        var map = LevelFile.Load(new LevelShelf(Folder, LevelPieces.Vocabulary).PathOf(level), LevelPieces.Vocabulary);
        using var road = new Road();
        using var game = road.Start(level: level);
        game.Ready();
        var hero = Road.Levels(game).currentHero!;
        var chest = hero.ChestPosition;
        var walls = map.Walls.Select(wall => wall.InWorld(map.CellSize)).ToList();
        for (var i = 0; i < Directions; i++)
        {
            var direction = Vector2.FromDegrees(i * 360f / Directions).WithZ(0f);
            Assert.True(
                Physics.Current.Raycast(chest, direction, out var hit, Reach, LayerMask.Of(LevelBuilder.WallLayer)),
                $"level {level}: a line at {i * 360 / Directions} degrees leaves the level"
            );
            var landing = hit.Point - direction * ChestOff;
            var at = new Vector2(landing.X, landing.Y);
            Assert.True(
                map.Area.Contains(at),
                $"level {level}: a line at {i * 360 / Directions} degrees lands outside"
            );
            Assert.DoesNotContain(walls, wall => wall.Contains(at));
        }
    }

    /// <summary>
    /// Figures do not fall: one that walks or stands must be put on a floor, a block or a platform, or he stands in the
    /// air for the whole level. Only flyers keep to the air; the hero starts on his feet.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_hero_and_every_enemy_but_a_flyer_stand_on_something(int level)
    {
        using var road = new Road();
        using var game = road.Start(level: level);
        game.Ready();
        var before = string.Join(
            " ",
            Road.Levels(game).currentEnemies.Select(e => $"{e.Node.Name}{e.Node.Position.XY}")
        );
        game.Wait(Riding);
        var levels = Road.Levels(game);
        var floating = levels
            .currentEnemies.Where(enemy => enemy is not Characters.Enemies.FlyEnemy)
            .Append<Characters.Character>(levels.currentHero!)
            .Where(enemy =>
                !Physics.Current.Raycast(
                    enemy.Node.Position + Vector3.Up * FootCheck,
                    Vector3.Down,
                    out _,
                    2f * FootCheck,
                    LayerMask.Of(LevelBuilder.WallLayer)
                )
            )
            .Select(enemy => $"{enemy.Node.Name} at {enemy.Node.Position.XY}");
        Assert.True(
            !floating.Any(),
            $"level {level}: {string.Join(", ", floating)} stands on nothing; at first {before}"
        );
    }

    /// <summary>
    /// A hero who has killed the top thug where he waited, in the corner behind a low wall, has a way down to the thugs
    /// below with one shot straight down: once the top floor met the wall there, and every shot down took him onto the
    /// low wall's side, with no way on but up.
    /// </summary>
    [Theory]
    [InlineData(3, -0.9f)]
    [InlineData(3, 0f)]
    public void From_the_top_thugs_corner_a_shot_straight_down_leaves_his_floor(int level, float aside)
    {
        using var road = new Road();
        using var game = road.Start(level: level);
        game.Ready().Tap("Home/playButtons").Wait(1.5);
        var levels = Road.Levels(game);
        var top = levels.currentEnemies.MaxBy(enemy => enemy.Node.Position.Y)!;
        var floor = top.Node.Position.Y;
        top.SetDead();
        var hero = levels.currentHero!;
        hero.Node.Position = top.Node.Position + new Vector3(aside, 0f, 0f);
        game.Wait(2);
        var from = hero.Node.Position;
        Assert.Equal(floor, from.Y, 0.1f);

        game.Aim(-90f).Wait(3);

        Assert.True(
            hero.Node.Position.Y < floor - 1f,
            $"from {from.XY} straight down he came to {hero.Node.Position.XY}"
        );
    }

    /// <summary>Long enough for a platform under a figure to have slid away, if it does.</summary>
    const double Riding = 6;

    /// <summary>How far above and below his feet something must be under a figure for him to stand on it.</summary>
    const float FootCheck = 0.25f;

    static void AssertUntouched(Playtest game, int level, string when)
    {
        var levels = Road.Levels(game);
        Assert.False(levels.currentHero!.isDead, $"level {level}: the hero died {when}");
        Assert.All(levels.currentEnemies, enemy => Assert.False(enemy.isDead, $"level {level}: an enemy died {when}"));
        Assert.False(AttemptVars.Current.FinishLevel.Value, $"level {level}: the attempt was decided {when}");
    }
}
