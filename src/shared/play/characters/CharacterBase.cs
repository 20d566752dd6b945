using Art;
using Shared.Utils;

namespace Shared.Play;

/// <summary>
/// What every living figure of every mode shares: states played by name with cross-fades, waits on a state's clip,
/// the switch between the animated body and the rag doll, and tearing limbs off the rag doll. A mode's character
/// derives from it and adds what its death means.
/// </summary>
public abstract class CharacterBase : Component
{
    /// <summary>The fraction of the target clip that a state change fades over, nearly everywhere.</summary>
    public const float Transition = 0.25f;

    /// <summary>The animated figure: bones, skin, animator and rag doll. Set by the template.</summary>
    public required Figure figure;

    /// <summary>Where rays, effects and aims start or end; the chest bone unless the template says otherwise.</summary>
    public Node? chest;

    /// <summary>The collider of the living body, which others touch; off while the figure lies limp.</summary>
    public required Collider bodyCollider;

    public Collider Collider => bodyCollider;

    /// <summary>
    /// All of the figure that shows, in the world: the body that others touch and all that its drawing reaches past
    /// it, the head and hands, a held baton, a tank's nozzle.
    /// </summary>
    public Bounds Drawn => bodyCollider.Bounds.Including(figure.Drawn);

    // The most the drawing has reached past the body so far: to either side, below and above.
    float _side,
        _below,
        _above;

    /// <summary>
    /// A box in the plane of the view that holds all of the figure whatever he does: his body, grown by the most his
    /// drawing has yet reached past it, and by at least <paramref name="least"/> to the sides and above. He may turn,
    /// so it reaches as far to one side as to the other; it never shrinks, so it does not twitch with each swing of a
    /// limb or a baton. Asked once a frame, it learns what a walk or a strike reaches.
    /// </summary>
    public Rect Outline(Vector2 least)
    {
        var (body, drawn) = (bodyCollider.Bounds, Drawn);
        _side = MathF.Max(_side, MathF.Max(least.X, MathF.Max(body.Min.X - drawn.Min.X, drawn.Max.X - body.Max.X)));
        _below = MathF.Max(_below, body.Min.Y - drawn.Min.Y);
        _above = MathF.Max(_above, MathF.Max(least.Y, drawn.Max.Y - body.Max.Y));
        return Rect.FromCorners(body.Min.XY - new Vector2(_side, _below), body.Max.XY + new Vector2(_side, _above));
    }

    /// <summary>The body that carries the living collider.</summary>
    public RigidBody? Rigidbody { get; private set; }

    public Animator Animator => figure.Animator;
    public Ragdoll Ragdoll => figure.Ragdoll;

    /// <summary>The last state changed to; null at first.</summary>
    public string? CurrentAnimationState { get; private set; }

    public bool RagDollEnable { get; private set; }

    /// <summary>Set once <see cref="SetDead"/> has run; never reset.</summary>
    public bool isDead { get; private set; }

    /// <summary>Set once limbs were torn off; never reset.</summary>
    public bool isDismemberedBody { get; private set; }

    public Vector3 ChestPosition => (chest ?? figure.Chest).Position;

    /// <summary>The bones whose joints can be torn apart.</summary>
    public virtual IReadOnlyList<string> BodyPartNames => RagdollPlan.TornParts;

    protected override void OnCreate()
    {
        chest ??= figure.Chest;
        Rigidbody = bodyCollider.Node.Get<RigidBody>();
        bodyCollider.Node.Add(new BodyContacts { character = this });
        DisableRagDoll();
    }

    /// <summary>Cross-fades to a state unless it is the current one; a dead figure plays nothing.</summary>
    public void ChangeAnimationState(string state, float transition = Transition)
    {
        if (state == CurrentAnimationState || isDead)
            return;
        Animator.CrossFade(state, transition);
        CurrentAnimationState = state;
    }

    /// <summary>Cross-fades to a state from its start, even when it is already playing.</summary>
    public void ChangeAnimationStateAcceptDuplicate(string state, float transition = Transition)
    {
        if (isDead)
            return;
        Animator.CrossFade(state, transition, restart: true);
        CurrentAnimationState = state;
    }

    /// <summary>The length of the clip named like the state; 0 when there is none, so a wait on it ends at once.</summary>
    public float GetAnimationClipLength(string state) => Animator.LengthOf(state);

    /// <summary>Changes to a state and waits for its clip in game time; a cancelled token ends the wait for good.</summary>
    public virtual async Routine ChangeAndWaitAnimationState(
        string state,
        float transition,
        CancellationToken token = default
    )
    {
        ChangeAnimationState(state, transition);
        await Wait.Seconds(GetAnimationClipLength(state), token);
    }

    public virtual void EnableRagDoll()
    {
        RagDollEnable = true;
        Collider.Enabled = false;
        // Every limb keeps to the plane of play as it swings. A blow that is not square to the plane would otherwise
        // roll the body off the blocks' depth, behind or in front of them, and down through the floor; with the hips
        // alone held, the limbs pulled against them and the body never came to rest, at a cost in every frame after.
        foreach (var body in Ragdoll.Bodies)
            body.Locked = LockedAxes.MoveZ;
        figure.GoLimp();
    }

    public virtual void DisableRagDoll()
    {
        if (IsDestroyed)
            return;
        RagDollEnable = false;
        figure.Recover();
        Collider.Enabled = true;
    }

    /// <summary>Pushes every limb away from a point, as a blast or a blow does.</summary>
    public virtual void AddAffectToRagDollBody(float force, Vector3 position, float radius) =>
        Ragdoll.ApplyExplosionImpulse(position, force, radius);

    /// <summary>Tears <paramref name="count"/> limbs, drawn at random, off the rag doll; once only.</summary>
    public void DismemberedBody(int count)
    {
        if (isDismemberedBody)
            return;
        foreach (var bone in Util.GetSubArrayBySlot(count, [.. BodyPartNames]))
            Ragdoll.Cut(bone);
        isDismemberedBody = true;
    }

    /// <summary>Something touched the living body.</summary>
    public virtual void OnBodyContact(Contact contact) { }

    /// <summary>The figure dies: once, and for good. A mode says what a death brings about.</summary>
    public virtual void SetDead()
    {
        if (isDead)
            return;
        isDead = true;
        OnDeath();
    }

    /// <summary>Runs once, at the death.</summary>
    protected abstract void OnDeath();
}
