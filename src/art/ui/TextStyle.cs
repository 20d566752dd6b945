namespace Art;

/// <summary>How a piece of interface text looks. Sizes are in canvas units, which are 1920 to the view's height.</summary>
/// <param name="Outline">The width of the dark edge around each letter, in canvas units.</param>
/// <param name="Shadow">How far a hard shadow falls below the letters; 0 for none.</param>
public sealed record TextStyle(Face Face, float Size, Color Color, float Outline, float Shadow = 0f)
{
    public Color OutlineColor { get; init; } = Palette.Ink;

    public static readonly TextStyle Title = new(Face.ExtraBold, 112f, Color.White, 10f, Shadow: 8f);
    public static readonly TextStyle Button = new(Face.ExtraBold, 64f, Color.White, 7f, Shadow: 5f);
    public static readonly TextStyle Body = new(Face.ExtraBold, 52f, Color.White, 5f);
    public static readonly TextStyle Small = new(Face.Bold, 38f, Color.White, 4f);

    /// <summary>Big counters such as coins and levels.</summary>
    public static readonly TextStyle Number = new(Face.ExtraBold, 72f, Color.White, 7f, Shadow: 5f);

    /// <summary>The same look at another size, its edge and shadow scaled with it.</summary>
    public TextStyle Sized(float size) =>
        this with
        {
            Size = size,
            Outline = Outline * size / Size,
            Shadow = Shadow * size / Size,
        };

    public TextStyle Colored(Color color) => this with { Color = color };

    /// <summary>Gives interface text this look; the text still shrinks to fit its rectangle.</summary>
    public Text Apply(Text text)
    {
        text.Font = Face.Font;
        text.Size = Size;
        text.Color = Color;
        text.OutlineColor = OutlineColor;
        // The edge is drawn from the letters' distance field, which reaches out by a share of the size.
        text.Outline = Maths.Clamp01(Outline / (Size * Face.FieldReach));
        return text;
    }

    /// <summary>Letters painted into a picture in this style, starting at a point on the baseline.</summary>
    public Painter Paint(Painter painter, string text, Vector2 origin)
    {
        var letters = Face.Outlines.Text(text, Size, origin);
        if (Shadow > 0f)
            painter.Fill(letters.Moved(new(0, -Shadow)).Grown(Outline), OutlineColor);
        return painter.Fill(letters.Grown(Outline), OutlineColor).Fill(letters, Color);
    }

    /// <summary>The width of a line of text in this style, outline included.</summary>
    public float Width(string text) => Face.Outlines.Width(text, Size) + 2f * Outline;
}
