namespace Engine;

/// <summary>
/// A stretch of motion for a skeleton whose bones are found by name below an animator. Content makes clips as tables
/// of key poses; the animator samples them. A clip is shared between games and never changes once made.
/// </summary>
public sealed class AnimationClip
{
    public required string Name { get; init; }

    /// <summary>In seconds at speed 1. A clip of length 0 holds its first key.</summary>
    public required float Length { get; init; }

    public bool Loops { get; init; }

    public required IReadOnlyList<BoneTrack> Tracks { get; init; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; init; } = [];

    public override string ToString() => Name;
}

/// <summary>The keys of one bone, in order of time. A bone that no track names keeps its rest pose.</summary>
public sealed record BoneTrack(string Bone, BoneKey[] Keys);

/// <summary>
/// A bone's local pose at a time. A null position or scale leaves that channel at the bone's rest value.
/// <paramref name="Ease"/> shapes the way from this key to the next.
/// </summary>
public readonly record struct BoneKey(
    float Time,
    Quaternion Rotation,
    Vector3? Position = null,
    Vector3? Scale = null,
    Ease Ease = Ease.InOutQuad
);

/// <summary>A named moment of a clip, such as the frame in which a blow lands.</summary>
public readonly record struct AnimationEvent(float Time, string Name);
