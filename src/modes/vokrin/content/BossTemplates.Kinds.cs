/*
 * Builds the node tree of each boss and wires its parts together. Each public method gives Build a
 * cast entry, a name, a facing, a voice and a callback; the callback receives the common body
 * (root, figure, collider, property), hangs the boss's own weapons and effects on it, and returns
 * the finished boss component. BossKinds picks the method from a level file's boss name and passes
 * patrols and points already scaled from cells to units. The private helpers below make the parts
 * that the callbacks share, and the constants above them hold the tuning.
 */
using Art;
using Art.Sound;
using Vokrin.Blocks;
using Vokrin.Characters.Enemies;
using Vokrin.Characters.Enemies.EnemyProperties;
using Vokrin.Weapons;

namespace Vokrin.Content;

/// <summary>The six bosses as they stand in a level: their weapons, effects, sounds and tuning.</summary>
public static partial class BossTemplates
{
    const float WalkerSpeed = 1.2f;
    const float RunnerSpeed = 7f;
    const float BruteSpeed = 1f;
    /// <summary>
    /// Goes to the Brute component itself, while BruteSpeed goes to the patrol, so the boss has two
    /// paces, 1 and 6, that are tuned apart.
    /// </summary>
    const float BruteRunSpeed = 6f;
    const float OzmalSpeed = 0.9f;
    const float MissileSpeed = 9f;
    /// <summary>
    /// Handed to the missile as its radius; the trigger sphere that the missile carries is sized by
    /// MissileBody instead, a quarter of this.
    /// </summary>
    const float MissileRadius = 1f;
    const float MissileBody = 0.25f;
    /// <summary>
    /// Sizes both the drawn ring and the ShockWave's range, so that what the player sees and what
    /// the wave covers change together.
    /// </summary>
    const float WaveRange = 4.5f;
    /// <summary>
    /// Full width, height and depth of the attack zone. Half the width is 9 / 2 = 4.5, the same as
    /// WaveRange, so the two are worth weighing together when either changes.
    /// </summary>
    static readonly Vector3 BruteReach = new(9f, 3.5f, 2f);
    const float TentacleWidth = 0.16f;
    const float MainTentacleWidth = 0.24f;

    /// <summary>Where the caster's fixed aim points, from its chest, in its own facing.</summary>
    const float AimReach = 2f;

    /// <summary>The side tentacles lash out up, out and down on both sides.</summary>
    static readonly Vector2[] TentacleDirections =
    [
        new(0.55f, 0.85f),
        new(-0.55f, 0.85f),
        new(1f, 0.1f),
        new(-1f, 0.1f),
        new(0.8f, -0.6f),
        new(-0.8f, -0.6f),
    ];

    public static Node LaserWalker(bool facingLeft, float[] patrol) =>
        Build(
            Cast.LaserWalker,
            "LaserWalker",
            3,
            facingLeft,
            BossSounds.LaserWalker.Voice,
            body =>
            {
                Patrol(body.Root, patrol, WalkerSpeed);
                var height = Cast.LaserWalker.Design.Build.Height;
                // Placed by the figure's own height, at 36 percent of it and 0.3 in front, so a
                // change to the design's height carries the lasers with it. It hangs from the
                // model, so the beams turn when the model does.
                var mount = body.Property.mainModel.Child("Lasers", new(0, height * 0.36f, 0.3f));
                // The model looks along its own z; the beams leave along a laser's right.
                mount.LocalRotation = Quaternion.Euler(0, -90f, 0);
                // One beam leaves level and the other 12 degrees above it, both measured from the
                // mount.
                Laser[] lasers = [Beam(mount, 0f), Beam(mount, 12f)];
                // The attention point is a child of the head, half a unit above it, so it follows
                // the head through its animations.
                return new LaserWalker
                {
                    figure = body.Figure,
                    bodyCollider = body.Collider,
                    bossProperty = body.Property,
                    lasers = lasers,
                    aimSfx = BossSounds.LaserWalker.Aim.Clips,
                    attentionPoint = body.Figure.Head.Child("Attention", new(0, 0.5f, 0)),
                };
            }
        );

    public static Node ArcCaster(bool facingLeft, IReadOnlyList<Vector3> movePoints, bool ranger, float aimDegrees) =>
        Build(
            Cast.ArcCaster,
            "ArcCaster",
            3,
            facingLeft,
            BossSounds.ArcCaster.Voice,
            body =>
            {
                var model = body.Property.mainModel;
                // The difference of two world positions, which takes the boss's place in the level
                // out of the result; what is left serves as a local offset under the model.
                var chest = body.Figure.Chest.Position - body.Root.Position;
                var radians = float.DegreesToRadians(aimDegrees);
                // The model looks along z, so the angle's cosine goes to z and its sine to height,
                // and the point turns with the facing. At the default of -10 degrees and a reach
                // of 2 it lies about 1.97 ahead of the chest and 0.35 below it.
                var shootPos = model.Child(
                    "Shoot Pos",
                    chest + new Vector3(0, MathF.Sin(radians), MathF.Cos(radians)) * AimReach
                );
                // The offsets become nodes in the order the level gives them, and an empty list
                // simply yields an empty array.
                var points = body.Root.Child("Move Points");
                var nodes = movePoints.Select((at, i) => points.Child($"Point {i}", at)).ToArray();
                // The hand and the muzzle flash follow the animated right arm, but the shoot
                // position hangs from the model, so the arm's pose does not shift the aim.
                var boss = new ArcCaster
                {
                    figure = body.Figure,
                    bodyCollider = body.Collider,
                    bossProperty = body.Property,
                    ranger = ranger,
                    movePoints = nodes,
                    hand = body.Figure.RightHand,
                    shootPos = shootPos,
                    explosionMissile = Missile(body.Root),
                    lightningExplosionEffect = Effect(body.Figure.Chest, BossEffects.Discharge()),
                    shootEffect = Effect(body.Figure.RightHand, BossEffects.MuzzleFlash()),
                    lightningExplosionSfx = BossSounds.ArcCaster.Discharge.Clips,
                    shootSfx = BossSounds.ArcCaster.Bolt.Clips,
                    teleportSfx = BossSounds.ArcCaster.Blink.Clips,
                    attentionPoint = body.Figure.Head.Child("Attention", new(0, 0.5f, 0)),
                };
                // Has to come after the boss is made, because the handler is the boss's own
                // method. It sits on the collider's node rather than on the root.
                body.Collider.Node.Add(new BodyTriggers { onEnter = boss.OnBodyTrigger });
                return boss;
            }
        );

    public static Node Brute(bool facingLeft, float[] patrol) =>
        Build(
            Cast.Brute,
            "Brute",
            3,
            facingLeft,
            BossSounds.Brute.Voice,
            body =>
            {
                Patrol(body.Root, patrol, BruteSpeed);
                var wave = body.Root.Child("Shock Wave", new(0, 0.3f, 0));
                var ring = wave.Attach(BossEffects.ShockRing(WaveRange)).Require<ParticleSystem>();
                // The sphere starts with no radius, so as built the wave covers nothing; its full
                // reach is given separately, as the range of the ShockWave on the same node.
                wave.Add(new Collider(CollisionShape.Sphere(0f), isTrigger: true));
                // Raised by half its height, so the box spans from the root's level up to 3.5
                // instead of sinking half below it.
                var reach = body.Root.Child("Reach", new(0, BruteReach.Y / 2f, 0));
                reach.Add(new Collider(CollisionShape.Box(BruteReach), isTrigger: true));
                return new Brute
                {
                    figure = body.Figure,
                    bodyCollider = body.Collider,
                    bossProperty = body.Property,
                    runSpeed = BruteRunSpeed,
                    shockWave = wave.Add(new ShockWave { ring = ring, range = WaveRange }),
                    attackZone = reach.Add(new AttackZone()),
                    bruteRoarSfx = BossSounds.Brute.Roar.Clips,
                    bruteClapSfx = BossSounds.Brute.Clap.Clips,
                    attentionPoint = body.Figure.Head.Child("Attention", new(0, 0.5f, 0)),
                };
            }
        );

    public static Node RhinoRanger(bool facingLeft, float[] volleys) =>
        Build(
            Cast.RhinoRanger,
            "RhinoRanger",
            3,
            facingLeft,
            BossSounds.RhinoRanger.Voice,
            body =>
            {
                var height = Cast.RhinoRanger.Design.Build.Height;
                // The barrels are sighted from behind the head, so that the shots slope down the room whatever the arms do.
                var sight = body.Property.mainModel.Child("Sight", new(0, height * 0.75f, -1.5f));
                // Both guns share one sight, so their lines start from the same point and differ
                // only by where each tip is.
                RhinoGun[] guns = [Gun(body.Figure, "GunR", sight), Gun(body.Figure, "GunL", sight)];
                var boss = new RhinoRanger
                {
                    figure = body.Figure,
                    bodyCollider = body.Collider,
                    bossProperty = body.Property,
                    guns = guns,
                    missiles = [Missile(body.Root), Missile(body.Root)],
                    shootDeltaRotates = volleys,
                    leftHand = body.Figure.LeftHand,
                    aimSfx = BossSounds.RhinoRanger.Rack.Clips,
                    shootSfx = BossSounds.RhinoRanger.Cannon.Clips,
                };
                // Added once the boss exists, since the listener holds a reference to it, and
                // given the figure's animator because the listener itself sits on the root.
                body.Root.Add(new RhinoAnimationListener { animator = body.Figure.Animator, boss = boss });
                return boss;
            }
        );

    public static Node RhinoRunner(bool facingLeft, float[] patrol) =>
        Build(
            Cast.RhinoRunner,
            "RhinoRunner",
            3,
            facingLeft,
            BossSounds.RhinoRunner.Voice,
            body =>
            {
                Patrol(body.Root, patrol, RunnerSpeed);
                var figure = body.Figure;
                // The stars over the head are the one effect here made with looping on, so their
                // node starts active, unlike the muzzle flashes and the caster's discharge.
                var boss = new RhinoRunner
                {
                    figure = figure,
                    bodyCollider = body.Collider,
                    bossProperty = body.Property,
                    impactPoint = figure.Head.Child("Impact", new(0, 0.2f, 0.5f)),
                    leftFoot = figure.Bone("Ankle_L"),
                    rightFoot = figure.Bone("Ankle_R"),
                    stunEffect = Effect(figure.Head, BossEffects.Stars(), new(0, 0.7f, 0), looping: true),
                    wallImpactSfx = BossSounds.RhinoRunner.Ram.Clips,
                    stunSfx = BossSounds.RhinoRunner.Daze.Clips,
                    runSfx = BossSounds.RhinoRunner.Hoof.Clips,
                };
                body.Root.Add(new RhinoAnimationListener { animator = figure.Animator, boss = boss });
                return boss;
            }
        );

    public static Node Ozmal(bool facingLeft, float[] patrol) =>
        Build(
            Cast.OzmalBoss,
            "Ozmal",
            3,
            facingLeft,
            BossSounds.Ozmal.Voice,
            body =>
            {
                Patrol(body.Root, patrol, OzmalSpeed);
                var figure = body.Figure;
                var point = figure.Chest.Child("Tentacles Point", new(0, 0.1f, 0.3f));
                var main = Tentacle(body.Root, "Main Tentacle", MainTentacleWidth);
                // One side tentacle for each direction, numbered in the same order from 0 to 5, so
                // adding a direction adds a tentacle. The results are not kept: the boss is handed
                // the main one and the directions, and the rest are found only as children of the
                // root.
                for (var i = 0; i < TentacleDirections.Length; i++)
                    Tentacle(body.Root, $"Tentacle {i}", TentacleWidth);
                var boss = new Ozmal
                {
                    figure = figure,
                    bodyCollider = body.Collider,
                    bossProperty = body.Property,
                    tentaclesPoint = point,
                    tentaclesDirections = TentacleDirections,
                    mainTentacle = main,
                    dismemberedTentaclesJoints = ["Shoulder_L", "Shoulder_R"],
                    chargeSfx = BossSounds.Ozmal.Charge.Clips,
                    attackSfx = BossSounds.Ozmal.Lash.Clips,
                    walkSfx = BossSounds.Ozmal.Squelch.Clips,
                    wallImpactSfx = BossSounds.Ozmal.Slap.Clips,
                };
                body.Root.Add(new OzmalAnimationListener { animator = figure.Animator, boss = boss });
                return boss;
            }
        );

    /// <summary>
    /// The points count from where the boss stands and are already in units: offsets of -2 and 2 in
    /// a level with cells of 1.5 arrive as -3 and 3. The component is added even for an empty list.
    /// </summary>
    static void Patrol(Node root, float[] patrol, float speed) =>
        root.Add(
            new MovableProperty
            {
                movingPoints = patrol,
                relative = true,
                speed = speed,
            }
        );

    /// <summary>
    /// Uses the same factory as the lasers that stand in levels, so a change to that template
    /// changes the boss's beams too. The cycle is fixed at zero here.
    /// </summary>
    static Laser Beam(Node mount, float degrees) =>
        mount.Attach(BlockTemplates.Laser(degrees, cycle: 0f)).Require<Laser>();

    /// <summary>A missile waits hidden beside its boss until it is fired; it bursts red and hot.</summary>
    static ExplosionMissile Missile(Node root)
    {
        var node = root.Child("Missile");
        // Disabled as built, so a waiting missile touches nothing, and a trigger, so it does not
        // push what it meets once enabled.
        node.Add(new Collider(CollisionShape.Sphere(MissileBody), isTrigger: true) { Enabled = false });
        var glow = node.Attach(BossEffects.MissileGlow()).Require<ParticleSystem>();
        var burst = node.Attach(Effects.Explosion()).Require<ParticleSystem>();
        // Only the burst is switched off here; the glow's node is left as its template made it.
        burst.Node.Active = false;
        return node.Add(
            new ExplosionMissile
            {
                activeEffect = glow,
                explosionEffect = burst,
                explosionSfx = VokrinSounds.BombExplosion.Clip,
                speed = MissileSpeed,
                radius = MissileRadius,
            }
        );
    }

    /// <summary>A cannon in a fist: its shots leave from the prop's tip, along the line from the sight.</summary>
    static RhinoGun Gun(Figure figure, string prop, Node sight)
    {
        // A figure without the named prop stops the build at once with the prop's name, rather
        // than leaving the boss with a missing gun.
        var node = figure.Prop(prop) ?? throw new InvalidOperationException($"The rhino holds no {prop}.");
        // A prop with no node called Tip fires from its own origin.
        var tip = node.Find("Tip") ?? node;
        return node.Add(
            new RhinoGun
            {
                tip = tip,
                tail = sight,
                shootEffect = Effect(tip, BossEffects.MuzzleFlash()),
            }
        );
    }

    static Tentacle Tentacle(Node root, string name, float width)
    {
        var node = root.Child(name);
        // The stops run from root to tip, and the line thins along them: a side tentacle of 0.16
        // is 0.112 wide at four fifths of its length and 0.04 at its end.
        node.Add(
            new LineRenderer
            {
                Width = width,
                WidthCurve = new((0f, 1f), (0.8f, 0.7f), (1f, 0.25f)),
                Colors = new((0f, Color.Hex(0x5E1328)), (0.85f, Color.Hex(0x8C1F3A)), (1f, Palette.Hot)),
            }
        );
        // The main and side tentacles share these motion values and differ only in width, so
        // tuning one here tunes them all.
        return node.Add(
            new Tentacle
            {
                quality = 30,
                damper = 10f,
                strength = 600f,
                velocity = 12f,
                waveCount = 2f,
                waveHeight = 0.5f,
            }
        );
    }

    /// <summary>
    /// The looping flag sets only whether the effect's node starts active; it does not change the
    /// particle system's own looping. The offset is applied after attaching, so it counts from the
    /// node the effect hangs on.
    /// </summary>
    static ParticleSystem Effect(Node on, Node effect, Vector3 at = default, bool looping = false)
    {
        on.Attach(effect);
        effect.LocalPosition = at;
        effect.Active = looping;
        return effect.Require<ParticleSystem>();
    }
}
