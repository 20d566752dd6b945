namespace Shared.Play.Patrol;

/// <summary>
/// The stops of a back-and-forth walk and the choice of the next one. A stop closer than one tick of travel is passed
/// over, and a route whose stops all lie where the walker stands has nowhere to go: the walker stands still.
/// </summary>
public sealed class PatrolRoute(IReadOnlyList<Vector3> stops, float speed)
{
    /// <summary>A walk shorter than this many seconds is no walk.</summary>
    public const float ShortestWalk = 0.01f;

    public IReadOnlyList<Vector3> Stops => stops;

    /// <summary>
    /// From <paramref name="first"/> on, the first stop far enough from <paramref name="from"/> to walk to, with its
    /// index and the seconds of the walk; null when every stop is within a tick of travel.
    /// </summary>
    public (int Index, Vector3 Stop, float Seconds)? Next(Vector3 from, int first)
    {
        if (stops.Count == 0 || speed <= 0f)
            return null;
        for (var tried = 0; tried < stops.Count; tried++)
        {
            var index = (first + tried) % stops.Count;
            var seconds = Vector3.Distance(from, stops[index]) / speed;
            if (seconds > ShortestWalk)
                return (index, stops[index], seconds);
        }
        return null;
    }

    /// <summary>Whole seconds to stand after a walk: exactly 1 for a bound of 1, else 1 to one less than the bound.</summary>
    public static int Pause(int bound, Rng random) => bound <= 1 ? 1 : random.Range(1, bound);
}
