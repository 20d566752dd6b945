using System.Diagnostics;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>The mouse seen through the real window, with clicks made by the display server's test extension.</summary>
[Collection(WindowCollection.Name)]
public sealed class MouseClickTests(WindowFixture fixture)
{
    [Fact]
    public void A_press_and_a_release_that_come_in_one_poll_are_still_a_click() =>
        Shown(
            (window, world) =>
            {
                var id = OwnWindow();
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
        );

    // A window that comes up without the focus, as after a restart from a shell whose window keeps it: the first tap
    // on it is meant for what it shows, and a press held on it is a hold.
    [Fact]
    public void A_click_on_a_window_without_the_focus_is_still_a_click() =>
        Shown(
            (window, world) =>
            {
                var id = OwnWindow();
                XDoTool("windowfocus", "--sync", RootWindow());
                Until(window, () => !Raylib.IsWindowFocused(), "the window to lose the focus");

                XDoTool("mousemove", "--sync", "--window", id, "200", "200");
                XDoTool("mousedown", "1");
                var seen = new List<string>();
                Frames(window, world, seen, 3);
                XDoTool("mouseup", "1");
                Frames(window, world, seen, 3);

                Assert.False(Raylib.IsWindowFocused());
                Assert.Equal(["down", "held", "up"], seen);
            }
        );

    // Its release may never come once another window has the focus: the hold ends when the focus goes, and the button
    // still down does not press again.
    [Fact]
    public void A_hold_ends_when_the_window_loses_the_focus() =>
        Shown(
            (window, world) =>
            {
                try
                {
                    var id = OwnWindow();
                    XDoTool("windowfocus", "--sync", id);
                    Until(window, () => Raylib.IsWindowFocused(), "the window to take the focus");
                    XDoTool("mousemove", "--sync", "--window", id, "200", "200");
                    XDoTool("mousedown", "1");
                    var seen = new List<string>();
                    Frames(window, world, seen, 3);

                    XDoTool("windowfocus", "--sync", RootWindow());
                    Until(window, () => !Raylib.IsWindowFocused(), "the window to lose the focus");
                    Frames(window, world, seen, 3);
                    Assert.Equal(["down", "held", "up"], seen);
                    XDoTool("mouseup", "1");
                    Frames(window, world, seen, 2);
                    Assert.Equal(["down", "held", "up"], seen);
                }
                finally
                {
                    XDoTool("mouseup", "1");
                }
            }
        );

    /// <summary>
    /// Runs a check on the shared window shown, with a world attached to it, and hides it again after; on Linux only,
    /// where the display server's test extension makes the clicks.
    /// </summary>
    void Shown(Action<DesktopWindow, World> check)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var window = fixture.Window;
        using var world = new World();
        window.Attach(world);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        try
        {
            check(window, world);
        }
        finally
        {
            Raylib.SetWindowState(ConfigFlags.HiddenWindow);
            window.PollInput();
        }
    }

    /// <summary>The display server's id of this process's visible window.</summary>
    static string OwnWindow() =>
        FirstLine(XDoTool("search", "--sync", "--onlyvisible", "--pid", $"{Environment.ProcessId}"));

    /// <summary>The display server's id of its root window, which takes the focus from ours.</summary>
    static string RootWindow() => FirstLine(XDoTool("search", "--maxdepth", "0", ""));

    static string FirstLine(string text) => text.Split('\n')[0].Trim();

    /// <summary>Steps the world a few frames, noting when the pointer goes down, is held, and goes up.</summary>
    static void Frames(DesktopWindow window, World world, List<string> seen, int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            Thread.Sleep(20);
            window.PollInput();
            world.Step(0.016f);
            if (world.Pointer.WentDown)
                seen.Add("down");
            if (world.Pointer.WentUp)
                seen.Add("up");
            if (world.Pointer.IsHeld && seen[^1] != "held")
                seen.Add("held");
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
