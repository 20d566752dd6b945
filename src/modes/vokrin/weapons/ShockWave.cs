using Vokrin.Blocks;
using Vokrin.Characters;

namespace Vokrin.Weapons;

/// <summary>
/// A ring of force that spreads from a slam: its kill sphere grows with the visible ring, so whoever the ring reaches
/// dies, and breakables in its way burst.
/// </summary>
public sealed class ShockWave : Component, ITriggerEnter
{
    /// <summary>The push on a body the wave reaches, at its chest.</summary>
    const float PushForce = 20f;
    const float PushRadius = 1f;

    public required ParticleSystem ring;

    /// <summary>The radius the sphere reaches as the ring fades.</summary>
    public float range = 4f;

    Collider _collider = null!;

    protected override void OnCreate()
    {
        _collider = Node.Require<Collider>();
        _collider.IsTrigger = true;
        _collider.Enabled = false;
    }

    public bool IsSpreading { get; private set; }

    public void Attack()
    {
        ring.Play();
        Resize(0f);
        _collider.Enabled = true;
        IsSpreading = true;
        // The sphere follows the ring's own growth, so nothing dies before the ring has visibly reached it.
        Tween
            .To(this, () => 0f, Resize, range, ring.Lifetime.Max)
            .Eased(ring.SizeOverLife)
            .OnComplete(() =>
            {
                _collider.Enabled = false;
                Resize(0f);
                IsSpreading = false;
            });
    }

    /// <summary>Whether a ray from the wave's centre meets that collider before anything else.</summary>
    public bool CheckIsAvailableToKill(Vector3 position, Collider collider) =>
        Physics.Current.Raycast(Node.Position, position - Node.Position, out var hit) && hit.Collider == collider;

    public void TriggerEnter(Collider other)
    {
        if (Blasts.CharacterOn(other) is { } target)
        {
            if (Blast.ShockWave.Spares(target))
                return;
            target.SetDead();
            target.AddAffectToRagDollBody(PushForce, target.ChestPosition, PushRadius);
        }
        else if (other.Node.Tag == Tag.Breakable)
            other.Node.GetInParents<BreakableObject>()?.Break();
    }

    void Resize(float radius) => _collider.Shape = CollisionShape.Sphere(radius);
}
