/*
 * Builds the commands for five of the tool's verbs and turns their outcomes into exit codes. Each
 * factory declares its arguments and options, then attaches an action that reads them from the
 * parse result and hands the work to classes such as Script, UnbrokenRun or Sheets. Apart from
 * Monkey, which maps a result of its own, the actions run inside Guarded, which gives 0 for a
 * normal return and Failed for a failure. Mode names are checked by validators during parsing,
 * which is why the actions can take the result of Modes.Find as non-null.
 */
using System.CommandLine;
using Wallbound;

namespace Playtesting;

/// <summary>The verbs of the playtest tool, each a command with the options it takes.</summary>
static class Verbs
{
    public const int Failed = 1;

    /// <summary>
    /// One instance is shared by the commands that add it; each action reads the value from its own
    /// parse result, so nothing carries over between runs.
    /// </summary>
    static readonly Option<long> Seed = new("--seed")
    {
        Description = "Seeds the game; the same seed gives the same run",
        DefaultValueFactory = _ => 1,
        HelpName = "N",
    };

    public static Command Run()
    {
        var script = new Argument<string>("SCRIPT") { Description = "The script to run, or - for standard input" };
        // Unlike the game's, this has no default: a playtest never touches the player's own folder.
        var data = new Option<DirectoryInfo?>("--data")
        {
            Description = "A data folder to play in, kept afterwards",
            HelpName = "DIR",
        };
        var command = new Command("run", "Runs a script of steps against the game")
        {
            script,
            Seed,
            data,
            GameOptions.FpsOption,
        };
        command.SetAction(parsed =>
            Guarded(() =>
            {
                var path = parsed.GetValue(script)!;
                var lines = path == "-" ? ReadAll(Console.In) : File.ReadAllLines(path);
                // Parsed before the game is started, so a mistake in the script costs no start.
                var steps = Script.Parse(lines, Console.Out);
                using var game = Playtest.Start(
                    seed: parsed.GetValue(Seed),
                    fps: parsed.GetValue(GameOptions.FpsOption) ?? 60,
                    data: parsed.GetValue(data)?.FullName
                );
                steps.Run(game);
                // Reached only when every step passed. A failing step leaves through the using,
                // which disposes the game, and Guarded then reports it.
                game.Quit();
            })
        );
        return command;
    }

    public static Command Levels()
    {
        var mode = ModeArgument();
        var only = new Option<int?>("--only") { Description = "Plays this level alone", HelpName = "N" };
        var through = new Option<int?>("--through")
        {
            Description =
                "Plays instead one game from a first start through this level, answering every panel on the way",
            HelpName = "N",
        };
        var ads = new Option<string?>("--ads")
        {
            Description =
                "With --through, what the offline ad service does: fill, no-fill, fail-to-show or never-ready",
            HelpName = "BEHAVIOUR",
        };
        ads.AcceptOnlyFromAmong("fill", "no-fill", "fail-to-show", "never-ready");
        var taps = new Option<FileInfo?>("--taps")
        {
            Description = "With --through, a file to log every tap in, with what the game did next",
            HelpName = "FILE",
        };
        var command = new Command("levels", "The bot plays every level of a mode")
        {
            mode,
            only,
            through,
            ads,
            taps,
            Seed,
        };
        command.SetAction(parsed =>
        {
            // Guarded takes an action without a result, so the outcome comes out through this
            // captured variable. It stays false if the run throws.
            var allWon = false;
            var code = Guarded(() =>
            {
                // With --through, one game runs from a first start, and neither MODE nor --only is
                // read.
                if (parsed.GetValue(through) is { } last)
                {
                    using var game = Playtest.Start(seed: parsed.GetValue(Seed), ads: parsed.GetValue(ads));
                    // Without --taps this is null, which the using accepts and UnbrokenRun takes
                    // as no log. A file already there is overwritten.
                    using var log = parsed.GetValue(taps) is { } file ? file.CreateText() : null;
                    allWon = UnbrokenRun.Play(game, last, Console.Out, log);
                    game.Quit();
                    return;
                }
                // Takes a way to start games instead of a started one, so LevelRun decides when to
                // start them and with which seed.
                allWon = LevelRun.Play(
                    seed => Playtest.Start(seed: seed),
                    Modes.Find(parsed.GetValue(mode)!)!,
                    parsed.GetValue(only),
                    parsed.GetValue(Seed),
                    Console.Out
                );
            });
            // A run that ends without a fault but with a level not won still has to fail: code is
            // then 0 and allWon false, which gives Failed. After an exception, code is Failed
            // already.
            return code == 0 && !allWon ? Failed : code;
        });
        return command;
    }

    public static Command Monkey()
    {
        var minutes = new Option<double>("--minutes")
        {
            Description = "Game minutes of random input",
            DefaultValueFactory = _ => 1,
            HelpName = "M",
        };
        var faults = new Option<DirectoryInfo>("--faults")
        {
            Description = "Where the start and the script that repeats each fault are kept",
            DefaultValueFactory = _ => new DirectoryInfo("monkey-faults"),
            HelpName = "DIR",
        };
        var command = new Command("monkey", "Random presses, drags and taps; counts the faults")
        {
            minutes,
            Seed,
            faults,
        };
        // The namespace is spelled out because, inside this class, plain Monkey means the method.
        // Only a result of 0 from the play counts as success.
        command.SetAction(parsed =>
            Playtesting.Monkey.Play(
                parsed.GetValue(Seed),
                parsed.GetValue(minutes),
                parsed.GetValue(faults)!.FullName,
                Console.Out
            ) == 0
                ? 0
                : Failed
        );
        return command;
    }

    public static Command Sheet()
    {
        var kind = new Argument<string>("KIND") { Description = "figures, clips, levels or screens" };
        kind.AcceptOnlyFromAmong("figures", "clips", "levels", "screens");
        var mode = ModeArgument();
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the sheets go" };
        var command = new Command("sheet", "Labelled contact sheets, as PNG") { kind, mode, folder, Seed };
        // The parser has already limited KIND to four words and MODE to known modes, but a pair
        // that no maker covers is found only in Sheets.Make, whose PlaytestFailure Guarded turns
        // into an exit code.
        command.SetAction(parsed =>
            Guarded(() =>
                Sheets.Make(
                    parsed.GetValue(kind)!,
                    parsed.GetValue(mode)!,
                    parsed.GetValue(folder)!.FullName,
                    parsed.GetValue(Seed)
                )
            )
        );
        return command;
    }

    public static Command Bench()
    {
        var mode = new Option<string>("--mode")
        {
            Description = "The mode whose levels are measured",
            DefaultValueFactory = _ => "vokrin",
            HelpName = "MODE",
        };
        mode.Validators.Add(result =>
        {
            // A missing value becomes an empty string, so that Modes.Find is not handed null. The
            // error stops the command before its action runs.
            if (Modes.Find(result.GetValueOrDefault<string>() ?? "") is null)
                result.AddError($"--mode is one of {ModeNames}.");
        });
        var part = new Option<string?>("--part")
        {
            Description =
                "Measures one part alone: draw (the busiest level, or --level), levels (their builds) or memory",
            HelpName = "PART",
        };
        part.AcceptOnlyFromAmong("draw", "memory", "levels");
        var level = new Option<int?>("--level") { Description = "The level that the draw part draws", HelpName = "N" };
        var shot = new Option<FileInfo?>("--shot")
        {
            Description = "Saves the draw part's last frame as a PNG, to compare pictures before and after a change",
            HelpName = "FILE",
        };
        var command = new Command("bench", "Measures a mode against the performance goals; the last line is JSON")
        {
            mode,
            Seed,
            part,
            level,
            shot,
        };
        command.SetAction(parsed =>
            Guarded(() =>
            {
                var (name, seed) = (Modes.Find(parsed.GetValue(mode)!)!, parsed.GetValue(Seed));
                // As the parser accepts only the three words below, the default case means that
                // --part was left out. --level and --shot are read for draw alone, and memory
                // takes no mode.
                switch (parsed.GetValue(part))
                {
                    case "draw":
                        Playtesting.Bench.Draw(
                            name,
                            seed,
                            parsed.GetValue(level),
                            parsed.GetValue(shot)?.FullName,
                            Console.Out
                        );
                        break;
                    case "levels":
                        Playtesting.Bench.Levels(name, seed, Console.Out);
                        break;
                    case "memory":
                        Playtesting.Bench.Memory(seed, Console.Out);
                        break;
                    default:
                        Playtesting.Bench.Run(name, seed, Console.Out);
                        break;
                }
            })
        );
        return command;
    }

    /// <summary>
    /// Built from the mode list at each use, so the error messages follow the list when a mode is
    /// added.
    /// </summary>
    static string ModeNames => string.Join(", ", Modes.Names.Select(name => name.ToLowerInvariant()));

    static Argument<string> ModeArgument()
    {
        var mode = new Argument<string>("MODE") { Description = "vokrin, ozmal or teleport" };
        mode.Validators.Add(result =>
        {
            if (Modes.Find(result.GetValueOrDefault<string>() ?? "") is null)
                result.AddError($"MODE is one of {ModeNames}.");
        });
        return mode;
    }

    /// <summary>
    /// ReadLine gives null only at the end of the input and an empty string for a blank line, so
    /// blank lines are kept and the script's line numbers stay right.
    /// </summary>
    static string[] ReadAll(TextReader reader)
    {
        List<string> lines = [];
        while (reader.ReadLine() is { } line)
            lines.Add(line);
        return [.. lines];
    }

    /// <summary>
    /// Runs a verb and gives its exit code. A PlaytestFailure is an expected outcome, so its
    /// message alone is printed; any other exception is printed whole, with its stack trace, to
    /// help find the fault. The narrower catch has to come first. OutOfMemoryException is let
    /// through. Both messages go to standard error, apart from the reports that the verbs write to
    /// standard output.
    /// </summary>
    public static int Guarded(Action verb)
    {
        try
        {
            verb();
            return 0;
        }
        catch (PlaytestFailure failure)
        {
            Console.Error.WriteLine("FAILED " + failure.Message);
            return Failed;
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            Console.Error.WriteLine("FAILED with a fault that escaped the game's frame: " + fault);
            return Failed;
        }
    }
}
