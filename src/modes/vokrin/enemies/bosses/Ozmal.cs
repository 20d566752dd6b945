using Shared.Utils;
using Vokrin.Characters.Enemies.EnemyProperties;
using Vokrin.Managers;
using Vokrin.Weapons;

namespace Vokrin.Characters.Enemies;

/// <summary>
/// The tentacle beast. It walks from stop to stop; at the end of each walk it gathers itself, strains, and lashes its
/// tentacles out against the walls around it. If it has a clear line to the hero with a wall behind him, its main
/// tentacle runs him through and pins his body there for a moment.
/// </summary>
public sealed class Ozmal : BossEnemy
{
    public const string PrepareAttack = "Prepare Attack";
    public const string Hold = "Hold";

    /// <summary>The wind-up: gathering, straining, the strike; the countdown is full as the tentacles leave.</summary>
    const float PrepareSeconds = 0.333f;
    const float HoldSeconds = 1.5f;
    const float StrikeSeconds = 0.1f;
    const float CountDown = PrepareSeconds + HoldSeconds + StrikeSeconds;

    const float TentaclesOut = 1.6f;
    const float MaxTentacleDelay = 0.25f;
    const float MainTentacleSpeed = 2f;
    const float MinTentacleSpeed = 1f;
    const float MaxTentacleSpeed = 3f;
    const float PinnedSeconds = 1.5f;
    const float DropAfter = 0.25f;
    const float SoundVolume = 0.7f;
    const float StrikeShake = 1f;
    const float StrikeShakeSeconds = 0.2f;
    const float DeathPush = 10f;

    public required Node tentaclesPoint;

    /// <summary>Entry i is the direction side tentacle i lashes out in.</summary>
    public Vector2[] tentaclesDirections = [];
    public required Tentacle mainTentacle;

    /// <summary>The limbs that tear off at its death, tentacles and all.</summary>
    public string[] dismemberedTentaclesJoints = [];
    public IReadOnlyList<AudioClip> chargeSfx = [];
    public IReadOnlyList<AudioClip> attackSfx = [];
    public IReadOnlyList<AudioClip> walkSfx = [];
    public IReadOnlyList<AudioClip> wallImpactSfx = [];

    Tentacle[] _tentacles = [];
    MovableProperty? _movableProperty;
    Coroutine? _attackRoutine;
    CancellationTokenSource? _tokenSource;

    protected override void OnCreate()
    {
        base.OnCreate();
        _movableProperty = this.Bind<MovableProperty>();
        if (_movableProperty is not null)
        {
            _movableProperty.onMoveStart = () => PlayOnScreen(bossProperty.idleSfx);
            _movableProperty.onMoveFinish = Attack;
        }
        mainTentacle.SetEnemy(this);
        _tentacles = [.. Node.GetAllInChildren<Tentacle>(includeInactive: true).Where(t => t != mainTentacle)];
        foreach (var tentacle in _tentacles)
            tentacle.SetEnemy(this);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _movableProperty?.CheckToMove();
    }

    CancellationToken Token => (_tokenSource ??= new()).Token;

    public void Attack()
    {
        CancelActions();
        _attackRoutine = Run(DoAttack());
    }

    IEnumerable<Wait> DoAttack()
    {
        ChangeAnimationStateAcceptDuplicate(PrepareAttack, Fade);
        bossProperty.RunCountDown(CountDown);
        yield return Wait.Seconds(PrepareSeconds);

        ChangeAnimationState(Hold, Fade);
        PlayOnScreen(chargeSfx, SoundVolume);
        yield return Wait.Seconds(HoldSeconds);

        PlayOnScreen(attackSfx, SoundVolume);
        ChangeAnimationStateAcceptDuplicate(nameof(AnimationType.Attack), Fade);
        yield return Wait.Seconds(StrikeSeconds);

        mainTentacle.Clear();
        var killed = CheckToKillHero();
        var token = Token;
        for (var i = 0; i < _tentacles.Length && i < tentaclesDirections.Length; i++)
        {
            var direction = tentaclesDirections[i].WithZ(0f);
            if (Util.GetRaycastHit(ChestPosition, direction, Layer.Wall) is not { } hit)
                continue;
            var tentacle = _tentacles[i];
            tentacle.Clear();
            tentacle.onShootComplete = () => AddTentacleEffect(hit.Point);
            var speed = World.PlayRandom.Range(MinTentacleSpeed, MaxTentacleSpeed);
            Wait.Then(World.PlayRandom.Range(0f, MaxTentacleDelay), () => tentacle.Shoot(hit.Point, speed), token)
                .Forget();
        }
        ShakeOnScreen(StrikeShake, StrikeShakeSeconds);
        PlayOnScreen(wallImpactSfx);
        yield return Wait.Seconds(TentaclesOut);

        foreach (var tentacle in _tentacles)
            Wait.Then(World.PlayRandom.Range(0f, MaxTentacleDelay), tentacle.EndShoot, token).Forget();
        ChangeAnimationState(nameof(AnimationType.Idle), Fade);
        // After a kill it stands over its work, the countdown left full.
        if (!killed)
        {
            _movableProperty?.CancelActions();
            _movableProperty?.CheckToMove();
            bossProperty.ResetCountDown();
        }
    }

    /// <summary>
    /// Runs the hero through when he is on screen, nothing stands between him and the tentacle point, and a wall lies
    /// behind him to pin him to.
    /// </summary>
    public bool CheckToKillHero()
    {
        if (LevelManager.Instance?.currentHero is not { } hero || !OnScreen)
            return false;
        var from = tentaclesPoint.Position;
        var along = hero.ChestPosition - from;
        var direction = along.Length() <= 1e-5f ? Vector3.Zero : along.Normalized;
        if (Util.GetRaycastHit(from, direction) is not { } first || first.Collider.Node.Tag != Tag.Player)
            return false;
        if (Util.GetRaycastHit(from, direction, Layer.Wall) is not { } wall)
            return false;
        mainTentacle.Shoot(wall.Point, MainTentacleSpeed);
        mainTentacle.onShootComplete = () => AddTentacleEffect(first.Point);
        hero.SetDead();
        var body = hero.Ragdoll.Root;
        body.Motion = Motion.Kinematic;
        var token = Token;
        Wait.Then(
                PinnedSeconds,
                () =>
                {
                    if (IsDestroyed)
                        return;
                    mainTentacle.EndShoot();
                    Wait.Then(
                            DropAfter,
                            () =>
                            {
                                if (!IsDestroyed)
                                    body.Motion = Motion.Dynamic;
                            },
                            token
                        )
                        .Forget();
                },
                token
            )
            .Forget();
        return true;
    }

    /// <summary>Whether it winds up to strike, as its countdown shows while it fills.</summary>
    public bool IsWindingUp => bossProperty.countDownImage.FillAmount is > 0f and < 1f;

    /// <summary>Seconds until its strike, as its countdown shows: the whole wind-up while it is not winding up.</summary>
    public float StrikeIn => (1f - bossProperty.countDownImage.FillAmount) * CountDown;

    /// <summary>Where the tentacles draw from; none once the boss or the point is gone.</summary>
    public Vector3? GetTentaclePosition() => IsDestroyed || tentaclesPoint.IsDestroyed ? null : tentaclesPoint.Position;

    public void AddTentacleEffect(Vector3 position) =>
        VfxManager.Instance?.GetEffect(position, EffectType.TentacleCollision);

    /// <summary>Everything stops: the attack, every pending lash, retraction and release, and the patrol.</summary>
    public override void CancelActions()
    {
        _attackRoutine?.Stop();
        if (_tokenSource is not null)
        {
            _tokenSource.Cancel();
            _tokenSource = new();
        }
        _movableProperty?.CancelActions();
        foreach (var tentacle in _tentacles)
            tentacle.Clear();
        mainTentacle.Clear();
    }

    public override void AddDamage()
    {
        base.AddDamage();
        _movableProperty?.CheckToMove();
    }

    /// <summary>Called by the walk clip at each step.</summary>
    public void PlayWalkSfx() => PlayOnScreen(walkSfx);

    public override void SetDead()
    {
        if (isDead)
            return;
        base.SetDead();
        if (LevelManager.Instance?.currentHero is { } hero)
            AddAffectToRagDollBody(DeathPush, hero.ChestPosition, 1f);
        foreach (var joint in dismemberedTentaclesJoints)
            Ragdoll.Cut(joint);
    }
}
