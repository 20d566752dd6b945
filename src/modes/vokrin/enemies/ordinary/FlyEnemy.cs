using Shared.Managers;
using Vokrin.Characters.Enemies.EnemyProperties;
using Vokrin.Managers;
using Vokrin.Weapons;

namespace Vokrin.Characters.Enemies;

/// <summary>
/// A jet-pack flyer who drifts along his route until he has a clear line to the hero, then cackles, flashes red and
/// dives at the wall behind him, bursting on the first thing he touches and taking everyone near with him.
/// </summary>
public sealed class FlyEnemy : Enemy
{
    const float FirstLook = 1f;
    const float LookAgain = 0.25f;
    const float Notice = 0.5f;

    /// <summary>A dive is this many times faster than the flyer's cruise.</summary>
    const float DiveFactor = 6f;

    /// <summary>Close enough to warn a hero still in the line of the dive.</summary>
    const float WarnDistance = 2.5f;
    const float WarnAngle = 30f;
    const float LaunchVolume = 0.4f;
    const float Blink = 0.05f;
    const float BurstRadius = 1.25f;
    const float PropForce = 10000f;
    const float PropReach = 10f;

    public float speed = 1f;
    public FlyEnemyProp[] props = [];
    public required Material normalMaterial;
    public required Material dangerMaterial;

    FlyableProperty? _flyableProperty;
    SkinProperty? _skinProperty;
    Tween? _attackTweener;
    Coroutine? _attack;
    Coroutine? _blink;

    public bool IsDiving => _attackTweener?.IsRunning == true;

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var prop in props)
            prop.SetEnemy(this);
        _flyableProperty = this.Bind<FlyableProperty>();
        _skinProperty = this.Bind<SkinProperty>();
        bodyCollider.Node.Add(new BodyTriggers { onEnter = OnBodyTrigger });
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (Rigidbody is not null)
            Rigidbody.Motion = Motion.Kinematic;
        bodyCollider.IsTrigger = true;
        _flyableProperty?.CheckToMove();
        CheckAndAttack().Forget();
    }

    public bool Check() => this.SeesHero(ChestPosition);

    /// <summary>A flyer attacks once: the dive ends in his burst.</summary>
    public async Routine CheckAndAttack()
    {
        await Wait.Until(() => AttemptVars.Current.StartLevel.Value);
        await Wait.Seconds(FirstLook);
        while (!isDead)
        {
            if (Check())
            {
                Attack();
                return;
            }
            await Wait.Seconds(LookAgain);
        }
    }

    public void Attack()
    {
        CancelActions();
        _attack = Run(DoAttack());
    }

    public IEnumerable<Wait> DoAttack()
    {
        Attention();
        yield return Wait.Seconds(Notice);
        if (isDead || LevelManager.Instance?.currentHero is not { } hero)
            yield break;
        var target = hero.Node.Position;
        if (Shared.Utils.Util.GetRaycastHit(ChestPosition, target - ChestPosition, Layer.Wall) is not { } hit)
            yield break;
        var end = hit.Point;
        SoundManager.Instance?.PlaySfx(Sfx.Laugh);
        SoundManager.Instance?.PlaySfx(Sfx.RocketLaunch, LaunchVolume);
        Flip(end.X <= Node.Position.X);
        _blink = Run(PlayDangerEffect());
        var seconds = Vector3.Distance(ChestPosition, end) / (speed * DiveFactor);
        _attackTweener = Node.MoveTo(end, seconds).Eased(Ease.Linear);
        ChangeAnimationState(nameof(AnimationType.Attack));
        var dive = Direction(end - Node.Position);
        yield return Wait.Until(() => Vector3.Distance(ChestPosition, target) <= WarnDistance);
        if (!hero.IsAlive() || hero.isDead)
            yield break;
        var toHero = Direction(hero.Node.Position - Node.Position);
        var angle = dive == Vector3.Zero || toHero == Vector3.Zero ? 0f : dive.AngleTo(toHero);
        if (angle < WarnAngle)
            hero.SetCollisionWarning(true);
    }

    public IEnumerable<Wait> PlayDangerEffect()
    {
        while (!isDead)
        {
            Paint(dangerMaterial);
            yield return Wait.Seconds(Blink);
            Paint(null);
            yield return Wait.Seconds(Blink);
        }
    }

    /// <summary>Whatever solid the flyer's body meets sets him off; other enemies' reach zones do not.</summary>
    void OnBodyTrigger(Collider other)
    {
        if (!isDead && !other.IsTrigger)
            Explosion();
    }

    /// <summary>The physical touch of the hero is handled by the burst, which is fatal to both.</summary>
    public override void OnBodyContact(Contact contact) { }

    public void Explosion()
    {
        var center = ChestPosition;
        SoundManager.Instance?.PlaySfx(Sfx.BombExplosion);
        VfxManager.Instance?.GetEffect(center, EffectType.BombExplosion);
        Blast.FlyerBurst.KillAround(center, BurstRadius, Haptic.MediumImpact);
        // He may have been out of the burst's reach of himself only if his body was already limp; he dies either way.
        if (!isDead)
            Blasts.Kill(this, Haptic.MediumImpact);
        foreach (var prop in props)
            prop.Rigidbody?.ApplyExplosionForce(center, PropForce, PropReach);
        bodyCollider.Enabled = false;
        if (Rigidbody is not null)
            Rigidbody.Motion = Motion.Kinematic;
    }

    public override void CancelActions()
    {
        _attackTweener?.Kill();
        _flyableProperty?.CancelActions();
        _attack?.Stop();
        _blink?.Stop();
        Paint(null);
    }

    public override void SetDead()
    {
        base.SetDead();
        foreach (var prop in props)
        {
            prop.ResetMaterial();
            prop.Drop();
        }
    }

    /// <summary>The danger colour on the body and the kit, or back to normal.</summary>
    void Paint(Material? danger)
    {
        foreach (var prop in props)
            if (danger is null)
                prop.ResetMaterial();
            else
                prop.SetMaterial(danger);
        _skinProperty?.UseSkin(danger ?? normalMaterial);
    }

    static Vector3 Direction(Vector3 vector) => vector.Length() <= 1e-5f ? Vector3.Zero : vector.Normalized;
}
