using Art;
using Art.Sound;
using Shared.Managers;
using Shared.Play;
using Shared.Play.Levels;
using Vokrin.Characters.Enemies;
using Vokrin.Characters.Enemies.EnemyProperties;
using Vokrin.Content;
using Vokrin.Managers;
using Vokrin.Ui;

namespace Vokrin;

/// <summary>
/// The mode's scene: the cameras, the backdrops, the managers of the road, the aim and the mode's own screens. The
/// level itself is loaded by the level manager once the saves are in.
/// </summary>
public static class VokrinScene
{
    public const string Name = "Vokrin";

    // The view is 11 units tall, so the standing hero is a twelfth of it; a closer view hides too much of a boss's room
    // to strike him from its walls. It grows a little past this to take in a thug who stands just out of sight.
    const float ViewSize = 5.5f;
    const float SlowViewSize = 3.8f;
    const float ShopViewSize = 3f;
    static readonly Vector3 CameraOffset = new(0f, 0f, -30f);
    static readonly Vector2 FollowDamping = new(0.35f, 0.3f);
    static readonly Vector2 SlowDamping = new(0.15f, 0.15f);
    const float CameraFar = 200f;
    const int CanvasOrder = 10;

    /// <summary>Which backdrop goes with which level files: fourteen levels a sky, in the order the course runs.</summary>
    static readonly (Backdrop Backdrop, int From, int To)[] Themes =
    [
        (Backdrops.Harbour, 1, 14),
        (Backdrops.Downtown, 15, 28),
        (Backdrops.Sunset, 29, 42),
        (Backdrops.Neon, 43, 56),
        (Backdrops.Works, 57, 70),
    ];

    public static Node Build()
    {
        var root = new Node(Name);
        var cameras = Cameras(root);
        var managers = root.Child("Managers");
        managers.Add(cameras);
        managers.Add(new CharacterManager());
        managers.Add(
            new LevelManager
            {
                shelf = new LevelShelf(LevelFolder.Current.Path, LevelPieces.Vocabulary),
                builder = new LevelBuilder(Hero, Enemy),
            }
        );
        var music = Songs.Rooftops.Clip;
        music.BakeAhead();
        managers.Add(
            new SoundManager
            {
                musicAudioSource = managers.Child("Music").Add(new AudioSource { Clip = music }),
                sfxData = SoundTable(),
            }
        );
        managers.Add(new BgManager { bgData = Backgrounds(root) });
        managers.Add(new VfxManager { vfxData = VokrinEffects.Data, watchedFigures = WatchedFigures });
        managers.Add(new UiManager());
        managers.Add(new GameManager());
        Aim(root);
        var canvas = root.Attach(Canvas());
        SkillHud.Manager(managers, canvas.Find(PanelName.InGame)!);
        root.Add(new VokrinProbe());
        return root;
    }

    static Node Hero(Piece piece) => HeroTemplate.Build();

    static Node Enemy(Piece piece) => EnemyTemplates.Harmless(facingLeft: piece.Text(LevelPieces.FaceField) != "right");

    static CameraManager Cameras(Node root)
    {
        var main = root.Child("Main Camera");
        main.Add(
            new Camera
            {
                Size = ViewSize,
                Far = CameraFar,
                Background = Palette.Ink,
            }
        );
        var brain = main.Add(new CameraBrain());
        VirtualCamera Virtual(string name, float size, Vector2 damping) =>
            root.Child(name)
                .Add(
                    new VirtualCamera
                    {
                        Size = size,
                        Offset = CameraOffset,
                        Damping = damping,
                    }
                );
        var shop = Virtual("Shop Camera", ShopViewSize, Vector2.Zero);
        shop.Node.Active = false;
        var slow = Virtual("Slow Camera", SlowViewSize, SlowDamping);
        slow.Node.Active = false;
        var focus = root.Child("Camera Focus")
            .Add(
                new CameraFocus
                {
                    next = NextTarget,
                    bottomRoom = SkillHud.Room,
                    bottomButtons = SkillHud.Covered,
                    topRow = HeadsRow,
                    figures = EnemyBoxes,
                    mayGlance = MayGlance,
                    keepsPace = () => TimeManager.Instance.IsTimed,
                }
            );
        return new CameraManager
        {
            focus = focus,
            cameraBrain = brain,
            mainCamera = Virtual("Follow Camera", ViewSize, FollowDamping),
            slowCamera = slow,
            shopCamera = shop,
        };
    }

    /// <summary>In play, before the attempt is decided, and while no finger is down: a press brings the view back.</summary>
    static bool MayGlance()
    {
        var attempt = AttemptVars.Current;
        return attempt.StartLevel.Value && !attempt.FinishLevel.Value && !World.Current.Pointer.IsHeld;
    }

    /// <summary>Where the row of enemy heads stands over the view, in fractions of it, or null while it is away.</summary>
    static Rect? HeadsRow()
    {
        if (
            UiManager.Instance?.GetPanel(PanelName.InGame) is not Panels.InGamePanel { enemyStatus.Node: var row }
            || !row.IsActiveInTree
            || row.Get<UiRect>() is not { } rect
        )
            return null;
        var (at, size) = (rect.OnOverlay, IOverlay.Size);
        return new(at.X / size.X, at.Y / size.Y, at.Width / size.X, at.Height / size.Y);
    }

    /// <summary>The living enemy nearest the hero: the one the player must see to aim at.</summary>
    static Vector3? NextTarget() => NearestEnemy()?.ChestPosition;

    /// <summary>
    /// The living enemy nearest the living hero, or null. A plain loop, as this runs every frame and must not allocate.
    /// </summary>
    static Characters.Enemies.Enemy? NearestEnemy()
    {
        if (LevelManager.Instance is not { currentHero: { } hero } levels || !hero.IsAlive())
            return null;
        var from = hero.ChestPosition;
        Characters.Enemies.Enemy? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var enemy in levels.currentEnemies)
        {
            if (!enemy.IsAlive() || enemy.isDead)
                continue;
            var distance = (enemy.ChestPosition - from).LengthSquared();
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (enemy, distance);
        }
        return nearest;
    }

    /// <summary>
    /// The hero and the enemy he goes for next, head to foot: a word over either hides where the player looks.
    /// </summary>
    static void WatchedFigures(List<Rect> boxes)
    {
        if (LevelManager.Instance is not { currentHero: { } hero } || !hero.IsAlive() || hero.isDead)
            return;
        // His head, whichever way he is turned, as well as the body enemies touch.
        var head = hero.figure.Head.Position;
        boxes.Add(Box(hero.Collider.Bounds.Including(new Bounds(head, new Vector3(HeadReach)))));
        if (NearestEnemy() is { } next)
            boxes.Add(Box(next.Collider.Bounds));
        static Rect Box(Bounds body) =>
            Rect.FromCorners(body.Min.XY - (OutOfBody with { Y = 0f }), body.Max.XY + OutOfBody);
    }

    /// <summary>How far the hero's head reaches from its bone, every way.</summary>
    const float HeadReach = 0.35f;

    /// <summary>How far an enemy's head and arms stand out of the body he is struck by, above it and to either side.</summary>
    static readonly Vector2 OutOfBody = new(0.1f, 0.3f);

    /// <summary>
    /// Where the living enemies stand, all that is drawn of them, which the view shows whole where it shows them: a
    /// baton or a nozzle poking in at the edge is as cut as a head. With each, the stretch he may cover on his beat:
    /// that box carried to each of its stops.
    /// </summary>
    static void EnemyBoxes(List<Rect> boxes, List<Rect> beats)
    {
        if (LevelManager.Instance is not { } levels)
            return;
        foreach (var enemy in levels.currentEnemies)
            if (enemy.IsAlive() && !enemy.isDead)
            {
                var box = enemy.Outline(OutOfBody);
                boxes.Add(box);
                beats.Add(Beat(enemy, box));
            }
    }

    // A plain loop over the stops, as this runs every frame and must not allocate.
    static Rect Beat(Enemy enemy, Rect box)
    {
        var (least, most) = (box.Min, box.Max);
        var at = enemy.Node.Position.XY;
        switch (enemy.Node.Get<PatrolProperty>())
        {
            case { movingPositions.Count: > 1 } patrol:
                foreach (var stop in patrol.movingPositions)
                    (least, most) = (
                        Vector2.Min(least, box.Min + stop.XY - at),
                        Vector2.Max(most, box.Max + stop.XY - at)
                    );
                break;
            case MovableProperty { movingPoints.Length: > 1 } walk:
                // Not yet under way: its stops are still given along the floor it stands on.
                var from = walk.relative ? at.X : 0f;
                foreach (var x in walk.movingPoints)
                    (least.X, most.X) = (
                        MathF.Min(least.X, box.X + from + x - at.X),
                        MathF.Max(most.X, box.Max.X + from + x - at.X)
                    );
                break;
        }
        return Rect.FromCorners(least, most);
    }

    static IReadOnlyList<BgData> Backgrounds(Node root)
    {
        var node = root.Child("Backdrops");
        // Each is switched on when a level of its own is set up: until then none is drawn, nor sent to the card.
        return
        [
            .. Themes.Select(theme =>
            {
                var backdrop = node.Attach(theme.Backdrop.Build());
                backdrop.Active = false;
                return new BgData(backdrop, theme.From, theme.To, theme.Backdrop);
            }),
        ];
    }

    static void Aim(Node root)
    {
        var pointer = root.Attach(AimArrow.Build());
        var lookAt = root.Child("Look At Target");
        root.Child("Aim").Add(new AimController { pointer = pointer, lookAtTarget = lookAt });
    }

    static Node Canvas()
    {
        var canvas = new Node("Mode canvas");
        canvas.Add(new Canvas { Order = CanvasOrder });
        var home = ModeScreens.Home();
        var panels = new (string Name, Node Screen)[]
        {
            (PanelName.InGame, ModeScreens.InGame()),
            (PanelName.Home, home),
            (PanelName.Tutorial, ModeScreens.Tutorial()),
            (PanelName.SkinAlert, ModeScreens.SkinAlert()),
        };
        canvas.Add(new PanelFiler { panels = panels });
        foreach (var (_, screen) in panels)
            canvas.Attach(screen);
        return canvas;
    }

    static IReadOnlyDictionary<Sfx, IReadOnlyList<AudioClip>> SoundTable()
    {
        (Sfx Sfx, Recipe Recipe)[] rows =
        [
            (Sfx.Click, VokrinSounds.Click),
            (Sfx.ShootToMove, VokrinSounds.ShootToMove),
            (Sfx.ShootToPull, VokrinSounds.ShootToPull),
            (Sfx.Dead, VokrinSounds.Dead),
            (Sfx.Kick, VokrinSounds.Kick),
            (Sfx.WoodenBridgeBreak, VokrinSounds.WoodenBridgeBreak),
            (Sfx.FirstBlood, VokrinSounds.FirstBlood),
            (Sfx.DoubleKill, VokrinSounds.DoubleKill),
            (Sfx.TripleKill, VokrinSounds.TripleKill),
            (Sfx.QuadraKill, VokrinSounds.QuadraKill),
            (Sfx.PentaKill, VokrinSounds.PentaKill),
            (Sfx.LegendaryKill, VokrinSounds.LegendaryKill),
            (Sfx.Win, VokrinSounds.Win),
            (Sfx.Lose, VokrinSounds.Lose),
            (Sfx.BombExplosion, VokrinSounds.BombExplosion),
            (Sfx.Buy, VokrinSounds.Buy),
            (Sfx.VokrSense, VokrinSounds.VokrSense),
            (Sfx.ShieldRepel, VokrinSounds.ShieldRepel),
            (Sfx.Button, VokrinSounds.Button),
            (Sfx.BruteRoar, VokrinSounds.BruteRoar),
            (Sfx.BruteClap, VokrinSounds.BruteClap),
            (Sfx.Laugh, VokrinSounds.Laugh),
            (Sfx.RocketLaunch, VokrinSounds.RocketLaunch),
            (Sfx.Throw, VokrinSounds.Throw),
            (Sfx.HeroLanding, VokrinSounds.HeroLanding),
        ];
        return rows.ToDictionary(row => row.Sfx, row => row.Recipe.Clips);
    }
}

/// <summary>Files the mode's screens with its panel registry once the scene's managers exist.</summary>
public sealed class PanelFiler : Component
{
    public required (string Name, Node Screen)[] panels;

    protected override void OnCreate()
    {
        foreach (var (name, screen) in panels)
            UiManager.Instance?.Add(name, screen.Require<Shared.UI.Panel>());
    }
}

/// <summary>Where the mode's level files are read from: beside the game, unless a game is told otherwise.</summary>
public sealed class LevelFolder : PerWorld<LevelFolder>
{
    public string Path { get; set; } = System.IO.Path.Combine(AppContext.BaseDirectory, "levels", "vokrin");
}
