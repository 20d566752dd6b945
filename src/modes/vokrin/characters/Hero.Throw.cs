using Shared.Managers;
using Shared.Utils;
using Vokrin.Blocks;
using Vokrin.Characters.Enemies;
using Vokrin.Characters.Enemies.EnemyProperties;
using Vokrin.Managers;
using Vokrin.Weapons;

namespace Vokrin.Characters;

// With the strength buff the hero pulls a throwable to his hand on his web and throws it: at the nearest enemy, or
// along his facing when there is none. Where he stands picks the way he does it; from a wall, a ceiling or the air he
// drops to the ground while he pulls. The aim is off for the whole of it, and a guard makes sure that however the
// sequence is cut short, the aim comes back and the seized body does not stay alive out of reach.
public sealed partial class Hero
{
    /// <summary>On the ground, a target this close in height counts as level with the hero.</summary>
    const float SameLevel = 0.5f;

    /// <summary>On the ceiling, a catch point this far off is worth a drop before the rope.</summary>
    const float CatchDistance = 1f;
    const float SettleWait = 0.01f;
    const float AirFallFactor = 1.25f;
    const float GroundThrowWait = 0.375f;
    const float GroundThrowWaitBelow = 0.395f;
    const float AirThrowWait = 0.2f;

    IThrowableObject? _holdingThrowableObject;
    bool _throwingObject;

    /// <summary>The token of the throw under way; the sequence swaps it itself when it drops the hero's fall.</summary>
    CancellationToken _throwToken;
    bool _throwFinished = true;

    /// <summary>False while the hero holds or throws something: enemies do not go for him then.</summary>
    public bool IsAvailableToKill() => !_throwingObject && _holdingThrowableObject is null;

    public bool IsHoldingObject() => _holdingThrowableObject is not null;

    public async Routine ShootToThrow(IThrowableObject throwable)
    {
        CancelActions();
        Animator.Speed = 1f;
        ClearVokrWebs();
        SetCollisionWarning(false);
        if (_isMoving)
            placeType = PlaceType.Air;
        throwable.PrepareToPull();
        _throwToken = _tokenSource.Token;
        _throwFinished = false;
        GuardThrow(throwable).Forget();
        switch (placeType)
        {
            case PlaceType.Ground:
                if (GroundToGroundTarget(throwable) is { } enemy)
                    await PullAndThrowObjectFromGroundToGround(throwable, enemy);
                else
                    await PullAndThrowObjectFromGround(throwable);
                break;
            case PlaceType.Wall:
                await PullAndThrowObjectFromWall(throwable);
                break;
            case PlaceType.Ceil:
                await PullAndThrowObjectFromCeil(throwable);
                break;
            case PlaceType.Air:
                await PullAndThrowObjectFromAir(throwable);
                break;
            default:
                throw new ArgumentOutOfRangeException();
        }
    }

    /// <summary>A level enemy with the object between him and the hero is hit in one swing.</summary>
    Enemy? GroundToGroundTarget(IThrowableObject throwable)
    {
        if (ThrowTargets.GetTargetEnemyWhenThrowObject(this) is not { } enemy)
            return null;
        var (hero, target, x) = (Node.Position.X, enemy.Node.Position.X, ObjectPosition(throwable).X);
        var between = x >= MathF.Min(hero, target) && x <= MathF.Max(hero, target);
        return MathF.Abs(enemy.Node.Position.Y - Node.Position.Y) <= SameLevel && between ? enemy : null;
    }

    public async Routine PullAndThrowObjectFromGround(IThrowableObject throwable)
    {
        BeginPull(throwable);
        ChangeAnimationStateAcceptDuplicate("Ground Pull Object");
        await Delay(0.15f);
        ShootToPull(throwable, vokrWebLeft, vokrWebRight);
        await Delay(0.1f);
        await throwable.Pull(figure.RightHand, 0.25f, _tokenSource.Token);
        ClearVokrWebs();
        await ThrowObjectInGround(ThrowTargets.GetTargetEnemyWhenThrowObject(this));
        FinishThrowObjectInGround();
    }

    public async Routine PullAndThrowObjectFromGroundToGround(IThrowableObject throwable, Enemy enemy)
    {
        BeginPull(throwable);
        ChangeAnimationStateAcceptDuplicate("Ground Pull And Throw Object");
        await Delay(0.2f);
        ShootToPull(throwable, vokrWebLeft);
        await Delay(0.2f);
        throwable.PullWhenHeroRoll(figure.RightHand, 0.4f, _tokenSource.Token).Forget();
        await Delay(0.6f);
        ClearVokrWebs();
        await ThrowObjectInGround(enemy);
        FinishThrowObjectInGround();
    }

    public async Routine PullAndThrowObjectFromWall(IThrowableObject throwable)
    {
        _isMoving = true;
        AimController.Instance?.DisableAim();
        _holdingThrowableObject = throwable;
        ChangeAnimationStateAcceptDuplicate("Wall Pull Object");
        var landing = GetLandingPointWhenThrow(ObjectPosition(throwable));
        await Delay(0.3f);
        ShootToPull(throwable, vokrWebRight);
        await Delay(0.1f);
        FallWhilePulling(landing, 1f, settle: true);
        await throwable.Pull(figure.RightHand, 0.15f, _tokenSource.Token, CatchPoint(throwable));
        await ThrowInAirAndLand(landing);
    }

    public async Routine PullAndThrowObjectFromCeil(IThrowableObject throwable)
    {
        _isMoving = true;
        AimController.Instance?.DisableAim();
        _holdingThrowableObject = throwable;
        FaceObject(throwable);
        var catchAt = CatchPoint(throwable);
        if (Vector3.Distance(catchAt, Node.Position) >= CatchDistance)
        {
            ChangeAnimationState("Fall Tilt From Ceil To Ground");
            await Delay(0.4f);
        }
        ShootToPull(throwable, vokrWebRight);
        var landing = GetLandingPointWhenThrow(ObjectPosition(throwable));
        ChangeAnimationState("Catch Object From Ceil");
        FallWhilePulling(landing, 1f, settle: true);
        await throwable.Pull(figure.RightHand, 0.25f, _tokenSource.Token, catchAt);
        await ThrowInAirAndLand(landing);
    }

    public Routine PullAndThrowObjectFromAir(IThrowableObject throwable) =>
        ObjectPosition(throwable).Y >= ChestPosition.Y
            ? PullFromAboveAndThrowObjectFromAir(throwable)
            : PullFromBottomAndThrowObjectFromAir(throwable);

    public Routine PullFromAboveAndThrowObjectFromAir(IThrowableObject throwable) =>
        PullAndThrowObjectFromAir(throwable, fromAbove: true);

    public Routine PullFromBottomAndThrowObjectFromAir(IThrowableObject throwable) =>
        PullAndThrowObjectFromAir(throwable, fromAbove: false);

    async Routine PullAndThrowObjectFromAir(IThrowableObject throwable, bool fromAbove)
    {
        var (pull, roll) = fromAbove
            ? ("Air Pull Object From Above", "Air Roll After Pull Object From Above")
            : ("Air Pull Object From Bottom", "Air Roll After Pull Object From Bottom");
        _isMoving = true;
        BeginPull(throwable);
        placeType = PlaceType.Air;
        ChangeAnimationStateAcceptDuplicate(pull);
        var landing = GetLandingPointWhenThrow(ObjectPosition(throwable));
        Util.ActionDelay(
                () =>
                {
                    if (_isMoving)
                        ChangeAnimationState(roll);
                },
                GetAnimationClipLength(pull),
                _tokenSource.Token
            )
            .Forget();
        await Delay(0.1f);
        if (fromAbove)
            ShootToPull(throwable, vokrWebLeft, vokrWebRight);
        else
            ShootToPull(throwable, vokrWebLeft);
        await Delay(0.15f);
        FallWhilePulling(landing, AirFallFactor, settle: false);
        await throwable.PullWhenHeroRoll(figure.RightHand, 0.15f, _tokenSource.Token);
        await Wait.Until(() => !_isMoving, _tokenSource.Token);
        ClearVokrWebs();
        await ThrowObjectInGround(ThrowTargets.GetTargetEnemyWhenThrowObject(this));
        FinishThrowObjectInGround();
    }

    public Routine ThrowObjectInGround(Enemy? enemy) => ThrowHeld(enemy, "Ground Throw Object", inAir: false);

    public Routine ThrowObjectInAirFromWallOrCeil(Enemy? enemy) => ThrowHeld(enemy, "Air Throw Object", inAir: true);

    async Routine ThrowHeld(Enemy? enemy, string state, bool inAir)
    {
        _throwingObject = true;
        if (inAir)
            _isMoving = true;
        AimController.Instance?.DisableAim();
        Log.Debug("ThrowObject");
        TimeManager.Instance.DisableSlowMotion(true);
        ChangeAnimationState(state);
        var held = _holdingThrowableObject!;
        if (enemy is not null)
        {
            Flip(enemy.Node.Position.X <= Node.Position.X);
            var below = enemy.Node.Position.Y < Node.Position.Y;
            await Delay(
                inAir ? AirThrowWait
                : below ? GroundThrowWaitBelow
                : GroundThrowWait
            );
            await held.Throw(enemy, _tokenSource.Token);
        }
        else
        {
            await Delay(inAir ? AirThrowWait : GroundThrowWait);
            await held.Throw(new Vector3(_flip ? -1f : 1f, 0f, 0f), _tokenSource.Token);
        }
    }

    /// <summary>The point on the ground straight below, or where the hero is when nothing lies below.</summary>
    public Vector3 GetLandingPointWhenThrow(Vector3 from)
    {
        if (Util.GetRaycastHit(from, -Vector3.UnitY, Layer.Wall) is not { } hit)
            return Node.Position;
        _targetLandingCollider = hit.Collider;
        return GetLandingPointInGround(hit.Point);
    }

    public void FinishThrowObjectInGround()
    {
        EndThrow();
        ChangeAnimationState(GetAnimationState(AnimationType.Idle));
    }

    public async Routine FinishThrowObjectFromWallOrCeil(Vector3 landing)
    {
        EndThrow();
        _targetPlaceType = PlaceType.Ground;
        await MoveFromAir(landing, landing, PlaceType.Ground);
    }

    void BeginPull(IThrowableObject throwable)
    {
        TimeManager.Instance.DisableSlowMotion(true);
        AimController.Instance?.DisableAim();
        _holdingThrowableObject = throwable;
        FaceObject(throwable);
    }

    /// <summary>The throw's end on the wall and ceiling: the fall stops, the throw goes off, and he lands.</summary>
    async Routine ThrowInAirAndLand(Vector3 landing)
    {
        ClearVokrWebs();
        await Delay(SettleWait);
        // The fall is dropped where it is; the throw and the landing run under a fresh token.
        CancelActions();
        _throwToken = _tokenSource.Token;
        await ThrowObjectInAirFromWallOrCeil(ThrowTargets.GetTargetEnemyWhenThrowObject(this));
        await FinishThrowObjectFromWallOrCeil(landing);
    }

    /// <summary>The drop to the ground under the object while the pull goes on.</summary>
    void FallWhilePulling(Vector3 landing, float slowness, bool settle)
    {
        _tweener = Node.MoveTo(landing, GetMoveTime(landing) * slowness)
            .Eased(Ease.Linear)
            .OnComplete(() =>
            {
                _isMoving = false;
                placeType = PlaceType.Ground;
                if (settle)
                    ChangeAnimationState(GetAnimationState(AnimationType.Idle));
            });
        if (settle)
            placeType = PlaceType.Air;
    }

    void EndThrow()
    {
        _throwFinished = true;
        _holdingThrowableObject = null;
        _throwingObject = false;
        if (!AttemptVars.Current.FinishLevel.Value)
            AimController.Instance?.ActiveAim();
    }

    /// <summary>
    /// Waits out a throw. Cut short (the hero died, was knocked away, or anything else stopped it), it lets the body
    /// go dead into the level and gives the aim back to a living hero, unless the attempt is over.
    /// </summary>
    async Routine GuardThrow(IThrowableObject throwable)
    {
        await Wait.Until(() => _throwFinished || _throwToken.IsCancellationRequested);
        if (_throwFinished)
            return;
        (throwable as ThrowableProperty)?.Release();
        _throwFinished = true;
        _holdingThrowableObject = null;
        _throwingObject = false;
        if (!isDead && !AttemptVars.Current.FinishLevel.Value)
            AimController.Instance?.ActiveAim();
    }

    void ShootToPull(IThrowableObject throwable, params VokrWeb[] ropes)
    {
        foreach (var rope in ropes)
            rope.ShootAndFollow(throwable.GetGrappleTransform());
        SoundManager.Instance?.PlaySfx(Sfx.ShootToPull);
    }

    void FaceObject(IThrowableObject throwable) => Flip(Node.Position.X >= ObjectPosition(throwable).X);

    Vector3 CatchPoint(IThrowableObject throwable) => (ChestPosition + ObjectPosition(throwable)) / 2f;

    static Vector3 ObjectPosition(IThrowableObject throwable) => throwable.GetGrappleTransform().Position;
}
