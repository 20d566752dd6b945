namespace Engine;

/// <summary>
/// Replaces a file so that a crash at any moment leaves a complete copy behind: the new content goes to a side file
/// and onto the disk first, the old file steps aside as the backup, and the side file takes its name.
/// </summary>
public static class SafeFile
{
    /// <summary>Where the content goes before it takes the file's name.</summary>
    public static string PendingOf(string path) => path + ".tmp";

    /// <summary>The last complete file before the current one.</summary>
    public static string BackupOf(string path) => path + ".bak";

    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        var pending = PendingOf(path);
        using (var stream = new FileStream(pending, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        // Each step is a rename, so a crash between them leaves either the old file or its backup, and a complete
        // pending file.
        if (File.Exists(path))
            File.Move(path, BackupOf(path), overwrite: true);
        File.Move(pending, path);
    }

    /// <summary>
    /// The files that may hold the latest complete content, newest first: a pending file that a crash kept from taking
    /// its name (complete if it reads at all, since an object torn short has no closing brace), the file itself, and
    /// its backup.
    /// </summary>
    public static IEnumerable<string> Candidates(string path) => [PendingOf(path), path, BackupOf(path)];

    /// <summary>Moves a file that cannot be read out of the way, under a name that no other file has.</summary>
    public static string SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var aside = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, aside);
        return aside;
    }
}
