using Shared;
using Shared.Managers;
using Vokrin.Managers;
using Vokrin.Weapons;

namespace Vokrin.Characters.Enemies;

/// <summary>
/// The base of every enemy and boss: two facings, an attention marker, and death when the flying hero touches it.
/// What several kinds share lives in property components that the kind binds to itself when it is created.
/// </summary>
public abstract class Enemy : Character
{
    /// <summary>How hard a kill flings the limp body from the point of the blow.</summary>
    const float HitForce = 20f;
    const float HitRadius = 1f;

    /// <summary>Where the word of a blow shows: above the body and in front of it.</summary>
    static readonly Vector3 HitWordOffset = new(0, 1f, -2f);

    /// <summary>What the enemy holds, if anything: it falls from the hand at the death.</summary>
    public EnemyWeapon? enemyWeapon;

    /// <summary>Above the head, where the marker of noticing the hero shows.</summary>
    public Node? attentionPoint;

    /// <summary>True while the enemy faces its second way.</summary>
    public bool isFlip;

    /// <summary>The normal facing and the flipped one, as Euler angles; empty to keep the template's.</summary>
    public Vector3[] faceRotations = [];

    /// <summary>The marker this enemy is showing, hidden again at its death.</summary>
    public ParticleSystem? attentionEffect;

    protected override void OnCreate()
    {
        enemyWeapon?.SetEnemy(this);
        SetIsFlip();
        base.OnCreate();
    }

    protected override void OnStart() => ChangeAnimationState(nameof(AnimationType.Idle));

    /// <summary>Any touch of the hero kills an ordinary enemy, whatever he is doing.</summary>
    public override void OnBodyContact(Contact contact)
    {
        if (isDead || contact.Other.Node.Tag != Tag.Player)
            return;
        SetDead();
        AddAffectAfterHit(contact.Point);
    }

    public void AddAffectAfterHit(Vector3 affectPos)
    {
        AddAffectToRagDollBody(HitForce, affectPos, HitRadius);
        VfxManager.Instance?.GetEffect(Node.Position + HitWordOffset, EffectType.HitText);
        VibrateManager.Instance.Vibrate(Haptic.LightImpact);
    }

    /// <summary>Every step but the death itself runs on each call, so a second blow still sounds.</summary>
    public override void SetDead()
    {
        base.SetDead();
        if (attentionEffect is not null)
            attentionEffect.Node.Active = false;
        CancelActions();
        DropWeapon();
        SoundManager.Instance?.PlaySfx(Sfx.Kick);
        if (CameraManager.Instance?.CheckObjectIsVisible(Collider) == true)
            TimeManager.Instance.SlowMotionWhenCharacterDie(true).Forget();
    }

    public virtual void Flip(bool value)
    {
        isFlip = value;
        if (faceRotations.Length == 2)
            Node.Rotation = Quaternion.Euler(faceRotations[value ? 1 : 0]);
    }

    public virtual void DropWeapon() => enemyWeapon?.Drop();

    /// <summary>Stops whatever the kind was doing; at death, and for bosses at every hit.</summary>
    public virtual void CancelActions() { }

    /// <summary>The attention marker over the head, as an attack on the hero begins.</summary>
    public void Attention()
    {
        if (attentionPoint is not null)
            attentionEffect = VfxManager.Instance?.GetEffect(attentionPoint.Position, EffectType.AttentionText);
    }

    void SetIsFlip()
    {
        if (faceRotations.Length == 2)
            isFlip = Quaternion.Dot(Node.Rotation, Quaternion.Euler(faceRotations[1])) > 0.999999f;
    }
}
