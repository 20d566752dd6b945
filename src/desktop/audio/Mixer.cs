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

    /// <summary>Plays a game's voice; it obeys that game's global pause.</summary>
    public void Start(Voice voice, Audio owner)
    {
        // Synthesised here, on the game's thread, so that the output never waits for a recipe.
        _ = voice.Clip.Samples;
        _arrivals.Enqueue(new Playing(voice, owner));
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
    }

    static float Bend(float sample)
    {
        var size = MathF.Abs(sample);
        if (size <= Knee)
            return sample;
        return MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh((size - Knee) / (1f - Knee)), sample);
    }

    sealed class Playing(Voice voice, Audio owner)
    {
        int _position;
        float _gain = voice.Paused ? 0f : Math.Max(voice.Volume, 0f);
        bool _stopped;

        public void StopIf(Audio quitter) => _stopped |= quitter == owner;

        /// <returns>False once the voice is over.</returns>
        public bool AddTo(Span<float> output, bool silenced)
        {
            var samples = voice.Clip.Samples;
            var stopping = voice.Ended || _stopped;
            var held = voice.Paused || (owner.Paused && !voice.IgnoresPause) || silenced;
            var target = stopping || held ? 0f : Math.Max(voice.Volume, 0f);
            if (_gain == 0f && target == 0f)
                return Finish(stopping);

            var step = 1f / FadeSamples;
            for (var i = 0; i < output.Length; i++)
            {
                _gain = _gain < target ? Math.Min(_gain + step, target) : Math.Max(_gain - step, target);
                if (_position >= samples.Length)
                {
                    if (!voice.Loops || samples.Length == 0)
                    {
                        voice.Ended = true;
                        return false;
                    }
                    _position = 0;
                }
                output[i] += samples[_position++] * (_gain / AudioClip.FullScale);
                if (_gain == 0f)
                    return Finish(stopping);
            }
            return true;
        }

        bool Finish(bool stopping)
        {
            if (stopping)
                voice.Ended = true;
            return !stopping;
        }
    }
}
