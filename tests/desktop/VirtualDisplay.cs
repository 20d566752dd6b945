using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>A display server of the tests' own, started when the tests run where there is no display.</summary>
static partial class VirtualDisplay
{
    public static Process? StartIfNeeded()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        var number = Enumerable.Range(70, 30).First(n => !File.Exists($"/tmp/.X{n}-lock"));
        var server = Process.Start(
            new ProcessStartInfo("Xvfb", $":{number} -screen 0 1280x1280x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            }
        )!;
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists($"/tmp/.X11-unix/X{number}") && DateTime.UtcNow < deadline && !server.HasExited)
            Thread.Sleep(50);
        // The window library reads the display from the process's native environment, which the runtime does not write.
        setenv("DISPLAY", $":{number}", 1);
        Environment.SetEnvironmentVariable("DISPLAY", $":{number}");
        return server;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
