using System.Buffers.Binary;
using System.Diagnostics;
using Playtesting;

namespace Game.Tests;

/// <summary>Pictures of the game's view: from a script, as a person runs the tool, and from games side by side.</summary>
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
        File.WriteAllLines(script, ["wait 0.5", "shot early.png", "wait 3.15", "shot late.png"]);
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
        // The loading screen moved on between the two: its word cycles, or its bar fills.
        Assert.NotEqual(File.ReadAllBytes(early), File.ReadAllBytes(late));
    }

    [Fact]
    public void Games_side_by_side_take_pictures_of_their_own_view_in_turn()
    {
        var waits = new[] { 0.3, 0.4, 0.5, 0.6 };
        Parallel.For(
            0,
            waits.Length,
            i =>
            {
                using var game = Playtest.Start(seed: i);
                game.Wait(waits[i]).Shot(Path.Combine(_folder, $"{i}.png"));
            }
        );

        var shots = waits.Select((_, i) => Path.Combine(_folder, $"{i}.png")).ToArray();
        Assert.All(shots, shot => Assert.Equal(PictureWindow.DefaultSize, PngSize(shot)));
        // Each loading word had cycled for its own time, so no two pictures are alike.
        Assert.Equal(shots.Length, shots.Select(File.ReadAllBytes).Select(Convert.ToBase64String).Distinct().Count());
    }
}
