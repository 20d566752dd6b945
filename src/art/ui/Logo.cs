namespace Art;

/// <summary>The game's name as a picture, and the window's icon.</summary>
public static class Logo
{
    const string Name = "WALLBOUND";
    const int Width = 1024;
    const int Height = 400;
    const float LetterSize = 140f;
    const float Tilt = 4f;
    const float Extrusion = 16f;
    const float Edge = 13f;

    static readonly Color FaceTop = Color.Hex(0xFFF07A);
    static readonly Color FaceBottom = Color.Hex(0xFFA41B);
    static readonly Color Side = Color.Hex(0xD2541B);

    /// <summary>Rising a little to the right, extruded like a toy sign, with a scarf of rope swept under it.</summary>
    public static readonly Sprite Title = Painter.Sprite(Width, Height, PaintTitle);

    public const int IconSize = 256;

    /// <summary>The window's icon, as square rows of pixels from the bottom up.</summary>
    /// <remarks>Painted once, on a worker while the window opens: a quick picture that nothing else shares.</remarks>
    public static Color32[] WindowIcon() => Painter.Pixels(IconSize, IconSize, PaintIcon);

    static void PaintTitle(Painter p)
    {
        var font = Face.ExtraBold.Outlines;
        var center = new Vector2(Width / 2f, Height / 2f + 20f);
        var origin = new Vector2((Width - font.Width(Name, LetterSize)) / 2f, center.Y - LetterSize * 0.36f);
        var letters = font.Text(Name, LetterSize, origin, tracking: -0.01f)
            .Turned(Tilt, center)
            .Sampled(margin: 48f, spacing: 2f);
        var low = letters.Moved(new(0, -Extrusion));
        var body = letters | letters.Moved(new(0, -Extrusion / 2f)) | low;

        PaintRope(p);
        p.Fill(body.Moved(new(0, -10f)).Grown(Edge), Palette.Ink.WithAlpha(0.4f), 10f);
        p.Fill(body.Grown(Edge), Palette.Ink);
        p.Fill(low | letters.Moved(new(0, -Extrusion / 2f)), Side);
        p.Fill(
            letters,
            q =>
                Color.Lerp(
                    FaceBottom,
                    FaceTop,
                    Maths.SmoothStep(center.Y - LetterSize * 0.45f, center.Y + LetterSize * 0.4f, q.Y)
                )
        );
        p.Gloss(letters, 0.3f);
    }

    /// <summary>The hero's line, flung from the lower left, sagging under the name and caught past its last letter.</summary>
    static void PaintRope(Painter p)
    {
        var (from, sag, to) = (new Vector2(70, 96), new Vector2(470, -30), new Vector2(968, 236));
        Vector2[] path =
        [
            .. Enumerable
                .Range(0, 25)
                .Select(i => i / 24f)
                .Select(t => (1 - t) * (1 - t) * from + 2 * (1 - t) * t * sag + t * t * to),
        ];
        var rope = Shape.Line(18f, path);
        p.Fill(rope.Grown(Edge), Palette.Ink);
        p.Fill(rope, Palette.Teal.Lighter(0.35f), Palette.Teal.Darker(0.2f));
        // A knot of amber at each end, like the courier's scarf.
        foreach (var end in (ReadOnlySpan<Vector2>)[from, to])
            p.Fill(Shape.Circle(end, 17f).Grown(Edge * 0.8f), Palette.Ink)
                .Fill(Shape.Circle(end, 17f), Palette.Amber.Lighter(0.2f), Palette.Amber.Darker(0.1f));
    }

    static void PaintIcon(Painter p)
    {
        var tile = Shape.RoundedRect(new(8, 8, 240, 240), 56f);
        p.Fill(tile, Palette.Teal.Lighter(0.3f), Palette.Ooze.Darker(0.1f));
        // A band of amber scarf across the corner says "hero" before the letter is read.
        p.Fill(tile & Shape.Line(46f, new(-20, 70), new(280, 170)), Palette.Amber);
        p.Fill(tile.Rim(10f) & tile.Grown(1f), Palette.Ink);
        var font = Face.ExtraBold.Outlines;
        var letter = font.Text("W", 200f, new(128 - font.Width("W", 200f) / 2f, 58)).Sampled(margin: 24f, spacing: 2f);
        p.Fill(letter.Moved(new(0, -10)).Grown(12f), Palette.Ink);
        p.Fill(letter.Grown(12f), Palette.Ink);
        p.Fill(letter, Color.White, Palette.Paper.Darker(0.12f));
    }
}
