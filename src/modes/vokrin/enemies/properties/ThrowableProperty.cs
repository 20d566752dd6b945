using Shared.Utils;
using Vokrin.Blocks;
using Vokrin.Managers;

namespace Vokrin.Characters.Enemies.EnemyProperties;

/// <summary>
/// Lets the strong hero pull an enemy to his hand and throw it: the body goes limp, tumbles to the hand, and dies
/// where it lands, with the enemy it was thrown at. However the hero's part ends, the body never stays alive once it
/// has gone limp: <see cref="Release"/> finishes it.
/// </summary>
public sealed class ThrowableProperty : EnemyProperty, IThrowableObject
{
    public const float ThrowSpeed = 12f;

    const float SettleSeconds = 0.1f;

    /// <summary>Yanked off its feet, then slowing into the catch, so the eye sees where it goes.</summary>
    const Ease PullEase = Ease.OutQuad;

    /// <summary>The spin of a pulled body, in radians a second about each axis: a tumble the eye can follow.</summary>
    const float Tumble = 7f;
    const float TargetShake = 1.5f;
    const float WallShake = 0.4f;
    const float ShakeSeconds = 0.2f;

    /// <summary>How far a throw goes when no wall lies along it, in lengths of its direction.</summary>
    const float OpenThrow = 10f;

    public Vector3 inHandLocalPosition;
    public Quaternion inHandLocalRotation = Quaternion.Identity;
    public required Node grapplePoint;
    public TrailRenderer? throwTrailRenderer;
    public Action? onPreparePull;
    public Action? onPull;
    public Action? onThrow;

    public bool isPulling { get; set; }
    public bool isThrowing { get; set; }
    public bool isCollided { get; set; }

    /// <summary>The body has gone limp for the hero and is out of the fight until it dies.</summary>
    public bool IsPrepared { get; private set; }

    Node Root => enemy!.Ragdoll.Root.Node;

    protected override void OnAwake() => ShowTrail(false);

    public bool IsBoss() => enemy is Weapons.IBossTarget;

    public Node GetGrappleTransform() => grapplePoint;

    public float GetThrowTime(Vector3 target) => Vector3.Distance(Root.Position, target) / ThrowSpeed;

    public void PrepareToPull()
    {
        var owner = enemy!;
        IsPrepared = true;
        owner.Collider.Enabled = false;
        if (owner.Rigidbody is not null)
            owner.Rigidbody.Motion = Motion.Kinematic;
        owner.CancelActions();
        owner.EnableRagDoll();
        owner.Ragdoll.Root.Motion = Motion.Kinematic;
        owner.Ragdoll.SetTriggers(true);
        foreach (var collider in owner.Ragdoll.Colliders)
            collider.Node.Layer = Layer.Dead;
        onPreparePull?.Invoke();
    }

    public async Routine Pull(Node parent, float time, CancellationToken token, Vector3? targetPosition = null)
    {
        isPulling = true;
        onPull?.Invoke();
        PlayPullFx();
        FlyTo(targetPosition is { } catchAt ? () => catchAt : () => InHand(parent), time);
        await Wait.Seconds(time, token);
        Hold(parent, SettleSeconds);
    }

    /// <summary>The pull of a rolling hero: the body comes the whole way in his hand's wake, over twice the time.</summary>
    public async Routine PullWhenHeroRoll(Node parent, float time, CancellationToken token)
    {
        isPulling = true;
        PlayPullFx();
        FlyTo(() => InHand(parent), 2f * time);
        await Wait.Seconds(2f * time, token);
        Hold(parent, SettleSeconds);
    }

    public async Routine Throw(Enemy? target, CancellationToken token)
    {
        if (target is null)
            return;
        var end = target.ChestPosition;
        LetGo();
        enemy!.Ragdoll.SetTriggers(true);
        foreach (var collider in enemy.Ragdoll.Colliders)
            collider.Enabled = true;
        var seconds = GetThrowTime(end);
        Root.MoveTo(end, seconds)
            .Eased(Ease.Linear)
            .OnComplete(() =>
            {
                Land(TargetShake);
                target.SetDead();
            });
        await Wait.Seconds(seconds, token);
    }

    public async Routine Throw(Vector3 direction, CancellationToken token)
    {
        LetGo();
        enemy!.Ragdoll.Root.Motion = Motion.Dynamic;
        var along = direction.Length() <= 1e-5f ? Vector3.Zero : direction.Normalized;
        var from = grapplePoint.Position;
        var end = Util.GetRaycastHit(from, along, Layer.Wall) is { } hit ? hit.Point : from + along * OpenThrow;
        var seconds = GetThrowTime(end);
        Root.MoveTo(end, seconds).Eased(Ease.Linear).OnComplete(() => Land(WallShake));
        await Wait.Seconds(seconds, token);
    }

    public void DropWhenHeroDead()
    {
        Node.KillTweens();
        Node.SetParent(LevelManager.Instance?.currentDynamicObjects?.Node);
        enemy?.SetDead();
    }

    /// <summary>
    /// Ends a pull that will never be thrown: a body that went limp for the hero and is not in flight falls back into
    /// the level and dies, rather than hang in his hand, alive and out of reach.
    /// </summary>
    public void Release()
    {
        if (IsPrepared && !isThrowing && enemy is { isDead: false })
            DropWhenHeroDead();
    }

    void PlayPullFx()
    {
        SoundManager.Instance?.PlaySfx(Sfx.Kick);
        ShowTrail(true);
        enemy!.DropWeapon();
        var random = World.PlayRandom;
        foreach (var body in enemy.Ragdoll.Bodies)
            body.ApplyTorque(
                new(random.Range(-Tumble, Tumble), random.Range(-Tumble, Tumble), random.Range(-Tumble, Tumble))
            );
    }

    /// <summary>
    /// Flies the body toward a point that may move, the hand as the hero falls or rolls, so that it ends on it without
    /// a jump however he moved meanwhile.
    /// </summary>
    void FlyTo(Func<Vector3> goal, float seconds)
    {
        var from = Node.Position;
        var share = 0f;
        Tween
            .To(
                Node,
                () => share,
                value =>
                {
                    share = value;
                    Node.Position = Vector3.Lerp(from, goal(), value);
                },
                1f,
                seconds
            )
            .Eased(PullEase);
    }

    /// <summary>
    /// Where the body hangs from the fist. The offset is taken in the world's axes, so that a hand turned or scaled by
    /// its pose still holds the body hanging below the fist, in the play plane.
    /// </summary>
    Vector3 InHand(Node hand) => (hand.Position + inHandLocalPosition).WithZ(0f);

    /// <summary>Settles the body into the hand, where it is held from then on.</summary>
    void Hold(Node parent, float seconds)
    {
        Node.SetParent(parent);
        Node.MoveLocalTo(parent.ToLocal(InHand(parent)), seconds).Eased(Ease.Linear);
        Node.RotateLocalTo(Quaternion.Inverse(parent.Rotation) * inHandLocalRotation, seconds);
    }

    void LetGo()
    {
        isThrowing = true;
        onThrow?.Invoke();
        Node.KillTweens();
        Node.SetParent(LevelManager.Instance?.currentDynamicObjects?.Node);
        SoundManager.Instance?.PlaySfx(Sfx.Throw);
    }

    void Land(float shake)
    {
        isThrowing = false;
        enemy?.SetDead();
        DisableTrail();
        CameraManager.Instance?.Shake(shake, ShakeSeconds);
    }

    void DisableTrail()
    {
        if (throwTrailRenderer is { } trail)
            Util.ActionDelay(() => ShowTrail(false), trail.Time).Forget();
    }

    void ShowTrail(bool value)
    {
        if (throwTrailRenderer.IsAlive())
            throwTrailRenderer.Node.Active = value;
    }
}
