namespace Desktop.Tests;

/// <summary>One hidden window for every test that draws: a process can have only one.</summary>
public sealed class WindowFixture : IDisposable
{
    /// <summary>Wider than the view's shape, so that the bars show.</summary>
    public const int Width = 480;
    public const int Height = 480;

    readonly VirtualDisplay? _display;

    public WindowFixture()
    {
        _display = VirtualDisplay.StartIfNeeded();
        Window =
            DesktopWindow.Open(new WindowSettings { Size = (Width, Height), Visible = false }, out var error)
            ?? throw new InvalidOperationException(error);
    }

    internal DesktopWindow Window { get; }

    public void Dispose()
    {
        Window.Dispose();
        _display?.Dispose();
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>
{
    public const string Name = "window";
}
