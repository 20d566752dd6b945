namespace Vokrin.Characters;

/// <summary>Which way the hero turns as a flight begins.</summary>
public enum Facing
{
    Unchanged,

    /// <summary>Left when the landing point is at or left of him.</summary>
    TowardLandingLeft,

    /// <summary>Right when the landing point is at or right of him.</summary>
    TowardLandingRight,

    /// <summary>Toward the wall whose face was hit.</summary>
    TowardWall,

    /// <summary>Toward the wall when going to one, else toward the landing point.</summary>
    FromAir,
}

/// <summary>Which hand shoots a line, when the landing point is far enough for one.</summary>
public enum Rope
{
    None,
    Left,
    Right,
}

/// <summary>What the hero does while in the air, once the flight has begun.</summary>
public enum InFlight
{
    /// <summary>Nothing: the landing finishes the move.</summary>
    Nothing,

    /// <summary>The fly state at once.</summary>
    FlyAtOnce,

    /// <summary>The rest of the start clip, then the fly state and the brace before landing.</summary>
    FlyAfterStart,
}

/// <summary>How the flight ends on its surface.</summary>
public enum Arrival
{
    /// <summary>The ropes let go, then the landing.</summary>
    Land,

    /// <summary>The landing, the ropes as they are.</summary>
    LandKeepingRopes,

    /// <summary>Turned round, the ropes let go, then the landing.</summary>
    TurnAndLand,

    /// <summary>No landing: the surface becomes his and he idles on it, as after a run or a crawl.</summary>
    Settle,
}

/// <summary>
/// One flight of the hero as a row: the start state and the share of it that passes before he leaves, the line he
/// shoots, how fast he goes, what he plays on the way and how he arrives. The moves, falls and attacks between
/// surfaces differ only in these.
/// </summary>
public sealed record Flight(string Name, string Start)
{
    public Facing Facing { get; init; }

    /// <summary>Plays the start state from its beginning even when it is already playing.</summary>
    public bool Restart { get; init; }

    /// <summary>The wait before the line, as a share of the start clip.</summary>
    public float First { get; init; }

    /// <summary>A fixed wait before the line, in seconds, in place of <see cref="First"/>.</summary>
    public float? FixedWait { get; init; }

    /// <summary>Changed to after the first wait: the flying kick of an attack.</summary>
    public string? Attack { get; init; }

    public Rope Rope { get; init; }

    /// <summary>The wait after the line is shot, as a share of the start clip.</summary>
    public float Second { get; init; }

    /// <summary>The flight lasts this many times distance over speed.</summary>
    public float Slowness { get; init; } = 1f;

    /// <summary>The lines let go as he leaves, so he drops free.</summary>
    public bool LetGoOnTakeoff { get; init; }

    public InFlight InFlight { get; init; }
    public string? Fly { get; init; }
    public string? BeforeLanding { get; init; }
    public Arrival Arrival { get; init; } = Arrival.Land;

    public override string ToString() => Name;
}
