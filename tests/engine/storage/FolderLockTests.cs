/*
 * Takes the lock of a scratch folder twice at once, where the second try must give null, and again
 * after the first is disposed.
 */
namespace Engine.Tests.Storage;

public sealed class FolderLockTests : IDisposable
{
    readonly Scratch _scratch = new();

    public void Dispose() => _scratch.Dispose();

    [Fact]
    public void A_data_folder_has_one_holder_at_a_time()
    {
        using (FolderLock.TryTake(_scratch.Folder))
            Assert.Null(FolderLock.TryTake(_scratch.Folder));
        using var after = FolderLock.TryTake(_scratch.Folder);
        Assert.NotNull(after);
    }
}
