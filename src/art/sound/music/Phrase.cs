using System.Runtime.CompilerServices;

namespace Art.Sound;

/// <summary>A short tune played by one instrument, such as a jingle, with <see cref="Step"/> seconds a step.</summary>
public sealed record Phrase(Instrument Instrument, string Line, float Step) : Signal
{
    /// <summary>How long a note may ring past its end.</summary>
    public float Tail { get; init; } = 1f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Render(Span<float> output, Take take)
    {
        foreach (var e in Pattern.Parse(Line))
        {
            var note = new Note(e.Hz, e.Steps * Step, e.Velocity);
            var start = Take.Samples(e.Step * Step);
            if (start >= output.Length)
                continue;
            var target = output[start..];
            target = target[..Math.Min(target.Length, Take.Samples(note.Seconds + Tail))];
            using var scratch = new Scratch(target.Length);
            Instrument(note).Gain(note.Velocity).Render(scratch.Span, take.Next());
            for (var i = 0; i < target.Length; i++)
                target[i] += scratch.Span[i];
        }
    }
}
