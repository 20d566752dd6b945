namespace Engine;

/// <summary>Axes along or about which a body may not move.</summary>
[Flags]
public enum LockedAxes
{
    None = 0,
    MoveX = 1,
    MoveY = 2,
    MoveZ = 4,
    TurnX = 8,
    TurnY = 16,
    TurnZ = 32,

    /// <summary>Keeps a body in the play plane, turning only about z.</summary>
    Plane = MoveZ | TurnX | TurnY,
}

/// <summary>
/// Makes a node and the colliders on and under it one body of the simulation. Everything here may be set at any
/// time, before the body comes to life too. Angular velocities are in radians a second.
/// </summary>
public sealed class RigidBody : Component
{
    public Motion Motion
    {
        get;
        set
        {
            field = value;
            Owner?.ApplySettings();
        }
    } = Motion.Dynamic;

    public float Mass
    {
        get;
        set
        {
            field = MathF.Max(value, 1e-4f);
            Owner?.ApplySettings();
        }
    } = 1f;

    public bool UseGravity
    {
        get;
        set
        {
            field = value;
            Owner?.ApplySettings();
        }
    } = true;

    /// <summary>How much speed is lost each second, as a share of it.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Against a collider without a body this is the friction; between two bodies the larger one counts.</summary>
    public float Friction
    {
        get;
        set
        {
            field = value;
            Owner?.ApplySettings();
        }
    } = 0.5f;

    /// <summary>0 for no bounce, 1 for a bounce that keeps all speed; combined like <see cref="Friction"/>.</summary>
    public float Bounce
    {
        get;
        set
        {
            field = value;
            Owner?.ApplySettings();
        }
    }

    public LockedAxes Locked
    {
        get;
        set
        {
            field = value;
            Owner?.ApplySettings();
        }
    }

    public Vector3 Velocity
    {
        get => Owner?.Velocity ?? _velocity;
        set
        {
            _velocity = value;
            Owner?.Velocity = value;
        }
    }

    public Vector3 AngularVelocity
    {
        get => Owner?.AngularVelocity ?? _angularVelocity;
        set
        {
            _angularVelocity = value;
            Owner?.AngularVelocity = value;
        }
    }

    public bool IsDynamic => Motion == Motion.Dynamic;

    /// <summary>A sudden push through the body's centre. Pushes of every kind move only dynamic bodies.</summary>
    public void ApplyImpulse(Vector3 impulse) => ChangeVelocity(impulse / Mass);

    /// <summary>A sudden push at a point in the world, which also sets the body spinning.</summary>
    public void ApplyImpulse(Vector3 impulse, Vector3 point)
    {
        if (Owner is { } owner && IsDynamic)
            owner.ApplyImpulse(impulse, point);
    }

    public void ChangeVelocity(Vector3 change)
    {
        if (IsDynamic)
            Velocity += change;
    }

    /// <summary>A push spread over the next physics step.</summary>
    public void ApplyForce(Vector3 force) => Owner?.AddForce(force);

    /// <summary>A turning push spread over the next physics step.</summary>
    public void ApplyTorque(Vector3 torque) => Owner?.AddTorque(torque);

    /// <summary>
    /// A push away from a point: full strength at the point, fading to nothing at the radius. The impulse form is
    /// a blast; the force form acts over the next step.
    /// </summary>
    public void ApplyExplosionImpulse(Vector3 center, float strength, float radius)
    {
        if (IsDynamic)
            ApplyImpulse(Blast(center, strength, radius));
    }

    /// <inheritdoc cref="ApplyExplosionImpulse"/>
    public void ApplyExplosionForce(Vector3 center, float strength, float radius) =>
        ApplyForce(Blast(center, strength, radius));

    /// <summary>Set by a rag doll: bodies of one group never touch each other.</summary>
    internal int Group { get; set; }

    internal Body? Owner { get; set; }

    Vector3 _velocity;
    Vector3 _angularVelocity;

    protected override void OnEnable() => World.Get<Physics>().Add(this);

    protected override void OnDisable()
    {
        if (Owner is { } owner)
            (_velocity, _angularVelocity) = (owner.Velocity, owner.AngularVelocity);
        World.Get<Physics>().Remove(this);
    }

    Vector3 Blast(Vector3 center, float strength, float radius)
    {
        var offset = (Owner?.Position ?? Node.Position) - center;
        var distance = offset.Length();
        if (distance >= radius || radius <= 0f)
            return Vector3.Zero;
        var direction = distance > Maths.Epsilon ? offset / distance : Vector3.UnitY;
        return direction * (strength * (1f - distance / radius));
    }
}
