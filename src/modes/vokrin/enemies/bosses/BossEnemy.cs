using Vokrin.Characters.Enemies.EnemyProperties;
using Vokrin.Managers;
using Vokrin.Weapons;

namespace Vokrin.Characters.Enemies;

/// <summary>
/// A boss: not killed by one touch of the flying hero but hurt, with hit points and their pips, a countdown over each
/// attack's wind-up, a flinch toward the side it was struck from, and a knock-back of the hero while it still stands.
/// Each boss adds its own attack cycle and says when a touch kills the hero instead.
/// </summary>
public abstract class BossEnemy : Enemy, IBossProperty, IBossTarget
{
    /// <summary>Transition of every boss's cross-fades.</summary>
    protected const float Fade = 0.25f;

    public const string HitFront = "Hit Front";
    public const string HitBehind = "Hit Behind";

    public required BossProperty bossProperty;

    protected override void OnCreate()
    {
        base.OnCreate();
        bossProperty.SetEnemy(this);
        // The model carries the facing, not the boss's own node.
        if (faceRotations.Length == 2)
            isFlip =
                MathF.Abs(Quaternion.Dot(bossProperty.mainModel.Rotation, Quaternion.Euler(faceRotations[1])))
                > 0.9999f;
    }

    /// <summary>A touch of the hero costs a hit point and, unless it was the last, throws him back the way he came.</summary>
    public override void OnBodyContact(Contact contact)
    {
        if (isDead || contact.Other.Node.Tag != Tag.Player || HeroOf(contact) is not { } hero)
            return;
        AddDamage();
        if (!isDead)
            hero.MoveAfterRepel(-hero.GetMoveDirection());
    }

    /// <summary>One hit point, and everything the boss was doing stops; each boss then starts its cycle again.</summary>
    public virtual void AddDamage()
    {
        bossProperty.AddDamage();
        CancelActions();
    }

    /// <summary>Only the model turns, so the boss's colliders and bar stay where they are.</summary>
    public override void Flip(bool value) => bossProperty.Flip(value);

    public override void SetDead()
    {
        if (isDead)
            return;
        base.SetDead();
        bossProperty.CancelActions();
        bossProperty.Node.Active = false;
        SoundManager.Instance?.PlaySfx(bossProperty.dieSfx);
    }

    /// <summary>The flinch: from the front when the hero is on the side the boss faces, level with it included.</summary>
    public virtual async Routine Hit()
    {
        if (LevelManager.Instance?.currentHero is not { } hero)
            return;
        var x = hero.Node.Position.X;
        var front = (x >= Node.Position.X && !isFlip) || (x <= Node.Position.X && isFlip);
        var clip = front ? HitFront : HitBehind;
        ChangeAnimationStateAcceptDuplicate(clip);
        await Wait.Seconds(GetAnimationClipLength(clip));
        ChangeAnimationState(nameof(AnimationType.Idle));
    }

    /// <summary>Bombs and shock waves pass over only a boss built for it.</summary>
    public virtual bool StandsBlasts => false;

    /// <summary>Whether the boss is in the main camera's view: its sounds and shakes play only then.</summary>
    protected bool OnScreen => CameraManager.Instance?.CheckObjectIsVisible(Collider) == true;

    protected void PlayOnScreen(IReadOnlyList<AudioClip> clips, float volume = 1f)
    {
        if (OnScreen)
            SoundManager.Instance?.PlaySfx(clips, volume);
    }

    protected void ShakeOnScreen(float intensity, float seconds)
    {
        if (OnScreen)
            CameraManager.Instance?.Shake(intensity, seconds);
    }

    protected void Knock(Hero hero, float force)
    {
        hero.SetDead();
        hero.AddAffectToRagDollBody(force, ChestPosition, 1f);
    }

    protected static Hero? HeroOf(Contact contact) => contact.Other.Node.GetInParents<Hero>();
}
