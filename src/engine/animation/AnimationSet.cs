namespace Engine;

/// <summary>
/// The states that an animator can play: one clip per state, under the clip's own name. Like its clips it is content,
/// shared between games, and worked out once: which bones the clips move and which channels of each.
/// </summary>
public sealed class AnimationSet
{
    readonly Dictionary<string, Entry> _entries = [];
    readonly List<string> _bones = [];
    readonly List<BoneChannels> _channels = [];

    public AnimationSet(string name, IEnumerable<AnimationClip> clips)
    {
        Name = name;
        foreach (var clip in clips)
        {
            if (!_entries.TryAdd(clip.Name, new(clip, BindTracks(clip))))
                throw new ArgumentException($"{name} has two clips named \"{clip.Name}\".", nameof(clips));
        }
    }

    /// <summary>Names the set in messages, such as the figure that it is made for.</summary>
    public string Name { get; }

    public int Count => _entries.Count;

    /// <summary>Every bone that some clip moves, in the order in which they were first named.</summary>
    public IReadOnlyList<string> Bones => _bones;

    public AnimationClip? this[string state] => _entries.TryGetValue(state, out var entry) ? entry.Clip : null;

    /// <summary>The clip's length in seconds at speed 1; 0 for a state that the set lacks.</summary>
    public float LengthOf(string state) => this[state]?.Length ?? 0f;

    public override string ToString() => Name;

    internal bool TryGet(string state, out Entry entry) => _entries.TryGetValue(state, out entry!);

    internal BoneChannels ChannelsOf(int bone) => _channels[bone];

    int[] BindTracks(AnimationClip clip)
    {
        var bones = new int[clip.Tracks.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            var track = clip.Tracks[i];
            var bone = _bones.IndexOf(track.Bone);
            if (bone < 0)
            {
                bone = _bones.Count;
                _bones.Add(track.Bone);
                _channels.Add(BoneChannels.Rotation);
            }
            foreach (var key in track.Keys)
            {
                if (key.Position is not null)
                    _channels[bone] |= BoneChannels.Position;
                if (key.Scale is not null)
                    _channels[bone] |= BoneChannels.Scale;
            }
            bones[i] = bone;
        }
        return bones;
    }

    /// <param name="Bones">For each of the clip's tracks, the index of its bone in <see cref="Bones"/>.</param>
    internal sealed record Entry(AnimationClip Clip, int[] Bones);
}

/// <summary>The parts of a bone's pose that an animator writes; the others stay free for the game.</summary>
[Flags]
enum BoneChannels
{
    Rotation = 1,
    Position = 2,
    Scale = 4,
}
