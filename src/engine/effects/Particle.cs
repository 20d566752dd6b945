namespace Engine;

/// <summary>One live particle, in the space that its system simulates in.</summary>
struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;

    /// <summary>In degrees about the line of sight.</summary>
    public float Rotation;

    public float Spin;
    public Color Color;

    public readonly float Life => Age / Lifetime;
}

/// <summary>Particles that appear all at once, at a moment of each run of emission.</summary>
public readonly record struct Burst(float Time, int Count);
