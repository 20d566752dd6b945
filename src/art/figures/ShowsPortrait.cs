namespace Art;

/// <summary>Shows a figure filmed from its real model in its node's image, in place of the picture it was built with.</summary>
public sealed class ShowsPortrait : Component
{
    public required FigureKind Kind { get; init; }

    /// <summary>Frames the head and shoulders; otherwise the whole figure.</summary>
    public bool Bust { get; init; } = true;

    protected override void OnStart() =>
        Node.Require<Image>().Sprite = World.Get<PortraitStudio>().Picture(World, Kind, Bust);
}
