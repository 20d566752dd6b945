namespace Art;

/// <summary>What a kind of figure looks like: a few lines of data that the kit turns into a skinned, outlined model.</summary>
public sealed record FigureDesign
{
    public required string Name { get; init; }
    public Build Build { get; init; } = Build.Courier;
    public required Outfit Outfit { get; init; }
    public required FigurePart Head { get; init; }

    /// <summary>Torso and limbs.</summary>
    public FigurePart Body { get; init; } = Humanoid.Suit;

    /// <summary>Clothes and props, added in order after the body.</summary>
    public IReadOnlyList<FigurePart> Wear { get; init; } = [];

    /// <summary>How its vertex colours are shaded: matt toy plastic unless it says otherwise.</summary>
    public Material Material { get; init; } = FigureMaterial.Default;

    /// <summary>What the figure holds, each on its own node under its bone.</summary>
    public IReadOnlyList<HeldProp> Held { get; init; } = [];

    /// <summary>The same figure in other colours: a skin.</summary>
    public FigureDesign Wearing(string name, Outfit outfit) => this with { Name = name, Outfit = outfit };

    public override string ToString() => Name;
}
