namespace Engine;

/// <summary>What the game knows of the machine that runs it. This one stands for no window at all.</summary>
public class Host
{
    /// <summary>The view is always this shape, centred in a window of any other.</summary>
    public const float ViewAspect = 9f / 16f;

    public static Host Current => World.Current.Host;

    /// <summary>The size of the view in pixels.</summary>
    public Vector2 ViewSize { get; set; } = new(540, 960);

    public int TargetFrameRate { get; set; } = 60;

    public string Version { get; init; } = typeof(Host).Assembly.GetName().Version!.ToString(3);

    /// <summary>Hands an address to the system's browser.</summary>
    public virtual void OpenInBrowser(Uri address) { }

    /// <summary>A desktop has nothing to shake.</summary>
    public virtual void Vibrate(Haptic preset) { }
}

public enum Haptic
{
    LightImpact,
    MediumImpact,
    HeavyImpact,
}
