using Shared.Utils;
using Vokrin.Characters.Enemies.EnemyProperties;
using Vokrin.Managers;
using Vokrin.Weapons;

namespace Vokrin.Characters.Enemies;

/// <summary>
/// Patrols until the hero steps into its reach. A hero standing still on its own floor gets charged; anywhere else,
/// it slaps the ground and a shock wave rolls out. It is the one boss that bombs and waves pass over.
/// </summary>
public sealed class Brute : BossEnemy
{
    public const string Slap = "Slap";

    const float RunWindUp = 0.2f;
    const float RoarVolume = 0.8f;
    const float ClapVolume = 0.6f;

    /// <summary>Shares of the slap clip: the wind-up before the wave, and the time after it.</summary>
    const float SlapWindUpShare = 0.45f;
    const float SlapRecoverShare = 0.55f;

    const float SlapShake = 1f;
    const float SlapShakeSeconds = 0.5f;
    const float KillForce = 35f;
    const float KillShake = 0.4f;
    const float KillShakeSeconds = 0.2f;

    public float runSpeed = 6f;
    public required ShockWave shockWave;
    public IReadOnlyList<AudioClip> bruteRoarSfx = [];
    public IReadOnlyList<AudioClip> bruteClapSfx = [];
    public required AttackZone attackZone;

    MovableProperty? _movableProperty;
    Tween? _runTweener;
    Coroutine? _attackRoutine;
    Collider? _landingCollider;
    bool _attacking;
    bool _hitting;

    public override bool StandsBlasts => true;

    /// <summary>True through a charge and through the slap's wave: a touch then kills the hero.</summary>
    public bool IsAttacking => _attacking;

    /// <summary>How long after the hero steps into its reach the slap's wave goes out.</summary>
    public float SlapWindUp => SlapWindUpShare * GetAnimationClipLength(Slap);

    /// <summary>The box in which the hero's coming is noticed, as it stands now.</summary>
    public Bounds Reach => attackZone.Node.Require<Collider>().Bounds;

    protected override void OnCreate()
    {
        base.OnCreate();
        _movableProperty = this.Bind<MovableProperty>();
        attackZone.SetEnemy(this);
        attackZone.OnAvailableToImpact = Attack;
    }

    protected override void OnStart()
    {
        base.OnStart();
        _landingCollider = GetLandingCollider();
        _movableProperty?.CheckToMove();
    }

    public Collider? GetLandingCollider() => Util.GetRaycastHit(Node.Position, -Vector3.UnitY, Layer.Wall)?.Collider;

    public void Attack()
    {
        if (_hitting)
        {
            bossProperty.ResetCountDown();
            return;
        }
        Attention();
        CancelActions();
        if (isDead || LevelManager.Instance?.currentHero is not { } hero)
            return;
        hero.SetCollisionWarning(true);
        var target = hero.Node.Position;
        var charge =
            _movableProperty?.AvailableToMove() == true
            && !hero.IsMoving()
            && _landingCollider is { } floor
            && hero.IsSameLandingCollider(floor);
        _attackRoutine = Run(charge ? RunAttack(target) : ShockWaveAttack(target));
    }

    IEnumerable<Wait> RunAttack(Vector3 target)
    {
        var moveTime = Vector3.Distance(Node.Position, target) / runSpeed;
        Flip(target.X <= Node.Position.X);
        bossProperty.RunCountDown(RunWindUp);
        yield return Wait.Seconds(RunWindUp);

        SoundManager.Instance?.PlaySfx(bruteRoarSfx, RoarVolume);
        ChangeAnimationState(nameof(AnimationType.Run), Fade);
        _attacking = true;
        _runTweener = Node.MoveTo(target, moveTime)
            .Eased(Ease.Linear)
            .OnComplete(() =>
            {
                _attacking = false;
                ChangeAnimationState(nameof(AnimationType.Idle), Fade);
                bossProperty.ResetCountDown();
                _movableProperty?.CheckToMove();
            });
    }

    IEnumerable<Wait> ShockWaveAttack(Vector3 target)
    {
        ChangeAnimationStateAcceptDuplicate(Slap, Fade);
        SoundManager.Instance?.PlaySfx(bruteRoarSfx, RoarVolume);
        var length = GetAnimationClipLength(Slap);
        bossProperty.RunCountDown(SlapWindUpShare * length);
        yield return Wait.Seconds(SlapWindUpShare * length);

        Flip(target.X <= Node.Position.X);
        _attacking = true;
        ShakeOnScreen(SlapShake, SlapShakeSeconds);
        PlayOnScreen(bruteClapSfx, ClapVolume);
        shockWave.Attack();
        bossProperty.ResetCountDown();
        yield return Wait.Seconds(SlapRecoverShare * length);

        _attacking = false;
        ChangeAnimationState(nameof(AnimationType.Idle), Fade);
        _movableProperty?.CheckToMove();
    }

    public override void OnBodyContact(Contact contact)
    {
        if (contact.Other.Node.Tag != Tag.Player || HeroOf(contact) is not { } hero)
            return;
        if (_attacking)
        {
            Knock(hero, KillForce);
            CameraManager.Instance?.Shake(KillShake, KillShakeSeconds);
            return;
        }
        if (isDead || bossProperty.CurrentHp < 0)
            return;
        CancelActions();
        AddDamage();
        if (bossProperty.CurrentHp > 0)
            hero.MoveAfterRepel(-hero.GetMoveDirection());
        else
            AddAffectAfterHit(contact.Point);
    }

    public override void AddDamage()
    {
        base.AddDamage();
        _movableProperty?.CheckToMove();
    }

    /// <summary>A new entry to its reach during the flinch is ignored.</summary>
    public override async Routine Hit()
    {
        _hitting = true;
        await base.Hit();
        _hitting = false;
    }

    public override void CancelActions()
    {
        bossProperty.ResetCountDown();
        _attacking = false;
        _attackRoutine?.Stop();
        _runTweener?.Kill();
        _movableProperty?.CancelActions();
    }

    public override void SetDead()
    {
        base.SetDead();
        attackZone.Node.Active = false;
    }
}
