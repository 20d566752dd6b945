/*
 * Checks the text notations for music: note names become pitches, pattern lines become timed
 * events, and a phrase turns those events into samples.
 */
namespace Art.Sound.Tests;

public class PatternTests
{
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#3", 185f)]
    [InlineData("Bb2", 116.54f)]
    [InlineData("C-1", 8.18f)]
    public void Notes_are_named_by_letter_accidental_and_octave(string name, float hz) =>
        Assert.Equal(hz, Note.Pitch(name), 0.01f);

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    [InlineData("")]
    public void A_name_that_is_no_note_is_refused(string name) =>
        Assert.Throws<FormatException>(() => Note.Pitch(name));

    [Theory]
    [InlineData("x..X", "0:1:0.8 3:1:1")]
    [InlineData("o-x.", "0:2:0.5 2:1:0.8")]
    [InlineData("C4 - . E4", "0:2:261.6 3:1:329.6")]
    [InlineData("C4+E4 - - G4", "0:3:261.6 0:3:329.6 3:1:392")]
    [InlineData(". - x- C4", "2:2:0.8 4:1:261.6")]
    public void A_line_gives_each_sound_its_start_and_length(string line, string expected)
    {
        var events = Pattern.Parse(line);
        // Prints start step, length in steps, then pitch, or velocity for a hit without one. In
        // "C4 - . E4" the dash stretches C4 to two steps, the dot rests at step 2 and E4 starts at
        // 3.
        var seen = events.Select(e => $"{e.Step}:{e.Steps}:{(e.Hz > 0 ? e.Hz : e.Velocity):0.#}");
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void A_tune_ends_when_its_last_note_rings_out_and_holds_lengthen_notes()
    {
        Instrument beep = n => Tone.Sine(n.Hz).Shape(Envelope.Swell(0.001f, n.Seconds, 0.01f));
        var samples = new float[Take.Samples(1f)];
        // With steps of 0.1 s the first note is held to 0.2 s and the second sounds from 0.3 to
        // 0.4 s; the windows below leave about 0.01 s for each release.
        new Phrase(beep, "A4 - . A4", 0.1f).Render(samples, new Take(new Rng(1)));
        Assert.Contains(samples[Take.Samples(0.15f)..Take.Samples(0.2f)], s => MathF.Abs(s) > 0.5f);
        Assert.All(samples[Take.Samples(0.22f)..Take.Samples(0.29f)], s => Assert.True(MathF.Abs(s) < 1e-3f));
        Assert.All(samples[Take.Samples(0.42f)..], s => Assert.True(MathF.Abs(s) < 1e-3f));
    }
}
