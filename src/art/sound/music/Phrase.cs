namespace Art.Sound;

/// <summary>A short tune played by one instrument, such as a jingle, with <see cref="Step"/> seconds a step.</summary>
public sealed record Phrase(Instrument Instrument, string Line, float Step) : Signal
{
    /// <summary>How long a note may ring past its end.</summary>
    public float Tail { get; init; } = 1f;

    public override void Render(Span<float> output, Take take)
    {
        foreach (var e in Pattern.Parse(Line))
        {
            var note = new Note(e.Hz, e.Steps * Step, e.Velocity);
            var start = Take.Samples(e.Step * Step);
            if (start >= output.Length)
                continue;
            Instrument.Add(note, output[start..], Tail, take);
        }
    }
}
