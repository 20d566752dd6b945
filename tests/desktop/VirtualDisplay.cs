using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>A display server of the tests' own, started when the tests run where there is no display.</summary>
sealed partial class VirtualDisplay : IDisposable
{
    const int Terminate = 15;

    readonly Process _server;

    VirtualDisplay(Process server) => _server = server;

    public static VirtualDisplay? StartIfNeeded()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        // The server picks a free display itself and writes its number on the descriptor it is given.
        var server = Process.Start(
            new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1280x24 -nolisten tcp")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
            throw new InvalidOperationException(
                $"The virtual display did not start: {server.StandardError.ReadToEnd()}"
            );
        // The window library reads the display from the process's native environment, which the runtime does not write.
        setenv("DISPLAY", $":{number.Trim()}", 1);
        Environment.SetEnvironmentVariable("DISPLAY", $":{number.Trim()}");
        return new VirtualDisplay(server);
    }

    /// <summary>Asks the server to stop, so that it removes its lock and socket.</summary>
    public void Dispose()
    {
        if (!_server.HasExited)
            kill(_server.Id, Terminate);
        _server.WaitForExit(5000);
        _server.Dispose();
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc")]
    private static partial int kill(int process, int signal);
}
