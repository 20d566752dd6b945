using Vokrin.Characters.Enemies.EnemyProperties;
using Vokrin.Managers;

namespace Vokrin.Characters.Enemies;

/// <summary>
/// A guard on patrol with a baton. When the hero steps into its reach it stops, shows that it has seen him, winds up
/// and swings: the blow kills him if he is still in reach when it lands, and misses otherwise.
/// </summary>
public sealed class BatonEnemy : Enemy
{
    /// <summary>The beat between noticing the hero and the wind-up.</summary>
    const float NoticeSeconds = 0.15f;

    static readonly Vector3 HitWordAbove = new(0, 0.5f, 0);
    const float HitWordDepth = -2f;
    const float MissWordDepth = -1f;

    /// <summary>The baton's head, where the word of the blow shows.</summary>
    public required Node damagePoint;
    public required AttackZone attackZone;

    MovableProperty? _movableProperty;
    SkinProperty? _skinProperty;
    ThrowableProperty? _throwableProperty;
    Coroutine? _attack;

    bool CanAct => !isDead && !_throwableProperty.IsSeized();

    protected override void OnCreate()
    {
        base.OnCreate();
        _movableProperty = this.Bind<MovableProperty>();
        _skinProperty = this.Bind<SkinProperty>();
        _throwableProperty = this.Bind<ThrowableProperty>();
        attackZone.SetEnemy(this);
        attackZone.OnAvailableToImpact = Attack;
    }

    protected override void OnStart()
    {
        base.OnStart();
        _skinProperty?.UseRandomSkin();
        _movableProperty?.CheckToMove();
    }

    public void Attack()
    {
        CancelActions();
        _attack = Run(Swing());
    }

    IEnumerable<Wait> Swing()
    {
        if (!CanAct)
            yield break;
        Attention();
        ChangeAnimationState(nameof(AnimationType.Idle));
        yield return Wait.Seconds(NoticeSeconds);
        if (isDead || attackZone.target is not Hero hero || AttemptVars.Current.FinishLevel.Value)
            yield break;
        hero.SetCollisionWarning(true);
        var swing = GetAnimationClipLength(nameof(AnimationType.Attack));
        if (swing <= 0f)
            yield break;
        ChangeAnimationStateAcceptDuplicate(nameof(AnimationType.Attack));
        yield return Wait.Seconds(swing);
        ChangeAnimationState(nameof(AnimationType.Idle));
        _movableProperty?.CheckToMove();
    }

    /// <summary>The moment the baton comes down.</summary>
    public void OnAttackImpact()
    {
        if (!CanAct)
            return;
        var at = damagePoint.Position;
        if (attackZone.availableToImpact && attackZone.target is { } target)
        {
            target.SetDead();
            VfxManager.Instance?.GetEffect((at + HitWordAbove).WithZ(HitWordDepth), EffectType.HitText);
        }
        else
            VfxManager.Instance?.GetEffect(at.WithZ(MissWordDepth), EffectType.MissText);
    }

    public override void CancelActions()
    {
        _movableProperty?.CancelActions();
        _attack?.Stop();
    }

    public override void SetDead()
    {
        base.SetDead();
        attackZone.Node.Active = false;
    }
}
