using Desktop;

namespace Wallbound;

/// <summary>Plays the game in a window until the player closes it.</summary>
public static class Player
{
    /// <summary>Exit codes beyond success and a mistake on the command line.</summary>
    public const int NoWindow = 1;
    public const int AlreadyRunning = 3;
    public const int Crashed = 4;
    public const int NoDataFolder = 5;

    public static int Play(GameOptions options)
    {
        FolderLock? claim = null;
        string? refusal = null;
        try
        {
            claim = FolderLock.TryTake(options.Data);
            if (claim is null)
            {
                Console.Error.WriteLine($"Wallbound is already running with the data folder {options.Data}.");
                return AlreadyRunning;
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            if (!Directory.Exists(options.Data))
            {
                Console.Error.WriteLine($"The data folder {options.Data} cannot be used: {fault.Message}");
                return NoDataFolder;
            }
            // A folder that can be read but not written, such as one on a read-only disk, still holds the saves.
            refusal = fault.Message;
        }
        using var held = claim;

        // A player's machine bakes content in the background ahead of its use; runs without a window bake on demand.
        Bakery.Open();
        // The game is put together, and the first picture painted, on workers while the window opens: none of the three
        // needs another before the first frame. A recipe that fails there fails again where its result is used.
        var building = Task.Run(() => Game.Build(options));
        _ = Task.Run(Game.PaintFirstPicture);
        var icon = () => new WindowIcon(Art.Logo.IconSize, Art.Logo.IconSize, Art.Logo.WindowIcon());
        using var window = DesktopWindow.Open(new WindowSettings { Icon = icon }, out var problem);
        var world = building.GetAwaiter().GetResult();
        world.Enter();
        if (refusal is not null)
            Log.Error(
                $"The data folder {options.Data} refuses writes ({refusal}): play goes on and every save tries again."
            );
        world.Provide(new SystemStop(world));
        if (window is null)
        {
            Log.Error(problem!);
            world.Dispose();
            Console.Error.WriteLine(problem);
            return NoWindow;
        }
        Log.Debug($"Drawing with {window.Graphics}");
        world.Host.TargetFrameRate = options.Fps ?? world.Host.TargetFrameRate;

        try
        {
            DesktopWindow.Run(world, window, shown: Bakery.Start);
            return 0;
        }
        catch (Exception fault)
        {
            // Whatever broke the loop, the saves and the log are written before the game goes.
            world.Logbook.Write(fault);
            world.Dispose();
            Console.Error.WriteLine(fault);
            return Crashed;
        }
    }
}
