using Vokrin.Managers;
using Vokrin.Weapons;

namespace Vokrin.Characters.Enemies;

/// <summary>
/// Floats where the hero can fly straight through it. It fires its one missile along a fixed aim, turning about
/// before each shot; a touch makes it go limp, and then it vanishes to its next point and discharges lightning all
/// around, which kills a hero who touches it in that instant.
/// </summary>
public sealed class ArcCaster : BossEnemy
{
    const float FirstShotDelay = 2f;

    /// <summary>From the countdown's start to its missile leaving the hand.</summary>
    public const float ShotWindUp = 0.5f;
    const float LimpSeconds = 0.5f;

    /// <summary>The discharge: the countdown fills over its 0.3 s warning, deadly for 0.2 s after.</summary>
    const float DischargeCountDown = 0.3f;
    const float DischargeWarning = 0.2f;
    const float DischargeRise = 0.1f;
    const float DischargeDeadly = 0.2f;

    const float KillForce = 25f;
    const float KillShake = 1f;
    const float KillShakeSeconds = 0.2f;

    public bool ranger = true;
    public ParticleSystem? lightningExplosionEffect;
    public Node[] movePoints = [];
    public IReadOnlyList<AudioClip> lightningExplosionSfx = [];
    public IReadOnlyList<AudioClip> shootSfx = [];
    public ParticleSystem? shootEffect;
    public IReadOnlyList<AudioClip> teleportSfx = [];
    public ExplosionMissile? explosionMissile;
    public required Node hand;
    public required Node shootPos;

    bool _attacking;
    Coroutine? _attackRoutine;
    Coroutine? _autoAttackRoutine;
    int _movePointIndex;

    /// <summary>True while a hero touching it dies rather than hurting it.</summary>
    public bool IsDischarging => _attacking;

    protected override void OnStart()
    {
        base.OnStart();
        // The points stay where the level put them while the caster moves between them.
        foreach (var point in movePoints)
            point.SetParent(Node.Parent);
        if (Rigidbody is not null)
            Rigidbody.Motion = Motion.Kinematic;
        Collider.IsTrigger = true;
        if (ranger)
            _autoAttackRoutine = Run(AutoAttack());
    }

    public Vector3 GetShootDirection()
    {
        var along = shootPos.Position - ChestPosition;
        return along.Length() <= 1e-5f ? Vector3.Zero : along.Normalized;
    }

    IEnumerable<Wait> AutoAttack()
    {
        yield return Wait.Seconds(FirstShotDelay);
        while (explosionMissile is { } missile)
        {
            Flip(!isFlip);
            missile.Prepare();
            ChangeAnimationStateAcceptDuplicate(nameof(AnimationType.Shoot), Fade);
            bossProperty.RunCountDown(ShotWindUp);
            yield return Wait.Seconds(ShotWindUp);

            bossProperty.ResetCountDown();
            if (isDead)
                yield break;
            missile.Node.Position = hand.Position;
            var direction = GetShootDirection();
            missile.Shoot(direction);
            if (shootEffect is not null)
            {
                shootEffect.Node.Active = true;
                shootEffect.Play();
            }
            PlayOnScreen(shootSfx);
            yield return Wait.Until(() => missile.isDestroy);
        }
    }

    public void Attack(Action? onAttackComplete)
    {
        CancelActions();
        _attackRoutine = Run(DoAttack(onAttackComplete));
    }

    IEnumerable<Wait> DoAttack(Action? onAttackComplete)
    {
        Attention();
        bossProperty.RunCountDown(DischargeCountDown);
        yield return Wait.Seconds(DischargeWarning);
        ChangeAnimationStateAcceptDuplicate(nameof(AnimationType.Attack), Fade);
        yield return Wait.Seconds(DischargeRise);
        _attacking = true;
        yield return Wait.Seconds(DischargeDeadly);
        if (lightningExplosionEffect is not null)
        {
            lightningExplosionEffect.Node.Active = true;
            lightningExplosionEffect.Play();
        }
        PlayOnScreen(lightningExplosionSfx);
        onAttackComplete?.Invoke();
        _attacking = false;
        bossProperty.ResetCountDown();
        ChangeAnimationState(nameof(AnimationType.Idle), Fade);
    }

    /// <summary>The hero passes through: a touch in the discharge kills him, any other costs a hit point.</summary>
    public void OnBodyTrigger(Collider other)
    {
        if (other.Node.Tag != Tag.Player || other.Node.GetInParents<Hero>() is not { } hero)
            return;
        if (_attacking)
        {
            Knock(hero, KillForce);
            CameraManager.Instance?.Shake(KillShake, KillShakeSeconds);
            return;
        }
        if (isDead || bossProperty.CurrentHp <= 0)
            return;
        CancelActions();
        bossProperty.AddDamage();
        AddAffectAfterHit(other.Bounds.ClosestPoint(hero.Node.Position));
    }

    /// <summary>The touch is handled as the hero passes through, not as a collision.</summary>
    public override void OnBodyContact(Contact contact) { }

    public override async Routine Hit()
    {
        CancelActions();
        EnableRagDoll();
        VfxManager.Instance?.GetEffect(ChestPosition, EffectType.Blood);
        if (OnScreen)
        {
            SoundManager.Instance?.PlaySfx(Sfx.Kick);
            SoundManager.Instance?.PlaySfx(Sfx.Dead);
        }
        await Wait.Seconds(LimpSeconds);
        if (isDead)
            return;
        DisableRagDoll();
        if (Rigidbody is not null)
            Rigidbody.Motion = Motion.Kinematic;
        Collider.IsTrigger = true;
        if (movePoints.Length > 0)
        {
            if (_movePointIndex >= movePoints.Length)
                _movePointIndex = 0;
            Node.Position = movePoints[_movePointIndex].Position;
        }
        PlayOnScreen(teleportSfx);
        Flip(!isFlip);
        _movePointIndex++;
        Attack(null);
        if (_autoAttackRoutine is not null && ranger)
            _autoAttackRoutine = Run(AutoAttack());
    }

    public override void CancelActions()
    {
        _attackRoutine?.Stop();
        _autoAttackRoutine?.Stop();
        _attacking = false;
    }
}
