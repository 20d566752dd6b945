namespace Engine;

/// <summary>
/// Words in a font, in its rectangle: aligned, wrapped at spaces, with an optional dark outline and inline sprites
/// named by tags such as "+50 &lt;coin&gt;". Unless told otherwise it shrinks until it fits, so it never overflows.
/// </summary>
public sealed class Text : Graphic
{
    // Halving the gap this many times finds the fitting size to well under a unit.
    const int FitSteps = 10;
    const int BalanceSteps = 10;

    readonly TextLayout _layout = new();
    readonly TextLayout _oneLine = new();
    (Font?, string?, float, Vector2, bool, bool, float, float, IReadOnlyDictionary<string, Sprite>?) _laidOut;
    (Font?, string?, float, float, IReadOnlyDictionary<string, Sprite>?) _laidOnOneLine;

    public Text(Font font, string content = "")
    {
        Font = font;
        Content = content;
        HitTarget = false;
    }

    public Font Font { get; set; }
    public string Content { get; set; }

    /// <summary>The height of the font, in canvas units.</summary>
    public float Size { get; set; } = 64f;

    /// <summary>Where the block of lines sits in the rectangle, in fractions of it: (0, 1) is the top left.</summary>
    public Vector2 Align { get; set; } = new(0.5f);

    public bool Wrap { get; set; }

    /// <summary>Shrinks the text, down to <see cref="MinSize"/>, until it fits its rectangle.</summary>
    public bool ShrinkToFit { get; set; } = true;

    public float MinSize { get; set; } = 12f;
    public float LineSpacing { get; set; } = 1f;

    /// <summary>How far the dark edge reaches into the distance field around each letter: 0 none, 1 all of it.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Hex(0x1b1030);

    /// <summary>Sprites that tags in the text may name, drawn in their own colours.</summary>
    public IReadOnlyDictionary<string, Sprite>? Icons { get; set; }

    /// <summary>The size drawn, after any shrinking.</summary>
    public float ShownSize => Laid(UiRect.Rect).Size;

    /// <summary>The width of the text at its full size on one line, as a strike-through line needs.</summary>
    public float PreferredWidth
    {
        get
        {
            var key = (Font, Content, Size, LineSpacing, Icons);
            if (key != _laidOnOneLine)
                _oneLine.Build(Font, Content, Size, float.PositiveInfinity, LineSpacing, Icons);
            _laidOnOneLine = key;
            return _oneLine.Width;
        }
    }

    /// <summary>The size at which the text fits a rectangle, and its lines there.</summary>
    TextLayout Laid(Rect rect)
    {
        var key = (Font, Content, Size, rect.Size, Wrap, ShrinkToFit, MinSize, LineSpacing, Icons);
        if (key == _laidOut)
            return _layout;
        _laidOut = key;

        var wrapWidth = Wrap ? rect.Width : float.PositiveInfinity;
        _layout.Build(Font, Content, Size, wrapWidth, LineSpacing, Icons);
        if (!ShrinkToFit || Fits(rect) || MinSize >= Size)
            return Balanced(Size);

        var (small, large) = (MinSize, Size);
        for (var step = 0; step < FitSteps; step++)
        {
            var middle = (small + large) / 2f;
            _layout.Build(Font, Content, middle, wrapWidth, LineSpacing, Icons);
            if (Fits(rect))
                small = middle;
            else
                large = middle;
        }
        _layout.Build(Font, Content, small, wrapWidth, LineSpacing, Icons);
        return Balanced(small);
    }

    /// <summary>
    /// Evens out wrapped lines: the same number of lines at the narrowest width that needs no more, so that a last
    /// word is not left alone on a line of its own. No word is broken that the first layout kept whole.
    /// </summary>
    TextLayout Balanced(float size)
    {
        var lines = _layout.Lines.Count;
        if (!Wrap || lines < 2 || _layout.BrokeAWord)
            return _layout;
        var (narrow, wide) = (0f, _layout.Width);
        for (var step = 0; step < BalanceSteps; step++)
        {
            var middle = (narrow + wide) / 2f;
            _layout.Build(Font, Content, size, middle, LineSpacing, Icons);
            if (_layout.Lines.Count == lines && !_layout.BrokeAWord)
                wide = middle;
            else
                narrow = middle;
        }
        _layout.Build(Font, Content, size, wide, LineSpacing, Icons);
        return _layout;
    }

    bool Fits(Rect rect) => _layout.Width <= rect.Width + 0.01f && _layout.Height <= rect.Height + 0.01f;

    protected internal override void Paint(UiPainter painter, Rect rect)
    {
        var layout = Laid(rect);
        var scale = Font.ScaleAt(layout.Size);
        var top = rect.Max.Y - (rect.Height - layout.Height) * (1f - Align.Y);
        // A line spaced wider than the font's own keeps its letters in its middle.
        var extra = layout.LineHeight - Font.LineHeight(layout.Size);
        var baseline = top - Font.Glyphs.Ascent * scale - extra / 2f;
        if (Outline > 0f)
            Pass(
                painter,
                layout,
                rect,
                baseline,
                OutlineColor.WithAlpha(OutlineColor.A * Color.A),
                0.5f * (1f - Outline),
                icons: false
            );
        Pass(painter, layout, rect, baseline, Color, 0.5f, icons: true);
    }

    void Pass(UiPainter painter, TextLayout layout, Rect rect, float baseline, Color color, float edge, bool icons)
    {
        var start = 0;
        painter.Use(Font.Atlas);
        foreach (var (end, width) in layout.Lines)
        {
            var left = rect.X + (rect.Width - width) * Align.X;
            for (var i = start; i < end; i++)
            {
                var glyph = layout.Glyphs[i];
                var at = glyph.Position with { X = left + glyph.Position.X, Y = baseline + glyph.Position.Y };
                if (glyph.Sprite is null)
                    painter.Quad(at, glyph.Uv, color, edge);
                else if (icons)
                {
                    painter.Use(glyph.Sprite.Texture);
                    painter.Quad(at, glyph.Uv, Color.White.WithAlpha(Color.A));
                    painter.Use(Font.Atlas);
                }
            }
            (start, baseline) = (end, baseline - layout.LineHeight);
        }
    }
}
