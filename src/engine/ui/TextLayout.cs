using System.Text;

namespace Engine;

/// <summary>A character or an inline sprite, placed on its line: x from the line's start, y from its baseline.</summary>
/// <param name="Pen">Where the pen stood before it; it stands at <see cref="Right"/> after it.</param>
readonly record struct PlacedGlyph(Rect Position, Rect Uv, Sprite? Sprite, float Pen, float Right)
{
    public PlacedGlyph Shifted(float x) => new(Position with { X = Position.X + x }, Uv, Sprite, Pen + x, Right + x);
}

/// <summary>Lines of placed glyphs at one size; <see cref="Lines"/> holds where each line's glyphs end, and its width.</summary>
sealed class TextLayout
{
    // An inline sprite is as tall as this share of the font size, centred on the middle of the letters.
    const float IconHeight = 1.05f;

    public List<PlacedGlyph> Glyphs { get; } = [];
    public List<(int End, float Width)> Lines { get; } = [];
    public float Size { get; private set; }
    public float LineHeight { get; private set; }

    public float Width
    {
        get
        {
            var widest = 0f;
            foreach (var (_, width) in Lines)
                widest = MathF.Max(widest, width);
            return widest;
        }
    }

    public float Height => Lines.Count * LineHeight;

    /// <summary>Whether a word wider than a line by itself had to be broken inside.</summary>
    public bool BrokeAWord { get; private set; }

    /// <summary>Lays out a text, breaking lines at spaces, or within a word that is wider than a line by itself.</summary>
    /// <param name="wrapWidth">Infinity keeps each paragraph on one line.</param>
    public void Build(
        Font font,
        string text,
        float size,
        float wrapWidth,
        float lineSpacing,
        IReadOnlyDictionary<string, Sprite>? icons
    )
    {
        Glyphs.Clear();
        Lines.Clear();
        BrokeAWord = false;
        (Size, LineHeight) = (size, font.LineHeight(size) * lineSpacing);
        var scale = font.ScaleAt(size);
        var space = Space(font) * scale;
        var middle = (font.Glyphs.Ascent - MathF.Abs(font.Glyphs.Descent)) / 2f * scale;
        var atlas = new Vector2(font.Glyphs.AtlasWidth, font.Glyphs.AtlasHeight);

        var (lineStart, pen, breakAt) = (0, 0f, -1);
        for (var i = 0; i < text.Length; )
        {
            if (text[i] == '\n')
            {
                EndLine(lineStart, Glyphs.Count);
                (lineStart, pen, breakAt, i) = (Glyphs.Count, 0f, -1, i + 1);
                continue;
            }

            PlacedGlyph placed;
            if (Icon(text, i, icons) is (Sprite sprite, var length))
            {
                var height = size * IconHeight;
                var width = sprite.Size.Y > 0f ? height * sprite.Size.X / sprite.Size.Y : height;
                placed = new(new(pen, middle - height / 2f, width, height), sprite.Region, sprite, pen, pen + width);
                i += length;
            }
            else
            {
                var rune = Rune.GetRuneAt(text, i);
                i += rune.Utf16SequenceLength;
                if (rune.Value == ' ')
                {
                    pen += space;
                    breakAt = Glyphs.Count;
                    continue;
                }
                if (!font.TryGetGlyph(rune.Value, out var glyph))
                    continue;
                var position = new Rect(
                    pen + glyph.Offset.X * scale,
                    glyph.Offset.Y * scale,
                    glyph.Region.Width * scale,
                    glyph.Region.Height * scale
                );
                var uv = Rect.FromCorners(glyph.Region.Min / atlas, glyph.Region.Max / atlas);
                placed = new(position, uv, null, pen, pen + glyph.Advance * scale);
            }

            if (placed.Right > wrapWidth + 0.01f && Glyphs.Count > lineStart)
            {
                // Back to the last space of the line, or else just before this glyph.
                var cut = breakAt > lineStart ? breakAt : Glyphs.Count;
                BrokeAWord |= breakAt <= lineStart;
                EndLine(lineStart, cut);
                var shift = -(cut < Glyphs.Count ? Glyphs[cut].Pen : placed.Pen);
                for (var moved = cut; moved < Glyphs.Count; moved++)
                    Glyphs[moved] = Glyphs[moved].Shifted(shift);
                placed = placed.Shifted(shift);
                (lineStart, breakAt) = (cut, -1);
            }
            Glyphs.Add(placed);
            pen = placed.Right;
        }
        EndLine(lineStart, Glyphs.Count);
    }

    void EndLine(int start, int end) => Lines.Add((end, end > start ? Glyphs[end - 1].Right : 0f));

    static float Space(Font font) =>
        font.TryGetGlyph(' ', out var space) && space.Codepoint == ' ' ? space.Advance : font.Glyphs.PixelSize * 0.25f;

    /// <summary>A tag such as &lt;coin&gt; that names a known sprite, and its length in the text.</summary>
    static (Sprite? Sprite, int Length) Icon(string text, int at, IReadOnlyDictionary<string, Sprite>? icons)
    {
        if (icons is null || text[at] != '<')
            return (null, 0);
        var close = text.IndexOf('>', at + 1);
        if (close < 0 || !icons.TryGetValue(text[(at + 1)..close], out var sprite))
            return (null, 0);
        return (sprite, close - at + 1);
    }
}
