/*
 * Turns the lines of a playtest script into a list of actions and later runs them against a game.
 * Parse splits each line, takes off an ad guard if there is one, and has Step check the arguments
 * and build the action. Step and its helpers report bad input as FormatException, which Parse
 * turns into a PlaytestFailure with the line number. Run then calls the stored actions in order
 * and stops at the first failure, adding the line to its message.
 */
using System.Globalization;

namespace Playtesting;

/// <summary>
/// A playtest as text, one step a line: wait, until, tap, press, move, release, pause, resume, aim, autoplay, expect,
/// setup, shot and state. Blank lines and lines that begin with # are skipped. A step may be kept to some ways the ad
/// service behaves: "fill: tap Ad/closeButton" runs only when ads fill, "!fill: tap Win/closeButton" only when they
/// do not, and "no-fill,never-ready: ..." under either of those.
/// </summary>
public sealed class Script
{
    /// <summary>
    /// Line counts from 1 over the raw input, and Text is the trimmed line with any guard still on
    /// it; both serve only failure messages.
    /// </summary>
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
            // Counted before blank lines and comments are skipped, so that a reported number
            // matches the script as its writer sees it.
            number++;
            var text = raw.Trim();
            if (text.Length == 0 || text.StartsWith('#'))
                continue;
            try
            {
                var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // A guard must be one word: "fill, no-fill: tap X" has "fill," as its first word,
                // which is then refused as an unknown step. Null behaviours mean that the step
                // runs whatever the ads do.
                var (behaviours, unless) = words[0].EndsWith(':') ? Guard(words[0]) : (null, false);
                var step = script.Step(behaviours is null ? words : words[1..], output);
                script._steps.Add(
                    (
                        number,
                        text,
                        behaviours is null
                            ? step
                            : game =>
                            {
                                // Checked when the step's turn comes, as the game is not there at
                                // parse time. For "!fill" unless is true: ads that fill give true
                                // != true and skip the step, while no-fill gives false != true and
                                // runs it.
                                if (behaviours.Contains(game.Ads) != unless)
                                    step(game);
                            }
                    )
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

    /// <summary>
    /// Arguments are checked and converted here, outside the returned lambdas, which only capture
    /// the results. Moving a check into a lambda would delay its error until the game is running,
    /// where Parse can no longer catch it.
    /// </summary>
    Action<Playtest> Step(string[] words, TextWriter output)
    {
        if (words.Length == 0)
            throw new FormatException("a guard needs a step after it.");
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
                // Called only for its check that nothing follows the verb; the empty array is
                // dropped.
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
            case "expect":
                // The last word is the value and the words before it are joined again: "expect
                // save A.B 5" gives "save A.B" and "5". As lines are split at spaces, a JSON value
                // cannot contain one.
                var (what, value) =
                    arguments.Length == 2 || (arguments.Length == 3 && arguments[0] == "save")
                        ? (string.Join(' ', arguments[..^1]), arguments[^1])
                        : throw new FormatException(
                            "expect takes coins N, level N, hidden PANEL or save RECORD.FIELD JSON."
                        );
                Playtest.CheckExpectation(what, value);
                return game => game.Expect(what, value);
            case "setup":
                var mode = Word(arguments);
                // TryParse also accepts numbers, even ones that match no member, so IsDefined is
                // needed to turn those away. Names must match in case.
                var hero =
                    Enum.TryParse<Shared.HeroType>(mode, out var parsed) && Enum.IsDefined(parsed)
                        ? parsed
                        : throw new FormatException(
                            $"\"{mode}\" is no mode; they are {string.Join(", ", Enum.GetNames<Shared.HeroType>())}."
                        );
                return game => game.LevelSetUp(hero);
            case "shot":
                var file = Word(arguments);
                // Set while parsing, so it is true even if a guard later skips the shot.
                TakesPictures = true;
                return game => game.Shot(file);
            case "state":
                Numbers(arguments, 0);
                return game => output.WriteLine(game.State());
            default:
                throw new FormatException(
                    $"\"{verb}\" is no step; the steps are wait, until, tap, press, move, release, pause, resume, aim, autoplay, expect, setup, shot and state."
                );
        }
    }

    // The ways that ads behave, before the colon; a "!" keeps the step to every other way.
    static (HashSet<string> Behaviours, bool Unless) Guard(string word)
    {
        var unless = word.StartsWith('!');
        // Cuts off the "!" and the colon: "!fill:" leaves "fill", and "no-fill,never-ready:"
        // leaves two names.
        var names = word[(unless ? 1 : 0)..^1].Split(',');
        foreach (var name in names)
            if (!Playtest.AdBehaviours.Contains(name))
                throw new FormatException(
                    $"\"{name}\" is no way for ads to behave; they are {string.Join(", ", Playtest.AdBehaviours)}."
                );
        return ([.. names], unless);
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
        // The invariant culture makes "1.5" read the same on every machine. TryParse lets "NaN"
        // and infinities through, so IsFinite stops them before they reach the game as times or
        // positions.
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
