using Shared.Managers;
using Shared.Play.Levels;
using Vokrin.Characters;
using Vokrin.Characters.Enemies;
using Vokrin.Content;
using Vokrin.Managers;
using Vokrin.Ui;

namespace Vokrin.Tests;

/// <summary>
/// A fixture level from the folder beside the tests, built by the mode's own builder and played through the real aim
/// with the level manager, kill count, effects and cameras in place. Play has started when it opens. Every error the
/// game logs fails the test.
/// </summary>
public sealed class Yard : IDisposable
{
    public const float Frame = 1f / 60f;
    const float AimReach = 140f;
    const float HoldSeconds = 0.2f;

    readonly List<string> _errors = [];

    public Yard(string level, int seed = 7)
    {
        World = new World(seed);
        World.Enter();
        World.Logbook.Written += line =>
        {
            if (line.Level == LogLevel.Error)
                _errors.Add(line.Text);
        };
        var root = World.Scenes.Active.Root;
        // A fixture by its name, or any level file by its path.
        var path = Path.IsPathRooted(level) ? level : Path.Combine(AppContext.BaseDirectory, "levels", level + ".toml");
        Map = LevelFile.Load(path, LevelPieces.Vocabulary);
        Cameras(root, Map.Area);
        Sounds(root);
        root.Child("Effects").Add(new VfxManager { vfxData = VokrinEffects.Data });
        Kills = root.Child("Characters").Add(new CharacterManager());
        var builder = new LevelBuilder(_ => HeroTemplate.Build(), _ => EnemyTemplates.Harmless());
        Levels = root.Child("Levels")
            .Add(
                new LevelManager
                {
                    shelf = new LevelShelf(Path.GetDirectoryName(path)!, LevelPieces.Vocabulary),
                    builder = builder,
                }
            );
        var built = Levels.Node.Attach(builder.Build(Map, 1));
        Levels.SetUpCurrentLevelComponents(built.Require<Level>(), 1);
        var aim = root.Child("Aim");
        Aiming = aim.Add(
            new AimController
            {
                pointer = aim.Attach(AimArrow.Build()),
                lookAtTarget = aim.Child("Look At"),
                active = true,
            }
        );
        Aiming.SetHero(Hero);
        AttemptVars.Current.StartLevel.Value = true;
        Step(0.1f);
    }

    public World World { get; }
    public LevelMap Map { get; }
    public LevelManager Levels { get; }
    public CharacterManager Kills { get; }
    public AimController Aiming { get; }
    public Camera Camera { get; private set; } = null!;
    public Hero Hero => Levels.currentHero!;

    /// <summary>The name of every sound that has started, in order.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>Game time, which slow motion stretches.</summary>
    public float Now => (float)World.Clock.Now;

    public T Enemy<T>()
        where T : Enemy => Levels.currentEnemies.OfType<T>().First();

    public void Step(float seconds)
    {
        var end = World.Clock.UnscaledNow + seconds - 1e-6;
        do
        {
            World.Step(Frame);
            if (_errors.Count > 0)
                throw new InvalidOperationException("The game logged an error: " + _errors[0]);
        } while (World.Clock.UnscaledNow < end);
    }

    /// <summary>Steps until the condition holds or the game seconds run out; returns whether it held.</summary>
    public bool Until(Func<bool> condition, float gameSeconds = 10f)
    {
        var end = Now + gameSeconds;
        while (!condition() && Now < end)
            Step(Frame);
        return condition();
    }

    /// <summary>Presses beside the hero's chest toward a point, holds, and lets go.</summary>
    public void AimAt(Vector3 point)
    {
        var to = point - Hero.ChestPosition;
        var chest = Camera.WorldToScreen(Hero.ChestPosition);
        World.Pointer.Move(chest + Vector2.Normalize(to.XY) * AimReach);
        World.Pointer.Press();
        Step(HoldSeconds);
        World.Pointer.Release();
        World.Step(Frame);
    }

    /// <summary>Puts the hero on the floor at a cell's x, as if he had landed there.</summary>
    public void PlaceHero(float cellX)
    {
        Hero.Node.Position = Hero.Node.Position with { X = (cellX + 0.5f) * Map.CellSize };
        Hero.UpdatePlaceAttributes();
    }

    // The mode's effects by name play nothing here; a figure's own sounds, which it plays from its clips, are heard.
    void Sounds(Node root)
    {
        World.Get<Audio>().Started += voice => Heard.Add(voice.Clip.Name);
        root.Child("Sfx").Add(new SfxPlayer());
        root.Child("Sounds")
            .Add(
                new SoundManager
                {
                    musicAudioSource = root.Child("Music")
                        .Add(new AudioSource { Clip = new AudioClip("silence", () => new float[100]) }),
                    sfxData = new Dictionary<Sfx, IReadOnlyList<AudioClip>>(),
                }
            );
    }

    void Cameras(Node root, Rect area) =>
        Camera = TestCameras.Build(
            root,
            area.Center.WithZ(-20f),
            MathF.Max(area.Height, area.Width * 16f / 9f) / 2f + 0.5f
        );

    public void Dispose() => World.Dispose();
}
