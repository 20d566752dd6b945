namespace Engine;

/// <summary>A bone's local pose, as clips are sampled into and blended.</summary>
struct BonePose(Vector3 position, Quaternion rotation, Vector3 scale)
{
    public Vector3 Position = position;
    public Quaternion Rotation = rotation;
    public Vector3 Scale = scale;

    public static BonePose Of(Node bone) => new(bone.LocalPosition, bone.LocalRotation, bone.LocalScale);

    public static BonePose Lerp(in BonePose from, in BonePose to, float t) =>
        new(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Slerp(from.Rotation, to.Rotation, t),
            Vector3.Lerp(from.Scale, to.Scale, t)
        );

    /// <summary>Overwrites this pose with a track's pose at a time, keeping what the keys leave unset.</summary>
    public void Sample(BoneKey[] keys, float time)
    {
        if (keys.Length == 0)
            return;

        var next = FirstAfter(keys, time);
        if (next == 0 || next == keys.Length)
        {
            Take(keys[next == 0 ? 0 : ^1]);
            return;
        }

        ref readonly var from = ref keys[next - 1];
        ref readonly var to = ref keys[next];
        var span = to.Time - from.Time;
        var t = span > 0f ? from.Ease.At((time - from.Time) / span) : 1f;
        Rotation = Quaternion.Slerp(from.Rotation, to.Rotation, t);
        Position = Vector3.Lerp(from.Position ?? Position, to.Position ?? Position, t);
        Scale = Vector3.Lerp(from.Scale ?? Scale, to.Scale ?? Scale, t);
    }

    void Take(in BoneKey key)
    {
        Rotation = key.Rotation;
        Position = key.Position ?? Position;
        Scale = key.Scale ?? Scale;
    }

    // The index of the first key later than the time, by halving: tracks of long clips have many keys.
    static int FirstAfter(BoneKey[] keys, float time)
    {
        var (low, high) = (0, keys.Length);
        while (low < high)
        {
            var middle = (low + high) >> 1;
            if (keys[middle].Time <= time)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }
}
