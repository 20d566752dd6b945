namespace Engine.Tests.Storage;

/// <summary>A data folder of its own for one test, and games that open it one after another, as runs of the game do.</summary>
sealed class Scratch : IDisposable
{
    public Scratch() => Directory.CreateDirectory(Folder);

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "wallbound-test-" + Guid.NewGuid().ToString("N"));

    public string SavePath => Path.Combine(Folder, Records.FileName);

    public List<LogLine> Log { get; } = [];

    /// <summary>A game with this folder's files open; its log lines are collected.</summary>
    public World Run()
    {
        var world = new World();
        world.Logbook.Written += Log.Add;
        DataFolder.Open(world, Folder);
        return world;
    }

    public IEnumerable<string> Errors => Log.Where(line => line.Level == LogLevel.Error).Select(line => line.Text);

    public string[] FilesLike(string pattern) => Directory.GetFiles(Folder, pattern);

    public void Dispose()
    {
        foreach (var path in Directory.EnumerateFileSystemEntries(Folder, "*", SearchOption.AllDirectories))
            if (File.Exists(path))
                File.SetAttributes(path, FileAttributes.Normal);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(Folder, recursive: true);
    }
}

/// <summary>A record as the loaders keep them: plain fields.</summary>
sealed class Progress
{
    public int Coins;
    public bool SoundEnable = true;
    public List<int> Levels = [];
}
