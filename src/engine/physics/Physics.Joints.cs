using Jitter2.Dynamics.Constraints;

namespace Engine;

// Joints hold two bodies together at a point and keep them within a cone and a twist of each other.
public sealed partial class Physics
{
    int _groups;

    /// <summary>A fresh group of bodies that never touch each other.</summary>
    internal int NewGroup() => ++_groups;

    /// <summary>Joins a hanging body to the one above it, at a point in the world and along the hanging limb's axis.</summary>
    internal Joint Join(Body above, Body hanging, Vector3 anchor, Vector3 axis, JointLimits limits)
    {
        var (a, b) = (above.Solver, hanging.Solver);
        var socket = _solver.CreateConstraint<BallSocket>(a, b);
        socket.Initialize(anchor.ToJitter());
        var cone = _solver.CreateConstraint<ConeLimit>(a, b);
        cone.Initialize(axis.ToJitter(), AngularLimit.FromDegree(0f, Math.Clamp(limits.Swing, 0.1f, 179.9f)));
        var twist = _solver.CreateConstraint<TwistAngle>(a, b);
        twist.Initialize(axis.ToJitter(), axis.ToJitter(), AngularLimit.FromDegree(limits.TwistMin, limits.TwistMax));
        above.Wake();
        hanging.Wake();
        return new Joint(socket, cone, twist);
    }

    internal void Cut(Joint joint)
    {
        foreach (var constraint in (ReadOnlySpan<Constraint>)[joint.Socket, joint.Cone, joint.Twist])
            if (constraint.IsValid)
                _solver.Remove(constraint);
    }

    internal sealed record Joint(BallSocket Socket, ConeLimit Cone, TwistAngle Twist);
}
