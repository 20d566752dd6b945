using Desktop;

namespace Playtesting;

/// <summary>
/// A hidden window that draws worlds into pictures, on a virtual display if the machine has none. The platform has one
/// window for each process, used on the thread that opened it: open one only when a picture is asked for, and never
/// beside a playtest's shots, which have one of their own.
/// </summary>
public sealed class PictureWindow : IDisposable
{
    /// <summary>The size of pictures, whatever the screen: the view of a phone held upright.</summary>
    public static readonly (int Width, int Height) DefaultSize = (540, 960);

    readonly VirtualDisplay? _display;

    public PictureWindow()
    {
        _display = VirtualDisplay.EnsureForThisProcess();
        var settings = new WindowSettings
        {
            Title = "Wallbound playtest",
            Size = DefaultSize,
            Visible = false,
        };
        Window = DesktopWindow.Open(settings, out var problem) ?? throw new PlaytestFailure($"No pictures: {problem}");
    }

    public DesktopWindow Window { get; }

    /// <summary>Draws a world's view and saves it as a PNG, making the folder if need be.</summary>
    public void Save(World world, string path, (int Width, int Height)? size = null)
    {
        var (width, height) = size ?? DefaultSize;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Window.SaveView(world, width, height, path);
    }

    public void Dispose()
    {
        Window.Dispose();
        _display?.Dispose();
    }
}
