namespace Art;

/// <summary>A key of a clip: a pose at a time, and the ease of the way from it to the next key.</summary>
public readonly record struct PoseKey(float Time, Pose Pose, Ease Ease = Ease.InOutQuad);

/// <summary>
/// A clip as a table of key poses, for any figure. It becomes an <see cref="AnimationClip"/> for one skeleton when
/// compiled. A looping clip ends where it began, so its last key is the first one again.
/// </summary>
public sealed record ClipTable(string Name, bool Loops, IReadOnlyList<PoseKey> Keys)
{
    public IReadOnlyList<AnimationEvent> Events { get; init; } = [];

    public float Length => Keys[^1].Time;

    /// <summary>A clip that plays once and holds its last pose.</summary>
    public static ClipTable Once(string name, params PoseKey[] keys) => new(name, false, keys);

    /// <summary>A clip that repeats; it returns to its first pose after the last key's time plus <paramref name="back"/>.</summary>
    public static ClipTable Loop(string name, float back, params PoseKey[] keys) =>
        new(name, true, [.. keys, keys[0] with { Time = keys[^1].Time + back }]);

    /// <summary>A clip of one pose held still.</summary>
    public static ClipTable Hold(string name, Pose pose) => new(name, false, [new(0f, pose)]);

    public ClipTable With(float time, string eventName) => this with { Events = [.. Events, new(time, eventName)] };

    /// <summary>The same keys under another name, for states that look alike.</summary>
    public ClipTable As(string name) => this with { Name = name };

    public override string ToString() => Name;

    /// <summary>A book of clips with some of its states played another way: each of <paramref name="own"/> takes the place of the clip of its name, or joins the book.</summary>
    public static IReadOnlyList<ClipTable> Replacing(IReadOnlyList<ClipTable> book, params ClipTable[] own) =>
        [
            .. book.Select(clip => own.FirstOrDefault(mine => mine.Name == clip.Name) ?? clip),
            .. own.Where(mine => book.All(clip => clip.Name != mine.Name)),
        ];
}
