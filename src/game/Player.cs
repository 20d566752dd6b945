namespace Wallbound;

/// <summary>Plays the game in a window until the player closes it.</summary>
public static class Player
{
    /// <summary>Exit codes beyond success and a mistake on the command line.</summary>
    public const int AlreadyRunning = 3;
    public const int NoWindow = 4;

    public static int Play(GameOptions options)
    {
        using var claim = FolderLock.TryTake(options.Data);
        if (claim is null)
        {
            Console.Error.WriteLine($"Wallbound is already running with the data folder {options.Data}.");
            return AlreadyRunning;
        }

        using var world = Game.Build(options);
        Console.Error.WriteLine("This build has no window yet.");
        return NoWindow;
    }
}
