namespace Shared.Play;

/// <summary>A damped spring on one number: kicked, it swings about its rest value and settles there.</summary>
public sealed class Spring
{
    /// <summary>
    /// The longest step it is moved by at once. A stiff spring moved by a slow frame's whole length would overshoot
    /// further each swing, so a long frame is taken as several short steps and it swings alike at any frame rate.
    /// </summary>
    const float LongestStep = 1f / 120f;

    public float strength;
    public float damper;
    public float target;
    public float velocity;
    public float value;

    public float Value => value;

    public void Update(float deltaTime)
    {
        var steps = (int)MathF.Ceiling(deltaTime / LongestStep);
        var step = steps > 0 ? deltaTime / steps : 0f;
        for (var i = 0; i < steps; i++)
        {
            var force = strength * (target - value);
            velocity += (force - velocity * damper) * step;
            value += velocity * step;
        }
    }

    public void Reset() => (velocity, value) = (0f, 0f);
}
