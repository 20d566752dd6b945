namespace Engine;

/// <summary>Where a state is in its clip. It passes each of the clip's events exactly once per run through it.</summary>
struct Playhead(AnimationSet.Entry entry, float time)
{
    // A looping clip shorter than this would loop thousands of times a frame; it holds instead.
    const float ShortestLoop = 1e-3f;

    public readonly AnimationSet.Entry Entry = entry;
    public float Time = time;

    /// <summary>A holding clip that has reached its end; it passes nothing more.</summary>
    public bool Ended;

    public readonly AnimationClip Clip => Entry.Clip;

    public readonly bool Loops => Clip.Loops && Clip.Length >= ShortestLoop;

    /// <summary>Moves on by seconds of clip time, adding the names of the events passed, in order, to the list.</summary>
    public void Advance(float seconds, List<string>? passed)
    {
        if (!(seconds > 0f) || Ended)
            return;

        var length = Clip.Length;
        if (!Loops)
        {
            var end = Time + seconds;
            if (end < length)
            {
                Pass(Time, end, includeEnd: false, passed);
                Time = end;
                return;
            }
            // The last stretch passes everything left, events placed at or beyond the end included.
            Pass(Time, float.PositiveInfinity, includeEnd: true, passed);
            (Time, Ended) = (length, true);
            return;
        }

        var left = seconds;
        while (left > 0f)
        {
            var end = Time + left;
            if (end < length)
            {
                Pass(Time, end, includeEnd: false, passed);
                Time = end;
                return;
            }
            // An event at the very end belongs to the run that reaches it; one at 0 to the run that starts.
            Pass(Time, length, includeEnd: true, passed);
            left = end - length;
            Time = 0f;
        }
    }

    readonly void Pass(float from, float to, bool includeEnd, List<string>? passed)
    {
        if (passed is null)
            return;
        var events = Clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var at = events[i].Time;
            if (at >= from && (at < to || includeEnd && at <= to))
                passed.Add(events[i].Name);
        }
    }
}
