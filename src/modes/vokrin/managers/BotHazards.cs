using Vokrin.Blocks;

namespace Vokrin.Managers;

/// <summary>
/// What a bot knows of the hazards of an attempt, as a player who watches them would: the spikes and fires that lie
/// still, and the lasers whose rhythm it has seen. A line is safe when the hero's body, flying along it, touches no
/// still hazard and crosses no beam that is on, or that will come on before he is past it.
/// </summary>
sealed class BotHazards
{
    /// <summary>Half the hero's body, with a little to spare, around the line his chest flies along.</summary>
    static readonly Vector3 Body = new(0.45f, 0.8f, 0f);

    /// <summary>How long a press is held before the hero leaves, with a hand's slack.</summary>
    const float Leaving = 0.35f;

    /// <summary>
    /// The slack kept between the hero passing a beam and the beam coming on; it covers a rest seen up to a shot's
    /// interval late, as the bot does not look while its hand recovers.
    /// </summary>
    const float BeamSlack = 0.5f;

    const float BeamReach = 60f;

    static readonly LayerMask Walls = LayerMask.Of(LevelBuilder.WallLayer);

    readonly Dictionary<Laser, double> _restingSince = [];
    readonly List<Bounds> _still = [];
    readonly List<(Laser Laser, Bounds Beam)> _beams = [];

    /// <summary>
    /// Looks at the hazards once a frame, so that the start of each laser's rest is known and the lines of a plan are
    /// checked against what is there now.
    /// </summary>
    public void Watch(Node level, double now)
    {
        _still.Clear();
        foreach (var zone in level.GetAllInChildren<DeadZone>())
            if (zone.Node.Get<Collider>() is { } collider)
                _still.Add(Grown(collider.Bounds));
        _beams.Clear();
        foreach (var laser in level.GetAllInChildren<Laser>())
        {
            if (laser.IsFiring)
                _restingSince.Remove(laser);
            else
                _restingSince.TryAdd(laser, now);
            var (start, end) = Beam(laser);
            _beams.Add((laser, Grown(Bounds.FromCorners(Vector3.Min(start, end), Vector3.Max(start, end)))));
        }
    }

    /// <summary>Safe to fly now: it touches no still hazard and is past every beam before that beam is on.</summary>
    public bool IsSafe(Vector3 from, Vector3 to, float speed, double now)
    {
        if (!IsEverSafe(from, to))
            return false;
        foreach (var (laser, beam) in _beams)
        {
            if (!Crosses(from, to, beam))
                continue;
            if (laser.IsFiring || !_restingSince.TryGetValue(laser, out var since))
                return false;
            var past = Leaving + Exit(from, to, beam) * (to - from).Length() / speed + BeamSlack;
            if (now - since + past >= laser.cycle)
                return false;
        }
        return true;
    }

    /// <summary>Safe at some moment: it touches no still hazard and crosses no beam that never rests.</summary>
    public bool IsEverSafe(Vector3 from, Vector3 to)
    {
        foreach (var zone in _still)
            if (Crosses(from, to, zone))
                return false;
        foreach (var (laser, beam) in _beams)
            if (laser.cycle == 0f && Crosses(from, to, beam))
                return false;
        return true;
    }

    static (Vector3 Start, Vector3 End) Beam(Laser laser)
    {
        var start = laser.Node.Position.WithZ(0f);
        var direction = laser.Node.Right.WithZ(0f);
        var length = Physics.Current.Raycast(start, direction, out var hit, BeamReach, Walls)
            ? hit.Distance
            : BeamReach;
        return (start, start + direction * length);
    }

    public static Bounds Grown(Bounds box) => new(box.Center.WithZ(0f), box.Extents.WithZ(0f) + Body);

    public static bool Crosses(Vector3 from, Vector3 to, Bounds box) => Exit(from, to, box) >= 0f;

    /// <summary>How far along the line, as a share of it, the line leaves the box; -1 if it never meets it.</summary>
    static float Exit(Vector3 from, Vector3 to, Bounds box)
    {
        var (enter, leave) = (0f, 1f);
        var way = to - from;
        for (var axis = 0; axis < 2; axis++)
        {
            var (start, step) = (from[axis], way[axis]);
            var (low, high) = (box.Min[axis], box.Max[axis]);
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start < low || start > high)
                    return -1f;
                continue;
            }
            var (a, b) = ((low - start) / step, (high - start) / step);
            if (a > b)
                (a, b) = (b, a);
            (enter, leave) = (MathF.Max(enter, a), MathF.Min(leave, b));
            if (enter > leave)
                return -1f;
        }
        return leave;
    }
}
