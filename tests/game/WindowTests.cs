/*
 * Runs the built game as a separate process on a virtual display and judges it from outside, by
 * its pixels, window size, exit state and log file. The display exists before the test body runs,
 * and its name goes to both the child process and the screen reader, so both look at the same
 * screen. Waits for a picture go through one polling helper, so slow drawing delays the test
 * instead of failing it at once.
 */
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
        // The game is stopped before the display it draws on is taken away. The folder is checked
        // for because nothing here creates it, so a start that failed early may leave none.
        if (_game is { HasExited: false })
            _game.Kill();
        _game?.Dispose();
        _display.Dispose();
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    // A slow machine takes a while to show the first picture; the test waits for it rather than guessing how long.
    static Picture Eventually(Func<Picture> capture, Func<Picture, bool> wanted, string what)
    {
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (true)
        {
            // Capturing comes before the deadline check, so at least one picture is examined, and
            // a fitting one is accepted even if it arrives late.
            var picture = capture();
            if (wanted(picture))
                return picture;
            if (DateTime.UtcNow > end)
                throw new Xunit.Sdk.XunitException($"The window never showed {what}.");
            Thread.Sleep(250);
        }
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
        var (width, height) = screen.SizeOf(window);
        // A window fitted to the screen has the shape of the view, 9:16.
        Assert.InRange(width / (double)height, 0.55, 0.575);
        var before = Eventually(
            () => screen.Capture(window),
            picture => picture.DistinctColours > 50,
            "a picture that is not blank"
        );
        Assert.Equal((width, height), (before.Width, before.Height));

        screen.Click(window, width / 2, height / 2);
        var after = Eventually(() => screen.Capture(window), picture => picture.Difference(before) > 0.001, "a change");
        // The error stream is read only after the process has ended; on a running game ReadToEnd
        // would block until the stream closed.
        Assert.False(_game.HasExited, _game.HasExited ? _game.StandardError.ReadToEnd() : "");
        Assert.True(after.DistinctColours > 50);
        Assert.Contains("Drawing with", File.ReadAllText(Path.Combine(_data, "game.log")));
    }
}
