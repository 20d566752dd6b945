using Vokrin.Blocks;
using Vokrin.Characters.Enemies.EnemyProperties;
using Vokrin.Managers;

namespace Vokrin.Characters.Enemies;

/// <summary>
/// Walks from stop to stop and at the end of each walk turns about, takes aim while its countdown fills, and sweeps
/// its lasers for two seconds. Every touch of the hero hurts it; its lasers are what kill.
/// </summary>
public sealed class LaserWalker : BossEnemy
{
    public const string FinishShoot = "Finish Shoot";
    const float FiringSeconds = 2f;

    public Laser[] lasers = [];
    public IReadOnlyList<AudioClip> aimSfx = [];

    MovableProperty? _movableProperty;
    Coroutine? _attackRoutine;
    bool _firstAttack = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        _movableProperty = this.Bind<MovableProperty>();
        if (_movableProperty is not null)
        {
            _movableProperty.onMoveStart = () => PlayOnScreen(bossProperty.idleSfx);
            _movableProperty.onMoveFinish = Attack;
        }
        SetLasersActive(false);
    }

    /// <summary>The first attack comes where it stands, before any walk.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        Attack();
    }

    public void SetLasersActive(bool value)
    {
        foreach (var laser in lasers)
        {
            laser.Disable();
            laser.Node.Active = value;
        }
    }

    public void Attack()
    {
        CancelActions();
        _attackRoutine = Run(DoAttack());
    }

    IEnumerable<Wait> DoAttack()
    {
        if (!_firstAttack)
            Flip(!isFlip);
        _firstAttack = false;
        var aim = nameof(AnimationType.Aim);
        var aimLength = GetAnimationClipLength(aim);
        SoundManager.Instance?.PlaySfx(aimSfx);
        ChangeAnimationStateAcceptDuplicate(aim, Fade);
        bossProperty.RunCountDown(aimLength);
        yield return Wait.Seconds(aimLength);

        bossProperty.ResetCountDown();
        ChangeAnimationState(nameof(AnimationType.Shoot), Fade);
        SetLasersActive(true);
        yield return Wait.Seconds(FiringSeconds);

        SetLasersActive(false);
        ChangeAnimationState(FinishShoot, Fade);
        yield return Wait.Seconds(GetAnimationClipLength(FinishShoot));
        ChangeAnimationState(nameof(AnimationType.Idle), Fade);
        _movableProperty?.CancelActions();
        _movableProperty?.CheckToMove();
    }

    public override void AddDamage()
    {
        base.AddDamage();
        _movableProperty?.CheckToMove();
    }

    public override void CancelActions()
    {
        _attackRoutine?.Stop();
        _movableProperty?.CancelActions();
        SetLasersActive(false);
    }
}
