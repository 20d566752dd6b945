using Vokrin.Characters.Enemies.EnemyProperties;
using Vokrin.Managers;

namespace Vokrin.Characters.Enemies;

/// <summary>
/// Charges from one stop to the next, killing the hero it meets on the way, slams into the wall at the end and
/// stands dazed, open to hits, before the countdown of its next charge. A hit ends the daze at once.
/// </summary>
public sealed class RhinoRunner : BossEnemy
{
    public const string Stun = "Stun";

    const float FirstRunDelay = 0.5f;
    const float AfterHitDelay = 0.5f;
    const float ImpactShake = 1f;
    const float ImpactShakeSeconds = 0.1f;
    const float StunSfxDelay = 0.2f;
    const float StunSfxVolume = 0.5f;
    const float StepShake = 0.5f;
    const float StepShakeSeconds = 0.1f;
    const float KillForce = 35f;

    public float waitStun = 3f;
    public float waitToRun = 1f;
    public Node? impactPoint;
    public Node? leftFoot;
    public Node? rightFoot;
    public ParticleSystem? stunEffect;
    public IReadOnlyList<AudioClip> wallImpactSfx = [];
    public IReadOnlyList<AudioClip> stunSfx = [];
    public IReadOnlyList<AudioClip> runSfx = [];

    MovableProperty? _movableProperty;
    CancellationTokenSource _tokenSource = new();

    /// <summary>True through a charge: a touch then kills the hero.</summary>
    public bool IsCharging => _movableProperty?.isMoving == true;

    /// <summary>True from the slam into the wall until it sets off again.</summary>
    public bool IsStunned { get; private set; }

    /// <summary>Where its charges start and end, once it has set off for the first time.</summary>
    public IReadOnlyList<Vector3> Stops => _movableProperty?.Stops ?? [];

    /// <summary>How long it stands dazed after a slam before the countdown of its next charge.</summary>
    public float StunSeconds => GetAnimationClipLength(Stun) + waitStun;

    protected override void OnCreate()
    {
        base.OnCreate();
        _movableProperty = this.Bind<MovableProperty>();
        if (_movableProperty is not null)
            _movableProperty.onMoveFinish = OnMoveComplete;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Run(FirstRunDelay).Forget();
    }

    async Routine Delay(float time) => await Wait.Seconds(time, _tokenSource.Token);

    async Routine Run(float delay)
    {
        if (delay != 0f)
            await Delay(delay);
        SetStunned(false);
        if (_movableProperty?.GetCurrentPosition() is { } at)
            Node.Position = at;
        PlayOnScreen(bossProperty.idleSfx);
        bossProperty.RunCountDown(waitToRun);
        await Delay(waitToRun);
        if (!isDead)
            _movableProperty?.Move();
    }

    void OnMoveComplete()
    {
        ShakeOnScreen(ImpactShake, ImpactShakeSeconds);
        PlayOnScreen(wallImpactSfx);
        if (impactPoint is not null)
            VfxManager.Instance?.GetEffect(impactPoint.Position, EffectType.TentacleCollision);
        DoStun().Forget();
    }

    async Routine DoStun()
    {
        SetStunned(true);
        bossProperty.ResetCountDown();
        _movableProperty?.CancelActions();
        if (OnScreen)
            SoundManager.Instance?.PlaySfxDelay(stunSfx, StunSfxDelay, StunSfxVolume).Forget();
        await ChangeAndWaitAnimationState(Stun, Fade, _tokenSource.Token);
        ChangeAnimationState(nameof(AnimationType.Idle), Fade);
        await Delay(waitStun);
        SetStunned(false);
        if (isDead)
            return;
        await Run(0f);
    }

    public override void OnBodyContact(Contact contact)
    {
        if (isDead || contact.Other.Node.Tag != Tag.Player || HeroOf(contact) is not { } hero)
            return;
        if (IsCharging)
        {
            Knock(hero, KillForce);
            return;
        }
        AddDamage();
        if (!isDead)
            hero.MoveAfterRepel(-hero.GetMoveDirection());
    }

    public override void AddDamage()
    {
        SetStunned(false);
        base.AddDamage();
        Run(AfterHitDelay).Forget();
    }

    /// <summary>Every pending wait ends with the old token; the next ones wait on a fresh one.</summary>
    public override void CancelActions()
    {
        _movableProperty?.CancelActions();
        _tokenSource.Cancel();
        _tokenSource = new();
    }

    /// <summary>Called by the run clip as each foot lands.</summary>
    public void PlayRunFx(bool left)
    {
        PlayOnScreen(runSfx);
        ShakeOnScreen(StepShake, StepShakeSeconds);
        if ((left ? leftFoot : rightFoot) is { } foot)
            VfxManager.Instance?.GetEffect(foot.Position, EffectType.TentacleCollision);
    }

    protected override void OnDestroy() => _tokenSource.Cancel();

    void SetStunned(bool value)
    {
        IsStunned = value;
        if (stunEffect is null)
            return;
        stunEffect.Node.Active = value;
        if (value)
            stunEffect.Play();
    }
}
