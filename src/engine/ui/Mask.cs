namespace Engine;

/// <summary>
/// Keeps what lies below its node to the shape of the node's graphic, or with <see cref="Inverse"/> out of it. Masks
/// nest, but an inverse one draws correctly only outside any other, as a spotlight over a whole screen is. The pointer
/// hits nothing below where the mask hides it.
/// </summary>
public sealed class Mask : Component
{
    public bool Inverse { get; init; }

    /// <summary>Whether the shape's own graphic is drawn too, or only used as the mask.</summary>
    public bool ShowGraphic { get; init; } = true;

    public Graphic Shape => field ??= Node.Require<Graphic>();
}
