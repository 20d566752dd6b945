using System.Collections.Concurrent;

namespace Desktop;

/// <summary>
/// Adds up the voices of the games that it serves, on the output's own thread. A voice that stops or pauses fades over a
/// few milliseconds rather than clicking; the sum is bent softly under full scale rather than clipped.
/// </summary>
public sealed class Mixer
{
    const int FadeSamples = AudioClip.SampleRate / 200;
    const float Knee = 0.8f;

    readonly ConcurrentQueue<Playing> _arrivals = [];
    readonly ConcurrentQueue<Audio> _quitters = [];
    readonly List<Playing> _playing = [];

    /// <summary>Holds every voice, as when the application is in the background.</summary>
    public bool Silenced { get; set; }

    /// <summary>Samples mixed so far: the clock of <see cref="Noted"/>.</summary>
    public long Mixed { get; private set; }

    /// <summary>
    /// Told, on the output's thread, when a voice is first heard, falls quiet while held, is heard again, and is
    /// over; for a listing of what was heard when.
    /// </summary>
    public Action<MixerNote>? Noted { get; set; }

    /// <summary>Plays a game's voice; it obeys that game's global pause.</summary>
    public void Start(Voice voice, Audio owner)
    {
        // Synthesised here, on the game's thread, so that the output never waits for a recipe.
        _ = voice.Clip.Samples;
        _arrivals.Enqueue(new Playing(this, voice, owner));
    }

    /// <summary>Fades out every voice of a game, as when it quits or the output moves to another.</summary>
    public void StopAll(Audio owner) => _quitters.Enqueue(owner);

    /// <summary>Fills a buffer of mono samples.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        while (_arrivals.TryDequeue(out var arrival))
            _playing.Add(arrival);
        while (_quitters.TryDequeue(out var quitter))
            foreach (var playing in _playing)
                playing.StopIf(quitter);
        for (var i = _playing.Count - 1; i >= 0; i--)
            if (!_playing[i].AddTo(output, Silenced))
                _playing.RemoveAt(i);
        foreach (ref var sample in output)
            sample = Bend(sample);
        Mixed += output.Length;
    }

    static float Bend(float sample)
    {
        var size = MathF.Abs(sample);
        if (size <= Knee)
            return sample;
        return MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh((size - Knee) / (1f - Knee)), sample);
    }

    sealed class Playing(Mixer mixer, Voice voice, Audio owner)
    {
        int _position;
        float _gain = voice.Paused ? 0f : Math.Max(voice.Volume, 0f);
        bool _stopped;
        MixerNote.Kind? _last;

        public void StopIf(Audio quitter) => _stopped |= quitter == owner;

        /// <returns>False once the voice is over.</returns>
        public bool AddTo(Span<float> output, bool silenced)
        {
            var samples = voice.Clip.Samples;
            var stopping = voice.Ended || _stopped;
            var held = voice.Paused || (owner.Paused && !voice.IgnoresPause) || silenced;
            var target = stopping || held ? 0f : Math.Max(voice.Volume, 0f);
            if (_gain == 0f && target == 0f)
                return Finish(stopping, 0);
            Note(MixerNote.Kind.Heard, 0);

            var step = 1f / FadeSamples;
            for (var i = 0; i < output.Length; i++)
            {
                _gain = _gain < target ? Math.Min(_gain + step, target) : Math.Max(_gain - step, target);
                if (_position >= samples.Length)
                {
                    if (!voice.Loops || samples.Length == 0)
                    {
                        voice.Ended = true;
                        Note(MixerNote.Kind.RanOut, i);
                        return false;
                    }
                    _position = 0;
                }
                output[i] += samples[_position++] * (_gain / AudioClip.FullScale);
                if (_gain == 0f)
                    return Finish(stopping, i);
            }
            return true;
        }

        bool Finish(bool stopping, int at)
        {
            if (stopping)
                voice.Ended = true;
            Note(stopping ? MixerNote.Kind.Stopped : MixerNote.Kind.Held, at);
            return !stopping;
        }

        /// <summary>Tells the listener of a change in how the voice is heard, once for each change.</summary>
        void Note(MixerNote.Kind kind, int at)
        {
            if (_last is null)
            {
                // A voice that is held from the first is first heard when it is let go.
                if (kind == MixerNote.Kind.Held)
                    return;
                if (kind == MixerNote.Kind.Heard)
                    kind = MixerNote.Kind.Started;
            }
            if (_last == kind || (kind == MixerNote.Kind.Heard && _last == MixerNote.Kind.Started))
                return;
            _last = kind;
            mixer.Noted?.Invoke(new MixerNote(mixer.Mixed + at, kind, voice.Clip.Name, voice.Volume, _position));
        }
    }
}

/// <summary>A change in how a voice is heard, at a sample of the mixer's clock.</summary>
/// <param name="Position">How far into its clip the voice was, in samples.</param>
public readonly record struct MixerNote(long Sample, MixerNote.Kind What, string Clip, float Volume, int Position)
{
    public enum Kind
    {
        /// <summary>First heard.</summary>
        Started,

        /// <summary>Faded out by a pause, the game's or the application's.</summary>
        Held,

        /// <summary>Heard again after a pause.</summary>
        Heard,

        /// <summary>Played to its end.</summary>
        RanOut,

        /// <summary>Faded out for good before its end.</summary>
        Stopped,
    }

    public double Seconds => (double)Sample / AudioClip.SampleRate;
}
