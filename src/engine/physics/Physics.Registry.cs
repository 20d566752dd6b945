using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

// Which colliders belong to which bodies, and how they come and go.
public sealed partial class Physics
{
    internal void Add(Collider collider)
    {
        collider.Id = _nextId++;
        collider.Layer = collider.Node.LayerBit;
        _colliders.Add(collider);
        collider.OnMoved ??= () => MarkStale(collider);
        collider.Node.Moved += collider.OnMoved;
        Attach(collider, OwnerFor(collider));
        var node = collider.Node;
        collider.Form = collider.PreviousForm = Form.Of(collider.Shape, node.Position, node.Rotation, node.Scale);
        collider.Local = collider.Form.Relative(Pose.Of(collider.Owner!.Node));
        (collider.Reshaped, collider.Awake, collider.Fresh) = (true, true, true);
        Rebuild(collider);
    }

    internal void Remove(Collider collider)
    {
        collider.Node.Moved -= collider.OnMoved;
        _colliders.Remove(collider);
        _contacts.Forget(collider);
        Detach(collider);
    }

    internal void Add(RigidBody component)
    {
        var body = new Body(_solver, component.Node, component);
        component.Owner = body;
        _bodies.Insert(DepthPlace(body.Depth), body);
        component.Node.Moved += body.OnMoved ??= () => MarkStale(body);
        Rehome();
    }

    internal void Remove(RigidBody component)
    {
        if (component.Owner is not { } body)
            return;
        component.Owner = null;
        component.Node.Moved -= body.OnMoved;
        _bodies.Remove(body);
        foreach (var collider in body.Colliders.ToArray())
            Attach(collider, OwnerFor(collider));
        Retire(body);
    }

    internal void MarkStale(Collider collider)
    {
        if (collider.Stale || collider.Owner is not { } owner || IsShowing(owner))
            return;
        collider.Stale = true;
        _staleColliders.Add(collider);
    }

    void MarkStale(Body body)
    {
        if (body.Stale || IsShowing(body))
            return;
        body.Stale = true;
        _staleBodies.Add(body);
    }

    /// <summary>
    /// While bodies are shown, a move of a falling body's node, or of anything on it, is the physics system's own.
    /// One that follows its node, below a body that falls, has to follow it.
    /// </summary>
    bool IsShowing(Body body) => _writing && (body == _shown || body.Motion == Motion.Dynamic);

    /// <summary>The running rigid body on the collider's node or above it; with none, a still body of its own.</summary>
    Body OwnerFor(Collider collider)
    {
        for (var node = collider.Node; node is not null; node = node.Parent)
            if (node.Get<RigidBody>() is { IsRunning: true, Owner: { } body })
                return body;
        return collider.Owner is { Component: null } still ? still : new Body(_solver, collider.Node, null);
    }

    /// <summary>Moves colliders to a body that has just come to life above them.</summary>
    void Rehome()
    {
        foreach (var collider in _colliders)
            if (OwnerFor(collider) is var owner && owner != collider.Owner)
                Attach(collider, owner);
    }

    void Attach(Collider collider, Body owner)
    {
        if (collider.Owner == owner)
            return;
        Detach(collider);
        collider.Owner = owner;
        owner.Colliders.Add(collider);
        collider.Local = collider.Form.Relative(Pose.Of(owner.Node));
        collider.Reshaped = true;
        MarkStale(collider);
    }

    void Detach(Collider collider)
    {
        if (collider.Owner is not { } owner)
            return;
        RemoveSolid(collider);
        owner.Colliders.Remove(collider);
        collider.Owner = null;
        owner.UpdateMass();
        if (owner.Component is null)
            Retire(owner);
    }

    void Retire(Body body)
    {
        body.WakeTouching();
        body.IsRetired = true;
        _solver.Remove(body.Solver);
    }

    /// <summary>Gives the solver the collider's current shape and place on its body.</summary>
    void Rebuild(Collider collider)
    {
        collider.Reshaped = false;
        var local = collider.Local;
        // A bone that only moved its collider about a moving body keeps its piece, so animation allocates nothing.
        if (
            collider is { Solid: ColliderShape piece, IsTrigger: false, Owner.Motion: not Motion.Static }
            && piece.Form.Kind == local.Kind
            && piece.Form.Half == local.Half
        )
        {
            piece.Translation = local.Center.ToJitter();
            piece.Transformation = JMatrix.CreateFromQuaternion(local.Rotation.ToJitter());
            piece.Form = local;
            collider.Owner.UpdateMass();
            return;
        }

        RemoveSolid(collider);
        collider.Support = local.IsEmpty ? null : SupportFor(local);
        if (collider.Support is null || collider.IsTrigger || collider.Owner is not { } owner)
            return;

        var rotation = JMatrix.CreateFromQuaternion(local.Rotation.ToJitter());
        var solid = new ColliderShape(collider.Support, local.Center.ToJitter(), rotation, collider) { Form = local };
        collider.Solid = solid;
        owner.Solver.AddShape(solid, MassInertiaUpdateMode.Preserve);
        owner.UpdateMass();
        owner.Wake();
    }

    void RemoveSolid(Collider collider)
    {
        if (collider.Solid is null || collider.Owner is not { } owner)
            return;
        owner.WakeTouching();
        owner.Solver.RemoveShape(collider.Solid, MassInertiaUpdateMode.Preserve);
        collider.Solid = null;
        owner.Wake();
    }

    static RigidBodyShape SupportFor(in Form form) =>
        form.Kind switch
        {
            ShapeKind.Box => new BoxShape((2f * form.Half).ToJitter()),
            ShapeKind.Sphere => new SphereShape(form.Radius),
            _ => new CapsuleShape(form.Radius, 2f * form.Spine),
        };

    int DepthPlace(int depth)
    {
        var place = _bodies.Count;
        while (place > 0 && _bodies[place - 1].Depth > depth)
            place--;
        return place;
    }

    /// <summary>A collider's piece of its body in the solver.</summary>
    sealed class ColliderShape(RigidBodyShape shape, JVector translation, JMatrix rotation, Collider collider)
        : TransformedShape(shape, translation, rotation)
    {
        public Collider Collider { get; } = collider;

        /// <summary>The form that the piece was last given, as seen from its body.</summary>
        public Form Form { get; set; }
    }

    /// <summary>Keeps the solver from pushing apart what may not touch.</summary>
    sealed class SolidFilter(Physics physics) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
            a is not ColliderShape first
            || b is not ColliderShape second
            || physics.MayTouch(first.Collider, second.Collider);
    }
}
