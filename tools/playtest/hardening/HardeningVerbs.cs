/*
 * Builds the command-line verbs for two checks: killing the game while it saves, and driving its
 * real window. The savekill verb starts this same tool again as a child process with the saveloop
 * verb, and follows what that child prints. The option names of SaveLoop must therefore match the
 * arguments that Victim.Start passes.
 */
using System.CommandLine;
using Shared;
using Wallbound;

namespace Playtesting;

/// <summary>The verbs that try to break the game from outside: killing it while it saves, and its helpers.</summary>
static class HardeningVerbs
{
    /// <summary>The game saving until it is killed; the kill test starts it, and nobody else needs to.</summary>
    public const string SaveLoopVerb = "saveloop";

    public static Command SaveKill()
    {
        // The default of 200 kills makes 201 starts, and 0 makes a single start that must begin
        // afresh.
        var runs = new Option<int>("--runs")
        {
            Description = "How many times the game is killed",
            DefaultValueFactory = _ => 200,
            HelpName = "N",
        };
        var mode = ModeOption();
        var seed = new Option<long>("--seed") { DefaultValueFactory = _ => 1, HelpName = "N" };
        var command = new Command("savekill", "Kills the game at random moments while it saves, and checks each start")
        {
            runs,
            mode,
            seed,
        };
        // The namespace is spelled out because the bare name SaveKill means the method in this
        // class.
        command.SetAction(parsed =>
            Verbs.Guarded(() =>
                Console.WriteLine(
                    Playtesting.SaveKill.Run(
                        Hero(parsed.GetValue(mode)!),
                        parsed.GetValue(runs),
                        parsed.GetValue(seed),
                        Console.Out
                    )
                )
            )
        );
        return command;
    }

    public static Command Window()
    {
        var executable = new Option<FileInfo?>("--exe")
        {
            Description = "The game to run, such as a published one; the one built beside this tool by default",
            HelpName = "FILE",
        };
        var command = new Command("window", "Resizes, drags across and minimises the real window, and checks its view")
        {
            executable,
        };
        // FullName makes a relative path absolute here, since WindowCheck starts the game from the
        // temporary folder; null passes through and selects the built assembly.
        command.SetAction(parsed =>
            Verbs.Guarded(() => WindowCheck.Run(parsed.GetValue(executable)?.FullName, WindowCheck.Sizes, Console.Out))
        );
        return command;
    }

    public static Command SaveLoop()
    {
        var data = new Option<DirectoryInfo>("--data") { Required = true, HelpName = "DIR" };
        var mode = ModeOption();
        var seed = new Option<long>("--seed") { DefaultValueFactory = _ => 1, HelpName = "N" };
        var command = new Command(SaveLoopVerb, "Saves until it is killed, telling each save") { data, mode, seed };
        // Hidden only leaves the verb out of the help; it still parses, as the kill test needs.
        command.Hidden = true;
        // Standard output is the channel to the kill test, whose first line must start with
        // "loaded ", so nothing may be printed before it.
        command.SetAction(parsed =>
            Verbs.Guarded(() =>
                Playtesting.SaveLoop.Run(
                    parsed.GetValue(data)!.FullName,
                    Hero(parsed.GetValue(mode)!),
                    parsed.GetValue(seed),
                    Console.Out
                )
            )
        );
        return command;
    }

    static Option<string> ModeOption()
    {
        var mode = new Option<string>("--mode")
        {
            Description = "vokrin, ozmal or teleport",
            DefaultValueFactory = _ => Modes.Names[0],
            HelpName = "MODE",
        };
        // Refuses an unknown mode before the action runs, which Hero relies on. Victim.Start
        // passes a HeroType name as the mode, so Modes.Find must accept those too.
        mode.Validators.Add(result =>
        {
            if (Modes.Find(result.GetValueOrDefault<string>() ?? "") is null)
                result.AddError($"--mode is one of {string.Join(", ", Modes.Names)}.");
        });
        return mode;
    }

    /// <summary>
    /// Enum.Parse is case-sensitive and throws on an unknown name, so Modes.Find must return the
    /// exact HeroType name.
    /// </summary>
    static HeroType Hero(string mode) => Enum.Parse<HeroType>(Modes.Find(mode)!);
}
