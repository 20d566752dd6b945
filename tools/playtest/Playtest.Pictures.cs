using Desktop;

namespace Playtesting;

public sealed partial class Playtest
{
    /// <summary>The size of pictures, whatever the screen: the view of a phone held upright.</summary>
    public static readonly (int Width, int Height) PictureSize = (540, 960);

    // The platform has one window for each process, on the thread that opened it, so a playtest opens it only when
    // it is asked for a picture.
    DesktopWindow? _window;
    VirtualDisplay? _display;

    /// <summary>Saves a picture of the view as a PNG.</summary>
    public Playtest Shot(string path)
    {
        var window = _window ??= OpenWindow();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        window.SaveView(World, PictureSize.Width, PictureSize.Height, path);
        return this;
    }

    DesktopWindow OpenWindow()
    {
        _display = VirtualDisplay.EnsureForThisProcess();
        var settings = new WindowSettings
        {
            Title = "Wallbound playtest",
            Size = PictureSize,
            Visible = false,
        };
        return DesktopWindow.Open(settings, out var problem) ?? throw new PlaytestFailure($"No pictures: {problem}");
    }

    void ClosePictures()
    {
        _window?.Dispose();
        _display?.Dispose();
    }
}
