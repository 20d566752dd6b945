using Jitter2.Collision.Shapes;

namespace Engine;

/// <summary>
/// A box, sphere or capsule on a node. It belongs to the nearest rigid body on its node or above it; with none, it
/// stands still wherever its node is put. A trigger reports what it overlaps and stops nothing.
/// </summary>
public sealed class Collider(CollisionShape shape, bool isTrigger = false) : Component
{
    public CollisionShape Shape
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    } = shape;

    public bool IsTrigger
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    } = isTrigger;

    /// <summary>
    /// Layers that this collider never touches, solid or trigger, whatever the world's layer matrix lets the two
    /// layers do. Set it before the collider first meets what it should pass through.
    /// </summary>
    public LayerMask Ignores { get; set; } = LayerMask.None;

    /// <summary>The rigid body that this collider belongs to, if any.</summary>
    public RigidBody? Body => Owner?.Component;

    /// <summary>The box around the collider in the world, as its node stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            Physics?.Refresh();
            return Form.Bounds;
        }
    }

    public Vector3 ClosestPointOnBounds(Vector3 point) => Bounds.ClosestPoint(point);

    // What the physics system keeps on the collider.
    internal Physics? Physics { get; private set; }
    internal Body? Owner { get; set; }
    internal int Id { get; set; }

    /// <summary>The node's layer when the solver was last told of it.</summary>
    internal LayerMask Layer { get; set; }
    internal Form Form { get; set; }

    /// <summary>The form as seen from the owner's pose.</summary>
    internal Form Local { get; set; }
    internal Form PreviousForm { get; set; }

    /// <summary>The box around the collider over the last step.</summary>
    internal Bounds Sweep { get; set; }

    /// <summary>Moved or reshaped since the contacts were last worked out.</summary>
    internal bool Awake { get; set; }

    /// <summary>Not yet seen by a contact pass: until then a move is where it starts, not a flight to sweep.</summary>
    internal bool Fresh { get; set; }

    /// <summary>The node was moved by something other than the physics system.</summary>
    internal bool Stale { get; set; }

    /// <summary>Its part of the body needs rebuilding in the solver: it changed shape, kind or place on the body.</summary>
    internal bool Reshaped { get; set; }

    /// <summary>Its piece of the owner's body in the solver, while it is solid and not empty.</summary>
    internal RigidBodyShape? Solid { get; set; }

    /// <summary>The same shape unplaced, for the contact tests.</summary>
    internal RigidBodyShape? Support { get; set; }

    internal Action? OnMoved { get; set; }

    protected override void OnEnable() => (Physics = World.Get<Physics>()).Add(this);

    protected override void OnDisable()
    {
        Physics?.Remove(this);
        Physics = null;
    }

    void Changed()
    {
        Reshaped = true;
        Physics?.MarkStale(this);
    }
}
