namespace Art;

/// <summary>The colours of a figure, region by region. A region may take a pattern in place of its plain colour.</summary>
public sealed record Outfit
{
    public required Color Suit { get; init; }
    public Color? Sleeves { get; init; }
    public Color? Legs { get; init; }
    public required Color Gloves { get; init; }
    public required Color Boots { get; init; }

    /// <summary>Belts, soles, seams and stripes.</summary>
    public required Color Trim { get; init; }

    /// <summary>Visors, eyes, blades and whatever shines.</summary>
    public required Color Glow { get; init; }

    public Color Skin { get; init; } = Color.Hex(0xF2B38A);

    /// <summary>Changes the colour of the suit, sleeves and legs by place, in the figure's space at rest: stripes, veins, spots.</summary>
    public Func<Vector3, Color, Color>? Pattern { get; init; }

    public Func<Vector3, Color> Patterned(Color color) =>
        Pattern is { } pattern ? point => pattern(point, color) : _ => color;
}
