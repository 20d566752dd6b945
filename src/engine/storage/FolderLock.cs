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
    /// <exception cref="IOException">The folder cannot be written, so no claim can be made.</exception>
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
        catch (IOException fault) when (IsHeldElsewhere(fault))
        {
            return null;
        }
    }

    // Any other failure, such as a disk that refuses writes, is no sign of another copy and goes to the caller.
    static bool IsHeldElsewhere(IOException fault) =>
        fault.HResult is WouldBlockOnLinux or WouldBlockOnMac or SharingViolationOnWindows;

    const int WouldBlockOnLinux = 11;
    const int WouldBlockOnMac = 35;
    const int SharingViolationOnWindows = unchecked((int)0x80070020);

    public void Dispose() => _file.Dispose();
}
