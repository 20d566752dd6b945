namespace Engine;

/// <summary>
/// Plays one state at a time on the bones below its node, and cross-fades between states. A state is a clip of its
/// set, under the same name. The clip's events are raised while it plays, once each time it passes them, and only for
/// the state being played: leaving a state silences it, even while it is still fading out.
/// </summary>
public sealed class Animator(AnimationSet states) : Component
{
    readonly List<string> _passed = [];
    readonly Dictionary<string, GameEvent> _events = [];
    Node?[] _bones = [];
    BonePose[] _rest = [];
    BonePose[] _pose = [];
    BonePose[] _from = [];
    BonePose[] _to = [];

    Playhead? _current;

    // The state being faded from, or none when the fade starts from a still picture of the pose.
    Playhead? _previous;
    float _fadeLength;
    float _fadeElapsed;

    public AnimationSet States => states;

    /// <summary>A multiplier on time, for the playing state and its fade alike. Negative counts as 0.</summary>
    public float Speed
    {
        get;
        set => field = MathF.Max(value, 0f);
    } = 1f;

    /// <summary>Runs on real time, as a figure on a menu that slow motion must not touch.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The state that plays or is being faded to; none before the first play.</summary>
    public string? State => _current?.Clip.Name;

    /// <summary>Seconds of clip time into the state; within the latest run of a looping one.</summary>
    public float Time => _current?.Time ?? 0f;

    /// <summary>The share of the clip played so far, from 0 to 1; 1 for a clip of length 0.</summary>
    public float NormalizedTime =>
        _current is { } current ? (current.Clip.Length > 0f ? current.Time / current.Clip.Length : 1f) : 0f;

    /// <summary>A holding state that has reached the end of its clip.</summary>
    public bool HasEnded => _current?.Ended ?? false;

    public bool IsFading => _fadeLength > 0f;

    /// <summary>The length in seconds, at speed 1, of a state's clip; 0 when there is none.</summary>
    public float LengthOf(string state) => states.LengthOf(state);

    /// <summary>Switches to a state at once.</summary>
    /// <param name="restart">Plays it again from its start even when it is the current state.</param>
    public void Play(string state, bool restart = false) => CrossFade(state, 0f, restart);

    /// <summary>
    /// Fades from the pose of now to a state, over the given share of the state's clip. A state that is already playing
    /// goes on unless <paramref name="restart"/> is set. A state that the set lacks changes nothing.
    /// </summary>
    public void CrossFade(string state, float fraction, bool restart = false)
    {
        if (!states.TryGet(state, out var entry))
        {
            Animations.Of(World).ReportUnknown(this, state);
            return;
        }
        if (!restart && _current?.Clip == entry.Clip)
            return;

        // A fade out of a fade starts from a still of the blended pose, so that nothing jumps.
        _previous = IsFading ? null : _current;
        if (_previous is null)
            Array.Copy(_pose, _from, _pose.Length);
        // The first state has nothing to fade from but the rest pose, which is no pose to show.
        _fadeLength = _current is null ? 0f : MathF.Max(fraction, 0f) * entry.Clip.Length;
        _fadeElapsed = 0f;
        _current = new Playhead(entry, 0f);
        if (!IsFading)
            _previous = null;
    }

    /// <summary>
    /// Moves the playing state to a moment of its clip and poses the bones there at once, ending any fade and passing
    /// no events, as a contact sheet or a still preview needs.
    /// </summary>
    public void Seek(float seconds)
    {
        if (_current is not { } current)
            return;
        var length = current.Clip.Length;
        (current.Time, current.Ended) = current.Loops
            ? (Maths.Repeat(seconds, length), false)
            : (Math.Clamp(seconds, 0f, length), seconds >= length);
        (_current, _fadeLength, _previous) = (current, 0f, null);
        if (_pose.Length != states.Bones.Count)
            return;
        SampleInto(_pose, current);
        Apply();
    }

    /// <summary>The event raised whenever the playing state passes an event of that name.</summary>
    public GameEvent Event(string name)
    {
        if (!_events.TryGetValue(name, out var found))
            _events.Add(name, found = new GameEvent());
        return found;
    }

    /// <summary>Calls a handler on every event of that name until the result is disposed of.</summary>
    public Listener On(string name, Action handler) => Event(name).Add(handler);

    protected override void OnCreate()
    {
        var names = states.Bones;
        _bones = new Node?[names.Count];
        _rest = new BonePose[names.Count];
        for (var i = 0; i < names.Count; i++)
        {
            _bones[i] = Node.Find(names[i]);
            if (_bones[i] is { } bone)
                _rest[i] = BonePose.Of(bone);
        }
        _pose = (BonePose[])_rest.Clone();
        _from = (BonePose[])_rest.Clone();
        _to = (BonePose[])_rest.Clone();
    }

    protected override void OnEnable() => Animations.Of(World).Add(this);

    protected override void OnDisable() => Animations.Of(World).Remove(this);

    internal void Advance()
    {
        if (_current is not { } current)
            return;

        var seconds = (UnscaledTime ? World.Clock.UnscaledDelta : World.Clock.Delta) * Speed;
        current.Advance(seconds, _passed);
        _current = current;

        if (IsFading)
        {
            _fadeElapsed += seconds;
            if (_previous is { } previous)
            {
                // The state fading out keeps moving, but it is no longer heard.
                previous.Advance(seconds, passed: null);
                _previous = previous;
                SampleInto(_from, previous);
            }
            SampleInto(_to, current);
            var weight = Maths.Clamp01(_fadeElapsed / _fadeLength);
            for (var i = 0; i < _pose.Length; i++)
                _pose[i] = BonePose.Lerp(_from[i], _to[i], weight);
            if (weight >= 1f)
                (_fadeLength, _previous) = (0f, null);
        }
        else
            SampleInto(_pose, current);

        Apply();
        Raise();
    }

    void SampleInto(BonePose[] pose, in Playhead playhead)
    {
        Array.Copy(_rest, pose, _rest.Length);
        var tracks = playhead.Clip.Tracks;
        var bones = playhead.Entry.Bones;
        for (var i = 0; i < bones.Length; i++)
            pose[bones[i]].Sample(tracks[i].Keys, playhead.Time);
    }

    void Apply()
    {
        for (var i = 0; i < _bones.Length; i++)
        {
            if (_bones[i] is not { } bone)
                continue;
            var channels = states.ChannelsOf(i);
            bone.LocalRotation = _pose[i].Rotation;
            if ((channels & BoneChannels.Position) != 0)
                bone.LocalPosition = _pose[i].Position;
            if ((channels & BoneChannels.Scale) != 0)
                bone.LocalScale = _pose[i].Scale;
        }
    }

    // Handlers may play other states, so they hear only once the pose of this frame is written.
    void Raise()
    {
        for (var i = 0; i < _passed.Count; i++)
            if (_events.TryGetValue(_passed[i], out var handlers))
                handlers.Raise();
        _passed.Clear();
    }
}
