namespace Shared.Play;

/// <summary>A damped spring on one number: kicked, it swings about its rest value and settles there.</summary>
public sealed class Spring
{
    public float strength;
    public float damper;
    public float target;
    public float velocity;
    public float value;

    public float Value => value;

    public void Update(float deltaTime)
    {
        var force = strength * (target - value);
        velocity += (force - velocity * damper) * deltaTime;
        value += velocity * deltaTime;
    }

    public void Reset() => (velocity, value) = (0f, 0f);
}
