using System.Buffers.Binary;
using System.Diagnostics;
using Playtesting;

namespace Game.Tests;

/// <summary>Pictures from a script, taken by the playtest tool in a process of its own, as a person runs it.</summary>
public sealed class ShotTests : IDisposable
{
    readonly string _folder = Path.Combine(Path.GetTempPath(), "wallbound-shots-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    static (int Width, int Height) PngSize(string path)
    {
        var header = File.ReadAllBytes(path).AsSpan(16, 8);
        return (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }

    [Fact]
    public async Task A_script_takes_pictures_of_the_view_as_it_is_at_each_shot()
    {
        Directory.CreateDirectory(_folder);
        var script = Path.Combine(_folder, "shots.txt");
        File.WriteAllLines(script, ["wait 0.5", "shot early.png", "wait 3", "shot late.png"]);
        var start = new ProcessStartInfo("dotnet", [typeof(Playtest).Assembly.Location, "run", script])
        {
            WorkingDirectory = _folder,
            RedirectStandardError = true,
        };
        // Without a display of its own, the tool starts a virtual one for its pictures.
        start.Environment.Remove("DISPLAY");
        using var tool = Process.Start(start)!;
        var error = tool.StandardError.ReadToEndAsync();
        await tool.WaitForExitAsync(new CancellationTokenSource(TimeSpan.FromSeconds(60)).Token);
        Assert.True(tool.ExitCode == 0, $"The playtest failed ({tool.ExitCode}): {await error}");

        var (early, late) = (Path.Combine(_folder, "early.png"), Path.Combine(_folder, "late.png"));
        Assert.Equal(PictureWindow.DefaultSize, PngSize(early));
        Assert.Equal(PictureWindow.DefaultSize, PngSize(late));
        // The loading bar went on filling between the two.
        Assert.NotEqual(File.ReadAllBytes(early), File.ReadAllBytes(late));
    }
}
