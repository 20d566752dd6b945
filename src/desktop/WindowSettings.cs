namespace Desktop;

public sealed record WindowSettings
{
    public string Title { get; init; } = "Wallbound";

    /// <summary>The size of the window's client area in screen units; null fits a portrait window to the monitor.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>Painted on a worker once the first frame shows, and put up when it is ready: the window never waits for it.</summary>
    public Func<WindowIcon>? Icon { get; init; }

    /// <summary>Whether edges are smoothed with several samples a pixel; null does so only on a graphics card, since a software renderer pays for every sample.</summary>
    public bool? Multisample { get; init; }

    /// <summary>False keeps the window hidden, for runs that only take pictures or time drawing.</summary>
    public bool Visible { get; init; } = true;
}

/// <summary>A picture for the title bar and task bar; rows run from the bottom up, as in textures.</summary>
public sealed record WindowIcon(int Width, int Height, Color32[] Pixels);
