/*
 * Writes through the static Log while a LogFile is attached to a world, then reads the files back
 * to check the size bound, the order of lines and how faults are recorded.
 */
namespace Engine.Tests.Storage;

public sealed class LogFileTests : IDisposable
{
    readonly Scratch _scratch = new();

    public void Dispose() => _scratch.Dispose();

    string LogPath => Path.Combine(_scratch.Folder, LogFile.FileName);

    [Fact]
    public void The_log_stays_within_its_bound_and_keeps_the_newest_lines()
    {
        // The messages alone, with a newline each, are 70 + 720 + 3600 = 4390 bytes, so they
        // cannot fit in one file and older lines must move to the one ending in .1.
        const long limit = 4096;
        using (var game = new World())
        using (new LogFile(game, LogPath, limit))
            for (var i = 0; i < 500; i++)
                Log.Warning($"line {i}");

        var current = File.ReadAllLines(LogPath);
        Assert.InRange(new FileInfo(LogPath).Length, 1, limit);
        Assert.InRange(new FileInfo(LogPath + ".1").Length, 1, limit);
        Assert.EndsWith("line 499", current[^1]);
        Assert.Contains("Warning", current[^1]);
    }

    [Fact]
    public void An_error_is_on_disk_at_once_and_a_repeated_fault_is_written_with_its_stack_once()
    {
        using var game = new World();
        using var log = new LogFile(game, LogPath);
        // Guard has to catch the exception, or the first round would end the test.
        for (var i = 0; i < 3; i++)
            Log.Guard(() => throw new InvalidOperationException("boom"));

        // Read before any flush: the game may not live to the end of the frame.
        using var reader = new StreamReader(
            new FileStream(LogPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)
        );
        var text = reader.ReadToEnd();
        Assert.Single(text.Split('\n'), line => line.Contains("InvalidOperationException: boom"));
        Assert.Contains(nameof(An_error_is_on_disk_at_once_and_a_repeated_fault_is_written_with_its_stack_once), text);
    }
}
