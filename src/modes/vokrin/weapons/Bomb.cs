using Shared.Utils;
using Vokrin.Blocks;
using Vokrin.Characters.Enemies;
using Vokrin.Managers;

namespace Vokrin.Weapons;

/// <summary>
/// The bomber's round bomb: grown in the hand with its fuse lit, lobbed at the hero, and sent back at its thrower by
/// a hero who flies into it. It passes through enemies in flight and blows up on anything else.
/// </summary>
public sealed class Bomb : EnemyWeapon, IUpdate, ICollisionEnter
{
    const float Radius = 1f;
    const float GrowSeconds = 0.5f;

    /// <summary>The throw aims a little over the chest, so the arc drops onto it.</summary>
    static readonly Vector3 AimAbove = new(0, 0.5f, 0);
    const float ThrowStrength = 3.5f;
    const float ThrowBackStrength = 4.5f;
    const float SpinDelay = 0.01f;
    const float Spin = 90f;

    /// <summary>A hero this close in the picture plane is warned of the bomb on its way.</summary>
    const float WarnDistance = 2f;

    /// <summary>The lit fuse, shown while the bomb is ready.</summary>
    public Node? slowWireEffect;
    public TrailRenderer? trailRenderer;
    public Renderer? body;

    bool _explosion;
    bool _isThrowing;
    Vector3 _localPosition;
    Vector3 _scale;
    Quaternion _localRotation;

    public bool IsThrowing => _isThrowing;
    public bool IsExploded => _explosion;

    protected override void OnStart()
    {
        (_localPosition, _scale, _localRotation) = (Node.LocalPosition, Node.LocalScale, Node.LocalRotation);
        ShowTrail(false);
    }

    /// <summary>A new bomb grows into the owner's hand; <paramref name="onComplete"/> runs once it is full size.</summary>
    public void PrepareWeapon(Action? onComplete)
    {
        if (Enemy is not BombEnemy { isDead: false } owner)
            return;
        _explosion = false;
        ShowFuse(true);
        if (body is not null)
            body.Enabled = true;
        SetLoose(false);
        Node.SetParent(owner.hand);
        (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = (_localPosition, _localRotation, Vector3.Zero);
        Node.ScaleTo(_scale, GrowSeconds).Eased(Ease.OutBack).OnComplete(() => onComplete?.Invoke());
    }

    public void Throw()
    {
        if (LevelManager.Instance is not { currentHero: { } hero, currentDynamicObjects: { } level })
            return;
        _isThrowing = true;
        ShowTrail(true);
        Node.SetParent(level.Node);
        Util.ActionDelay(
                () =>
                {
                    if (_isThrowing)
                        Rigidbody?.ApplyTorque(new(0, World.PlayRandom.Range(-1f, 1f) * Spin, 0));
                },
                SpinDelay
            )
            .Forget();
        SetLoose(true);
        var to = hero.ChestPosition + AimAbove - Node.Position;
        Rigidbody?.ApplyImpulse(Direction(to) * to.XY.Length() * ThrowStrength);
    }

    /// <summary>Sent back at the thrower; it no longer counts as in flight, so it blows up on whatever it meets.</summary>
    public void ThrowBack()
    {
        _isThrowing = false;
        if (Rigidbody is null || Enemy is null)
            return;
        Rigidbody.Velocity = Vector3.Zero;
        var to = Enemy.Node.Position + AimAbove - Node.Position;
        var push = Direction(to) * to.XY.Length() * ThrowBackStrength;
        Rigidbody.ApplyImpulse(push with { Z = 0f });
    }

    public void Explosion()
    {
        _explosion = true;
        _isThrowing = false;
        ShowTrail(false);
        VfxManager.Instance?.GetEffect(Node.Position, EffectType.BombExplosion);
        ShowFuse(false);
        if (body is not null)
            body.Enabled = false;
        SoundManager.Instance?.PlaySfx(Sfx.BombExplosion);
        Blast.Bomb.KillAround(Node.Position, Radius);
        // The spent bomb hangs unseen where it burst until the next one is grown.
        SetLoose(false);
    }

    /// <summary>Only a bomb still in the hand falls with its owner.</summary>
    public override void Drop()
    {
        if (_isThrowing || _explosion)
            return;
        ShowTrail(false);
        base.Drop();
    }

    public void Update()
    {
        if (Enemy is not { isDead: false } || LevelManager.Instance?.currentHero is not { isDead: false } hero)
            return;
        if (_isThrowing)
        {
            if (hero.IsAvailableToKill() && (hero.Node.Position - Node.Position).XY.Length() <= WarnDistance)
                hero.SetCollisionWarning(true);
        }
        else if (_explosion && AimController.Instance?.IsAiming() != true)
            hero.SetCollisionWarning(false);
    }

    public void CollisionEnter(Contact contact)
    {
        if (_explosion || IsDrop)
            return;
        var other = contact.Other.Node;
        if (other.Tag == Tag.Player && other.GetInParents<Characters.Hero>() is { } hero && hero.IsMoving())
        {
            ThrowBack();
            return;
        }
        if (other.Tag == Tag.Breakable)
            other.GetInParents<BreakableObject>()?.Break();
        if (!(_isThrowing && other.Tag == Tag.Enemy))
            Explosion();
    }

    void SetLoose(bool loose)
    {
        if (Collider is not null)
        {
            Collider.IsTrigger = false;
            Collider.Enabled = loose;
        }
        if (Rigidbody is not null)
            Rigidbody.Motion = loose ? Motion.Dynamic : Motion.Kinematic;
    }

    void ShowFuse(bool value)
    {
        if (slowWireEffect is not null)
            slowWireEffect.Active = value;
    }

    void ShowTrail(bool value)
    {
        if (trailRenderer is not null)
            trailRenderer.Node.Active = value;
    }

    static Vector3 Direction(Vector3 vector) => vector.Length() <= 1e-5f ? Vector3.Zero : vector.Normalized;
}
