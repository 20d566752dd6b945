using System.Diagnostics;

namespace Engine.Tests.Storage;

/// <summary>
/// A game in a process of its own that saves two records every frame, both with the frame's number, and tells on
/// standard output each number that it knows to be on the disk, until it is killed.
/// </summary>
static class SavingProcess
{
    public const string Verb = "save-until-killed";

    public static int Main(string[] args)
    {
        if (args is not [Verb, var folder])
            return 2;
        using var game = new World();
        DataFolder.Open(game, folder);
        for (var frame = 1; ; frame++)
        {
            Records.Current.Write("a", new Progress { Coins = frame });
            Records.Current.Write("b", new Progress { Coins = frame });
            game.Step(1 / 60f);
            if (frame % 25 != 0)
                continue;
            Records.Current.File.Flush();
            Console.WriteLine(frame);
        }
    }

    /// <summary>Starts one in a folder; it is killed when disposed of.</summary>
    public static Process Start(string folder)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(SavingProcess).Assembly.Location, Verb, folder])
        {
            RedirectStandardOutput = true,
        };
        return Process.Start(start)!;
    }
}
