namespace Engine;

/// <summary>Game time, which slow motion stretches, and unscaled time, which it does not.</summary>
public sealed class Clock
{
    /// <summary>A longer frame, after a stall, counts as this long.</summary>
    public const float LongestFrame = 0.1f;

    /// <summary>Real seconds between physics steps, at any time scale.</summary>
    public const float PhysicsInterval = 0.02f;

    public static Clock Current => World.Current.Clock;

    /// <summary>A change takes effect from the next frame.</summary>
    public float Scale
    {
        get;
        set => field = MathF.Max(value, 0f);
    } = 1f;

    /// <summary>Stops game time whatever the scale, as when something covers the whole game.</summary>
    public bool Held { get; set; }

    /// <summary>Game seconds in one physics step.</summary>
    public float FixedDelta => PhysicsInterval * Scale;

    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public long Frame { get; private set; }

    internal void Advance(float seconds)
    {
        UnscaledDelta = Math.Clamp(seconds, 0f, LongestFrame);
        Delta = Held ? 0f : UnscaledDelta * Scale;
        UnscaledNow += UnscaledDelta;
        Now += Delta;
        Frame++;
    }
}

/// <summary>The current game's clock, for short.</summary>
public static class Time
{
    public static float Delta => Clock.Current.Delta;
    public static float UnscaledDelta => Clock.Current.UnscaledDelta;
    public static double Now => Clock.Current.Now;
    public static double UnscaledNow => Clock.Current.UnscaledNow;

    public static float Scale
    {
        get => Clock.Current.Scale;
        set => Clock.Current.Scale = value;
    }
}
