using System.Diagnostics;
using Desktop;

namespace Playtesting;

/// <summary>
/// The real executable in a real window, under a window manager on a virtual screen, started from a working directory
/// of its own and in a locale that writes numbers with a decimal comma. The window is resized to each size, and once
/// while the mouse is held down; at each the view must fill the largest centred 9:16 rectangle at the window's own
/// pixels. Minimised, the game must use next to no processor time.
/// </summary>
public static class WindowCheck
{
    public static readonly (int Width, int Height)[] Sizes = [(270, 480), (540, 960), (1280, 720), (2560, 1440)];

    /// <summary>Processor time a minimised game may take, as a share of one core.</summary>
    public const double IdleShare = 0.03;

    const string VirtualScreen = "2600x2600x24";
    const string Locale = "de_DE.UTF-8";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    static readonly TimeSpan IdleSpan = TimeSpan.FromSeconds(3);
    const int IdleTries = 10;

    const string PlayButton = Playtest.HomePanel + "/playButtons";
    const string HomeShown = "LoadingManager: ShowPanel False";
    const string PanelShown = "Show panel: ";

    /// <summary>How long a click holds the button down, in seconds, as a hand does.</summary>
    const string Held = "0.1";

    /// <summary>Seconds for the home panel to come in and take clicks once the loading screen has gone.</summary>
    const double HomeSettles = 1.5;

    /// <summary>Runs the check, telling each size as it passes, and returns the minimised game's share of a core.</summary>
    /// <param name="executable">The game's executable or its assembly; the one built beside this tool if null.</param>
    public static double Run(string? executable, IReadOnlyList<(int Width, int Height)> sizes, TextWriter output)
    {
        var data = Path.Combine(Path.GetTempPath(), "wallbound-window-" + Guid.NewGuid().ToString("N"));
        using var display = VirtualDisplay.Start(VirtualScreen);
        using var manager = Process.Start(Tool("twm", display.Name, "-f", ManagerSettings()))!;
        // It warns of every missing character set; read and drop that, so that it never blocks on a full pipe.
        manager.OutputDataReceived += (_, _) => { };
        manager.ErrorDataReceived += (_, _) => { };
        manager.BeginOutputReadLine();
        manager.BeginErrorReadLine();
        using var game = Process.Start(GameStart(executable, data, display.Name))!;
        // Read as it comes, since a game blocked on a full pipe would stop drawing and taking clicks.
        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                errors.Enqueue(line.Data);
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var window = X(display, "search", "--sync", "--onlyvisible", "--name", "^Wallbound$").Split('\n')[0];
            foreach (var (width, height) in sizes)
            {
                Resize(display, window, width, height);
                CheckView(display, window, width, height);
                output.WriteLine($"{width}x{height}: the view is centred at the window's own pixels");
            }

            var (lastWidth, lastHeight) = sizes[^1];
            CheckClick(display, window, data, lastWidth, lastHeight);
            output.WriteLine($"{lastWidth}x{lastHeight}: a click on the bars is nothing, one at the play button plays");

            // Resized while the mouse is down, as a player dragging an aim may do.
            X(display, "mousemove", "--window", window, $"{lastWidth / 2}", $"{lastHeight / 2}", "mousedown", "1");
            Resize(display, window, 540, 960);
            X(display, "mousemove", "--window", window, "300", "700", "mouseup", "1");
            CheckView(display, window, 540, 960);
            output.WriteLine("resized in mid-aim: the view follows and the game goes on");

            output.WriteLine($"shown: {CoreShare(game, IdleSpan):P1} of a core");
            X(display, "windowminimize", "--sync", window);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            // Content still baking in the background may take a while to finish; after that the game must idle.
            var share = CoreShare(game, IdleSpan);
            for (var tries = 1; tries < IdleTries && share > IdleShare; tries++)
                share = CoreShare(game, IdleSpan);
            output.WriteLine($"minimised: {share:P1} of a core");
            if (share > IdleShare)
                throw new PlaytestFailure($"Minimised, the game still took {share:P1} of a core.");
            X(display, "windowmap", "--sync", window);

            Stop(game, errors);
            var log = File.ReadAllLines(Path.Combine(data, LogFile.FileName));
            if (log.FirstOrDefault(line => line.Contains(" Error ")) is { } error)
                throw new PlaytestFailure($"The game logged an error: {error}");
            return share;
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
            manager.Kill();
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
        }
    }

    static ProcessStartInfo GameStart(string? executable, string data, string display)
    {
        executable ??= typeof(Wallbound.Game).Assembly.Location;
        var start = executable.EndsWith(".dll")
            ? new ProcessStartInfo("dotnet", [executable, "--data", data, "--seed", "1"])
            : new ProcessStartInfo(executable, ["--data", data, "--seed", "1"]);
        // Anywhere but beside the executable, so that nothing it needs is found only by luck.
        start.WorkingDirectory = Path.GetTempPath();
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        start.Environment["DISPLAY"] = display;
        start.Environment["LANG"] = Locale;
        start.Environment["LC_ALL"] = Locale;
        return start;
    }

    // New windows are placed at once and without a title bar, so that a window's size is its picture's. Every font is
    // the server's fixed one: where the manager's own defaults are not installed, it would quit at once, and a window
    // asked to minimise would go on drawing.
    static string ManagerSettings()
    {
        var path = Path.Combine(Path.GetTempPath(), "wallbound-twmrc");
        var fonts = string.Concat(
            new[] { "TitleFont", "ResizeFont", "MenuFont", "IconFont", "IconManagerFont" }.Select(font =>
                $"{font} \"fixed\"\n"
            )
        );
        File.WriteAllText(path, "RandomPlacement\nNoTitle\nBorderWidth 0\n" + fonts);
        return path;
    }

    static void Resize(VirtualDisplay display, string window, int width, int height)
    {
        // A screenshot holds only what lies on the screen, so the window keeps to its corner.
        X(display, "windowmove", "--sync", window, "0", "0");
        X(display, "windowsize", "--sync", window, $"{width}", $"{height}");
        var end = DateTime.UtcNow + Patience;
        while (Capture(display, window) is var picture && (picture.Width, picture.Height) != (width, height))
        {
            if (DateTime.UtcNow > end)
                throw new PlaytestFailure($"The window did not take the size {width}x{height}.");
            Thread.Sleep(100);
        }
    }

    /// <summary>The view, as the pixels that differ from the bars, must be exactly where it fits the window.</summary>
    static void CheckView(VirtualDisplay display, string window, int width, int height)
    {
        var fit = ViewFrame.Fit(width, height);
        var wanted = (fit.X, Top: height - fit.Y - fit.Height, fit.Width, fit.Height);
        var end = DateTime.UtcNow + Patience;
        while (true)
        {
            var found = Capture(display, window).ViewBounds();
            if (found == wanted)
                return;
            if (DateTime.UtcNow > end)
                throw new PlaytestFailure($"At {width}x{height} the view lay at {found}, not at {wanted}.");
            Thread.Sleep(200);
        }
    }

    /// <summary>
    /// Clicks the bars beside the view, which must do nothing, then the centre of the home panel's play button as the
    /// interface lays it out, which must open the next panel.
    /// </summary>
    static void CheckClick(VirtualDisplay display, string window, string data, int width, int height)
    {
        Vector2 button;
        using (var layout = Playtest.Start())
            button = layout.Until(Playtest.HomePanel).Wait(HomeSettles).CentreOf(PlayButton);

        var log = Path.Combine(data, LogFile.FileName);
        int Panels() => File.ReadLines(log).Count(line => line.Contains(PanelShown));
        WaitFor(() => File.Exists(log) && File.ReadAllText(log).Contains(HomeShown), "its home panel");
        Thread.Sleep(TimeSpan.FromSeconds(HomeSettles));

        // The game takes clicks only while it has the focus, which a player's first click gives it.
        X(display, "windowfocus", "--sync", window);
        var fit = ViewFrame.Fit(width, height);
        var shown = Panels();
        X(
            display,
            "mousemove",
            "--window",
            window,
            $"{fit.X / 2}",
            $"{height / 2}",
            "mousedown",
            "1",
            "sleep",
            Held,
            "mouseup",
            "1"
        );
        Thread.Sleep(TimeSpan.FromSeconds(1));
        if (Panels() != shown)
            throw new PlaytestFailure($"At {width}x{height} a click on the bars opened a panel.");

        var x = fit.X + button.X * fit.Width;
        var y = height - fit.Y - button.Y * fit.Height;
        X(
            display,
            "mousemove",
            "--window",
            window,
            $"{x:0}",
            $"{y:0}",
            "mousedown",
            "1",
            "sleep",
            Held,
            "mouseup",
            "1"
        );
        try
        {
            WaitFor(() => Panels() > shown, $"the panel after a click at the play button's centre ({x:0}, {y:0})");
        }
        catch (PlaytestFailure failure)
        {
            var picture = Path.Combine(Path.GetTempPath(), "wallbound-window-failure.png");
            Bytes(display, "import", "-window", window, picture);
            var last = string.Join('\n', File.ReadLines(log).TakeLast(5));
            throw new PlaytestFailure($"{failure.Message} The window showed {picture}; the log ends:\n{last}");
        }
    }

    static void WaitFor(Func<bool> done, string what)
    {
        var end = DateTime.UtcNow + Patience;
        while (!done())
        {
            if (DateTime.UtcNow > end)
                throw new PlaytestFailure($"The game never showed {what}.");
            Thread.Sleep(100);
        }
    }

    static double CoreShare(Process game, TimeSpan span)
    {
        game.Refresh();
        var before = game.TotalProcessorTime;
        Thread.Sleep(span);
        game.Refresh();
        return (game.TotalProcessorTime - before) / span;
    }

    static void Stop(Process game, IEnumerable<string> errors)
    {
        Process.Start("kill", ["-TERM", $"{game.Id}"])!.WaitForExit();
        if (!game.WaitForExit(Patience))
            throw new PlaytestFailure("The game did not stop when asked to.");
        if (game.ExitCode != 0)
            throw new PlaytestFailure($"The game stopped with {game.ExitCode}: {string.Join('\n', errors)}");
    }

    static Capture Capture(VirtualDisplay display, string window) =>
        Playtesting.Capture.FromPpm(Bytes(display, "import", "-window", window, "-depth", "8", "ppm:-"));

    static string X(VirtualDisplay display, params string[] arguments) =>
        System.Text.Encoding.UTF8.GetString(Bytes(display, "xdotool", arguments)).Trim();

    static ProcessStartInfo Tool(string tool, string display, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        return start;
    }

    static byte[] Bytes(VirtualDisplay display, string tool, params string[] arguments)
    {
        using var process = Process.Start(Tool(tool, display.Name, arguments))!;
        using var output = new MemoryStream();
        var copied = process.StandardOutput.BaseStream.CopyToAsync(output);
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill();
            throw new PlaytestFailure($"{tool} {string.Join(' ', arguments)} did not finish.");
        }
        copied.Wait();
        if (process.ExitCode != 0)
            throw new PlaytestFailure($"{tool} {string.Join(' ', arguments)} failed: {error.Result}");
        return output.ToArray();
    }
}
