using System.Diagnostics;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>The mouse seen through the real window, with clicks made by the display server's test extension.</summary>
[Collection(WindowCollection.Name)]
public sealed class MouseClickTests(WindowFixture fixture)
{
    [Fact]
    public void A_press_and_a_release_that_come_in_one_poll_are_still_a_click()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var window = fixture.Window;
        using var world = new World();
        window.Attach(world);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        try
        {
            var id = XDoTool("search", "--sync", "--onlyvisible", "--pid", Environment.ProcessId.ToString())
                .Split('\n')[0]
                .Trim();
            XDoTool("windowfocus", "--sync", id);
            Until(window, () => Raylib.IsWindowFocused(), "the window to take the focus");

            // Both halves reach the window's queue before it is read again.
            XDoTool("mousemove", "--sync", "--window", id, "200", "200");
            window.PollInput();
            world.Step(0.016f);
            XDoTool("click", "1");
            window.PollInput();

            var seen = new List<string>();
            for (var frame = 0; frame < 3; frame++)
            {
                world.Step(0.016f);
                if (world.Pointer.WentDown)
                    seen.Add($"down at {world.Pointer.Position}");
                if (world.Pointer.WentUp)
                    seen.Add("up");
            }
            // The window is 480 pixels square, its view 270 wide in the middle; y counts from the bottom.
            Assert.Equal(["down at <95, 280>", "up"], seen);
        }
        finally
        {
            Raylib.SetWindowState(ConfigFlags.HiddenWindow);
            window.PollInput();
        }
    }

    static void Until(DesktopWindow window, Func<bool> condition, string what)
    {
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (!condition())
        {
            if (DateTime.UtcNow > end)
                throw new Xunit.Sdk.XunitException($"Gave up waiting for {what}.");
            window.PollInput();
            Thread.Sleep(10);
        }
    }

    static string XDoTool(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true };
        using var tool = Process.Start(start)!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool {string.Join(' ', arguments)} failed");
        return output;
    }
}
