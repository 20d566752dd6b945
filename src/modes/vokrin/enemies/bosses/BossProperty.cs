using Vokrin.Managers;
using Vokrin.Ui.Boss;

namespace Vokrin.Characters.Enemies.EnemyProperties;

/// <summary>
/// A boss's hit points, with their pips on screen, the countdown that fills while an attack winds up, and the sounds
/// of being hurt and of dying.
/// </summary>
public sealed class BossProperty : EnemyProperty<IBossProperty>
{
    const float HurtShake = 1f;
    const float HurtShakeSeconds = 0.1f;

    public int hp = 3;
    public BossHp? bossHp;

    /// <summary>Empty, except while an attack winds up: full at the moment it strikes.</summary>
    public required Image countDownImage;

    public IReadOnlyList<AudioClip> hurtSfx = [];
    public IReadOnlyList<AudioClip> dieSfx = [];

    /// <summary>Played by the bosses as they set off on a walk or begin an aim.</summary>
    public IReadOnlyList<AudioClip> idleSfx = [];

    /// <summary>The model that turns when the boss faces the other way; the boss's own node stays put.</summary>
    public required Node mainModel;

    Tween? _countDownTweener;

    public int CurrentHp { get; private set; }

    protected override void OnAwake() => CurrentHp = hp;

    public void AddDamage()
    {
        if (CurrentHp <= 0 || enemy is null)
            return;
        CancelActions();
        property?.Hit().Forget();
        CurrentHp--;
        bossHp?.OnAddDamage();
        if (CurrentHp == 0)
        {
            enemy.SetDead();
            return;
        }
        VfxManager.Instance?.GetEffect(enemy.ChestPosition, EffectType.Blood);
        SoundManager.Instance?.PlaySfx(hurtSfx);
        CameraManager.Instance?.Shake(HurtShake, HurtShakeSeconds);
    }

    /// <summary>Fills the countdown from empty over the wind-up, so that it is full as the attack strikes.</summary>
    public void RunCountDown(float time)
    {
        _countDownTweener?.Kill();
        countDownImage.FillAmount = 0f;
        _countDownTweener = countDownImage.FillTo(1f, time).Eased(Ease.Linear);
    }

    public void ResetCountDown() => countDownImage.FillAmount = 0f;

    public void CancelActions()
    {
        _countDownTweener?.Kill();
        _countDownTweener = null;
        ResetCountDown();
    }

    public void Flip(bool value)
    {
        if (enemy is null)
            return;
        enemy.isFlip = value;
        if (enemy.faceRotations.Length > 0)
            mainModel.Rotation = Quaternion.Euler(enemy.faceRotations[value ? 1 : 0]);
    }
}
