using System.Diagnostics;
using Playtesting;

namespace Game.Tests;

/// <summary>The real executable, in a real window on a virtual display, seen and clicked from outside.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class WindowTests : IDisposable
{
    readonly VirtualDisplay _display = VirtualDisplay.Start();
    readonly string _data = Path.Combine(Path.GetTempPath(), "wallbound-window-" + Guid.NewGuid().ToString("N"));
    Process? _game;

    public void Dispose()
    {
        if (_game is { HasExited: false })
            _game.Kill();
        _game?.Dispose();
        _display.Dispose();
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void The_game_opens_a_portrait_window_that_draws_the_view_and_goes_on_after_a_click()
    {
        var executable = typeof(Wallbound.Game).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [executable, "--data", _data, "--seed", "1"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.Environment["DISPLAY"] = _display.Name;
        _game = Process.Start(start)!;
        var screen = new Screen(_display.Name);

        var window = screen.WaitForWindow("Wallbound");
        Thread.Sleep(1000);
        var (width, height) = screen.SizeOf(window);
        var before = screen.Capture(window);
        Assert.Equal((width, height), (before.Width, before.Height));
        Assert.True(height > width, $"A portrait window, not {width} x {height}.");
        Assert.True(before.DistinctColours > 50, "The picture is blank or nearly so.");

        screen.Click(window, width / 2, height / 2);
        Thread.Sleep(1000);
        var after = screen.Capture(window);
        Assert.False(_game.HasExited, _game.HasExited ? _game.StandardError.ReadToEnd() : "");
        Assert.InRange(after.Difference(before), 0.001, 1);
        Assert.True(after.DistinctColours > 50);
        Assert.Contains("Drawing with", File.ReadAllText(Path.Combine(_data, "game.log")));
    }
}
