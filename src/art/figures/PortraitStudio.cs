namespace Art;

/// <summary>
/// The world's filmed portraits: one for each look and framing, shared by every picture that shows it, and kept
/// across scenes so that a menu opened again finds its figures still standing.
/// </summary>
public sealed class PortraitStudio
{
    // Sharp at the largest place a bust is shown, a third of a tall window's width.
    public const int Width = 384;
    public const int Height = 450;

    readonly Dictionary<(FigureDesign Design, bool Bust), Sprite> _pictures = [];

    public Sprite Picture(World world, FigureKind kind, bool bust)
    {
        var key = (kind.Design, bust);
        if (_pictures.TryGetValue(key, out var picture))
            return picture;
        var portrait = world
            .Scenes.Persistent.Root.Spawn(() => Portrait.Build(kind, Width, Height, bust, slot: _pictures.Count))
            .Components.OfType<Portrait>()
            .Single();
        return _pictures[key] = new Sprite(portrait.Picture);
    }
}
