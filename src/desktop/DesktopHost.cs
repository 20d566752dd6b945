using Raylib_cs;

namespace Desktop;

/// <summary>The machine as a game on the desktop sees it.</summary>
sealed class DesktopHost : Host
{
    public override void OpenInBrowser(Uri address)
    {
        // Only web pages: the system's opener would run anything else that it is given.
        if (address.Scheme is "https" or "http")
            Raylib.OpenURL(address.AbsoluteUri);
    }
}
