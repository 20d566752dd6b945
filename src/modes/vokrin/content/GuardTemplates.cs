using Art;
using Vokrin.Blocks;
using Vokrin.Characters.Enemies;
using Vokrin.Characters.Enemies.EnemyProperties;
using Vokrin.Weapons;

namespace Vokrin.Content;

// The fighting enemies: each a figure of its own kind with its props, its reach and its tuning.
public static partial class EnemyTemplates
{
    /// <summary>The bomber looks left first and turns right when the hero is at or right of him.</summary>
    static readonly Vector3[] BomberFacings = [new(0, -90f, 0), new(0, 90f, 0)];

    static readonly Material[] ThugLooks = Tints("Thug", Color.White, Color.Hex(0xFFE0D0), Color.Hex(0xE8E0FF));

    const float PatrolSpeed = 0.8f;
    const float FlyerCruise = 1.2f;

    /// <summary>The jet under the pack: a small hot tongue, not a blaze that reads as danger before the dive.</summary>
    const float JetSize = 0.45f;

    /// <summary>The baton's reach before the guard: a little over an arm and a baton.</summary>
    static readonly Vector3 BatonReachAt = new(0, 0.55f, 0.75f);
    static readonly Vector3 BatonReachSize = new(2f, 1.3f, 1.2f);

    /// <summary>The shield's reach: close in, where a swing of the shield lands.</summary>
    static readonly Vector3 ShieldReachAt = new(0, 0.55f, 0.7f);
    static readonly Vector3 ShieldReachSize = new(2f, 1.3f, 1f);

    /// <summary>The flame burns just before the nozzle; the warning comes from farther off.</summary>
    static readonly Vector3 FlameAt = new(0, 0.4f, 0.75f);

    /// <summary>The flame leaves the nozzle, at the near end of where it burns, a little upward, at half a blaze's size.</summary>
    static readonly Vector3 Nozzle = new(0, 0, -0.4f);
    static readonly Vector3 FlameHeading = new(1f, 0.2f, 0f);
    const float FlameScale = 0.5f;
    const float FlameSpeed = 1.4f;

    /// <summary>Drawn out along their flight, the tongues run together into one stream of fire.</summary>
    const float FlameStretch = 0.12f;
    static readonly Vector3 FlameSize = new(2f, 0.7f, 0.8f);
    static readonly Vector3 WarnAt = new(0, 0.6f, 1.2f);
    static readonly Vector3 WarnSize = new(2f, 1.6f, 2.4f);

    /// <summary>Where a pulled body hangs from the hero's fist: its chest in his hand.</summary>
    static readonly Vector3 InHand = new(0, -0.55f, 0.1f);

    static readonly Material Danger = new()
    {
        Name = "Flyer danger",
        OutlineWidth = FigureMaterial.OutlineWidth,
        Gloss = 0.6f,
        Color = Palette.Danger,
        Flash = Palette.Hot.WithAlpha(0.35f),
    };

    /// <summary>A guard who walks a beat with a baton and swings it at a hero in reach.</summary>
    public static Node Baton(bool facingLeft = true, float[]? patrol = null)
    {
        var (root, figure, collider) = Standing(Cast.BatonGuard, "Baton Enemy", Facings, facingLeft);
        Patrol(root, patrol);
        root.Add(new SkinProperty { renderers = [figure.Skin], materials = ThugLooks });
        Throwable(root, figure);
        var baton = figure.Prop("Baton")!;
        var enemy = root.Add(
            new BatonEnemy
            {
                figure = figure,
                bodyCollider = collider,
                faceRotations = Facings,
                attentionPoint = Attention(figure),
                attackZone = Reach(root, BatonReachAt, BatonReachSize),
                damagePoint = baton.Find("Tip") ?? baton,
                enemyWeapon = Loose(baton, CollisionShape.Capsule(0.04f, 0.25f, center: new(0, 0.12f, 0))),
            }
        );
        root.Add(new AttackAnimationListener { animator = figure.Animator, response = enemy.OnAttackImpact });
        return Guarded(root, enemy);
    }

    /// <summary>A bomber who stands and lobs bombs at a hero he can see.</summary>
    public static Node Bomber(bool facingLeft = true)
    {
        var (root, figure, collider) = Standing(Cast.Bomber, "Bomb Enemy", BomberFacings, !facingLeft);
        root.Add(new SkinProperty { renderers = [figure.Skin], materials = ThugLooks });
        Throwable(root, figure);
        var prop = figure.Prop("Bomb")!;
        var center = prop.Child("Center", new(0, -0.09f, 0.03f));
        prop.Add(new RigidBody { Motion = Motion.Kinematic, Mass = 0.5f });
        prop.Add(new Collider(CollisionShape.Sphere(0.1f, center.LocalPosition)));
        var fuse = prop.Attach(Effects.Sparks());
        fuse.LocalPosition = new(0, 0.02f, 0.03f);
        fuse.LocalScale = new(0.35f);
        Play(fuse);
        var trail = prop.Add(new TrailRenderer { Time = 0.25f, Width = 0.12f });
        var bomb = prop.Add(
            new Bomb
            {
                slowWireEffect = fuse,
                trailRenderer = trail,
                body = prop.Get<MeshRenderer>(),
            }
        );
        var enemy = root.Add(
            new BombEnemy
            {
                figure = figure,
                bodyCollider = collider,
                faceRotations = BomberFacings,
                attentionPoint = Attention(figure),
                hand = figure.RightHand,
                enemyWeapon = bomb,
            }
        );
        return Guarded(root, enemy);
    }

    /// <summary>A fire-raiser on patrol with a flame before him that burns whoever walks into it, but never him.</summary>
    public static Node Flamer(bool facingLeft = true, float[]? patrol = null)
    {
        var (root, figure, collider) = Standing(Cast.Flamer, "Fire Enemy", Facings, facingLeft);
        Patrol(root, patrol);
        Throwable(root, figure);
        var fire = root.Child("Fire", FlameAt);
        var flames = fire.Attach(Effects.Flame());
        flames.LocalPosition = Nozzle;
        Aim(flames, FlameHeading, FlameScale, FlameSpeed);
        foreach (var tongue in flames.GetAllInChildren<ParticleSystem>(includeInactive: true))
            tongue.Stretch = MathF.Max(tongue.Stretch, FlameStretch);
        Play(flames);
        fire.Add(new Collider(CollisionShape.Box(FlameSize), isTrigger: true));
        var flame = fire.Add(new Flame());
        fire.Active = false;
        var enemy = root.Add(
            new FireEnemy
            {
                figure = figure,
                bodyCollider = collider,
                faceRotations = Facings,
                attentionPoint = Attention(figure),
                fireEffect = fire,
                attackZone = Reach(root, WarnAt, WarnSize),
            }
        );
        flame.owner = enemy;
        return Guarded(root, enemy);
    }

    /// <summary>
    /// A jet-pack flyer who drifts through his route, given as offsets from where he starts, and dives once at the
    /// hero's wall.
    /// </summary>
    public static Node Flyer(bool facingLeft = true, IReadOnlyList<Vector3>? route = null)
    {
        var (root, figure, collider) = Standing(Cast.Flyer, "Fly Enemy", Facings, facingLeft);
        // The route is fixed in the world as the flyer is made, whichever way he faces.
        var points = root.Child("Route");
        points.LocalRotation = Quaternion.Inverse(root.Rotation);
        var flyable = root.Add(
            new FlyableProperty
            {
                speed = FlyerCruise,
                movingPoints = [.. (route ?? []).Select((offset, i) => points.Child($"Point {i}", offset))],
            }
        );
        flyable.wait = 2;
        var normal = figure.Skin.Material;
        root.Add(new SkinProperty { renderers = [figure.Skin], materials = [normal] });
        var jet = figure.Chest.Attach(Effects.Burning());
        jet.LocalPosition = new(0, -0.2f, -0.22f);
        Aim(jet, -Vector3.UnitY, JetSize, JetSize);
        Play(jet);
        var enemy = root.Add(
            new FlyEnemy
            {
                figure = figure,
                bodyCollider = collider,
                faceRotations = Facings,
                attentionPoint = Attention(figure),
                speed = FlyerCruise,
                normalMaterial = normal,
                dangerMaterial = Danger,
            }
        );
        return Guarded(root, enemy);
    }

    /// <summary>A heavy behind a tower shield who knocks a hero in reach away.</summary>
    public static Node Shield(bool facingLeft = true)
    {
        var (root, figure, collider) = Standing(Cast.ShieldGuard, "Shield Enemy", Facings, facingLeft);
        Throwable(root, figure);
        var enemy = root.Add(
            new ShieldEnemy
            {
                figure = figure,
                bodyCollider = collider,
                faceRotations = Facings,
                attentionPoint = Attention(figure),
                attackZone = Reach(root, ShieldReachAt, ShieldReachSize),
            }
        );
        root.Add(new AttackAnimationListener { animator = figure.Animator, response = enemy.OnAttackImpact });
        return Guarded(root, enemy);
    }

    static void Patrol(Node root, float[]? patrol) =>
        root.Add(
            new MovableProperty
            {
                movingPoints = patrol ?? [],
                relative = true,
                speed = PatrolSpeed,
            }
        );

    static AttackZone Reach(Node root, Vector3 at, Vector3 size)
    {
        var zone = root.Child("Reach", at);
        zone.Add(new Collider(CollisionShape.Box(size), isTrigger: true));
        return zone.Add(new AttackZone());
    }

    static void Throwable(Node root, Figure figure)
    {
        var grip = figure.Chest.Child("Grapple");
        var trail = grip.Add(
            new TrailRenderer
            {
                Time = 0.35f,
                Width = 0.35f,
                Color = Palette.Hot,
            }
        );
        root.Add(
            new ThrowableProperty
            {
                grapplePoint = grip,
                inHandLocalPosition = InHand,
                throwTrailRenderer = trail,
            }
        );
    }

    /// <summary>A held prop that can fall from the hand: a loose body once its owner dies.</summary>
    static EnemyWeapon Loose(Node prop, CollisionShape shape)
    {
        prop.Add(new RigidBody { Motion = Motion.Kinematic, Mass = 0.5f });
        prop.Add(new Collider(shape));
        return prop.Add(new EnemyWeapon());
    }

    static Node Guarded(Node root, Enemy enemy)
    {
        root.Add(new FallOutGuard { enemy = enemy, throwable = root.Get<ThrowableProperty>() });
        return root;
    }

    /// <summary>
    /// Points an effect held by a figure along <paramref name="heading"/>, x being the way the figure faces and y up,
    /// and sizes it. Particles head off in their node's own x-y plane and a figure faces by turning about the upright,
    /// so the effect is turned a quarter to bring that plane back into the plane of play whichever way he faces.
    /// Particles are sized in the world, so an effect is made small by its sizes and speeds, not by a scale.
    /// </summary>
    static void Aim(Node effect, Vector3 heading, float size, float speed)
    {
        effect.LocalRotation = Quaternion.Euler(0, -90f, 0);
        foreach (var system in effect.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            system.Direction = heading;
            system.Radius *= size;
            system.StartSize = new(system.StartSize.Min * size, system.StartSize.Max * size);
            system.StartSpeed = new(system.StartSpeed.Min * speed, system.StartSpeed.Max * speed);
        }
    }

    static void Play(Node effect)
    {
        foreach (var system in effect.GetAllInChildren<ParticleSystem>(includeInactive: true))
            system.PlayOnEnable = true;
    }
}
