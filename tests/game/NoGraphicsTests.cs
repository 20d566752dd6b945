/*
 * Starts the game as a child process under three display conditions and checks its exit code, its
 * one line on standard error and the same words in game.log. Each case changes just the child's
 * environment, so the test's own display stays as it was. xUnit builds a new object for each case,
 * which gives each run its own data folder, and Dispose deletes it after the log is read.
 */
using System.Diagnostics;
using Playtesting;

namespace Game.Tests;

/// <summary>The real executable started where no window can be had: it says why in one line and fails, never crashes.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class NoGraphicsTests : IDisposable
{
    readonly string _data = Path.Combine(Path.GetTempPath(), "wallbound-nographics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data))
            Directory.Delete(_data, recursive: true);
    }

    [Theory]
    [InlineData("no display", "No display: DISPLAY is not set")]
    [InlineData("unreachable display", "No display: cannot connect")]
    [InlineData("old graphics", "No usable graphics: the driver does not offer OpenGL 3.3")]
    public async Task Without_a_window_the_game_says_why_in_one_line_and_exits_with_1(string condition, string says)
    {
        using var display = condition == "old graphics" ? VirtualDisplay.Start() : null;
        var start = new ProcessStartInfo("dotnet", [typeof(Wallbound.Game).Assembly.Location, "--data", _data])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // The child inherits the test's environment, so DISPLAY goes first; the "no display" case
        // leaves it unset, and the others then set their own.
        start.Environment.Remove("DISPLAY");
        if (condition == "unreachable display")
            start.Environment["DISPLAY"] = ":9876";
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display.Name;
            // Software drivers take this as the most that they may offer.
            start.Environment["MESA_GL_VERSION_OVERRIDE"] = "2.1";
        }

        using var game = Process.Start(start)!;
        // Reading of both streams overlaps: a child that fills a pipe nobody drains would block
        // and never exit.
        var error = game.StandardError.ReadToEndAsync();
        await game.StandardOutput.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await game.WaitForExitAsync(patience.Token);

        // Dropping empty entries removes the piece after the final newline, which would otherwise
        // count as a second line.
        var lines = (await error).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(Wallbound.Player.NoWindow, game.ExitCode);
        Assert.Single(lines);
        Assert.StartsWith(says, lines[0]);
        Assert.Contains(says, File.ReadAllText(Path.Combine(_data, "game.log")));
    }
}
