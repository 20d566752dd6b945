using System.Diagnostics;
using Playtesting;

namespace Game.Tests;

/// <summary>The playtest tool on a machine with no display: it makes a virtual one for its pictures and ends cleanly.</summary>
public sealed class ShotTests
{
    [Fact]
    public async Task A_script_that_takes_a_picture_without_a_display_saves_it_and_succeeds()
    {
        var picture = Path.Combine(Path.GetTempPath(), $"wallbound-shot-{Guid.NewGuid():N}.png");
        var tool = new ProcessStartInfo("dotnet", [typeof(ShowcaseRun).Assembly.Location, "run", "-"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        tool.Environment.Remove("DISPLAY");
        using var process = Process.Start(tool)!;
        await process.StandardInput.WriteAsync($"wait 0.2\nshot {picture}\n");
        process.StandardInput.Close();
        var error = process.StandardError.ReadToEndAsync();
        await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();

        Assert.True(process.ExitCode == 0, await error);
        Assert.True(new FileInfo(picture).Length > 1000, "the picture should hold the view");
        File.Delete(picture);
    }
}
