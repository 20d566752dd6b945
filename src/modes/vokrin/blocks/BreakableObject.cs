using Shared.Play.Breakables;
using Vokrin.Managers;

namespace Vokrin.Blocks;

/// <summary>
/// Something whole that bursts into pieces when the hero passes through it, or a bomb or a shock wave reaches it. Its
/// pieces sit inside it with their colliders off until then.
/// </summary>
public class BreakableObject : Component, ITriggerEnter
{
    public IReadOnlyList<AudioClip> breakSfx = [];
    public float breakForce = 15f;

    /// <summary>What shows while it is whole, hidden as it bursts; none when the pieces themselves are the look.</summary>
    public Node? whole;

    /// <summary>The pieces, kept out of sight until the burst; none when they show all along.</summary>
    public Node? pieces;

    public Collider? mainCollider;
    public List<RigidBody> childRigidBodies = [];
    public List<Collider> childColliders = [];
    public bool isBreak;

    protected override void OnCreate()
    {
        mainCollider = Node.Get<Collider>();
        childRigidBodies = Node.GetAllInChildren<RigidBody>(includeInactive: true);
        childColliders = [.. Node.GetAllInChildren<Collider>(includeInactive: true).Where(c => c.Node != Node)];
        foreach (var piece in childColliders)
            piece.Enabled = false;
    }

    /// <summary>Once only; the pieces fly away from the point of the blow, or from the middle without one.</summary>
    public virtual void Break(Vector3? collisionPoint = null)
    {
        if (isBreak)
            return;
        isBreak = true;
        if (mainCollider is not null)
            mainCollider.Enabled = false;
        SoundManager.Instance?.PlaySfx(breakSfx);
        if (whole is not null)
            whole.Active = false;
        if (pieces is not null)
            pieces.Active = true;
        Shatter.Burst(
            childRigidBodies,
            childColliders,
            collisionPoint ?? Node.Position,
            breakForce,
            Layer.Dead,
            World.PlayRandom
        );
    }

    public virtual void TriggerEnter(Collider other)
    {
        if (!isBreak && other.Node.Tag == Tag.Player)
            Break(other.ClosestPointOnBounds(other.Node.Position));
    }
}
