using Vokrin.Managers;
using Vokrin.Weapons;

namespace Vokrin.Characters.Enemies;

/// <summary>
/// Stands its ground and fires volleys of missiles from its cannons, turning them a set angle for each volley, and
/// waits for every missile to burst before the next. Every touch of the hero hurts it; its missiles are what kill.
/// </summary>
public sealed class RhinoRanger : BossEnemy
{
    public const string Loading = "Loading";

    const float Rest = 2f;

    /// <summary>The countdown runs over the aim and the loading together, full at the first shot.</summary>
    const float AimSeconds = 1.458f;
    const float LoadSeconds = 0.5f;
    const float VolleySeconds = 0.625f;
    const float AfterBursts = 0.2f;

    const float ShotShake = 1f;
    const float ShotShakeSeconds = 0.1f;
    const float AimShake = 1f;
    const float AimShakeSeconds = 0.2f;

    public RhinoGun[] guns = [];

    /// <summary>One a volley: degrees taken off each gun's starting turn about the vertical.</summary>
    public float[] shootDeltaRotates = [];
    public Node? leftHand;
    public ExplosionMissile[] missiles = [];
    public IReadOnlyList<AudioClip> aimSfx = [];
    public IReadOnlyList<AudioClip> shootSfx = [];

    Coroutine? _attackRoutine;
    readonly List<Vector3> _oldGunRotations = [];

    protected override void OnStart()
    {
        base.OnStart();
        if (guns.Length == 0)
            return;
        foreach (var gun in guns)
            _oldGunRotations.Add(gun.Node.LocalEulerAngles);
        Attack();
    }

    public void Attack()
    {
        CancelActions();
        _attackRoutine = Run(DoAttack());
    }

    IEnumerable<Wait> DoAttack()
    {
        while (true)
        {
            yield return Wait.Seconds(Rest);
            if (isDead)
                yield break;
            ChangeAnimationStateAcceptDuplicate(nameof(AnimationType.Aim), Fade);
            bossProperty.RunCountDown(AimSeconds + LoadSeconds);
            PlayOnScreen(bossProperty.idleSfx);
            yield return Wait.Seconds(AimSeconds);

            ChangeAnimationState(Loading, Fade);
            yield return Wait.Seconds(LoadSeconds);

            foreach (var turn in shootDeltaRotates)
            {
                Shoot(turn);
                ShakeOnScreen(ShotShake, ShotShakeSeconds);
                yield return Wait.Seconds(VolleySeconds);
                ChangeAnimationState(Loading, Fade);
                yield return Wait.Until(() => missiles.All(missile => missile.isDestroy));
                yield return Wait.Seconds(AfterBursts);
                Prepare();
            }

            bossProperty.ResetCountDown();
            ChangeAnimationState(Loading, Fade);
            yield return Wait.Seconds(LoadSeconds);
            ChangeAnimationState(nameof(AnimationType.Idle), Fade);
        }
    }

    public void Shoot(float shootRotate)
    {
        for (var i = 0; i < guns.Length && i < missiles.Length; i++)
        {
            var (gun, missile) = (guns[i], missiles[i]);
            var start = _oldGunRotations[i];
            gun.Node.LocalEulerAngles = start with { Y = start.Y - shootRotate };
            ChangeAnimationStateAcceptDuplicate(nameof(AnimationType.Shoot), Fade);
            PlayOnScreen(shootSfx);
            gun.Shoot();
            missile.Node.Position = gun.GetGunTipPosition();
            missile.Shoot(gun.GetDirection() with { Z = 0f });
        }
    }

    public void Prepare()
    {
        foreach (var missile in missiles)
            missile.Prepare();
    }

    /// <summary>Called by the aim clip as the cannons come up.</summary>
    public void PlayAimSfx()
    {
        if (!OnScreen)
            return;
        CameraManager.Instance?.Shake(AimShake, AimShakeSeconds);
        SoundManager.Instance?.PlaySfx(aimSfx);
        if (leftHand is not null)
            VfxManager.Instance?.GetEffect(leftHand.Position, EffectType.TentacleCollision);
    }

    /// <summary>Each hit starts the whole cycle again from its rest.</summary>
    public override void AddDamage()
    {
        base.AddDamage();
        Attack();
    }

    public override void CancelActions() => _attackRoutine?.Stop();

    public override void SetDead()
    {
        CancelActions();
        base.SetDead();
        foreach (var gun in guns)
            gun.Drop();
    }
}
