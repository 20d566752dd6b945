namespace Engine;

/// <summary>
/// Everything that a frame's picture is made of. A platform draws each camera's view of the renderers (opaque meshes,
/// outlines, then whatever is translucent from far to near), then the ripples, then the overlays.
/// </summary>
public sealed class Stage : PerWorld<Stage>
{
    public Roster<Camera> Cameras { get; } = new();
    public Roster<Renderer> Renderers { get; } = new();
    public Roster<IOverlay> Overlays { get; } = new();
    public List<Ripple> Ripples { get; } = [];
}

/// <summary>Drawn over the whole view, in units that run from 0 at its bottom left to <see cref="Size"/>.</summary>
public interface IOverlay
{
    static readonly Vector2 Size = new(1080, 1920);

    /// <summary>Higher is drawn later.</summary>
    int Order { get; }

    void Draw(DrawBatch batch);
}

/// <summary>A ring that bends the picture.</summary>
/// <param name="Center">In fractions of the view, from the bottom left; the lengths are fractions of its height.</param>
public readonly record struct Ripple(Vector2 Center, float Radius, float Width, float Amplitude);
