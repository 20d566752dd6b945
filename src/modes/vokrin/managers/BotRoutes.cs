namespace Vokrin.Managers;

/// <summary>Where a line meets a surface, and where the hero's chest and feet come to rest on it.</summary>
readonly record struct Foothold(Vector3 Point, Vector3 Standing, Vector3 Feet);

/// <summary>
/// Looks a few lines ahead, as a player plans a way round a hazard: the fewest lines from the hero's place to one from
/// which an enemy can be struck, each line safe at some moment. It gives the first lines of every such way, so the bot
/// can take whichever of them is safe now, or wait for one to be.
/// </summary>
static class BotRoutes
{
    /// <summary>Further ahead than this a player does not plan; the bot then edges toward the enemy instead.</summary>
    public const int MostLines = 3;

    /// <summary>Footholds closer than this are one place, whichever line reached them.</summary>
    const float SamePlace = 0.5f;

    /// <param name="from">Where the hero stands: his chest, and his feet.</param>
    /// <param name="footholds">The surfaces that lines from a place reach, and where the chest ends up on each; told
    /// whether the place is where the hero stands.</param>
    /// <param name="safe">Whether a line from one chest position to another is safe at some moment.</param>
    /// <param name="strikes">Whether an enemy can be struck from a chest position, by a line safe at some moment.</param>
    /// <param name="stops">Whether a way may stop at a foothold on its way, or end there; none lets it stop anywhere.</param>
    /// <param name="most">How many lines a way may take at most.</param>
    /// <returns>The first lines' landing points, empty when no way is found, and how many lines the ways take.</returns>
    public static (List<Vector3> Firsts, int Lines) FirstLines(
        Foothold from,
        Func<Foothold, bool, IEnumerable<Foothold>> footholds,
        Func<Vector3, Vector3, bool> safe,
        Func<Vector3, bool> strikes,
        Func<Foothold, bool>? stops = null,
        int most = MostLines
    )
    {
        HashSet<(int, int)> seen = [Place(from.Standing)];
        List<(Foothold At, Vector3 First)> frontier = [(from, from.Standing)];
        for (var line = 1; line <= most && frontier.Count > 0; line++)
        {
            List<(Foothold At, Vector3 First)> next = [];
            HashSet<Vector3> found = [];
            foreach (var (at, first) in frontier)
            foreach (var foothold in footholds(at, line == 1))
            {
                var (point, standing, _) = foothold;
                if (!safe(at.Standing, standing) || !seen.Add(Place(standing)) || stops?.Invoke(foothold) == false)
                    continue;
                var start = line == 1 ? point : first;
                if (strikes(standing))
                    found.Add(start);
                else
                    next.Add((foothold, start));
            }
            if (found.Count > 0)
                return ([.. found], line);
            frontier = next;
        }
        return ([], 0);
    }

    static (int, int) Place(Vector3 point) =>
        ((int)MathF.Round(point.X / SamePlace), (int)MathF.Round(point.Y / SamePlace));
}
