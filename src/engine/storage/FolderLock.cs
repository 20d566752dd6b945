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
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
