using System.Globalization;

namespace Playtesting;

/// <summary>
/// A playtest as text, one step a line: wait, until, tap, press, move, release, pause, resume, aim, autoplay, shot and state. Blank
/// lines and lines that begin with # are skipped.
/// </summary>
public sealed class Script
{
    readonly List<(int Line, string Text, Action<Playtest> Run)> _steps = [];

    Script() { }

    /// <summary>Whether a step needs a window, which is opened only then.</summary>
    public bool TakesPictures { get; private set; }

    /// <summary>Reads every line first, so that a mistake on the last one fails before the game starts.</summary>
    public static Script Parse(IEnumerable<string> lines, TextWriter output)
    {
        var script = new Script();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var text = raw.Trim();
            if (text.Length == 0 || text.StartsWith('#'))
                continue;
            try
            {
                script._steps.Add(
                    (number, text, script.Step(text.Split(' ', StringSplitOptions.RemoveEmptyEntries), output))
                );
            }
            catch (FormatException mistake)
            {
                throw new PlaytestFailure($"line {number}: {mistake.Message}");
            }
        }
        return script;
    }

    public void Run(Playtest game)
    {
        foreach (var (line, text, run) in _steps)
        {
            try
            {
                run(game);
            }
            catch (PlaytestFailure failure)
            {
                throw new PlaytestFailure($"line {line} ({text}): {failure.Message}");
            }
        }
    }

    Action<Playtest> Step(string[] words, TextWriter output)
    {
        var verb = words[0];
        var arguments = words[1..];
        switch (verb)
        {
            case "wait":
                var seconds = Numbers(arguments, 1)[0];
                return game => game.Wait(seconds);
            case "until":
                var panel = Word(arguments);
                return game => game.Until(panel);
            case "tap":
                var path = Word(arguments);
                return game => game.Tap(path);
            case "press":
                var at = Numbers(arguments, 2);
                return game => game.Press(at[0], at[1]);
            case "move":
                var to = Numbers(arguments, 2);
                return game => game.Move(to[0], to[1]);
            case "release":
                Numbers(arguments, 0);
                return game => game.Release();
            case "pause" or "resume":
                Numbers(arguments, 0);
                var paused = verb == "pause";
                return game => game.Pause(paused);
            case "aim":
                var degrees = Numbers(arguments, 1)[0];
                return game => game.Aim(degrees);
            case "autoplay":
                Numbers(arguments, 0);
                return game => game.Autoplay();
            case "shot":
                var file = Word(arguments);
                TakesPictures = true;
                return game => game.Shot(file);
            case "state":
                Numbers(arguments, 0);
                return game => output.WriteLine(game.State());
            default:
                throw new FormatException(
                    $"\"{verb}\" is no step; the steps are wait, until, tap, press, move, release, pause, resume, aim, autoplay, shot and state."
                );
        }
    }

    static string Word(string[] arguments) =>
        arguments.Length == 1 ? arguments[0] : throw new FormatException("this step takes one word.");

    static float[] Numbers(string[] arguments, int count)
    {
        if (arguments.Length != count)
            throw new FormatException(
                count == 0
                    ? "this step takes nothing after it."
                    : $"this step takes {count} number{(count > 1 ? "s" : "")}."
            );
        return
        [
            .. arguments.Select(word =>
                float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                && float.IsFinite(number)
                    ? number
                    : throw new FormatException($"\"{word}\" is not a number.")
            ),
        ];
    }
}
