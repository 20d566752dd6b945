namespace Art;

/// <summary>How a piece of interface text looks. Sizes are in canvas units, which are 1920 to the view's height.</summary>
/// <param name="Outline">The width of the dark edge around each letter, in canvas units.</param>
/// <param name="Shadow">How far a hard shadow falls below the letters; 0 for none.</param>
public sealed record TextStyle(Deferred<Typeface> Face, float Size, Color Color, float Outline, float Shadow = 0f)
{
    public Color OutlineColor { get; init; } = Palette.Ink;

    public static readonly TextStyle Title = new(Typeface.ExtraBold, 112f, Color.White, 10f, Shadow: 8f);
    public static readonly TextStyle Button = new(Typeface.ExtraBold, 64f, Color.White, 7f, Shadow: 5f);
    public static readonly TextStyle Body = new(Typeface.ExtraBold, 46f, Color.White, 5f);
    public static readonly TextStyle Small = new(Typeface.Bold, 34f, Color.White, 4f);

    /// <summary>Big counters such as coins and levels.</summary>
    public static readonly TextStyle Number = new(Typeface.ExtraBold, 72f, Color.White, 7f, Shadow: 5f);

    public TextStyle Sized(float size) =>
        this with
        {
            Size = size,
            Outline = Outline * size / Size,
            Shadow = Shadow * size / Size,
        };

    public TextStyle Colored(Color color) => this with { Color = color };

    /// <summary>Letters painted into a picture in this style, starting at a point on the baseline.</summary>
    public Painter Paint(Painter painter, string text, Vector2 origin, float scale = 1f)
    {
        var letters = Face.Value.Text(text, Size * scale, origin);
        if (Shadow > 0f)
            painter.Fill(letters.Moved(new(0, -Shadow * scale)).Grown(Outline * scale), OutlineColor);
        return painter.Fill(letters.Grown(Outline * scale), OutlineColor).Fill(letters, Color);
    }

    /// <summary>The width of a line of text in this style, outline included.</summary>
    public float Width(string text) => Face.Value.Width(text, Size) + 2f * Outline;
}
