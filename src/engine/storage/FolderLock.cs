namespace Engine;

/// <summary>
/// Claims a data folder for one running copy of the game, so that two never write the same saves. The system lets go
/// of the claim when the process ends, however it ends.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "wallbound.lock";

    readonly FileStream _file;

    FolderLock(FileStream file) => _file = file;

    /// <summary>The claim, or null if another process holds it.</summary>
    /// <exception cref="IOException">The folder cannot be written, as on a read-only disk.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be written by this user.</exception>
    public static FolderLock? TryTake(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            // An exclusive share is a real lock on every system, including between two streams of one process.
            return new(
                new FileStream(
                    System.IO.Path.Combine(folder, FileName),
                    FileMode.OpenOrCreate,
                    FileAccess.ReadWrite,
                    FileShare.None
                )
            );
        }
        catch (IOException)
        {
            // A held lock and a read-only disk fail alike; a file of its own tells them apart.
            ProveWritable(folder);
            return null;
        }
    }

    static void ProveWritable(string folder) =>
        new FileStream(
            System.IO.Path.Combine(folder, $"{FileName}.{Guid.NewGuid():N}"),
            FileMode.CreateNew,
            FileAccess.Write,
            FileShare.None,
            bufferSize: 1,
            FileOptions.DeleteOnClose
        ).Dispose();

    public void Dispose() => _file.Dispose();
}
