namespace Art;

/// <summary>
/// A backdrop layer: a band across the whole view that moves by a share of the camera's travel and drifts by
/// itself. The band always spans the view, and its texture scrolls, so it never runs out at a level's edge.
/// Lengths are in view heights, so a zooming camera keeps the backdrop whole.
/// </summary>
public sealed class Parallax(Material material) : Component
{
    /// <summary>0 stays put in the world like scenery; 1 stays put on the screen like the sky.</summary>
    public float Follow { get; init; } = 1f;

    /// <summary>Sideways drift, in view heights per second: clouds blow, towers do not.</summary>
    public float Drift { get; init; }

    /// <summary>The width of one repeat of the texture.</summary>
    public float TileWidth { get; init; } = 1f;

    /// <summary>The band's height; a layer that tiles upward covers the whole view instead.</summary>
    public float Height { get; init; } = 1f;

    /// <summary>Where the band's foot is, above the view's bottom, when the camera looks at <see cref="Anchor"/>.</summary>
    public float Bottom { get; init; }

    public bool TilesUpward { get; init; }

    /// <summary>How far behind the level it is drawn, in world units ahead of the camera.</summary>
    public float Depth { get; init; } = 80f;

    /// <summary>The height in the world, usually the level's ground, at which the layer sits where it was designed.</summary>
    public float Anchor { get; set; }

    public Material Material => material;

    protected override void OnEnable() => ParallaxLayers.Current.Layers.Add(this);

    protected override void OnDisable() => ParallaxLayers.Current.Layers.Remove(this);

    internal void Place(Camera camera, float seconds)
    {
        var view = camera.Node.Position;
        var (viewHeight, viewWidth) = (2f * camera.Size, 2f * camera.HalfSize.X);
        var tile = TileWidth * viewHeight;
        var lag = 1f - Follow;
        var climb = (view.Y - Anchor) * lag;
        var height = TilesUpward ? viewHeight : Height * viewHeight;
        var foot = TilesUpward ? view.Y - viewHeight / 2f : view.Y - viewHeight / 2f + Bottom * viewHeight - climb;

        Node.Position = new(view.X, foot + height / 2f, view.Z + Depth);
        // A sliver wider than the view, so that no edge shows while the camera shakes.
        Node.LocalScale = new(viewWidth * 1.06f, height, 1f);
        var across = (view.X * lag + Drift * viewHeight * seconds - viewWidth * 0.53f) / tile;
        var up = TilesUpward ? climb / (tile * Skyline.LayerHeight / Skyline.LayerWidth) : 0f;
        material.TextureScale = new(
            viewWidth * 1.06f / tile,
            TilesUpward ? height / (tile * Skyline.LayerHeight / Skyline.LayerWidth) : 1f
        );
        material.TextureOffset = new(across, up);
    }
}

/// <summary>Places every running backdrop layer after the cameras have moved, so that no layer trails a frame behind.</summary>
public sealed class ParallaxLayers
{
    public ParallaxLayers() => World.Current.Schedule(Phase.Presentation, Place);

    public static ParallaxLayers Current => World.Current.Get<ParallaxLayers>();

    public Roster<Parallax> Layers { get; } = new();

    void Place()
    {
        if (Layers.Count == 0 || Camera.Main is not { } camera)
            return;
        var seconds = (float)World.Current.Clock.Now;
        foreach (var layer in Layers)
            layer.Place(camera, seconds);
    }
}
