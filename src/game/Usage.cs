using System.CommandLine;
using System.CommandLine.Parsing;

namespace Wallbound;

/// <summary>Runs a command line, answering a mistake with what went wrong, the usage and a failing exit code.</summary>
public static class Usage
{
    public const int Mistake = 2;

    public static int Run(RootCommand root, string[] args)
    {
        var parsed = root.Parse(args);
        if (parsed.Errors.Count == 0)
            return parsed.Invoke();

        foreach (var error in parsed.Errors)
            Console.Error.WriteLine(error.Message);
        Console.Error.WriteLine();
        // The help of the command that was meant, which for a verb is more use than the list of verbs.
        List<string> path = ["--help"];
        for (var result = parsed.CommandResult; result.Parent is CommandResult parent; result = parent)
            path.Insert(0, result.Command.Name);
        root.Parse(path).Invoke(new InvocationConfiguration { Output = Console.Error });
        return Mistake;
    }
}
