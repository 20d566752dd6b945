using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Playtesting;

/// <summary>
/// An X server without a screen, for pictures on a machine that has no display. It lives as long as the connection that
/// this holds to it, so it goes away with the process that started it, even one that crashes.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    const string Screen = "1280x2000x24";
    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(10);
    static readonly TimeSpan StopTimeout = TimeSpan.FromSeconds(5);
    const int Terminate = 15;

    readonly Process _server;
    readonly nint _connection;

    VirtualDisplay(Process server, string name, nint connection) =>
        (_server, Name, _connection) = (server, name, connection);

    /// <summary>As DISPLAY names it, such as ":12".</summary>
    public string Name { get; }

    /// <summary>Starts a server on a display number that no other uses.</summary>
    /// <param name="screen">Its size and depth, such as "1280x2000x24".</param>
    public static VirtualDisplay Start(string screen = Screen)
    {
        // It ends when its last client leaves, which is this one's connection at the latest.
        var start = new ProcessStartInfo(
            "Xvfb",
            ["-displayfd", "1", "-screen", "0", screen, "-nolisten", "tcp", "-terminate"]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new PlaytestFailure("Xvfb is needed for pictures without a display; ./test.sh installs it.");
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();

        // The server writes its display number once it accepts clients.
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartTimeout) || string.IsNullOrWhiteSpace(number.Result))
        {
            server.Kill();
            throw new PlaytestFailure("Xvfb did not start.");
        }
        var name = ":" + number.Result.Trim();
        var connection = OpenDisplay(name);
        if (connection == 0)
        {
            server.Kill();
            throw new PlaytestFailure($"Could not connect to the virtual display {name}.");
        }
        return new VirtualDisplay(server, name, connection);
    }

    /// <summary>Makes sure that windows opened by this process from now on have a display, starting one if need be.</summary>
    public static VirtualDisplay? EnsureForThisProcess()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        var display = Start();
        // The platform's libraries read the system's own copy of the environment, which the runtime does not change.
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        if (SetEnvironment("DISPLAY", display.Name, overwrite: 1) != 0)
            throw new PlaytestFailure("Could not point this process at the virtual display.");
        return display;
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetEnvironment(string name, string value, int overwrite);

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    static extern nint OpenDisplay(string name);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    static extern int CloseDisplay(nint display);

    [DllImport("libc", EntryPoint = "kill")]
    static extern int Signal(int process, int signal);

    /// <summary>Asks the server to stop, so that it takes its lock and socket files with it.</summary>
    public void Dispose()
    {
        CloseDisplay(_connection);
        if (!_server.HasExited && (Signal(_server.Id, Terminate) != 0 || !_server.WaitForExit(StopTimeout)))
            _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
