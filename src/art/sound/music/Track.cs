namespace Art.Sound;

/// <summary>
/// One instrument's line in a song: a bar pattern each (see <see cref="Pattern"/>), taken in turn and from the
/// first again when the song has more bars than the track.
/// </summary>
public sealed record Track(Instrument Instrument, float Gain, params IReadOnlyList<string> Bars)
{
    /// <summary>How far it dips on every beat and swells back, which makes a loop pump along with its kick.</summary>
    public float Ducked { get; init; }

    /// <summary>How much of it goes to the song's room.</summary>
    public float Send { get; init; }

    /// <summary>How long a note may ring past its end.</summary>
    public float Tail { get; init; } = 0.6f;
}
