namespace Art;

public enum SurfacePattern
{
    Brick,
    Girder,
    Panel,
}

/// <summary>How one kind of level block looks. Lengths are in world units; a module is one repeat of the pattern.</summary>
public sealed record BlockStyle(string Name, SurfacePattern Pattern)
{
    public required Color Face { get; init; }

    /// <summary>The grout, the gaps between plates, the shadowed web of a girder.</summary>
    public required Color Joint { get; init; }

    /// <summary>The lit ledge along every top, where a hero lands.</summary>
    public required Color Cap { get; init; }

    /// <summary>The frame around the face and the props.</summary>
    public required Color Trim { get; init; }

    public float Module { get; init; } = 1f;
    public float Depth { get; init; } = 1.2f;
    public float Bevel { get; init; } = 0.08f;
    public float CapHeight { get; init; } = 0.22f;

    /// <summary>Props per unit of top length; some blocks carry vents, pipes and antennas, others stay bare.</summary>
    public float Props { get; init; } = 0.25f;
}
