using System.Diagnostics;

namespace Desktop;

/// <summary>The machine as a game on the desktop sees it.</summary>
sealed class DesktopHost : Host
{
    public override void OpenInBrowser(Uri address)
    {
        // Only web pages and files: the system's opener would run anything else that it is given.
        if (address.Scheme is not ("https" or "http" or "file"))
            return;
        // The address goes to the opener as one argument, never through a shell that could read it as commands.
        var opener = new ProcessStartInfo(Opener) { UseShellExecute = false };
        opener.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            Process.Start(opener)?.Dispose();
        }
        catch (Exception problem) when (problem is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"No browser could be opened: {problem.Message}");
        }
    }

    static string Opener =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";
}
