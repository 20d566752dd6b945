namespace Art.Sound;

/// <summary>
/// A loop of bars in four, rendered once, when first needed, into a clip that plays round without a seam: what
/// rings past the last bar is added to the first, as it would ring on the next time round.
/// </summary>
public sealed class Song
{
    const int BeatsPerBar = 4;

    // The share of a beat that a ducked track takes to swell back.
    const float PumpRecovery = 0.45f;

    public Song(string name, float tempo, int bars, params Track[] tracks)
    {
        if (tracks.Any(t => t.Bars.Count == 0))
            throw new ArgumentException($"A track of \"{name}\" has no bars", nameof(tracks));
        (Name, Tempo, Bars, Tracks) = (name, tempo, bars, tracks);
        // Long, and few are played by any one mode: the mode that plays a song has it made ahead.
        Clip = new AudioClip(name, Render, bakeAhead: false);
    }

    public string Name { get; }

    /// <summary>Beats a minute.</summary>
    public float Tempo { get; }

    public int Bars { get; }
    public IReadOnlyList<Track> Tracks { get; }

    /// <summary>How late the off-beat steps come, as a share of a step: 0 is straight, 0.33 a shuffle.</summary>
    public float Swing { get; init; }

    /// <summary>The size of the room that the tracks send to, from 0 to 1.</summary>
    public float Room { get; init; } = 0.5f;

    public float BarSeconds => BeatsPerBar * 60f / Tempo;
    public float Seconds => Bars * BarSeconds;

    public AudioClip Clip { get; }

    public float[] Render()
    {
        var length = Take.Samples(Seconds);
        var mix = new float[length];
        var send = new float[length];
        var random = new Rng(Take.Seed(Name));
        // One buffer serves every track in turn: a song is long, and its tracks many.
        var buffer = new float[length + Tracks.Max(track => Take.Samples(BarSeconds + track.Tail))];
        foreach (var track in Tracks)
        {
            var played = Play(track, length, random, buffer);
            for (var i = 0; i < length; i++)
            {
                var gain = track.Gain * Pump(i, track.Ducked);
                mix[i] += played[i] * gain;
                send[i] += played[i] * gain * track.Send;
            }
        }
        AddRoom(mix, send);
        Loudness.Normalise(mix, Level.Music, loops: true);
        return mix;
    }

    /// <summary>Renders a track into the start of the buffer, what rings past the loop's end added back onto its start.</summary>
    Span<float> Play(Track track, int length, Rng random, float[] buffer)
    {
        var output = buffer.AsSpan(0, length + Take.Samples(BarSeconds + track.Tail));
        buffer.AsSpan().Clear();
        var take = new Take(random);
        for (var bar = 0; bar < Bars; bar++)
        {
            var line = track.Bars[bar % track.Bars.Count];
            var step = BarSeconds / Pattern.Steps(line);
            foreach (var e in Pattern.Parse(line))
            {
                var late = e.Step % 2 == 1 ? Swing * step : 0f;
                var note = new Note(e.Hz, e.Steps * step, e.Velocity);
                var start = Take.Samples(bar * BarSeconds + e.Step * step + late);
                track.Instrument.Add(note, output[start..], track.Tail, take);
            }
        }
        for (var i = length; i < output.Length; i++)
            output[i % length] += output[i];
        return output[..length];
    }

    // Down at each beat and back within the first part of it; bars are whole beats, so the loop's seam falls on one.
    float Pump(int sample, float depth)
    {
        if (depth <= 0f)
            return 1f;
        var beat = sample * Take.Step * Tempo / 60f;
        var back = Maths.Clamp01((beat - MathF.Floor(beat)) / PumpRecovery);
        return 1f - depth * (1f - back) * (1f - back);
    }

    // The room runs over the loop twice and keeps the second time, whose tail is already ringing from the first.
    void AddRoom(float[] mix, float[] send)
    {
        if (Room <= 0f)
            return;
        var twice = new float[send.Length * 2];
        send.CopyTo(twice, 0);
        send.CopyTo(twice, send.Length);
        Reverb.Reverberate(twice, Room, 1f);
        // The send itself is what the second time round held before the room was added.
        for (var i = 0; i < mix.Length; i++)
            mix[i] += twice[send.Length + i] - send[i];
    }
}
