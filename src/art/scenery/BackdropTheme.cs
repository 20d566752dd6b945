namespace Art;

/// <summary>The palette and make-up of one run of levels' backdrop. A new theme is one more of these.</summary>
public sealed record BackdropTheme(string Name, int Seed)
{
    public required Color SkyTop { get; init; }
    public required Color SkyHorizon { get; init; }

    /// <summary>The tallest, palest row of towers.</summary>
    public required Color Far { get; init; }

    /// <summary>The row of roofs nearest the level, still lighter than any surface that can be landed on.</summary>
    public required Color Near { get; init; }

    public required Color Window { get; init; }

    /// <summary>The share of windows that are lit, from 0 to 1.</summary>
    public float LitWindows { get; init; } = 0.25f;

    public Color[] Signs { get; init; } = [];
    public Color Cloud { get; init; } = Color.White.WithAlpha(0.8f);
    public int Clouds { get; init; } = 6;
    public int Cranes { get; init; }
    public int Chimneys { get; init; }

    /// <summary>A sun or moon low in the sky; clear for none.</summary>
    public Color Sun { get; init; } = Color.Clear;

    public bool Stars { get; init; }

    /// <summary>The blocks that suit this run of levels, so that surfaces and sky share one palette.</summary>
    public BlockStyle Blocks { get; init; } = Art.Blocks.Brick;
}
