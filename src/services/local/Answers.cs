namespace Shared.Local;

/// <summary>
/// Delivers the answers of the house services a few frames after they were asked for, on the game's thread, as a
/// real service's callbacks arrive.
/// </summary>
sealed class Answers
{
    /// <summary>Frames between a call and its answer.</summary>
    public const int Frames = 2;

    readonly List<(long Due, Action Answer)> _pending = [];
    readonly World _world = World.Current;

    public Answers() => _world.Schedule(Phase.Input, Deliver);

    public static Answers Current => World.Current.Get<Answers>();

    public void Later(Action answer, int frames = Frames) => _pending.Add((_world.Clock.Frame + frames, answer));

    void Deliver()
    {
        // Most frames have nothing due; they leave before the closures below are made.
        var frame = _world.Clock.Frame;
        if (HasDue(frame))
            DeliverDue(frame);
    }

    void DeliverDue(long frame)
    {
        // An answer may ask for more; those wait for their own frame.
        var due = _pending.Where(entry => entry.Due <= frame).ToList();
        _pending.RemoveAll(entry => entry.Due <= frame);
        foreach (var (_, answer) in due)
            Log.Guard(answer);
    }

    bool HasDue(long frame)
    {
        foreach (var (due, _) in _pending)
            if (due <= frame)
                return true;
        return false;
    }
}
