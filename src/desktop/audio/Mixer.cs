using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Desktop;

/// <summary>
/// Adds up the voices of the games that it serves, on the output's own thread. A voice that stops or pauses fades over a
/// few milliseconds rather than clicking. The sum is taken down by <see cref="Headroom"/>, so that any one sound passes
/// with room to spare, and where several at once would pass <see cref="Ceiling"/> the whole mix is turned down for a
/// moment, and back up gently, rather than clipped or bent.
/// </summary>
public sealed class Mixer
{
    const int FadeSamples = AudioClip.SampleRate / 200;

    /// <summary>The gain of the whole mix: a sound made as loud as a sample can be leaves about 3 dB for others.</summary>
    public const float Headroom = 0.7f;

    /// <summary>The loudest that the mix ever gets.</summary>
    public const float Ceiling = 0.9f;

    // How fast the mix comes back up after a loud moment: by about 9 dB in a tenth of a second.
    static readonly float Recovery = MathF.Exp(-1f / (0.1f * AudioClip.SampleRate));

    float _loudness;

    readonly ConcurrentQueue<Playing> _arrivals = [];
    readonly ConcurrentQueue<Audio> _quitters = [];
    readonly List<Playing> _playing = [];
    float[] _gains = [];
    float[] _loudest = [];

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
        if (_gains.Length < output.Length)
            (_gains, _loudest) = (new float[output.Length], new float[output.Length]);
        var gains = _gains.AsSpan(0, output.Length);
        var loudest = _loudest.AsSpan(0, output.Length);

        // Voices of one clip at one point in it, such as the hums of several lasers that a level starts together or
        // the cries of two enemies that one blast kills, are one sound: heard at the loudest of their volumes rather
        // than their sum, which would only be louder, and clip, and not sound like more.
        _playing.Sort(InStep);
        for (var first = 0; first < _playing.Count; )
        {
            var leader = _playing[first];
            var (start, end) = (leader.Position, first + 1);
            while (end < _playing.Count && leader.IsInStepWith(_playing[end]))
                end++;
            loudest.Clear();
            for (var i = first; i < end; i++)
            {
                _playing[i].Advance(gains, Silenced);
                for (var j = 0; j < gains.Length; j++)
                    loudest[j] = MathF.Max(loudest[j], gains[j]);
            }
            leader.Sound(start, loudest, output);
            first = end;
        }
        _playing.RemoveAll(playing => playing.Over);
        Limit(output);
        Mixed += output.Length;
    }

    // Brings voices in step next to one another; two clips that share a hash may interleave, and then merely add up.
    static readonly Comparison<Playing> InStep = (a, b) =>
        a.Clip != b.Clip ? RuntimeHelpers.GetHashCode(a.Clip).CompareTo(RuntimeHelpers.GetHashCode(b.Clip))
        : a.Loops != b.Loops ? a.Loops.CompareTo(b.Loops)
        : a.Position.CompareTo(b.Position);

    /// <summary>
    /// Follows the mix's loudness, at once as it rises and slowly as it falls, and turns the mix down by what that
    /// loudness passes the ceiling by: a loud moment is scaled, not reshaped, and nothing passes the ceiling.
    /// </summary>
    void Limit(Span<float> output)
    {
        foreach (ref var sample in output)
        {
            sample *= Headroom;
            _loudness = MathF.Max(MathF.Abs(sample), _loudness * Recovery);
            if (_loudness > Ceiling)
                sample *= Ceiling / _loudness;
        }
    }

    sealed class Playing(Mixer mixer, Voice voice, Audio owner)
    {
        int _position;
        float _gain = voice.Paused ? 0f : Math.Max(voice.Volume, 0f);
        bool _stopped;
        MixerNote.Kind? _last;

        public AudioClip Clip => voice.Clip;
        public bool Loops => voice.Loops;

        /// <summary>The next sample of the clip that it will play.</summary>
        public int Position => _position;

        public bool Over { get; private set; }

        public bool IsInStepWith(Playing other) =>
            other.Clip == Clip && other.Loops == Loops && other.Position == Position;

        public void StopIf(Audio quitter) => _stopped |= quitter == owner;

        /// <summary>
        /// Moves on by a buffer, giving the gain of each of its samples: none once the voice has run out or faded
        /// away. A voice that is held stays where it faded out.
        /// </summary>
        public void Advance(Span<float> gains, bool silenced)
        {
            gains.Clear();
            var length = voice.Clip.Samples.Length;
            var stopping = voice.Ended || _stopped;
            var held = voice.Paused || (owner.Paused && !voice.IgnoresPause) || silenced;
            var target = stopping || held ? 0f : Math.Max(voice.Volume, 0f);
            if (_gain == 0f && target == 0f)
            {
                Finish(stopping, 0);
                return;
            }
            Note(MixerNote.Kind.Heard, 0);

            var step = 1f / FadeSamples;
            for (var i = 0; i < gains.Length; i++)
            {
                _gain = _gain < target ? Math.Min(_gain + step, target) : Math.Max(_gain - step, target);
                if (_position >= length)
                {
                    if (!voice.Loops || length == 0)
                    {
                        voice.Ended = Over = true;
                        Note(MixerNote.Kind.RanOut, i);
                        return;
                    }
                    _position = 0;
                }
                gains[i] = _gain;
                _position++;
                if (_gain == 0f)
                {
                    Finish(stopping, i);
                    return;
                }
            }
        }

        /// <summary>Adds the clip from a point in it, at a gain for each sample.</summary>
        public void Sound(int from, ReadOnlySpan<float> gains, Span<float> output)
        {
            var samples = voice.Clip.Samples;
            for (int i = 0, at = from; i < output.Length && gains[i] > 0f; i++, at++)
            {
                if (at >= samples.Length)
                    at = 0;
                output[i] += samples[at] * (gains[i] / AudioClip.FullScale);
            }
        }

        void Finish(bool stopping, int at)
        {
            if (stopping)
                voice.Ended = Over = true;
            Note(stopping ? MixerNote.Kind.Stopped : MixerNote.Kind.Held, at);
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
