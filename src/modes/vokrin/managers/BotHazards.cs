using Vokrin.Blocks;
using Vokrin.Characters.Enemies;
using Vokrin.Weapons;

namespace Vokrin.Managers;

/// <summary>
/// What a bot knows of the hazards of an attempt, as a player who watches them would: the spikes and fires that lie
/// still, the lasers whose rhythm it has seen, and the reach of a brute, who slams the ground once the hero is in it. A
/// line is safe when the hero's body, flying along it, touches no still hazard, crosses no beam that is on or that will
/// come on before he is past it, is in a brute's reach only on the way to striking it before its slam lands, and does
/// not end on a runner's track or on the beat that a flamer sweeps with his flame. A line flown now also keeps clear of
/// an arc caster's missile, in flight or about to leave its hand.
/// </summary>
public sealed class BotHazards
{
    /// <summary>Half the hero's body, with a little to spare, around the line his chest flies along.</summary>
    static readonly Vector3 Body = new(0.45f, 0.8f, 0f);

    /// <summary>How long from choosing a line to the hero leaving on it: the hand's reaction and the press, with slack.</summary>
    const float Leaving = 0.55f;

    /// <summary>
    /// The slack kept between the hero passing a beam and the beam coming on; it covers a rest seen up to a shot's
    /// interval late, as the bot does not look while its hand recovers.
    /// </summary>
    const float BeamSlack = 0.5f;

    const float BeamReach = 60f;

    /// <summary>Kept beyond a missile's burst: the hero's body, and a little for its flight being seen late.</summary>
    const float MissileSlack = 0.8f;

    /// <summary>How finely a missile's flight is followed against the hero's.</summary>
    const float MissileStep = 0.05f;

    /// <summary>What is kept between a strike landing and a brute's slam: its wave is out a moment later.</summary>
    const float SlamSlack = 0.1f;

    /// <summary>Kept round a runner's track and a flamer's beat besides the body, as the feet slide a little.</summary>
    static readonly Vector3 TrackSlack = new(0.2f, 0f, 0f);

    /// <summary>
    /// How far past the end of a line the hero may come to rest: the line ends short of the surface by his chest's
    /// distance from it, and on a floor or under a ceiling he lands a little beyond where the line meets it.
    /// </summary>
    const float LandingPast = 0.8f;

    /// <summary>Half of a brute's body, round the box of its body collider, that a strike meets first.</summary>
    static readonly Vector3 StrikeReach = new(0.45f, 0.6f, 0f);

    static readonly LayerMask Walls = LayerMask.Of(LevelBuilder.WallLayer);

    /// <summary>How far short of where he stands a zone he may leave is taken to end.</summary>
    const float Edge = 0.01f;

    readonly Dictionary<Laser, double> _restingSince = [];
    readonly List<(Bounds Zone, Bounds? Bearer)> _still = [];
    readonly List<(Laser Laser, Bounds Beam)> _beams = [];
    readonly List<(Bounds Reach, Bounds Body, float WindUp)> _reaches = [];
    readonly List<(Bounds Track, Bounds Body, bool Flame)> _tracks = [];
    readonly List<(Vector3 At, Vector3 Velocity, float Wait, float Flight, float Radius)> _missiles = [];
    float _speed = 1f;

    /// <summary>
    /// Looks at the hazards once a frame, so that the start of each laser's rest is known and the lines of a plan are
    /// checked against what is there now.
    /// </summary>
    /// <param name="speed">The hero's flight speed, which sets how long he is in a brute's reach before he strikes.</param>
    public void Watch(Node level, double now, float speed)
    {
        _speed = speed;
        _missiles.Clear();
        foreach (var caster in level.GetAllInChildren<ArcCaster>())
            if (!caster.isDead && caster.explosionMissile is { } missile && (missile.isShooting || missile.isReady))
            {
                // In flight it goes on from where it is; winding up, it leaves the hand as the countdown fills.
                var at = missile.isShooting ? missile.Node.Position : caster.hand.Position;
                var wait = missile.isShooting
                    ? 0f
                    : (1f - caster.bossProperty.countDownImage.FillAmount) * ArcCaster.ShotWindUp;
                var direction = caster.GetShootDirection();
                var flight = Physics.Current.Raycast(at, direction, out var hit, ExplosionMissile.Range, Walls)
                    ? hit.Distance / missile.speed
                    : ExplosionMissile.Range / missile.speed;
                _missiles.Add((at.WithZ(0f), direction.WithZ(0f) * missile.speed, wait, flight, missile.radius));
            }
        _tracks.Clear();
        foreach (var runner in level.GetAllInChildren<RhinoRunner>())
            if (!runner.isDead)
            {
                var body = runner.Collider.Bounds;
                var track = body;
                foreach (var stop in runner.Stops)
                    track = track.Including(new Bounds(body.Center + (stop - runner.Node.Position), body.Extents));
                _tracks.Add((Along(track), Grown(body), false));
            }
        // A flamer walking his beat sweeps it with his flame, facing either way as he turns at its ends.
        foreach (var flamer in level.GetAllInChildren<FireEnemy>())
            if (
                !flamer.isDead
                && flamer.Stops.Count > 1
                && flamer.fireEffect.Active
                && flamer.fireEffect.Get<Collider>() is { } fire
            )
            {
                var flame = fire.Bounds;
                var offset = flame.Center - flamer.Node.Position;
                var beat = flame;
                foreach (var stop in flamer.Stops)
                foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
                    beat = beat.Including(new Bounds(stop + offset with { X = offset.X * side }, flame.Extents));
                _tracks.Add((Along(beat), Grown(flamer.Collider.Bounds), true));
            }
        _reaches.Clear();
        foreach (var brute in level.GetAllInChildren<Brute>())
            if (!brute.isDead)
            {
                var body = brute.Collider.Bounds;
                _reaches.Add(
                    (
                        Grown(brute.Reach),
                        new(body.Center.WithZ(0f), body.Extents.WithZ(0f) + StrikeReach),
                        brute.SlapWindUp
                    )
                );
            }
        _still.Clear();
        foreach (var zone in level.GetAllInChildren<DeadZone>())
            if (zone.Node.Get<Collider>() is { } collider)
                _still.Add(
                    (
                        Grown(collider.Bounds),
                        zone.Node.GetInParents<FireEnemy>() is { isDead: false } bearer
                            ? Grown(bearer.Collider.Bounds)
                            : null
                    )
                );
        // A shield guard swings at whoever comes into his reach and throws him off along the floor, wherever that
        // leads; only a blow that meets him first goes home.
        foreach (var guard in level.GetAllInChildren<ShieldEnemy>())
            if (!guard.isDead && guard.attackZone.Node.Active && guard.attackZone.Node.Get<Collider>() is { } swing)
                _still.Add((Grown(swing.Bounds), Grown(guard.Collider.Bounds)));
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

    /// <summary>Whether a hero standing there is on a runner's track or a flamer's beat.</summary>
    public bool IsOnATrack(Vector3 chest) => _tracks.Exists(track => track.Track.Contains(chest.WithZ(0f)));

    /// <summary>Whether a hero standing there is on a flamer's beat, whose flame comes round with no warning.</summary>
    public bool IsOnABeat(Vector3 chest) =>
        _tracks.Exists(track => track.Flame && track.Track.Contains(chest.WithZ(0f)));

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
        foreach (var missile in _missiles)
            if (MeetsMissile(from, to, speed, missile))
                return false;
        return true;
    }

    /// <summary>
    /// The longest a player may wait for a line across beams that rest to be safe: a rest may have begun too late for
    /// it, and the beam then burns a whole cycle before it rests again. None for a line that crosses no such beam.
    /// </summary>
    public double WaitForRest(Vector3 from, Vector3 to)
    {
        var wait = 0.0;
        foreach (var (laser, beam) in _beams)
            if (laser.cycle > 0f && Crosses(from, to, beam))
                wait = Math.Max(wait, 2.0 * laser.cycle + BeamSlack);
        return wait;
    }

    /// <summary>
    /// Whether the hero, leaving along the line, comes within a missile's burst of it on its way, or of where it
    /// bursts as it gets there.
    /// </summary>
    static bool MeetsMissile(
        Vector3 from,
        Vector3 to,
        float speed,
        (Vector3 At, Vector3 Velocity, float Wait, float Flight, float Radius) missile
    )
    {
        var way = to - from;
        var flight = way.Length() / speed;
        var reach = missile.Radius + MissileSlack;
        var end = missile.Wait + missile.Flight;
        for (var t = 0f; t <= end + MissileStep; t += MissileStep)
        {
            var hero = from + way * Math.Clamp((t - Leaving) / MathF.Max(flight, 1e-3f), 0f, 1f);
            var at = missile.At + missile.Velocity * Math.Clamp(t - missile.Wait, 0f, missile.Flight);
            if ((hero.WithZ(0f) - at).LengthSquared() < reach * reach)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Safe at some moment: it touches no still hazard and comes into no shield guard's swing, except a flamer's flame
    /// or a guard's swing that it meets only after the man himself, as neither outlives him; it crosses no beam that never rests and ends in none, goes into a brute's reach
    /// only to strike it in time, and ends on a runner's track or a flamer's beat only where it strikes him.
    /// </summary>
    public bool IsEverSafe(Vector3 from, Vector3 to)
    {
        var past = to + (to - from).Normalized * LandingPast;
        foreach (var (grown, bearer) in _still)
            if (
                AsFarAs(grown, from) is var zone
                && Span(from, past, zone) is { } burnt
                && !(bearer is { } body && Span(from, past, body)?.Enter < burnt.Enter)
            )
                return false;
        foreach (var (track, body, _) in _tracks)
            if ((track.Contains(to.WithZ(0f)) || track.Contains(past.WithZ(0f))) && !Crosses(from, past, body))
                return false;
        foreach (var (reach, body, windUp) in _reaches)
        {
            if (Span(from, to, reach) is not { } inside)
                continue;
            if (Span(from, to, body) is not { } strike)
                return false;
            var length = (to - from).Length();
            if ((strike.Enter - inside.Enter) * length / _speed + SlamSlack >= windUp)
                return false;
        }
        // A beam that rests comes on again: a line may cross it then, but not end in it.
        foreach (var (laser, beam) in _beams)
            if (
                laser.cycle == 0f
                    ? Crosses(from, to, beam)
                    : beam.Contains(to.WithZ(0f)) || beam.Contains(past.WithZ(0f))
            )
                return false;
        return true;
    }

    /// <summary>
    /// A zone grown by the body, taken as reaching only as far as a hero who stands unharmed inside its margin, on the
    /// side where he is nearest its edge: he may leave it, but not come nearer.
    /// </summary>
    static Bounds AsFarAs(Bounds zone, Vector3 from)
    {
        var (at, min, max) = (from.WithZ(0f), zone.Min, zone.Max);
        if (!zone.Contains(at))
            return zone;
        var (left, right, below, above) = (at.X - min.X, max.X - at.X, at.Y - min.Y, max.Y - at.Y);
        var nearest = MathF.Min(MathF.Min(left, right), MathF.Min(below, above));
        // Just past where he stands, so that a line along the edge is not taken to touch it.
        if (nearest == left)
            min.X = at.X + Edge;
        else if (nearest == right)
            max.X = at.X - Edge;
        else if (nearest == below)
            min.Y = at.Y + Edge;
        else
            max.Y = at.Y - Edge;
        return Bounds.FromCorners(min, max);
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

    static Bounds Along(Bounds track) => Grown(track) with { Extents = Grown(track).Extents + TrackSlack };

    public static Bounds Grown(Bounds box) => new(box.Center.WithZ(0f), box.Extents.WithZ(0f) + Body);

    public static bool Crosses(Vector3 from, Vector3 to, Bounds box) => Span(from, to, box) is not null;

    /// <summary>How far along the line, as a share of it, the line leaves the box; -1 if it never meets it.</summary>
    static float Exit(Vector3 from, Vector3 to, Bounds box) => Span(from, to, box)?.Leave ?? -1f;

    /// <summary>Where along the line, as shares of it, the line is inside the box; null if it never meets it.</summary>
    public static (float Enter, float Leave)? Span(Vector3 from, Vector3 to, Bounds box)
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
                    return null;
                continue;
            }
            var (a, b) = ((low - start) / step, (high - start) / step);
            if (a > b)
                (a, b) = (b, a);
            (enter, leave) = (MathF.Max(enter, a), MathF.Min(leave, b));
            if (enter > leave)
                return null;
        }
        return (enter, leave);
    }
}
