using System.Diagnostics;

namespace Hardening.Tests;

/// <summary>
/// Makes a folder one that this process cannot write, until disposed of. The superuser, whom file modes do not stop,
/// gets the folder mounted over itself read-only instead, as a read-only disk would hold it.
/// </summary>
sealed class ReadOnlyFolder : IDisposable
{
    readonly string _path;

    public ReadOnlyFolder(string path)
    {
        _path = path;
        if (Environment.IsPrivilegedProcess)
            Run("mount", "--bind", "-o", "ro", path, path);
        else
            Run("chmod", "-R", "a-w", path);
    }

    public void Dispose()
    {
        if (Environment.IsPrivilegedProcess)
            Run("umount", _path);
        else
            Run("chmod", "-R", "u+w", _path);
    }

    static void Run(string tool, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {string.Join(' ', arguments)} failed: {error}");
    }
}
