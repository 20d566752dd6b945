using System.Runtime.CompilerServices;

namespace Art.Sound;

/// <summary>One note for an instrument to play: its pitch, how long it is held and how hard it is struck.</summary>
public readonly record struct Note(float Hz, float Seconds, float Velocity = 1f)
{
    // From A, which is where the letters start, to G.
    static ReadOnlySpan<int> Semitones => [9, 11, 0, 2, 4, 5, 7];

    /// <summary>The pitch of a name such as "A4" (440 Hz), "F#3" or "Bb2".</summary>
    public static float Pitch(string name)
    {
        var letter = name.Length < 2 ? -1 : char.ToUpperInvariant(name[0]) - 'A';
        if (letter is < 0 or > 6)
            throw new FormatException($"Not a note: \"{name}\"");
        var semitone = Semitones[letter];
        var rest = name.AsSpan(1);
        if (rest[0] is '#' or 'b')
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }
        if (!int.TryParse(rest, out var octave))
            throw new FormatException($"Not a note: \"{name}\"");
        var midi = (octave + 1) * 12 + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}

/// <summary>Turns a note into a sound. Drums ignore the pitch.</summary>
public delegate Signal Instrument(Note note);

static class Playing
{
    /// <summary>Adds a note at the start of <paramref name="output"/>, cut off <paramref name="tail"/> seconds after its end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(this Instrument instrument, Note note, Span<float> output, float tail, Take take)
    {
        output = output[..Math.Min(output.Length, Take.Samples(note.Seconds + tail))];
        using var scratch = new Scratch(output.Length);
        // Each note has a take of its own, so that nothing one note keeps outlives it.
        instrument(note).Gain(note.Velocity).Render(scratch.Span, take.Next());
        for (var i = 0; i < output.Length; i++)
            output[i] += scratch.Span[i];
    }
}
