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

    /// <summary>The extra time the body takes to reach the hand beyond the hero's wait, so it arrives as he closes it.</summary>
    const float PullLag = 0.1f;
    const float SettleSeconds = 0.1f;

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
        var flight = Node.MoveTo(targetPosition ?? parent.Position, time + PullLag).Eased(Ease.Linear);
        await Wait.Seconds(time, token);
        flight.Kill();
        Hold(parent, SettleSeconds);
    }

    public async Routine PullWhenHeroRoll(Node parent, float time, CancellationToken token)
    {
        isPulling = true;
        PlayPullFx();
        Node.SetParent(parent);
        await Wait.Seconds(time, token);
        Hold(parent, time);
        await Wait.Seconds(time, token);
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
    /// Settles the body into the hand. The offset is taken in the world's axes at the moment of the catch, so that a
    /// hand turned or scaled by its pose still holds the body hanging below the fist, in the play plane.
    /// </summary>
    void Hold(Node parent, float seconds)
    {
        Node.SetParent(parent);
        var inHand = parent.ToLocal((parent.Position + inHandLocalPosition).WithZ(0f));
        Node.MoveLocalTo(inHand, seconds).Eased(Ease.Linear);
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
