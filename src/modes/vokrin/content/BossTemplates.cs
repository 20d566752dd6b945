using Art;
using Art.Sound;
using Shared.Play;
using Vokrin.Characters.Enemies;
using Vokrin.Characters.Enemies.EnemyProperties;
using Vokrin.Ui.Boss;

namespace Vokrin.Content;

/// <summary>What every boss's template starts from: its figure, the body the hero strikes, and its hit points with their bar.</summary>
public sealed record BossBody(Node Root, Figure Figure, Collider Collider, BossProperty Property);

/// <summary>The body that every boss shares; each boss's own template adds its weapons and tuning.</summary>
public static partial class BossTemplates
{
    /// <summary>The struck body as shares of the figure's height: all of it, so a kick at the shins counts.</summary>
    const float RadiusShare = 0.24f;
    const float BottomShare = 0.2f;
    const float TopShare = 0.8f;

    /// <summary>How high over the head the bar floats, in world units.</summary>
    const float BarLift = 0.45f;

    /// <summary>Facing right, then left; the model turns, the boss's own node does not.</summary>
    public static readonly Vector3[] Facings = [new(0, 90f, 0), new(0, -90f, 0)];

    public static Node Build<TBoss>(
        FigureKind kind,
        string name,
        int hitPoints,
        bool facingLeft,
        BossVoice voice,
        Func<BossBody, TBoss> boss
    )
        where TBoss : BossEnemy
    {
        var root = new Node(name) { Tag = Tag.Enemy };
        var model = root.Attach(kind.Build(nameof(AnimationType.Idle)));
        model.Rotation = Quaternion.Euler(Facings[0]);
        var figure = model.Require<Figure>();
        var height = kind.Design.Build.Height;

        var body = root.Child("Body");
        body.Tag = Tag.Enemy;
        body.Layer = Layer.Enemy;
        body.Add(new RigidBody { Motion = Motion.Kinematic, UseGravity = false });
        var collider = body.Add(
            new Collider(
                CollisionShape.Capsule(
                    new(0, height * BottomShare, 0),
                    new(0, height * TopShare, 0),
                    height * RadiusShare
                )
            )
        );

        var bar = BossBars.Build<BossHp, BossHpItem>(hitPoints, new(0, height + BarLift, 0));
        root.Attach(bar.Node);
        var property = bar.Node.Add(
            new BossProperty
            {
                hp = hitPoints,
                bossHp = (BossHp)bar.Bar,
                countDownImage = bar.CountDown,
                mainModel = model,
                hurtSfx = voice.Hurt.Clips,
                dieSfx = voice.Die.Clips,
                idleSfx = voice.Idle?.Clips ?? [],
            }
        );
        var component = root.Add(boss(new BossBody(root, figure, collider, property)));
        component.faceRotations = Facings;
        model.Rotation = Quaternion.Euler(Facings[facingLeft ? 1 : 0]);
        return root;
    }
}
