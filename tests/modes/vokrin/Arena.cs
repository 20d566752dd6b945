using Shared.Managers;
using Vokrin.Characters;
using Vokrin.Characters.Enemies;
using Vokrin.Content;
using Vokrin.Managers;
using Vokrin.Ui;

namespace Vokrin.Tests;

/// <summary>
/// A small room to play the hero in, driven through the pointer: a floor, two walls and a ceiling of two blocks that
/// meet over the middle, a camera that sees all of it, and the real aim. Every error the game logs fails the test.
/// </summary>
public sealed class Arena : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>The room's inner faces.</summary>
    public const float Floor = 0f;
    public const float Ceiling = 8f;
    public const float LeftWall = -6f;
    public const float RightWall = 6f;

    /// <summary>How far from the chest a press lands, in pixels, and how long it is held.</summary>
    const float AimReach = 140f;
    const float HoldSeconds = 0.2f;

    readonly List<string> _errors = [];
    readonly List<string> _warnings = [];

    public Arena(Vector3 heroAt, params Vector3[] enemiesAt)
    {
        World = new World(7);
        World.Enter();
        World.Logbook.Written += line =>
        {
            if (line.Level == LogLevel.Error)
                _errors.Add(line.Text);
            if (line.Level == LogLevel.Warning)
                _warnings.Add(line.Text);
        };
        Root = World.Scenes.Active.Root;
        Block(new(0, Floor - 0.5f), new(14, 1));
        Block(new(LeftWall - 0.5f, 4), new(1, 10));
        Block(new(RightWall + 0.5f, 4), new(1, 10));
        Block(new(-3.5f, Ceiling + 0.5f), new(7, 1));
        Block(new(3.5f, Ceiling + 0.5f), new(7, 1));
        Cameras();
        Vfx = Root.Child("Effects").Add(new VfxManager { vfxData = VokrinEffects.Data });
        Kills = Root.Child("Characters").Add(new CharacterManager());

        var aim = Root.Child("Aim");
        Aiming = aim.Add(
            new AimController
            {
                pointer = aim.Attach(AimArrow.Build()),
                lookAtTarget = aim.Child("Look At"),
                active = true,
            }
        );
        var hero = Root.Spawn(HeroTemplate.Build);
        hero.Position = heroAt;
        Hero = hero.Require<Hero>();
        foreach (var at in enemiesAt)
        {
            var enemy = Root.Spawn(() => EnemyTemplates.Harmless());
            enemy.Position = at;
            Enemies.Add(enemy.Require<Enemy>());
        }
        Aiming.SetHero(Hero);
        Step(0.1f);
    }

    public World World { get; }
    public Node Root { get; }
    public Hero Hero { get; }
    public AimController Aiming { get; }
    public List<Enemy> Enemies { get; } = [];
    public VfxManager Vfx { get; }
    public CharacterManager Kills { get; }
    public IReadOnlyList<string> Warnings => _warnings;
    public Camera Camera { get; private set; } = null!;

    /// <summary>Game time: a kill's slow motion stretches the flight it happens in, and only in real time.</summary>
    public float Now => (float)World.Clock.Now;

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

    /// <summary>Presses beside the hero's chest toward a point, holds, and lets go; returns the time of the release.</summary>
    public float AimAt(Vector3 point) => Aim(DegreesTo(point));

    /// <summary>Presses beside the hero's chest in a direction (0 right, 90 up), holds, and lets go.</summary>
    public float Aim(float degrees)
    {
        var chest = Camera.WorldToScreen(Hero.ChestPosition);
        var radians = float.DegreesToRadians(degrees);
        World.Pointer.Move(chest + new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * AimReach);
        World.Pointer.Press();
        Step(HoldSeconds);
        World.Pointer.Release();
        World.Step(Frame);
        return Now;
    }

    public float DegreesTo(Vector3 point)
    {
        var to = point - Hero.ChestPosition;
        return float.RadiansToDegrees(MathF.Atan2(to.Y, to.X));
    }

    /// <summary>How far the hero must have gone from a place to be seen to have left it.</summary>
    public const float SeenToMove = 0.05f;

    /// <summary>Steps until the hero is seen to have left the place he was at, and returns when.</summary>
    public float UntilLeft(Vector3 from, float limit = 2f)
    {
        var end = Now + limit;
        while (Vector3.Distance(Hero.Node.Position, from) < SeenToMove && Now < end)
            World.Step(Frame);
        return Now;
    }

    /// <summary>Either of the hero's lines is out.</summary>
    public bool LineOut => Hero.vokrWebLeft.IsShooting || Hero.vokrWebRight.IsShooting;

    /// <summary>Steps until the hero has landed and stopped, and returns when he stopped moving.</summary>
    public float UntilSettled(float limit = 5f)
    {
        var end = Now + limit;
        while (Hero.IsMoving() && Now < end)
            World.Step(Frame);
        var landed = Now;
        // The landing's squash plays out before the next shot.
        Step(0.5f);
        return landed;
    }

    void Block(Vector2 center, Vector2 size)
    {
        var node = Root.Child("Block", center.WithZ(0f));
        node.Layer = Layer.Wall;
        node.Add(new Collider(CollisionShape.Box(new(size.X, size.Y, 2f))));
    }

    void Cameras() => Camera = TestCameras.Build(Root, new(0, 4, -20), 8f);

    public void Dispose() => World.Dispose();
}
