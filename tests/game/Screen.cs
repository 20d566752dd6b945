/*
 * Lets tests handle a window from outside the game, by running xdotool and ImageMagick's import
 * against one X display. Screen turns each action into a command line, and all of them pass
 * through RunBytes, which sets DISPLAY, bounds the time and turns a failed tool into an exception.
 * A capture comes back as a Picture, whose pixel measures let a test tell a drawn screen from a
 * blank or unchanged one.
 */
using System.Diagnostics;

namespace Game.Tests;

/// <summary>What a person at an X display would see and do, through the system's own tools.</summary>
sealed class Screen(string display)
{
    /// <summary>
    /// Bounds each tool run, including the search that blocks until a window appears.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    string Run(string tool, params string[] arguments) =>
        System.Text.Encoding.UTF8.GetString(RunBytes(tool, arguments));

    /// <summary>The first visible window with exactly this title, once it is there.</summary>
    public string WaitForWindow(string title) =>
        Run("xdotool", "search", "--sync", "--onlyvisible", "--name", $"^{title}$").Split('\n')[0].Trim();

    public (int Width, int Height) SizeOf(string window)
    {
        // The tool prints NAME=value lines, so a line WIDTH=800 yields 800; First throws if a name
        // is missing.
        var shell = Run("xdotool", "getwindowgeometry", "--shell", window).Split('\n');
        int Value(string name) => int.Parse(shell.First(line => line.StartsWith(name + "=")).Split('=')[1]);
        return (Value("WIDTH"), Value("HEIGHT"));
    }

    /// <summary>
    /// The coordinates count from the window's own corner, and the final 1 is the left button.
    /// </summary>
    public void Click(string window, int x, int y) =>
        Run("xdotool", "mousemove", "--window", window, x.ToString(), y.ToString(), "click", "1");

    /// <summary>
    /// A depth of 8 gives one byte per channel, matching the three bytes per pixel that Picture
    /// reads.
    /// </summary>
    public Picture Capture(string window) =>
        Picture.FromPpm(RunBytes("import", "-window", window, "-depth", "8", "ppm:-"));

    byte[] RunBytes(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        using var output = new MemoryStream();
        // Both streams are drained while the tool runs, since a large picture would fill the pipe
        // and stall it. Output is copied as bytes because decoding it as text would corrupt a
        // picture.
        var copied = process.StandardOutput.BaseStream.CopyToAsync(output);
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            throw new TimeoutException($"{tool} {string.Join(' ', arguments)} did not finish.");
        }
        // The process can exit before the last of its output has been copied.
        copied.Wait();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {string.Join(' ', arguments)} failed: {error.Result}");
        return output.ToArray();
    }
}

/// <summary>Pixels as a screenshot tool writes them, rows from the top.</summary>
sealed record Picture(int Width, int Height, byte[] Rgb)
{
    public static Picture FromPpm(byte[] file)
    {
        var capture = Playtesting.Capture.FromPpm(file);
        return new(capture.Width, capture.Height, capture.Rgb);
    }

    /// <summary>
    /// Pixel i takes the bytes from 3 * i, so pixel 2 is bytes 6, 7 and 8.
    /// </summary>
    public int DistinctColours =>
        Enumerable
            .Range(0, Width * Height)
            .Select(i => (Rgb[3 * i], Rgb[3 * i + 1], Rgb[3 * i + 2]))
            .Distinct()
            .Count();

    /// <summary>The share of pixels that differ from another picture of the same size.</summary>
    public double Difference(Picture other) =>
        Enumerable
            .Range(0, Width * Height)
            .Count(i => Rgb.AsSpan(3 * i, 3).SequenceEqual(other.Rgb.AsSpan(3 * i, 3)) is false)
        / (double)(Width * Height);
}
