using Playtesting;

namespace Game.Tests;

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
        var header = File.ReadAllBytes(path)[16..24];
        return (
            System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header),
            System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4))
        );
    }

    [Fact]
    public void Games_side_by_side_take_pictures_of_their_own_view_in_turn()
    {
        var waits = new[] { 0.5, 3.0, 1.5, 4.5 };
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
        // Each loading bar had filled for its own time, so no two pictures are alike.
        Assert.Equal(shots.Length, shots.Select(File.ReadAllBytes).Select(Convert.ToBase64String).Distinct().Count());
    }
}
