namespace Engine.Tests.Storage;

// Both refusals are made with what Linux has.
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class DiskFailureTests : IDisposable
{
    readonly Scratch _scratch = new();

    public void Dispose() => _scratch.Dispose();

    // Root may write into a folder without write permission, so a folder is also made unusable by a directory
    // squatting on the name that the replace writes to; a full disk is the system's own device that is always full.
    public static TheoryData<string> Refusals => ["read-only folder", "full disk"];

    Action Refuse(string refusal)
    {
        var pending = SafeFile.PendingOf(_scratch.SavePath);
        if (refusal == "full disk")
        {
            File.CreateSymbolicLink(pending, "/dev/full");
            return () => File.Delete(pending);
        }
        var writable = File.GetUnixFileMode(_scratch.Folder);
        Directory.CreateDirectory(pending);
        File.SetUnixFileMode(_scratch.Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return () =>
        {
            File.SetUnixFileMode(_scratch.Folder, writable);
            Directory.Delete(pending);
        };
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_disk_that_refuses_saves_is_an_error_once_play_goes_on_and_the_next_save_succeeds(string refusal)
    {
        using var game = _scratch.Run();
        var allow = Refuse(refusal);

        for (var coins = 1; coins <= 3; coins++)
        {
            Records.Current.Write("a", new Progress { Coins = coins });
            game.Step(1 / 60f);
            Records.Current.File.Flush();
        }
        var error = Assert.Single(_scratch.Errors);
        Assert.Contains(Records.FileName, error);
        Assert.False(File.Exists(_scratch.SavePath));

        allow();
        Records.Current.Write("a", new Progress { Coins = 4 });
        game.Step(1 / 60f);
        Records.Current.File.Flush();
        Assert.Contains("\"Coins\": 4", File.ReadAllText(_scratch.SavePath));
        Assert.Contains(_scratch.Log, line => line.Text.Contains("again."));
    }

    [Fact]
    public void What_a_refusing_disk_kept_from_the_file_is_written_at_quit()
    {
        var game = _scratch.Run();
        var allow = Refuse("full disk");
        Records.Current.Write("a", new Progress { Coins = 8 });
        game.Step(1 / 60f);
        Records.Current.File.Flush();

        allow();
        game.Dispose();
        Assert.Contains("\"Coins\": 8", File.ReadAllText(_scratch.SavePath));
    }
}
