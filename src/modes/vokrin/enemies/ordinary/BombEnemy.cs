using Vokrin.Characters.Enemies.EnemyProperties;
using Vokrin.Managers;
using Vokrin.Weapons;

namespace Vokrin.Characters.Enemies;

/// <summary>
/// A bomber who stands his ground and looks about. Once play has started he checks for a clear line to the hero, and
/// when he has one he turns, shows that he has seen him, and lobs the bomb in his hand; a new one grows in before the
/// next throw.
/// </summary>
public sealed class BombEnemy : Enemy
{
    const float FirstLook = 1f;
    const float LookAgain = 0.5f;
    const float BetweenAttacks = 4f;
    const float Notice = 0.5f;

    /// <summary>Into the swing, where the bomb leaves the hand.</summary>
    const float Release = 0.45f;
    const float Recover = 0.5f;

    public required Node hand;

    SkinProperty? _skinProperty;
    ThrowableProperty? _throwableProperty;
    Coroutine? _attack;
    bool _ready = true;

    Bomb? Bomb => enemyWeapon as Bomb;

    bool CanAct => !isDead && !_throwableProperty.IsSeized();

    protected override void OnCreate()
    {
        base.OnCreate();
        _skinProperty = this.Bind<SkinProperty>();
        _throwableProperty = this.Bind<ThrowableProperty>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        _skinProperty?.UseRandomSkin();
        CheckAndAttack().Forget();
        LockAround().Forget();
    }

    public bool Check() => this.SeesHero(hand.Position);

    public async Routine CheckAndAttack()
    {
        await Wait.Until(() => AttemptVars.Current.StartLevel.Value);
        await Wait.Seconds(FirstLook);
        while (CanAct)
        {
            if (Check())
            {
                Attack();
                await Wait.Seconds(BetweenAttacks);
            }
            else
                await Wait.Seconds(LookAgain);
        }
    }

    /// <summary>Glances left and right now and then while nothing is going on.</summary>
    public async Routine LockAround()
    {
        await Wait.Seconds(World.PlayRandom.Range(0, 3));
        while (CanAct)
        {
            if (CurrentAnimationState != nameof(AnimationType.Attack))
            {
                await ChangeAndWaitAnimationState(nameof(AnimationType.LookAround), Transition);
                if (CanAct && CurrentAnimationState != nameof(AnimationType.Attack))
                    ChangeAnimationState(nameof(AnimationType.Idle));
            }
            await Wait.Seconds(World.PlayRandom.Range(0, 4));
        }
    }

    public void Attack()
    {
        CancelActions();
        _attack = Run(Lob());
    }

    IEnumerable<Wait> Lob()
    {
        FaceHero();
        Attention();
        yield return Wait.Seconds(Notice);
        if (!Check() || Bomb is not { } bomb)
            yield break;
        yield return Wait.Until(() => _ready);
        FaceHero();
        ChangeAnimationStateAcceptDuplicate(nameof(AnimationType.Attack), 0f);
        yield return Wait.Seconds(Release);
        if (!CanAct)
            yield break;
        SoundManager.Instance?.PlaySfx(Sfx.Throw);
        bomb.Throw();
        _ready = false;
        yield return Wait.Seconds(GetAnimationClipLength(nameof(AnimationType.Attack)) - Release);
        ChangeAnimationState(nameof(AnimationType.Idle));
        yield return Wait.Seconds(Recover);
        bomb.PrepareWeapon(() => _ready = true);
    }

    /// <summary>The template's second facing looks toward growing x, so a hero at or right of him flips him.</summary>
    void FaceHero()
    {
        if (LevelManager.Instance?.currentHero is { } hero)
            Flip(Node.Position.X <= hero.Node.Position.X);
    }

    public override void CancelActions() => _attack?.Stop();
}
