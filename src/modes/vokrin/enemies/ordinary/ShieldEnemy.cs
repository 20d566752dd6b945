using Shared.Managers;
using Vokrin.Characters.Enemies.EnemyProperties;
using Vokrin.Managers;

namespace Vokrin.Characters.Enemies;

/// <summary>
/// A heavy behind a tower shield. When the hero comes into reach he braces and swings the shield: during the swing
/// nothing gets past it, and the blow knocks the hero away across the room. Between swings he falls to a touch.
/// </summary>
public sealed class ShieldEnemy : Enemy
{
    const float ShakeIntensity = 0.4f;
    const float ShakeSeconds = 0.2f;

    /// <summary>The limbs a blast may tear off: the shield arm's armour holds the forearms on.</summary>
    static readonly string[] TornParts = ["Shoulder_L", "Shoulder_R", "Head_M", "Hip_L", "Hip_R"];

    public required AttackZone attackZone;

    ThrowableProperty? _throwableProperty;
    Coroutine? _attack;
    Vector3 _rotation;
    bool _isAttacking;

    /// <summary>The hero this swing stopped, until its blow throws him or misses him.</summary>
    Hero? _stopped;

    public bool IsAttacking => _isAttacking;

    public override IReadOnlyList<string> BodyPartNames => TornParts;

    protected override void OnCreate()
    {
        base.OnCreate();
        _throwableProperty = this.Bind<ThrowableProperty>();
        attackZone.SetEnemy(this);
        attackZone.OnAvailableToImpact = Attack;
    }

    protected override void OnStart()
    {
        base.OnStart();
        _rotation = Node.EulerAngles;
    }

    /// <summary>A shield facing right knocks the hero right; facing any other way, left.</summary>
    public Vector3 GetDirectionRepel() => _rotation.Y == 90f ? Vector3.UnitX : -Vector3.UnitX;

    public void Attack()
    {
        CancelActions();
        _attack = Run(Swing());
    }

    IEnumerable<Wait> Swing()
    {
        if (isDead || attackZone.target is not Hero hero || _throwableProperty.IsSeized())
            yield break;
        _isAttacking = true;
        Attention();
        hero.SetRepelAffect();
        _stopped = hero;
        var swing = GetAnimationClipLength(nameof(AnimationType.Attack));
        if (swing <= 0f)
        {
            Release();
            yield break;
        }
        ChangeAnimationStateAcceptDuplicate(nameof(AnimationType.Attack));
        yield return Wait.Seconds(swing);
        Release();
        _isAttacking = false;
        ChangeAnimationState(nameof(AnimationType.Idle));
    }

    /// <summary>The moment the shield strikes.</summary>
    public void OnAttackImpact()
    {
        if (!isDead && !_throwableProperty.IsSeized() && attackZone.availableToImpact && attackZone.target is Hero hero)
        {
            SoundManager.Instance?.PlaySfx(Sfx.ShieldRepel);
            VibrateManager.Instance.Vibrate(Haptic.MediumImpact);
            CameraManager.Instance?.Shake(ShakeIntensity, ShakeSeconds);
            hero.MoveAfterRepel(GetDirectionRepel());
            _stopped = null;
        }
        Release();
        _isAttacking = false;
    }

    /// <summary>A hero the swing stopped and the blow did not throw is let go.</summary>
    void Release()
    {
        var stopped = _stopped;
        _stopped = null;
        stopped?.FallIfHeld();
    }

    public override void OnBodyContact(Contact contact)
    {
        if (!_isAttacking)
            base.OnBodyContact(contact);
    }

    public override void CancelActions() => _attack?.Stop();

    public override void SetDead()
    {
        base.SetDead();
        attackZone.Node.Active = false;
        Release();
    }
}
