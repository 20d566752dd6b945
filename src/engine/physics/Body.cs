using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Engine;

/// <summary>
/// One body in the solver: a rigid body's, or the still one that a collider without a rigid body stands on.
/// It remembers the poses on either side of the last step, so that what is drawn can be placed between them.
/// </summary>
sealed class Body
{
    public Body(JWorld solver, Node node, RigidBody? component)
    {
        (Node, Component) = (node, component);
        Solver = solver.CreateRigidBody();
        Solver.Tag = this;
        for (var above = node.Parent; above is not null; above = above.Parent)
            Depth++;
        (From, To, Placed) = (Pose.Of(node), Pose.Of(node), Pose.Of(node));
        (Solver.Position, Solver.Orientation) = (To.Position.ToJitter(), To.Rotation.ToJitter());
        Written = Pose.LocalOf(node);
        ApplySettings();
        if (component is not null)
            (Velocity, AngularVelocity) = (component.Velocity, component.AngularVelocity);
    }

    public RigidBody? Component { get; }
    public Action? OnMoved { get; set; }
    public Node Node { get; }
    public Jitter2.Dynamics.RigidBody Solver { get; }
    public List<Collider> Colliders { get; } = [];
    public int Depth { get; }

    public Motion Motion => Component?.Motion ?? Motion.Static;
    public int Group => Component?.Group ?? 0;

    /// <summary>The pose before and after the last step.</summary>
    public Pose From { get; set; }
    public Pose To { get; set; }

    /// <summary>The pose at which the colliders' forms were last worked out.</summary>
    public Pose Placed { get; set; }

    /// <summary>The local pose that the physics system last gave the node.</summary>
    public Pose Written { get; set; }

    /// <summary>The node was moved by something other than the physics system.</summary>
    public bool Stale { get; set; }

    /// <summary>Taken out of the solver, once its rigid body or its last collider went.</summary>
    public bool IsRetired { get; set; }

    /// <summary>A kinematic body on its way to where its node was put, within the next step.</summary>
    public Pose? Target { get; set; }

    /// <summary>The velocities at which a kinematic body last followed its node, which it keeps if it starts to fall.</summary>
    public (Vector3 Linear, Vector3 Angular) Carried { get; set; }

    /// <summary>Its node leads this frame, so the physics system leaves it alone.</summary>
    public bool Driven { get; set; }

    /// <summary>The node shows the pose after the last step, which was no move at all.</summary>
    public bool Settled { get; set; }

    public Vector3 Position => Solver.Position.ToNumerics();

    public Vector3 Velocity
    {
        get => Solver.Velocity.ToNumerics();
        set
        {
            if (Motion == Motion.Static)
                return;
            Solver.Velocity = value.ToJitter();
            Wake();
        }
    }

    public Vector3 AngularVelocity
    {
        get => Solver.AngularVelocity.ToNumerics();
        set
        {
            if (Motion == Motion.Static)
                return;
            Solver.AngularVelocity = value.ToJitter();
            Wake();
        }
    }

    public void ApplySettings()
    {
        // A body that starts to fall starts from where its node is now, whatever moved the node.
        if (Motion == Motion.Dynamic && Solver.MotionType != MotionType.Dynamic)
        {
            Teleport(Pose.Of(Node));
            Written = Pose.LocalOf(Node);
            (Solver.Velocity, Solver.AngularVelocity) = (Carried.Linear.ToJitter(), Carried.Angular.ToJitter());
        }
        // One that stops falling stops there, until its node or its velocity is set.
        if (Motion != Motion.Dynamic && Solver.MotionType == MotionType.Dynamic)
            (Solver.Velocity, Solver.AngularVelocity) = (default, default);
        if (Motion != Motion.Kinematic)
            Target = null;
        var settings = Component;
        Solver.MotionType = Motion switch
        {
            Motion.Dynamic => MotionType.Dynamic,
            Motion.Kinematic => MotionType.Kinematic,
            _ => MotionType.Static,
        };
        Solver.AffectedByGravity = settings?.UseGravity ?? false;
        // The solver takes the larger of two bodies' values, so against a collider of its own a body's settings rule.
        Solver.Friction = MathF.Max(settings?.Friction ?? 0f, 0f);
        Solver.Restitution = Math.Clamp(settings?.Bounce ?? 0f, 0f, 1f);
        Solver.AllowedMotion = Allowed(settings?.Locked ?? LockedAxes.None);
        UpdateMass();
        if (Motion != Motion.Static)
            Wake();
    }

    /// <summary>The mass comes from the rigid body; the shapes only spread it.</summary>
    public void UpdateMass()
    {
        if (Motion != Motion.Dynamic)
            return;
        var mass = Component?.Mass ?? 1f;
        if (Solver.Shapes.Count > 0)
            Solver.SetMassInertia(mass);
        else
        {
            // A body with nothing solid on it turns like a ball of half a unit across.
            var inertia = JSymmetricMatrix.Identity * (0.1f * mass * 0.25f);
            Solver.SetMassInertia(in inertia, mass, false);
        }
    }

    public void AddForce(Vector3 force)
    {
        if (Motion != Motion.Dynamic)
            return;
        var f = force.ToJitter();
        Solver.AddForce(in f, true);
    }

    public void AddTorque(Vector3 torque)
    {
        if (Motion != Motion.Dynamic)
            return;
        Solver.Torque += torque.ToJitter();
        Wake();
    }

    public void ApplyImpulse(Vector3 impulse, Vector3 point)
    {
        var (j, p) = (impulse.ToJitter(), point.ToJitter());
        Solver.ApplyImpulse(in j, in p, true);
    }

    /// <summary>Puts the body somewhere at once, and wakes what rests on it.</summary>
    public void Teleport(Pose pose)
    {
        (Solver.Position, Solver.Orientation) = (pose.Position.ToJitter(), pose.Rotation.ToJitter());
        (From, To, Placed) = (pose, pose, pose);
        Wake();
        WakeTouching();
    }

    public void Wake()
    {
        if (Motion != Motion.Static && !Solver.IsActive)
            Solver.SetActivationState(true);
    }

    /// <summary>A sleeping body must notice that what it rests on has moved or gone.</summary>
    public void WakeTouching()
    {
        foreach (var contact in Solver.Contacts)
        {
            var other = contact.Body1 == Solver ? contact.Body2 : contact.Body1;
            if (other.MotionType != MotionType.Static && !other.IsActive)
                other.SetActivationState(true);
        }
    }

    static MotionAxes Allowed(LockedAxes locked)
    {
        var allowed = MotionAxes.All;
        if (locked.HasFlag(LockedAxes.MoveX))
            allowed &= ~MotionAxes.LinearX;
        if (locked.HasFlag(LockedAxes.MoveY))
            allowed &= ~MotionAxes.LinearY;
        if (locked.HasFlag(LockedAxes.MoveZ))
            allowed &= ~MotionAxes.LinearZ;
        if (locked.HasFlag(LockedAxes.TurnX))
            allowed &= ~MotionAxes.AngularX;
        if (locked.HasFlag(LockedAxes.TurnY))
            allowed &= ~MotionAxes.AngularY;
        if (locked.HasFlag(LockedAxes.TurnZ))
            allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }
}

/// <summary>A position and a turn.</summary>
readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public static Pose Of(Node node) => new(node.Position, node.Rotation);

    public static Pose LocalOf(Node node) => new(node.LocalPosition, node.LocalRotation);

    public static Pose Of(Jitter2.Dynamics.RigidBody body) =>
        new(body.Position.ToNumerics(), body.Orientation.ToNumerics());

    /// <summary>Too close to tell apart: a body that only trembles in place need not have its contacts tested again.</summary>
    public bool IsNear(in Pose other) =>
        Vector3.DistanceSquared(Position, other.Position) < 1e-10f
        && MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 1f - 1e-8f;

    public static Pose Between(in Pose from, in Pose to, float share) =>
        new(Vector3.Lerp(from.Position, to.Position, share), Quaternion.Slerp(from.Rotation, to.Rotation, share));
}
