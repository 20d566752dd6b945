namespace Art.Sound;

/// <summary>
/// A line of music written as steps of equal length, separated by spaces. A step is a note ("C4"), a chord
/// ("C4+E4+G4"), a hit ("x", an accent "X", a ghost "o"), a rest (".") or a hold of the step before ("-"). Hits,
/// rests and holds may be run together, so "x..x" is four steps.
/// </summary>
public static class Pattern
{
    /// <summary>A note of the line: when it starts and for how many steps it sounds.</summary>
    public readonly record struct Event(int Step, int Steps, float Hz, float Velocity);

    const float Hit = 0.8f;

    public static int Steps(string line) => Tokens(line).Count();

    public static List<Event> Parse(string line)
    {
        var events = new List<Event>();
        var sounding = new List<int>();
        var step = 0;
        foreach (var token in Tokens(line))
        {
            if (token == "-")
            {
                foreach (var i in sounding)
                    events[i] = events[i] with { Steps = events[i].Steps + 1 };
            }
            else
            {
                sounding.Clear();
                foreach (var (hz, velocity) in Sounds(token))
                {
                    sounding.Add(events.Count);
                    events.Add(new(step, 1, hz, velocity));
                }
            }
            step++;
        }
        return events;
    }

    static IEnumerable<(float Hz, float Velocity)> Sounds(string token) =>
        token switch
        {
            "." => [],
            "x" => [(0f, Hit)],
            "X" => [(0f, 1f)],
            "o" => [(0f, 0.45f)],
            _ => token.Split('+').Select(name => (Note.Pitch(name), 1f)),
        };

    static IEnumerable<string> Tokens(string line)
    {
        foreach (var word in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (word.All(c => c is 'x' or 'X' or 'o' or '.' or '-'))
                foreach (var c in word)
                    yield return c.ToString();
            else
                yield return word;
        }
    }
}
