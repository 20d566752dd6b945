namespace Engine;

/// <summary>The files that a game keeps on the player's machine: its log, its saves and its preferences.</summary>
public static class DataFolder
{
    public const string AppName = "Wallbound";

    /// <summary>The system's folder for a user's application data, or a name that works everywhere.</summary>
    public static string Default
    {
        get
        {
            var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return System.IO.Path.Combine(root.Length > 0 ? root : ".", AppName);
        }
    }

    /// <summary>Opens the folder's files for a world, which writes what is left and closes them when it ends.</summary>
    public static void Open(World world, string folder)
    {
        Directory.CreateDirectory(folder);
        // The log comes first, so that it is closed last and hears how the others closed.
        world.Provide(new LogFile(world, System.IO.Path.Combine(folder, LogFile.FileName)));
        world.Provide(new Records(world, System.IO.Path.Combine(folder, Records.FileName)));
        world.Provide(new Preferences(world, System.IO.Path.Combine(folder, Preferences.FileName)));
    }
}
