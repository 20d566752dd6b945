namespace Shared.Play.Lasers;

/// <summary>What a laser's clock asks of it this frame.</summary>
public enum LaserCue
{
    None,

    /// <summary>Halfway through the rest: glow at the muzzle and play the charge.</summary>
    Charge,

    /// <summary>The rest is over: fire from this frame on.</summary>
    Fire,

    /// <summary>The firing is over: put the beam out.</summary>
    Rest,
}

/// <summary>
/// A laser's rhythm: it fires for one cycle from the start, rests for one, and warns halfway through the rest, so a
/// player always sees the beam coming. A cycle of 0 keeps it firing.
/// </summary>
public sealed class LaserCycle(float cycle)
{
    float _timer;
    bool _charged;

    public bool Firing { get; private set; } = true;

    public LaserCue Advance(float seconds)
    {
        if (cycle == 0f)
            return LaserCue.None;
        _timer += seconds;
        if (Firing)
        {
            if (_timer < cycle)
                return LaserCue.None;
            (Firing, _timer) = (false, 0f);
            return LaserCue.Rest;
        }
        if (_timer >= cycle)
        {
            (Firing, _timer, _charged) = (true, 0f, false);
            return LaserCue.Fire;
        }
        if (_charged || _timer < cycle / 2f)
            return LaserCue.None;
        _charged = true;
        return LaserCue.Charge;
    }
}
